namespace Engine.Routines;

/// <summary>Waits seconds of game time (scaled). Immutable, so one instance can be cached and shared by many routines.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
