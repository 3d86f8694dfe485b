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

    /// <summary>The same just after the Nth commit.</summary>
    public const string AfterVariable = "LANEFIRE_DIE_AFTER_COMMIT";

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
        if (Read(Variable) is int before)
        {
            store.BeforeCommit = n => DieIf(n == before, "before", n);
        }

        if (Read(AfterVariable) is int after)
        {
            store.AfterCommit = n => DieIf(n == after, "after", n);
        }
    }

    private static int? Read(string variable)
    {
        string? text = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int at) || at <= 0)
        {
            Console.Error.WriteLine(variable + " needs a positive whole number, not '" + text + "'; ignored");
            return null;
        }

        return at;
    }

    private static void DieIf(bool now, string when, int commit)
    {
        if (!now)
        {
            return;
        }

        Console.Error.WriteLine("dying " + when + " settings commit " + commit.ToString(CultureInfo.InvariantCulture));
        Console.Error.Flush();
        Process.GetCurrentProcess().Kill();
        Thread.Sleep(Timeout.Infinite);
    }
}
