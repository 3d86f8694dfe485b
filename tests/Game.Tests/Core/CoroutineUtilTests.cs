/*
 * Checks the timed helpers: real-time waits, delayed actions, objects that switch themselves off,
 * and the grid scaler. The host advances 0.1 s per frame, so the tests state durations as frame
 * counts and check just before and just after the expected moment. Time.TimeScale separates the
 * helpers that follow game time from the one that ignores it.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Hosting;
using Engine.Routines;
using Engine.Timing;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core;

public sealed class CoroutineUtilTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameTime: 0.1f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheRealTimeWaitIgnoresTheTimeScale()
    {
        Time.TimeScale = 0.1f;
        bool done = false;
        RoutineRunner.Start(Wait());

        // Two real seconds are 20 frames: not done after 19, done after 21. Had the wait followed
        // the 0.1 time scale, it would have needed 200.
        _host.RunFrames(19);
        Assert.False(done);
        _host.RunFrames(2);
        Assert.True(done);

        IEnumerator Wait()
        {
            yield return CoroutineUtil.WaitForRealSeconds(2f);
            done = true;
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ARealTimeWaitOfNoLengthDoesNotWait(float seconds)
    {
        bool done = false;
        RoutineRunner.Start(Wait());

        // No frame has run, so the routine must have passed the wait within Start itself.
        Assert.True(done);

        IEnumerator Wait()
        {
            yield return CoroutineUtil.WaitForRealSeconds(seconds);
            done = true;
        }
    }

    [Fact]
    public void ADelayedActionCountsGameTime()
    {
        Time.TimeScale = 0.5f;
        var owner = new GameObject("owner").AddComponent<Probe>();
        int runs = 0;
        // At half speed, 2 s of game time take 40 frames of 0.1 s, so the action has not run after
        // 39 and has after 41.
        CoroutineUtil.After(owner, 2f, () => runs++);

        _host.RunFrames(39);
        Assert.Equal(0, runs);
        _host.RunFrames(2);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void ADelayedActionOfNoLengthWaitsForTheNextFrameAndNoActionOnlyWaits()
    {
        var owner = new GameObject("owner").AddComponent<Probe>();
        int runs = 0;
        CoroutineUtil.After(owner, 0f, () => runs++);
        // A null action is allowed and leaves a plain wait: 0.2 s, still running after one frame
        // and over after three.
        Routine waitOnly = CoroutineUtil.After(owner, 0.2f, null);

        Assert.Equal(0, runs);
        _host.RunFrames(1);
        Assert.Equal(1, runs);
        Assert.True(waitOnly.IsRunning);
        _host.RunFrames(2);
        Assert.False(waitOnly.IsRunning);
    }

    [Fact]
    public void ADelayedActionWhoseOwnerIsSwitchedOffNeverRuns()
    {
        var owner = new GameObject("owner").AddComponent<Probe>();
        int runs = 0;
        CoroutineUtil.After(owner, 0.5f, () => runs++);

        _host.RunFrames(2);
        // Switching the owner off stops the routine, and switching it on again does not resume it.
        // The 20 frames that follow are 2 s, well past the 0.5 s delay.
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        _host.RunFrames(20);

        Assert.Equal(0, runs);
    }

    [Fact]
    public void ObjectsSwitchThemselvesOffByGameTimeOrWhenTheirParticlesEnd()
    {
        var once = new GameObject("once");
        once.AddComponent<AutoDisable>().timeWait = 0.45f;
        var each = new GameObject("each");
        each.AddComponent<AutoDisableGO>().timeDelay = 0.25f;
        var burst = new GameObject("burst");
        ParticleEffect particles = burst.AddComponent<ParticleEffect>();
        particles.Lifetime = 0.3f;
        DeactiveParticle effect = burst.AddComponent<DeactiveParticle>();
        effect.Init(Vector3.Zero);
        particles.Play();

        // After 0.4 s the 0.25 s object is off and the 0.45 s one is still on.
        _host.RunFrames(4);
        Assert.True(once.ActiveSelf);
        Assert.False(each.ActiveSelf);

        each.SetActive(true);
        // This object is already active, so its time is not restarted and it goes off within the
        // next two frames. The other one was off and starts a new 0.25 s, which outlasts those two
        // frames but not the two after them.
        once.SetActive(true);
        _host.RunFrames(2);
        Assert.False(once.ActiveSelf);
        Assert.True(each.ActiveSelf);
        _host.RunFrames(2);
        Assert.False(each.ActiveSelf);

        // The test calls UpdateFrame itself. The limit of ten rounds makes an effect that never
        // ends fail the check below instead of looping forever.
        for (int i = 0; i < 10 && burst.ActiveSelf; i++)
        {
            effect.UpdateFrame();
            _host.RunFrames(1);
        }

        Assert.False(burst.ActiveSelf);
        Assert.False(particles.IsEmittingOrAlive);
    }

    /// <summary>
    /// The columns share 95% of the width and the rest is split into one gap more than there are
    /// columns. For 4 columns in 800, a cell is 760 / 4 = 190 and a gap 40 / 5 = 8. Heights and
    /// vertical spacing stay as they were.
    /// </summary>
    [Theory]
    [InlineData(4, 800f, 190f, 8f)]
    [InlineData(3, 1000f, 316.6667f, 12.5f)]
    public void TheContentScalerSplitsTheWidthIntoColumnsAndGaps(int columns, float width, float cell, float spacing)
    {
        var canvasObject = new GameObject("canvas");
        canvasObject.AddComponent<Canvas>();
        var grid = new GameObject("grid");
        grid.Transform.SetParent(canvasObject.Transform, false);
        grid.AddComponent<RectTransform>().SizeDelta = new Vector2(width, 300f);
        GridLayoutGroup layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(50f, 120f);
        layout.Spacing = new Vector2(3f, 7f);
        ContentScaler scaler = grid.AddComponent<ContentScaler>();
        scaler.fixedCollum = columns;

        scaler.Init();

        Assert.Equal(cell, layout.CellSize.X, 3);
        Assert.Equal(120f, layout.CellSize.Y);
        Assert.Equal(spacing, layout.Spacing.X, 3);
        Assert.Equal(7f, layout.Spacing.Y);
        Assert.Equal(GridConstraint.FixedColumnCount, layout.Constraint);
        Assert.Equal(columns, layout.ConstraintCount);
    }

    public sealed class Probe : Component
    {
    }
}
