/*
 * Walks the loaded config assets by reflection, collects each text under a member marked as a
 * sprite or skeleton name, and checks that it is registered. Collect does the walk, KindOf reads
 * the marks and Resolves asks the matching registry. Further tests guard the check itself: each
 * config file must be in ShippedAssets, each text of the art asset must be marked, and a wrong
 * name must be noticed.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Car;
using Game.Data;
using Game.Data.Art;
using Game.Platform;
using Game.Shots;

namespace Game.Tests.Data;

/// <summary>
/// Every picture and skeleton name the shipped assets hold must resolve once the art is registered: the assets name
/// art by the art book's own names, and a name nothing draws would show the missing-art square.
/// </summary>
public sealed class AssetArtNameTests
{
    /// <summary>
    /// Decides which registry a name is looked up in; a sprite name does not resolve as a skeleton.
    /// </summary>
    private enum ArtKind
    {
        Sprite,
        Skeleton,
    }

    /// <summary>Each shipped asset file with the loader that reads it.</summary>
    private static readonly Dictionary<string, Func<object>> ShippedAssets = new()
    {
        [DataInputController.FilePath] = () => DataInputController.Load(),
        [DataResource.FilePath] = () => DataResource.Load(),
        [DataResourceInGame.FilePath] = () => DataResourceInGame.Load(),
        [CarConfig.FilePath] = () => ConfigJson.Load<CarConfig>(CarConfig.FilePath)!,
        [ShotsConfig.FilePath] = ShotsConfig.Load,
        [BossesConfig.FilePath] = () => ConfigJson.Load<BossesConfig>(BossesConfig.FilePath)!,
        [DataEnemyNormal.FilePath] = () => ConfigJson.Load<DataEnemyNormal>(DataEnemyNormal.FilePath)!,
        [RunSceneConfig.FilePath] = () => ConfigJson.Load<RunSceneConfig>(RunSceneConfig.FilePath)!,
        [VendorSettings.FilePath] = VendorSettings.Load,
    };

    [Fact]
    public void EveryArtNameInEveryAssetResolvesOnceTheArtIsRegistered()
    {
        using var host = new HeadlessHost();
        RegisterArt();

        var names = new List<(string Where, string Name, ArtKind Kind)>();
        foreach (KeyValuePair<string, Func<object>> asset in ShippedAssets)
        {
            // The file path starts the location text, so a failure reads like path.member[3] =
            // name.
            Collect(asset.Value(), null, asset.Key, names, 0);
        }

        string[] unresolved = names.Where(n => !Resolves(n.Name, n.Kind)).Select(n => n.Where + " = " + n.Name).ToArray();

        Assert.True(unresolved.Length == 0, unresolved.Length + " unresolved: " + string.Join(", ", unresolved));
        // A walk that found nothing would leave no unresolved names and pass; these two checks
        // require that it reached skeletons and the car sprite list.
        Assert.Contains(names, n => n.Kind == ArtKind.Skeleton);
        Assert.Contains(names, n => n.Where.StartsWith(DataResource.FilePath + ".listCarIndexSprite", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryShippedAssetFileIsWalked()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "config");
        // Rebuilt with a forward slash, whatever the system's separator, to match the keys of
        // ShippedAssets.
        string[] files = Directory.GetFiles(folder, "*.json").Select(f => "config/" + Path.GetFileName(f)).ToArray();

        // One-way: a file without a loader fails here, while a loader without a file does not.
        Assert.Empty(files.Except(ShippedAssets.Keys));
    }

    [Fact]
    public void EveryTextOfTheArtAssetIsAMarkedArtName()
    {
        var names = new List<(string Where, string Name, ArtKind Kind)>();
        Collect(DataResource.Load(), null, "art", names, 0);
        var marked = names.Select(n => n.Name).ToHashSet(StringComparer.Ordinal);
        var texts = new List<string>();
        // Reads the raw JSON beside the loaded object, so a text whose member lacks a mark, or
        // which the loader ignores, shows up as a difference. Texts are matched by value, not by
        // place.
        Texts(JsonNode.Parse(Assets.ReadText(DataResource.FilePath)!), texts);

        Assert.NotEmpty(texts);
        Assert.Empty(texts.Where(t => !marked.Contains(t)).Distinct());
    }

    [Fact]
    public void AMisspelledNameIsFound()
    {
        using var host = new HeadlessHost();
        RegisterArt();
        // One good name and one wrong one: only the wrong one may be reported.
        var art = new DataResource { listBgItem = [ArtNames.ZoneBackground(0), "zone_1"] };

        var names = new List<(string Where, string Name, ArtKind Kind)>();
        Collect(art, null, "art", names, 0);

        Assert.Equal(["zone_1"], names.Where(n => !Resolves(n.Name, n.Kind)).Select(n => n.Name));
    }

    private static void RegisterArt()
    {
        ArtBook.RegisterAll();
        CarUiSkeletons.RegisterAll();
        BossSkeletons.EnsureRegistered();
        // The result is dropped; the call is made only for its effect on the skeleton library.
        CarSkeletons.Find(CarSkeletons.Name(CarSkeletons.CarIds[0]));
    }

    private static bool Resolves(string name, ArtKind kind) =>
        kind == ArtKind.Sprite ? Sprites.Contains(name) : SkeletonLibrary.Contains(name);

    // Strings count only under a member marked as holding art names; every other member is searched for such marks.
    private static void Collect(object? value, ArtKind? kind, string where, List<(string, string, ArtKind)> names, int depth)
    {
        // Stops a cycle of references from recursing without end, and names the place where it
        // happened.
        Assert.True(depth < 16, where + " nests too deep");
        switch (value)
        {
            case null:
                return;
            // Must come before the IEnumerable case, since a string is also a sequence of
            // characters. An empty text is skipped as naming no art.
            case string text:
                if (kind != null && text.Length > 0)
                {
                    names.Add((where, text, kind.Value));
                }

                return;
            // Also ahead of IEnumerable, so that the location shows the key. Only values are
            // walked; names used as keys are not checked.
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                {
                    Collect(entry.Value, kind, where + "[" + entry.Key + "]", names, depth + 1);
                }

                return;
            case IEnumerable list:
                int i = 0;
                foreach (object? item in list)
                {
                    Collect(item, kind, where + "[" + i++ + "]", names, depth + 1);
                }

                return;
        }

        Type type = value.GetType();
        // Only types from the game's own assembly are opened; numbers, enums and library or engine
        // types end the walk here.
        if (type.IsPrimitive || type.IsEnum || type.Assembly != typeof(DataResource).Assembly)
        {
            return;
        }

        const BindingFlags Instance = BindingFlags.Public | BindingFlags.Instance;
        foreach (FieldInfo field in type.GetFields(Instance))
        {
            // A member's own mark wins; without one it inherits the kind of its holder, which is
            // how a mark on a list reaches the strings inside it.
            Collect(field.GetValue(value), KindOf(field) ?? kind, where + "." + field.Name, names, depth + 1);
        }

        foreach (PropertyInfo property in type.GetProperties(Instance))
        {
            // Indexers cannot be read without arguments, and properties with no setter are left
            // out, so computed values are not walked.
            if (property.GetIndexParameters().Length == 0 && property.GetMethod != null && property.SetMethod != null)
            {
                Collect(property.GetValue(value), KindOf(property) ?? kind, where + "." + property.Name, names, depth + 1);
            }
        }
    }

    /// <summary>
    /// Gathers the non-empty string values at any depth; property names are not included.
    /// </summary>
    private static void Texts(JsonNode? node, List<string> texts)
    {
        switch (node)
        {
            case JsonObject map:
                foreach (KeyValuePair<string, JsonNode?> entry in map)
                {
                    Texts(entry.Value, texts);
                }

                break;
            case JsonArray list:
                foreach (JsonNode? item in list)
                {
                    Texts(item, texts);
                }

                break;
            // TryGetValue fails for numbers and booleans, so those fall through and are ignored.
            case JsonValue value when value.TryGetValue(out string? text) && text.Length > 0:
                texts.Add(text);
                break;
        }
    }

    /// <summary>
    /// Null means unmarked, which lets Collect fall back to the inherited kind. If both marks were
    /// present, sprite would win.
    /// </summary>
    private static ArtKind? KindOf(MemberInfo member) =>
        member.IsDefined(typeof(SpriteNameAttribute)) ? ArtKind.Sprite
        : member.IsDefined(typeof(SkeletonNameAttribute)) ? ArtKind.Skeleton
        : null;
}
