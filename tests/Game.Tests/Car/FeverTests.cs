/*
 * Covers the two fevers: which one the spawner offers, what the tempest level sets up, and how the
 * tempest gun fires and guides its bolts. Tests that need the whole level unlock FEVER_1 and take
 * a FEVER pick-up, while those about the gun alone set isFever1 on the car directly. Shots land in
 * the shared KvbBulletManager, and the Bolts helper reads them back from its slots. Calls to Shoot
 * act at once, but ending a fever or retargeting a bolt is checked only after a frame has run.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Tests.Car;

public sealed class FeverTests : IDisposable
{
    private readonly FeverWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each row gives whether FEVER_1 and FEVER_2 are owned, the game speed, and every result the
    /// spawner may return, where null means no fever. The speed limit is exclusive: at 1.6 FEVER2
    /// is not offered, at 1.7 it is. With both owned at 1.6, FEVER1 is returned each time and null
    /// must not appear.
    /// </summary>
    public static TheoryData<bool, bool, float, IdBonusLevel?[]> Choices => new()
    {
        { false, false, 3f, [null] },
        { true, false, 1f, [IdBonusLevel.FEVER1] },
        { false, true, 1.6f, [null] },
        { false, true, 1.7f, [IdBonusLevel.FEVER2] },
        { true, true, 1.6f, [IdBonusLevel.FEVER1] },
        { true, true, 2f, [IdBonusLevel.FEVER1, IdBonusLevel.FEVER2] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheChoiceFollowsTheOwnedPickUpsAndTheDragonNeedsASpeedAboveOnePointSix(bool fever1, bool fever2, float speed, IdBonusLevel?[] expected)
    {
        if (fever1)
        {
            _world.Profile.UnlockPickUp((int)IdPickUp.FEVER_1);
        }

        if (fever2)
        {
            _world.Profile.UnlockPickUp((int)IdPickUp.FEVER_2);
        }

        _world.Run.gameSpeed = speed;
        var seen = new HashSet<IdBonusLevel?>();
        // With both fevers available the result can differ from call to call, so 200 results are
        // gathered in a set; one call could not show that both occur and nothing else does.
        for (int i = 0; i < 200; i++)
        {
            seen.Add(_world.Run.spawnFeverController!.RequestSpawn());
        }

        // A set has no fixed order, so both sides are sorted before they are compared.
        Assert.Equal(expected.OrderBy(e => e).ToArray(), seen.OrderBy(e => e).ToArray());
    }

    [Fact]
    public void AFeverPickUpStartsTheTempestLevelWithItsCloudsAndItsAssetsChangeTime()
    {
        _world.Profile.UnlockPickUp((int)IdPickUp.FEVER_1);
        _world.Take(IdItemInGame.FEVER);

        Assert.True(_world.Car.stateParameterShip.isFever1);
        // The running fever must be the catalogue's own first entry, the same object and not an
        // equal one.
        Assert.Same(RunData.Config.dataTempestLevel[0], RunData.Fever);
        Assert.Equal(RunData.Config.dataTempestLevel[0]!.timeChangeState, RunData.TimeChangeState);
        CloudManager clouds = Assert.IsType<CloudManager>(_world.Run.bonusController);
        Assert.True(clouds.GameObject.ActiveSelf);
        float z0 = clouds.scrollCloud[0].Transform.Position.Z;
        // The clouds need TimeChangeState seconds to arrive; the extra 0.1 s puts the check just
        // after they reach their start position, compared to one decimal.
        _world.Seconds(RunData.TimeChangeState + 0.1f);
        float z1 = clouds.scrollCloud[0].Transform.Position.Z;
        Assert.Equal(clouds.scrollCloud[0].v3PositionStart.Z, z1, 1);
        Assert.True(z1 - z0 > 10f, "the clouds come about 12 units nearer");
    }

    [Fact]
    public void EachTempestShotLaunchesTwoHomingBoltsFromTheBarrelsOnlyInFeverOne()
    {
        var gun = (TempestGunBullet)((GunWeaponController)_world.Car.weaponController!).listWave[PublicInfoVehicle.SlotTempest];
        gun.Shoot();
        // Outside the fever Shoot must add no bolt at all, so the two counted further down come
        // from the second call alone.
        Assert.Empty(Bolts());

        _world.Car.stateParameterShip.isFever1 = true;
        gun.Shoot();
        List<TempestBullet> bolts = Bolts();
        Assert.Equal(2, bolts.Count);
        List<Engine.Core.Transform> barrels = _world.Car.publicInfo!.listTranPositionGunTempest;
        // No frame runs between the shot and this check, so the bolts have not moved and their
        // positions equal the barrels' exactly.
        Assert.Equal(barrels[0].Position, bolts[0].transform.Position);
        Assert.Equal(barrels[1].Position, bolts[1].transform.Position);
        Assert.All(bolts, b => Assert.Equal(1f, b.damage));

        // No enemy on the road: the bolts fly without a target.
        Assert.All(bolts, b => Assert.Null(b.HomingTarget));
    }

    [Fact]
    public void TheGunsBodiesShowForFeverOneOnlyAndEveryEffectHidesAtItsEnd()
    {
        var gun = (TempestGunBullet)((GunWeaponController)_world.Car.weaponController!).listWave[PublicInfoVehicle.SlotTempest];
        Assert.Equal(2, gun.fxBodyGun.Length);
        // The bus event is raised by hand, so the gun hears of FEVER2 without a pick-up being
        // taken.
        _world.Bus.OnStartBonusLevel!(IdBonusLevel.FEVER2);
        Assert.All(gun.fxBodyGun, fx => Assert.False(fx!.ActiveSelf));

        _world.Profile.UnlockPickUp((int)IdPickUp.FEVER_1);
        _world.Take(IdItemInGame.FEVER);
        Assert.All(gun.fxBodyGun, fx => Assert.True(fx!.ActiveSelf));
        // The body effects appear with the fever itself, while effectGuns are checked only after a
        // shot; both groups must be hidden once the fever ends.
        gun.Shoot();
        Assert.All(gun.effectGuns, fx => Assert.True(fx.ActiveSelf));

        _world.Buffs.ResetItemInUpdate();
        _world.Frames(1);
        Assert.All(gun.fxBodyGun, fx => Assert.False(fx!.ActiveSelf));
        Assert.All(gun.effectGuns, fx => Assert.False(fx.ActiveSelf));
    }

    [Fact]
    public void ABoltWhoseEnemyDiesTurnsToTheNearestEnemyLeft()
    {
        AbsEnemyController far = _world.Enemy(new Vector2(0f, 8f));
        var gun = (TempestGunBullet)((GunWeaponController)_world.Car.weaponController!).listWave[PublicInfoVehicle.SlotTempest];
        _world.Car.stateParameterShip.isFever1 = true;
        AbsEnemyController first = _world.Enemy(new Vector2(2f, 2f));
        gun.Shoot();
        List<TempestBullet> bolts = Bolts();
        // Only the presence of a target is checked here, not which of the two enemies it is.
        Assert.All(bolts, b => Assert.NotNull(b.HomingTarget));

        // Once this enemy is gone, far is the only one left, so it is the one target a bolt can
        // turn to in the next frame.
        first.DisactiveEnemy();
        _world.Frames(1);
        // A bolt that is no longer active after that frame is left out, as its target no longer
        // matters.
        Assert.All(bolts.Where(b => b.GameObject.ActiveSelf), b => Assert.Same(far.Transform, b.HomingTarget));
    }

    /// <summary>
    /// Collects the tempest bolts by type from every slot of the shared manager. It does not look
    /// at whether a bolt is active, so callers that care must filter.
    /// </summary>
    private static List<TempestBullet> Bolts()
    {
        var bolts = new List<TempestBullet>();
        KvbBulletManager manager = KvbBulletManager.instance;
        for (int i = 0; i < manager.SlotCount; i++)
        {
            if (manager.GetSlot(i) is TempestBullet bolt)
            {
                bolts.Add(bolt);
            }
        }

        return bolts;
    }
}
