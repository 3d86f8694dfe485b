namespace Game.Run.Flow;

/// <summary>Moves on to the in-game state as soon as it starts.</summary>
public sealed class PreStartGameState : AbsRunState
{
    public override void StartState()
    {
        if (stateController?.ingameState != null)
        {
            stateController.TransitionToState(stateController.ingameState);
        }
    }

    public override void EndState()
    {
    }

    public override void UpdateState()
    {
    }
}
