using BenchmarkDotNet.Attributes;
using Engine.Controls;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Game.Core;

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

    private HeadlessHost? _host;

    [IterationSetup]
    public void BootToMenu()
    {
        Log.WriteToStandardError = false;
        Prefs.Store = new MemorySettingsStore();
        _host = new HeadlessHost(input => new SweepingFingerInput(input), rethrowExceptions: false);
        Clocks.Device = new ManualClock(new DateTime(2026, 12, 27, 10, 0, 0, DateTimeKind.Local));
        Clocks.Steady = Clocks.Device;
        GameBoot.ForgetProcessState();
        GameBoot.Register();
        _host.Start(SceneNames.Start);
        if (!_host.RunUntil(() => Game.Menu.UISceneMenuController.instance is { isInit: true }, 600))
        {
            throw new InvalidOperationException("the menu did not come up");
        }
    }

    [IterationCleanup]
    public void Close() => _host?.Dispose();

    [Benchmark]
    public int ThreeMinuteRun()
    {
        HeadlessHost host = _host!;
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
