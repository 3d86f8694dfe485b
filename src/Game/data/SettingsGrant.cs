using System.Globalization;
using Engine.Storage;

namespace Game.Data;

/// <summary>
/// One settings key written by name before the game starts (development and CI only), typed by
/// <see cref="SettingsKeyTable"/>: a 64-bit value goes in as its two halves, a flag as 1 or 0, a date as the store
/// keeps dates.
/// </summary>
public sealed class SettingsGrant
{
    private static readonly string[] DateFormats = { "yyyy-MM-dd", "yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss" };

    private readonly long _whole;
    private readonly float _real;
    private readonly string _text;

    private SettingsGrant(string key, StoredKind kind, long whole, float real, string text)
    {
        Key = key;
        Kind = kind;
        _whole = whole;
        _real = real;
        _text = text;
    }

    public string Key { get; }

    public StoredKind Kind { get; }

    /// <summary>
    /// Reads "KEY=VALUE". A flag takes 1, 0, true or false; a date takes the stored decimal form or a local
    /// "yyyy-MM-dd[THH:mm[:ss]]"; a text takes everything after the first '='.
    /// </summary>
    public static bool TryParse(string argument, out SettingsGrant? grant, out string? error)
    {
        grant = null;
        int equals = argument.IndexOf('=', StringComparison.Ordinal);
        if (equals <= 0)
        {
            error = "'" + argument + "' is not KEY=VALUE";
            return false;
        }

        string key = argument[..equals];
        string value = argument[(equals + 1)..];
        if (!SettingsKeyTable.TryResolve(key, out StoredKind kind, out error))
        {
            return false;
        }

        grant = kind switch
        {
            StoredKind.Integer => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int integer)
                ? new SettingsGrant(key, kind, integer, 0f, value)
                : null,
            StoredKind.Long => long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long whole)
                ? new SettingsGrant(key, kind, whole, 0f, value)
                : null,
            StoredKind.Flag => ParseFlag(value) is bool flag ? new SettingsGrant(key, kind, flag ? 1 : 0, 0f, value) : null,
            StoredKind.Float => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float real) && float.IsFinite(real)
                ? new SettingsGrant(key, kind, 0, real, value)
                : null,
            StoredKind.Date => ParseDate(value) is string stored ? new SettingsGrant(key, kind, 0, 0f, stored) : null,
            _ => new SettingsGrant(key, kind, 0, 0f, value),
        };

        if (grant == null)
        {
            error = "'" + key + "' holds " + Describe(kind) + ", not '" + value + "'";
            return false;
        }

        return true;
    }

    /// <summary>Writes the value under its key; the caller flushes the store.</summary>
    public void Write()
    {
        switch (Kind)
        {
            case StoredKind.Integer:
            case StoredKind.Flag:
                Prefs.SetInt(Key, (int)_whole);
                break;
            case StoredKind.Long:
                PlayerPrefsX.SetLong(Key, _whole);
                break;
            case StoredKind.Float:
                Prefs.SetFloat(Key, _real);
                break;
            default:
                Prefs.SetString(Key, _text);
                break;
        }
    }

    private static bool? ParseFlag(string value) => value.ToLowerInvariant() switch
    {
        "1" or "true" => true,
        "0" or "false" => false,
        _ => null,
    };

    /// <summary>The stored text of the date, or null when the value names none.</summary>
    private static string? ParseDate(string value)
    {
        if (long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary))
        {
            return PlayerPrefManager.TryParseDate(value, out _) ? binary.ToString(CultureInfo.InvariantCulture) : null;
        }

        return DateTime.TryParseExact(value, DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out DateTime date)
            ? PlayerPrefManager.DateToText(date)
            : null;
    }

    private static string Describe(StoredKind kind) => kind switch
    {
        StoredKind.Integer => "a 32-bit whole number",
        StoredKind.Long => "a 64-bit whole number",
        StoredKind.Flag => "a flag (1, 0, true or false)",
        StoredKind.Float => "a number",
        StoredKind.Date => "a date (yyyy-MM-dd, yyyy-MM-ddTHH:mm:ss or the stored decimal form)",
        _ => "a text",
    };
}
