using Engine.Storage;

namespace Game.Tests.Data;

/// <summary>An in-memory store that counts its flushes and can be seeded with raw values of any type.</summary>
internal sealed class CountingStore : MemorySettingsStore
{
    public int SaveCount { get; private set; }

    public IReadOnlyCollection<string> Keys => Values.Keys;

    public override void Save() => SaveCount++;

    public StoredValue? Raw(string key) => Values.TryGetValue(key, out StoredValue value) ? value : null;
}
