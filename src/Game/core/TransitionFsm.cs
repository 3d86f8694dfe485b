using Engine.Core;

namespace Game.Core;

/// <summary>A transition a state may carry: the state to go to when its decision holds and when it does not.</summary>
public class TransitionFsm : Component
{
    public DecisionFsm? decision;
    public StateFsm? trueState;
    public StateFsm? falseState;
}
