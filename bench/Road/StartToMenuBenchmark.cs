using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Bench.Road;

/// <summary>
/// A cold start of the real executable, headless, for a new player: a fresh data folder each time, so the start writes
/// the first-run profile into a new SQLite file; from process start to the menu taking input (<c>--stop-at menu</c>
/// quits there). The Release build of the executable is made once before the runs.
/// </summary>
[SimpleJob(warmupCount: 1, iterationCount: 5, invocationCount: 1)]
[MedianColumn]
public class StartToMenuBenchmark
{
    private string _game = string.Empty;
    private string _data = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        string repo = RepoRoot();
        Run("dotnet", "build \"" + Path.Combine(repo, "src", "Game.Desktop") + "\" -c Release -v q -nologo", repo);
        _game = Path.Combine(repo, "src", "Game.Desktop", "bin", "Release", "net10.0", "Game.Desktop.dll");
    }

    [IterationSetup]
    public void FreshPlayer()
    {
        _data = Path.Combine(Path.GetTempPath(), "lanefire-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_data);
    }

    [IterationCleanup]
    public void Forget() => Directory.Delete(_data, recursive: true);

    [Benchmark]
    public void ProcessStartToInteractiveMenu() =>
        Run("dotnet", "\"" + _game + "\" --headless --frames 600 --stop-at menu --data-dir \"" + _data + "\"", _data);

    private static void Run(string file, string arguments, string folder)
    {
        var start = new ProcessStartInfo(file, arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + file);
        string errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException(file + " " + arguments + " failed: " + errors);
        }
    }

    /// <summary>The folder holding the solution, found upwards from the benchmark's own folder.</summary>
    private static string RepoRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lanefire.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("no Lanefire.sln above " + AppContext.BaseDirectory);
    }
}
