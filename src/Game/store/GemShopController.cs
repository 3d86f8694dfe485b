using Game.Menu;
using Game.Platform;

namespace Game.Store;

/// <summary>The shop tab (tab 4); until the gem shop is built its page shows its title only and nothing is on sale.</summary>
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
