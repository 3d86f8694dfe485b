using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>The timed special offers of the menu: no offer runs and none is requested (a stand-in reported through <see cref="StandIn"/>).</summary>
public sealed class SpecialOfferManager : Component
{
    public void Init() => StandIn.NotBuilt("SpecialOfferManager");

    public void UpdateEachSecond()
    {
    }

    /// <summary>Whether an offer is running now.</summary>
    public bool IsHavingPack => false;
}
