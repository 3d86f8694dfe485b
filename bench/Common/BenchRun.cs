using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;
using Game.Shots;

namespace Bench.Common;

/// <summary>A fresh headless engine with the game's layers and every process-wide part of a run forgotten, with the run scene built.</summary>
internal static class BenchRun
{
    /// <param name="beforeBuild">Runs once the engine is fresh and before the run scene is built (tuning data, say).</param>
    public static HeadlessHost Start(out ScenePlayController run, Action? beforeBuild = null)
    {
        Log.WriteToStandardError = false;
        var host = new HeadlessHost(rethrowExceptions: false);
        KvbTimer.ResetInstance();
        KvbBulletManager.ResetInstance();
        KvbRoutineRunner.ResetInstance();
        ObjectPoolManager.ResetInstance();
        SlowMotionController.ResetInstance();
        ResultCollection.ResetInstance();
        ScenePlayController.instance = null;
        DataController.instance = null;
        GameLayers.Register();
        beforeBuild?.Invoke();
        SceneManager.Register(SceneNames.GamePlay, RunSceneBuilder.Build);
        SceneManager.LoadSceneNow(SceneNames.GamePlay);
        host.RunFrames(1);
        run = ScenePlayController.instance ?? throw new InvalidOperationException("the run was not built");
        if (run.shipController == null)
        {
            throw new InvalidOperationException("the run has no car");
        }

        return host;
    }
}
