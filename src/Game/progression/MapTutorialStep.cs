using Game.Data;
using Engine.Storage;
using Game.Core;
using Game.Platform;

namespace Game.Progression;

/// <summary>The tutorial's progress at the map's boss step: one step on. Its checkpoint is a stand-in reported through <see cref="StandIn"/>.</summary>
internal static class MapTutorialStep
{
    public static void Advance()
    {
        Prefs.SetInt(StringHelper.KEY_TUTO_PROGRESS_STEP, StoredReads.Int(StringHelper.KEY_TUTO_PROGRESS_STEP, 0) + 1);
        StandIn.NotBuilt("tutorial checkpoint TUT_3 at the map");
    }
}
