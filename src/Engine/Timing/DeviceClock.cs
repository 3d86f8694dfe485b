namespace Engine.Timing;

/// <summary>The device's local time, exactly as the operating system reports it.</summary>
public sealed class DeviceClock : IClock
{
    public DateTime Now => DateTime.Now;
}
