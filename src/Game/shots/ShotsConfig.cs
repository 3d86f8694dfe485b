using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Resources;
using Game.Data;

namespace Game.Shots;

/// <summary>
/// The content of the car's bullets, read from assets/config/Shots.json: the bullet template behind each car
/// <see cref="IdWeapon"/> (its component kind, damage, collider and effect point) and the hit spark; the pictures of
/// the bullets under each gun set are the art asset's (<see cref="DataResource.spriteGuns"/>). A missing or broken file leaves the built-in values with one log line.
/// </summary>
public sealed class ShotsConfig
{
    public const string FilePath = "config/Shots.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private static ShotsConfig? _current;

    static ShotsConfig() => ProcessState.Register(typeof(ShotsConfig), static () => _current = null);

    [JsonPropertyName("bullets")]
    public List<BulletKindConfig> Bullets { get; set; } = new();

    [JsonPropertyName("fireCollider")]
    public HitEffectConfig FireCollider { get; set; } = new();

    public static ShotsConfig Current => _current ??= Load();

    public static ShotsConfig Load()
    {
        string? text = Assets.ReadText(FilePath);
        if (text == null)
        {
            Log.Warning("ShotsConfig: " + FilePath + " not found");
        }

        ShotsConfig? loaded = text == null ? null : TryParse(text, FilePath);
        return ConfigGuard.Repair(loaded, text, FilePath, shipped => TryParse(shipped, "the shipped " + FilePath)) ?? new ShotsConfig();
    }

    public static ShotsConfig Parse(string text) => TryParse(text, FilePath) ?? new ShotsConfig();

    private static ShotsConfig? TryParse(string text, string source)
    {
        try
        {
            return JsonSerializer.Deserialize<ShotsConfig>(text, Options);
        }
        catch (JsonException e)
        {
            Log.Warning("ShotsConfig: " + source + " is not valid (" + e.Message + "); the car has no bullet templates");
            return null;
        }
    }
}
