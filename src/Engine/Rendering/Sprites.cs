using System.Numerics;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>The art book: sprites by name. A missing name logs once and shows a magenta square, so art gaps are visible.</summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Missing = new(StringComparer.Ordinal);

    public static Sprite Placeholder { get; } = Sprite.FromShape("missing", ShapeKind.Rectangle, new Vector2(0.5f, 0.5f));

    public static int Count => ByName.Count;

    /// <summary>Every registered sprite, in no particular order.</summary>
    public static IEnumerable<Sprite> All => ByName.Values;

    public static void Register(Sprite sprite) => ByName[sprite.Name] = sprite;

    public static bool Contains(string name) => ByName.ContainsKey(name);

    public static bool TryGet(string name, out Sprite sprite) => ByName.TryGetValue(name, out sprite!);

    public static Sprite Get(string name)
    {
        if (ByName.TryGetValue(name, out Sprite? sprite))
        {
            return sprite;
        }

        if (Missing.Add(name))
        {
            Log.Warning("sprite not found: " + name);
        }

        return Placeholder;
    }

    internal static void Reset()
    {
        ByName.Clear();
        Missing.Clear();
    }
}
