using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Data;

/// <summary>
/// Reads of the settings store that notice a key holding another type than the one asked for (only a damaged or
/// foreign save holds one): the store then answers the default silently, so the key is read twice with two defaults,
/// and when both come back the value falls back to the caller's default with a log line.
/// </summary>
internal static class StoredReads
{
    public static int Int(string key, int defaultValue) =>
        Read(key, defaultValue, int.MinValue, int.MaxValue, static (k, d) => Prefs.GetInt(k, d), "an integer");

    public static float Float(string key, float defaultValue) =>
        Read(key, defaultValue, float.MinValue, float.MaxValue, static (k, d) => Prefs.GetFloat(k, d), "a number");

    /// <summary>A value read from <paramref name="key"/> brought into its valid range, with one log line when it was outside.</summary>
    public static long InRange(string key, long value, long min, long max)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        long used = value < min ? min : max;
        Log.Warning("settings: '" + key + "' holds " + value.ToString(CultureInfo.InvariantCulture) + ", outside "
            + min.ToString(CultureInfo.InvariantCulture) + ".." + max.ToString(CultureInfo.InvariantCulture) + "; using " + used.ToString(CultureInfo.InvariantCulture));
        return used;
    }

    public static int InRange(string key, int value, int min, int max) => (int)InRange(key, (long)value, min, max);

    /// <summary>A real read from <paramref name="key"/> in its range; a value that is no finite number becomes <paramref name="fallback"/>. Logged once when changed.</summary>
    public static float InRange(string key, float value, float min, float max, float fallback)
    {
        float used = !float.IsFinite(value) ? fallback : Math.Clamp(value, min, max);
        if (!used.Equals(value))
        {
            Log.Warning("settings: '" + key + "' holds " + value.ToString(CultureInfo.InvariantCulture) + ", outside "
                + min.ToString(CultureInfo.InvariantCulture) + ".." + max.ToString(CultureInfo.InvariantCulture) + "; using " + used.ToString(CultureInfo.InvariantCulture));
        }

        return used;
    }

    /// <summary>Whether the key is stored with another type than an integer (a damaged or foreign save).</summary>
    public static bool HoldsNonInt(string key) =>
        Prefs.HasKey(key) && Prefs.GetInt(key, int.MinValue) == int.MinValue && Prefs.GetInt(key, int.MaxValue) == int.MaxValue;

    public static string String(string key, string defaultValue) =>
        Read(key, defaultValue, "\u0000a", "\u0000b", static (k, d) => Prefs.GetString(k, d), "a text");

    private static T Read<T>(string key, T defaultValue, T sentinelA, T sentinelB, Func<string, T, T> get, string kind)
        where T : IEquatable<T>
    {
        if (!Prefs.HasKey(key))
        {
            return defaultValue;
        }

        T value = get(key, sentinelA);
        if (value.Equals(sentinelA) && get(key, sentinelB).Equals(sentinelB))
        {
            Log.Warning("settings: '" + key + "' does not hold " + kind + "; using " + Convert.ToString(defaultValue, CultureInfo.InvariantCulture));
            return defaultValue;
        }

        return value;
    }
}
