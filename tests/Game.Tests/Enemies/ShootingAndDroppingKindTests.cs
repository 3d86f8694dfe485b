/*
 * Checks enemies that shoot, explode or leave pick-ups when they die. Each test spawns its enemy
 * at a chosen place, then either lets frames pass or deals a killing hit. Volleys are judged by
 * the live bullets found in the bullet manager, and blasts by which neighbours are still
 * initialised. Pick-ups are read from two records of the world: Fans for those launched in a
 * spread and Drops for those asked for at a place.
 */
using System.Numerics;
using Game.Car;
using Game.Data;
using Game.Shots;

namespace Game.Tests.Enemies;

public sealed class ShootingAndDroppingKindTests : IDisposable
{
    private readonly EnemyWorld _world = new();

    /// <summary>
    /// This runs before any spawn, so the placed distances can be relied on; the explosion test
    /// sets its own speed afterwards.
    /// </summary>
    public ShootingAndDroppingKindTests() => _world.HoldRowsStill();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The band runs from one unit under the top of the view to three above its bottom. Inside it the first volley
    /// comes at once, three bullets 0.15 s apart, and the next four seconds later; above it the gun stays quiet.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, true, 3, 6)]
    [InlineData(0.5f, false, 3, 6)]
    [InlineData(-0.5f, true, 0, 0)]
    public void AShooterFiresThreeBulletVolleysAtTheCarEveryFourSecondsOnlyInsideItsBand(float offset, bool fromTop, int afterFirst, int afterSecond)
    {
        // Slow bullets keep the first volley alive until the last count, which is why that count
        // can be 6 and not only the newest 3.
        _world.Row(IdEnemy.ENEMY_SHOOTER).speedBullet = 0.5f;
        float size = _world.Run.cameraFollow!.OrthographicSize;
        float y = fromTop ? size + offset : offset;
        float laneX = _world.Run.laneRacingController!.GetPosLane(3).X;
        var shooter = (ShootEnemy)_world.Spawn(IdEnemy.ENEMY_SHOOTER, new Vector2(laneX, y));
        Assert.Equal(_world.Run.cameraFollow!.OrthographicSize - 1f, shooter.yStartShoot);

        _world.Frames(60);
        List<KvbBullet> first = Bullets(shooter);
        Assert.Equal(afterFirst, first.Count);
        Assert.All(first, b => Assert.True(b.transform.Position.X < laneX, "each bullet flies toward the car's side"));

        // The checks fall at about 1 s, 3.5 s and 4.5 s: after the first volley, just before the
        // second is due, and once its three bullets are out.
        _world.Frames(150);
        Assert.Equal(afterFirst, Bullets(shooter).Count);
        _world.Frames(60);
        Assert.Equal(afterSecond, Bullets(shooter).Count);
    }

    [Fact]
    public void AVolleyHoldsFireWhileTheCarIsLessThanThreeUnitsBelowTheShooter()
    {
        float carY = _world.CarAt.Y;
        // The shooter stands 2.5 above the car, under the required 3, so a full second passes
        // without a bullet.
        var shooter = (ShootEnemy)_world.Spawn(IdEnemy.ENEMY_SHOOTER, new Vector2(0f, carY + 2.5f));

        _world.Frames(60);

        Assert.Empty(Bullets(shooter));
    }

