using Game.Platform;

namespace Game.Menu;

/// <summary>The lab tab (tab 0): its page shows its title only, a stand-in reported through <see cref="StandIn"/>.</summary>
public sealed class LabController : AbsMainMenuController
{
    public override void InitConstant()
    {
        base.InitConstant();
        StandIn.NotBuilt("LabController");
    }
}
