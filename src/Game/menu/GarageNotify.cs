using Game.Data;
using Game.Platform;
using Game.Progression;

namespace Game.Menu;

/// <summary>The badge of the lobby's garage button. It always counts 0, so the badge stays hidden (a stand-in reported through <see cref="StandIn"/>).</summary>
public sealed class GarageNotify : BaseNotify
{
    /// <summary>The values whose writes make the badge recount.</summary>
    public GarageNotify() => typeShows = [USER_DATA_SIMPLE.COIN, USER_DATA_SIMPLE.DIAMOND];

    public override void UpdateAllData()
    {
        StandIn.NotBuilt("GarageNotify");
        Publish(0);
    }
}
