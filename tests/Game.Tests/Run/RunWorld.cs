using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Car;
using Game.Core;
using Game.Progression;
using Game.Shots;

namespace Game.Tests.Run;

/// <summary>
/// A fresh engine with the game's layers and the run scene registered, and every process-wide part of a run
/// forgotten; <see cref="StartRun"/> loads "01 GamePlay" and runs the frame whose start builds it.
/// </summary>
internal sealed class RunWorld : IDisposable
{
    public RunWorld(float frameTime = 1f / 60f)
    {
        Log.WriteToStandardError = false;
        Host = new HeadlessHost(frameTime);
        KvbTimer.ResetInstance();
        KvbBulletManager.ResetInstance();
        KvbRoutineRunner.ResetInstance();
        ObjectPoolManager.ResetInstance();
        SlowMotionController.ResetInstance();
        PiggyController.ResetInstance();
        ResultCollection.ResetInstance();
        RivalSpawner.ResetInstance();
        SlowMotionController.that = null;
        SlowMotionController.canSlowMotion = true;
        ScenePlayController.instance = null;
        DataController.instance = null;
        GameLayers.Register();
        SceneManager.Register(SceneNames.GamePlay, RunSceneBuilder.Build);
        SceneManager.Register(SceneNames.MainMenu, _ => new GameObject("Menu camera").AddComponent<Camera>());
    }

    public HeadlessHost Host { get; }

    public ScenePlayController Run => ScenePlayController.instance ?? throw new InvalidOperationException("no run built");

    /// <summary>
    /// Loads the run scene at once and runs the frame that builds it. The car's start-of-run boost is stopped on the
    /// spot (no end sequence, the game speed back to 1) unless <paramref name="keepIntroBoost"/>, so tests of other
    /// parts start from plain driving.
    /// </summary>
    public ScenePlayController StartRun(bool keepIntroBoost = false)
    {
        SceneManager.LoadSceneNow(SceneNames.GamePlay);
        Host.RunFrames(1);
        if (!keepIntroBoost)
        {
            StopIntroBoost(Run);
        }

        return Run;
    }

    private static void StopIntroBoost(ScenePlayController run)
    {
        ItemVehicleController? buffs = run.shipController?.itemVehicleController;
        if (buffs == null)
        {
            return;
        }

        buffs.isCountForEndBooster = false;
        buffs.counterBooster = 0f;
        buffs.fxBoosterNitro?.SetActive(false);
        run.shipController!.stateParameterShip.isBoosting = false;
        if (run.shipController.mBigCollider != null)
        {
            run.shipController.mBigCollider.Enabled = false;
        }

        run.gameSpeed = buffs.tempGameSpeed;
    }

    public void Dispose() => Host.Dispose();
}
