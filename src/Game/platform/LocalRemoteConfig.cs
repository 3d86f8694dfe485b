namespace Game.Platform;

/// <summary>The desktop's remote configuration: there is no server, so a fetch fails and no key is ever known.</summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.NoFetchYet;

    public IReadOnlyCollection<string> Keys => Array.Empty<string>();

    public void Fetch(TimeSpan cacheExpiry, Action<bool> completed)
    {
        LastFetchStatus = RemoteFetchStatus.Failure;
        completed(false);
    }

    public void Activate()
    {
    }

    public bool TryGetValue(string key, out string value)
    {
        value = string.Empty;
        return false;
    }
}
