/*
 * Runs the built game as a child process on a given data folder and reads or edits the settings
 * database it leaves there. Run starts a game and waits for its end in one call, while Start hands
 * back a Running that the caller can watch, signal or kill before calling Wait. Both gather
 * standard output and error into one log, from which the commit count is parsed. The database
 * helpers open a fresh connection per call, so they can be used between game runs.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Game.Tests.EndToEnd;

/// <summary>The real executable run as a process of its own on a data folder, and the folder's settings file read back.</summary>
internal static class GameProcess
{
    /// <summary>
    /// How long Wait lets a game run before killing it, counted from the call to Wait and not from
    /// the start of the process.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    public sealed record Played(int ExitCode, string Log, int Commits);

    public static Played Run(string folder, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using Running game = Start(folder, environment, args);
        return game.Wait();
    }

    /// <summary>A started game whose output is read as it comes, so a chatty log never blocks it.</summary>
    public sealed class Running : IDisposable
    {
        private readonly System.Text.StringBuilder _log = new();

        /// <summary>
        /// Expects a process already started with both streams redirected. The handlers are
        /// attached before reading begins, so no line is lost.
        /// </summary>
        public Running(Process process)
        {
            Process = process;
            process.OutputDataReceived += (_, e) => Append(e.Data);
            process.ErrorDataReceived += (_, e) => Append(e.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public Process Process { get; }

        public string Log
        {
            get
            {
                // The output handlers append from other threads while a test may be polling the
                // log, so both sides take this lock.
                lock (_log)
                {
                    return _log.ToString();
                }
            }
        }

        public Played Wait()
        {
            if (!Process.WaitForExit((int)Patience.TotalMilliseconds))
            {
                // A game out of time is killed, not reported by an exception; the caller sees it
                // in the exit code.
                Process.Kill();
            }

            // The overload without a timeout also waits for the redirected output to be read to
            // its end, so the log taken next is complete.
            Process.WaitForExit();
            string log = Log;
            return new Played(Process.ExitCode, log, CommitsIn(log));
        }

        /// <summary>
        /// Releases the handle only; a game still running is not stopped by this.
        /// </summary>
        public void Dispose() => Process.Dispose();

        private void Append(string? line)
        {
            // A null line marks the end of a stream.
            if (line != null)
            {
                lock (_log)
                {
                    _log.Append(line).Append('\n');
                }
            }
        }
    }

    public static Running Start(string folder, IReadOnlyDictionary<string, string> environment, params string[] args)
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
        // Added on top of the environment inherited from the test process, replacing variables of
        // the same name.
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return new Running(Process.Start(start)!);
    }

    /// <summary>
    /// The last matching line wins, and a log without one gives 0. For "settings store: 12
    /// commit(s) this run", the text from after the marker to the next space is "12".
    /// </summary>
    private static int CommitsIn(string log)
    {
        int commits = 0;
        const string Marker = "settings store: ";
        foreach (string line in log.Split('\n'))
        {
            int at = line.IndexOf(Marker, StringComparison.Ordinal);
            if (at >= 0 && line.EndsWith(" commit(s) this run", StringComparison.Ordinal))
            {
                int from = at + Marker.Length;
                commits = int.Parse(line.AsSpan(from, line.IndexOf(' ', from) - from), CultureInfo.InvariantCulture);
            }
        }

        return commits;
    }

    /// <summary>
    /// The caller owns the open connection. Without pooling, disposing it really closes the file
    /// and lets go of its locks.
    /// </summary>
    public static SqliteConnection Connect(string folder)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, "settings.db"),
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The keys' committed values as one line, to compare whole profiles.</summary>
    public static string Profile(string folder, IEnumerable<string> keys)
    {
        using SqliteConnection connection = Connect(folder);
        var parts = new List<string>();
        foreach (string key in keys)
        {
            // A key with no row reads as "key=", so a missing key still shows up in a comparison.
            parts.Add(key + "=" + Convert.ToString(Value(connection, key), CultureInfo.InvariantCulture));
        }

        return string.Join(" ", parts);
    }

    public static long Int(string folder, string key)
    {
        using SqliteConnection connection = Connect(folder);
        // SQLite integers arrive as long, and a missing key gives -1; a value stored as text or
        // real would fail the cast.
        return (long)(Value(connection, key) ?? -1L);
    }

    public static void SetInt(string folder, string key, int value)
    {
        using SqliteConnection connection = Connect(folder);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "UPDATE settings SET value = $v WHERE key = $k";
        command.Parameters.AddWithValue("$k", key);
        command.Parameters.AddWithValue("$v", value);
        // The update never inserts, so the key must already be in the file, as after a first boot.
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    private static object? Value(SqliteConnection connection, string key)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = $k";
        command.Parameters.AddWithValue("$k", key);
        return command.ExecuteScalar();
    }

    /// <summary>The executable built beside these tests (the test project builds it without referencing it).</summary>
    private static string GamePath()
    {
        // The game is taken from the same build configuration as the running tests, read from
        // their output path.
        string configuration = AppContext.BaseDirectory.Contains(Path.DirectorySeparatorChar + "Release" + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "Release" : "Debug";
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output to the folder holding the solution; passing the root leaves
        // null, which the assert catches.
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
