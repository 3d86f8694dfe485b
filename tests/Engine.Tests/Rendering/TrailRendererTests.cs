/*
 * Checks which past positions a trail keeps and how it draws them as line segments. MoveUp shifts
 * the object one unit and then runs one frame, so after n steps from the start the newest point
 * lies at height n. Point 0 is the newest, and points leave by age, by a full ring or by clearing.
 * The drawing test adds a camera and reads the lines from a RecordingBackend.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class TrailRendererTests
{
    /// <summary>
    /// An eighth of a second is exact in a float, so a point aged exactly 0.5 is not lost to
    /// rounding.
    /// </summary>
    private const float Frame = 0.125f;

    [Fact]
    public void KeepsThePositionsOfTheLastSecondsAndShrinksAwayWhenNotEmitting()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        var trail = new GameObject("bullet").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;

        // Ten steps leave heights 1 to 10, of which the last five are young enough: 10 down to 6.
        MoveUp(host, trail, 10);

        // Ages 0, 0.125 .. 0.5 are kept, older ones are gone.
        Assert.Equal(5, trail.PointCount);
        Assert.Equal(new Vector3(0f, 10f, 0f), trail.GetPoint(0));
        Assert.Equal(new Vector3(0f, 6f, 0f), trail.GetPoint(4));

        // Nothing new is added from here, so two frames only age the points. Heights 10, 9 and 8
        // are then 0.25, 0.375 and 0.5 seconds old and stay.
        trail.Emitting = false;
        MoveUp(host, trail, 2);
        Assert.Equal(3, trail.PointCount);
        Assert.Equal(new Vector3(0f, 10f, 0f), trail.GetPoint(0));

        // Three more frames bring even the newest point to 0.625 seconds, past the limit.
        host.RunFrames(3);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void DrawsFromTheObjectBackFadingToTransparentAndNarrowing()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        RecordingBackend.AddCamera();
        var trail = new GameObject("bullet").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.Width = 0.5f;
        trail.EndWidth = 0.25f;
        trail.Color = Color.Red;

        MoveUp(host, trail, 5);
        List<RecordingBackend.LineDraw> lines = new RecordingBackend().Render().Lines;

        // Five points are joined by four segments.
        Assert.Equal(4, lines.Count);
        Assert.Equal(new Vector2(270f, 480f + (5f * 96f)), lines[0].From);
        // The first segment's middle is 0.0625 seconds old, an eighth of the trail's time, so its
        // alpha is 0.875.
        Assert.Equal(Color.Red.WithAlpha(1f - (0.125f / 2f / 0.5f)), lines[0].Color);

        // Each segment takes the colour and width of its middle: the last one's middle is 7/8 of the way to the end.
        Assert.Equal(0.125f, lines[3].Color.A, 1e-5f);
        // Width falls from 0.5 to 0.25 units: at 7/8 it is 0.28125 * 96 = 27 pixels, and at 1/8 it
        // is 0.46875 * 96 = 45.
        Assert.Equal(27f, lines[3].Thickness, 1e-3f);
        Assert.Equal(45f, lines[0].Thickness, 1e-3f);
        // Each segment must start exactly where the one before it ended, or the trail would show
        // gaps.
        for (int i = 1; i < lines.Count; i++)
        {
            Assert.Equal(lines[i - 1].To, lines[i].From);
        }
    }

    [Fact]
    public void AFullRingKeepsTheNewestPointsAndStandingStillAddsNone()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        var trail = new GameObject("bullet").AddComponent<TrailRenderer>();
        // The long time keeps age from removing points, so only the capacity of 4 limits the
        // trail.
        trail.Time = 100f;
        trail.Capacity = 4;

        MoveUp(host, trail, 10);
        Assert.Equal(4, trail.PointCount);
        Assert.Equal(new Vector3(0f, 10f, 0f), trail.GetPoint(0));
        Assert.Equal(new Vector3(0f, 7f, 0f), trail.GetPoint(3));

        // If frames without movement added points, five of them would push all four old positions
        // out of the ring.
        host.RunFrames(5);
        Assert.Equal(new Vector3(0f, 10f, 0f), trail.GetPoint(0));
        Assert.Equal(new Vector3(0f, 7f, 0f), trail.GetPoint(3));
    }

    [Fact]
    public void StartsEmptyAfterClearAndAfterReenablingElsewhere()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        var trail = new GameObject("bullet").AddComponent<TrailRenderer>();
        trail.Time = 100f;
        MoveUp(host, trail, 3);

        trail.Clear();
        Assert.Equal(0, trail.PointCount);

        MoveUp(host, trail, 3);
        // The object moves while it is inactive. Had the old points survived, the trail would
        // stretch from them to x = 50, so only the one new point may remain.
        trail.GameObject.SetActive(false);
        trail.Transform.Position = new Vector3(50f, 0f, 0f);
        trail.GameObject.SetActive(true);
        host.RunFrames(1);

        Assert.Equal(1, trail.PointCount);
        Assert.Equal(new Vector3(50f, 0f, 0f), trail.GetPoint(0));
    }

    private static void MoveUp(HeadlessHost host, TrailRenderer trail, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            trail.Transform.Position += new Vector3(0f, 1f, 0f);
            host.RunFrames(1);
        }
    }
}
