using Engine.Core;
using Game.Core;

namespace Game.Car;

/// <summary>
/// Base of the in-run pick-ups. The pools set a new copy up once with <see cref="InitFisrt"/>; switching it off
/// stores it back in the pick-up pool of its id. Moving, collection and buffs come with the pick-ups themselves.
/// </summary>
public abstract class AbsItemInGame : Component
{
    /// <summary>The pick-up's in-run id.</summary>
    public int id;
    public ObjectPoolManager? poolManage;

    public Transform? mTrans { get; private set; }

    public virtual void InitFisrt(int id, ObjectPoolManager poolManage)
    {
        this.id = id;
        this.poolManage = poolManage;
        mTrans = Transform;
    }

    /// <summary>The run controller's per-frame step of a live pick-up.</summary>
    public virtual void UpdateFrame()
    {
    }

    protected override void OnDisable()
    {
        if (poolManage.Exists())
        {
            ObjectPoolManager.TakeBack(poolManage.dicPoolItemInGame, id, this);
        }
    }
}
