namespace Game.Platform;

/// <summary>The analytics service: events with typed parameters, user properties, the current screen and the user id.</summary>
public interface IAnalytics
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string value);

    void SetCurrentScreen(string screenName, string screenClass);

    void SetUserId(string userId);
}
