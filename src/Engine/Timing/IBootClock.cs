namespace Engine.Timing;

/// <summary>
/// The operating system's monotonic clock since boot, and an id of the boot. Within one boot <see cref="SinceBoot"/>
/// only grows (suspend included where the OS allows) whatever is done to the wall clock; a new <see cref="BootId"/>
/// means the machine restarted and <see cref="SinceBoot"/> began again.
/// </summary>
public interface IBootClock
{
    string BootId { get; }

    TimeSpan SinceBoot { get; }
}
