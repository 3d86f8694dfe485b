/*
 * Exercises ClipAnimation by playing small clips under a host that runs a set number of frames,
 * then checking the pose, the events and the play state. The expected values rest on a frame of
 * 0.1 s, so a 0.5 s clip ends on the fifth frame after Play. Animated builds the object under
 * test, and it is called after the host is created. Tests about events record frame numbers
 * relative to the start, which pins both the timing and the order of callbacks.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tweens;

namespace Engine.Tests.Animation;

public class ClipAnimationTests
{
    /// <summary>
    /// Collects callbacks in the order they arrive; xUnit builds a new instance of the class for
    /// each test, so it starts empty.
    /// </summary>
    private readonly List<string> _log = new();

    [Fact]
    public void PlayingByNameMovesThroughTheKeysAndEndsOnTheExactLastPose()
    {
        using var host = EvenFrames.Host();
        ClipAnimation anim = Animated(out GameObject go, out SpriteRenderer sprite);
        float glow = 0f;
        anim.AddClip("idle", new AnimationClip(1f).PositionKey(0f, Vector3.Zero));
        // The channels have keys at different times, so each must find its own segment: scale has
        // a middle key at 0.25 s while position runs straight from 0 to 0.5 s. An ease shapes the
        // segment that leads to its key, so OutCubic covers 0 to 0.25 s.
        anim.AddClip("pop", new AnimationClip(0.5f)
            .PositionKey(0f, Vector3.Zero).PositionKey(0.5f, new Vector3(4f, 2f, 0f))
            .ScaleKey(0f, Vector3.One).ScaleKey(0.25f, new Vector3(2f), Ease.OutCubic).ScaleKey(0.5f, new Vector3(1.5f))
            .RotationKey(0.5f, 90f)
            .ColorKey(0f, Color.White).ColorKey(0.5f, Color.Red)
            .AlphaKey(0f, 1f).AlphaKey(0.5f, 0.5f)
            .FloatChannel("glow", v => glow = v).FloatKey("glow", 0f, 0f).FloatKey("glow", 0.5f, 3f));

        anim.Play("pop");
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        host.RunFrames(1);
        // One frame is 0.1 s of 0.5 s, a fifth of the way, and a fifth of 4 is 0.8.
        Assert.Equal(0.8f, go.Transform.LocalPosition.X, 4);
        // 0.1 s into an OutCubic segment of 0.25 s: 1 - 0.6^3 of the way from 1 to 2.
        Assert.Equal(1.784f, go.Transform.LocalScale.X, 3);
        // Four more frames bring the play to 0.5 s, the clip's length.
        host.RunFrames(4);

        Assert.False(anim.IsPlaying);
        // These comparisons have no tolerance: the end must land on the last keys themselves, not
        // on a rounded interpolation near them.
        Assert.Equal(new Vector3(4f, 2f, 0f), go.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.5f), go.Transform.LocalScale);
        Assert.Equal(90f, go.Transform.LocalRotation);
        // Colour and alpha are separate channels that meet in one sprite colour: red comes from
        // the colour key and 0.5 from the alpha key.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), sprite.Color);
        Assert.Equal(3f, glow);
    }

    [Fact]
    public void TheLengthOfAClipIsReadByName()
    {
        using var host = EvenFrames.Host();
        ClipAnimation anim = Animated(out _, out _);
        anim.AddClip("short", new AnimationClip(0.25f)).AddClip("long", new AnimationClip(2.5f, loop: true));

        // Both lengths are read without playing anything, and looping does not alter the reported
        // length of one pass.
        Assert.Equal(0.25f, anim.GetClipLength("short"));
        Assert.Equal(2.5f, anim.GetClipLength("long"));
    }

    [Fact]
    public void AClipThatPlaysOnceRaisesItsEndEventOnceAndEventsAtTheirTimes()
    {
        using var host = EvenFrames.Host();
        ClipAnimation anim = Animated(out _, out _);
        int firstFrame = Time.FrameCount;
        // The events are added out of time order on purpose: they must come out by time, and the
        // two at 0.3 s in the order they were added.
        anim.AddClip("shoot", new AnimationClip(0.5f)
            .Event(0.3f, "flash", () => _log.Add("flash callback@" + (Time.FrameCount - firstFrame)))
            .Event(0f, "start")
            .Event(0.3f, "sound")
            .Event(0.5f, "last"));
        anim.EventRaised += (clip, name) => _log.Add(clip + "." + name + "@" + (Time.FrameCount - firstFrame));
        anim.ClipEnded += clip => _log.Add("ended " + clip + "@" + (Time.FrameCount - firstFrame));

        anim.Play("shoot");
        host.RunFrames(20);

        // The event at 0 s comes with the first frame, not inside Play. At 0.3 s the event's own
        // callback runs before EventRaised, and ClipEnded follows the event that sits on the
        // clip's last moment. Twenty frames run well past the end, so a repeated end or event
        // would show up as an extra entry.
        Assert.Equal(["shoot.start@1", "flash callback@3", "shoot.flash@3", "shoot.sound@3", "shoot.last@5", "ended shoot@5"], _log);
    }

    [Fact]
    public void ALoopingClipRaisesItsEventsEveryLoopAndNeverEnds()
    {
        using var host = EvenFrames.Host();
        ClipAnimation anim = Animated(out GameObject go, out _);
        anim.AddClip("spin", new AnimationClip(0.4f, loop: true).RotationKey(0f, 0f).RotationKey(0.4f, 40f).Event(0f, "top"));
        int tops = 0;
        int ends = 0;
        anim.EventRaised += (_, _) => tops++;
        anim.ClipEnded += _ => ends++;

        anim.Play("spin");
        host.RunFrames(10);

        Assert.True(anim.IsPlaying);
        // Ten frames make 1.0 s, so the 0.4 s loop passes its top at 0, 0.4 and 0.8 s.
        Assert.Equal(3, tops);
        Assert.Equal(0, ends);
        // 1.0 s is two whole loops and 0.2 s, half of the third, which gives half of 40 degrees.
        Assert.Equal(20f, go.Transform.LocalRotation, 3);
    }

    [Fact]
    public void AnUnknownClipNameLogsOneWarningAndLeavesTheCurrentPlayAlone()
    {
        using var host = EvenFrames.Host();
        using LogCapture log = Log.Capture();
        ClipAnimation anim = Animated(out GameObject go, out _);
        anim.AddClip("walk", new AnimationClip(1f).PositionKey(0f, Vector3.Zero).PositionKey(1f, new Vector3(10f, 0f, 0f)));
        anim.Play("walk");
        host.RunFrames(3);

        anim.Play("jump");
        host.RunFrames(2);

        // The failed Play must neither stop nor restart the walk: its three frames before and two
        // after add up to 0.5 s, half of the way to 10.
        Assert.Equal(1, log.Count("has no clip 'jump'"));
        Assert.True(anim.IsPlaying);
        Assert.Equal("walk", anim.CurrentClip);
        Assert.Equal(5f, go.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void RealTimePlaysIgnoreTheTimeScaleAndGameTimePlaysWaitForIt()
    {
        using var host = EvenFrames.Host();
        ClipAnimation real = Animated(out GameObject realGo, out _);
        ClipAnimation scaled = Animated(out GameObject scaledGo, out _);
        // One clip object serves both players, so the progress of a play has to live in the player
        // and not in the clip.
        var clip = new AnimationClip(0.5f).PositionKey(0f, Vector3.Zero).PositionKey(0.5f, Vector3.One);
        real.AddClip("move", clip);
        scaled.AddClip("move", clip);
        real.Play("move", realTime: true);
        scaled.Play("move");
        // Game time stands still from here, while real time still advances by the host's frames;
        // five of them finish the 0.5 s clip.
        Time.TimeScale = 0f;

        host.RunFrames(5);

        Assert.Equal(Vector3.One, realGo.Transform.LocalPosition);
        Assert.False(real.IsPlaying);
        Assert.Equal(Vector3.Zero, scaledGo.Transform.LocalPosition);
        Assert.True(scaled.IsPlaying);
    }

    [Fact]
    public void PlayOnEnablePlaysTheDefaultClipAtStartAndOnEachEnable()
    {
        using var host = EvenFrames.Host();
        ClipAnimation anim = Animated(out GameObject go, out _);
        anim.AddClip("appear", new AnimationClip(0.2f).ScaleKey(0f, Vector3.Zero).ScaleKey(0.2f, Vector3.One));
        anim.AddClip("other", new AnimationClip(0.2f));
        // No clip is named here: the default is the first one added, so adding "other" before
        // "appear" would change what plays.
        anim.PlayOnEnable = true;
        host.RunFrames(5);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        go.SetActive(false);
        go.SetActive(true);
        // No frame has run since the object was enabled, so enabling must itself restart the clip
        // and apply its first pose, scale zero.
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        Assert.True(anim.IsPlaying);
        Assert.Equal("appear", anim.CurrentClip);
    }

    /// <summary>
    /// Adds the sprite before the animation, so colour and alpha keys have a renderer on the same
    /// object to act on.
    /// </summary>
    private static ClipAnimation Animated(out GameObject go, out SpriteRenderer sprite)
    {
        go = new GameObject("animated");
        sprite = go.AddComponent<SpriteRenderer>();
        return go.AddComponent<ClipAnimation>();
    }
}
