using Engine.Core;

namespace Game.Core;

/// <summary>A range of real numbers to draw from; both ends can come out.</summary>
public class RandomValue
{
    public float min;
    public float max;

    public float GetValue() => Rng.Range(min, max);
}
