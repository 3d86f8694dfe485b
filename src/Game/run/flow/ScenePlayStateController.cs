using Game.Core;

namespace Game.Run.Flow;

/// <summary>
/// The run's state machine: five states, of which only the in-game one is ever current; it is entered at once from
/// the pre-start state and never left. Pausing, death, the continue and the end of a run are handled elsewhere.
/// </summary>
public sealed class ScenePlayStateController : StateControllerFsm
{
    public ScenePlayController? gamePlayController;
    public InGameState? ingameState;
    public PreStartGameState? preStartGameState;
    public PauseGameState? pauseState;
    public ResumeGameState? resumeState;
    public EndGameState? endGameState;

    public override void Init()
    {
        preStartGameState = GameObject.AddComponent<PreStartGameState>();
        ingameState = GameObject.AddComponent<InGameState>();
        pauseState = GameObject.AddComponent<PauseGameState>();
        resumeState = GameObject.AddComponent<ResumeGameState>();
        endGameState = GameObject.AddComponent<EndGameState>();
        preStartGameState.Init(this);
        ingameState.Init(this);
        pauseState.Init(this);
        resumeState.Init(this);
        endGameState.Init(this);
        currentState = preStartGameState;
        preStartGameState.StartState();
        isInit = true;
    }

    public override void UpdateState()
    {
        if (isInit)
        {
            currentState?.UpdateState();
        }
    }
}
