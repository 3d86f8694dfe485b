using System.Diagnostics;

namespace Engine.Hosting;

/// <summary>Real elapsed time from a monotonic stopwatch.</summary>
public sealed class StopwatchFrameClock : IFrameClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Seconds => _watch.Elapsed.TotalSeconds;

    public void FrameDone()
    {
    }
}
