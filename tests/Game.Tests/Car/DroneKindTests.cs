/*
 * Takes the drone kinds one after another and checks what each does to bullets, enemies, the game
 * speed or the car. The usual path is OwnOnly to leave a single kind to draw, TakeDrone to bring
 * it in, a change to its inforParameterDrone to get round numbers, and then either frames or a
 * direct Shoot. Frames count as sixtieths of a second, so intervals are turned into frame counts.
 * Bullets are read back from the shared bullet manager through the helper at the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Tests.Car;

public sealed class DroneKindTests : IDisposable
{
    private readonly FeverWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ANormalDroneFiresItsPairOnceItsIntervalIsStrictlyPassedThenAgainFromZero()
    {
        _world.OwnOnly(IdDrone.DRONE_NORMAL);
        var drone = (NormalDroneController)_world.TakeDrone()!;
        // At 60 frames a second, 15 frames make exactly 0.25 seconds, which is not yet past the
        // interval; the 16th frame is the first to fire.
        drone.inforParameterDrone.distTimeShoot = 0.25f;
        _world.Frames(15);
        Assert.Empty(Bullets<DroneBullet>());
        _world.Frames(1);
        List<DroneBullet> pair = Bullets<DroneBullet>();
        Assert.Equal(2, pair.Count);
        List<Transform> points = drone.publicInfor!.listTransPointAttack;
        Assert.Equal(points[0].Position.X, pair[0].transform.Position.X, 3);
        Assert.Equal(points[1].Position.X, pair[1].transform.Position.X, 3);
        Assert.All(pair, b => Assert.Equal(drone.inforParameterDrone.damage, b.damage));
        // Another 16 frames bring the second pair, making four bullets in all.
        _world.Frames(16);
        Assert.Equal(4, Bullets<DroneBullet>().Count);
    }

    /// <summary>
    /// Each case pairs a level with the muzzles expected in firing order. Level 1 uses muzzle 4 and
    /// level 3 uses 4 to 6, while level 4 switches to 0 to 3. Level 7 has no layout of its own and
    /// fires the same four.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 4 })]
    [InlineData(3, new[] { 4, 5, 6 })]
    [InlineData(4, new[] { 0, 1, 2, 3 })]
    [InlineData(7, new[] { 0, 1, 2, 3 })]
    public void AMissileDroneFiresOneMissilePerLevelUpToTheFourMissileLayout(int level, int[] muzzles)
    {
        using LogCapture log = Log.Capture();
        _world.OwnOnly(IdDrone.DRONE_MISSILE);
        var drone = (MissileDroneController)_world.TakeDrone()!;
        drone.inforParameterDrone.levelMainGun = level;
        // Shoot is called directly, so the drone's interval plays no part in the result.
        drone.weaponController!.Shoot();
        List<DroneBullet> missiles = Bullets<DroneBullet>();
        List<Transform> points = drone.publicInfor!.listTransPointAttack;
        Assert.Equal(muzzles.Select(m => points[m].Position).ToArray(), missiles.Select(b => b.transform.Position).ToArray());
        // Level 4 still fits and stays silent; level 7 is reported.
        Assert.Equal(level > 4, log.Contains("the layouts stop at 4"));
    }

    [Fact]
    public void AHomingDroneAimsAtTheNearestEnemyAboveIt()
    {
        _world.OwnOnly(IdDrone.DRONE_HOMING);
        var drone = (HomingDroneController)_world.TakeDrone()!;
        // Three candidates: one far above, one closer above and one below. The low one shows that
        // enemies beneath the drone are passed over.
        _world.Enemy(new Vector2(0f, 9f));
        AbsEnemyController near = _world.Enemy(new Vector2(-2f, 3f));
        _world.Enemy(new Vector2(-1.5f, -9f));
        drone.weaponController!.Shoot();
        DroneBullet bullet = Assert.Single(Bullets<DroneBullet>());
        Assert.Same(near.Transform, bullet.HomingTarget);
    }

    [Fact]
    public void APlasmaBeamHitsOncePerIntervalAndDealsTheUnfinishedShareWhenItLeavesTheSameSpawn()
    {
        _world.OwnOnly(IdDrone.DRONE_PLASMA);
        var drone = (PlasmaDroneController)_world.TakeDrone()!;
        // Round values make the sums easy to follow: a full hit of 10 every half second.
        drone.inforParameterDrone.distTimeShoot = 0.5f;
        drone.inforParameterDrone.damage = 10f;
        _world.Frames(30);
        Vector3 origin = drone.startPoint!.Position;

        // Beyond 10 units but short of the drawn end: the beam visibly reaches it, so it is hit.
        AbsEnemyController enemy = _world.Enemy(new Vector2(origin.X, origin.Y + DroneTemplates.BeamLength - 0.6f));
        enemy.infoParameter.hp = enemy.infoParameter.hpMax = 1000f;
        var hits = new List<float>();
        float hp = enemy.infoParameter.hp;
        // Watches health frame by frame for 72 frames, or 1.2 seconds. Full hits fall due at about
        // 0.5 and 1.0 seconds, which leaves some 0.2 seconds of contact not yet paid out.
        for (int f = 0; f < 72; f++)
        {
            _world.Frames(1);
            if (enemy.infoParameter.hp != hp)
            {
                hits.Add(hp - enemy.infoParameter.hp);
                hp = enemy.infoParameter.hp;
            }
        }

        Assert.Equal(new[] { 10f, 10f }, hits);
        // The drawn beam stops at the enemy's lower side, about 0.8 below its centre; the
        // comparison rounds to whole units.
        Assert.Equal(enemy.Transform.Position.Y - 0.8f, drone.plasmaLine!.GetPosition(1).Y, 0);

        // Moving the enemy far aside ends the contact. The leftover 0.2 of a 0.5-second interval
        // is worth 0.2 / 0.5 x 10 = 4, on top of the 20 already dealt.
        enemy.Transform.Position = new Vector3(40f, 0f, 0f);
        _world.Frames(2);
        // The contact since the last full interval, a fifth of a second or so, turns into its share of 10.
        Assert.InRange(1000f - 20f - enemy.infoParameter.hp, 3.5f, 4.2f);
        // With nothing in its way the beam is drawn to its own end point again.
        Assert.Equal(drone.endPosition!.Position, drone.plasmaLine.GetPosition(1));

        // Just past the drawn beam's end nothing is hit, though the ray once reached 10 units.
        enemy.Transform.Position = new Vector3(origin.X, drone.endPosition.Position.Y + 0.9f, 0f);
        hp = enemy.infoParameter.hp;
        // Forty frames are two thirds of a second, longer than the interval, so a beam that still
        // reached the enemy would have dealt a full hit by now.
        _world.Frames(40);
        Assert.Equal(hp, enemy.infoParameter.hp);
        Assert.Equal(drone.endPosition.Position, drone.plasmaLine.GetPosition(1));

        // A beam leaving an enemy that died and came back as another spawn hurts nobody.
        enemy.Transform.Position = new Vector3(origin.X, origin.Y + 3f, 0f);
        // Ten frames are about 0.17 seconds: enough to build up a share, too short for a full hit.
        _world.Frames(10);
        hp = enemy.infoParameter.hp;
        // A changed serial marks the same object as a new spawn. The share gathered against the
        // old one must be dropped, not charged to the new one.
        enemy.spawnSerial++;
        enemy.Transform.Position = new Vector3(40f, 0f, 0f);
        _world.Frames(2);
        Assert.Equal(hp, enemy.infoParameter.hp);
        // The stored contact time is cleared as well, so it cannot count towards the next enemy.
        Assert.Equal(0f, drone.tempTimeEnemyHpMinus);
    }

    [Fact]
    public void TheCutterSweepsEightyFramesFromEndToEndAndPlaysItsSoundAtEach()
    {
        _world.OwnOnly(IdDrone.DRONE_LAZER);
        var drone = (LazerCutterDroneController)_world.TakeDrone()!;
        // Starting at one end, 80 frames carry the cutter from 40 to -40, one degree a frame, and
        // the direction flips on arrival.
        drone.tempZposition = 40f;
        drone.directionMove = DirectionRotate.Right;
        _world.Frames(80);
        Assert.Equal(-40f, drone.tempZposition, 3);
        Assert.Equal(DirectionRotate.Left, drone.directionMove);
        Assert.Equal(-40f, drone.startPoint!.LocalRotation, 3);
        // The sweep follows the time scale: ten frames at a tenth of the speed make one degree,
        // from -40 to -39.
        Time.TimeScale = 0.1f;
        _world.Frames(10);
        Assert.Equal(-39f, drone.tempZposition, 3);
        // The time scale is static and outlives this test's world, so it is put back to normal
        // speed.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void AFreezeSlowsTheWorldToItsLimitAndPutsItBackToExactlyOneWithNoRowDrift()
    {
        _world.Profile.dataPlayer.listDroneInventory.Clear();
        _world.Profile.UnlockNewDrone((int)IdDrone.DRONE_FREEZE);
        float limit = RunData.Config.speedWithDroneFreeze;
        DataBlockManager rows = _world.Run.spawnEnemyController!.dataBlockManager!;
        // Seven freezes in a row let a small rounding error from slowing and restoring add up.
        // That is why the speed and the row distance are compared with exactly 1, without a
        // tolerance.
        for (int n = 0; n < 7; n++)
        {
            var drone = (FreezeDroneController)_world.TakeDrone()!;
            Assert.True(_world.Car.stateParameterShip.isBoostingFreeze);
            _world.Frames(80);
            // The slowdown goes in steps of 0.01, so it may end up to one step below the limit but
            // not above it.
            Assert.InRange(_world.Run.gameSpeedWithFreezeDrone, limit - 0.01f, limit);
            drone.ForceDestroy();
            // The restored values are read after one more frame, not straight after ForceDestroy.
            _world.Frames(1);
            Assert.Equal(1f, _world.Run.gameSpeedWithFreezeDrone);
            Assert.Equal(1f, rows.multiDistance);
            Assert.False(_world.Car.stateParameterShip.isBoostingFreeze);
        }
    }

    [Fact]
    public void AFreezesLifeGainsBothRampsAndTheRiseStartsARampBeforeItsEnd()
    {
        _world.OwnOnly(IdDrone.DRONE_FREEZE);
        var drone = (FreezeDroneController)_world.TakeDrone()!;
        float limit = RunData.Config.speedWithDroneFreeze;
        // Time for one ramp, at 0.01 of speed every 0.02 seconds. A limit of 0.5, for example,
        // would take 50 steps, or 1 second.
        float ramp = (1f - limit) / 0.01f * 0.02f;
        ShopDataDrone row = RunData.Config.listDataDrone[DataConfig.IndexOfDrone((int)IdDrone.DRONE_FREEZE)]!;
        // The row's duration is the time at full slowdown, with the fall and the rise added around
        // it. With a duration of 5 and a ramp of 1, the drone would live 7 seconds and begin the
        // rise at 6.
        Assert.Equal(row.listDurationOverLevel[0] + (2f * ramp), drone.inforParameterDrone.timeToDie, 3);
        Assert.Equal(drone.inforParameterDrone.timeToDie - ramp, drone.counterToStartIncreaseSpeed, 3);
    }

    [Fact]
    public void TheSawCirclesTheCarAndKillsWhatItTouches()
    {
        _world.OwnOnly(IdDrone.DRONE_SAW);
        var saw = (SawDroneController)_world.TakeDrone()!;
        Vector3 car = _world.Car.Transform.Position;
        // One frame puts the saw on its circle before the distance to the car is measured, in the
        // plane and without Z.
        _world.Frames(1);
        Assert.Equal(saw.Radius, Vector2.Distance(new Vector2(car.X, car.Y), new Vector2(saw.Transform.Position.X, saw.Transform.Position.Y)), 2);
        saw.ResetPosition(1);
        Assert.Equal(180f, saw.angle);

        AbsEnemyController enemy = _world.Enemy(new Vector2(saw.Transform.Position.X, saw.Transform.Position.Y));
        // The contact is handed over directly, so this part checks the saw's reaction without
        // relying on the physics step.
        saw.OnContact(enemy.GetComponent<Engine.Physics.Collider2D>()!);
        Assert.False(enemy.GameObject.ActiveSelf);

        // A trap is killed the same way; something tagged otherwise is left alone.
        AbsEnemyController trap = _world.Enemy(new Vector2(saw.Transform.Position.X, saw.Transform.Position.Y));
        trap.GameObject.Tag = StringHelper.TAG_TRAP;
        saw.OnContact(trap.GetComponent<Engine.Physics.Collider2D>()!);
        Assert.False(trap.GameObject.ActiveSelf);
        AbsEnemyController other = _world.Enemy(new Vector2(saw.Transform.Position.X, saw.Transform.Position.Y));
        other.GameObject.Tag = StringHelper.TAG_ITEM;
        saw.OnContact(other.GetComponent<Engine.Physics.Collider2D>()!);
        Assert.True(other.GameObject.ActiveSelf);
        // The survivor gets its enemy tag back, since it stays in the run for the frames that
        // follow.
        other.GameObject.Tag = StringHelper.TAG_ENEMY;

        // Through the physics: a car on the orbit is cut within one turn.
        Vector3 at = _world.Car.Transform.Position;
        // Standing one radius to the left of the car places the enemy on the saw's path, where the
        // turning saw must reach it.
        AbsEnemyController onOrbit = _world.Enemy(new Vector2(at.X - saw.Radius, at.Y));
        _world.Frames(70);
        Assert.False(onOrbit.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBuffDronesStartAndEndTheirBuffsWithTheDronesLife()
    {
        ItemVehicleController buffs = _world.Buffs;
        InfoParameterVehicle info = _world.Car.infoParameterShip;
        _world.Frames(200);

        _world.OwnOnly(IdDrone.DRONE_SHIELD);
        BaseDroneController shield = _world.TakeDrone()!;
        Assert.Equal(ShieldDroneController.Amor, info.amor);
        Assert.True(_world.Car.stateParameterShip.isAmoring);
        // The armour lasts as long as the drone; a tenth of a second past its life it must be
        // gone.
        _world.Seconds(shield.inforParameterDrone.timeToDie + 0.1f);
        Assert.Equal(0f, info.amor);

        _world.OwnOnly(IdDrone.DRONE_REP);
        BaseDroneController rep = _world.TakeDrone()!;
        var raised = new List<string>();
        // The handler records the end of the boost, and comparing the whole list shows that it is
        // raised exactly once.
        _world.Bus.OnDeActiveRepBoost += () => raised.Add("off");
        rep.ForceDestroy();
        _world.Frames(1);
        Assert.Equal(new[] { "off" }, raised);

        _world.OwnOnly(IdDrone.DRONE_NITRO);
        BaseDroneController nitro = _world.TakeDrone()!;
        Assert.True(_world.Car.stateParameterShip.isBoosting);
        _world.Seconds(nitro.inforParameterDrone.timeToDie + 0.5f);
        Assert.False(_world.Car.stateParameterShip.isBoosting);

        _world.OwnOnly(IdDrone.DRONE_REPAIR);
        // Half health leaves room for a heal to show.
        info.hpCurrent = info.hpMax / 2f;
        var repair = (RepairlDroneController)_world.TakeDrone()!;
        BaseDroneController second = _world.TakeDrone()!;
        // An interval of 100 seconds keeps the second drone from healing during the test, so the
        // gain can be put down to the first one.
        second.inforParameterDrone.distTimeShoot = 100f;
        Assert.True(buffs.fxDroneHp!.ActiveSelf);
        // A tenth of a second is 6 frames, so the 7 frames run here hold one heal of 5 and stop
        // well short of a second.
        repair.inforParameterDrone.distTimeShoot = 0.1f;
        repair.inforParameterDrone.damage = 5f;
        _world.Frames(7);
        Assert.Equal((info.hpMax / 2f) + 5f, info.hpCurrent, 3);
        // Both repair drones share one effect on the car. It has to stay on while the second is
        // alive and go out when that one ends too.
        repair.ForceDestroy();
        _world.Frames(1);
        Assert.True(buffs.fxDroneHp.ActiveSelf);
        second.ForceDestroy();
        _world.Frames(1);
        Assert.False(buffs.fxDroneHp.ActiveSelf);
    }

    [Fact]
    public void AHomingBulletsTrailStartsAfterItsLaunchAndIsClearedWhenItEnds()
    {
        _world.OwnOnly(IdDrone.DRONE_HOMING);
        var drone = (HomingDroneController)_world.TakeDrone()!;
        drone.weaponController!.Shoot();
        DroneBullet bullet = Assert.Single(Bullets<DroneBullet>());
        Assert.NotNull(bullet.mTrail);
        // The trail has no length at launch and gets mTime within the next four frames.
        Assert.Equal(0f, bullet.mTrail.Time);
        _world.Frames(4);
        Assert.Equal(bullet.mTime, bullet.mTrail.Time);
        // Switching the bullet off must bring the trail back to zero, so that a reused bullet does
        // not start with an old streak.
        bullet.GameObject.SetActive(false);
        Assert.Equal(0f, bullet.mTrail.Time);
    }

    /// <summary>
    /// Collects the listed bullets of one type by walking the manager's slots. Empty slots and
    /// other bullet types fail the type test and are skipped. The result is a snapshot in slot
    /// order, which is what lets the tests above match bullets to muzzles by position; bullets
    /// fired later need a new call.
    /// </summary>
    private static List<T> Bullets<T>()
        where T : KvbBullet
    {
        var list = new List<T>();
        KvbBulletManager manager = KvbBulletManager.instance;
        for (int i = 0; i < manager.SlotCount; i++)
        {
            if (manager.GetSlot(i) is T b)
            {
                list.Add(b);
            }
        }

        return list;
    }
}
