/*
 * Checks how a Sequence lays tweens and callbacks on one timeline and plays, loops, completes or
 * kills them as a whole. The tests step a host in frames of 0.1 s, so a time in seconds times ten
 * is the frame where something should happen. Callbacks made by Mark write "label@frame" to a log,
 * counted from _firstFrame, and comparing that log checks both order and timing. Tests that use
 * Mark must therefore set _firstFrame before running frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

using Tweens = Engine.Tweens.Tweens;

public class SequenceTests
{
    private readonly List<string> _log = new();
    /// <summary>
    /// Mark's callbacks read this when they fire, not when they are made.
    /// </summary>
    private int _firstFrame;

    [Fact]
    public void AppendJoinInsertIntervalAndCallbacksRunAtTheirTimes()
    {
        using var host = EvenFrames.Host();
        Transform a = Box("a");
        Transform b = Box("b");
        Transform c = Box("c");
        Transform d = Box("d");
        _firstFrame = Time.FrameCount;
        // The timeline: a 0 to 1 s, b 0 to 0.5, a gap to 1.5, then the callback and c up to 2.
        // Insert and InsertCallback use absolute times (d 0.2 to 0.5, the mark at 0.7) and do not
        // move the point where the next Append goes.
        Sequence seq = Tweens.Sequence()
            .Append(a.TweenMove(new Vector3(10f, 0f, 0f), 1f).OnStart(Mark("a start")).OnComplete(Mark("a end")))
            .Join(b.TweenScale(2f, 0.5f).OnComplete(Mark("b end")))
            .AppendInterval(0.5f)
            .AppendCallback(Mark("callback"))
            .Append(c.TweenMove(new Vector3(0f, 3f, 0f), 0.5f).OnStart(Mark("c start")).OnComplete(Mark("c end")))
            .Insert(0.2f, d.TweenScale(0.5f, 0.3f).OnStart(Mark("d start")).OnComplete(Mark("d end")))
            .InsertCallback(0.7f, Mark("at 0.7"));
        seq.OnComplete(Mark("sequence end"));

        Assert.Equal(2f, seq.Duration);
        // 19 frames reach 1.9 s, so the sequence must still be running; the 20th ends it.
        host.RunFrames(19);
        Assert.True(seq.IsActive);
        host.RunFrames(1);

        // Events that share a frame keep their timeline order: the callback at 1.5 s comes before
        // c's start, and the sequence's own end comes last.
        Assert.Equal(
            ["a start@1", "d start@2", "b end@5", "d end@5", "at 0.7@7", "a end@10", "callback@15", "c start@15", "c end@20", "sequence end@20"],
            _log);
        Assert.False(seq.IsActive);
        Assert.Equal(new Vector3(10f, 0f, 0f), a.Position);
        Assert.Equal(new Vector3(2f), b.LocalScale);
        Assert.Equal(new Vector3(0f, 3f, 0f), c.Position);
        Assert.Equal(new Vector3(0.5f), d.LocalScale);
    }

    [Fact]
    public void AYoyoSequencePlaysItsChainedTweensBackAndFiresEachCallbackOncePerPass()
    {
        using var host = EvenFrames.Host();
        Transform a = Box("a");
        _firstFrame = Time.FrameCount;
        Sequence seq = Tweens.Sequence()
            .InsertCallback(0f, Mark("zero"))
            .Append(a.TweenMove(new Vector3(10f, 0f, 0f), 1.05f).SetEase(Ease.Linear))
            .Append(a.TweenMove(new Vector3(20f, 0f, 0f), 0.95f).SetEase(Ease.Linear))
            .AppendCallback(Mark("end"))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(Mark("done"));

        // The hand-over between the two tweens falls inside a frame, where a wrong order of writes would show.
        for (int frame = 1; frame <= 40; frame++)
        {
            host.RunFrames(1);
            // Frames 21 to 40 run the timeline backwards: frame 29 is at 1.1 s like frame 11, just
            // inside the second tween, and frame 30 is at 1.0 s, back in the first.
            float local = frame <= 20 ? frame * 0.1f : (40 - frame) * 0.1f;
            float expected = local <= 1.05f ? local / 1.05f * 10f : 10f + ((local - 1.05f) / 0.95f * 10f);
            Assert.Equal(expected, a.Position.X, 3);
        }

        // The callback at the turning point fires once, not again as the way back begins; the one
        // at time zero fires at the start and when the second pass returns there.
        Assert.Equal(["zero@1", "end@20", "zero@40", "done@40"], _log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void ARestartingSequencePutsChainedTweensBackToTheirStartEachLoop()
    {
        using var host = EvenFrames.Host();
        Transform a = Box("a");
        _firstFrame = Time.FrameCount;
        Tweens.Sequence()
            .InsertCallback(0f, Mark("zero"))
            .Append(a.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .Append(a.TweenMove(new Vector3(20f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .Join(a.TweenScale(2f, 1f).SetEase(Ease.Linear))
            .SetLoops(3);

        for (int frame = 1; frame <= 60; frame++)
        {
            host.RunFrames(1);
            // Frame 20 gives 20 and frame 21 gives 1, so the last frame of a loop shows the end
            // values and the next is already one step into the new loop.
            int inLoop = ((frame - 1) % 20) + 1;
            Assert.Equal(inLoop, a.Position.X, 3);
            // The scale is joined to the second move, so it holds at 1 for ten frames and then
            // grows by 0.1 a frame; in the next loop it must be back at 1.
            Assert.Equal(inLoop <= 10 ? 1f : 1f + ((inLoop - 10) / 10f), a.LocalScale.X, 3);
        }

        Assert.Equal(["zero@1", "zero@21", "zero@41"], _log);
    }

    [Fact]
    public void CompletingASequenceRunsTheCallbacksItSkipsAndLandsEveryTweenOnItsEnd()
    {
        using var host = EvenFrames.Host();
        Transform a = Box("a");
        _firstFrame = Time.FrameCount;
        Sequence seq = Tweens.Sequence()
            .Append(a.TweenMove(new Vector3(10f, 0f, 0f), 1f))
            .AppendCallback(Mark("first"))
            .Append(a.TweenScale(2f, 1f))
            .AppendCallback(Mark("second"))
            .OnComplete(Mark("done"));
        host.RunFrames(3);

        seq.Complete();

        // All are stamped with frame 3: Complete runs the skipped callbacks within the call, in
        // order, and OnComplete after them.
        Assert.Equal(["first@3", "second@3", "done@3"], _log);
        Assert.Equal(new Vector3(10f, 0f, 0f), a.Position);
        Assert.Equal(new Vector3(2f), a.LocalScale);
    }

    [Fact]
    public void KillingASequenceEndsItsTweensAndStopsItsCallbacks()
    {
        using var host = EvenFrames.Host();
        Transform a = Box("a");
        _firstFrame = Time.FrameCount;
        Tween move = a.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Sequence seq = Tweens.Sequence().Append(move).AppendCallback(Mark("after")).SetTarget(a);
        host.RunFrames(5);

        // The count is 1 because the sequence is killed as a unit; the move ends with it and is
        // not counted apart.
        Assert.Equal(1, Tweens.Kill(a));
        // Ten more frames would have finished the move and reached the callback, so x staying at 5
        // shows that both stopped.
        host.RunFrames(10);

        Assert.False(seq.IsActive);
        Assert.False(move.IsActive);
        Assert.Equal(5f, a.Position.X, 3);
        Assert.Empty(_log);
    }

    [Fact]
    public void ATweenKilledInsideARunningSequenceStaysOutOfItAndOutOfThePool()
    {
        using var host = EvenFrames.Host();
        Transform a = Box("a");
        Transform b = Box("b");
        Transform later = Box("later");
        Tween first = a.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Sequence seq = Tweens.Sequence().Append(first).Append(b.TweenMove(new Vector3(10f, 0f, 0f), 1f));
        host.RunFrames(3);

        first.Kill();
        host.RunFrames(2);
        // Made while the sequence still holds the killed tween. If that object were reused here,
        // the sequence and the new tween would drive the same instance.
        Tween fresh = later.TweenMove(new Vector3(5f, 0f, 0f), 0.5f).SetEase(Ease.Linear);
        host.RunFrames(2);

        Assert.Equal(3f, a.Position.X, 3);
        Assert.Equal(2f, later.Position.X, 3);
        // 3 + 2 + 2 + 13 make 20 frames, the full 2 s of the sequence, so b still gets its whole
        // move.
        host.RunFrames(13);
        Assert.False(fresh.IsActive);
        Assert.False(seq.IsActive);
        Assert.Equal(new Vector3(10f, 0f, 0f), b.Position);
    }

    [Fact]
    public void ARealTimeSequencePlaysAtTimeScale0AndSoDoItsTweens()
    {
        using var host = EvenFrames.Host();
        Transform a = Box("a");
        _firstFrame = Time.FrameCount;
        Tweens.Sequence()
            .Append(a.TweenMove(new Vector3(10f, 0f, 0f), 0.5f))
            .AppendCallback(Mark("end"))
            .SetIgnoreTimeScale();
        Time.TimeScale = 0f;

        host.RunFrames(5);

        Assert.Equal(["end@5"], _log);
        Assert.Equal(10f, a.Position.X);
    }

    [Fact]
    public void OnlyAFreshTweenOutsideAnySequenceCanBeAddedAndNoCycleCanForm()
    {
        using var host = EvenFrames.Host();
        using LogCapture log = Log.Capture();
        Transform a = Box("a");
        Tween running = a.TweenMove(new Vector3(10f, 0f, 0f), 1f);
        host.RunFrames(1);
        Tween fresh = a.TweenScale(2f, 1f);
        Sequence first = Tweens.Sequence().Append(fresh);

        // Two of the three are refused: running has started and fresh already belongs to first.
        // Adding first succeeds and gives second its 1 s.
        Sequence second = Tweens.Sequence().Append(running).Append(fresh).Append(first);
        // The third refusal: first now lies inside second, so adding second to it would close a
        // loop.
        first.Append(second);

        Assert.Equal(3, log.Count("sequence: only a new, unstarted tween"));
        Assert.Equal(1f, first.Duration);
        Assert.Equal(1f, second.Duration);
    }

    /// <summary>
    /// The expected positions and scales in these tests count on a new object being at the origin
    /// with scale 1.
    /// </summary>
    private static Transform Box(string name) => new GameObject(name).Transform;

    /// <summary>
    /// The frame number is worked out when the callback runs, so one label can appear several times
    /// with different frames.
    /// </summary>
    private Action Mark(string label) => () => _log.Add(label + "@" + (Time.FrameCount - _firstFrame));
}
