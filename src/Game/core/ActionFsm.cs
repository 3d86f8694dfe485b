using Engine.Core;

namespace Game.Core;

/// <summary>An action a state may carry.</summary>
public abstract class ActionFsm : Component
{
    public abstract void Act(StateControllerFsm controller);
}
