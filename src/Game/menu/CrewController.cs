using Game.Platform;

namespace Game.Menu;

/// <summary>The crew tab (tab 1); until it is built its page shows its title only.</summary>
public sealed class CrewController : AbsMainMenuController
{
    public override void InitConstant()
    {
        base.InitConstant();
        StandIn.NotBuilt("CrewController");
    }
}
