using Game.Platform;

namespace Game.Progression;

/// <summary>The daily-login calendar of the configuration. It holds no days, so it never has a day to show.</summary>
public sealed class DataDailyLogin
{
    /// <summary>Whether the calendar has a day left to reward.</summary>
    public bool CanShowPopUp()
    {
        StandIn.NotBuilt("DataDailyLogin.CanShowPopUp");
        return false;
    }
}
