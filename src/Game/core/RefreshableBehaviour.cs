using Engine.Core;

namespace Game.Core;

/// <summary>Base of components that can be told to refresh themselves.</summary>
public abstract class RefreshableBehaviour : Component
{
    public abstract void OnRefresh();
}
