using Engine.Core;
using Game.Core;

namespace Game.Enemies;

/// <summary>
/// Base of every enemy, trap, obstacle and boss. The pools set a new copy up once with <see cref="InitFisrt"/>;
/// switching it off stores it back in the pool of its id (the boss pool for boss ids). Health, moving and dying
/// come with the enemies themselves.
/// </summary>
public abstract class AbsEnemyController : Component
{
    /// <summary>The enemy id (<see cref="IdEnemy"/>), or the boss id (<see cref="IdBoss"/>) for a boss.</summary>
    public int id;
    public ObjectPoolManager? poolManager;

    public Transform? mTrans { get; private set; }

    public virtual void InitFisrt(int id)
    {
        this.id = id;
        poolManager = ObjectPoolManager.Instance;
        mTrans = Transform;
    }

    protected override void OnDisable()
    {
        if (poolManager.Exists())
        {
            poolManager.TakeBackEnemy(this);
        }
    }
}
