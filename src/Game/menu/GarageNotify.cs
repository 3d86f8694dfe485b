using Game.Data;
using Game.Platform;
using Game.Progression;

namespace Game.Menu;

/// <summary>The badge of the lobby's garage button; until its count is built it always counts 0, so the badge stays hidden.</summary>
public sealed class GarageNotify : BaseNotify
{
    /// <summary>The values whose writes make the badge recount; its count itself comes with its screen.</summary>
    public GarageNotify() => typeShows = [USER_DATA_SIMPLE.COIN, USER_DATA_SIMPLE.DIAMOND];

    public override void UpdateAllData()
    {
        StandIn.NotBuilt("GarageNotify");
        Publish(0);
    }
}
