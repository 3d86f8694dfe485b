using Engine.Core;

namespace Game.Core;

/// <summary>
/// A state machine made of components. The derived controller prepares its states and makes the first one current in
/// <see cref="Init"/>; its owner then steps it each frame. States move it on through <see cref="TransitionToState"/>.
/// </summary>
public abstract class StateControllerFsm : Component
{
    public StateFsm? currentState;

    /// <summary>A marker: a transition to it leaves the machine as it is.</summary>
    public StateFsm? remainState;

    /// <summary>Set once the states are ready; the derived per-frame steps run only while it is set.</summary>
    public bool isInit;

    public abstract void Init();

    public abstract void UpdateState();

    /// <summary>Ends the running state and starts <paramref name="nextState"/>, unless it is the remain marker.</summary>
    public virtual void TransitionToState(StateFsm nextState)
    {
        if (ReferenceEquals(nextState, remainState))
        {
            return;
        }

        currentState?.EndState();
        currentState = nextState;
        nextState.StartState();
    }
}
