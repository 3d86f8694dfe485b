using Game.Menu;
using Game.Platform;

namespace Game.Progression;

/// <summary>The ranking tab (tab 3): its page shows its title only, a stand-in reported through <see cref="StandIn"/>.</summary>
public sealed class RankingController : AbsMainMenuController
{
    public override void InitConstant()
    {
        base.InitConstant();
        StandIn.NotBuilt("RankingController");
    }
}
