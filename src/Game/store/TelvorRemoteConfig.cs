using Engine.Core;
using System.Globalization;
using Game.Platform;

namespace Game.Store;

/// <summary>
/// Remote configuration over the platform's service (<see cref="Services.RemoteConfig"/>): each getter returns its
/// default unless remote configuration is initialised and the key was fetched with a value of that type. It is
/// never initialised on the desktop, so every getter returns its default there.
/// </summary>
public static class TelvorRemoteConfig
{
    static TelvorRemoteConfig() => ProcessState.Register(typeof(TelvorRemoteConfig), static () => IsInitialized = false);

    /// <summary>Set once the platform services have checked the analytics platform and readied remote configuration.</summary>
    public static bool IsInitialized { get; set; }

    public static bool GetBoolConfig(string key, bool defaultValue) =>
        TryGet(key, out string text) && bool.TryParse(text, out bool value) ? value : defaultValue;

    public static int GetIntConfig(string key, int defaultValue) =>
        TryGet(key, out string text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : defaultValue;

    public static float GetFloatConfig(string key, float defaultValue) =>
        TryGet(key, out string text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : defaultValue;

    public static string GetStringConfig(string key, string defaultValue) => TryGet(key, out string text) ? text : defaultValue;

    private static bool TryGet(string key, out string text)
    {
        text = string.Empty;
        return IsInitialized && Services.RemoteConfig.TryGetValue(key, out text);
    }
}
