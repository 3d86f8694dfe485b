namespace Engine.UI;

/// <summary>Space kept free inside a rect's edges, in canvas pixels.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float value) => new(value, value, value, value);
}
