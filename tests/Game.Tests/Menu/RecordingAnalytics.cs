using Game.Platform;

namespace Game.Tests.Menu;

/// <summary>Keeps what the game sends to analytics: events as name plus their parameters, and user properties.</summary>
internal sealed class RecordingAnalytics : IAnalytics
{
    public List<(string Name, AnalyticsParameter[] Parameters)> Events { get; } = new();

    public List<(string Name, string Value)> Properties { get; } = new();

    public List<string> Screens { get; } = new();

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, parameters.ToArray()));

    public void SetUserProperty(string name, string value) => Properties.Add((name, value));

    public void SetCurrentScreen(string screenName, string screenClass) => Screens.Add(screenName);

    public void SetUserId(string userId)
    {
    }
}
