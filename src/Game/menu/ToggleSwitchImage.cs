using Engine.Core;

namespace Game.Menu;

/// <summary>An on/off picture pair: exactly one of the two objects shows.</summary>
public sealed class ToggleSwitchImage : Component
{
    public GameObject? objOn;
    public GameObject? objOff;

    public void SetStateToggle(bool isOn)
    {
        objOn?.SetActive(isOn);
        objOff?.SetActive(!isOn);
    }
}
