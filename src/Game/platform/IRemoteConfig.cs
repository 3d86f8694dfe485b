namespace Game.Platform;

/// <summary>
/// Remote configuration: an asynchronous fetch with a cache expiry, activation of the fetched values, the keys and
/// their values as fetched, and the last fetch's status. The fetch completion comes on the main thread.
/// </summary>
public interface IRemoteConfig
{
    RemoteFetchStatus LastFetchStatus { get; }

    IReadOnlyCollection<string> Keys { get; }

    void Fetch(TimeSpan cacheExpiry, Action<bool> completed);

    void Activate();

    /// <summary>The activated value of a key as text, false when the key was not fetched.</summary>
    bool TryGetValue(string key, out string value);
}

public enum RemoteFetchStatus
{
    NoFetchYet,
    Success,
    Failure,
    Pending,
}
