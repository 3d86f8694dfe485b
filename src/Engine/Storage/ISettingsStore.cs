namespace Engine.Storage;

/// <summary>
/// The engine's key-value settings store: the game's only persistence.
/// Ints and floats are 32-bit, as the game's stored encodings assume. Reading a key stored with another
/// type returns the default. Every Set is durable by the end of the frame at the latest (the host calls
/// <see cref="Flush"/> once per frame); <see cref="Save"/> commits at once.
/// </summary>
public interface ISettingsStore : IDisposable
{
    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    /// <summary>Commits every pending write now.</summary>
    void Save();

    /// <summary>Commits pending writes in one transaction; does nothing when nothing changed. Called at each frame's end.</summary>
    void Flush();

    /// <summary>
    /// Opens an operation scope (scopes nest): until the outermost one ends, Save and Flush are still called but
    /// commit nothing. <see cref="EndAtomic"/> of the outermost scope commits everything written inside at once.
    /// </summary>
    void BeginAtomic();

    void EndAtomic();
}
