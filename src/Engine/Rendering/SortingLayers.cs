using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// Named sorting layers, drawn in the order they are defined (the game defines its own names at start-up).
/// An unknown name sorts as "Default" and is logged once.
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    private static readonly List<string> Names = new() { DefaultName };
    private static readonly HashSet<string> Unknown = new(StringComparer.Ordinal);

    public static int Count => Names.Count;

    /// <summary>Changes whenever the names are defined anew, so renderers know to look their layer up again.</summary>
    internal static int Version { get; private set; }

    public static void Define(params string[] names)
    {
        Version++;
        Names.Clear();
        Names.AddRange(names);
        if (!Names.Contains(DefaultName))
        {
            Names.Insert(0, DefaultName);
        }
    }

    internal static void Reset()
    {
        Version++;
        Names.Clear();
        Names.Add(DefaultName);
        Unknown.Clear();
    }

    public static string NameOf(int index) => index >= 0 && index < Names.Count ? Names[index] : DefaultName;

    public static int IndexOf(string name)
    {
        int index = Names.IndexOf(name);
        if (index >= 0)
        {
            return index;
        }

        if (Unknown.Add(name))
        {
            Log.Warning("unknown sorting layer: " + name);
        }

        return Names.IndexOf(DefaultName);
    }
}
