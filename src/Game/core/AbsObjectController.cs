using Engine.Core;

namespace Game.Core;

/// <summary>
/// Base of short-lived pooled objects of a run (explosions, score texts, warnings, rocks, clouds, effects). The pool
/// manager sets a new copy up once through <see cref="InitFisrt"/>; whenever the object is deactivated it goes back
/// into its pool and leaves the run controller's list, so it is not stepped again until spawned and listed anew.
/// </summary>
public abstract class AbsObjectController : Component
{
    public int id;
    public ObjectPoolManager? poolManage;
    public ScenePlayController? scenePlayController;
    public Transform? mTrans;

    public GameObject? mObj { get; set; }

    /// <summary>Where the object sits in the run's object list; -1 while it is not listed.</summary>
    internal int objectListSlot = -1;

    public virtual void InitFisrt(int id, ObjectPoolManager poolManage)
    {
        this.id = id;
        this.poolManage = poolManage;
        scenePlayController = ScenePlayController.instance;
        mObj = GameObject;
        mTrans = Transform;
    }

    public virtual void Init(System.Numerics.Vector3 posStart) => Transform.Position = posStart;

    public virtual void UpdateFrame()
    {
    }

    protected override void OnDisable()
    {
        // No pool under the id means the pools were emptied for a new run since this spawn: the object must not return.
        if (poolManage.Exists() && mObj != null && poolManage.dicPoolGameObj.TryGetValue(id, out ObjectPooling<GameObject>? pool))
        {
            pool.Store(mObj);
        }

        if (scenePlayController.Exists())
        {
            scenePlayController.listObjectController.Remove(this);
        }
    }
}
