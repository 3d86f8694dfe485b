using Engine.Core;
using Engine.Diagnostics;
using Game.Car;
using Game.Data;
using Game.Shots;

namespace Game.Core;

/// <summary>
/// The process's pools of run objects, keyed by the object kind's id. A spawn hands out the object stored last, or
/// makes a new copy from the kind's template and sets it up once; objects come back by themselves when they are
/// switched off. Every run start (and the garage's gun preview) empties the pools; the template asset given to the
/// first <see cref="Init"/> is kept for the process. Copies are made in the active scene and go away with it.
/// </summary>
public class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    public const int CapacityShip = 1;
    public const int CapacityEnemy = 12;
    public const int CapacityBoss = 1;
    public const int CapacityDrone = 6;
    public const int CapacityBullet = 64;
    public const int CapacityItem = 8;
    public const int CapacityGameObj = 8;
    public const int CapacityDecorate = 8;
    public const int CapacityLight = 4;

    private static readonly Action<AbsVehicleController, int, ObjectPoolManager> SetUpShip = static (car, id, _) => car.InitConstant(id);
    private static readonly Action<AbsEnemyController, int, ObjectPoolManager> SetUpEnemy = static (enemy, id, _) => enemy.InitFisrt(id);
    private static readonly Action<BaseDroneController, int, ObjectPoolManager> SetUpDrone = static (drone, id, pools) => drone.InitConstant(id, pools);
    private static readonly Action<KvbBullet, int, ObjectPoolManager> SetUpBullet = static (bullet, id, pools) => bullet.InitFisrt(id, pools);
    private static readonly Action<AbsItemInGame, int, ObjectPoolManager> SetUpItem = static (item, id, pools) => item.InitFisrt(id, pools);
    private static readonly Action<AbsDecorateController, int, ObjectPoolManager> SetUpDecorate = static (decoration, id, pools) => decoration.InitFisrt(id, pools);

    private static readonly TemplateOf ShipTemplate = static (pools, _, _) => pools.At(pools.dataResource?.listObjShip, 0, "car", 0);
    private static readonly TemplateOf EnemyTemplate = static (pools, id, _) => pools.At(pools.dataResource?.listObjEnemy, IndexIn(DataConfigInGame.HASH_ID_ENEMY, id), "enemy", id);
    private static readonly TemplateOf ZoneEnemyTemplate = static (pools, id, zone) => pools.ZoneEnemyAt(id, zone);
    private static readonly TemplateOf BossTemplate = static (pools, id, _) => pools.At(pools.dataResource?.listObjEnemyBoss, IndexIn(DataConfigInGame.HASH_ID_BOSS, id), "boss", id);
    private static readonly TemplateOf DroneTemplate = static (pools, id, _) => pools.At(pools.dataResource?.listObjDrone, IndexIn(DataConfig.HASH_ID_DRONE, id), "drone", id);
    private static readonly TemplateOf BulletTemplate = static (pools, id, _) => pools.At(pools.dataResource?.listObjWeapon, id, "bullet", id);
    private static readonly TemplateOf ItemTemplate = static (pools, id, _) => pools.At(pools.dataResource?.listObjItemInGame, id, "pick-up", id);
    private static readonly TemplateOf DecorateTemplate = static (pools, id, zone) => pools.ZoneListAt(pools.dataResource?.lisDecorates, id, zone, "decoration");
    private static readonly TemplateOf LightTemplate = static (pools, id, zone) => pools.ZoneListAt(pools.dataResource?.listLights, id, zone, "light");

    // What a top-up holds out of its pool until it puts them all back.
    private readonly List<object> _taken = new();

    /// <summary>Roadside decorations.</summary>
    public readonly Dictionary<int, ObjectPooling<AbsDecorateController>> dicDecorate = new();

    /// <summary>Lights beside the road.</summary>
    public readonly Dictionary<int, ObjectPooling<AbsDecorateController>> dicLights = new();

    /// <summary>The player's car; it never comes back, one car per run.</summary>
    public readonly Dictionary<int, ObjectPooling<AbsVehicleController>> dicPoolCharacter = new();

    /// <summary>Enemies and hazards, the zone variants included.</summary>
    public readonly Dictionary<int, ObjectPooling<AbsEnemyController>> dicPoolEnemy = new();

    public readonly Dictionary<int, ObjectPooling<AbsEnemyController>> dicPoolBoss = new();

    public readonly Dictionary<int, ObjectPooling<BaseDroneController>> dicPoolDrones = new();

    /// <summary>Bullets of every owner, by <see cref="IdWeapon"/>.</summary>
    public readonly Dictionary<int, ObjectPooling<KvbBullet>> dicPoolBullet = new();

    /// <summary>Other objects (effects, texts, warnings, rocks) by <c>IdObjIngame</c>; each carries an <see cref="AbsObjectController"/>.</summary>
    public readonly Dictionary<int, ObjectPooling<GameObject>> dicPoolGameObj = new();

    /// <summary>In-run pick-ups.</summary>
    public readonly Dictionary<int, ObjectPooling<AbsItemInGame>> dicPoolItemInGame = new();

    /// <summary>Set by the first <see cref="Init"/>.</summary>
    public bool isInit;

    private readonly HashSet<(string Family, int Id)> _reported = new();

    private delegate Template? TemplateOf(ObjectPoolManager pools, int id, TypeZone zone);

    /// <summary>The template asset of the first <see cref="Init"/>.</summary>
    public IRunTemplates? dataResource { get; private set; }

    /// <summary>Empties every pool; the first call also keeps the template asset for the process.</summary>
    public void Init(IRunTemplates dataResource)
    {
        dicDecorate.Clear();
        dicLights.Clear();
        dicPoolCharacter.Clear();
        dicPoolEnemy.Clear();
        dicPoolBoss.Clear();
        dicPoolDrones.Clear();
        dicPoolBullet.Clear();
        dicPoolGameObj.Clear();
        dicPoolItemInGame.Clear();
        if (!isInit)
        {
            this.dataResource = dataResource;
            isInit = true;
        }
        else if (!ReferenceEquals(dataResource, this.dataResource))
        {
            Log.Warning("ObjectPoolManager: another template asset was given; the first one is kept");
        }
    }

    /// <summary>The run's warm-up: bullets, other objects, pick-ups, enemies, then zone enemies (of the current stage's zone).</summary>
    public void InitCreateObject(
        IReadOnlyList<ObjectInit> listWeapon,
        IReadOnlyList<ObjectInit> listOtherObject,
        IReadOnlyList<ObjectInit> listItem,
        IReadOnlyList<ObjectInit> listEnemy,
        IReadOnlyList<ObjectInit> listEnemyWithZone)
    {
        for (int i = 0; i < listWeapon.Count; i++)
        {
            WarmUp(dicPoolBullet, listWeapon[i], default, CapacityBullet, BulletTemplate, SetUpBullet);
        }

        for (int i = 0; i < listOtherObject.Count; i++)
        {
            WarmUpGameObj(listOtherObject[i]);
        }

        for (int i = 0; i < listItem.Count; i++)
        {
            WarmUp(dicPoolItemInGame, listItem[i], default, CapacityItem, ItemTemplate, SetUpItem);
        }

        for (int i = 0; i < listEnemy.Count; i++)
        {
            WarmUp(dicPoolEnemy, listEnemy[i], default, CapacityEnemy, EnemyTemplate, SetUpEnemy);
        }

        if (listEnemyWithZone.Count > 0)
        {
            TypeZone zone = ZoneOfCurrentStage();
            for (int i = 0; i < listEnemyWithZone.Count; i++)
            {
                WarmUp(dicPoolEnemy, listEnemyWithZone[i], zone, CapacityEnemy, ZoneEnemyTemplate, SetUpEnemy);
            }
        }
    }

    /// <summary>One car copy per id. Nothing in the game calls it.</summary>
    public void InitShip(IReadOnlyList<int> listId)
    {
        for (int i = 0; i < listId.Count; i++)
        {
            WarmUp(dicPoolCharacter, new ObjectInit(listId[i], 1), default, CapacityShip, ShipTemplate, SetUpShip);
        }
    }

    /// <summary>One drone copy per id. Nothing in the game calls it.</summary>
    public void InitDrone(IReadOnlyList<int> listId)
    {
        for (int i = 0; i < listId.Count; i++)
        {
            WarmUp(dicPoolDrones, new ObjectInit(listId[i], 1), default, CapacityDrone, DroneTemplate, SetUpDrone);
        }
    }

    /// <summary><paramref name="numberSpawn"/> bullet copies per id. Nothing in the game calls it.</summary>
    public void InitBullet(IReadOnlyList<int> listId, int numberSpawn)
    {
        for (int i = 0; i < listId.Count; i++)
        {
            WarmUp(dicPoolBullet, new ObjectInit(listId[i], numberSpawn), default, CapacityBullet, BulletTemplate, SetUpBullet);
        }
    }

    /// <summary>The car, always made from the first car template and set up with <paramref name="id"/>; returned inactive.</summary>
    public AbsVehicleController? SpawnShip(int id) => Spawn(dicPoolCharacter, id, default, CapacityShip, ShipTemplate, SetUpShip);

    /// <summary>An enemy, returned inactive.</summary>
    public AbsEnemyController? SpawnEnemy(int id) => Spawn(dicPoolEnemy, id, default, CapacityEnemy, EnemyTemplate, SetUpEnemy);

    /// <summary>An enemy whose look depends on the zone (the traps); it shares the enemy pool of its id.</summary>
    public AbsEnemyController? SpawnEnemyWithZone(int id, TypeZone zone) => Spawn(dicPoolEnemy, id, zone, CapacityEnemy, ZoneEnemyTemplate, SetUpEnemy);

    public AbsEnemyController? SpawnBoss(int idBoss) => Spawn(dicPoolBoss, idBoss, default, CapacityBoss, BossTemplate, SetUpEnemy);

    /// <summary>A drone, switched on whether it was stored or new.</summary>
    public BaseDroneController? SpawnDrone(int id)
    {
        BaseDroneController? drone = Spawn(dicPoolDrones, id, default, CapacityDrone, DroneTemplate, SetUpDrone);
        drone?.GameObject.SetActive(true);
        return drone;
    }

    public KvbBullet? SpawnBullet(int id) => Spawn(dicPoolBullet, id, default, CapacityBullet, BulletTemplate, SetUpBullet);

    public AbsItemInGame? SpawnItem(int id) => Spawn(dicPoolItemInGame, id, default, CapacityItem, ItemTemplate, SetUpItem);

    /// <summary>An effect, text, warning or rock: the object of an <see cref="AbsObjectController"/>, returned inactive.</summary>
    public GameObject? SpawnGameObj(int id)
    {
        ObjectPooling<GameObject> pool = CreatePool(dicPoolGameObj, id, CapacityGameObj);
        GameObject? obj = TakeLive(pool);
        if (obj == null)
        {
            AbsObjectController? controller = MakeCopy<AbsObjectController>(At(dataResource?.listObjInGame, id, "object", id), "object", id);
            controller?.InitFisrt(id, this);
            obj = controller?.GameObject;
            if (obj != null)
            {
                pool.MadeCopy();
            }
        }

        return obj;
    }

    public AbsDecorateController? SpawnDecorate(int id, TypeZone typeZone) => Spawn(dicDecorate, id, typeZone, CapacityDecorate, DecorateTemplate, SetUpDecorate);

    /// <summary>A light beside the road, or null (and no pool made) when the zone has no lights.</summary>
    public AbsDecorateController? SpawnDecorateOutLane(int id, TypeZone typeZone)
    {
        if (dataResource == null || !dataResource.listLights.ContainsKey(typeZone))
        {
            return null;
        }

        return Spawn(dicLights, id, typeZone, CapacityLight, LightTemplate, SetUpDecorate);
    }

    /// <summary>Whether a car template is there to spawn from; asking reports nothing.</summary>
    /// <summary>Warms the pool of an effect, text, warning or rock to <paramref name="count"/>; nothing when the run has no such template.</summary>
    public void TopUpGameObj(int id, int count)
    {
        if (HasObjectTemplate(id))
        {
            TopUp(dicPoolGameObj, id, count, () => SpawnGameObj(id));
        }
    }

    /// <summary>Warms a pool to <paramref name="count"/>: takes that many out (made where it holds fewer) and puts them all back.</summary>
    public void TopUp<T>(Dictionary<int, ObjectPooling<T>> map, int id, int count, Func<T?> spawn)
        where T : EngineObject
    {
        if (map.TryGetValue(id, out ObjectPooling<T>? held) && held.Count >= count)
        {
            return;
        }

        _taken.Clear();
        for (int i = 0; i < count; i++)
        {
            T? obj = spawn();
            if (obj == null)
            {
                break;
            }

            _taken.Add(obj);
        }

        if (!map.TryGetValue(id, out ObjectPooling<T>? pool))
        {
            Log.Warning("ObjectPoolManager: no pool for id " + id + " after its spawn");
            return;
        }

        for (int i = 0; i < _taken.Count; i++)
        {
            pool.Store((T)_taken[i]);
        }

        _taken.Clear();
    }

    public bool HasShipTemplate() => Peek(dataResource?.listObjShip, 0) != null;

    public bool HasBulletTemplate(int id) => Peek(dataResource?.listObjWeapon, id) != null;

    public bool HasObjectTemplate(int id) => Peek(dataResource?.listObjInGame, id) != null;

    public bool HasItemTemplate(int id) => Peek(dataResource?.listObjItemInGame, id) != null;

    public bool HasEnemyTemplate(int id) => Peek(dataResource?.listObjEnemy, IndexIn(DataConfigInGame.HASH_ID_ENEMY, id)) != null;

    public bool HasZoneEnemyTemplate(int id, TypeZone zone) =>
        dataResource != null && dataResource.trapMapWithZone.TryGetValue((IdEnemy)id, out IReadOnlyList<Template>? list) && Peek(list, (int)zone) != null;

    public void CreateNewPoolShip(int id) => CreatePool(dicPoolCharacter, id, CapacityShip);

    public void CreateNewPoolEnemy(int id) => CreatePool(dicPoolEnemy, id, CapacityEnemy);

    public void CreateNewPoolBoss(int id) => CreatePool(dicPoolBoss, id, CapacityBoss);

    public void CreateNewPoolDrone(int id) => CreatePool(dicPoolDrones, id, CapacityDrone);

    public void CreateNewPoolBullet(int id) => CreatePool(dicPoolBullet, id, CapacityBullet);

    public void CreateNewPoolItem(int id) => CreatePool(dicPoolItemInGame, id, CapacityItem);

    public void CreateNewPoolGameObj(int id) => CreatePool(dicPoolGameObj, id, CapacityGameObj);

    public void CreateNewPoolDecorate(int id) => CreatePool(dicDecorate, id, CapacityDecorate);

    public void CreateNewPoolLight(int id) => CreatePool(dicLights, id, CapacityLight);

    /// <summary>
    /// A switched-off object goes back into the pool of its id. When there is none, the pools were emptied for a new
    /// run since the object was spawned, and it must not come back.
    /// </summary>
    internal static void TakeBack<T>(Dictionary<int, ObjectPooling<T>> map, int id, T obj)
        where T : EngineObject
    {
        if (map.TryGetValue(id, out ObjectPooling<T>? pool))
        {
            pool.Store(obj);
        }
    }

    /// <summary>Boss ids and enemy ids never overlap, so the id tells which pool an enemy belongs to.</summary>
    internal void TakeBackEnemy(AbsEnemyController enemy) =>
        TakeBack(DataConfigInGame.HASH_ID_BOSS.ContainsKey(enemy.id) ? dicPoolBoss : dicPoolEnemy, enemy.id, enemy);

    /// <summary>The zone of the profile's current boss stage, for the zone enemies of the warm-up.</summary>
    internal static TypeZone ZoneOfCurrentStage() => RunData.Zone;

    private static Template? Peek(IReadOnlyList<Template?>? list, int index) => list != null && index >= 0 && index < list.Count ? list[index] : null;

    private static int IndexIn(IReadOnlyDictionary<int, int> table, int id) => table.TryGetValue(id, out int index) ? index : -1;

    private static ObjectPooling<T> CreatePool<T>(Dictionary<int, ObjectPooling<T>> map, int id, int capacity)
        where T : EngineObject
    {
        // A second creation for an id keeps the pool it has, with what it stores.
        if (!map.TryGetValue(id, out ObjectPooling<T>? pool))
        {
            pool = new ObjectPooling<T>(capacity);
            map.Add(id, pool);
        }

        return pool;
    }

    /// <summary>
    /// The last stored object that still exists. Objects of an unloaded scene were stored as they were destroyed;
    /// they are dropped here, so nothing from an earlier scene is handed out even before the next emptying.
    /// </summary>
    private static T? TakeLive<T>(ObjectPooling<T> pool)
        where T : EngineObject
    {
        T? obj;
        while ((obj = pool.New()) != null)
        {
            if (obj.IsAlive)
            {
                return obj;
            }
        }

        return null;
    }

    private T? Spawn<T>(Dictionary<int, ObjectPooling<T>> map, int id, TypeZone zone, int capacity, TemplateOf templateOf, Action<T, int, ObjectPoolManager> setUp)
        where T : Component
    {
        ObjectPooling<T> pool = CreatePool(map, id, capacity);
        T? obj = TakeLive(pool);
        if (obj == null)
        {
            obj = MakeCopy<T>(templateOf(this, id, zone), typeof(T).Name, id);
            if (obj != null)
            {
                setUp(obj, id, this);
                pool.MadeCopy();
            }
        }

        return obj;
    }

    private void WarmUp<T>(Dictionary<int, ObjectPooling<T>> map, ObjectInit entry, TypeZone zone, int capacity, TemplateOf templateOf, Action<T, int, ObjectPoolManager> setUp)
        where T : Component
    {
        ObjectPooling<T> pool = CreatePool(map, entry.idObject, capacity);
        if (entry.numberSpawn <= 0)
        {
            return;
        }

        Template? template = templateOf(this, entry.idObject, zone);
        for (int i = 0; i < entry.numberSpawn; i++)
        {
            T? obj = MakeCopy<T>(template, typeof(T).Name, entry.idObject);
            if (obj == null)
            {
                return;
            }

            setUp(obj, entry.idObject, this);
            pool.MadeCopy();
            pool.Store(obj);
        }
    }

    private void WarmUpGameObj(ObjectInit entry)
    {
        ObjectPooling<GameObject> pool = CreatePool(dicPoolGameObj, entry.idObject, CapacityGameObj);
        if (entry.numberSpawn <= 0)
        {
            return;
        }

        Template? template = At(dataResource?.listObjInGame, entry.idObject, "object", entry.idObject);
        for (int i = 0; i < entry.numberSpawn; i++)
        {
            AbsObjectController? controller = MakeCopy<AbsObjectController>(template, "object", entry.idObject);
            if (controller == null)
            {
                return;
            }

            controller.InitFisrt(entry.idObject, this);
            pool.MadeCopy();
            pool.Store(controller.GameObject);
        }
    }

    /// <summary>A new copy from the template, switched off; null (reported once) when it cannot be made.</summary>
    private T? MakeCopy<T>(Template? template, string family, int id)
        where T : Component
    {
        if (template == null)
        {
            return null;
        }

        GameObject copy = template.Instantiate();
        if (copy.ActiveSelf)
        {
            // A copy must start switched off; before its set-up its deactivation hook has no pool to go back to.
            Report(family, id, "template '" + template.Name + "' builds an active object; its copies are switched off");
            copy.SetActive(false);
        }

        T? component = copy.GetComponent<T>();
        if (component == null)
        {
            Report(family, id, "template '" + template.Name + "' has no " + typeof(T).Name);
            GameObject.Destroy(copy);
        }

        return component;
    }

    private Template? At(IReadOnlyList<Template?>? list, int index, string family, int id)
    {
        if (list == null)
        {
            Report(family, id, "no template asset; the pools were not set up with Init");
            return null;
        }

        if (index < 0 || index >= list.Count)
        {
            Report(family, id, "no template for this id");
            return null;
        }

        return list[index];
    }

    private Template? ZoneEnemyAt(int id, TypeZone zone)
    {
        IReadOnlyList<Template>? list = null;
        if (dataResource != null && !dataResource.trapMapWithZone.TryGetValue((IdEnemy)id, out list))
        {
            Report("zone enemy", id, "no zone templates for this id");
            return null;
        }

        return At(list, (int)zone, "zone enemy", id);
    }

    private Template? ZoneListAt(IReadOnlyDictionary<TypeZone, IReadOnlyList<Template>>? zones, int id, TypeZone zone, string family)
    {
        IReadOnlyList<Template>? list = null;
        if (zones != null && !zones.TryGetValue(zone, out list))
        {
            Report(family, id, "no templates for zone " + zone);
            return null;
        }

        return At(list, id, family, id);
    }

    private void Report(string family, int id, string what)
    {
        if (_reported.Add((family, id)))
        {
            Log.Error("ObjectPoolManager: " + family + " " + id + ": " + what);
        }
    }
}
