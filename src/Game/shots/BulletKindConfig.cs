using System.Text.Json.Serialization;
using Game.Data;

namespace Game.Shots;

/// <summary>Which bullet component a bullet template carries.</summary>
public enum BulletKind
{
    ShipBullet = 0,
    PiercingBullet = 1,
    AoeBullet = 2,
    TempestBullet = 3,
    DroneBullet = 4,
}

/// <summary>One bullet template of the car's guns as <c>Shots.json</c> describes it.</summary>
public sealed class BulletKindConfig
{
    [JsonPropertyName("id")]
    public IdWeapon Id { get; set; }

    [JsonPropertyName("kind")]
    public BulletKind Kind { get; set; }

    /// <summary>The template's damage; the car's waves write their own at every shot.</summary>
    [JsonPropertyName("damage")]
    public float Damage { get; set; } = 1f;

    /// <summary>Radius of the trigger circle, in the bullet's local units.</summary>
    [JsonPropertyName("radius")]
    public float Radius { get; set; } = 0.1f;

    /// <summary>The template's scale (an area bullet sets its own as it flies).</summary>
    [JsonPropertyName("scale")]
    public float Scale { get; set; } = 1f;

    /// <summary>How far ahead of the bullet's centre its hit effect shows, in local units.</summary>
    [JsonPropertyName("explosionY")]
    public float ExplosionY { get; set; }

    /// <summary>A trail of this colour (hex) follows the bullet; none when empty.</summary>
    [JsonPropertyName("trail")]
    public string Trail { get; set; } = string.Empty;
}
