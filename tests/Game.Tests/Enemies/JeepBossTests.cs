/*
 * Spawns the boss into a small simulated world, steps frames and then reads the boss's public
 * state and the events the run raised. Most tests first call UntilFighting, because a hit during
 * the entry changes nothing and raises no hp event. Damage goes in through HP, while the gun,
 * volley and lane tests call the boss's or its move state's methods directly and edit the pattern
 * values they need first. Every test gets its own world, which Dispose closes.
 */
using System.Numerics;
using Game.Data;

namespace Game.Tests.Enemies;

/// <summary>The classic boss engine through the jeep: its shielded entry, its pattern change, its gun, its stops, its volleys and its win.</summary>
public sealed class JeepBossTests : IDisposable
{
    private readonly BossWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheJeepEntersShieldedAndIgnoresEveryHitUntilItReachesItsStop()
    {
        BossJunkyJeep boss = _world.Spawn<BossJunkyJeep>(IdBoss.BOSS_1);
        Assert.True(boss.fxShield!.ActiveSelf);
        Assert.True(ResultCollection.Instance.meetBoss);
        _world.Frames(10);
        // A killing hit is used on purpose: hp still equals hpMax and no hp event was recorded, so
        // the hit is dropped whole and not merely reduced.
        boss.HP(AbsEnemyController.KillDamage, true);
        Assert.Equal(boss.infoParameter.hpMax, boss.infoParameter.hp);
        Assert.False(boss.isDie);
        Assert.Empty(_world.HpChanges);

        _world.UntilFighting(boss);
        Assert.False(boss.fxShield.ActiveSelf);
        Assert.False(boss.mColliderShield!.Enabled);
        Vector3 p = boss.Transform.Position;
        // The entry ends in lane 3 at height 5, and from there the same HP call takes effect: 10
        // points off, one event carrying the new value.
        Assert.Equal(_world.Run.laneRacingController!.GetPosLane(Lane.LANE_3).X, p.X, 3);
        Assert.Equal(5f, p.Y, 3);
        boss.HP(10f, true);
        Assert.Single(_world.HpChanges);
        Assert.Equal(boss.infoParameter.hpMax - 10f, _world.HpChanges[0].Hp);
    }

    [Theory]
    [InlineData(600f, false)]
    [InlineData(601f, true)]
    public void ThePatternChangesOnlyOnceTheLostShareIsStrictlyAboveItsThreshold(float firstBlow, bool changed)
    {
        BossJunkyJeep boss = _world.Spawn<BossJunkyJeep>(IdBoss.BOSS_1);
        _world.UntilFighting(boss);
        Assert.Equal(1200f, boss.infoParameter.hpMax);

        boss.HP(firstBlow, true);
        Assert.Equal(changed, boss.isChangePattern);
        Assert.Equal(changed ? TypePattern.Pattern2 : TypePattern.Pattern1, boss.typePattern);
        Assert.Equal(changed, boss.effectLowHp!.ActiveSelf);

        // Later hits, however large, never change it again.
        boss.HP(1f, true);
        // In the 600 row it was the 1-point hit before this that crossed the threshold. The totals
        // reach 901 and 902, below 1200, so the boss is still alive for the checks on its pattern
        // and broken skin.
        boss.HP(300f, true);
        Assert.Equal(TypePattern.Pattern2, boss.typePattern);
        Assert.Equal(BossSkeletons.SkinBreak, boss.aniController!.skeletonAnimation!.SkinName);
    }

