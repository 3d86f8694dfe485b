namespace Game.Enemies.Bosses;

/// <summary>A boss's mover: one move state, added to the boss object when it is made. The boss kinds differ only in the state they add.</summary>
public class StateBossController : AbsStateEnemyController
{
    public BossMoveState? bossMoveState;

    public override void InitFisrt()
    {
        bossMoveState = AddMoveState();
        bossMoveState.Init(this);
    }

    public override void Init()
    {
        if (bossMoveState != null)
        {
            currentState = bossMoveState;
            bossMoveState.StartState();
        }

        base.Init();
    }

    public void SetIndexPattern(TypePattern pattern) => bossMoveState?.SetIndexPattern(pattern);

    protected virtual BossMoveState AddMoveState() => GameObject.AddComponent<BossMoveState>();
}
