/*
 * Fixes the order and timing of component callbacks from creation through activation, enabling,
 * pausing and destruction. Recorders write each callback to `_calls`, and hooks on them change the
 * scene from inside a callback, where ordering mistakes show most. Creating or switching objects
 * runs callbacks at once, while Start, Update and LateUpdate need `host.RunFrames`, and
 * `GameObject.Destroy` takes effect at the end of a frame. Many tests clear the list after setup
 * and then compare the whole sequence, so an unexpected extra callback fails too.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    private readonly List<string> _calls = new();

    [Fact]
    public void CallbacksRunInOrderFromCreationToDestruction()
    {
        using var host = new HeadlessHost();
        var a = Recorder.On("A", new FrameRecorder(_calls));
        // Both callbacks have run before any frame has; Start waits for the first one.
        Assert.Equal(["A.Awake", "A.OnEnable"], _calls);

        host.RunFrames(2);
        // Switching off runs OnDisable right here, so the later destruction adds only OnDestroy.
        // The object still counts as alive until the frame below has ended.
        a.GameObject.SetActive(false);
        GameObject.Destroy(a.GameObject);
        Assert.True(a.GameObject.IsAlive);
        host.RunFrames(1);

        Assert.Equal(
            ["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy"],
            _calls);
    }

    [Fact]
    public void DeactivationInAnotherUpdateStopsRoutinesBeforeOnDisableReturns()
    {
        using var host = new HeadlessHost();
        var b = Recorder.On("B", new FrameRecorder(_calls));
        Routine ticking = b.StartRoutine(Tick("B.tick"));
        // Starts as true so that the test also fails if OnDisable is never called and the hook
        // never writes to it.
        bool runningInOnDisable = true;
        b.Hook = callback =>
        {
            if (callback == "OnDisable")
            {
                runningInOnDisable = ticking.IsRunning;
            }
        };
        var a = Recorder.On("A", new FrameRecorder(_calls));
        a.Hook = callback =>
        {
            if (callback == "Update" && Time.FrameCount == 2)
            {
                b.GameObject.SetActive(false);
            }
        };
        host.RunFrames(3);

        Assert.False(runningInOnDisable);
        Assert.False(ticking.IsRunning);

        // B updates before A (it went live first), so frame 2 still sees B's Update but not its routine or LateUpdate.
        List<string> frame2 = _calls.SkipWhile(c => c != "A.LateUpdate").Skip(1).ToList();
        Assert.Equal(["B.Update", "A.Update", "B.OnDisable", "A.LateUpdate", "A.Update", "A.LateUpdate"], frame2);
    }

    [Fact]
    public void SettingTheSameActiveOrEnabledStateAgainRunsNothing()
    {
        using var host = new HeadlessHost();
        var a = Recorder.On("A", new Recorder(_calls));
        host.RunFrames(1);
        _calls.Clear();

        a.GameObject.SetActive(true);
        a.Enabled = true;
        Assert.Empty(_calls);

        // The object goes off first, which gives the only OnDisable. Clearing the component's flag
        // while it is already off is silent, and so is switching the object on again, because the
        // flag now holds the component back.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(false);
        a.Enabled = false;
        a.Enabled = false;
        a.GameObject.SetActive(true);
        a.GameObject.SetActive(true);
        Assert.Equal(["A.OnDisable"], _calls);

        a.Enabled = true;
        a.Enabled = true;
        Assert.Equal(["A.OnDisable", "A.OnEnable"], _calls);
    }

    [Fact]
    public void DisablingAComponentStopsItsCallbacksAndReEnablingDoesNotStartItAgain()
    {
        using var host = new HeadlessHost();
        var a = Recorder.On("A", new FrameRecorder(_calls));
        var other = a.GameObject.AddComponent(new FrameRecorder(_calls, "A2"));
        host.RunFrames(1);
        _calls.Clear();

        a.Enabled = false;
        Assert.False(a.IsActiveAndEnabled);
        Assert.True(a.GameObject.ActiveInHierarchy);
        host.RunFrames(1);
        a.Enabled = true;
        host.RunFrames(1);

        // Re-enabling puts A behind A2 in the update order, although it was created first. There
        // is no second A.Start, since a component starts only once.
        Assert.Equal(
            ["A.OnDisable", "A2.Update", "A2.LateUpdate", "A.OnEnable", "A2.Update", "A.Update", "A2.LateUpdate", "A.LateUpdate"],
            _calls);
        Assert.True(other.IsActiveAndEnabled);
    }

    [Fact]
    public void AComponentDisabledBeforeItIsAttachedWakesWithoutGoingLive()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("A");
        // The initializer clears the flag before the component is attached. The object is active,
        // so Awake still runs, but OnEnable and Start wait until the component is enabled.
        var a = go.AddComponent(new FrameRecorder(_calls) { Enabled = false });
        host.RunFrames(1);

        Assert.Equal(["A.Awake"], _calls);
        Assert.False(a.IsActiveAndEnabled);

        a.Enabled = true;
        host.RunFrames(1);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate"], _calls);
    }

    [Fact]
    public void ChildrenFollowTheirParentsActivationButKeepTheirOwnFlag()
    {
        using var host = new HeadlessHost();
        var parent = Recorder.On("P", new Recorder(_calls));
        var child = Recorder.On("C", new Recorder(_calls), parent.GameObject);
        var grandchild = Recorder.On("G", new Recorder(_calls), child.GameObject);
        _calls.Clear();

        // Callbacks go from parent to child to grandchild. Only the state within the hierarchy
        // changes; the child's own flag stays set.
        parent.GameObject.SetActive(false);
        Assert.Equal(["P.OnDisable", "C.OnDisable", "G.OnDisable"], _calls);
        Assert.True(child.GameObject.ActiveSelf);
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.False(grandchild.GameObject.ActiveInHierarchy);

        _calls.Clear();
        // The child is already off through its parent, so clearing its own flag runs nothing. It
        // does keep the child and grandchild off when the parent returns, until the flag is set
        // again.
        child.GameObject.SetActive(false);
        Assert.Empty(_calls);
        parent.GameObject.SetActive(true);
        Assert.Equal(["P.OnEnable"], _calls);
        Assert.False(grandchild.GameObject.ActiveInHierarchy);

        child.GameObject.SetActive(true);
        Assert.Equal(["P.OnEnable", "C.OnEnable", "G.OnEnable"], _calls);
    }

    [Fact]
    public void ATreeReadsAsActiveThroughoutTheCallbacksOfItsActivation()
    {
        using var host = new HeadlessHost();
        var parent = Recorder.On("P", new Recorder(_calls));
        var child = Recorder.On("C", new Recorder(_calls), parent.GameObject);
        parent.GameObject.SetActive(false);
        var seen = new List<string>();
        // Records whether the parent can find the probe below it, then whether the child reads as
        // active. Both must have their new value before the parent's own callback runs: True/True
        // when going on, False/False when going off.
        parent.Hook = callback => seen.Add(callback + ":" + (parent.GetComponentInChildren<Probe>() != null) + "/" + child.GameObject.ActiveInHierarchy);
        child.GameObject.AddComponent<Probe>();

        parent.GameObject.SetActive(true);
        parent.GameObject.SetActive(false);

        Assert.Equal(["OnEnable:True/True", "OnDisable:False/False"], seen);
    }

    [Fact]
    public void ATreeDeactivatedByItsOwnOnEnableStopsActivatingThere()
    {
        using var host = new HeadlessHost();
        var parent = Recorder.On("P", new Recorder(_calls));
        var child = Recorder.On("C", new Recorder(_calls), parent.GameObject);
        parent.GameObject.SetActive(false);
        _calls.Clear();
        // Switches the tree off again while it is still being switched on. The child has not been
        // reached by then, so it gets neither OnEnable nor OnDisable.
        parent.Hook = callback =>
        {
            if (callback == "OnEnable")
            {
                parent.GameObject.SetActive(false);
            }
        };

        parent.GameObject.SetActive(true);

        Assert.Equal(["P.OnEnable", "P.OnDisable"], _calls);
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.False(child.IsActiveAndEnabled);
    }

    [Fact]
    public void AComponentAddedDuringUpdateWakesAtOnceAndStartsNextFrame()
    {
        using var host = new HeadlessHost();
        var a = Recorder.On("A", new FrameRecorder(_calls));
        GameObject? spawned = null;
        a.Hook = callback =>
        {
            // Spawns in the middle of frame 2. Awake and OnEnable run inside A's Update, but N
            // takes no part in the rest of that frame, not even LateUpdate; its Start opens frame
            // 3.
            if (callback == "Update" && Time.FrameCount == 2)
            {
                spawned = new GameObject("N");
                spawned.AddComponent(new FrameRecorder(_calls));
            }
        };
        host.RunFrames(1);
        _calls.Clear();
        host.RunFrames(2);

        Assert.Equal(
            ["A.Update", "N.Awake", "N.OnEnable", "A.LateUpdate", "N.Start", "A.Update", "N.Update", "A.LateUpdate", "N.LateUpdate"],
            _calls);
    }

    [Fact]
    public void AComponentAddedToAnInactiveObjectWaitsForItsActivation()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("A");
        // Switched off before the component is added, so even Awake is held back. Activation then
        // runs Awake and OnEnable, and the next frame runs Start.
        go.SetActive(false);
        go.AddComponent(new Recorder(_calls));
        host.RunFrames(1);
        Assert.Empty(_calls);

        go.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start"], _calls);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameForTheWholeTree()
    {
        using var host = new HeadlessHost();
        var killer = Recorder.On("K", new FrameRecorder(_calls));
        var b = Recorder.On("B", new FrameRecorder(_calls));
        var child = Recorder.On("BC", new Recorder(_calls), b.GameObject);
        var sleeper = new GameObject("S");
        sleeper.SetActive(false);
        sleeper.AddComponent(new Recorder(_calls));
        sleeper.Transform.SetParent(b.Transform);
        // The killer updates before B, and B still gets its Update and LateUpdate in that frame.
        // The teardown then runs OnDisable through the whole tree before the first OnDestroy,
        // parent ahead of child each time.
        killer.Hook = callback =>
        {
            if (callback == "Update" && Time.FrameCount == 2)
            {
                GameObject.Destroy(b.GameObject);
                Assert.True(b.GameObject.IsAlive);
            }
        };
        host.RunFrames(1);
        _calls.Clear();
        host.RunFrames(1);

        // The sleeper never woke, so it gets no OnDestroy either.
        Assert.Equal(
            ["K.Update", "B.Update", "K.LateUpdate", "B.LateUpdate", "B.OnDisable", "BC.OnDisable", "B.OnDestroy", "BC.OnDestroy"],
            _calls);
        Assert.False(b.GameObject.IsAlive);
        Assert.False(b.IsAlive);
        Assert.False(child.GameObject.Exists());
        Assert.False(sleeper.IsAlive);
        // `Exists` can be asked of a null reference and answers false instead of throwing.
        Assert.False(((GameObject?)null).Exists());
        Assert.True(killer.GameObject.Exists());
        Assert.Null(GameObject.Find("B"));
    }

    [Fact]
    public void DestroyingOneComponentLeavesItsObjectAndSiblings()
    {
        using var host = new HeadlessHost();
        var a = Recorder.On("A", new FrameRecorder(_calls));
        var sibling = a.GameObject.AddComponent(new FrameRecorder(_calls, "A2"));
        host.RunFrames(1);
        _calls.Clear();

        GameObject.Destroy(a);
        // Until the frame ends, the component waiting to be destroyed is still the first one
        // found.
        Assert.Same(a, a.GameObject.GetComponent<FrameRecorder>());
        host.RunFrames(2);

        Assert.Equal(
            ["A.Update", "A2.Update", "A.LateUpdate", "A2.LateUpdate", "A.OnDisable", "A.OnDestroy", "A2.Update", "A2.LateUpdate"],
            _calls);
        Assert.False(a.IsAlive);
        Assert.True(a.GameObject.IsAlive);
        // The same lookup that found A before must now find its sibling, so an answer remembered
        // from earlier would fail here. Asking for the base type in between must not disturb the
        // result either.
        Assert.Same(sibling, a.GameObject.GetComponent<FrameRecorder>());
        Assert.Same(sibling, a.GameObject.GetComponent<Component>());
        Assert.Same(sibling, a.GameObject.GetComponent<FrameRecorder>());
        Assert.Equal(1, a.GameObject.ComponentCount);
    }

    [Fact]
    public void PauseReachesLiveComponentsOncePerChange()
    {
        using var host = new HeadlessHost();
        Recorder.On("A", new Recorder(_calls));
        var kept = Recorder.On("K", new Recorder(_calls));
        // K is marked to survive loading and must still hear the pause along with ordinary
        // objects, while the disabled D hears nothing.
        GameObject.DontDestroyOnLoad(kept.GameObject);
        Recorder.On("D", new Recorder(_calls)).Enabled = false;
        host.RunFrames(1);
        _calls.Clear();

        // Setting the state it already has is silent, so four calls give one Pause and one Resume
        // per live component.
        host.SetPaused(true);
        host.SetPaused(true);
        host.SetPaused(false);
        host.SetPaused(false);

        Assert.Equal(["A.Pause", "K.Pause", "A.Resume", "K.Resume"], _calls);
    }

    /// <summary>
    /// Adds its label each time it is resumed and never finishes by itself, so it can only end by
    /// being stopped from outside.
    /// </summary>
    private IEnumerator Tick(string label)
    {
        while (true)
        {
            _calls.Add(label);
            yield return null;
        }
    }
}
