using Game.Data;
using Game.Platform;

namespace Game.Progression;

/// <summary>The badge of the lobby's jobs button. It always counts 0, so the badge stays hidden (a stand-in reported through <see cref="StandIn"/>).</summary>
public sealed class JobNotify : BaseNotify
{
    /// <summary>The values whose writes make the badge recount.</summary>
    public JobNotify() => typeShows = [USER_DATA_SIMPLE.INDEX_JOB_ONE, USER_DATA_SIMPLE.INDEX_JOB_TWO, USER_DATA_SIMPLE.INDEX_JOB_THREE];

    public override void UpdateAllData()
    {
        StandIn.NotBuilt("JobNotify");
        Publish(0);
    }
}
