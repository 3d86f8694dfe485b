using Game.Data;
using Game.Platform;
using Game.Progression;

namespace Game.Menu;

/// <summary>The badge of the tab bar's crew button. It always counts 0, so the badge stays hidden (a stand-in reported through <see cref="StandIn"/>).</summary>
public sealed class CrewNotify : BaseNotify
{
    /// <summary>The values whose writes make the badge recount.</summary>
    public CrewNotify() => typeShows = [USER_DATA_SIMPLE.COIN, USER_DATA_SIMPLE.GOLD_CASH];

    public override void UpdateAllData()
    {
        StandIn.NotBuilt("CrewNotify");
        Publish(0);
    }
}
