/*
 * Holds settings in a dictionary of typed values that answers every read. The setters all go
 * through Put, which SqliteSettingsStore overrides, along with the deletes, to queue each change
 * for its file. Scopes are only a depth count here.
 */
namespace Engine.Storage;

/// <summary>A store that keeps everything in memory: the default before a host starts, and a fixture for tests.</summary>
public class MemorySettingsStore : ISettingsStore
{
    private int _atomicDepth;

    protected Dictionary<string, StoredValue> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether an operation scope is open.</summary>
    public bool InAtomicScope => _atomicDepth > 0;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public virtual void DeleteKey(string key) => Values.Remove(key);

    public virtual void DeleteAll() => Values.Clear();

    /// <summary>
    /// Types are not converted: after SetFloat on the same key this returns defaultValue.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Type == StoredType.Int ? (int)v.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Type == StoredType.Float ? (float)v.RealValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Type == StoredType.String ? v.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Put(key, StoredValue.OfInt(value));

    public void SetFloat(string key, float value) => Put(key, StoredValue.OfFloat(value));

    /// <summary>
    /// Null is stored as an empty string, so HasKey is true afterwards.
    /// </summary>
    public void SetString(string key, string value) => Put(key, StoredValue.OfString(value ?? string.Empty));

    public virtual void Save()
    {
    }

    public virtual void Flush()
    {
    }

    public void BeginAtomic() => _atomicDepth++;

    public virtual void EndAtomic()
    {
        // Checked before the decrement: from depth -1 the next BeginAtomic would only reach 0, and
        // its scope would count as closed.
        if (_atomicDepth == 0)
        {
            throw new InvalidOperationException("no operation scope is open");
        }

        _atomicDepth--;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Replaces the type along with the value, so the last setter decides which getter finds the
    /// key.
    /// </summary>
    protected virtual void Put(string key, StoredValue value) => Values[key] = value;
}
