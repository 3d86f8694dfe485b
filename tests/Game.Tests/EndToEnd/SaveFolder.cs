using Engine.Storage;

namespace Game.Tests.EndToEnd;

/// <summary>A fresh folder for one test's real settings file; disposing puts the in-memory store back and removes the folder.</summary>
internal sealed class SaveFolder : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lanefire-save-" + Guid.NewGuid().ToString("N"));

    public SaveFolder() => Directory.CreateDirectory(_folder);

    public string SettingsFile => Path.Combine(_folder, "settings.db");

    public void Dispose()
    {
        Prefs.Store = new MemorySettingsStore();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Best effort: the file may still be closing.
        }
    }
}
