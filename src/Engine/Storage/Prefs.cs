namespace Engine.Storage;

/// <summary>
/// The process-wide settings store. Hosts install the SQLite store; until then (and in tests that want it)
/// an in-memory store serves, so reading and writing never fails.
/// </summary>
public static class Prefs
{
    private static ISettingsStore _store = new MemorySettingsStore();

    public static ISettingsStore Store
    {
        get => _store;
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool HasKey(string key) => _store.HasKey(key);
    public static void DeleteKey(string key) => _store.DeleteKey(key);
    public static void DeleteAll() => _store.DeleteAll();
    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => _store.SetInt(key, value);
    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);
    public static void SetString(string key, string value) => _store.SetString(key, value);
    public static void Save() => _store.Save();

    /// <summary>
    /// An operation scope on the store: every write inside commits together when it is disposed (see
    /// <see cref="ISettingsStore.BeginAtomic"/>). <c>using (Prefs.Atomic()) { ... }</c>
    /// </summary>
    public static AtomicScope Atomic() => new(_store);
}
