/*
 * InitFisrt adds the forward mover to the missile's own object, and Init then makes it the current
 * state and starts it.
 */
namespace Game.Enemies;

/// <summary>The mover of the missiles: a <see cref="MissileMoveToForwardState"/>.</summary>
public class StateMissileController : AbsStateEnemyController
{
    public MoveToForwardState? moveToForwardState;

    public override void InitFisrt() => moveToForwardState = GameObject.AddComponent<MissileMoveToForwardState>();

    public override void Init()
    {
        // Without an earlier InitFisrt the mover is null, and only the base set-up runs.
        if (moveToForwardState != null)
        {
            currentState = moveToForwardState;
            moveToForwardState.Init(this);
            moveToForwardState.StartState();
        }

        base.Init();
    }
}
