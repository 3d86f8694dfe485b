using Game.Platform;

namespace Game.Menu;

/// <summary>The crew tab (tab 1): its page shows its title only, a stand-in reported through <see cref="StandIn"/>.</summary>
public sealed class CrewController : AbsMainMenuController
{
    public override void InitConstant()
    {
        base.InitConstant();
        StandIn.NotBuilt("CrewController");
    }
}
