using Engine.Core;
using Game.Car;
using Game.Core;

namespace Game.Enemies;

/// <summary>
/// Base of every enemy, trap, obstacle and boss: what bullets and the car hit. So far its damage interface and its
/// stats: a hit lowers its HP, and the first time HP reaches 0 it dies and leaves the road; moving, drops, the pool
/// and the HP bar come with the enemies. Its template tags the object of its collider "Enemy" (traps: "Trap").
/// Switching it off stores it back in the pool of its id (the boss pool for boss ids).
/// </summary>
public abstract class AbsEnemyController : Component, IHealth
{
    /// <summary>The enemy id (<see cref="IdEnemy"/>), or the boss id (<see cref="IdBoss"/>) for a boss.</summary>
    public int id;
    public InfoParameterEnemy infoParameter = new();
    public ObjectPoolManager? poolManager;

    /// <summary>Set by the hit that brings HP to 0; later hits only lower HP.</summary>
    public bool isDie;

    public GameObject? mGameObj { get; private set; }

    public Transform? mTrans { get; private set; }

    /// <summary>The one-time set-up of a new copy.</summary>
    public virtual void InitFisrt(int id)
    {
        this.id = id;
        poolManager = ObjectPoolManager.Instance;
        mGameObj = GameObject;
        mTrans = Transform;
        infoParameter = new InfoParameterEnemy();
    }

    public virtual void HP(float damage, bool canSpawnItem)
    {
        infoParameter.hp -= damage;
        if (!isDie && infoParameter.hp <= 0f)
        {
            isDie = true;
            Die(canSpawnItem);
        }
    }

    /// <summary>The run controller's per-frame step of a listed enemy or the boss.</summary>
    public virtual void UpdateState()
    {
    }

    protected override void OnDisable()
    {
        if (poolManager.Exists())
        {
            poolManager.TakeBackEnemy(this);
        }
    }

    /// <summary>Takes the enemy off the road; drops and the explosion come with the enemies.</summary>
    public virtual void Die(bool canSpawnItem) => GameObject.SetActive(false);
}
