using System.Diagnostics;
using System.Globalization;
using Engine.Storage;

namespace Game.Desktop;

/// <summary>
/// Development and CI only: with <see cref="Variable"/> set to N the process kills itself (SIGKILL, as a crash or a
/// pulled plug would end it) just before the settings store's Nth commit, so a sweep over every N proves that each
/// commit leaves a whole profile behind. The same switches seed the random draws and make the settings file fail
/// for a while, as a full disk or a read-only folder would.
/// </summary>
internal static class CommitKillSwitch
{
    public const string Variable = "LANEFIRE_DIE_AT_COMMIT";

    /// <summary>Seeds the random draws, so a sweep replays the same play at every point it cuts.</summary>
    public const string SeedVariable = "LANEFIRE_SEED";

    /// <summary>Makes the settings file fail for the first seconds of the run: "diskfull:S" or "readonly:S".</summary>
    public const string StoreFaultVariable = "LANEFIRE_STORE_FAULT";

    /// <summary>The settings store, with the fault of <see cref="StoreFaultVariable"/> when one is asked for.</summary>
    public static SqliteSettingsStore OpenStore(string path)
    {
        string? text = Environment.GetEnvironmentVariable(StoreFaultVariable);
        if (string.IsNullOrEmpty(text))
        {
            return new SqliteSettingsStore(path);
        }

        string[] parts = text.Split(':');
        if (parts.Length != 2 || parts[0] is not ("diskfull" or "readonly")
            || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds))
        {
            Console.Error.WriteLine(StoreFaultVariable + " needs diskfull:SECONDS or readonly:SECONDS, not '" + text + "'; ignored");
            return new SqliteSettingsStore(path);
        }

        long until = Environment.TickCount64 + (long)(seconds * 1000);
        string message = parts[0] == "diskfull" ? "No space left on device" : "Read-only file system";
        return new SqliteSettingsStore(path, _ => Environment.TickCount64 < until ? new IOException(message + " (" + StoreFaultVariable + ")") : null);
    }

    public static void SeedIfAsked()
    {
        string? text = Environment.GetEnvironmentVariable(SeedVariable);
        if (!string.IsNullOrEmpty(text) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
        {
            Engine.Core.Rng.Seed(seed);
        }
    }

    public static void InstallFrom(SqliteSettingsStore store)
    {
        string? text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int at) || at <= 0)
        {
            Console.Error.WriteLine(Variable + " needs a positive whole number, not '" + text + "'; ignored");
            return;
        }

        store.BeforeCommit = n =>
        {
            if (n == at)
            {
                Console.Error.WriteLine("dying before settings commit " + n.ToString(CultureInfo.InvariantCulture));
                Console.Error.Flush();
                Process.GetCurrentProcess().Kill();
                Thread.Sleep(Timeout.Infinite);
            }
        };
    }
}
