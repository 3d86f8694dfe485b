using Engine.Core;

namespace Game.Core;

/// <summary>Switches its object off <see cref="timeDelay"/> seconds of game time after each time it is switched on.</summary>
public sealed class AutoDisableGO : Component
{
    public float timeDelay;

    private readonly Action _switchOff;

    public AutoDisableGO()
    {
        _switchOff = SwitchOff;
    }

    protected override void OnEnable() => CoroutineUtil.After(this, timeDelay, _switchOff);

    private void SwitchOff() => GameObject.SetActive(false);
}
