using Engine.Core;
using Engine.Rendering;
using Game.Platform;
using Game.Progression;

namespace Game.Run;

/// <summary>The run build's calls into the profile, the result record, the root and the piggy bank, in one place.</summary>
internal static class RunEntry
{
    /// <summary>When the run scene starts: the result record learns the scene; the first tutorial run plays on the tutorial profile.</summary>
    public static void EnterRun() => StandIn.NotBuilt("RunEntry.EnterRun (result record, tutorial profile)");

    /// <summary>The result record's run fields, cleared for the new run.</summary>
    public static void ClearResult() => StandIn.NotBuilt("RunEntry.ClearResult (result record)");

    /// <summary>The profile's job counters hear the two job events.</summary>
    public static void AddJobCounters(EventGamePlayManager bus) => StandIn.NotBuilt("RunEntry.AddJobCounters (profile)");

    /// <summary>The root's global canvas draws through the run's interface camera.</summary>
    public static void GiveGlobalCanvas(Camera? uiCamera) => StandIn.NotBuilt("RunEntry.GiveGlobalCanvas (root)");

    /// <summary>The piggy bank's fill, remembered for the results screen.</summary>
    public static void RememberPiggyFill()
    {
        PiggyProfile? profile = GameObject.FindObjectOfType<PiggyProfile>();
        PiggyController.Instance.rememberValuPercent = profile == null ? 0f : profile.CurrentPercentToReward;
    }
}
