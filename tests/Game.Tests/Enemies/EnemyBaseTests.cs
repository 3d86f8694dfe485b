/*
 * Checks the rules enemies share: HP scaling, hits and death, drops, collisions between enemies,
 * the HP bar and reuse from the pool. A test edits the stat row first, because `Spawn` sets the
 * enemy up from it, then hits the enemy through `HP` or runs frames. Results are read from the
 * enemy itself, from the run's lists and pools, and from the drops, kills and job numbers that
 * `EnemyWorld` records through events.
 */
using System.Numerics;
using Engine.Core;
using Game.Car;
using Game.Data;

namespace Game.Tests.Enemies;

public sealed class EnemyBaseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so changed rows and recorded
    /// lists do not carry over to the next one.
    /// </summary>
    private readonly EnemyWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The base HP is 10. At 99 no band is reached and it stays 10; at 100 the factor 1.5 gives 15,
    /// at 250 the factor 2 gives 20. The band at 400 asks for 3, but `hpMultiMax` holds the factor
    /// at 2.5, which gives 25 however far the run goes.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(99f, 10f)]
    [InlineData(100f, 15f)]
    [InlineData(250f, 20f)]
    [InlineData(400f, 25f)]
    [InlineData(5000f, 25f)]
    public void HpGrowsWithTheLastDistanceBandReachedAndStopsAtTheCap(float distance, float hp)
    {
        DataEnemy row = _world.Row(IdEnemy.ENEMY_NORMAL);
        row.distanceAndHP = new Dictionary<int, float> { [100] = 1.5f, [250] = 2f, [400] = 3f };
        row.hpMultiMax = 2.5f;
        _world.Run.backgroundManager!.distance = distance;

        AbsEnemyController enemy = _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, 5f));

        Assert.Equal(hp, enemy.infoParameter.hp);
        Assert.Equal(hp, enemy.infoParameter.hpMax);
    }

    /// <summary>
    /// An empty table has no band to reach, so the factor must fall back to 1 and not to 0, which
    /// would spawn enemies without HP.
    /// </summary>
    [Fact]
    public void NoBandsGiveTheBaseHp() => Assert.Equal(1f, InfoParameterEnemy.HpMultiplier(new Dictionary<int, float>(), 900f));

    [Fact]
    public void AKillInsideTheViewDropsExplodesAndCountsOnceWhateverHitsFollow()
    {
        _world.Row(IdEnemy.ENEMY_NORMAL).itemSpawn = new Dictionary<IdItemInGame, float> { [IdItemInGame.MONEY] = 1f };
        // Read before the spawn takes a copy out; the same number after the kill shows that the
        // enemy went back exactly once.
        int warm = _world.Stored(IdEnemy.ENEMY_NORMAL);
        AbsEnemyController enemy = _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, 3f));

        // 4 of the 10 HP go, so the enemy lives on and no kill may be reported yet.
        enemy.HP(4f, true);
        Assert.Empty(_world.Kills);
        enemy.HP(AbsEnemyController.KillDamage, true);
        // The second deadly hit lands on an enemy that is already dead. It must not add another
        // kill, drop, job count or pool entry, which the single-item checks below would show.
        enemy.HP(AbsEnemyController.KillDamage, true);

        Assert.Single(_world.Kills);
        Assert.Equal(7f, _world.Kills[0].Score);
        Assert.Equal(new[] { 214, 210 }, _world.Jobs);
        Assert.Equal(new[] { (IdItemInGame.MONEY, new Vector3(0f, 3f, 0f)) }, _world.Drops);
        Assert.Contains(_world.Run.listObjectController, o => o.id == (int)IdObjIngame.EXPLODE);
        Assert.False(enemy.GameObject.ActiveSelf);
        Assert.DoesNotContain(enemy, _world.Run.listEnemyController);
        Assert.Equal(warm, _world.Stored(IdEnemy.ENEMY_NORMAL));
    }

    /// <summary>
    /// A kill here reports 214 and 210 first, then one more number that depends on the car's state:
    /// 212 at 40% HP without drones, 219 at full HP with one drone, 206 at full HP with two. The
    /// comparison covers order as well as content.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0, new[] { 214, 210, 212 })]
    [InlineData(1f, 1, new[] { 214, 210, 219 })]
    [InlineData(1f, 2, new[] { 214, 210, 206 })]
    public void KillCountersFollowTheCarsHpAndItsDronesInUse(float hpShare, int drones, int[] jobs)
    {
        var car = _world.Run.shipController!;
        car.infoParameterShip.hpCurrent = car.infoParameterShip.hpMax * hpShare;
        // Writes every mount, not only the used ones, so the count does not depend on what the car
        // started with.
        for (int i = 0; i < car.publicInfo!.listDronePosition.Count; i++)
        {
            car.publicInfo.listDronePosition[i].isBeUsing = i < drones;
        }

        _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, 3f)).HP(AbsEnemyController.KillDamage, true);

        Assert.Equal(jobs, _world.Jobs);
    }

    /// <summary>
    /// The enemy sits exactly on the upper or lower edge of the zoomed-out view, so the edge itself
    /// already counts as outside. Money has a share of 1, so a missing drop comes from the place
    /// and not from the roll. The enemy is still switched off.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void AKillOutsideTheZoomedOutViewLeavesNoDropExplosionOrCount(float side)
    {
        _world.Row(IdEnemy.ENEMY_NORMAL).itemSpawn = new Dictionary<IdItemInGame, float> { [IdItemInGame.MONEY] = 1f };
        AbsEnemyController enemy = _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, side * _world.HalfView));

        enemy.HP(AbsEnemyController.KillDamage, true);

        Assert.Empty(_world.Kills);
        Assert.Empty(_world.Drops);
        Assert.DoesNotContain(_world.Run.listObjectController, o => o.id == (int)IdObjIngame.EXPLODE);
        Assert.False(enemy.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnEnemyThatLeavesTheViewAndIsKilledInTheSameFrameGoesIntoItsPoolOnce()
    {
        // The list belongs to a shared instance, so older entries must go before the check for a
        // single entry can mean anything.
        RivalSpawner.Instance.listRivalPass.Clear();
        var rival = new Game.Progression.RivalData("Ada", 50, 0, false);
        AbsEnemyController car = RivalSpawner.Instance.Spawn(rival)!;
        int stored = _world.Stored(IdEnemy.RIVAL);
        _world.Run.listEnemyController.Add(car);
        car.Init(_world.Run, new Vector3(0f, 2f, 0f));
        car.GameObject.SetActive(true);

        // Both ways out run with no frame between them. Whichever comes second must find the enemy
        // already gone, or the pool would hold the car twice and hand one object to two spawns;
        // the last two asserts draw twice to rule that out.
        car.DisactiveEnemy();
        car.HP(AbsEnemyController.KillDamage, true);

        Assert.Equal(stored + 1, _world.Stored(IdEnemy.RIVAL));
        Assert.Single(RivalSpawner.Instance.listRivalPass);
        Assert.True(rival.played);
        Assert.Same(car, _world.Run.poolManager!.SpawnEnemy((int)IdEnemy.RIVAL));
        Assert.NotSame(car, _world.Run.poolManager.SpawnEnemy((int)IdEnemy.RIVAL));
    }

    /// <summary>
    /// With shares of a half, a quarter and a quarter, 40 rolls give fever, magnets and some empty
    /// results, hence fewer than 40 drops. The seed makes the rolls repeatable.
    /// </summary>
    [Fact]
    public void TheDropWalkFollowsTheWrittenOrderAndPassesOverFeverOnceTheBossEntryStarted()
    {
        DataEnemy row = _world.Row(IdEnemy.ENEMY_NORMAL);
        row.itemSpawn = new Dictionary<IdItemInGame, float>
        {
            [IdItemInGame.FEVER] = 0.5f,
            [IdItemInGame.NONE] = 0.25f,
            [IdItemInGame.MAGNET] = 0.25f,
        };
        row.numberItemSpawn = 40;
        Rng.Seed(3);
        _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, 0f)).SpawnItem(Vector3.Zero);
        Assert.Contains(_world.Drops, d => d.Id == IdItemInGame.FEVER);
        Assert.Contains(_world.Drops, d => d.Id == IdItemInGame.MAGNET);
        Assert.True(_world.Drops.Count < 40);

        _world.Drops.Clear();
        _world.Spawner.SpawnBoss();
        _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, 0f)).SpawnItem(Vector3.Zero);
        Assert.DoesNotContain(_world.Drops, d => d.Id == IdItemInGame.FEVER);

        // A fever roll now falls to the next entry, NONE, which gives nothing: only magnets come.
        Assert.All(_world.Drops, d => Assert.Equal(IdItemInGame.MAGNET, d.Id));
        // About a quarter of 40 rolls, some 10, should be magnets. If fever's half went to them as
        // well, the count would be near 30 and break the upper bound.
        Assert.InRange(_world.Drops.Count, 1, 20);
    }

    /// <summary>
    /// A single roll lands exactly on the given place. With three rolls each drop is offset from
    /// the one before it, by up to 1 across and 1.5 along, so the third may lie up to 3 and 4.5
    /// away from the start. The first drop is moved too.
    /// </summary>
    [Fact]
    public void OneRollDropsAtTheDeathPlaceAndSeveralRollsWalkAwayFromTheLastDrop()
    {
        DataEnemy row = _world.Row(IdEnemy.ENEMY_NORMAL);
        row.itemSpawn = new Dictionary<IdItemInGame, float> { [IdItemInGame.MONEY] = 1f };
        var at = new Vector3(1f, 2f, 0f);
        _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(1f, 2f)).SpawnItem(at);
        Assert.Equal(at, Assert.Single(_world.Drops).At);

        _world.Drops.Clear();
        row.numberItemSpawn = 3;
        _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(1f, 2f)).SpawnItem(at);
        Assert.Equal(3, _world.Drops.Count);
        for (int i = 0; i < 3; i++)
        {
            Vector3 from = i == 0 ? at : _world.Drops[i - 1].At;
            Assert.InRange(_world.Drops[i].At.X - from.X, -1f, 1f);
            Assert.InRange(_world.Drops[i].At.Y - from.Y, -1.5f, 1.5f);
        }

        Assert.NotEqual(at, _world.Drops[0].At);
    }

    /// <summary>
    /// The two stand 0.2 apart on each axis, close enough to touch in the first frame. At 10
    /// against 30 only the weaker dies; at equal HP neither survives.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, true, true)]
    [InlineData(10f, 30f, true, false)]
    [InlineData(30f, 10f, false, true)]
    public void TouchingEnemiesKillTheWeakerAndEqualsKillEachOther(float hpA, float hpB, bool aDies, bool bDies)
    {
        _world.Row(IdEnemy.ENEMY_NORMAL).hpBase = hpA;
        _world.Row(IdEnemy.ENEMY_NORMAL_2).hpBase = hpB;
        AbsEnemyController a = _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, 3f));
        AbsEnemyController b = _world.Spawn(IdEnemy.ENEMY_NORMAL_2, new Vector2(0.2f, 3.2f));

        _world.Frames(1);

        Assert.Equal((aDies, bDies), (!a.GameObject.ActiveSelf, !b.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheHpBarShowsAtTheFirstHitAndNeverShrinksBelowNothing()
    {
        AbsEnemyController enemy = _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, 3f));
        Assert.False(enemy.go_HP!.ActiveSelf);
        float full = enemy.publicInfoEnemy!.v3ScaleFillHP.X;

        enemy.HP(5f, true);
        Assert.True(enemy.go_HP.ActiveSelf);
        // 5 of 10 HP are left, so the fill is half its full width. The next hit of 40 overshoots
        // by 35 and the width must stop at 0, as a negative scale would mirror the bar.
        Assert.Equal(full / 2f, enemy.publicInfoEnemy.fillHP!.LocalScale.X, 4);

        enemy.HP(40f, true);
        Assert.Equal(0f, enemy.publicInfoEnemy.fillHP.LocalScale.X);
    }

    [Fact]
    public void ARespawnedEnemyStartsAfreshWithItsBarHidden()
    {
        AbsEnemyController enemy = _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, 3f));
        enemy.HP(AbsEnemyController.KillDamage, false);
        AbsEnemyController again = _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, 3f));

        // The pool returns the very same object, so a dead flag, lost HP or visible bar left from
        // its first life would show in the checks that follow.
        Assert.Same(enemy, again);
        Assert.False(again.isDie);
        Assert.Equal(10f, again.infoParameter.hp);
        Assert.False(again.go_HP!.ActiveSelf);
    }
}
