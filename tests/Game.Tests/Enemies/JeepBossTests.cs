using System.Numerics;
using Game.Data;
using Game.Enemies;
using Game.Run;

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
        boss.HP(AbsEnemyController.KillDamage, true);
        Assert.Equal(boss.infoParameter.hpMax, boss.infoParameter.hp);
        Assert.False(boss.isDie);
        Assert.Empty(_world.HpChanges);

        _world.UntilFighting(boss);
        Assert.False(boss.fxShield.ActiveSelf);
        Assert.False(boss.mColliderShield!.Enabled);
        Vector3 p = boss.Transform.Position;
        Assert.Equal(_world.Run.laneRacingController!.GetPosLane(Lane.LANE_3).X, p.X, 3);
        Assert.Equal(5f, p.Y, 3);
        boss.HP(10f, true);
        Assert.Single(_world.HpChanges);
        Assert.Equal(boss.infoParameter.hpMax - 10f, _world.HpChanges[0].Hp);
    }
}
