/*
 * Checks SkeletonAnimation: track queues, timing, events, entry reuse, skins and bone overrides,
 * all on one small tank skeleton. NewTank registers the skeleton data, runs one frame and returns
 * an initialised component, so the first animated frame is frame 2. A test then sets or queues
 * animations on numbered tracks, runs a known number of frames and compares track times, bone
 * values or logged events. Most hosts use an eighth of a second per frame, which floats add up
 * exactly, so many results are compared without tolerance. Drawing is checked through
 * RecordingBackend, which lists the shapes it was given.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tests.Rendering;
using Engine.Timing;

namespace Engine.Tests.Skeletal;

public sealed class SkeletonAnimationTests
{
    // A frame time a float holds exactly, so key and event times land exactly on frames.
    private const float Frame = 0.125f;

    /// <summary>
    /// "shoot" lasts four frames. A positive delay counts from the start of the current entry, so
    /// 0.25 means two frames. Zero means its end, or the end of the running lap for a loop: after
    /// ten frames of "drive" the lap ends at sixteen, six later. A negative delay counts back from
    /// the end. With 0.3 the change falls in the third frame, at 0.375, and the new entry starts
    /// with the 0.075 left over. If the moment passed long ago, as after six frames, the new entry
    /// gets just one frame of time.
    /// </summary>
    [Theory]
    [InlineData("shoot", false, 0, 0f, 4, 0f)]
    [InlineData("shoot", false, 0, 0.25f, 2, 0f)]
    [InlineData("shoot", false, 0, -0.125f, 3, 0f)]
    [InlineData("shoot", false, 0, 0.3f, 3, 0.075f)]
    [InlineData("shoot", false, 1, 0f, 3, 0f)]
    [InlineData("shoot", false, 6, 0f, 1, 0.125f)]
    [InlineData("drive", true, 10, 0f, 6, 0f)]
    public void AQueuedAnimationTakesOverWhenItsDelaySays(string first, bool loop, int playedFrames, float delay, int framesToTakeOver, float startTime)
    {
        using var host = new HeadlessHost(Frame);
        SkeletonAnimation tank = NewTank(host);
        TrackEntry current = tank.SetAnimation(0, first, loop);
        host.RunFrames(playedFrames);

        TrackEntry idle = tank.AddAnimation(0, "idle", true, delay);
        int frames = 0;
        // The limit of 100 turns a queue that never advances into a failed count and not an
        // endless loop.
        while (tank.GetCurrent(0) != idle && frames < 100)
        {
            host.RunFrames(1);
            frames++;
        }

        Assert.Equal(framesToTakeOver, frames);
        Assert.Equal(startTime, idle.TrackTime, 1e-5f);
        Assert.True(current.HasEnded);
        Assert.Null(current.Next);
    }

    [Fact]
    public void CompletionComesBeforeTheHandOverAndAQueueOfSeveralPlaysInTurn()
    {
        using var host = new HeadlessHost(Frame);
        SkeletonAnimation tank = NewTank(host);
        var log = new List<string>();
        TrackEntry shoot = tank.SetAnimation(0, "shoot", false);
        TrackEntry again = tank.AddAnimation(0, "shoot", false, 0f);
        TrackEntry idle = tank.AddAnimation(0, "idle", true, 0f);
        foreach (TrackEntry e in new[] { shoot, again, idle })
        {
            // Both "shoot" entries share an animation name, so the second needs its own label in
            // the log.
            string name = e == again ? "again" : e.AnimationName;
            e.Complete += _ => log.Add("complete " + name + " @" + Time.FrameCount);
            e.End += _ => log.Add("end " + name + " @" + Time.FrameCount);
        }

        host.RunFrames(9);

        // Frame 2 is the first animated one, so four frames of "shoot" end in frame 5, and the
        // second starts there at zero and ends in frame 9. "idle" lasts a second and has not
        // completed yet.
        Assert.Equal(new[] { "complete shoot @5", "end shoot @5", "complete again @9", "end again @9" }, log);
        Assert.Same(idle, tank.GetCurrent(0));
    }

    /// <summary>
    /// With nothing playing, the queued entry becomes current at once but its time stays at zero
    /// until the delay is used up. Until then it neither poses bones nor fires events.
    /// </summary>
    [Fact]
    public void OnAnEmptyTrackAQueuedAnimationWaitsItsDelayShowingNothing()
    {
        using var host = new HeadlessHost(Frame);
        SkeletonAnimation tank = NewTank(host);
        var fired = new List<int>();
        tank.Event += (_, e) => fired.Add(Time.FrameCount);
        TrackEntry shoot = tank.AddAnimation(1, "shoot", false, 0.25f);

        host.RunFrames(1);
        Assert.Same(shoot, tank.GetCurrent(1));
        Assert.Equal(0f, shoot.TrackTime);
        // This is the barrel's setup position, so the waiting entry has not touched it.
        Assert.Equal(new Vector2(0f, 1f), tank.FindBone("barrel")!.LocalPosition);

        host.RunFrames(2);
        // The 0.25 delay runs out exactly in frame 3, and frame 4 plays the first 0.125 seconds.
        // That lands on the "fire" event and on the key that moves the barrel from 1 to 0.9.
        Assert.Equal(0.125f, shoot.TrackTime);
        Assert.Equal(new[] { 4 }, fired);
        Assert.Equal(new Vector2(0f, 0.9f), tank.FindBone("barrel")!.LocalPosition);
    }

    /// <summary>
    /// Twenty frames are 2.5 seconds. The loop has finished two laps and stands at 0.5, the top of
    /// the bob; the single play stopped at 1, where the hull is back at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0.5f, false)]
    [InlineData(false, 1, 1f, true)]
    public void ALoopCompletesEveryLapASinglePlayOnceAndHoldsItsEnd(bool loop, int completes, float animationTime, bool heldAtEnd)
    {
        using var host = new HeadlessHost(Frame);
        SkeletonAnimation tank = NewTank(host);
        int entryCompletes = 0;
        int skeletonCompletes = 0;
        TrackEntry drive = tank.SetAnimation(0, "drive", loop);
        drive.Complete += _ => entryCompletes++;
        tank.Complete += _ => skeletonCompletes++;

        host.RunFrames(20);

        Assert.Equal(completes, entryCompletes);
        Assert.Equal(completes, skeletonCompletes);
        Assert.Equal(animationTime, drive.AnimationTime);
        Assert.True(drive.IsComplete);
        // A finished single play stays current as long as nothing is queued behind it.
        Assert.Same(drive, tank.GetCurrent(0));
        Bone root = tank.FindBone("root")!;
        Assert.Equal(heldAtEnd ? 0f : 0.25f, root.LocalPosition.Y, 1e-6f);
    }

    /// <summary>
    /// Four frames are 0.5 seconds, multiplied by the scales: 0.5 x 2 x 0.5 = 0.5 in the second
    /// row. With real time on, the game scale drops out, so a paused game still gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 1f, false, 1f)]
    [InlineData(0.5f, 2f, 1f, false, 0.5f)]
    [InlineData(1f, 0f, 1f, false, 0f)]
    [InlineData(2f, 0.5f, 1f, false, 0.5f)]
    [InlineData(1f, 1f, 0f, false, 0f)]
    [InlineData(1f, 1f, 0f, true, 0.5f)]
    [InlineData(1f, 1f, 2f, false, 1f)]
    public void TimeScalesOfTheEntryTheSkeletonAndTheGameMultiply(float skeletonScale, float entryScale, float gameScale, bool realTime, float trackTime)
    {
        using var host = new HeadlessHost(Frame);
        SkeletonAnimation tank = NewTank(host);
        tank.TimeScale = skeletonScale;
        tank.UseRealTime = realTime;
        TrackEntry drive = tank.SetAnimation(0, "drive", true);
        drive.TimeScale = entryScale;
        // Set after NewTank, which runs a frame of its own, so only the four frames below are
        // scaled.
        Time.TimeScale = gameScale;

        host.RunFrames(4);

        Assert.Equal(trackTime, drive.TrackTime);
    }

    /// <summary>
    /// An unknown name is not an error here: it gives zero, and asking again does not repeat the
    /// warning.
    /// </summary>
    [Fact]
    public void DurationByNameIsZeroWithOneWarningForAnUnknownName()
    {
        using var host = new HeadlessHost(Frame);
        using LogCapture log = Log.Capture();
        SkeletonAnimation tank = NewTank(host);

        Assert.Equal(1f, tank.GetAnimationDuration("drive"));
        Assert.Equal(0.5f, tank.GetAnimationDuration("shoot"));
        Assert.Equal(0f, tank.GetAnimationDuration("jump"));
        Assert.Equal(0f, tank.GetAnimationDuration("jump"));

        Assert.Equal(1, log.Count("animation not found: jump in skeleton tank"));
    }

    /// <summary>
    /// An event at time 0 fires in the first frame. At the lap boundary the order is fixed: events
    /// at the end of the old lap, then Complete, then events at 0 of the new lap.
    /// </summary>
    [Fact]
    public void EventsFireAtTheirTimesOncePerLoop()
    {
        using var host = new HeadlessHost(Frame);
        SkeletonAnimation tank = NewTank(host);
        var log = new List<string>();
        TrackEntry drive = tank.SetAnimation(0, "drive", true);
        drive.Event += (_, e) => log.Add(e.Name + " @" + Time.FrameCount);
        drive.Complete += _ => log.Add("complete @" + Time.FrameCount);

        host.RunFrames(16);

        // Frame 2 is the first with the skeleton; each frame plays an eighth of the one-second lap.
        Assert.Equal(
            new[]
            {
                "step @2", "step @5", "lap @9", "complete @9", "step @9", "step @13", "lap @17", "complete @17", "step @17",
            },
            log);
    }

    /// <summary>
    /// A sixtieth of a second is not exact in a float, so frames may fall just before or after an
    /// event. Rounding must neither skip an event nor fire it twice.
    /// </summary>
    [Fact]
    public void EventsStayOncePerLoopWhenFramesDoNotLandOnThem()
    {
        using var host = new HeadlessHost(1f / 60f);
        SkeletonAnimation tank = NewTank(host);
        int steps = 0;
        int laps = 0;
        int completes = 0;
        TrackEntry drive = tank.SetAnimation(0, "drive", true);
        drive.Event += (_, e) =>
        {
            if (e.Name == "step")
            {
                steps++;
            }
            else
            {
                laps++;
            }
        };
        drive.Complete += _ => completes++;
        TrackEntry shoot = tank.SetAnimation(1, "shoot", false);
        int fires = 0;
        shoot.Event += (_, _) => fires++;

        // About 10.17 seconds: well clear of any event time.
        host.RunFrames(610);

        // Ten full laps give two steps each, and the step at 0 of the eleventh lap makes 21.
        Assert.Equal(21, steps);
        Assert.Equal(10, laps);
        Assert.Equal(10, completes);
        Assert.Equal(1, fires);
    }

    /// <summary>
    /// A handler may call SetAnimation while the events of its own entry are being raised. The
    /// update has to notice that the entry was replaced and stop raising for it.
    /// </summary>
    [Fact]
    public void AHandlerCanReplaceTheEntryAndTheOldOneRaisesNothingMore()
    {
        using var host = new HeadlessHost(Frame);
        SkeletonAnimation tank = NewTank(host);
        int oldEvents = 0;
        TrackEntry drive = tank.SetAnimation(0, "drive", true);
        TrackEntry? idle = null;
        drive.Event += (_, e) =>
        {
            oldEvents++;
            // Skips the step at 0, so the replacement happens at the second step, in frame 5.
            if (e.Name == "step" && e.Time > 0f)
            {
                idle = tank.SetAnimation(0, "idle", true);
            }
        };

        host.RunFrames(12);

        Assert.Equal(2, oldEvents);
        Assert.True(drive.HasEnded);
        Assert.Same(idle, tank.GetCurrent(0));
        // "idle" starts at zero in frame 5 and plays through frames 6 to 13, eight frames of 0.125
        // each.
        Assert.Equal(1f, idle!.TrackTime);
    }

    /// <summary>
    /// With recycling on, a caller may still hold an entry that ended in this frame, so it goes
    /// back into use only after the next animation step, with its settings and handlers cleared.
    /// </summary>
    [Fact]
    public void RecycledEntriesComeBackFreshFromTheNextFrameAndSwitchingAllocatesNothing()
    {
        using var host = new HeadlessHost(Frame);
        SkeletonAnimation tank = NewTank(host);
        tank.RecycleEntries = true;
        int oldCompletes = 0;
        TrackEntry shoot = tank.SetAnimation(1, "shoot", false);
        // One frame at triple speed reaches 0.375 of the 0.5 seconds, so the entry is replaced
        // before it completes.
        shoot.TimeScale = 3f;
        shoot.Complete += _ => oldCompletes++;
        host.RunFrames(1);

        // Ended in this frame: not handed out again before the animation step has run.
        TrackEntry drive = tank.SetAnimation(1, "drive", true);
        TrackEntry idle = tank.SetAnimation(1, "idle", true);
        Assert.NotSame(shoot, drive);
        Assert.NotSame(shoot, idle);
        host.RunFrames(1);

        TrackEntry again = tank.SetAnimation(1, "shoot", false);
        // Both entries ended before the last step and either may come back; which one is left
        // open.
        Assert.True(ReferenceEquals(again, shoot) || ReferenceEquals(again, drive));
        Assert.Equal(1f, again.TimeScale);
        Assert.Equal(0f, again.TrackTime);
        Assert.False(again.HasEnded);
        Assert.Null(again.Next);
        host.RunFrames(8);
        // The new play does complete, so a handler left over from the first use would have been
        // counted here.
        Assert.Equal(0, oldCompletes);
        Assert.True(again.IsComplete);

        // Lives outside Switch, so the second run carries on with the count and does not repeat
        // the first.
        int frame = 0;
        void Switch()
        {
            for (int i = 0; i < 120; i++)
            {
                tank.SetAnimation(1, (frame++ & 1) == 0 ? "shoot" : "idle", false);

                // A queued follower dropped by the next switch (or by a clear) comes back too.
                tank.AddAnimation(1, "drive", true, 0f);
                if (frame % 7 == 0)
                {
                    tank.ClearTrack(1);
                }

                host.RunFrames(1);
            }
        }

        // A first run lets buffers and the entry pool grow to their working size, so the measured
        // run shows only what switching costs from then on.
        Switch();
        Assert.Equal(0, Support.SteadyAllocation.Bytes(Switch));
    }

    /// <summary>
    /// After two frames "sweep" has the turret at 22.5 and the wheel at 90. "aim" keys only the
    /// turret, so it wins there and the wheel still follows track 0.
    /// </summary>
    [Fact]
    public void AHigherTrackOverridesOnlyWhatItKeysUntilItIsCleared()
    {
        using var host = new HeadlessHost(Frame);
        SkeletonAnimation tank = NewTank(host);
        Bone turret = tank.FindBone("turret")!;
        Bone wheel = tank.FindBone("wheel")!;
        tank.SetAnimation(0, "sweep", true);
        TrackEntry aim = tank.SetAnimation(1, "aim", true);
        int ended = 0;
        aim.End += _ => ended++;

        host.RunFrames(2);
        Assert.Equal(60f, turret.Rotation);
        Assert.Equal(90f, wheel.Rotation);

        tank.ClearTrack(1);
        host.RunFrames(2);
        Assert.Equal(1, ended);
        Assert.Null(tank.GetCurrent(1));
        // Track 0 kept running underneath: at 0.5 seconds "sweep" gives 45.
        Assert.Equal(45f, turret.Rotation, 1e-4f);

        tank.ClearTracks();
        host.RunFrames(1);
        Assert.Null(tank.GetCurrent(0));
        // Bones that no track keys any more go back to their setup rotation and do not stay where
        // they were.
        Assert.Equal(0f, turret.Rotation);
        Assert.Equal(0f, wheel.Rotation);
    }

    /// <summary>
    /// A skin is asked first and the default skin fills in what it does not mention. An attachment
    /// set to null counts as mentioned, so it hides the slot and does not fall back.
    /// </summary>
    [Fact]
    public void ASkinSwitchChangesAttachmentsAndColoursAndFallsBackToTheDefaultSkin()
    {
        using var host = new HeadlessHost(Frame);
        SkeletonAnimation tank = NewTank(host);
        RecordingBackend.AddCamera();

        Assert.Equal("hull", tank.GetAttachment("root")!.Name);
        // Four bones but three shapes, because the turret has no attachment.
        Assert.Equal(3, new RecordingBackend().Render().Shapes.Count);

        tank.SetSkin("desert");
        Assert.Equal("desert", tank.SkinName);
        Assert.Equal("hull-desert", tank.GetAttachment("root")!.Name);
        Assert.Equal("barrel", tank.GetAttachment("barrel")!.Name);
        List<RecordingBackend.ShapeDraw> shapes = new RecordingBackend().Render().Shapes;
        // The desert hull is one unit square and is drawn at 96 by 96, so a unit measures 96 here.
        Assert.Equal(new Vector2(96f, 96f), shapes[0].Size);
        Assert.Equal(Color.Yellow, shapes[0].Color);

        tank.SetSkin("stripped");
        Assert.Null(tank.GetAttachment("barrel"));
        Assert.Equal(2, new RecordingBackend().Render().Shapes.Count);

        Assert.Throws<ArgumentException>(() => tank.SetSkin("arctic"));
        // The refused name must leave the skin in use as it was.
        Assert.Equal("stripped", tank.SkinName);
    }

    /// <summary>
    /// A rotation set by code beats the tracks until ClearRotation, even though "sweep" keys the
    /// same bone.
    /// </summary>
    [Fact]
    public void ARotationSetByBoneNameIsKeptWhileOtherBonesAnimate()
    {
        using var host = new HeadlessHost(Frame);
        SkeletonAnimation tank = NewTank(host);
        RecordingBackend.AddCamera();
        Bone turret = tank.FindBone("turret")!;
        Bone barrel = tank.FindBone("barrel")!;

        turret.Rotation = 90f;
        tank.SetAnimation(0, "drive", true);
        tank.SetAnimation(1, "sweep", true);
        host.RunFrames(2);

        Assert.Equal(90f, turret.Rotation);
        Assert.True(turret.HasRotationOverride);
        Assert.Equal(90f, tank.FindBone("wheel")!.Rotation);
        // The barrel sits one unit up from the turret. Turned by 90 degrees that offset becomes
        // (-1, 0), so X is -1 and Y is the turret's 0.5 plus the bob of the hull.
        Assert.Equal(-1f, barrel.SkeletonPosition.X, 1e-5f);
        Assert.Equal(0.5f + tank.FindBone("root")!.LocalPosition.Y, barrel.SkeletonPosition.Y, 1e-5f);
        // Shapes come in the order hull, wheel, barrel, so index 2 is the barrel.
        RecordingBackend.ShapeDraw drawnBarrel = new RecordingBackend().Render().Shapes[2];
        Assert.Equal(90f, drawnBarrel.Rotation, 1e-4f);

        tank.Transform.Rotation = 90f;
        turret.SetWorldRotation(120f);
        Assert.Equal(120f, turret.WorldRotation, 1e-4f);
        // The world angle includes the object's own 90 degrees, so the bone keeps 120 - 90 = 30.
        Assert.Equal(30f, turret.Rotation, 1e-4f);

        turret.ClearRotation();
        host.RunFrames(1);
        Assert.False(turret.HasRotationOverride);
        // "sweep" went on under the override: three frames are 0.375 seconds, and 0.375 x 90 =
        // 33.75.
        Assert.Equal(33.75f, turret.Rotation, 1e-4f);
    }

    /// <summary>
    /// Initialize without a name resets tracks, skin, overrides and pose but keeps the Bone
    /// objects, so references that callers hold stay valid.
    /// </summary>
    [Fact]
    public void ReinitialisingStartsOverAndBadNamesAreRefused()
    {
        using var host = new HeadlessHost(Frame);
        SkeletonAnimation tank = NewTank(host);
        Bone turret = tank.FindBone("turret")!;
        turret.Rotation = 20f;
        tank.SetSkin("desert");
        tank.SetAnimation(0, "drive", true);
        host.RunFrames(2);

        tank.Initialize();

        Assert.Null(tank.GetCurrent(0));
        Assert.Equal(SkeletonData.DefaultSkinName, tank.SkinName);
        Assert.Same(turret, tank.FindBone("turret"));
        Assert.False(turret.HasRotationOverride);
        Assert.Equal(0f, turret.Rotation);
        Assert.Equal(Vector2.Zero, tank.FindBone("root")!.LocalPosition);

        Assert.Throws<ArgumentException>(() => tank.SetAnimation(0, "jump", true));
        Assert.Throws<ArgumentOutOfRangeException>(() => tank.SetAnimation(-1, "drive", true));
        Assert.Throws<KeyNotFoundException>(() => tank.Initialize("plane"));
        // A component that was never given a skeleton has to refuse animations with its own kind
        // of exception.
        var blank = new GameObject("blank").AddComponent<SkeletonAnimation>();
        Assert.Throws<InvalidOperationException>(() => blank.SetAnimation(0, "drive", true));
    }

    /// <summary>
    /// A tank: hull (root) with a wheel, and a turret carrying a barrel one unit up. "drive" loops a second, bobbing
    /// the hull and turning the wheel, with "step" at 0 and 0.5 and "lap" at 1; "shoot" kicks the barrel back for half
    /// a second with "fire" at 0.125; "sweep" turns the turret 0..90 and the wheel 0..360 over a second; "aim" holds
    /// the turret at 60 for its first half.
    /// </summary>
    private static SkeletonAnimation NewTank(HeadlessHost host)
    {
        var data = new SkeletonData("tank");
        Sprite hull = Sprite.FromShape("hull", ShapeKind.Rectangle, new Vector2(2f, 1f));
        data.AddBone("root", attachment: new Attachment(hull));
        // Parents are added before their children, and the tests rely on this order for the shapes
        // drawn.
        data.AddBone("wheel", "root", new Vector2(0.5f, -0.5f), attachment: new Attachment(Sprite.FromShape("wheel", ShapeKind.Circle, new Vector2(0.5f, 0.5f))));
        data.AddBone("turret", "root", new Vector2(0f, 0.5f));
        data.AddBone("barrel", "turret", new Vector2(0f, 1f), attachment: new Attachment(Sprite.FromShape("barrel", ShapeKind.Rectangle, new Vector2(0.2f, 1f))));
        data.AddSkin("desert")
            .SetAttachment("root", new Attachment(Sprite.FromShape("hull-desert", ShapeKind.Rectangle, new Vector2(1f, 1f))))
            .SetColor("root", Color.Yellow);
        // The null is an entry of its own: it hides the barrel, where leaving it out would show
        // the default one.
        data.AddSkin("stripped").SetAttachment("barrel", null);

        // Translate keys are offsets from the setup position, not positions. The second "step" is
        // added after "lap" although it is earlier, so events must fire by time and not by the
        // order they were added.
        data.AddAnimation("drive", 1f)
            .Translate("root", (0f, Vector2.Zero), (0.5f, new Vector2(0f, 0.25f)), (1f, Vector2.Zero))
            .Rotate("wheel", (0f, 0f), (1f, 360f))
            .AddEvent("step", 0f)
            .AddEvent("lap", 1f)
            .AddEvent("step", 0.5f);
        data.AddAnimation("shoot", 0.5f)
            .Translate("barrel", (0f, Vector2.Zero), (0.125f, new Vector2(0f, -0.1f)), (0.25f, new Vector2(0f, -0.2f)), (0.5f, Vector2.Zero))
            .AddEvent("fire", 0.125f);
        data.AddAnimation("sweep", 1f)
            .Rotate("turret", (0f, 0f), (1f, 90f))
            .Rotate("wheel", (0f, 0f), (1f, 360f));
        // Stepped keys hold their value until the next key: at 0.25 the turret stays at 60, where
        // straight blending would give 65.
        data.AddAnimation("aim", 1f).Rotate("turret", KeyCurve.Stepped, (0f, 60f), (0.5f, 70f));
        data.AddAnimation("idle", 1f);
        SkeletonLibrary.Register(data);

        // Moves the frame count to 1 before the skeleton exists. The frame numbers expected in the
        // tests count from here.
        host.RunFrames(1);
        var tank = new GameObject("tank").AddComponent<SkeletonAnimation>();
        tank.Initialize("tank");
        return tank;
    }
}
