/*
 * Checks how routines start, wait, resume and stop, by driving a HeadlessHost frame by frame and
 * reading what the routines wrote down. StartRoutine runs a routine up to its first unfinished
 * wait inside the call itself, so several expected lists begin with entries made before the next
 * frame runs. RunFrames then moves the routines on, at a default of sixty frames to the second.
 * The iterators at the bottom are the shared subjects: they add labels and frame numbers to _log
 * or hand them to a callback, and the tests compare those with exact frames. Each test creates its
 * host before it makes probes or starts routines.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// Several routines yield this one instance at the same time, so it only works while the
    /// elapsed time is kept per routine and not in the wait object.
    /// </summary>
    private static readonly WaitForSeconds HalfSecond = new(0.5f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _log = new();

    public RoutineTests()
    {
        Log.WriteToStandardError = false;
    }

    /// <summary>
    /// One second is 60 frames, so at a time scale of 0.1 the scaled wait needs 60 / 0.1 = 600
    /// frames. At scale 0 game time stands still and the scaled wait must not end at all.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 600)]
    [InlineData(0f, null)]
    public void ScaledWaitsFollowTheTimeScaleAndRealWaitsDoNot(float timeScale, int? scaledFramesLater)
    {
        using var host = new HeadlessHost();
        host.RunFrames(1);
        Time.TimeScale = timeScale;
        var probe = Probe.Make();
        int? scaledAt = null;
        int? realAt = null;
        probe.StartRoutine(ResumeFrame(new WaitForSeconds(1f), f => scaledAt = f));
        probe.StartRoutine(ResumeFrame(new WaitForSecondsRealtime(1f), f => realAt = f));

        host.RunFrames(1000);

        Assert.Equal(1 + 60, realAt);
        // With a null row the sum is null too, which matches scaledAt only if that routine was
        // never resumed.
        Assert.Equal(1 + scaledFramesLater, scaledAt);
    }

    /// <summary>
    /// A wait that is already over must not cost a frame: the caller has to run from start to end
    /// inside StartRoutine.
    /// </summary>
    [Theory]
    [InlineData("nested routine")]
    [InlineData("finished handle")]
    [InlineData("zero seconds")]
    [InlineData("zero real seconds")]
    public void WaitingOnSomethingAlreadyOverGoesOnInTheSameCall(string what)
    {
        using var host = new HeadlessHost();
        host.RunFrames(1);
        var probe = Probe.Make();
        // The first case hands over an iterator that the caller's wait must start itself; the
        // second hands over a handle whose routine has already run to its end here.
        object wait = what switch
        {
            "nested routine" => Instant(),
            "finished handle" => probe.StartRoutine(Instant()),
            "zero seconds" => new WaitForSeconds(0f),
            _ => new WaitForSecondsRealtime(0f),
        };

        Routine caller = probe.StartRoutine(Caller(wait));

        // No frame runs after StartRoutine, so both lines carry frame 1.
        Assert.Equal(["before@1", "after@1"], _log);
        Assert.False(caller.IsRunning);
    }

    [Fact]
    public void ANestedRoutineThatEndsLaterResumesItsCallerInThatFrame()
    {
        using var host = new HeadlessHost();
        var probe = Probe.Make();
        var late = Recorder.On("R", new FrameRecorder(_log));
        host.RunFrames(1);
        // Drops the recorder's lines from its creation and first frame, so the list below starts
        // with the routine.
        _log.Clear();
        probe.StartRoutine(Caller(TwoFrames()));

        host.RunFrames(3);

        // Routines resume between Update and LateUpdate. In frame 3 the nested routine ends and
        // its caller goes on at once, not a frame later; frame 4 shows that nothing is left
        // running.
        Assert.Equal(
            [
                "before@1", "nested@1",
                "R.Update", "nested@2", "R.LateUpdate",
                "R.Update", "nested ends@3", "after@3", "R.LateUpdate",
                "R.Update", "R.LateUpdate",
            ],
            _log);
        Assert.True(late.IsAlive);
    }

    [Fact]
    public void OneCachedWaitServesManyRoutinesAtOnce()
    {
        using var host = new HeadlessHost();
        var probe = Probe.Make();
        var resumed = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // A frame passes before each start, so the routines begin in frames 1, 2 and 3. Half a
            // second is 30 frames, which gives r0 at 31 and 61, r1 at 32 and 62, r2 at 33 and 63.
            host.RunFrames(1);
            probe.StartRoutine(TwiceHalfASecond("r" + i, resumed));
        }

        host.RunFrames(100);

        Assert.Equal(["r0@31", "r1@32", "r2@33", "r0@61", "r1@62", "r2@63"], resumed);
    }

    [Fact]
    public void RoutinesStopByHandleOrAllTogetherAndOnlyOnTheirOwner()
    {
        using var host = new HeadlessHost();
        var a = Probe.Make("A");
        var b = Probe.Make("B");
        Routine a1 = a.StartRoutine(Tick("a1"));
        Routine a2 = a.StartRoutine(Tick("a2"));
        Routine b1 = b.StartRoutine(Tick("b1"));
        host.RunFrames(1);

        a.StopRoutine(a1);
        // B does not own a2, so this must change nothing; a2 still ticks in the next frame.
        b.StopRoutine(a2);
        a.StopRoutine(null);
        host.RunFrames(1);
        a.StopAllRoutines();
        host.RunFrames(1);

        // Three labels come from the starts, three from frame 1, then a2 and b1 from frame 2, and
        // b1 alone from frame 3.
        Assert.Equal(["a1", "a2", "b1", "a1", "a2", "b1", "a2", "b1", "b1"], _log);
        Assert.False(a1.IsRunning);
        Assert.False(a2.IsRunning);
        Assert.True(b1.IsRunning);
    }

    [Theory]
    [InlineData("stop all")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void StoppingAnOwnerNeverResumesItsRoutinesWaitingOnNestedOnes(string how)
    {
        using var host = new HeadlessHost();
        var probe = Probe.Make();
        host.RunFrames(1);
        // Tick never ends, so the caller can only reach its "after" line if stopping the nested
        // routine is mistaken for its completion.
        Routine caller = probe.StartRoutine(Caller(Tick("nested")));
        host.RunFrames(1);

        switch (how)
        {
            case "stop all": probe.StopAllRoutines(); break;
            case "deactivate": probe.GameObject.SetActive(false); break;
            case "disable": probe.Enabled = false; break;
            default: GameObject.Destroy(probe.GameObject); break;
        }

        host.RunFrames(2);

        Assert.DoesNotContain(_log, line => line.StartsWith("after", StringComparison.Ordinal));
        Assert.False(caller.IsRunning);
        // Zero means that the nested routine was stopped along with its caller.
        Assert.Equal(0, RoutineScheduler.RunningCount);
    }

    /// <summary>
    /// A caller that yields an iterator owns the routine made from it and takes it down when
    /// stopped. A caller that yields an existing handle only waits, so the shared routine goes on.
    /// </summary>
    [Fact]
    public void StoppingACallerStopsWhatItStartedButNotWhatItOnlyWaitsFor()
    {
        using var host = new HeadlessHost();
        var probe = Probe.Make();
        Routine shared = RoutineRunner.Start(Tick("shared"));
        Routine waitsOnShared = probe.StartRoutine(Caller(shared));
        Routine waitsOnNested = probe.StartRoutine(Caller(Tick("nested")));
        host.RunFrames(1);

        probe.StopRoutine(waitsOnShared);
        probe.StopRoutine(waitsOnNested);
        host.RunFrames(1);

        Assert.True(shared.IsRunning);
        Assert.Equal(1, RoutineScheduler.RunningCount);
        Assert.Equal(["shared", "nested", "shared", "nested", "shared"], _log.Where(l => !l.StartsWith("before", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The routine starts in frame 1. Three frames later is frame 4, while a wait of zero frames
    /// still takes one frame, as null does, unlike a wait of zero seconds.
    /// </summary>
    [Theory]
    [InlineData("null", 2)]
    [InlineData("frames 3", 4)]
    [InlineData("frames 0", 2)]
    [InlineData("until", 4)]
    [InlineData("while", 4)]
    [InlineData("end of frame", 2)]
    public void FrameAndConditionWaitsResumeInTheExpectedFrame(string what, int expectedFrame)
    {
        using var host = new HeadlessHost();
        host.RunFrames(1);
        object? wait = what switch
        {
            "null" => null,
            "frames 3" => new WaitFrames(3),
            "frames 0" => new WaitFrames(0),
            "until" => new WaitUntil(() => Time.FrameCount >= 4),
            "while" => new WaitWhile(() => Time.FrameCount < 4),
            _ => WaitForEndOfFrame.Instance,
        };
        int? resumedAt = null;
        Probe.Make().StartRoutine(ResumeFrame(wait, f => resumedAt = f));

        host.RunFrames(10);

        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void EndOfFrameWaitsResumeAfterLateUpdateBeforeDestroyedObjectsGo()
    {
        using var host = new HeadlessHost();
        var r = Recorder.On("R", new FrameRecorder(_log));
        r.Hook = callback =>
        {
            // Destroy comes first and the routine second, so this also shows that an object marked
            // for destruction can still start a routine in that frame.
            if (callback == "Update" && Time.FrameCount == 2)
            {
                GameObject.Destroy(r.GameObject);
                r.StartRoutine(AtEndOfFrame());
            }
        };
        host.RunFrames(2);

        // The five skipped lines are Awake and OnEnable from creation, then Start, Update and
        // LateUpdate of frame 1.
        Assert.Equal(["R.Update", "R.LateUpdate", "end of frame, alive: True", "R.OnDisable", "R.OnDestroy"], _log.Skip(5));

        IEnumerator AtEndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            _log.Add("end of frame, alive: " + r.IsAlive);
        }
    }

    [Fact]
    public void ARoutineOnAnInactiveObjectIsRefusedWithAWarning()
    {
        using var host = new HeadlessHost();
        using LogCapture log = Log.Capture();
        var probe = Probe.Make("Asleep");
        probe.GameObject.SetActive(false);

        // A refused start still returns a handle, one that is not running. The empty _log shows
        // that not even the first step ran.
        Routine routine = probe.StartRoutine(Tick("never"));

        Assert.False(routine.IsRunning);
        Assert.Empty(_log);
        Assert.True(log.Contains("routine not started: Probe on inactive object 'Asleep'"));
    }

    [Fact]
    public void RunnerRoutinesAndOwnerlessCallsSurviveSceneLoadsWhileTheScenesOwnStop()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("One", _ =>
        {
            var probe = Probe.Make("Scene probe");
            probe.StartRoutine(Tick("scene"));
            probe.Invoke(() => _log.Add("scene call"), 0.1f);
        });
        SceneManager.Register("Two", _ => { });
        host.Start("One");
        Routine runner = RoutineRunner.Start(Tick("runner"));
        DelayedCalls.After(0.1f, () => _log.Add("ownerless call"));

        // The swap waits for the end of the next frame, so the scene's routine ticks once more
        // before it goes.
        SceneManager.LoadScene("Two");
        host.RunFrames(10);

        Assert.True(runner.IsRunning);
        Assert.Equal(["scene", "runner", "scene", "runner"], _log.Take(4));
        // Ten frames are more than the 0.1 seconds (six frames) of both delayed calls, so a
        // surviving "scene call" would show up here.
        Assert.Equal(["runner", "ownerless call"], _log.Skip(4).Distinct());
    }

    /// <summary>
    /// Ends in the call that starts it, because a zero wait does not give up the frame.
    /// </summary>
    private static IEnumerator Instant()
    {
        yield return new WaitForSecondsRealtime(0f);
    }

    /// <summary>
    /// Reports through a callback because an iterator method cannot have ref or out parameters.
    /// </summary>
    private static IEnumerator ResumeFrame(object? wait, Action<int> resumed)
    {
        yield return wait;
        resumed(Time.FrameCount);
    }

    private static IEnumerator TwiceHalfASecond(string name, List<string> resumed)
    {
        for (int i = 0; i < 2; i++)
        {
            yield return HalfSecond;
            resumed.Add(name + "@" + Time.FrameCount);
        }
    }

    private IEnumerator Caller(object wait)
    {
        _log.Add("before@" + Time.FrameCount);
        yield return wait;
        _log.Add("after@" + Time.FrameCount);
    }

    private IEnumerator TwoFrames()
    {
        _log.Add("nested@" + Time.FrameCount);
        yield return null;
        _log.Add("nested@" + Time.FrameCount);
        yield return null;
        _log.Add("nested ends@" + Time.FrameCount);
    }

    /// <summary>
    /// Logs once during the start call and then once a frame until stopped, so the number of labels
    /// tells how long it lived.
    /// </summary>
    private IEnumerator Tick(string label)
    {
        while (true)
        {
            _log.Add(label);
            yield return null;
        }
    }
}