    [Fact]
    public void AKillingBlowThatPassesTheThresholdWinsFirstThenChangesThePatternThenReportsTheHp()
    {
        BossJunkyJeep boss = _world.Spawn<BossJunkyJeep>(IdBoss.BOSS_1);
        _world.UntilFighting(boss);
        var seen = new List<string>();
        // Both handlers write down the pattern in force at the moment they run, so the strings
        // prove the order of events and also the state each listener can rely on.
        _world.Run.evenGamePlayManager!.OnWin += () => seen.Add("win in " + boss.typePattern);
        _world.Run.evenGamePlayManager.OnBossHPChange += (_, hp) => seen.Add("hp " + (hp <= 0f) + " in " + boss.typePattern + " low " + boss.effectLowHp!.ActiveSelf);

        // One blow larger than the full 1200 hp both kills and crosses the pattern threshold,
        // which forces the two reactions into the same call.
        boss.HP(5000f, true);
        Assert.Equal(new[] { "win in Pattern1", "hp True in Pattern2 low True" }, seen);
        Assert.True(ResultCollection.Instance.hasDefeatedBoss);
        Assert.True(_world.Run.shipController!.stateParameterShip.isWin);
        Assert.False(boss.StateBoss!.bossMoveState!.isStartState);

        // The explosion and the kill count come 0.7 s of game time later; the boss goes back to its pool.
        _world.Frames(20);
        // Twenty frames are about 0.33 s at 60 frames a second, short of the 0.7 s delay, so the
        // boss must still be active here. The following wait gives up after 120 frames, or two
        // seconds.
        Assert.True(boss.GameObject.ActiveSelf);
        Assert.True(_world.Host.RunUntil(() => !boss.GameObject.ActiveSelf, 120));
        Assert.Contains((int)IdJobBase.KILL_BOSS, _world.Jobs);
        Assert.Equal((int)IdJobBase.DEFEAT_DIEGO, _world.Jobs[^1]);
        Assert.Equal(1, _world.Run.poolManager!.dicPoolBoss[(int)IdBoss.BOSS_1].Count);
    }

    [Fact]
    public void TheGunTurnsOneDegreeAFrameAndSnapsWithinTwoDegrees()
    {
        BossJunkyJeep boss = _world.Spawn<BossJunkyJeep>(IdBoss.BOSS_1);
        _world.UntilFighting(boss);
        boss.canUpdateAngleGun = true;
        boss.HanderGunDirection();
        float aim = boss.m_AngleGun;
        // The first call only serves to obtain the aim in m_AngleGun. Placing the old angle 90
        // degrees behind it gives a known distance to turn, wherever the aim points.
        boss.m_AngleOld = aim - 90f;
        for (int i = 0; i < 89; i++)
        {
            boss.HanderGunDirection();
        }

        // After 88 calls about two degrees are left and the 89th still turns by one only, so the
        // snap is for less than two. The next call lands on the aim. The bone is always expected
        // 180 degrees ahead of the stored angle.
        Assert.Equal(aim - 1f, boss.m_AngleOld, 3);
        Assert.Equal(aim - 1f + 180f, boss.aniController!.boneGun!.Rotation, 3);
        boss.HanderGunDirection();
        Assert.Equal(aim, boss.m_AngleOld, 3);
        Assert.Equal(aim + 180f, boss.aniController.boneGun.Rotation, 3);
    }

    [Fact]
    public void APatternChangeInTheMiddleOfAVolleySeriesSpeedsUpTheRemainingWaitsButKeepsTheCountAndTheAngle()
    {
        BossJunkyJeep boss = _world.Spawn<BossJunkyJeep>(IdBoss.BOSS_1);
        _world.UntilFighting(boss);
        // Five seconds pass before the listener is added below, so shots fired earlier do not
        // enter the count.
        _world.Frames(300);

        // The boss holds its stop, so only this series fires.
        boss.StateBoss!.bossMoveState!.EndState();
        InfoPattern first = boss.dataBossMove!.listPattern[TypePattern.Pattern1];
        InfoPattern second = boss.dataBossMove.listPattern[TypePattern.Pattern2];
        // The two patterns differ in both values so the result shows which one was read: four
        // volleys of two shots give 8, whereas nine volleys would give 18.
        first.numberBulletInOneWay = 4;
        first.fireRate = 1f;
        second.fireRate = 0.1f;
        second.numberBulletInOneWay = 9;
        var wave = (JunkeyJeepBulletWave)((BossWeaponController)boss.weaponController!).listWave![0];
        var shots = new List<float>();
        wave.m_shotFinishedCallbackEvents.AddListener(() => shots.Add(boss.m_AngleGun));
        boss.canUpdateAngleGun = true;
        boss.HanderGunDirection();
        float angle = boss.m_AngleGun;

        boss.Shoot();
        Assert.Equal(2, shots.Count);
        boss.ChangePattern();
        // The first wait began under the 1 s rate and keeps it, so nothing new comes after 5
        // frames and the second volley is there by frame 65. The two later waits use 0.1 s, about
        // 6 frames each, which brings the total to 8 by frame 72.
        _world.Frames(5);
        Assert.Equal(2, shots.Count);
        _world.Frames(60);
        Assert.Equal(4, shots.Count);
        _world.Frames(7);
        Assert.Equal(8, shots.Count);
        _world.Frames(60);
        Assert.Equal(8, shots.Count);
        // The series has ended, so the gun may turn again, yet its angle is the one taken before
        // the first shot.
        Assert.True(boss.canUpdateAngleGun);
        Assert.Equal(angle, boss.m_AngleGun, 3);
    }

