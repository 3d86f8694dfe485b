namespace Game.Platform;

/// <summary>The attribution service: start-up with the developer key and application id, purchase events, a device id.</summary>
public interface IAttribution
{
    string DeviceId { get; }

    void SetDeveloperKey(string key);

    void SetAppId(string appId);

    void Start(string developerKey, string callbackObjectName);

    void TrackEvent(string name, IReadOnlyDictionary<string, string> values);
}
