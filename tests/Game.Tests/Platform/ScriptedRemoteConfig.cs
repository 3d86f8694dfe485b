/*
 * Answers at once from a dictionary that is read live, so a value shows as soon as a test sets it,
 * without a Fetch or Activate.
 */
using Game.Platform;

namespace Game.Tests.Platform;

/// <summary>Remote configuration a test fills: the fetched values by key, every fetch succeeding.</summary>
internal sealed class ScriptedRemoteConfig : IRemoteConfig
{
    public Dictionary<string, string> Values { get; } = new();

    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.NoFetchYet;

    public IReadOnlyCollection<string> Keys => Values.Keys;

    public void Fetch(TimeSpan cacheExpiry, Action<bool> completed)
    {
        // Set before the callback, so code run inside it already reads Success.
        LastFetchStatus = RemoteFetchStatus.Success;
        completed(true);
    }

    public void Activate()
    {
    }

    public bool TryGetValue(string key, out string value) => Values.TryGetValue(key, out value!);
}
