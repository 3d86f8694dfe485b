using System.Text.Json.Serialization;

namespace Game.Shots;

/// <summary>The look of the small spark a bullet leaves where it hits (the pooled effect <c>FIRE_COLLIDER</c>).</summary>
public sealed class HitEffectConfig
{
    [JsonPropertyName("burst")]
    public int Burst { get; set; } = 8;

    [JsonPropertyName("lifetime")]
    public float Lifetime { get; set; } = 0.25f;

    [JsonPropertyName("minSpeed")]
    public float MinSpeed { get; set; } = 1f;

    [JsonPropertyName("maxSpeed")]
    public float MaxSpeed { get; set; } = 2.5f;

    [JsonPropertyName("startSize")]
    public float StartSize { get; set; } = 0.18f;

    [JsonPropertyName("startColor")]
    public string StartColor { get; set; } = "#FFD24AFF";

    [JsonPropertyName("endColor")]
    public string EndColor { get; set; } = "#FF501400";
}
