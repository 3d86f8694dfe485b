using Engine.Diagnostics;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Progression;

/// <summary>
/// Builds and moves the profile's rival list. Until the ranking is built a new list is empty, which makes runs
/// endless: no rival and no boss.
/// </summary>
public sealed class RivalManager
{
    private static RivalManager? instance;

    public static RivalManager Instance => instance ??= new RivalManager();

    /// <summary>A new rival list for the stored boss stage, written to the profile, which also takes it as its list.</summary>
    public void RandomRival()
    {
        StandIn.NotBuilt("RivalManager.RandomRival (an empty rival list)");
        UserProfileController? profile = DataController.instance?.UserProfile;
        if (profile == null)
        {
            Log.Error("RivalManager: no profile to give a rival list to");
            return;
        }

        profile.UpdateRivalData(new List<RivalData>());
    }
}
