using System.Diagnostics;
using System.Globalization;
using Engine.Storage;

namespace Game.Desktop;

/// <summary>
/// Development and CI only: with <see cref="Variable"/> set to N the process kills itself (SIGKILL, as a crash or a
/// pulled plug would end it) just before the settings store's Nth commit, so a sweep over every N proves that each
/// commit leaves a whole profile behind.
/// </summary>
internal static class CommitKillSwitch
{
    public const string Variable = "LANEFIRE_DIE_AT_COMMIT";

    /// <summary>Seeds the random draws, so a sweep replays the same play at every point it cuts.</summary>
    public const string SeedVariable = "LANEFIRE_SEED";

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
