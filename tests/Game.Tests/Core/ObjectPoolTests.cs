/*
 * Checks the object pools for bullets, items, enemies, bosses, effects, decorations, lights,
 * drones and cars. The constructor resets process state, starts the scenes, builds the root and
 * then gives the pool manager its templates. A spawn takes a stored object from the pool for its
 * id or, if there is none, copies a template. Switching an object off is what returns it, so tests
 * call SetActive(false) where a release call might be expected. Cars do not return this way, nor
 * do drones that were not yet set up.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Tests.Core;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PoolTemplates _templates = new();
    private readonly ObjectPoolManager _pools;

    public ObjectPoolTests()
    {
        ProcessState.ResetAll();
        TwoScenes.Start();
        RootBuilder.Build();
        _pools = ObjectPoolManager.Instance;
        _pools.Init(_templates);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SpawnsMakeSeparateCopiesAndReuseTheLastSwitchedOffFirst()
    {
        KvbBullet first = _pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_GREEN)!;
        KvbBullet second = _pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_GREEN)!;
        Assert.NotSame(first, second);
        Assert.Equal("bullet2", first.GameObject.Name);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Same(_pools, first.poolManager);

        first.GameObject.SetActive(true);
        second.GameObject.SetActive(true);
        // The pool works as a stack: second is switched off last, so it comes out first. The third
        // spawn finds the pool empty and makes a new copy.
        first.GameObject.SetActive(false);
        second.GameObject.SetActive(false);

        Assert.Same(second, _pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_GREEN));
        Assert.Same(first, _pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_GREEN));
        KvbBullet third = _pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_GREEN)!;
        Assert.NotSame(first, third);
        Assert.NotSame(second, third);
    }

    [Fact]
    public void AnObjectIsNeverStoredTwiceSoItIsNeverHandedOutTwice()
    {
        AbsItemInGame item = _pools.SpawnItem(1)!;
        item.GameObject.SetActive(true);
        item.GameObject.SetActive(false);

        // Switched on again without a spawn (a stray caller) and off: still one entry.
        item.GameObject.SetActive(true);
        item.GameObject.SetActive(false);

        Assert.Equal(1, _pools.dicPoolItemInGame[1].Count);
        // The two spawns tell a single entry from a double one: the first empties the pool, so the
        // second must give a different object.
        Assert.Same(item, _pools.SpawnItem(1));
        Assert.NotSame(item, _pools.SpawnItem(1));
    }

    [Fact]
    public void AnObjectLeftInADroppedPoolIsStoredOnceInTheNextAndHandedOutOnce()
    {
        var spark = new GameObject("spark");
        var dropped = new ObjectPooling<GameObject>(4);
        Assert.True(dropped.Store(spark));

        // A new run's pool of the same kind, the old one dropped with the spark still in it.
        var next = new ObjectPooling<GameObject>(4);
        // Membership belongs to one pool: being held by the dropped pool must neither count as
        // stored here nor block storing.
        Assert.False(next.Contains(spark));
        Assert.True(next.Store(spark));
        Assert.False(next.Store(spark));
        Assert.Equal(1, next.Count);

        Assert.Same(spark, next.New());
        // Taking an object out clears its membership, which is what lets it be stored again below.
        Assert.False(next.Contains(spark));
        // An empty pool returns null and makes nothing itself; creating copies is left to its
        // user.
        Assert.Null(next.New());
        Assert.True(next.Store(spark));
    }

    [Fact]
    public void EveryFamilyComesFromItsOwnTemplateAndGoesBackToItsOwnPool()
    {
        AbsEnemyController enemy = _pools.SpawnEnemy((int)IdEnemy.ENEMY_EXPLODE)!;
        AbsEnemyController boss = _pools.SpawnBoss((int)IdBoss.BOSS_1)!;
        AbsEnemyController trap = _pools.SpawnEnemyWithZone((int)IdEnemy.ENEMY_TRAP1, TypeZone.GRAVE)!;
        GameObject effect = _pools.SpawnGameObj((int)IdObjIngame.SCORE_ENEMY)!;
        AbsDecorateController decoration = _pools.SpawnDecorate(2, TypeZone.CYBER)!;

        Assert.Equal("enemy2", enemy.GameObject.Name);
        Assert.Equal("boss1", boss.GameObject.Name);
        Assert.Equal("trap1-zone3", trap.GameObject.Name);
        Assert.Equal("effect4", effect.Name);
        Assert.Equal("decoration2", decoration.GameObject.Name);
        Assert.Equal(1, ((PoolTemplates.Enemy)enemy).SetUps);
        Assert.Equal((int)IdBoss.BOSS_1, boss.id);

        foreach (GameObject obj in new[] { enemy.GameObject, boss.GameObject, trap.GameObject, effect, decoration.GameObject })
        {
            obj.SetActive(true);
        }

        // As with the drones, isInit is set before the switch-off; the last check expects the
        // decoration back.
        decoration.isInit = true;
        foreach (GameObject obj in new[] { enemy.GameObject, boss.GameObject, trap.GameObject, effect, decoration.GameObject })
        {
            obj.SetActive(false);
        }

        Assert.Equal(1, _pools.dicPoolEnemy[(int)IdEnemy.ENEMY_EXPLODE].Count);
        Assert.Equal(1, _pools.dicPoolEnemy[(int)IdEnemy.ENEMY_TRAP1].Count);
        Assert.Equal(1, _pools.dicPoolBoss[(int)IdBoss.BOSS_1].Count);
        // Ordinary and zone enemies share dicPoolEnemy under their own ids, but bosses have a
        // separate dictionary, so a boss id must not show up here.
        Assert.False(_pools.dicPoolEnemy.ContainsKey((int)IdBoss.BOSS_1));
        Assert.Same(effect, _pools.SpawnGameObj((int)IdObjIngame.SCORE_ENEMY));
        Assert.Same(decoration, _pools.SpawnDecorate(2, TypeZone.CYBER));
    }

    [Fact]
    public void TheCarComesFromTheFirstTemplateWithItsIdAndNeverReturns()
    {
        var car = (PoolTemplates.Car)_pools.SpawnShip((int)IdVehicle.VEHICLE5)!;

        // The copy comes from template 0 although VEHICLE5 is asked for, while its id and its pool
        // key follow the request.
        Assert.Equal("car0", car.GameObject.Name);
        Assert.Equal((int)IdVehicle.VEHICLE5, car.id);
        Assert.Equal(1, car.SetUps);

        car.GameObject.SetActive(true);
        car.GameObject.SetActive(false);
        // The indexer would throw if the pool did not exist, so zero means a pool that was made
        // but got nothing back.
        Assert.Equal(0, _pools.dicPoolCharacter[(int)IdVehicle.VEHICLE5].Count);
    }

    [Fact]
    public void ADroneIsSwitchedOnWhenSpawnedAndComesBackOnlyWhileAlive()
    {
        BaseDroneController drone = _pools.SpawnDrone((int)IdDrone.DRONE_HOMING)!;
        Assert.True(drone.GameObject.ActiveSelf);
        Assert.Equal("drone2", drone.GameObject.Name);

        // Switched off before its run set-up: not stored.
        drone.GameObject.SetActive(false);
        Assert.Equal(0, _pools.dicPoolDrones[(int)IdDrone.DRONE_HOMING].Count);

        drone.GameObject.SetActive(true);
        // This flag decides whether the switch-off stores the drone; with it set, the next spawn
        // gets the same object, switched on.
        drone.isInit = true;
        drone.GameObject.SetActive(false);

        BaseDroneController again = _pools.SpawnDrone((int)IdDrone.DRONE_HOMING)!;
        Assert.Same(drone, again);
        Assert.True(again.GameObject.ActiveSelf);
    }

    [Fact]
    public void AZoneWithoutLightsGivesNothingAndMakesNoPool()
    {
        Assert.Null(_pools.SpawnDecorateOutLane(0, TypeZone.ICE));
        // A zone without light templates must not leave an empty pool behind, so the dictionary is
        // checked as well as the result.
        Assert.Empty(_pools.dicLights);

        Assert.Equal("light1", _pools.SpawnDecorateOutLane(1, TypeZone.CYBER)!.GameObject.Name);
        Assert.Single(_pools.dicLights);
    }

    [Fact]
    public void InitEmptiesEveryPoolKeepsTheFirstAssetAndOldObjectsDoNotComeBack()
    {
        KvbBullet bullet = _pools.SpawnBullet(0)!;
        bullet.GameObject.SetActive(true);
        _pools.SpawnEnemy(1);
        _pools.SpawnDrone((int)IdDrone.DRONE_NORMAL);

        using LogCapture log = Log.Capture();
        // This call offers a different asset, which is refused with a log line; the next repeats
        // the one already held. Afterwards the pools are empty and dataResource is unchanged.
        _pools.Init(new PoolTemplates(count: 1));
        _pools.Init(_templates);

        Assert.Same(_templates, _pools.dataResource);
        Assert.True(log.Contains("the first one is kept"));
        Assert.Empty(_pools.dicPoolBullet);
        Assert.Empty(_pools.dicPoolEnemy);
        Assert.Empty(_pools.dicPoolDrones);

        // Spawned before the emptying: switched off now, it has no pool to go back to.
        bullet.GameObject.SetActive(false);
        // The late switch-off must not make a new pool either, or a bullet from before the
        // emptying could be handed out again.
        Assert.Empty(_pools.dicPoolBullet);
        Assert.Equal("bullet3", _pools.SpawnBullet(3)!.GameObject.Name);
    }

    [Fact]
    public void ObjectsDestroyedWithTheirSceneAreNeverHandedOut()
    {
        KvbBullet bullet = _pools.SpawnBullet(0)!;
        bullet.GameObject.SetActive(true);

        // Unloading the scene switches the bullet off, which stores it, and then destroys it.
        TwoScenes.Load(_host, "B");
        Assert.False(bullet.IsAlive);

        // The manager outlives the scene change, so the next spawn must not return the destroyed
        // bullet that was stored during the unload.
        KvbBullet fresh = _pools.SpawnBullet(0)!;
        Assert.True(fresh.IsAlive);
        Assert.NotSame(bullet, fresh);
    }

    [Fact]
    public void TheWarmUpMakesItsCopiesInOrderAndKeepsPoolsThatExist()
    {
        _pools.CreateNewPoolBullet(0);
        // This bullet was never switched on, so no switch-off would store it and it is stored by
        // hand. It is the one copy the warm-up must keep.
        _pools.dicPoolBullet[0].Store(_pools.SpawnBullet(0)!);

        _pools.InitCreateObject(
            new[] { new ObjectInit(0, 2), new ObjectInit(0, 1), new ObjectInit(1, 0) },
            new[] { new ObjectInit((int)IdObjIngame.EXPLODE, 3) },
            new[] { new ObjectInit(2, 1) },
            new[] { new ObjectInit((int)IdEnemy.ENEMY_NORMAL, 2) },
            new[] { new ObjectInit((int)IdEnemy.ENEMY_TRAP1, 1) });

        // One stored earlier plus 2 plus 1 makes 4: a repeated id adds to its pool instead of
        // replacing it. A count of 0 still makes the pool, but leaves it empty.
        Assert.Equal(4, _pools.dicPoolBullet[0].Count);
        Assert.Equal(0, _pools.dicPoolBullet[1].Count);
        Assert.Equal(3, _pools.dicPoolGameObj[(int)IdObjIngame.EXPLODE].Count);
        Assert.Equal(1, _pools.dicPoolItemInGame[2].Count);
        Assert.Equal(2, _pools.dicPoolEnemy[(int)IdEnemy.ENEMY_NORMAL].Count);

        // Warm-up copies are set up and stored switched off.
        GameObject explosion = _pools.SpawnGameObj((int)IdObjIngame.EXPLODE)!;
        Assert.False(explosion.ActiveSelf);
        Assert.Equal((int)IdObjIngame.EXPLODE, explosion.GetComponent<AbsObjectController>()!.id);

        // Without a profile and its stage, the warm-up's zone enemies are made for the first zone.
        Assert.Equal("trap1-zone0", _pools.SpawnEnemyWithZone((int)IdEnemy.ENEMY_TRAP1, TypeZone.DESERT)!.GameObject.Name);
    }

    [Fact]
    public void AMissingTemplateGivesNothingAndIsReportedOnce()
    {
        using LogCapture log = Log.Capture();

        Assert.Null(_pools.SpawnBullet(40));
        // Asked twice on purpose: the second request must also return null, but without a second
        // log line.
        Assert.Null(_pools.SpawnBullet(40));
        Assert.Null(_pools.SpawnEnemy(77));
        Assert.Null(_pools.SpawnEnemyWithZone((int)IdEnemy.ENEMY_TRAP2, TypeZone.CYBER));

        Assert.Equal(1, log.Count("ObjectPoolManager: bullet 40"));
        Assert.Equal(1, log.Count("ObjectPoolManager: enemy 77"));
        // Zone enemies have their own message, in which 8 is the id of ENEMY_TRAP2.
        Assert.Equal(1, log.Count("ObjectPoolManager: zone enemy 8"));
    }

    [Fact]
    public void ReusingABulletAllocatesNothing()
    {
        KvbBullet bullet = _pools.SpawnBullet(0)!;
        // Ten rounds run first, so that one-time allocations fall outside the measurement.
        for (int i = 0; i < 10; i++)
        {
            Cycle();
        }

        // The counter covers this thread alone, so work on other threads cannot disturb the exact
        // comparison.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            Cycle();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Cycle()
        {
            bullet.GameObject.SetActive(true);
            bullet.GameObject.SetActive(false);
            // The bullet just switched off is the one taken out, so the rounds keep reusing it; a
            // new copy would show up as allocated bytes.
            bullet = _pools.SpawnBullet(0)!;
        }
    }

    /// <summary>
    /// A crowd bigger than any pool's starting size is made in one go and then all comes back, as a busy road's
    /// sparks or cars do in the middle of play: the room to store them was made with the copies.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoringBackEveryCopyAPoolMadeAllocatesNothing(bool effects)
    {
        const int crowd = 300;
        // One case spawns plain game objects, the other enemy controllers, so both kinds of pool
        // are measured.
        GameObject Spawn() => effects ? _pools.SpawnGameObj(0)! : _pools.SpawnEnemy((int)IdEnemy.ENEMY_EXPLODE)!.GameObject;

        // One round trip first, so what a first switch-off sets up once is not counted.
        GameObject first = Spawn();
        first.SetActive(true);
        first.SetActive(false);

        // The array and the crowd are made before the counter is read, so the measurement covers
        // the switch-offs and not the spawning.
        var objects = new GameObject[crowd];
        for (int i = 0; i < crowd; i++)
        {
            objects[i] = Spawn();
            objects[i].SetActive(true);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < crowd; i++)
        {
            objects[i].SetActive(false);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The trial object was in the pool when the crowd was made, so it became the first of the
        // 300; hence the count is 300 and not 301.
        Assert.Equal(crowd, effects ? _pools.dicPoolGameObj[0].Count : _pools.dicPoolEnemy[(int)IdEnemy.ENEMY_EXPLODE].Count);
    }
}
