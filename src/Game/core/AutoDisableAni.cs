using Engine.Core;

namespace Game.Core;

/// <summary>Switches its object off when its animation ends: the builder puts an event calling <see cref="OnEndAni"/> at the clip's end.</summary>
public sealed class AutoDisableAni : Component
{
    public void OnEndAni() => GameObject.SetActive(false);
}
