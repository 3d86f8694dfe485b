using System.Diagnostics;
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
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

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
        Played full = Play(map, "map");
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
            Played killed = Play(folder, "map", dieAt: cut);
            if (killed.ExitCode != 128 + 9 || !killed.Errors.Contains("dying before settings commit " + cut.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal))
            {
                failures.Add("cut " + cut + ": not killed there (exit " + killed.ExitCode + ")");
                continue;
            }

            Played restart = Game(folder, "--headless", "--frames", "300", "--stop-at", "menu");
            string found = Profile(folder);
            if (restart.ExitCode != 0 || restart.Errors.Contains("unreadable", StringComparison.Ordinal))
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

    private static Played Play(string folder, string stopAt, int dieAt = 0) =>
        Game(folder, dieAt, "--headless", "--frames", "20000", "--run", "--autoplay", "--stop-at", stopAt);

    private static Played Game(string folder, params string[] args) => Game(folder, 0, args);

    private static Played Game(string folder, int dieAt, params string[] args)
    {
        var start = new ProcessStartInfo(Engine.Tests.Support.DotnetHost.Path())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GamePath());
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(folder);
        start.Environment["LANEFIRE_SEED"] = Seed.ToString(CultureInfo.InvariantCulture);
        if (dieAt > 0)
        {
            start.Environment["LANEFIRE_DIE_AT_COMMIT"] = dieAt.ToString(CultureInfo.InvariantCulture);
        }

        using var game = Process.Start(start)!;
        Task<string> output = game.StandardOutput.ReadToEndAsync();
        Task<string> errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit((int)Patience.TotalMilliseconds))
        {
            game.Kill();
            game.WaitForExit();
        }

        string log = errors.Result + output.Result;
        int commits = 0;
        const string Marker = "settings store: ";
        foreach (string line in log.Split('\n'))
        {
            int at = line.IndexOf(Marker, StringComparison.Ordinal);
            if (at >= 0 && line.EndsWith(" commit(s) this run", StringComparison.Ordinal))
            {
                commits = int.Parse(line.AsSpan(at + Marker.Length, line.IndexOf(' ', at + Marker.Length) - at - Marker.Length), CultureInfo.InvariantCulture);
            }
        }

        return new Played(game.ExitCode, log, commits);
    }

    private sealed record Played(int ExitCode, string Errors, int Commits);

    private static SqliteConnection Connect(string folder)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, "settings.db"),
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    private static string Profile(string folder)
    {
        using SqliteConnection connection = Connect(folder);
        var parts = new List<string>();
        foreach (string key in ProfileKeys)
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM settings WHERE key = $k";
            command.Parameters.AddWithValue("$k", key);
            parts.Add(key + "=" + Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture));
        }

        return string.Join(" ", parts);
    }

    private static long Int(string folder, string key)
    {
        using SqliteConnection connection = Connect(folder);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = $k";
        command.Parameters.AddWithValue("$k", key);
        return (long)(command.ExecuteScalar() ?? -1L);
    }

    private static void SetInt(string folder, string key, int value)
    {
        using SqliteConnection connection = Connect(folder);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "UPDATE settings SET value = $v WHERE key = $k";
        command.Parameters.AddWithValue("$k", key);
        command.Parameters.AddWithValue("$v", value);
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    /// <summary>The executable built beside these tests (the test project builds it without referencing it).</summary>
    private static string GamePath()
    {
        string configuration = AppContext.BaseDirectory.Contains(Path.DirectorySeparatorChar + "Release" + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "Release" : "Debug";
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Lanefire.sln")))
        {
            folder = folder.Parent;
        }

        Assert.NotNull(folder);
        string path = Path.Combine(folder!.FullName, "src", "Game.Desktop", "bin", configuration, "net10.0", "Game.Desktop.dll");
        Assert.True(File.Exists(path), "the game was not built: " + path);
        return path;
    }
}
