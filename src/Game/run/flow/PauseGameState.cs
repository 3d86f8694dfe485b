using Engine.Diagnostics;

namespace Game.Run.Flow;

/// <summary>Declared for the run state machine; never entered, and entering it is a fault.</summary>
public sealed class PauseGameState : AbsRunState
{
    public override void StartState() => Log.Error("PauseGameState: entered, but the run never enters it");

    public override void EndState()
    {
    }

    public override void UpdateState() => Log.Error("PauseGameState: stepped, but the run never enters it");
}
