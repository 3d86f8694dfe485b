using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Scenes;
using Game.Core;
using Game.Data.Art;
using Game.Platform;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>
/// Every class of the game that keeps state for the whole process registers its reset, and one reset after a played
/// boot leaves each of them as it was before the boot.
/// </summary>
public sealed class ProcessResetTests : IDisposable
{
    /// <summary>
    /// Static state that is no state of a play: the vendor services the executable chooses at start-up (a reset must
    /// not undo that choice) and tables computed once from the code's own types. The drawn art's classes hold only
    /// the tables it is drawn from.
    /// </summary>
    private static readonly HashSet<string> NotPlayState = new(StringComparer.Ordinal)
    {
        typeof(Services).FullName!,
        "Game.Data.LenientObjectConverterFactory+LenientConverter`1",
    };

    private static readonly Assembly GameAssembly = typeof(GameBoot).Assembly;

    public void Dispose() => ProcessState.ResetAll();

    [Fact]
    public void EveryClassWithProcessWideStateRegistersItsReset()
    {
        List<Type> holders = StateHolders().ToList();
        foreach (Type type in holders)
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }

        IReadOnlyList<Type> registered = ProcessState.Owners;
        Assert.NotEmpty(holders);
        Assert.Empty(holders.Where(t => !registered.Contains(t)).Select(t => t.FullName));
    }

    [Fact]
    public void AResetAfterABootAndAPlayedRunLeavesEveryRegisteredClassAsBefore()
    {
        foreach (Type type in StateHolders())
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }

        ProcessState.ResetAll();
        Dictionary<FieldInfo, object?> before = Snapshot();

        using (var game = new GameWorld())
        {
            game.OpenMenu();
            game.Root.GoToNextScene();
            Assert.True(game.Host.RunUntil(() => ScenePlayController.instance is { isInit: true }, 60 * 20), "the run did not start");
            game.Host.Input.DownAtScreen(new System.Numerics.Vector2(270f, 200f));
            game.Host.RunFrames(600);
            Assert.Equal(SceneNames.GamePlay, SceneManager.ActiveScene.Name);
        }

        ProcessState.ResetAll();
        Dictionary<FieldInfo, object?> after = Snapshot();
        Assert.Equal(before.Keys.Count, after.Keys.Count);
        Assert.Empty(before.Where(pair => !Same(pair.Value, after[pair.Key])).Select(pair => pair.Key.DeclaringType!.Name + "." + pair.Key.Name + ": " + Describe(pair.Value) + " became " + Describe(after[pair.Key])));
    }

    [Fact]
    public void ASecondBootInOneProcessHasItsOwnSoundAssistant()
    {
        AudioAssistant first;
        using (new GameWorld())
        {
            first = AudioAssistant.instance!;
            first.mute = true;
        }

        using (new GameWorld())
        {
            Assert.NotSame(first, AudioAssistant.instance);
            Assert.False(AudioAssistant.instance!.mute);
        }
    }

    /// <summary>The game's classes that declare a static field a play can change, the generic ones closed over every subclass.</summary>
    private static IEnumerable<Type> StateHolders()
    {
        Type[] types = GameAssembly.GetTypes();
        foreach (Type type in types)
        {
            if (IsCompilerMade(type) || NotPlayState.Contains(type.FullName ?? type.Name) || type.Namespace == typeof(ArtBook).Namespace || !MutableStatics(type).Any())
            {
                continue;
            }

            if (!type.IsGenericTypeDefinition)
            {
                yield return type;
                continue;
            }

            foreach (Type sub in types)
            {
                for (Type? b = sub.BaseType; b != null; b = b.BaseType)
                {
                    if (b.IsGenericType && b.GetGenericTypeDefinition() == type && !b.ContainsGenericParameters)
                    {
                        yield return b;
                    }
                }
            }
        }
    }

    private static bool IsCompilerMade(Type type)
    {
        for (Type? t = type; t != null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Name.StartsWith('<'))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Static fields other than constants, read-only values and read-only references to anything but a collection.</summary>
    private static IEnumerable<FieldInfo> MutableStatics(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral && !f.Name.StartsWith("<>", StringComparison.Ordinal))
            .Where(f => !f.IsInitOnly || (!f.FieldType.IsArray && typeof(ICollection).IsAssignableFrom(f.FieldType)) || IsGenericCollection(f.FieldType));

    private static bool IsGenericCollection(Type type) =>
        !type.IsArray && type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));

    private static Dictionary<FieldInfo, object?> Snapshot()
    {
        var values = new Dictionary<FieldInfo, object?>();
        foreach (Type type in StateHolders())
        {
            foreach (FieldInfo field in MutableStatics(type))
            {
                object? value = field.GetValue(null);
                values[field] = value is ICollection c ? c.Count : value != null && IsGenericCollection(value.GetType()) ? value.GetType().GetProperty("Count")!.GetValue(value) : value;
            }
        }

        return values;
    }

    /// <summary>A value, a count or nothing equals its kind; an object is as good as a fresh one of the same type.</summary>
    private static bool Same(object? a, object? b) =>
        a == null || b == null ? a == b : a.GetType().IsValueType || a is string ? a.Equals(b) : a.GetType() == b.GetType() && !(a is Delegate);

    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => '"' + s + '"',
        _ => value.ToString() ?? value.GetType().Name,
    };
}
