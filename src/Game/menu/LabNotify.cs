using Game.Data;
using Game.Platform;
using Game.Progression;

namespace Game.Menu;

/// <summary>The badge of the tab bar's lab button. It always counts 0, so the badge stays hidden (a stand-in reported through <see cref="StandIn"/>).</summary>
public sealed class LabNotify : BaseNotify
{
    /// <summary>The values whose writes make the badge recount.</summary>
    public LabNotify() => typeShows = [USER_DATA_SIMPLE.COIN];

    public override void UpdateAllData()
    {
        StandIn.NotBuilt("LabNotify");
        Publish(0);
    }
}
