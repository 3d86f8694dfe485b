namespace Engine.Skeletal;

/// <summary>The skeletons the game made at load, by name; a skeleton component shows one of them.</summary>
public static class SkeletonLibrary
{
    private static readonly Dictionary<string, SkeletonData> ByName = new(StringComparer.Ordinal);

    public static int Count => ByName.Count;

    /// <summary>Registers a skeleton under its name, replacing one registered before under the same name.</summary>
    public static void Register(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ByName[data.Name] = data;
    }

    public static bool Contains(string name) => ByName.ContainsKey(name);

    public static bool TryGet(string name, out SkeletonData data) => ByName.TryGetValue(name, out data!);

    public static SkeletonData Get(string name) =>
        ByName.TryGetValue(name, out SkeletonData? data) ? data : throw new KeyNotFoundException("skeleton not registered: " + name);

    internal static void Reset() => ByName.Clear();
}
