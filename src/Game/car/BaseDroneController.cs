using Engine.Core;
using Game.Core;

namespace Game.Car;

/// <summary>
/// Base of the drones. The pools make a copy, set it up once with <see cref="InitConstant"/> and switch it on; while
/// the drone is alive (<see cref="isInit"/>) switching it off stores it back in the drone pool of its id, so a drone
/// switched off before its set-up for a run or after its death is not stored twice.
/// </summary>
public abstract class BaseDroneController : Component
{
    /// <summary>The drone id (<c>IdDrone</c>).</summary>
    public int id;
    public ObjectPoolManager? poolManager;

    /// <summary>The drone is alive in a run: set at the end of its run set-up, cleared at the end of its death.</summary>
    public bool isInit;
    public bool isInitConstant;

    public Transform? transf { get; private set; }

    public GameObject? gameObj { get; private set; }

    public virtual void InitConstant(int id, ObjectPoolManager pool)
    {
        this.id = id;
        poolManager = pool;
        transf = Transform;
        gameObj = GameObject;
        isInitConstant = true;
    }

    /// <summary>The run controller's per-frame step of a live drone.</summary>
    public virtual void UpdateFrame()
    {
    }

    protected override void OnDisable()
    {
        if (isInit && poolManager.Exists())
        {
            ObjectPoolManager.TakeBack(poolManager.dicPoolDrones, id, this);
        }
    }
}
