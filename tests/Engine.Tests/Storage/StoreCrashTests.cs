using System.Diagnostics;
using Engine.Storage;
using static Engine.Tests.Storage.StoreTestSupport;

namespace Engine.Tests.Storage;

/// <summary>
/// A write flushed at the end of its frame survives the process being killed (SIGKILL on Linux) right after.
/// The probe (tests/StoreProbe) runs as a process of its own, copied next to this assembly by the test project.
/// </summary>
public sealed class StoreCrashTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static string ProbePath()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "store-probe", "StoreProbe.dll");
        Assert.True(File.Exists(path), "the store probe was not built next to the tests: " + path);
        return path;
    }

    /// <summary>Runs the probe until it reports "flushed", then kills it without any chance to clean up.</summary>
    private void WriteInProbeAndKill(string key, string type, string value)
    {
        var start = new ProcessStartInfo(Support.DotnetHost.Path())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(_folder.Path);
        start.ArgumentList.Add(key);
        start.ArgumentList.Add(type);
        start.ArgumentList.Add(value);

        using var probe = Process.Start(start)!;
        var errors = probe.StandardError.ReadToEndAsync();
        try
        {
            var line = probe.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(Patience), "the probe did not report within " + Patience);
            Assert.True(line.Result == "flushed", "probe said '" + line.Result + "', stderr: " + (errors.IsCompleted ? errors.Result : string.Empty));
            Assert.False(probe.HasExited);
        }
        finally
        {
            if (!probe.HasExited)
            {
                probe.Kill(); // SIGKILL on Linux: no finalizers, no Dispose, no checkpoint
            }

            Assert.True(probe.WaitForExit((int)Patience.TotalMilliseconds));
        }

        if (OperatingSystem.IsLinux())
        {
            Assert.Equal(128 + 9, probe.ExitCode); // killed by signal 9
        }
    }

    [Fact]
    public void FlushedWriteSurvivesSigkill()
    {
        WriteInProbeAndKill("coins", "int", "1234");

        // The commit lives in the WAL the killed process left behind, not yet checkpointed into the file.
        string db = DataDirectory.SettingsFile(_folder.Path);
        Assert.True(File.Exists(db + "-wal"));

        using var store = Open(db);
        Assert.Equal(1234, store.GetInt("coins"));
    }

    [Fact]
    public void FlushedWritesOfEachTypeSurviveSigkillOneAfterAnother()
    {
        WriteInProbeAndKill("volume", "float", "0.25");
        WriteInProbeAndKill("name", "string", "Ada Lovelace");

        using var store = Open(DataDirectory.SettingsFile(_folder.Path));
        Assert.Equal(0.25f, store.GetFloat("volume"));
        Assert.Equal("Ada Lovelace", store.GetString("name"));
    }
}
