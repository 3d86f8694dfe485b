using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Data;

/// <summary>
/// Encodings over the settings store: flags as the integers 1 and 0, 64-bit integers as two 32-bit halves under
/// key + "_lowBits" and key + "_highBits", and integer lists as ':'-separated decimal text.
/// </summary>
public static class PlayerPrefsX
{
    public const string LowBitsSuffix = "_lowBits";
    public const string HighBitsSuffix = "_highBits";

    public static void SetBool(string name, bool value) => Prefs.SetInt(name, value ? 1 : 0);

    public static bool GetBool(string name) => StoredReads.Int(name, 0) == 1;

    /// <summary>True only for a stored 1; a missing key gives <paramref name="defaultValue"/>.</summary>
    public static bool GetBool(string name, bool defaultValue) =>
        Prefs.HasKey(name) ? StoredReads.Int(name, defaultValue ? 1 : 0) == 1 : defaultValue;

    public static void SetLong(string key, long value)
    {
        Prefs.SetInt(key + LowBitsSuffix, unchecked((int)value));
        Prefs.SetInt(key + HighBitsSuffix, (int)(value >> 32));
    }

    public static long GetLong(string key) => GetLong(key, 0L);

    /// <summary>A missing half falls back to that half of <paramref name="defaultValue"/>.</summary>
    public static long GetLong(string key, long defaultValue)
    {
        int low = StoredReads.Int(key + LowBitsSuffix, unchecked((int)defaultValue));
        int high = StoredReads.Int(key + HighBitsSuffix, (int)(defaultValue >> 32));
        return (long)(uint)low | ((long)high << 32);
    }

    /// <summary>Writes the list and flushes the store.</summary>
    public static void SetList(string key, List<int> list)
    {
        var text = new StringBuilder(list.Count * 4);
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0)
            {
                text.Append(':');
            }

            text.Append(list[i].ToString(CultureInfo.InvariantCulture));
        }

        Prefs.SetString(key, text.ToString());
        Prefs.Save();
    }

    /// <summary>
    /// The stored list; <paramref name="defaultValue"/> is the text read for a missing key. An empty text gives null.
    /// An entry that is not a decimal integer makes the whole value fall back to the default text's list (logged).
    /// </summary>
    public static List<int>? GetList(string key, string defaultValue)
    {
        string text = StoredReads.String(key, defaultValue);
        List<int>? list = Parse(text);
        if (list != null || text.Length == 0)
        {
            return list;
        }

        Log.Warning("settings: '" + key + "' holds '" + text + "', which is not a list of integers; using the default");
        return Parse(defaultValue);
    }

    private static List<int>? Parse(string text)
    {
        if (text.Length == 0)
        {
            return null;
        }

        string[] entries = text.Split(':');
        var list = new List<int>(entries.Length);
        foreach (string entry in entries)
        {
            if (!int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                return null;
            }

            list.Add(value);
        }

        return list;
    }
}
