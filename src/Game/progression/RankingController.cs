using Game.Menu;
using Game.Platform;

namespace Game.Progression;

/// <summary>The ranking tab (tab 3); until it is built its page shows its title only.</summary>
public sealed class RankingController : AbsMainMenuController
{
    public override void InitConstant()
    {
        base.InitConstant();
        StandIn.NotBuilt("RankingController");
    }
}
