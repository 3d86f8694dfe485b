namespace Engine.Hosting;

/// <summary>A clock that advances a fixed frame time after each frame (and by hand), so runs are repeatable.</summary>
public sealed class ManualFrameClock(float frameTime = 1f / 60f) : IFrameClock
{
    public double Seconds { get; private set; }

    public float FrameTime { get; set; } = frameTime;

    public void Advance(double seconds) => Seconds += seconds;

    public void FrameDone() => Seconds += FrameTime;
}
