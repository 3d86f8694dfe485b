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
        PlayOnce(measure: false);

        // As a loading screen would: the sounds still being made off the main thread are done before the second run.
        Engine.Audio.Audio.WaitForSynthesis(TimeSpan.FromMinutes(1));
        (int slowFrame, double slowMs, int heavyFrame, long heavyBytes, int made, int frames) = PlayOnce(measure: true);
        Console.WriteLine($"scripted 3-minute run, second in the process: {frames} frames; worst frame {slowFrame} at {slowMs:F2} ms; "
            + $"most allocated {heavyBytes} B in frame {heavyFrame}; {made} objects more at the end than when built");
        return 0;
    }

    private static (int SlowFrame, double SlowMs, int HeavyFrame, long HeavyBytes, int Made, int Frames) PlayOnce(bool measure)
    {
        using var game = new GameWorld(wrapInput: input => new SweepingFingerInput(input), rethrowExceptions: false);
        // As the window's game plays: a frame never makes a sound the worker has not made yet (the tests' default
        // makes it there and then, which put a whole clip's synthesis into whichever frame first asked for it).
        Engine.Audio.Audio.WaitForClips = false;
        game.OpenMenu();
        HeadlessHost host = game.Host;
        DataController.instance!.GoToNextScene();
        if (!host.RunUntil(() => ScenePlayController.instance is { isInit: true }, 60 * 20))
        {
            throw new InvalidOperationException("the run did not start");
        }

        ScenePlayController run = ScenePlayController.instance!;
        run.shipController!.infoParameterShip.hpMax = run.shipController.infoParameterShip.hpCurrent = 1_000_000f;
        int slowFrame = 0, heavyFrame = 0, frame = 0;
        int built = GameWorld.CountObjects();
        double slowMs = 0;
        long heavyBytes = 0;
        while (frame < ScriptedRunBenchmark.RunFrames && SceneManager.ActiveScene.Name == SceneNames.GamePlay)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            frame++;
            if (measure && ms > slowMs)
            {
                (slowMs, slowFrame) = (ms, frame);
            }

            if (measure && bytes > heavyBytes)
            {
                (heavyBytes, heavyFrame) = (bytes, frame);
            }
        }

        return (slowFrame, slowMs, heavyFrame, heavyBytes, GameWorld.CountObjects() - built, frame);
    }
}
