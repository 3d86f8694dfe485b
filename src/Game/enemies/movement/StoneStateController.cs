namespace Game.Enemies.Movement;

/// <summary>
/// The stones' mover: the straight mover, set up once when the stone is made and only restarted at each spawn. A
/// stone made outside a run (a pool warm-up before the run scene has its step tables) has its mover set up again at
/// its first spawn in a run, or it would wait for step tables it never had.
/// </summary>
public class StoneStateController : StateEnemyNormalController
{
    public MoveToForwardState? moveToForwardSate;

    public override void InitFisrt()
    {
        base.InitFisrt();
        moveToForwardSate = moveToForwardState;
        moveToForwardSate?.Init(this);
    }

    public override void Init()
    {
        if (moveToForwardSate != null)
        {
            if (moveToForwardSate.stepMoveEnemyManager == null || !ReferenceEquals(moveToForwardSate.stepMoveEnemyManager, enemyController?.sceneController?.stepMoveEnemyManager))
            {
                moveToForwardSate.Init(this);
            }

            currentState = moveToForwardSate;
            moveToForwardSate.StartState();
        }

        isInit = true;
    }
}
