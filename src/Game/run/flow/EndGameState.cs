using Engine.Diagnostics;

namespace Game.Run.Flow;

/// <summary>Declared for the run state machine; never entered, and entering it is a fault.</summary>
public sealed class EndGameState : AbsRunState
{
    public override void StartState() => Log.Error("EndGameState: entered, but the run never enters it");

    public override void EndState()
    {
    }

    public override void UpdateState() => Log.Error("EndGameState: stepped, but the run never enters it");
}
