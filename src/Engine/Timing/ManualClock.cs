namespace Engine.Timing;

/// <summary>A wall clock that shows exactly what it is told: for tests and the headless host.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime now)
    {
        Now = now;
    }

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
