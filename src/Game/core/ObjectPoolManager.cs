using Engine.Core;
using Engine.Diagnostics;
using Game.Shots;

namespace Game.Core;

/// <summary>
/// The process's pools of run objects, keyed by the object kind's id. So far the bullet and other-object families:
/// a spawn pops the copy stored last, or makes a new one from the kind's template and sets it up once; copies come
/// out inactive and go back by themselves when they are deactivated. The other families come with the pools.
/// </summary>
public class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    public const int BulletPoolCapacity = 64;
    public const int GameObjPoolCapacity = 8;

    /// <summary>Other objects (effects, texts, warnings, rocks) by <c>IdObjIngame</c>; each carries an <see cref="AbsObjectController"/>.</summary>
    public readonly Dictionary<int, ObjectPooling<GameObject>> dicPoolGameObj = new();

    /// <summary>Bullets of every owner by <c>IdWeapon</c>.</summary>
    public readonly Dictionary<int, ObjectPooling<KvbBullet>> dicPoolBullet = new();

    // Until the pools read the run's template asset, the run hands its bullet and other-object templates over here.
    private readonly HashSet<int> m_warnedBullet = new();
    private readonly HashSet<int> m_warnedGameObj = new();
    private IReadOnlyList<Template?> m_listObjWeapon = Array.Empty<Template?>();
    private IReadOnlyList<Template?> m_listObjInGame = Array.Empty<Template?>();

    /// <summary>Empties the pools and takes the templates of bullets (by <c>IdWeapon</c>) and other objects (by <c>IdObjIngame</c>).</summary>
    public void Init(IReadOnlyList<Template?> listObjWeapon, IReadOnlyList<Template?> listObjInGame)
    {
        dicPoolGameObj.Clear();
        dicPoolBullet.Clear();
        m_listObjWeapon = listObjWeapon;
        m_listObjInGame = listObjInGame;
    }

    public void CreateNewPoolBullet(int id)
    {
        if (!dicPoolBullet.ContainsKey(id))
        {
            dicPoolBullet.Add(id, new ObjectPooling<KvbBullet>(BulletPoolCapacity));
        }
    }

    public void CreateNewPoolGameObj(int id) => dicPoolGameObj[id] = new ObjectPooling<GameObject>(GameObjPoolCapacity);

    /// <summary>A stored bullet of the kind, or a new copy; inactive. Null when the kind has no template.</summary>
    public KvbBullet? SpawnBullet(int id)
    {
        if (!dicPoolBullet.TryGetValue(id, out ObjectPooling<KvbBullet>? pool))
        {
            CreateNewPoolBullet(id);
            pool = dicPoolBullet[id];
        }

        KvbBullet? bullet = pool.New();
        if (bullet != null)
        {
            return bullet;
        }

        Template? template = TemplateAt(m_listObjWeapon, id, m_warnedBullet, "bullet");
        bullet = template?.Instantiate().GetComponent<KvbBullet>();
        bullet?.InitFisrt(id, this);
        return bullet;
    }

    /// <summary>A stored object of the kind, or a new copy set up through its <see cref="AbsObjectController"/>; inactive. Null when the kind has no template.</summary>
    public GameObject? SpawnGameObj(int id)
    {
        if (!dicPoolGameObj.TryGetValue(id, out ObjectPooling<GameObject>? pool))
        {
            CreateNewPoolGameObj(id);
            pool = dicPoolGameObj[id];
        }

        GameObject? obj = pool.New();
        if (obj != null)
        {
            return obj;
        }

        Template? template = TemplateAt(m_listObjInGame, id, m_warnedGameObj, "object");
        obj = template?.Instantiate();
        obj?.GetComponent<AbsObjectController>()?.InitFisrt(id, this);
        return obj;
    }

    private static Template? TemplateAt(IReadOnlyList<Template?> list, int id, HashSet<int> warned, string family)
    {
        Template? template = id >= 0 && id < list.Count ? list[id] : null;
        if (template == null && warned.Add(id))
        {
            Log.Warning("ObjectPoolManager: no " + family + " template for id " + id);
        }

        return template;
    }
}