    [Fact]
    public void AStopFiresTwoBulletsPerVolleyAndAStopWithNoVolleysTurnsTheGunAgainAtOnce()
    {
        BossJunkyJeep boss = _world.Spawn<BossJunkyJeep>(IdBoss.BOSS_1);
        _world.UntilFighting(boss);
        _world.Frames(300);
        boss.StateBoss!.bossMoveState!.EndState();
        var wave = (JunkeyJeepBulletWave)((BossWeaponController)boss.weaponController!).listWave![0];
        // The extra firing position must not add a shot: the volley stays at two, as in the series
        // test, which leaves this list alone.
        wave.listPosShot.Add(wave.listPosShot[0]);
        int shots = 0;
        wave.m_shotFinishedCallbackEvents.AddListener(() => shots++);
        boss.dataBossMove!.listPattern[TypePattern.Pattern1].numberBulletInOneWay = 1;
        boss.Shoot();
        Assert.Equal(2, shots);

        // No frame is stepped after this Shoot, so a series of zero volleys has to release the gun
        // inside the call itself.
        boss.dataBossMove.listPattern[TypePattern.Pattern1].numberBulletInOneWay = 0;
        boss.Shoot();
        Assert.Equal(2, shots);
        Assert.True(boss.canUpdateAngleGun);
    }

    [Fact]
    public void APatternWhosePointsAllNameTheCurrentLaneKeepsTheBossInItsLane()
    {
        BossJunkyJeep boss = _world.Spawn<BossJunkyJeep>(IdBoss.BOSS_1);
        BossMoveState move = boss.StateBoss!.bossMoveState!;
        move.pattern = new InfoPattern
        {
            listPointMove = [new PositionMove { lane = Lane.LANE_2, y = 4f }, new PositionMove { lane = Lane.LANE_2, y = 5f }],
        };
        Assert.Equal(Lane.LANE_2, move.RandomLaneTarget(Lane.LANE_2));
        // From lane 4 the points offer only lane 2, so the answer is certain although the choice
        // is random.
        Assert.Equal(Lane.LANE_2, move.RandomLaneTarget(Lane.LANE_4));
        move.pattern.listPointMove = [new PositionMove { lane = Lane.LANE_5, y = 4f }];
        // With lane 5 as both the only point and the current lane, the expected answer is lane 3,
        // so the fallback is not simply the lane passed in.
        Assert.Equal(Lane.LANE_3, move.RandomLaneTarget(Lane.LANE_5));
    }

    [Fact]
    public void EveryThirdStopTheBossRestsOnTopOfTheVolleyWait()
    {
        BossJunkyJeep boss = _world.Spawn<BossJunkyJeep>(IdBoss.BOSS_1);
        BossMoveState move = boss.StateBoss!.bossMoveState!;
        InfoPattern p = boss.dataBossMove!.listPattern[TypePattern.Pattern1];
        Assert.Equal(3f, p.numberPatternPlay);
        _world.UntilFighting(boss);
        var stops = new List<int>();
        // Starting at true makes the entry stop count: the boss already stands on the first frame,
        // which reads as a change from moving to standing. Later stops are caught by the same
        // change, once each.
        bool wasMoving = true;
        // The cap of 1800 frames, 30 s, ends the loop if the boss stops cycling; the list is then
        // too short and the comparison fails.
        for (int f = 0; f < 60 * 30 && stops.Count < 6; f++)
        {
            _world.Frames(1);
            if (wasMoving && !move.canMove)
            {
                stops.Add(move.countNumberPatternOneWay);
            }

            wasMoving = move.canMove;
        }

        // The entry is the first stop of the first series.
        Assert.Equal(new[] { 1, 2, 0, 1, 2, 0 }, stops);
    }
}
