/*
 * Runs components that throw from Update or LateUpdate under a host that does not rethrow, and
 * reads the captured log to see what was written. Counting components placed around the throwing
 * ones show whether the frame went on. The log is captured before the host is made, so it also
 * holds what is written as the host is disposed.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Core;

/// <summary>A callback that throws every frame is logged in full once; its repeats are counted, not written out.</summary>
public sealed class RepeatedExceptionTests
{
    private sealed class ThrowsEveryFrame : Component
    {
        protected override void Update() => throw new DivideByZeroException("zoom out of 0");
    }

    private sealed class ThrowsLate : Component
    {
        protected override void LateUpdate() => throw new InvalidOperationException("late");
    }

    private sealed class Counts : Component
    {
        public int Updates;
        public int LateUpdates;

        protected override void Update() => Updates++;

        protected override void LateUpdate() => LateUpdates++;
    }

    [Fact]
    public void AThrowingCallbackIsReportedAndTheWalkGoesOnWithTheNextComponent()
    {
        using LogCapture log = Log.Capture();
        using var host = EvenFrames.Host(rethrowExceptions: false);
        // Counters stand before, between and after the two throwers, because a walk cut short by
        // an exception would leave the later ones behind. Each must reach 5 updates and 5 late
        // updates in 5 frames.
        Counts before = new GameObject("before").AddComponent<Counts>();
        new GameObject("update").AddComponent<ThrowsEveryFrame>();
        Counts between = new GameObject("between").AddComponent<Counts>();
        new GameObject("late").AddComponent<ThrowsLate>();
        Counts after = new GameObject("after").AddComponent<Counts>();

        host.RunFrames(5);

        Assert.All(new[] { before, between, after }, c => Assert.Equal((5, 5), (c.Updates, c.LateUpdates)));
        Assert.Equal(1, log.Count("exception in ThrowsEveryFrame.Update: System.DivideByZeroException"));
        Assert.Equal(1, log.Count("exception in ThrowsLate.LateUpdate: System.InvalidOperationException"));
    }

    [Fact]
    public void ThousandsOfThrowsWriteAHandfulOfLinesAndASummary()
    {
        using LogCapture log = Log.Capture();
        // The block ends the host before the summary is looked for, while the log capture outside
        // it stays open.
        using (var host = EvenFrames.Host(rethrowExceptions: false))
        {
            new GameObject("camera").AddComponent<ThrowsEveryFrame>();
            host.RunFrames(1500);
            Assert.Equal(1, log.Count("exception in ThrowsEveryFrame.Update: System.DivideByZeroException"));
            // With 1500 throws the next step, 10000, is not reached.
            Assert.Equal(3, log.Count("has now happened")); // 10, 100, 1000
            Assert.True(log.Contains("has now happened 1000 times"));
        }

        Assert.Equal(1, log.Count("exception repeated 1500 times in all: ThrowsEveryFrame.Update System.DivideByZeroException"));
    }
}
