using Engine.Core;

namespace Game.Core;

/// <summary>A plain pooled object that goes back to the other-objects pool of its id when switched off. No template carries one.</summary>
public sealed class ObjInGame : Component
{
    public int id;
    public GameObject? mObj;
    public Transform? mTrans;
    public ObjectPoolManager? poolManager;

    public void InitConstant(int id, ObjectPoolManager pool)
    {
        this.id = id;
        mObj = GameObject;
        mTrans = Transform;
        poolManager = pool;
    }

    protected override void OnDisable()
    {
        if (poolManager.Exists() && mObj != null)
        {
            ObjectPoolManager.TakeBack(poolManager.dicPoolGameObj, id, mObj);
        }
    }
}
