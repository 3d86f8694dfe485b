/*
 * Checks what happens when shots meet enemies, the car, a shield or the edge of the play area.
 * Each test places its targets, fires through ShotWorld and runs enough frames for the shot to
 * arrive, then looks at the recorded hits, the bullet's pool and the run's listObjectController,
 * where the sparks are listed. Frames leaves those listed objects alone unless stepObjects is set,
 * which lets a test look at a spark before it goes home.
 */
using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Tests.Shots;

public sealed class BulletHitTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so pools, list and run start
    /// fresh and Dispose closes them afterwards.
    /// </summary>
    private readonly ShotWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APlayerBulletHurtsTheEnemyThenLeavesASparkOnItThenEnds()
    {
        FixtureEnemy enemy = FixtureEnemy.Make(new Vector2(0f, 2f));
        KvbBullet bullet = _world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 0f, damage: 7f);
        (bool BulletOn, int Sparks)? atHit = null;
        // The snapshot is taken inside the hit itself, the one moment that shows the order: the
        // bullet is still on and no spark is listed when the damage lands.
        enemy.OnHit = () => atHit = (bullet.GameObject.ActiveSelf, _world.Run.listObjectController.Count);

        _world.Frames(30);

        Assert.Equal(new[] { (7f, true) }, enemy.Hits);
        Assert.Equal((true, 0), atHit);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Equal(1, _world.Stored(IdWeapon.BULLET_SHIP_BLUE));
        Assert.Equal(0, _world.Listed());

        AbsObjectController spark = Assert.Single(_world.Run.listObjectController);
        Assert.True(spark.GameObject.ActiveInHierarchy);
        Assert.Same(enemy.Transform, spark.Transform.Parent);
        // The bullet is off by now but keeps the place where it ended, so its explosion point can
        // still be compared with the spark.
        Vector3 point = bullet.mTransExplosion!.Position;
        Assert.Equal(point, spark.Transform.Position);

        // The run's pass over its objects sends the spark home once its particles are done, off the enemy it rode.
        _world.Frames(30, stepObjects: true);
        Assert.Empty(_world.Run.listObjectController);
        Assert.Null(spark.Transform.Parent);
        Assert.Equal(0, enemy.Transform.ChildCount);
        Assert.Equal(1, _world.StoredSparks());
    }

    /// <summary>
    /// What counts is the spark's own height, not the enemy's. If the spark sits 0.3 under the
    /// middle, an enemy turned by 180 at -7.1 holds it at -6.8 and it stays; at -7.5 it is at -7.2
    /// and goes home.
    /// </summary>
    [Theory]
    [InlineData(0f, -6.5f, true)]
    [InlineData(0f, -7.5f, false)]
    [InlineData(180f, -7.1f, true)]
    [InlineData(180f, -7.5f, false)]
    public void ASparkGoesHomeAsSoonAsWhatItRidesTakesItBelowTheView(float enemyTurn, float enemyY, bool stays)
    {
        // Hit from below, the spark sits under the enemy's middle; turned round, the enemy carries it above.
        FixtureEnemy enemy = FixtureEnemy.Make(new Vector2(0f, 2f));
        _world.Fire(IdWeapon.BULLET_SHIP_BLUE, new Vector2(0f, 1.4f), 0f);
        // Frames run one at a time and stop at the first spark, so it is examined fresh; the limit
        // of ten ends the loop if the bullet misses.
        for (int frame = 0; frame < 10 && _world.Run.listObjectController.Count == 0; frame++)
        {
            _world.Frames(1);
        }

        AbsObjectController spark = Assert.Single(_world.Run.listObjectController);
        float below = spark.Transform.LocalPosition.Y;
        // The offset has to be clearly below the middle, or the half turn in the later rows would
        // hardly move the spark.
        Assert.True(below < -0.1f);

        enemy.Transform.Rotation = enemyTurn;
        enemy.Transform.Position = new Vector3(0f, enemyY, 0f);
        // Turning the enemy by 180 mirrors the local offset, so the same distance is added above
        // the middle instead of below it.
        Assert.Equal(enemyY + (enemyTurn == 0f ? below : -below), spark.Transform.Position.Y, 4);
        // A single pass with no frame run before it: the spark has to react to its new position at
        // once.
        _world.StepObjects();

        Assert.Equal(stays, spark.GameObject.ActiveSelf);
        Assert.Equal(stays ? 1 : 0, _world.Run.listObjectController.Count);
    }

    [Fact]
    public void TheSparkNeverComesBackWithTheEnemyItWasShownOn()
    {
        // A killing hit switches the enemy off before the spark is placed: the spark stays where the hit was.
        FixtureEnemy victim = FixtureEnemy.Make(new Vector2(-2f, 2f), hp: 5f);
        _world.Fire(IdWeapon.BULLET_SHIP_BLUE, new Vector2(-2f, 0f), 0f, damage: 7f);
        _world.Frames(30);
        Assert.False(victim.GameObject.ActiveSelf);
        AbsObjectController spark = Assert.Single(_world.Run.listObjectController);
        // No parent means the spark is not tied to the enemy that was switched off, so it can stay
        // visible.
        Assert.Null(spark.Transform.Parent);
        Assert.True(spark.GameObject.ActiveInHierarchy);
        _world.Frames(30, stepObjects: true);
        Assert.Equal(1, _world.StoredSparks());

        // A spark riding an enemy that leaves the road goes home with it and stays off when the enemy is reused.
        FixtureEnemy rider = FixtureEnemy.Make(new Vector2(2f, 2f));
        _world.Fire(IdWeapon.BULLET_SHIP_BLUE, new Vector2(2f, 0f), 0f);
        _world.Frames(30);
        AbsObjectController riding = Assert.Single(_world.Run.listObjectController);
        Assert.Same(rider.Transform, riding.Transform.Parent);

        // No pass over the run's objects follows, so switching the enemy off must itself release
        // the spark.
        rider.GameObject.SetActive(false);
        Assert.Empty(_world.Run.listObjectController);
        Assert.Null(riding.Transform.Parent);
        rider.GameObject.SetActive(true);
        Assert.False(riding.GameObject.ActiveInHierarchy);
        // The count is still one: the second hit took the stored spark out of the pool, and it
        // came back once.
        Assert.Equal(1, _world.StoredSparks());
    }

    [Fact]
    public void SparksOfAVolleyOnAnEnemyDestroyedInTheFrameTheySpawnLeaveTheRunAndNeverComeBack()
    {
        // Two volleys hit in one frame; the second enemy is destroyed by its first hit, with the sparks placed on it.
        FixtureEnemy kept = FixtureEnemy.Make(new Vector2(-2f, 2f));
        FixtureEnemy doomed = FixtureEnemy.Make(new Vector2(2f, 2f));
        doomed.OnHit = () => GameObject.Destroy(doomed.GameObject);
        // Bullets of a volley share their start and speed, so they arrive in the same frame.
        for (int i = 0; i < 20; i++)
        {
            _world.Fire(IdWeapon.BULLET_SHIP_BLUE, new Vector2(-2f, 0f), 0f);
            _world.Fire(IdWeapon.BULLET_SHIP_BLUE, new Vector2(2f, 0f), 0f);
        }

        _world.Frames(30);
        Assert.Equal(20, kept.Hits.Count);
        // The enemy takes all twenty hits although the first one already asked for its
        // destruction, so sparks go on being placed on it within that frame.
        Assert.Equal(20, doomed.Hits.Count);
        Assert.False(doomed.IsAlive);
        // Forty sparks were placed; the twenty on the destroyed enemy must be gone from the run
        // without any pass over it.
        Assert.Equal(20, _world.Run.listObjectController.Count);
        Assert.All(_world.Run.listObjectController, spark => Assert.Same(kept.Transform, spark.Transform.Parent));

        _world.Frames(30, stepObjects: true);
        Assert.Empty(_world.Run.listObjectController);
        Assert.Equal(0, kept.Transform.ChildCount);

        // The next volley's sparks are live ones, each listed once.
        for (int i = 0; i < 20; i++)
        {
            _world.Fire(IdWeapon.BULLET_SHIP_BLUE, new Vector2(-2f, 0f), 0f);
        }

        _world.Frames(30);
        // A destroyed spark, or one handed out twice, would bring this count below twenty; the
        // check after it rules out extra entries.
        Assert.Equal(20, _world.Run.listObjectController.Distinct().Count(spark => spark.IsAlive && spark.GameObject.ActiveInHierarchy));
        Assert.Equal(20, _world.Run.listObjectController.Count);
    }

    [Fact]
    public void APiercingBulletHurtsEveryEnemyItCrossesWhereAPlainOneStopsAtTheFirst()
    {
        FixtureEnemy[] plainColumn = { FixtureEnemy.Make(new Vector2(-2f, 2f)), FixtureEnemy.Make(new Vector2(-2f, 4f)) };
        FixtureEnemy[] piercingColumn = { FixtureEnemy.Make(new Vector2(2f, 2f)), FixtureEnemy.Make(new Vector2(2f, 4f)) };
        KvbBullet plain = _world.Fire(IdWeapon.BULLET_SHIP_BLUE, new Vector2(-2f, 0f), 0f);
        KvbBullet piercing = _world.Fire(IdWeapon.BULLET_PIERCING, new Vector2(2f, 0f), 0f);
        Assert.IsType<PiercingBullet>(piercing);

        _world.Frames(60);

        Assert.Equal((1, 0), (plainColumn[0].Hits.Count, plainColumn[1].Hits.Count));
        Assert.Equal((1, 1), (piercingColumn[0].Hits.Count, piercingColumn[1].Hits.Count));
        Assert.False(plain.GameObject.ActiveSelf);
        Assert.True(piercing.GameObject.ActiveSelf);
        // Three hits leave three sparks: one from the plain bullet and two from the piercing one.
        Assert.Equal(3, _world.Run.listObjectController.Count);
    }

    [Fact]
    public void AnEnemyProjectileThatTakesHitsAbsorbsThePlayerBulletWithoutDamage()
    {
        // The target differs from an ordinary enemy in its layer alone, and that decides that the
        // bullet ends with no hit recorded and no spark.
        FixtureEnemy missile = FixtureEnemy.Make(new Vector2(0f, 2f), layer: GameLayers.BulletHealth);
        KvbBullet bullet = _world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 0f);

        _world.Frames(30);

        Assert.Empty(missile.Hits);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Empty(_world.Run.listObjectController);
    }

    [Fact]
    public void ABulletLeavingThePlayAreaEndsAtTheZoneBoxAndGoesBackToItsPool()
    {
        ShotWorld.ZoneBox(new Vector2(0f, 10f), new Vector2(20f, 1f));
        KvbBullet bullet = _world.Fire(IdWeapon.BULLET_AOE, Vector2.Zero, 0f, speed: 12f);

        // Thirty frames at speed 12 bring the bullet to y = 6, short of the box at 10. Sixty would
        // take it to 12, so it must have met the box by then.
        _world.Frames(30);
        Assert.True(bullet.GameObject.ActiveSelf);
        _world.Frames(30);

        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.False(bullet.shooting);
        Assert.Equal(0, _world.Listed());
        Assert.Equal(1, _world.Stored(IdWeapon.BULLET_AOE));
        Assert.Empty(_world.Run.listObjectController);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEnemyBulletHurtsTheCarUnlessItBoostsAndEndsEitherWay(bool boosting)
    {
        FixtureCar car = FixtureCar.Make(new Vector2(0f, -2f));
        car.stateParameterShip.isBoosting = boosting;
        FixtureEnemyBullet bullet = _world.FireEnemyBullet(Vector2.Zero, 180f, damage: 9f);

        _world.Frames(30);

        Assert.Equal(boosting ? Array.Empty<float>() : new[] { 9f }, car.Hits);
        // A boosting car still uses up the bullet, but with no damage there is no spark.
        Assert.Equal(boosting ? 0 : 1, _world.Run.listObjectController.Count);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Equal(1, _world.Stored(IdWeapon.BULLET_ENEMY));
    }

    [Fact]
    public void EachSideIgnoresItsOwnAndADroneShieldStopsEnemyBullets()
    {
        // The three encounters lie in separate lanes at x = -2, 2 and 0, so no shot can meet a
        // target meant for another.
        FixtureCar car = FixtureCar.Make(new Vector2(-2f, 2f));
        FixtureEnemy enemy = FixtureEnemy.Make(new Vector2(2f, -2f));
        var shield = new GameObject("shield") { Tag = StringHelper.TAG_DRONE_PROTECT };
        shield.Transform.Position = new Vector3(0f, -2f, 0f);
        shield.AddComponent<Engine.Physics.CircleCollider2D>().Radius = 0.5f;

        KvbBullet playerBullet = _world.Fire(IdWeapon.BULLET_SHIP_BLUE, new Vector2(-2f, 0f), 0f);
        FixtureEnemyBullet throughEnemy = _world.FireEnemyBullet(new Vector2(2f, 0f), 180f);
        FixtureEnemyBullet intoShield = _world.FireEnemyBullet(Vector2.Zero, 180f);

        _world.Frames(30);

        Assert.Empty(car.Hits);
        Assert.Empty(enemy.Hits);
        // Both bullets have passed through their own side and fly on; the third was stopped by the
        // shield, without a spark.
        Assert.True(playerBullet.GameObject.ActiveSelf);
        Assert.True(throughEnemy.GameObject.ActiveSelf);
        Assert.False(intoShield.GameObject.ActiveSelf);
        Assert.Empty(_world.Run.listObjectController);
    }

    [Fact]
    public void ASpawnHandsBackTheBulletStoredLastAndAnEmptiedPoolTakesNothingFromAnEarlierRun()
    {
        KvbBullet a = _world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 0f);
        KvbBullet b = _world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 0f);
        Assert.NotSame(a, b);

        a.GameObject.SetActive(false);
        b.GameObject.SetActive(false);
        // The pool works as a stack: b was stored after a, so it comes out first.
        Assert.Same(b, _world.Pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_BLUE));
        Assert.Same(a, _world.Pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_BLUE));

        KvbBullet flying = _world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 0f);
        // The pools are set up anew while this bullet is still out. When it ends it must not be
        // stored, or the new run would be handed a bullet of the old one.
        _world.Pools.Init(_world.Pools.dataResource!);
        flying.GameObject.SetActive(false);
        Assert.Equal(0, _world.Stored(IdWeapon.BULLET_SHIP_BLUE));
        Assert.NotSame(flying, _world.Pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_BLUE));
    }
}
