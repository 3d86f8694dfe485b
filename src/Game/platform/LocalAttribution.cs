/*
 * Turns attribution calls into log lines; Start reports on the key and app id stored by the
 * setters, so call those first.
 */
using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>
/// Desktop stand-in for the attribution service. It logs start-up and events but never the developer key itself.
/// </summary>
public sealed class LocalAttribution : IAttribution
{
    private string _developerKey = string.Empty;
    private string _appId = string.Empty;

    /// <summary>
    /// Stable between runs while the machine name stays: PC7 gives local-pc7.
    /// </summary>
    public string DeviceId { get; } = "local-" + Environment.MachineName.ToLowerInvariant();

    public bool IsStarted { get; private set; }

    public void SetDeveloperKey(string key) => _developerKey = key;

    public void SetAppId(string appId) => _appId = appId;

    public void Start(string developerKey, string callbackObjectName)
    {
        IsStarted = true;
        // A non-empty key that differs from the stored one also logs "no key".
        string keyState = developerKey.Length > 0 && developerKey == _developerKey ? "key set" : "no key";
        Log.Info("attribution (local): started for " + _appId + " (" + keyState + "), callbacks to '" + callbackObjectName + "'");
    }

    /// <summary>
    /// Logs only the number of values, not their contents.
    /// </summary>
    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Log.Info("attribution (local): event " + name + " with " + values.Count + " values");
}
