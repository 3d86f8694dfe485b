namespace Game.Store;

/// <summary>Remote configuration. It is never initialised on the desktop, so every getter returns its default.</summary>
public static class TelvorRemoteConfig
{
    public static bool IsInitialized => false;

    public static bool GetBoolConfig(string key, bool defaultValue) => defaultValue;

    public static int GetIntConfig(string key, int defaultValue) => defaultValue;

    public static float GetFloatConfig(string key, float defaultValue) => defaultValue;

    public static string GetStringConfig(string key, string defaultValue) => defaultValue;
}
