namespace Engine.Skeletal;

/// <summary>A named moment of an animation (a footstep, a muzzle flash), with optional values for the handler.</summary>
public sealed class EventData
{
    internal EventData(string name, float time, int intValue, float floatValue, string? stringValue)
    {
        Name = name;
        Time = time;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public string Name { get; }

    /// <summary>Seconds from the start of the animation.</summary>
    public float Time { get; }

    public int Int { get; }

    public float Float { get; }

    public string? String { get; }
}
