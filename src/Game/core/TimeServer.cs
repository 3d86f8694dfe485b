using Engine.Timing;

namespace Game.Core;

/// <summary>The device's local time for features that may follow the device clock (the piggy bank's cooldown).</summary>
public class TimeServer : Singleton<TimeServer>
{
    public DateTime CurrentTime => Clocks.Device.Now;
}
