namespace Engine.Timing;

/// <summary>
/// The two clocks the game reads. <see cref="Device"/> is the device's local time, which the player can move;
/// <see cref="Steady"/> ignores changes of the device time. Hosts install the real ones; tests replace both.
/// </summary>
public static class Clocks
{
    private static IClock _device = new DeviceClock();
    private static IClock? _steady;

    public static IClock Device
    {
        get => _device;
        set => _device = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Falls back to the device clock until a host installs a steady clock.</summary>
    public static IClock Steady
    {
        get => _steady ?? _device;
        set => _steady = value;
    }
}
