using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bench.Common;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Bench.Fever;

/// <summary>
/// One headless run frame in a bonus level with both drone mounts busy: the car flies in fever 1 (the tempest gun's
/// homing bolts, the clouds, the boxes on their paths) or fever 2 (the dragon's laser and crackle), a normal drone
/// fires its pairs and a plasma drone holds its beam, 60 listed targets take the hits and a filler gun keeps 2,000
/// bullets in flight. The fever and the drones are made to last the whole measurement.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class FeverRunBenchmark : PlayedFrameBenchmark
{
    public const int BulletCount = 2000;
    public const int TargetCount = 60;

    private ScenePlayController _run = null!;
    [Params(IdBonusLevel.FEVER1, IdBonusLevel.FEVER2)]
    public IdBonusLevel Fever { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Host = BenchRun.Start(out _run);
        AbsVehicleController car = _run.shipController!;
        ItemVehicleController buffs = car.itemVehicleController!;
        car.infoParameterShip.maxTimeFever1 = 1e6f;
        car.infoParameterShip.maxTimeFever2 = 1e6f;
        if (Fever == IdBonusLevel.FEVER1)
        {
            buffs.AddFever1();
        }
        else
        {
            buffs.AddFever2();
        }

        Host.RunFrames(1);
        RunLoad.AddTargets(_run, TargetCount);

        Mount(IdDrone.DRONE_NORMAL, 0);
        Mount(IdDrone.DRONE_PLASMA, 1);

        RunLoad.FillBullets(_run, IdWeapon.BULLET_SHIP_PINK, BulletCount);
        Host.Input.DownAtScreen(RunLoad.FingerAt(0));
        Host.RunFrames(1200);
        bool feverOn = Fever == IdBonusLevel.FEVER1 ? car.stateParameterShip.isFever1 : car.stateParameterShip.isFever2 && car.dragonFever2Controller!.lazerDragon!.isInit;
        if (!feverOn || _run.listDroneController.Count != 2 || KvbBulletManager.instance.SlotCount < BulletCount || Physics2D.ContactCount == 0)
        {
            throw new InvalidOperationException("the fever, the drones or the bullets are not running; the benchmark would measure an idle frame");
        }
    }

    protected override Vector2 FingerAt(int frame) => RunLoad.FingerAt(frame);

    /// <summary>A drone on a mount as the drone spawner puts it there, living for the whole measurement.</summary>
    private void Mount(IdDrone id, int mount)
    {
        DronePositionState position = _run.shipController!.publicInfo!.listDronePosition[mount];
        BaseDroneController drone = _run.poolManager!.SpawnDrone((int)id)!;
        drone.SetParentPos(position);
        _run.listDroneController.Add(drone);
        drone.Init(_run, 1, position.index, RunData.Config.listDataDrone[DataConfig.IndexOfDrone((int)id)]);
        drone.inforParameterDrone.timeToDie = 1e6f;
        drone.counterToDie = 1e6f;
    }
}
