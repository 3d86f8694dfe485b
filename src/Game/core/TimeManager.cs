using Engine.Rendering;
using Engine.Timing;

namespace Game.Core;

/// <summary>Whole seconds between two dates and remaining times as clock texts.</summary>
public static class TimeManager
{
    public static DateTime GetCurrentRealTime() => Clocks.Device.Now;

    /// <summary>Whole seconds between the two dates, in either order; the fraction of a second is dropped.</summary>
    public static long CaculateTime(DateTime oldTime, DateTime newTime)
    {
        // Counted in 64 bits: dates decades apart (a default date against now) would overflow 32-bit seconds.
        long seconds = (newTime - oldTime).Ticks / TimeSpan.TicksPerSecond;
        return Math.Abs(seconds);
    }

    /// <summary>The milliseconds part of the difference of the two dates.</summary>
    public static int CaculatePing(DateTime oldTime, DateTime newTime) => (newTime - oldTime).Milliseconds;

    /// <summary>
    /// A remaining time as a clock text: under an hour always "00:mm:ss" (00:05:07), from an hour on with unpadded
    /// hours (1:05:07, 25:00:00). A negative count shows as 00:00:00.
    /// </summary>
    public static string ShowTime(long remainingTime)
    {
        long t = Math.Max(0, remainingTime);
        if (t < 60)
        {
            return (t < 10 ? "00:00:0" : "00:00:") + t;
        }

        if (t < 3600)
        {
            long minutes = t / 60;
            long seconds = t % 60;
            return (t <= 599 ? "00:0" : "00:") + minutes + (seconds < 10 ? ":0" : ":") + seconds;
        }

        long hours = t / 3600;
        long rest = t % 3600;
        long m = rest / 60;
        long s = rest % 60;
        if (m == 0)
        {
            return hours + (s < 10 ? ":00:0" : ":00:") + s;
        }

        return hours + (rest <= 599 ? ":0" : ":") + m + (s < 10 ? ":0" : ":") + s;
    }

    public static void ShowTime(TextRenderer text, long remainingTime) => text.Text = ShowTime(remainingTime);
}
