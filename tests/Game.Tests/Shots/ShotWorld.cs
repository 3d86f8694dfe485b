using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Storage;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Shots;
using Game.Tests.Support;

namespace Game.Tests.Shots;

/// <summary>
/// A fresh engine with what a run gives the shot engine: the bullet clock in the scene, the game's layers, the root
/// (a new player's), the run controller's object list and the pools holding the car's bullet templates and the hit
/// spark.
/// </summary>
internal sealed class ShotWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public ShotWorld(float frameTime = FrameTime)
    {
        Log.WriteToStandardError = false;
        Prefs.Store = new MemorySettingsStore();
        Host = new HeadlessHost(frameTime);
        ProcessState.ResetAll();
        Rng.Seed(GameWorld.DefaultSeed);
        GameLayers.Register();
        RootBuilder.Build();

        Timer = new GameObject("bullet clock").AddComponent<KvbTimer>();
        Run = new GameObject("run").AddComponent<ScenePlayController>();
        ScenePlayController.instance = Run;
        Pools = ObjectPoolManager.Instance;
        Pools.Init(new RunTemplateLists
        {
            listObjWeapon = ShotTemplates.BuildWeaponList(ShotsConfig.Current),
            listObjInGame = HitEffectTemplates.BuildObjectList(ShotsConfig.Current.FireCollider),
        });
    }

    public HeadlessHost Host { get; }

    public KvbTimer Timer { get; }

    public ScenePlayController Run { get; }

    public ObjectPoolManager Pools { get; }

    public KvbBulletManager Bullets => KvbBulletManager.instance;

    /// <summary>Takes a bullet of the kind from its pool, places it, switches it on and starts it straight at the heading.</summary>
    public KvbBullet Fire(IdWeapon kind, Vector2 at, float angle, float speed = 6f, float damage = 5f, Component? owner = null)
    {
        KvbBullet bullet = Pools.SpawnBullet((int)kind) ?? throw new InvalidOperationException("no template for " + kind);
        return Launch(bullet, at, angle, speed, damage, owner);
    }

    /// <summary>An enemy bullet from its own pool, made from a fixture template.</summary>
    public FixtureEnemyBullet FireEnemyBullet(Vector2 at, float angle, float speed = 6f, float damage = 5f)
    {
        Pools.CreateNewPoolBullet((int)IdWeapon.BULLET_ENEMY);
        var bullet = (FixtureEnemyBullet?)Pools.dicPoolBullet[(int)IdWeapon.BULLET_ENEMY].New() ?? FixtureEnemyBullet.Make(Pools);
        Launch(bullet, at, angle, speed, damage, null);
        return bullet;
    }

    public static KvbBullet Launch(KvbBullet bullet, Vector2 at, float angle, float speed, float damage, Component? owner)
    {
        bullet.transform.Position = new Vector3(at, 0f);
        bullet.GameObject.SetActive(true);
        bullet.damage = damage;
        bullet.Init(owner);
        bullet.Shot(speed, angle, 0f, 0f, false, null, 0f, false, 0f, 0f, false, 0f, 0f, KvbUtil.AXIS.X_AND_Y);
        return bullet;
    }

    /// <summary>The run's pass over its object list, which the run controller makes each frame.</summary>
    public void StepObjects() => Run.UpdateObject();

    public void Frames(int count, bool stepObjects = false)
    {
        for (int i = 0; i < count; i++)
        {
            Host.RunFrame();
            if (stepObjects)
            {
                StepObjects();
            }
        }
    }

    public int Stored(IdWeapon kind) => Pools.dicPoolBullet.TryGetValue((int)kind, out ObjectPooling<KvbBullet>? pool) ? pool.Count : 0;

    public int StoredSparks() => Pools.dicPoolGameObj.TryGetValue((int)IdObjIngame.FIRE_COLLIDER, out ObjectPooling<GameObject>? pool) ? pool.Count : 0;

    public int Listed()
    {
        int n = 0;
        for (int i = 0; i < Bullets.SlotCount; i++)
        {
            if (Bullets.GetSlot(i) != null)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>A box tagged like the ones just outside the view.</summary>
    public static GameObject ZoneBox(Vector2 at, Vector2 size)
    {
        var box = new GameObject("zone weapon") { Tag = StringHelper.TAG_ZONE_WEAPON, Layer = GameLayers.ZoneWeapon };
        box.Transform.Position = new Vector3(at, 0f);
        box.AddComponent<BoxCollider2D>().Size = size;
        return box;
    }

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.ResetAll();
    }
}

/// <summary>A target that takes hits and remembers them; enemies are built like it, tagged "Enemy" with a box.</summary>
internal sealed class FixtureEnemy : AbsEnemyController
{
    public readonly List<(float Damage, bool CanSpawnItem)> Hits = new();

    /// <summary>Runs inside each hit, before the bullet goes on; the tests look at the world at that moment.</summary>
    public Action? OnHit;

    public static FixtureEnemy Make(Vector2 at, float hp = 1000f, string tag = StringHelper.TAG_ENEMY, int layer = GameLayers.Default)
    {
        var obj = new GameObject("enemy") { Tag = tag, Layer = layer };
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.5f);
        FixtureEnemy enemy = obj.AddComponent<FixtureEnemy>();
        enemy.InitFisrt((int)IdEnemy.ENEMY_NORMAL);
        enemy.infoParameter.hp = enemy.infoParameter.hpMax = hp;
        return enemy;
    }

    public override void HP(float damage, bool canSpawnItem)
    {
        Hits.Add((damage, canSpawnItem));
        OnHit?.Invoke();
        base.HP(damage, canSpawnItem);
    }
}

/// <summary>The player's car as bullets see it: a box tagged "Player" with the damage interface and the run flags.</summary>
internal sealed class FixtureCar : AbsVehicleController
{
    public readonly List<float> Hits = new();

    public static FixtureCar Make(Vector2 at, IndexGunSet gunSet = IndexGunSet.RAPID)
    {
        var obj = new GameObject("car") { Tag = StringHelper.TAG_PLAYER };
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 1.2f);
        FixtureCar car = obj.AddComponent<FixtureCar>();
        car.InitConstant((int)IdVehicle.VEHICLE1);
        car.infoParameterShip.idGunAdvance = gunSet;
        return car;
    }

    public override void HP(float damage, bool canSpawnItem) => Hits.Add(damage);
}

/// <summary>An enemy bullet as the enemies will make theirs: tagged "BulletEnemy", a small circle and the enemy bullet base.</summary>
internal sealed class FixtureEnemyBullet : KvbBulletEnemy
{
    public static FixtureEnemyBullet Make(ObjectPoolManager pools)
    {
        var obj = new GameObject("enemy bullet") { Tag = StringHelper.TAG_BULLET_ENEMY };
        obj.SetActive(false);
        obj.AddComponent<CircleCollider2D>().Radius = 0.1f;
        FixtureEnemyBullet bullet = obj.AddComponent<FixtureEnemyBullet>();
        bullet.InitFisrt((int)IdWeapon.BULLET_ENEMY, pools);
        return bullet;
    }
}
