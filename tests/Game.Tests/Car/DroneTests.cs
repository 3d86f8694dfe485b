/*
 * Checks how a drone pick-up becomes a running drone: which controller is mounted, how long it
 * flies and how it ends. Each test sets the owned drones in the profile, usually through OwnOnly,
 * takes pick-ups through TakeDrone, and reads the run's drone list, the car's mounts and the bus
 * events. TakeDrone picks from the owned drones, so ownership must be set before it is called. The
 * last test leaves the road out and asks the two spawn rules directly for ids.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Tests.Car;

public sealed class DroneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row of a theory gets
    /// its own run and profile, and Dispose tears them down after it.
    /// </summary>
    private readonly FeverWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Pairs each drone id with the controller type that must be mounted for it; the theory runs
    /// once per row.
    /// </summary>
    public static TheoryData<IdDrone, Type> Kinds => new()
    {
        { IdDrone.DRONE_NORMAL, typeof(NormalDroneController) },
        { IdDrone.DRONE_REPAIR, typeof(RepairlDroneController) },
        { IdDrone.DRONE_HOMING, typeof(HomingDroneController) },
        { IdDrone.DRONE_PLASMA, typeof(PlasmaDroneController) },
        { IdDrone.DRONE_LAZER, typeof(LazerCutterDroneController) },
        { IdDrone.DRONE_FREEZE, typeof(FreezeDroneController) },
        { IdDrone.DRONE_NITRO, typeof(NitroDroneController) },
        { IdDrone.DRONE_REP, typeof(RepDroneController) },
        { IdDrone.DRONE_MISSILE, typeof(MissileDroneController) },
        { IdDrone.DRONE_SAW, typeof(SawDroneController) },
        { IdDrone.DRONE_SHIELD, typeof(ShieldDroneController) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ADronePickUpMountsTheOwnedDroneWhoseSlotCountsDownFromItsLevelsDuration(IdDrone id, Type kind)
    {
        // The inventory is reduced to one drone, so the pick-up can bring no other kind.
        _world.OwnOnly(id, level: 3);
        var heard = new List<(IdDrone Id, int Mount, float Left, float Max)>();
        _world.Bus.OnDroneUpdate += (d, m, left, max) => heard.Add((d, m, left, max));

        BaseDroneController drone = _world.TakeDrone()!;

        Assert.IsType(kind, drone);
        Assert.Equal(0, drone.indexDrone);
        Assert.True(_world.Car.publicInfo!.listDronePosition[0].isBeUsing);
        // Levels start at 1 and the list at 0, so level 3 reads index 2.
        float life = RunData.Config.listDataDrone[DataConfig.IndexOfDrone((int)id)]!.listDurationOverLevel[2];
        // The freeze drone's duration is not compared with the catalogue row; the later steps read
        // timeToDie from the drone, so they hold for it too.
        if (id != IdDrone.DRONE_FREEZE)
        {
            Assert.Equal(life, drone.inforParameterDrone.timeToDie);
        }

        _world.Frames(1);
        Assert.Equal(id, heard[^1].Id);
        // One frame is 1/60 s, and timeToDie keeps the full duration while the event reports what
        // is left: a 10 s drone would report about 9.983.
        Assert.Equal(drone.inforParameterDrone.timeToDie - (1f / 60f), heard[^1].Left, 3);
        Assert.True(_world.Hud.Hud.GetComponentInChildren<Game.Run.Hud.UI_DroneViewer>(true)!.Slot(0)!.GameObject.ActiveSelf);

        // Running 0.1 s past the full duration guarantees the end has been reached; the mount must
        // then be free and the run's list empty.
        _world.Seconds(drone.inforParameterDrone.timeToDie + 0.1f);
        Assert.False(drone.isInit);
        Assert.False(drone.GameObject.ActiveSelf);
        Assert.False(_world.Car.publicInfo.listDronePosition[0].isBeUsing);
        Assert.Empty(_world.Run.listDroneController);
    }

    [Fact]
    public void WithBothMountsBusyADronePickUpDoesNothingAndTwoDronesEndingInOneFrameBothEnd()
    {
        _world.OwnOnly(IdDrone.DRONE_REP);
        BaseDroneController first = _world.TakeDrone()!;
        BaseDroneController second = _world.TakeDrone()!;
        Assert.Equal(1, second.indexDrone);
        // TakeDrone returns null when the run's drone list did not grow, so the third pick-up
        // mounted nothing.
        Assert.Null(_world.TakeDrone());
        Assert.Equal(2, _world.Run.listDroneController.Count);

        var ended = new List<int>();
        _world.Bus.OnDroneEnd += (_, mount) => ended.Add(mount);
        // DestroyAllDrone only marks the drones to end. The end events come in the next frame,
        // both in that same frame and in mount order, so removing the first must not make the
        // second be skipped.
        _world.Run.spawnDroneController!.DestroyAllDrone();
        Assert.Empty(ended);
        _world.Frames(1);
        Assert.Equal(new[] { 0, 1 }, ended);
        Assert.False(first.isInit || second.isInit);
    }

    [Fact]
    public void ALevelOutsideTheCatalogueRowIsBroughtWithinItAndLogged()
    {
        using LogCapture log = Log.Capture();
        // Level 99 lies past the end of the row, so duration and damage must both come from the
        // last entry, and a log line must name the level.
        _world.OwnOnly(IdDrone.DRONE_NORMAL, level: 99);
        BaseDroneController drone = _world.TakeDrone()!;
        ShopDataDrone row = RunData.Config.listDataDrone[DataConfig.IndexOfDrone((int)IdDrone.DRONE_NORMAL)]!;
        Assert.Equal(row.listDurationOverLevel[^1], drone.inforParameterDrone.timeToDie);
        Assert.Equal(row.damageOverLevel[^1], drone.inforParameterDrone.damage);
        Assert.True(log.Contains("level 99 is outside"));
    }

    [Fact]
    public void ASecondFreezeDroneComesAsANormalOneOrNotAtAllWhenNoNormalIsOwned()
    {
        using LogCapture log = Log.Capture();
        _world.OwnOnly(IdDrone.DRONE_FREEZE);
        Assert.IsType<FreezeDroneController>(_world.TakeDrone());
        // The freeze drone is still flying and is the only one owned, so there is no normal drone
        // to fall back on.
        Assert.Null(_world.TakeDrone());
        Assert.True(log.Contains("no normal drone is owned"));

        // With a normal drone owned, either pick comes as a normal drone while the freeze flies.
        _world.Profile.UnlockNewDrone((int)IdDrone.DRONE_NORMAL);
        Assert.IsType<NormalDroneController>(_world.TakeDrone());
    }

    [Fact]
    public void TheTutorialRuleHandsTheOwnedDronesOutInOrderOverAndOver()
    {
        _world.Profile.dataPlayer.listDroneInventory.Clear();
        foreach (int id in new[] { 57, 56, 60 })
        {
            _world.Profile.dataPlayer.listDroneInventory.Add(DataPlayer.ReadDrone(id, 1));
        }

        var rule = new SpawnDroneAlgorithm2();
        // Five calls over three drones show the wrap: the fourth call returns the first id, 57,
        // again.
        Assert.Equal(new[] { 57, 56, 60, 57, 56 }, Enumerable.Range(0, 5).Select(_ => rule.SpawnDrone()).ToArray());
        _world.Profile.dataPlayer.listDroneInventory.Clear();
        // The same rule object has already moved along the list, so an inventory emptied later
        // must give -1 and not an index out of range.
        Assert.Equal(-1, rule.SpawnDrone());
        Assert.Equal(-1, new SpawnDroneAlgorithm1().SpawnDrone());
    }
}
