namespace Game.Run.Flow;

/// <summary>Declared for the run state machine; never entered and without behaviour.</summary>
public sealed class ResumeGameState : AbsRunState
{
    public override void StartState()
    {
    }

    public override void EndState()
    {
    }

    public override void UpdateState()
    {
    }
}
