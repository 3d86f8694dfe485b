using Game.Data;
using Game.Platform;
using Game.Progression;

namespace Game.Menu;

/// <summary>The badge of the tab bar's crew button; until its count is built it always counts 0, so the badge stays hidden.</summary>
public sealed class CrewNotify : BaseNotify
{
    /// <summary>The values whose writes make the badge recount; its count itself comes with its screen.</summary>
    public CrewNotify() => typeShows = [USER_DATA_SIMPLE.COIN, USER_DATA_SIMPLE.GOLD_CASH];

    public override void UpdateAllData()
    {
        StandIn.NotBuilt("CrewNotify");
        Publish(0);
    }
}
