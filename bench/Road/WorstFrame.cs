using System.Diagnostics;
using Engine.Controls;
using Engine.Hosting;
using Engine.Scenes;
using Game.Core;
using Game.Tests.Support;

namespace Bench.Road;

/// <summary>
/// The worst frame of the scripted three-minute headless run (see <see cref="ScriptedRunBenchmark"/>): the run is
/// played twice in one process, and in the second, from the first run frame after its scene is built, every frame is
/// timed and its managed allocation counted. Prints the slowest frame, the frame that allocated most, and how many
/// objects the run holds more at its end than when it was built (a pool growing past its warm-up).
/// </summary>
internal static class WorstFrame
{
    public static int Run()
    {
        // The first run records its frames as the second does, so the recording's own code is compiled before the
        // second run: a method compiled for the first time mid-run holds back the runtime's background compiler
        // (it waits for the compiling to settle before it counts calls again) and moves its work into the run.
        PlayOnce(behindTheOverlay: null);

        // The game shows its loading overlay for 4 real seconds after the menu and before it builds the run, so what
        // the boot and the menu left to the workers (sounds still being made, the runtime's background compiler
        // promoting methods) is done before the build. Headless, the overlay passes in milliseconds: the wait stands in
        // for those seconds, at their place. What the build itself leaves to the compiler falls into the run, as in
        // the game.
        Outcome run = PlayOnce(behindTheOverlay: () =>
        {
            Engine.Audio.Audio.WaitForSynthesis(TimeSpan.FromMinutes(1));
            WaitForQuietCompiler(TimeSpan.FromSeconds(10));
        });
        Console.WriteLine($"scripted 3-minute run, second in the process: {run.Frames} frames; worst frame {run.Slow.Frame} at {run.Slow.Ms:F2} ms; "
            + $"most allocated {run.Heavy.Bytes} B in frame {run.Heavy.Frame}; {run.Made} objects more at the end than when built");
        Console.WriteLine($"  in the worst frame: {run.Slow.Describe()}");
        Console.WriteLine($"  whole run: collections gen0 {run.Whole.Gen0}, gen1 {run.Whole.Gen1}, gen2 {run.Whole.Gen2}, pause {run.Whole.PauseMs:F2} ms; "
            + $"main thread compiled {run.Whole.Compiled} methods in {run.Whole.JitMs:F2} ms, all threads {run.Whole.AllCompiled}; {run.Whole.Contentions} lock contentions; "
            + $"{run.Whole.Thread.Voluntary} voluntary and {run.Whole.Thread.Involuntary} involuntary switches");
        return 0;
    }

    private static void WaitForQuietCompiler(TimeSpan limit)
    {
        long seen = -1;
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < limit && System.Runtime.JitInfo.GetCompiledMethodCount() != seen)
        {
            seen = System.Runtime.JitInfo.GetCompiledMethodCount();
            Thread.Sleep(250);
        }
    }

    private static Outcome PlayOnce(Action? behindTheOverlay)
    {
        using var game = new GameWorld(wrapInput: input => new SweepingFingerInput(input), rethrowExceptions: false);
        // As the window's game plays: a frame never makes a sound the worker has not made yet (the tests' default
        // makes it there and then, which put a whole clip's synthesis into whichever frame first asked for it).
        Engine.Audio.Audio.WaitForClips = false;
        game.OpenMenu();
        HeadlessHost host = game.Host;
        DataController.instance!.GoToNextScene();
        host.RunFrame();
        behindTheOverlay?.Invoke();
        if (!host.RunUntil(() => ScenePlayController.instance is { isInit: true }, 60 * 20))
        {
            throw new InvalidOperationException("the run did not start");
        }

        ScenePlayController run = ScenePlayController.instance!;
        run.shipController!.infoParameterShip.hpMax = run.shipController.infoParameterShip.hpCurrent = 1_000_000f;
        int built = GameWorld.CountObjects();
        FrameRecord slow = default, heavy = default;
        FrameCounters atStart = FrameCounters.Now();
        int frame = 0;
        while (frame < ScriptedRunBenchmark.RunFrames && SceneManager.ActiveScene.Name == SceneNames.GamePlay)
        {
            FrameCounters before = FrameCounters.Now();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            frame++;
            if (ms > slow.Ms)
            {
                slow = new FrameRecord(frame, ms, bytes, FrameCounters.Now() - before);
            }

            if (bytes > heavy.Bytes)
            {
                heavy = new FrameRecord(frame, ms, bytes, FrameCounters.Now() - before);
            }
        }

        return new Outcome(slow, heavy, FrameCounters.Now() - atStart, GameWorld.CountObjects() - built, frame);
    }

    private readonly record struct Outcome(FrameRecord Slow, FrameRecord Heavy, FrameCounters Whole, int Made, int Frames);

    private readonly record struct FrameRecord(int Frame, double Ms, long Bytes, FrameCounters During)
    {
        public string Describe() =>
            $"{Bytes} B; collections gen0 {During.Gen0}, gen1 {During.Gen1}, gen2 {During.Gen2} (pause {During.PauseMs:F2} ms); "
            + $"main thread compiled {During.Compiled} methods ({During.JitMs:F2} ms), all threads {During.AllCompiled}; {During.Contentions} lock contentions; "
            + $"main thread on a core {During.Thread.CpuMs:F2} ms, "
            + $"{During.Thread.Voluntary} voluntary and {During.Thread.Involuntary} involuntary switches, {During.Thread.MajorFaults} major faults";
    }

    /// <summary>
    /// What can stall a frame: collections and their pause, the main thread's own compiling, lock waits, and the
    /// kernel taking the core away.
    /// </summary>
    private readonly record struct FrameCounters(int Gen0, int Gen1, int Gen2, double PauseMs, long Compiled, double JitMs, long AllCompiled, long Contentions, ThreadUsage Thread)
    {
        public static FrameCounters Now() => new(
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2),
            GC.GetTotalPauseDuration().TotalMilliseconds,
            System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true),
            System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds,
            System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false),
            Monitor.LockContentionCount,
            ThreadUsage.Now());

        public static FrameCounters operator -(FrameCounters a, FrameCounters b) => new(
            a.Gen0 - b.Gen0, a.Gen1 - b.Gen1, a.Gen2 - b.Gen2, a.PauseMs - b.PauseMs, a.Compiled - b.Compiled, a.JitMs - b.JitMs, a.AllCompiled - b.AllCompiled, a.Contentions - b.Contentions, a.Thread - b.Thread);
    }
}
