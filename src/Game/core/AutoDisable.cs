using Engine.Core;

namespace Game.Core;

/// <summary>Switches its object off <see cref="timeWait"/> seconds of game time after it first starts, once in its lifetime.</summary>
public sealed class AutoDisable : Component
{
    public float timeWait;

    protected override void Start() => Invoke(SwitchOff, timeWait);

    private void SwitchOff() => GameObject.SetActive(false);
}
