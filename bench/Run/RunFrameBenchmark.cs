using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bench.Common;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Bench.Run;

/// <summary>
/// One headless frame of a run as the game builds it: the run controller's frame order with the car steering under a
/// sweeping finger and firing its guns (normal cadence and advance bursts), 60 listed targets that take every hit
/// through the damage interface, the bullet clock moving 2,000 live bullets, and the physics of their contacts, hit
/// sparks and edge boxes. A filler gun re-fires, each frame, the filler bullets that ended, so the count stays at 2,000;
/// it uses a bullet kind the car does not, so the car's shots keep reusing their own pool. With road cars the 60
/// targets are real cars moving down the five lanes through their movers, dying inside the view with explosions and
/// kill counts, leaving at the bottom and coming back from their pools at the top. The mixed road does the same with
/// shooters firing their volleys, traps, missiles with their warnings and road blocks beside the cars.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class RunFrameBenchmark
{
    public const int BulletCount = 2000;
    public const int TargetCount = 60;

    private const IdWeapon FillerKind = IdWeapon.BULLET_SHIP_PINK;

    private HeadlessHost _host = null!;
    private int _frame;

    public enum RoadKind
    {
        Targets,
        Cars,
        Mixed,
    }

    [Params(RoadKind.Targets, RoadKind.Cars, RoadKind.Mixed)]
    public RoadKind Road { get; set; }

    private bool WithRoadCars => Road != RoadKind.Targets;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchRun.Start(out ScenePlayController run, WithRoadCars ? RoadFiller.UseToughRows : null);

        RoadFiller? road = null;
        if (WithRoadCars)
        {
            road = new GameObject("road").AddComponent<RoadFiller>();
            road.Run = run;
            road.Count = TargetCount;
            if (Road == RoadKind.Mixed)
            {
                // Missiles, traps and volleys would wreck the car within the warm-up; the frame is measured with it driving.
                road.LaneKinds = RoadFiller.MixedKinds;
                run.shipController!.infoParameterShip.hpMax = float.MaxValue;
                run.shipController.infoParameterShip.hpCurrent = float.MaxValue;
            }

            road.Fill();
        }
        else
        {
            for (int i = 0; i < TargetCount; i++)
            {
                run.listEnemyController.Add(SteadyTarget.Make(new Vector2(((i % 10) * 0.5f) - 2.25f, 3f + ((i / 10) * 1.1f)), new Vector2(0.4f, 0.5f)));
            }
        }

        RefillGun gun = new GameObject("filler gun").AddComponent<RefillGun>();
        gun.Pools = run.poolManager!;
        gun.Kind = FillerKind;
        gun.Width = 5f;
        gun.Bottom = -6f;
        gun.SpreadHeight = 16f;
        gun.FireAll(BulletCount, spread: true);

        _host.Input.DownAtScreen(FingerAt(0));
        _host.RunFrames(1200);
        if (Physics2D.ContactCount == 0 || KvbBulletManager.instance.SlotCount < BulletCount || !run.shipController!.CanShoot())
        {
            throw new InvalidOperationException("the run is not firing into its targets; the benchmark would measure an idle frame");
        }

        if (road != null && (road.Spawned <= TargetCount || run.listEnemyController.Count < TargetCount - 10))
        {
            throw new InvalidOperationException("the road cars are not coming and going; the benchmark would measure a still road");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ProcessState.ResetAll();
        _host.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        _host.Input.MoveToScreen(FingerAt(++_frame));
        _host.RunFrame();
    }

    /// <summary>The finger sweeps across the lower screen, about once every three seconds.</summary>
    private static Vector2 FingerAt(int frame) =>
        new(Screen.Width * (0.5f + (0.2f * MathF.Sin(frame * (2f * MathF.PI / 180f)))), Screen.Height * 0.25f);
}
