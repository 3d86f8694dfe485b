/*
 * Checks when tweens start, wait, loop, complete and call back, and which clock they follow. The
 * even-frame host advances 0.1 s per frame, so a linear move of ten units over one second gains
 * one unit per frame and expected positions can be read straight off the frame count. Tests run to
 * just before a boundary, assert, then step across it. Time.TimeScale and
 * Tweens.DefaultIgnoreTimeScale are static, so they are set only while a host is in use.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

// Inside Engine.Tests the name Tweens is this folder's namespace; the alias points it at the manager.
using Tweens = Engine.Tweens.Tweens;

public class TweenTimingTests
{
    private static readonly Vector3 Ten = new(10f, 0f, 0f);

    [Fact]
    public void ATweenStartsMovingInTheNextFrameAndLandsOnItsEndAfterItsDuration()
    {
        using var host = EvenFrames.Host();
        Transform t = new GameObject("box").Transform;
        Tween tween = t.TweenMove(Ten, 1f).SetEase(Ease.Linear);

        host.RunFrames(5);
        Assert.Equal(5f, t.Position.X, 3);

        // Nine frames in all, one short of the duration, so the handle must still be active.
        host.RunFrames(4);
        Assert.True(tween.IsActive);

        host.RunFrames(1);
        Assert.Equal(Ten, t.Position);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ATweenMadeInsideAFrameDoesNotMoveInThatFrame()
    {
        using var host = EvenFrames.Host();
        var maker = new GameObject("maker").AddComponent<TweenInFirstUpdate>();

        host.RunFrames(1);
        Assert.Equal(0f, maker.Transform.Position.X);

        // The 0.3 s tween is made in frame 1 and spends frames 2 to 4 moving, so it is active
        // after the third frame and done after the fourth.
        host.RunFrames(2);
        Assert.True(maker.Tween.IsActive);
        host.RunFrames(1);
        Assert.False(maker.Tween.IsActive);
        Assert.Equal(3f, maker.Transform.Position.X);
    }

    [Fact]
    public void DelayWaitsThenReadsTheStartValueAndRunsTheFullDuration()
    {
        using var host = EvenFrames.Host();
        Transform t = new GameObject("box").Transform;
        var log = new List<string>();
        Tween tween = t.TweenMove(new Vector3(12f, 0f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => log.Add("start " + Time.FrameCount));
        int first = Time.FrameCount;

        host.RunFrames(3);
        // Moved while the delay is still running. The tween must read 2 as its start, so halfway
        // to 12 is 7; a start read at creation would give 6.
        t.Position = new Vector3(2f, 0f, 0f);
        host.RunFrames(1);
        Assert.Empty(log);

        host.RunFrames(1);
        // The 0.5 s delay runs out in the fifth frame, which fires OnStart but makes no progress
        // yet. The full second of movement therefore takes frames 6 to 15.
        Assert.Equal(["start " + (first + 5)], log);

        host.RunFrames(5);
        Assert.Equal(7f, t.Position.X, 3);
        host.RunFrames(4);
        Assert.True(tween.IsActive);
        host.RunFrames(1);
        Assert.Equal(12f, t.Position.X);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Each pass takes ten frames. Restart at frame 15 is halfway through its second pass, at 5;
    /// Yoyo at frame 12 has come back two units, to 8. An even number of Yoyo passes ends at 0 and
    /// an odd number at 10. With -1 the loops do not end: after 105 frames ten passes are over and
    /// the eleventh heads forward again, at 5.
    /// </summary>
    [Theory]
    [InlineData(3, LoopType.Restart, 5, 5f, true)]
    [InlineData(3, LoopType.Restart, 15, 5f, true)]
    [InlineData(3, LoopType.Restart, 30, 10f, false)]
    [InlineData(2, LoopType.Yoyo, 12, 8f, true)]
    [InlineData(2, LoopType.Yoyo, 20, 0f, false)]
    [InlineData(3, LoopType.Yoyo, 30, 10f, false)]
    [InlineData(-1, LoopType.Yoyo, 105, 5f, true)]
    [InlineData(-1, LoopType.Restart, 203, 3f, true)]
    public void LoopsRestartOrTurnBackAndEndOnTheirLastPass(int loops, LoopType type, int frames, float x, bool active)
    {
        using var host = EvenFrames.Host();
        Transform t = new GameObject("box").Transform;
        Tween tween = t.TweenMove(Ten, 1f).SetEase(Ease.Linear).SetLoops(loops, type);

        host.RunFrames(frames);

        Assert.Equal(x, t.Position.X, 3);
        Assert.Equal(active, tween.IsActive);
    }

    /// <summary>
    /// Frame 15 falls in a backward pass and frame 21 in a forward one. Complete must land on the
    /// end value from either, and must end a tween that has no last pass of its own.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(21)]
    public void CompletingAnEndlessYoyoLandsOnTheEndValue(int frames)
    {
        using var host = EvenFrames.Host();
        Transform t = new GameObject("box").Transform;
        int completed = 0;
        Tween tween = t.TweenMove(Ten, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);
        host.RunFrames(frames);

        tween.Complete();
        host.RunFrames(3);

        Assert.Equal(Ten, t.Position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 1f)]
    public void RealTimeTweensIgnoreTheTimeScaleAndScaledOnesFollowIt(float timeScale, float scaledX)
    {
        using var host = EvenFrames.Host();
        Transform real = new GameObject("real").Transform;
        Transform scaled = new GameObject("scaled").Transform;
        Tween realTween = real.TweenMove(Ten, 1f).SetEase(Ease.Linear).SetIgnoreTimeScale();
        Tween scaledTween = scaled.TweenMove(Ten, 1f).SetEase(Ease.Linear);
        // Set after both tweens exist, so the scale is followed frame by frame. Ten frames at 0.1
        // make 0.1 s of scaled time, which is one unit; at 0 the scaled tween stays put but
        // remains active.
        Time.TimeScale = timeScale;

        host.RunFrames(10);

        Assert.Equal(Ten, real.Position);
        Assert.False(realTween.IsActive);
        Assert.Equal(scaledX, scaled.Position.X, 3);
        Assert.True(scaledTween.IsActive);
    }

    [Fact]
    public void TheDefaultSwitchAppliesToTweensMadeAfterItAndANewHostResetsIt()
    {
        Transform before;
        Transform after;
        Transform optedOut;
        Transform inSequence;
        using (var host = EvenFrames.Host())
        {
            before = new GameObject("before").Transform;
            before.TweenMove(Ten, 1f);
            // Read when a tween is made, so the one already created keeps following scaled time.
            Tweens.DefaultIgnoreTimeScale = true;
            after = new GameObject("after").Transform;
            after.TweenMove(Ten, 1f);
            optedOut = new GameObject("opted out").Transform;
            optedOut.TweenMove(Ten, 1f).SetIgnoreTimeScale(false);
            inSequence = new GameObject("in sequence").Transform;
            Tweens.Sequence().Append(inSequence.TweenMove(Ten, 1f));
            // With scaled time frozen, a target that reaches Ten must have run on real time and
            // one left at zero on scaled time.
            Time.TimeScale = 0f;

            host.RunFrames(10);
        }

        Assert.Equal(Vector3.Zero, before.Position);
        Assert.Equal(Ten, after.Position);
        Assert.Equal(Vector3.Zero, optedOut.Position);
        Assert.Equal(Ten, inSequence.Position);

        // Creating a host has to clear the static switch, or a value set in one test would carry
        // over into the next.
        using var next = new HeadlessHost();
        Assert.False(Tweens.DefaultIgnoreTimeScale);
    }

    [Fact]
    public void CallbacksRunStartOnceUpdateEveryFrameAndCompleteOnce()
    {
        using var host = EvenFrames.Host();
        var log = new List<string>();
        float value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 0.3f)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => log.Add("update"))
            .OnComplete(() => log.Add("complete " + value));

        host.RunFrames(6);

        // The 0.3 s tween gets three updates, the last before the completion, which already sees
        // the final value. Six frames were run, so later ones must add nothing.
        Assert.Equal(["start", "update", "update", "update", "complete 1"], log);
    }

    private sealed class TweenInFirstUpdate : Component
    {
        public Tween Tween;

        protected override void Update()
        {
            // The default handle is inactive, so the first Update makes the tween. Once it has
            // ended, x is 3 and the position test keeps a second one from starting.
            if (!Tween.IsActive && Transform.Position.X == 0f)
            {
                Tween = Transform.TweenMove(new Vector3(3f, 0f, 0f), 0.3f);
            }
        }
    }
}
