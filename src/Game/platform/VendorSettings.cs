using System.Text.Json.Serialization;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;

namespace Game.Platform;

/// <summary>
/// The application's identities towards the vendor services, read from assets/config/VendorSettings.json.
/// The game talks to local implementations of those services, so the shipped file holds local names; keys are
/// kept out of the code and out of the player's save store.
/// </summary>
public sealed class VendorSettings
{
    public const string FilePath = "config/VendorSettings.json";

    private static VendorSettings? _current;

    static VendorSettings() => ProcessState.Register(typeof(VendorSettings), static () => _current = null);

    [JsonPropertyName("attributionDevKey")]
    public string AttributionDevKey { get; set; } = string.Empty;

    [JsonPropertyName("packageName")]
    public string PackageName { get; set; } = string.Empty;

    [JsonPropertyName("mediationAppId")]
    public string MediationAppId { get; set; } = string.Empty;

    public static VendorSettings Current => _current ??= Load();

    /// <summary>Reads the file; a missing or broken file gives empty identities and one log line.</summary>
    public static VendorSettings Load()
    {
        string? text = Assets.ReadText(FilePath);
        if (text == null)
        {
            Log.Warning("VendorSettings: " + FilePath + " not found");
        }

        VendorSettings? loaded = text == null ? null : TryParse(text, FilePath);
        return Game.Data.ConfigGuard.Repair(loaded, text, FilePath, shipped => TryParse(shipped, "the shipped " + FilePath)) ?? new VendorSettings();
    }

    private static VendorSettings? TryParse(string text, string source)
    {
        try
        {
            return JsonSerializer.Deserialize<VendorSettings>(text);
        }
        catch (JsonException e)
        {
            Log.Warning("VendorSettings: " + source + " is not valid (" + e.Message + "); vendor identities are empty");
            return null;
        }
    }
}
