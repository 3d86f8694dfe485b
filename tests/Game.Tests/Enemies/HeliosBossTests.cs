/*
 * Drives the Helios bosses through whole fights: spawn, `UntilFighting`, then hits or frames. The
 * drone tests take the rig through `Rig` and compare the guns, read back by `Armed`, with the boss
 * data turned into the same type by `Expected`. The rocket tests either wait for the boss to fire
 * or load a wave with their own settings and call `Shoot`. Shown warnings are read from the shared
 * list `WarningMissileBoss.Live`, and `Warn` places a single one without a boss.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Core;
using Game.Data;

namespace Game.Tests.Enemies;

/// <summary>The Helios bosses with the shipped data: drones and bolts, re-arming on a pattern change, death, and the rocket warnings' fuse and reach.</summary>
public sealed class HeliosBossTests : IDisposable
{
    private readonly BossWorld _world = new();

    public void Dispose()
    {
        // The time scale is static and one test lowers it to a tenth, so it is reset here or later
        // tests would run slowed down.
        Time.TimeScale = 1f;
        _world.Dispose();
    }

    public static TheoryData<IdBoss> Helios => new() { IdBoss.BOSS_3, IdBoss.MINI_BOSS_1, IdBoss.BOSS_4, IdBoss.BOSS_6 };

    [Theory]
    [MemberData(nameof(Helios))]
    public void ItEntersWithTwoDronesJoinedByBoltsThatGlideToTheirMountsAndDeathHidesThemAll(IdBoss id)
    {
        AbsBossController boss = _world.Spawn<AbsBossController>(id);
        HeliosDroneRig rig = Rig(boss);
        Assert.True(rig.IsShown);
        // Each bolt has to run from the boss's own connection point to that of its drone.
        // Comparing the references shows that the bolt will follow both ends as they move.
        Assert.Same(rig.posConnectDrone1, rig.lightningBoltScript1!.FromAnchor);
        Assert.Same(rig.droneLeftSpawn!.posConnectMainBoss!.Transform, rig.lightningBoltScript1.ToAnchor);
        Assert.Same(rig.posConnectDrone2, rig.lightningBoltScript2!.FromAnchor);
        Assert.Same(rig.droneRightSpawn!.posConnectMainBoss!.Transform, rig.lightningBoltScript2.ToAnchor);
        // Measured right after the spawn. The start must be more than 1 away, or ending within 0.2
        // of the mount would not show that the drone moved at all.
        float before = Vector3.Distance(rig.droneLeftSpawn.Transform.Position, rig.posDroneLeft!.Position);

        _world.UntilFighting(boss);
        _world.Frames(120);
        Assert.True(before > 1f);
        Assert.True(Vector3.Distance(rig.droneLeftSpawn.Transform.Position, rig.posDroneLeft.Position) < 0.2f, "the left drone did not reach its mount");
        Assert.True(Vector3.Distance(rig.droneRightSpawn.Transform.Position, rig.posDroneRight!.Position) < 0.2f, "the right drone did not reach its mount");

        // Twice the full HP kills in a single hit, and no frame runs afterwards, so drones and
        // bolts have to be hidden during the death call itself.
        boss.HP(boss.infoParameter.hpMax * 2f, true);
        Assert.False(rig.droneLeftSpawn.GameObject.ActiveSelf || rig.droneRightSpawn.GameObject.ActiveSelf);
        Assert.False(rig.lightningBoltScript1.GameObject.ActiveSelf || rig.lightningBoltScript2.GameObject.ActiveSelf);
        Assert.True(ResultCollection.Instance.hasDefeatedBoss);
    }

    [Theory]
    [MemberData(nameof(Helios))]
    public void APatternChangeReArmsTheDronesWithTheNewPatternsCountDamageAndRate(IdBoss id)
    {
        AbsBossController boss = _world.Spawn<AbsBossController>(id);
        HeliosDroneRig rig = Rig(boss);
        _world.UntilFighting(boss);
        Assert.Equal(Expected(boss, TypePattern.Pattern1), Armed(rig.droneLeftSpawn!));

        // Leaves 45% of the HP. The pattern need not change on the hit itself, so the test waits
        // up to 30 seconds of frames for it.
        boss.HP(boss.infoParameter.hpMax * 0.55f, true);
        Assert.True(_world.Host.RunUntil(() => boss.typePattern != TypePattern.Pattern1, 60 * 30), "the boss never changed pattern");
        DataDroneBoss now = Expected(boss, boss.typePattern);
        // Guards the test: if both patterns armed the drones alike, the two checks below would
        // pass even without any re-arming.
        Assert.NotEqual(Expected(boss, TypePattern.Pattern1), now);
        Assert.Equal(now, Armed(rig.droneLeftSpawn!));
        Assert.Equal(now, Armed(rig.droneRightSpawn!));
    }

    [Fact]
    public void TheClassicHeliosFiresItsDronesAndGunsAtEveryStopAndItsRocketsAtTheEndOfASeries()
    {
        var boss = _world.Spawn<BossHelios>(IdBoss.BOSS_3);
        _world.UntilFighting(boss);
        // The burst may be over or not yet have put a bullet in the air, so either sign of firing
        // counts.
        Assert.True(boss.drones.droneLeftSpawn!.bulletEnemyWaves!.isBursting || _world.LiveBullets(IdWeapon.BULLET_BOSS) > 0, "the entry stop fired nothing");
        var rockets = (HeliosRocketWave)boss.HeliosWeapon!.waveRocket!;
        Assert.True(_world.Host.RunUntil(() => rockets.isFiring, 60 * 40), "no rocket volley in a whole series");
        // The wave reports firing before its first warning is up, so the warning gets a wait of
        // its own.
        Assert.True(_world.Host.RunUntil(() => WarningMissileBoss.Live.Count > 0, 60 * 10), "the volley showed no warning");
    }

    [Fact]
    public void TheHeliosHFiresItsRocketVolleyFromItsRackAndItsDroneGunsFromSlotsZeroAndOne()
    {
        var boss = _world.Spawn<BossHeliosH>(IdBoss.BOSS_4);
        _world.UntilFighting(boss);
        Assert.IsType<DFAWaveMachineGun>(boss.lstSlotAttack[0].weapon!.listWave![0]);
        Assert.IsType<HeliosRocketWave>(boss.lstSlotAttack[2].weapon!.listWave![0]);
        // Gives the weapon half a second of frames to take up the moving drone's position before
        // the two places are compared.
        _world.Frames(30);
        Vector3 muzzle = boss.drones.droneLeftSpawn!.bulletEnemyWaves!.posShot!.Position;
        Assert.True(Vector3.Distance(muzzle, boss.lstSlotAttack[0].weapon!.Transform.Position) < 0.01f, "slot 0 does not ride on the left drone's gun");
        Assert.True(_world.Host.RunUntil(() => WarningMissileBoss.Live.Count > 0, 60 * 30), "no rocket warning");
    }

    [Theory]
    [InlineData(Lane.LANE_3, true)]
    [InlineData(Lane.LANE_4, false)]
    public void AWarningExplodesItsFuseInRealSecondsAfterItShowsAndHurtsTheCarOnlyOnItsLane(Lane lane, bool hurts)
    {
        var car = _world.Run.shipController!;
        // A known, high HP keeps the car alive and makes the result plain: 1000 - 25 = 975.
        car.infoParameterShip.hpMax = car.infoParameterShip.hpCurrent = 1000f;
        // Checks the starting lane, since the expected results only make sense for a car on lane
        // 3.
        Assert.Equal(Lane.LANE_3, HeliosRocketWave.NearestLane(_world.Run.laneRacingController!, car.Transform.Position.X));
        WarningMissileBoss warning = Warn(lane, 1f, 25f);

        // A world slowed to a tenth does not slow the fuse.
        Time.TimeScale = 0.1f;
        // A fuse of 1 second is 60 frames. The warning must still be up after 57 and gone after
        // 62; if it followed the slowed time scale it would take about 600.
        _world.Frames(57);
        Assert.True(warning.GameObject.ActiveSelf);
        Assert.Equal(1000f, car.infoParameterShip.hpCurrent);
        _world.Frames(5);
        Assert.False(warning.GameObject.ActiveSelf);
        Assert.Equal(hurts ? 975f : 1000f, car.infoParameterShip.hpCurrent, 3);
    }

    /// <summary>
    /// Half of 1.25 is 0.625. At 0.45 lanes the distance is 0.5625 and hits; at 0.5 it is exactly
    /// 0.625 and misses, so a car midway between two lanes is hit from neither.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.45f, true)]
    [InlineData(-0.45f, true)]
    [InlineData(0.5f, false)]
    [InlineData(-0.5f, false)]
    [InlineData(1f, false)]
    public void TheBlastReachesStrictlyLessThanHalfALaneFromItsCentre(float lanesAway, bool hit)
    {
        const float width = 1.25f;
        Assert.Equal(hit, WarningMissileBoss.InReach(2.5f + (lanesAway * width), 2.5f, width));
    }

    [Fact]
    public void AVolleyShowsItsWarningsAfterTheWaitLessTheFuseAndDrawnLanesNeverRepeatTwiceRunning()
    {
        var boss = _world.Spawn<BossHeliosH>(IdBoss.BOSS_4);
        _world.UntilFighting(boss);
        var wave = (HeliosRocketWave)boss.lstSlotAttack[2].weapon!.listWave![0];
        // Six entries make six rockets. They all name lane 1, so different lanes in the result can
        // only come from the random draw.
        var info = new InfoHeliosRocketWave { isRandomLand = true, timeWarning = 2f, timeDelayWaiting = 0.5f, fireRate = 0.1f, totalGun = 1, laneWarning = [Lane.LANE_1, Lane.LANE_1, Lane.LANE_1, Lane.LANE_1, Lane.LANE_1, Lane.LANE_1] };
        wave.InitOverride(info, 2, boss);
        // Set after `InitOverride`, so this is the value in force when `Shoot` runs.
        wave.isFollowingPlayer = false;
        var shown = new List<Lane>();
        int guns = 0;
        wave.Shoot();
        _world.Frames(89);
        Assert.Empty(WarningMissileBoss.Live);
        for (int f = 0; f < 60; f++)
        {
            _world.Frames(1);
            // Collects each gun index seen as a bit; the total stays 1 only if index 0 was the
            // only one used over all 60 frames.
            guns |= 1 << wave.indexHeadGunCurrent;
            foreach (WarningMissileBoss w in WarningMissileBoss.Live)
            {
                if (!shown.Contains(w.laneSpawnWarning) || shown[^1] != w.laneSpawnWarning)
                {
                    shown.Add(w.laneSpawnWarning);
                }
            }
        }

        // Shown at each launch, since the wait is shorter than the fuse; a single gun fires every rocket.
        Assert.Equal(6, WarningMissileBoss.Live.Count);
        Assert.Equal(1, guns);
        for (int i = 1; i < WarningMissileBoss.Live.Count; i++)
        {
            // Compares neighbours only: a lane may come back later in the volley, but not directly
            // after itself.
            Assert.NotEqual(WarningMissileBoss.Live[i - 1].laneSpawnWarning, WarningMissileBoss.Live[i].laneSpawnWarning);
        }
    }

    [Fact]
    public void FollowingWarningsLandOnTheCarsLane()
    {
        var boss = _world.Spawn<BossHeliosH>(IdBoss.BOSS_4);
        _world.UntilFighting(boss);
        var wave = (HeliosRocketWave)boss.lstSlotAttack[2].weapon!.listWave![0];
        // Random lanes stay switched on and the data names lane 1, so the warnings can match the
        // car's lane only if following takes precedence over both.
        wave.InitOverride(new InfoHeliosRocketWave { isRandomLand = true, timeWarning = 3f, timeDelayWaiting = 0f, fireRate = 0.1f, laneWarning = [Lane.LANE_1, Lane.LANE_1, Lane.LANE_1] }, 2, boss);
        wave.isFollowingPlayer = true;
        Lane carLane = HeliosRocketWave.NearestLane(_world.Run.laneRacingController!, _world.Run.shipController!.Transform.Position.X);
        wave.Shoot();
        // Long enough for all three launches, yet shorter than the 3 second fuse, so none of the
        // warnings has gone off.
        _world.Frames(110);

        // Three warnings in a row on one lane: drawn lanes that did not follow would never repeat.
        Assert.Equal(3, WarningMissileBoss.Live.Count);
        Assert.All(WarningMissileBoss.Live, w => Assert.Equal(carLane, w.laneSpawnWarning));
    }

    [Fact]
    public void RocketDataThatCannotRunIsMendedAndLoggedAsItLoads()
    {
        using LogCapture log = Log.Capture();
        // Two rocket settings sit in different places, one inside a skill and one in the boss
        // table, each with an impossible gun count. The third case is a boss whose pattern uses
        // the rocket skill but which has no entry in `heliosRockets`.
        var skill = new SlotSkill { typeSkill = TypeSkill.HeliosRocket, HeliosRocket = new InfoHeliosRocketWave { totalGun = 0 } };
        var config = new BossesConfig
        {
            heliosRockets = { [IdBoss.BOSS_3] = new InfoHeliosRocketWave { totalGun = -2 } },
            attacks =
            {
                [IdBoss.BOSS_4] = new DataInfoAttackBoss
                {
                    DataBossAttack =
                    {
                        [TypePattern.Pattern1] = new InforPattern
                        {
                            skillsInPattern = { [TypeSkill.HeliosRocket] = "2" },
                            allStateInPattern = { [0] = new StateInfo { listSkills = [skill] } },
                        },
                    },
                },
            },
        }.Validated();

        // Counts of 0 and -2 both become 1, with one log line each. The skill is read through the
        // test's own variable, so the correction has to reach the object that was passed in.
        Assert.Equal(1, skill.HeliosRocket.totalGun);
        Assert.Equal(1, config.heliosRockets[IdBoss.BOSS_3].totalGun);
        // Without a setting the boss still gets a usable entry for the pattern, one that does not
        // follow the player, and the gap is logged.
        Assert.False(config.RockShoots(IdBoss.BOSS_4)[TypePattern.Pattern1].followingPlayer);
        Assert.Equal(2, log.Count("totalGun"));
        Assert.True(log.Contains("without a rocket setting"));
    }

    /// <summary>
    /// Both boss classes hold a rig but are reached here through their base type. An id added to
    /// `Helios` that spawns another class fails with that class's name.
    /// </summary>
    private static HeliosDroneRig Rig(AbsBossController boss) => boss switch
    {
        BossHelios h => h.drones,
        BossHeliosH h => h.drones,
        _ => throw new InvalidOperationException(boss.GetType().Name + " is no Helios"),
    };

    /// <summary>
    /// Taken from the loaded boss data, so the expected values follow the shipped numbers when
    /// those change.
    /// </summary>
    private static DataDroneBoss Expected(AbsBossController boss, TypePattern pattern) => DataDroneBoss.From(boss.dataBossMove!.listPattern[pattern]);

    /// <summary>
    /// Packs what the gun is really loaded with into the data type, so that one comparison covers
    /// count, damage and rate.
    /// </summary>
    private static DataDroneBoss Armed(DroneBoss drone) => new()
    {
        numberBullet = drone.bulletEnemyWaves!.m_bulletNum,
        damage = drone.bulletEnemyWaves.damageBullet,
        firerate = drone.bulletEnemyWaves.fireRate,
    };

    private WarningMissileBoss Warn(Lane lane, float fuse, float damage)
    {
        var obj = _world.Run.poolManager!.SpawnGameObj((int)IdObjIngame.WARNING_ROCKET_BOSS)!;
        var warning = obj.GetComponent<WarningMissileBoss>()!;
        // Lane, fuse and damage are set before the warning is placed and switched on, so it is
        // complete when its first frame runs.
        warning.SetUpParameter(lane, fuse, damage, null);
        warning.Init(new Vector3(_world.Run.laneRacingController!.GetPosLane(lane).X, 0f, 0f));
        obj.SetActive(true);
        return warning;
    }
}
