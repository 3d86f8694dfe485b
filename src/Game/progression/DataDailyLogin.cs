namespace Game.Progression;

/// <summary>The daily-login calendar of the configuration; its days come with the daily login.</summary>
public sealed class DataDailyLogin
{
}
