namespace Game.Enemies.Movement;

/// <summary>The mover of the bonus-level boxes: along their path through a <see cref="MoveToPathState"/>.</summary>
public class StateEnemyPlanesController : AbsStateEnemyController
{
    public MoveToPathState? moveToPathState;

    public override void InitFisrt()
    {
        moveToPathState = GameObject.AddComponent<MoveToPathState>();
        moveToPathState.Init(this);
    }

    public override void Init()
    {
        if (moveToPathState != null)
        {
            currentState = moveToPathState;
            moveToPathState.StartState();
        }

        base.Init();
    }
}
