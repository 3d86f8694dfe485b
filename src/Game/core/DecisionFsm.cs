using Engine.Core;

namespace Game.Core;

/// <summary>A decision a transition asks.</summary>
public abstract class DecisionFsm : Component
{
    public abstract bool Decide(StateControllerFsm controller);
}
