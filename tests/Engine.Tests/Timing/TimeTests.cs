/*
 * Runs a headless host for a few frames and reads the static Time values it leaves, checking the
 * limits on frame time and the split between scaled and real time.
 */
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class TimeTests
{
    [Theory]
    [InlineData(0f, Time.MinimumFrameTime)]
    [InlineData(1f / 30f, 1f / 30f)]
    [InlineData(5f, Time.MaximumFrameTime)]
    public void TheUnscaledFrameTimeStartsAtTheTargetAndIsNeverZero(float clockFrameTime, float expectedLater)
    {
        using var host = new HeadlessHost(clockFrameTime);

        host.RunFrames(1);
        // The first frame has no earlier one to measure from, so it uses the target time whatever
        // the clock gives.
        Assert.Equal(Time.TargetFrameTime, Time.UnscaledDeltaTime);
        Assert.Equal(1, Time.FrameCount);

        host.RunFrames(1);
        Assert.Equal(expectedLater, Time.UnscaledDeltaTime, 1e-6f);
        Assert.Equal(2, Time.FrameCount);
    }

    [Fact]
    public void ScaledTimeFollowsTheTimeScaleWhileRealTimeGoesOn()
    {
        using var host = new HeadlessHost(0.1f);
        // The first frame lasts the target time, not 0.1 s, so the baselines are taken after it.
        host.RunFrames(1);
        double game = Time.GameTime;
        double real = Time.RealtimeSinceStartup;

        Time.TimeScale = 0.5f;
        host.RunFrames(1);
        Assert.Equal(0.05f, Time.DeltaTime, 1e-6f);
        Assert.Equal(game + 0.05, Time.GameTime, 1e-6);

        Time.TimeScale = 0f;
        host.RunFrames(10);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 1e-6f);
        Assert.Equal(game + 0.05, Time.GameTime, 1e-6);
        // One frame at half scale and ten at zero are 11 frames of 0.1 s in real time.
        Assert.Equal(real + 1.1, Time.RealtimeSinceStartup, 1e-6);

        // A negative scale is held at zero, so game time cannot run backwards.
        Time.TimeScale = -2f;
        Assert.Equal(0f, Time.TimeScale);
    }
}
