using Game.Platform;

namespace Game.Menu;

/// <summary>The lab tab (tab 0); until it is built its page shows its title only.</summary>
public sealed class LabController : AbsMainMenuController
{
    public override void InitConstant()
    {
        base.InitConstant();
        StandIn.NotBuilt("LabController");
    }
}
