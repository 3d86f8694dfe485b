using System.Numerics;
using Engine.Controls;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Bench.Common;

/// <summary>
/// The run with a crowd of bullets: the car firing under a sweeping finger into 60 targets (steady ones, or road cars
/// coming and going down the lanes) while a filler gun keeps the bullet count up. The headless run-frame benchmark
/// and the window's frame-time measurement both build it here, so they measure the same scene.
/// </summary>
internal static class BusyScene
{
    public const int BulletCount = 2000;
    public const int TargetCount = 60;

    private const float SparksPerBullet = 0.6f;

    private const IdWeapon FillerKind = IdWeapon.BULLET_SHIP_PINK;

    /// <summary>Fills a built run with the targets and the bullet crowd, then plays it until it fires into them.</summary>
    /// <param name="laneKinds">The kinds the road brings down its lanes, when not plain cars (the mixed road).</param>
    public static void Fill(EngineHost host, ScriptedInput input, ScenePlayController run, int bullets, bool roadCars, IdEnemy[]? laneKinds = null)
    {
        // The car is made to last: a run that ends would leave the benchmark timing the menu.
        run.shipController!.infoParameterShip.hpMax = run.shipController.infoParameterShip.hpCurrent = float.MaxValue;
        RoadFiller? road = null;
        if (roadCars)
        {
            // The cars' kills would call the stage boss and its defeat would end the run: the boss counts as called,
            // which also leaves the road to the filler's cars.
            run.spawnEnemyController!.spawnedBoss = true;
            road = new GameObject("road").AddComponent<RoadFiller>();
            road.Run = run;
            road.Count = TargetCount;
            if (laneKinds != null)
            {
                road.LaneKinds = laneKinds;
            }

            road.Fill();
            road.Warm();
        }
        else
        {
            RunLoad.AddTargets(run, TargetCount);
        }

        RunLoad.FillBullets(run, FillerKind, bullets);

        // No stage fires a crowd like this one, so the run's own warm-up leaves its sparks short: about one live spark
        // for every two bullets.
        int sparks = (int)(SparksPerBullet * bullets);
        run.poolManager!.TopUpGameObj((int)IdObjIngame.FIRE_COLLIDER, sparks);
        ShowAtOnce(run, IdObjIngame.FIRE_COLLIDER, sparks);

        input.DownAtScreen(FingerAt(0));
        for (int frame = 1; frame <= 1200; frame++)
        {
            input.MoveToScreen(FingerAt(frame));
            host.RunFrame();
        }

        if (Physics2D.ContactCount == 0 || KvbBulletManager.instance.SlotCount < bullets || !run.shipController!.CanShoot())
        {
            throw new InvalidOperationException("the run is not firing into its targets; the benchmark would measure an idle frame");
        }

        if (road != null && (road.Spawned <= TargetCount || run.listEnemyController.Count < TargetCount - 10))
        {
            throw new InvalidOperationException("the road cars are not coming and going; the benchmark would measure a still road");
        }
    }

    /// <summary>
    /// Shows every pooled effect of a kind at once, once: the lists that hold showing effects (the run's objects, the
    /// drawn sprites, the particles) then have the room the crowd can ever ask of them before any frame is timed. The
    /// effects end by themselves within the warm-up.
    /// </summary>
    private static void ShowAtOnce(ScenePlayController run, IdObjIngame kind, int count)
    {
        for (int i = 0; i < count; i++)
        {
            GameObject? effect = run.poolManager!.SpawnGameObj((int)kind);
            AbsObjectController? controller = effect?.GetComponent<AbsObjectController>();
            if (effect == null || controller == null)
            {
                return;
            }

            run.listObjectController.Add(controller);
            controller.Init(Vector3.Zero);
            effect.SetActive(true);
        }
    }

    /// <summary>The finger sweeps across the lower screen, about once every three seconds.</summary>
    public static Vector2 FingerAt(int frame) => RunLoad.FingerAt(frame);
}
