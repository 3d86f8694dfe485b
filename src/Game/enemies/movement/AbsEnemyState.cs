/*
 * Ties a movement state to its machine and enemy and flags whether it has started; subclasses
 * supply the motion.
 */
using Game.Core;

namespace Game.Enemies.Movement;

/// <summary>Base of the states that move an enemy.</summary>
public abstract class AbsEnemyState : StateFsm
{
    public AbsEnemyController? enemyController;
    public AbsStateEnemyController? stateController;

    public override void Init(StateControllerFsm controller)
    {
        stateController = controller as AbsStateEnemyController;
        // Read only here, so the controller needs its enemy set before this call; another
        // controller type leaves both fields null, yet isInit still turns true.
        enemyController = stateController?.enemyController;
        isInit = true;
    }

    public override void StartState() => isStartState = true;

    public override void EndState() => isStartState = false;

    public override void UpdateState()
    {
    }
}
