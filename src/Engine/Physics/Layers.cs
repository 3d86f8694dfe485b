using Engine.Diagnostics;

namespace Engine.Physics;

/// <summary>
/// Names of the 32 object layers. Only "Default" (layer 0) is named until the game registers its own names;
/// the names are part of the engine state a new host resets, so the game registers them after creating its host.
/// A layer mask has bit n set for layer n; -1 (<see cref="Physics2D.AllLayers"/>) is every layer.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const string DefaultName = "Default";

    private static readonly string?[] Names = new string?[Count];
    private static readonly Dictionary<string, int> ByName = new(StringComparer.Ordinal);

    static Layers()
    {
        Reset();
    }

    /// <summary>Names a layer; a layer that already has a name is renamed. One name cannot name two layers.</summary>
    public static void Register(int layer, string name)
    {
        if ((uint)layer >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are numbered 0 to 31");
        }

        if (string.IsNullOrEmpty(name))
        {
            throw new ArgumentException("a layer needs a name", nameof(name));
        }

        if (ByName.TryGetValue(name, out int existing))
        {
            if (existing == layer)
            {
                return;
            }

            throw new InvalidOperationException("layer name '" + name + "' already names layer " + existing);
        }

        string? old = Names[layer];
        if (old != null)
        {
            ByName.Remove(old);
        }

        Names[layer] = name;
        ByName[name] = layer;
    }

    /// <summary>The layer with this name, or -1 if no layer has it.</summary>
    public static int NameToLayer(string name) => name != null && ByName.TryGetValue(name, out int layer) ? layer : -1;

    /// <summary>The name of a layer, or an empty string for an unnamed or impossible layer.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? Names[layer] ?? string.Empty : string.Empty;

    /// <summary>The mask of the named layers. Unknown names add nothing and are logged, since a typo would silently hit nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0)
            {
                Log.Warning("layer mask: unknown layer name '" + name + "' ignored");
                continue;
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    internal static void Reset()
    {
        Array.Clear(Names);
        ByName.Clear();
        Register(0, DefaultName);
    }
}
