/*
 * Creates the forward-moving state once in InitFisrt, then makes it current and restarts it on
 * each Init.
 */
namespace Game.Enemies.Movement;

/// <summary>The mover of most enemies: straight down the road through a <see cref="MoveToForwardState"/>.</summary>
public class StateEnemyNormalController : AbsStateEnemyController
{
    public MoveToForwardState? moveToForwardState;

    public override void InitFisrt() => moveToForwardState = GameObject.AddComponent<MoveToForwardState>();

    public override void Init()
    {
        if (moveToForwardState != null)
        {
            currentState = moveToForwardState;
            // Init zeroes the elapsed start delay, which StartState leaves untouched, so a reused
            // enemy waits its full delay again.
            moveToForwardState.Init(this);
            moveToForwardState.StartState();
        }

        base.Init();
    }

    public override void ColliderWithBullet() => moveToForwardState?.MoveCollider();
}
