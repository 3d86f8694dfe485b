using Engine.Controls;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;
using Game.Shots;

namespace Bench.Common;

/// <summary>A fresh engine with the game's layers and every process-wide part of a run forgotten, with the run scene built.</summary>
internal static class BenchRun
{
    /// <param name="beforeBuild">Runs once the engine is fresh and before the run scene is built (tuning data, say).</param>
    public static HeadlessHost Start(out ScenePlayController run, Action? beforeBuild = null) =>
        Start(() => new HeadlessHost(rethrowExceptions: false), out run, beforeBuild);

    /// <summary>The same with a host of the caller's making (the window, for the drawn benchmarks).</summary>
    public static T Start<T>(Func<T> makeHost, out ScenePlayController run, Action? beforeBuild = null)
        where T : EngineHost
    {
        Log.WriteToStandardError = false;
        T host = makeHost();
        KvbTimer.ResetInstance();
        KvbBulletManager.ResetInstance();
        KvbRoutineRunner.ResetInstance();
        ObjectPoolManager.ResetInstance();
        SlowMotionController.ResetInstance();
        ResultCollection.ResetInstance();
        ScenePlayController.instance = null;
        DataController.instance = null;
        SortingLayers.Define("Background", "Enemy", "Player", "Default", "Sky", "Top", "UI");
        GameLayers.Register();
        beforeBuild?.Invoke();
        SceneManager.Register(SceneNames.GamePlay, RunSceneBuilder.Build);
        SceneManager.LoadSceneNow(SceneNames.GamePlay);
        host.RunFrame();
        run = ScenePlayController.instance ?? throw new InvalidOperationException("the run was not built");
        if (run.shipController == null)
        {
            throw new InvalidOperationException("the run has no car");
        }

        return host;
    }

    public static void RunFrames(EngineHost host, int count)
    {
        for (int i = 0; i < count; i++)
        {
            host.RunFrame();
        }
    }
}
