using System.Diagnostics;
using Bench.Common;
using Engine.Core;
using Engine.Hosting;
using Game.Core;

namespace Bench.Run;

/// <summary>
/// The run-frame scene (<see cref="RunFrameBenchmark"/>) played for a while outside BenchmarkDotNet, printing the
/// median frame and the bytes a frame allocates: a quick reading while working, and a steady loop for a profiler to
/// attach to. Arguments: targets|cars|mixed, the bullet count, the frames to time.
///
/// <c>frame-loop ratio ROAD ROUNDS</c> times the scene with the usual and with four times the bullets in turn, in one
/// process, each round building both afresh (in the order A B, then B A), and prints how much the larger one costs.
/// The speed of this machine changes from one process to the next (every phase of a frame together, by up to 1.7x),
/// so BenchmarkDotNet, which runs each case in a process of its own, reads the ratio of two processes' states; here
/// both sides share one.
/// </summary>
internal static class FrameLoop
{
    private const int WarmFrames = 3000;

    public static int Run(string[] args)
    {
        if (args.Length > 1 && args[1] == "ratio")
        {
            return Ratio(args);
        }

        var road = args.Length > 1 ? Enum.Parse<RunFrameBenchmark.RoadKind>(args[1], ignoreCase: true) : RunFrameBenchmark.RoadKind.Targets;
        int bullets = args.Length > 2 ? int.Parse(args[2]) : BusyScene.BulletCount;
        int frames = args.Length > 3 ? int.Parse(args[3]) : 3000;
        (double median, double p90, double bytesPerFrame) = Measure(road, bullets, frames);
        Console.WriteLine($"{road} {bullets} bullets: median {median:F3} ms, p90 {p90:F3} ms, {bytesPerFrame:F1} B/frame over {frames} frames");
        return 0;
    }

    private static int Ratio(string[] args)
    {
        var road = args.Length > 2 ? Enum.Parse<RunFrameBenchmark.RoadKind>(args[2], ignoreCase: true) : RunFrameBenchmark.RoadKind.Targets;
        int rounds = args.Length > 3 ? int.Parse(args[3]) : 4;
        int frames = args.Length > 4 ? int.Parse(args[4]) : 3000;
        int small = BusyScene.BulletCount;
        int large = 4 * small;
        var smallMedians = new List<double>();
        var largeMedians = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            bool smallFirst = round % 2 == 0;
            double first = Measure(road, smallFirst ? small : large, frames).Median;
            double second = Measure(road, smallFirst ? large : small, frames).Median;
            smallMedians.Add(smallFirst ? first : second);
            largeMedians.Add(smallFirst ? second : first);
            Console.WriteLine($"{road} round {round + 1}: {small} bullets {smallMedians[^1]:F3} ms, {large} bullets {largeMedians[^1]:F3} ms, {largeMedians[^1] / smallMedians[^1]:F2}x");
        }

        double bestSmall = smallMedians.Min();
        double bestLarge = largeMedians.Min();
        Console.WriteLine($"{road} over {rounds} rounds: best medians {bestSmall:F3} / {bestLarge:F3} ms, {bestLarge / bestSmall:F2}x");
        return 0;
    }

    private static (double Median, double P90, double BytesPerFrame) Measure(RunFrameBenchmark.RoadKind road, int bullets, int frames)
    {
        HeadlessHost host = BenchRun.Start(out ScenePlayController run, road != RunFrameBenchmark.RoadKind.Targets ? RoadFiller.UseToughRows : null);
        BusyScene.Fill(host, host.Input, run, bullets, road != RunFrameBenchmark.RoadKind.Targets, road == RunFrameBenchmark.RoadKind.Mixed ? RoadFiller.MixedKinds : null);
        var times = new double[frames];
        int frame = 1200;
        for (int i = 0; i < WarmFrames; i++)
        {
            host.Input.MoveToScreen(BusyScene.FingerAt(++frame));
            host.RunFrame();
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Input.MoveToScreen(BusyScene.FingerAt(++frame));
            host.RunFrame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);
        ProcessState.ResetAll();
        host.Dispose();
        return (times[frames / 2], times[frames * 9 / 10], (double)bytes / frames);
    }
}
