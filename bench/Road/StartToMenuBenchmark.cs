using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Bench.Road;

/// <summary>
/// Starts of the real executable, headless, from process start to the menu taking input (<c>--stop-at menu</c> quits
/// there): a new player's first start, on a fresh data folder each time, so the start draws the art and writes the
/// first-run profile into a new SQLite file; and a second start, on a folder a first start has filled (the art cache,
/// the profile). The Release build of the executable is made once before the runs.
/// </summary>
[SimpleJob(warmupCount: 1, iterationCount: 5, invocationCount: 1)]
[MedianColumn]
public class StartToMenuBenchmark
{
    private string _game = string.Empty;
    private string _data = string.Empty;
    private string _played = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        string repo = RepoRoot();
        Run("dotnet", "build \"" + Path.Combine(repo, "src", "Game.Desktop") + "\" -c Release -v q -nologo", repo);
        _game = Path.Combine(repo, "src", "Game.Desktop", "bin", "Release", "net10.0", "Game.Desktop.dll");
        _played = NewFolder();
        StartToMenu(_played);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_played, recursive: true);

    [IterationSetup(Target = nameof(ProcessStartToInteractiveMenu))]
    public void FreshPlayer() => _data = NewFolder();

    [IterationCleanup(Target = nameof(ProcessStartToInteractiveMenu))]
    public void Forget() => Directory.Delete(_data, recursive: true);

    [Benchmark]
    public void ProcessStartToInteractiveMenu() => StartToMenu(_data);

    [Benchmark]
    public void SecondStartToInteractiveMenu() => StartToMenu(_played);

    private static string NewFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanefire-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private void StartToMenu(string data) =>
        Run("dotnet", "\"" + _game + "\" --headless --frames 600 --stop-at menu --data-dir \"" + data + "\"", data);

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
