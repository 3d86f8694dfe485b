using Game.Menu;
using Game.Platform;

namespace Game.Store;

/// <summary>The shop tab (tab 4): its page shows its title only and nothing is on sale (a stand-in reported through <see cref="StandIn"/>).</summary>
public sealed class GemShopController : AbsMainMenuController
{
    public override void InitConstant()
    {
        base.InitConstant();
        StandIn.NotBuilt("GemShopController");
    }

    /// <summary>Whether a pack of the shop is on sale now.</summary>
    public bool IsHaveSale() => false;
}
