namespace Engine.Timing;

/// <summary>A boot clock that moves exactly as told: for tests and the headless host.</summary>
public sealed class ManualBootClock : IBootClock
{
    public ManualBootClock(string bootId = "manual-boot-1", TimeSpan sinceBoot = default)
    {
        BootId = bootId;
        SinceBoot = sinceBoot;
    }

    public string BootId { get; set; }

    public TimeSpan SinceBoot { get; set; }

    public void Advance(TimeSpan by) => SinceBoot += by;

    /// <summary>A restart of the machine: a new boot id and the monotonic clock back at <paramref name="sinceBoot"/>.</summary>
    public void Reboot(string newBootId, TimeSpan sinceBoot = default)
    {
        BootId = newBootId;
        SinceBoot = sinceBoot;
    }
}
