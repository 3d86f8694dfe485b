using Engine.Core;

namespace Game.Core;

/// <summary>Base of every component that shows localised text and refreshes it when the language changes.</summary>
public abstract class LocalizeBehaviour : Component
{
    public abstract void OnLocalize();
}
