using Engine.Core;
using Game.Core;

namespace Game.Run.World;

/// <summary>
/// Base of the roadside decorations and lights. The pools set a new copy up once with <see cref="InitFisrt"/>; once
/// it is set up for a run (<see cref="isInit"/>), switching it off stores it back in the decoration pool of its id.
/// Lights replace that hook with their own pool. No decoration is placed or moved, as the scenery spawner spawns none.
/// </summary>
public abstract class AbsDecorateController : Component
{
    /// <summary>The pool id: the index into the zone's template list.</summary>
    public int id;
    public ObjectPoolManager? poolManager;

    /// <summary>Set up for a run; the deactivation hook acts only when set.</summary>
    public bool isInit;

    public GameObject? mGameObj { get; private set; }

    public Transform? mTrans { get; private set; }

    public virtual void InitFisrt(int id, ObjectPoolManager poolManager)
    {
        this.id = id;
        this.poolManager = poolManager;
        mGameObj = GameObject;
        mTrans = Transform;
    }

    /// <summary>The run controller's per-frame step of a live decoration or light.</summary>
    public virtual void UpdateFrame()
    {
    }

    protected override void OnDisable()
    {
        if (isInit && poolManager.Exists())
        {
            ObjectPoolManager.TakeBack(poolManager.dicDecorate, id, this);
        }
    }
}
