using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Car;
using Game.Core;
using Game.Progression;
using Game.Shots;
using Game.Tests.Support;
using Engine.Storage;

namespace Game.Tests.Run;

/// <summary>
/// The game booted headless (<see cref="GameWorld"/>) on a fresh profile, ready to enter a run: <see cref="StartRun"/>
/// loads "01 GamePlay" and runs the frame whose start builds it. A run's tests stop at the menu's door: leaving the
/// run loads a plain scene with a camera in place of the menu, so what the run left behind (its result) stays to be
/// looked at.
/// </summary>
internal sealed class RunWorld : IDisposable
{
    /// <param name="prepare">Writes a first state into the store before the boot.</param>
    /// <param name="beforeBoot">Runs once the process-wide state is forgotten and before the root is built (test-owned tuning rows, say).</param>
    /// <param name="renderer">Receives every frame's drawing (a recording backend); nothing is drawn when none is given.</param>
    public RunWorld(
        float frameTime = 1f / 60f, Action<MemorySettingsStore>? prepare = null, Action? beforeBoot = null, int seed = GameWorld.DefaultSeed, DateTime? now = null,
        Engine.Rendering.IRenderBackend? renderer = null)
    {
        Boot = new GameWorld(prepare, now: now, frameTime: frameTime, seed: seed, beforeBoot: beforeBoot, renderer: renderer);
        SceneManager.Register(SceneNames.MainMenu, _ => new GameObject("Menu camera").AddComponent<Camera>());
    }

    public GameWorld Boot { get; }

    public HeadlessHost Host => Boot.Host;

    public DataController Root => Boot.Root;

    public ScenePlayController Run => Boot.Run;

    /// <summary>
    /// Loads the run scene at once and runs the frame that builds it. The car's start-of-run boost is stopped on the
    /// spot (no end sequence, the game speed back to 1) unless <paramref name="keepIntroBoost"/>, so tests of other
    /// parts start from plain driving.
    /// </summary>
    public ScenePlayController StartRun(bool keepIntroBoost = false)
    {
        Boot.EnterRun();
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

    public void Dispose() => Boot.Dispose();
}
