using Game.Core;

namespace Game.Enemies.Movement;

/// <summary>The small state machine that moves one enemy: one current state, made once per copy and reused each spawn.</summary>
public abstract class AbsStateEnemyController : StateControllerFsm
{
    public AbsEnemyController? enemyController;

    public override void Init() => isInit = true;

    public override void UpdateState()
    {
        if (isInit)
        {
            currentState?.UpdateState();
        }
    }

    public virtual void InitFisrt()
    {
    }

    public virtual void ColliderWithBullet()
    {
    }

    public virtual void StopStateController() => isInit = false;
}