    /// <summary>
    /// The blast ring kills every car inside it, however many the kills take off the list while the ring walks it,
    /// and leaves traps and cars outside it; a car that drives out at the bottom unkilled blasts all the same.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnExplodingCarKillsTheCarsAroundItButNotTrapsOrFarCars(bool killed)
    {
        // The unkilled car starts half a unit under the view and covers 36 / 60 = 0.6 in one
        // frame, so it leaves at once and its neighbours are still around it.
        _world.Row(IdEnemy.ENEMY_EXPLODE).speedMove = killed ? 0f : 36f;
        float y = killed ? 2f : -_world.Run.cameraFollow!.OrthographicSize - 0.5f;
        var car = (ExplosionEnemy)_world.Spawn(IdEnemy.ENEMY_EXPLODE, new Vector2(0f, y));
        // The three cars are 1.2, 1.3 and 1.6 units away, while the far one is about 4.7 away.
        AbsEnemyController[] near =
        [
            _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(1.2f, y)),
            _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(-1.2f, y + 0.5f)),
            _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, y + 1.6f)),
        ];
        AbsEnemyController far = _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(-3.6f, y + 3f));
        AbsEnemyController trap = _world.SpawnInZone(IdEnemy.ENEMY_TRAP1, new Vector2(2.4f, y));

        if (killed)
        {
            car.HP(AbsEnemyController.KillDamage, true);
        }

        _world.Frames(2);
        // Two frames in, the blast is still running: the car stays listed, but its collider is
        // already off. It leaves the list and goes inactive only later.
        Assert.Contains(car, _world.Run.listEnemyController);
        Assert.False(car.mBoxs!.Enabled);
        _world.Frames(60);

        Assert.All(near, n => Assert.False(n.isInit));
        Assert.True(far.isInit);
        Assert.True(trap.isInit && trap.mBoxs!.Enabled);
        Assert.DoesNotContain(car, _world.Run.listEnemyController);
        Assert.False(car.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void TheCashTruckDiesIntoAFanOfCoinBagsEachTurnedAStepFurtherAndDrawnUnderTheLast(int rolls)
    {
        _world.Row(IdEnemy.ENEMY_BANK).numberItemSpawn = rolls;
        AbsEnemyController bank = _world.Spawn(IdEnemy.ENEMY_BANK, new Vector2(0f, 3f));

        bank.HP(AbsEnemyController.KillDamage, true);

        Assert.Equal(rolls, _world.Fans.Count);
        Assert.Empty(_world.Drops);
        for (int k = 0; k < rolls; k++)
        {
            Assert.Equal(IdItemInGame.MORE_MONEY, _world.Fans[k].Id);
            Assert.Equal(BankEnemy.LAYER_ORDER_START - k, _world.Fans[k].Layer);
            // Offsets are counted from the first bag, whatever its launch: with 4 rolls the last
            // is three steps round and three layers lower, and with 1 roll there is no step at
            // all.
            Vector2 expected = _world.Fans[0].Direction + (k * new Vector2(BankEnemy.OFFSET_DIRECTION_X, BankEnemy.OFFSET_DIRECTION_Y));
            Assert.Equal(expected.X, _world.Fans[k].Direction.X, 4);
            Assert.Equal(expected.Y, _world.Fans[k].Direction.Y, 4);
        }
    }

    [Fact]
    public void TheAmbulanceAsksForAHealthPickUpPerRollAtItsDeathPlace()
    {
        _world.Row(IdEnemy.ENEMY_AMBULANCE).numberItemSpawn = 3;
        AbsEnemyController ambulance = _world.Spawn(IdEnemy.ENEMY_AMBULANCE, new Vector2(1.2f, 4f));

        ambulance.HP(AbsEnemyController.KillDamage, true);

        // All three requests carry the exact place of death, with no spread between them.
        Assert.Equal(Enumerable.Repeat((IdItemInGame.HP, new Vector3(1.2f, 4f, 0f)), 3), _world.Drops);
    }

    [Fact]
    public void WithoutACurrentMissionTheMissionCarKeepsItsPictureAndDropsNoMissionItems()
    {
        var car = (CollectItemEnemy)_world.Spawn(IdEnemy.ENEMY_COLLECT_ITEM, new Vector2(0f, 4f));
        Assert.Equal(-1, car.CurrentMissionItem());
        // The picture's name is saved before the kill, so the last check shows that neither the
        // missing mission nor the death swapped it.
        string picture = car.publicInfoEnemy!.spEnemy!.Sprite!.Name;

        car.HP(AbsEnemyController.KillDamage, true);

        Assert.Empty(_world.Drops);
        Assert.Equal(picture, car.publicInfoEnemy.spEnemy.Sprite!.Name);
    }

    /// <summary>
    /// Walks every slot and keeps the active bullets whose owner is this very enemy. Inactive ones
    /// are skipped, so the result is the number in flight now, not the number ever fired.
    /// </summary>
    private static List<KvbBullet> Bullets(AbsEnemyController owner)
    {
        var found = new List<KvbBullet>();
        KvbBulletManager manager = KvbBulletManager.instance;
        for (int i = 0; i < manager.SlotCount; i++)
        {
            if (manager.GetSlot(i) is EnemyBullet { enemyController: { } shooter } bullet && ReferenceEquals(shooter, owner) && bullet.GameObject.ActiveSelf)
            {
                found.Add(bullet);
            }
        }

        return found;
    }
}
