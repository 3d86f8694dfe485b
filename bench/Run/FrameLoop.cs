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
/// </summary>
internal static class FrameLoop
{
    public static int Run(string[] args)
    {
        var road = args.Length > 1 ? Enum.Parse<RunFrameBenchmark.RoadKind>(args[1], ignoreCase: true) : RunFrameBenchmark.RoadKind.Targets;
        int bullets = args.Length > 2 ? int.Parse(args[2]) : BusyScene.BulletCount;
        int frames = args.Length > 3 ? int.Parse(args[3]) : 3000;
        HeadlessHost host = BenchRun.Start(out ScenePlayController run, road != RunFrameBenchmark.RoadKind.Targets ? RoadFiller.UseToughRows : null);
        BusyScene.Fill(host, host.Input, run, bullets, road != RunFrameBenchmark.RoadKind.Targets, road == RunFrameBenchmark.RoadKind.Mixed ? RoadFiller.MixedKinds : null);
        var times = new double[frames];
        int frame = 1200;
        for (int i = 0; i < 3000; i++)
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
        Console.WriteLine($"{road} {bullets} bullets: median {times[frames / 2]:F3} ms, p90 {times[frames * 9 / 10]:F3} ms, {(double)bytes / frames:F1} B/frame over {frames} frames");
        ProcessState.ResetAll();
        host.Dispose();
        return 0;
    }
}
