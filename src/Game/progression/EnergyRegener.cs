using Engine.Core;
using Game.Platform;

namespace Game.Progression;

/// <summary>Fuel regeneration on the root; its countdown comes with the fuel feature.</summary>
public sealed class EnergyRegener : Component
{
    public void Init() => StandIn.NotBuilt("EnergyRegener");

    public void UpdateEachSecond()
    {
    }

    public void ApplicationPause()
    {
    }
}
