using BenchmarkDotNet.Attributes;
using Engine.Controls;
using Engine.Hosting;
using Engine.Scenes;
using Game.Core;
using Game.Tests.Support;

namespace Bench.Road;

/// <summary>
/// A whole three-minute run simulated headless on the fixed 60 fps clock, as <c>--headless --run --autoplay</c>
/// plays it: the game booted from its start scene to the menu for a new player (not timed), then, timed, the run
/// entered through the loading overlay and 10,800 frames of it under the desktop's scripted finger. The car is made to
/// last the three minutes, so the time is the road's rows, rivals, pick-ups and whatever its score calls, not a death
/// after half a minute; a run that ends earlier (its boss beaten) stops there.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class ScriptedRunBenchmark
{
    public const int RunFrames = 3 * 60 * 60;

    private GameWorld? _game;

    [IterationSetup]
    public void BootToMenu()
    {
        _game = new GameWorld(wrapInput: input => new SweepingFingerInput(input), rethrowExceptions: false);
        _game.OpenMenu();
    }

    [IterationCleanup]
    public void Close() => _game?.Dispose();

    [Benchmark]
    public int ThreeMinuteRun()
    {
        HeadlessHost host = _game!.Host;
        DataController.instance!.GoToNextScene();
        if (!host.RunUntil(() => ScenePlayController.instance is { isInit: true }, 60 * 20))
        {
            throw new InvalidOperationException("the run did not start");
        }

        ScenePlayController run = ScenePlayController.instance!;
        run.shipController!.infoParameterShip.hpMax = run.shipController.infoParameterShip.hpCurrent = 1_000_000f;
        int frame = 0;
        while (frame < RunFrames && SceneManager.ActiveScene.Name == SceneNames.GamePlay)
        {
            host.RunFrames(1);
            frame++;
        }

        return frame;
    }
}
