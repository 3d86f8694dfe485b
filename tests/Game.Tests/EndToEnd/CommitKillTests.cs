using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The real game, headless, plays one seeded run from the menu to its results (with a level-up) and on to the map's
/// change of stage, and is killed (SIGKILL) just before one of its settings commits. A restart then must find every
/// profile operation either whole or not begun: the tuple of the keys the run's credit, the level-up and the stage
/// advance change equals the profile before the run, after the results, or after the map, never anything between.
/// The suite cuts at a few points (the boot's first commit, and the last ones, which carry the results and the map);
/// <c>LANEFIRE_CRASH_SWEEP=all</c> cuts at every commit of the play (.ci/crash-sweep).
/// </summary>
public sealed class CommitKillTests : IDisposable
{
    private const int Seed = 5;

    /// <summary>The keys of the profile operations under test, as the file holds them.</summary>
    private static readonly string[] ProfileKeys =
    {
        "keyDataSimpleUserCOIN_lowBits", "keyDataSimpleUserCOIN_highBits", "keyDataSimpleUserDIAMOND",
        "keyDataSimpleUserPLAYER_LEVEL", "keyDataSimpleUserEXP", "keyDataSimpleUserNUMBER_PLAY_IN_THIS_LEVEL_EXP",
        "AmountLevelOwe", "keyDataSimpleUserLEVEL_BOSS", "keyDataSimpleUserREP_MAX", "keyDataSimpleUserREP_IN_ONE_LEVEL",
        "rivalNumber", "rivalScore00", "rivalName00", "rivalBoss00",
    };

    private readonly string _root = Path.Combine(Path.GetTempPath(), "lanefire-kill-" + Guid.NewGuid().ToString("N"));

    public CommitKillTests() => Directory.CreateDirectory(_root);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // Best effort.
        }
    }

    [Fact]
    public void EveryCutLeavesEachOperationWholeOrNotBegun()
    {
        // A profile one run short of its first level-up: booted once, then given 70 of the 80 points level 1 needs.
        string seeded = Folder("seeded");
        Assert.Equal(0, Game(seeded, "--headless", "--frames", "600", "--stop-at", "menu").ExitCode);
        SetInt(seeded, "keyDataSimpleUserEXP", 70);
        string before = Profile(seeded);

        string results = CopyOf(seeded, "results");
        Assert.Equal(0, Play(results, "results").ExitCode);
        string afterResults = Profile(results);

        string map = CopyOf(seeded, "map");
        GameProcess.Played full = Play(map, "map");
        Assert.Equal(0, full.ExitCode);
        string afterMap = Profile(map);
        Assert.True(Int(map, "keyDataSimpleUserPLAYER_LEVEL") == 2, "the play should level up: " + afterMap);
        Assert.True(Int(map, "keyDataSimpleUserLEVEL_BOSS") == 1, "the play should move on a stage: " + afterMap);
        Assert.NotEqual(afterResults, afterMap);
        int commits = full.Commits;
        Assert.True(commits > 3, "the play made " + commits + " commits");

        IEnumerable<int> cuts = Environment.GetEnvironmentVariable("LANEFIRE_CRASH_SWEEP") == "all"
            ? Enumerable.Range(1, commits)
            : new[] { 1, commits - 2, commits - 1, commits };
        var allowed = new[] { before, afterResults, afterMap };
        var failures = new List<string>();
        foreach (int cut in cuts.Distinct())
        {
            string folder = CopyOf(seeded, "cut" + cut.ToString(CultureInfo.InvariantCulture));
            GameProcess.Played killed = Play(folder, "map", dieAt: cut);
            if (killed.ExitCode != 128 + 9 || !killed.Log.Contains("dying before settings commit " + cut.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal))
            {
                failures.Add("cut " + cut + ": not killed there (exit " + killed.ExitCode + ")");
                continue;
            }

            GameProcess.Played restart = Game(folder, "--headless", "--frames", "300", "--stop-at", "menu");
            string found = Profile(folder);
            if (restart.ExitCode != 0 || restart.Log.Contains("unreadable", StringComparison.Ordinal))
            {
                failures.Add("cut " + cut + ": the restart failed (exit " + restart.ExitCode + ")");
            }
            else if (!allowed.Contains(found))
            {
                failures.Add("cut " + cut + ": between operations: " + found);
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures) + "\nallowed:\n" + string.Join("\n", allowed));
    }

    private string Folder(string name)
    {
        string path = Path.Combine(_root, name);
        Directory.CreateDirectory(path);
        return path;
    }

    private string CopyOf(string from, string name)
    {
        string to = Folder(name);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        return to;
    }

    private static GameProcess.Played Play(string folder, string stopAt, int dieAt = 0) =>
        GameProcess.Run(folder, Env(dieAt), "--headless", "--frames", "20000", "--run", "--autoplay", "--stop-at", stopAt);

    private static GameProcess.Played Game(string folder, params string[] args) => GameProcess.Run(folder, Env(0), args);

    private static Dictionary<string, string> Env(int dieAt)
    {
        var env = new Dictionary<string, string> { ["LANEFIRE_SEED"] = Seed.ToString(CultureInfo.InvariantCulture) };
        if (dieAt > 0)
        {
            env["LANEFIRE_DIE_AT_COMMIT"] = dieAt.ToString(CultureInfo.InvariantCulture);
        }

        return env;
    }

    private static string Profile(string folder) => GameProcess.Profile(folder, ProfileKeys);

    private static long Int(string folder, string key) => GameProcess.Int(folder, key);

    private static void SetInt(string folder, string key, int value) => GameProcess.SetInt(folder, key, value);
}
