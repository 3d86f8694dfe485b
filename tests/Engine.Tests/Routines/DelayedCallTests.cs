/*
 * Checks when delayed calls fire, what stops them and that old handles stay harmless. Calls are
 * scheduled through a component's Invoke or through DelayedCalls.After without an owner, and the
 * actions append to a shared list while a HeadlessHost runs frames. Comparing that list with the
 * expected entries shows both which calls ran and in what order.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Routines;

public sealed class DelayedCallTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with an empty list.
    /// </summary>
    private readonly List<string> _log = new();

    [Fact]
    public void CallsFireAfterGameOrRealTimeRightAfterTheRoutines()
    {
        using var host = new HeadlessHost();
        host.RunFrames(1);
        // At half speed one game second takes two real ones, which separates the two clocks: 60
        // frames for the real call and 120 for the others, counted from frame 1.
        Time.TimeScale = 0.5f;
        var probe = Probe.Make();
        DelayedCall real = probe.Invoke(() => _log.Add("real@" + Time.FrameCount), 1f, realTime: true);
        probe.Invoke(() => _log.Add("game@" + Time.FrameCount), 1f);
        DelayedCalls.After(1f, () => _log.Add("ownerless@" + Time.FrameCount));
        // Started after both game-time calls yet expected before them at frame 121, so routines
        // must run ahead of delayed calls within a frame.
        probe.StartRoutine(Routine());
        var late = Recorder.On("L", new FrameRecorder(_log));

        host.RunFrames(200);

        // Drops the recorder's own "L." entries, which would otherwise bury the four calls.
        List<string> fired = _log.Where(l => !l.StartsWith("L.", StringComparison.Ordinal)).ToList();
        Assert.Equal(["real@61", "routine@121", "game@121", "ownerless@121"], fired);
        // The very next entry is LateUpdate, so the calls run after the routines but before late
        // updates.
        Assert.Equal("L.LateUpdate", _log[_log.IndexOf("ownerless@121") + 1]);
        Assert.False(real.IsPending);

        IEnumerator Routine()
        {
            yield return new WaitForSeconds(1f);
            _log.Add("routine@" + Time.FrameCount);
        }
    }

    [Fact]
    public void CallsAreDroppedWhenCancelledOrWhenTheirOwnerIsDestroyed()
    {
        using var host = new HeadlessHost();
        var destroyedObject = Probe.Make("A");
        destroyedObject.Invoke(() => _log.Add("destroyed object"), 0.5f);
        var destroyedComponent = Probe.Make("B");
        // Uses real time, so dropping the call of a destroyed owner is tested on both clocks.
        destroyedComponent.Invoke(() => _log.Add("destroyed component"), 0.5f, realTime: true);
        var cancelledAll = Probe.Make("C");
        cancelledAll.Invoke(() => _log.Add("cancelled invokes"), 0.5f);
        DelayedCall cancelled = DelayedCalls.After(0.5f, () => _log.Add("cancelled call"));
        // Has no owner and is not cancelled, so it must fire and shows that the wait was long
        // enough.
        DelayedCalls.After(0.5f, () => _log.Add("ownerless"));

        GameObject.Destroy(destroyedObject.GameObject);
        // Destroys only the component and leaves its object alive, which must be enough to drop
        // its call.
        GameObject.Destroy(destroyedComponent);
        cancelledAll.CancelInvokes();
        cancelled.Cancel();
        host.RunFrames(60);

        Assert.Equal(["ownerless"], _log);
        Assert.False(cancelled.IsPending);
    }

    [Fact]
    public void AHandleKeptAfterItsCallRanCannotCancelTheCallThatReusesItsPlace()
    {
        using var host = new HeadlessHost();
        DelayedCall first = DelayedCalls.After(0f, () => _log.Add("first"));
        // Lets the first call run, so its place is free before the second is scheduled.
        host.RunFrames(2);
        DelayedCall second = DelayedCalls.After(0.1f, () => _log.Add("second"));

        // The handle is stale by now. If it were matched by place alone, this would cancel the
        // second call.
        first.Cancel();
        host.RunFrames(30);

        Assert.Equal(["first", "second"], _log);
        Assert.False(first.IsPending);
        Assert.False(second.IsPending);
        // A handle that was never given out must answer false and not point at some real call.
        Assert.False(default(DelayedCall).IsPending);
    }
}
