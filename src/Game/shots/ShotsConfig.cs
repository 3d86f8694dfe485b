using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Resources;
using Game.Data;

namespace Game.Shots;

/// <summary>
/// The content of the car's bullets, read from assets/config/Shots.json: the bullet template behind each car
/// <see cref="IdWeapon"/> (its component kind, damage, collider and effect point), the picture name of every bullet
/// kind under every gun set, and the hit spark. A missing or broken file leaves the built-in values with one log line.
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

    // Picture names of each gun set and bullet kind, made once so firing builds no strings.
    private string[][]? m_spriteGunNames;
    private bool m_reportedMissingSprite;

    [JsonPropertyName("bullets")]
    public List<BulletKindConfig> Bullets { get; set; } = new();

    /// <summary>The picture of a car bullet under a gun set: {0} the bullet's <see cref="IdWeapon"/> number, {1} the gun set's number.</summary>
    [JsonPropertyName("spriteGunFormat")]
    public string SpriteGunFormat { get; set; } = "bullet_{0}_set{1}";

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

    /// <summary>The bullet's picture under the gun set, or null for no gun set, a kind out of range or a picture the art book lacks.</summary>
    public Sprite? GetSpriteGun(IndexGunSet gunSet, IdWeapon idWeapon)
    {
        m_spriteGunNames ??= MakeSpriteGunNames();
        int set = (int)gunSet;
        int weapon = (int)idWeapon;
        if ((uint)set >= (uint)m_spriteGunNames.Length || (uint)weapon >= (uint)m_spriteGunNames[set].Length)
        {
            return null;
        }

        // The art book may lack a set's picture: the bullet then keeps its template's own rather than the missing-art square.
        string name = m_spriteGunNames[set][weapon];
        if (Sprites.TryGet(name, out Sprite sprite))
        {
            return sprite;
        }

        if (!m_reportedMissingSprite)
        {
            m_reportedMissingSprite = true;
            Log.Warning("ShotsConfig: the art book has no picture '" + name + "'; car bullets without their gun set's picture keep their own");
        }

        return null;
    }

    internal static void ResetForTests() => _current = null;

    private string[][] MakeSpriteGunNames()
    {
        int sets = (int)IndexGunSet.HOMING + 1;
        int weapons = (int)IdWeapon.BULLET_HOMMING + 1;
        var names = new string[sets][];
        for (int s = 0; s < sets; s++)
        {
            names[s] = new string[weapons];
            for (int w = 0; w < weapons; w++)
            {
                names[s][w] = string.Format(System.Globalization.CultureInfo.InvariantCulture, SpriteGunFormat, w, s);
            }
        }

        return names;
    }
}
