using Engine.Core;

namespace Game.Core;

/// <summary>One state of a <see cref="StateControllerFsm"/>: a start, an end and a per-frame step.</summary>
public abstract class StateFsm : Component
{
    public List<ActionFsm> actions = new();
    public List<TransitionFsm> transitions = new();
    public bool isInit;

    /// <summary>Set while the state runs, for states that track it.</summary>
    public bool isStartState;

    public abstract void Init(StateControllerFsm stateController);

    public abstract void StartState();

    public abstract void EndState();

    public abstract void UpdateState();
}
