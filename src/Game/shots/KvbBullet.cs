using Engine.Core;
using Game.Core;

namespace Game.Shots;

/// <summary>
/// Base of every bullet. The pools set a new copy up once with <see cref="InitFisrt"/>; switching it off stores it
/// back in the bullet pool of its id. Flight, hits and the bullet list come with the shot engine.
/// </summary>
public abstract class KvbBullet : Component
{
    /// <summary>The bullet kind (<c>IdWeapon</c>).</summary>
    public int id;
    public ObjectPoolManager? poolManager;

    public virtual void InitFisrt(int id, ObjectPoolManager poolManager)
    {
        this.id = id;
        this.poolManager = poolManager;
    }

    protected override void OnDisable()
    {
        if (poolManager.Exists())
        {
            ObjectPoolManager.TakeBack(poolManager.dicPoolBullet, id, this);
        }
    }
}
