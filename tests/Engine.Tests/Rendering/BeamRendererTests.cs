/*
 * Checks the geometry and timing of the textured line and the lightning bolt. Draws are read back
 * from a RecordingBackend, which needs a camera in the scene, and world lengths become pixels at
 * 96 a unit. The host runs at a fixed frame time, so scroll offsets and flicker moments follow
 * from the number of frames run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class BeamRendererTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums such as three frames of scrolling can be
    /// compared without a tolerance.
    /// </summary>
    private const float Frame = 0.125f;

    [Fact]
    public void ATexturedLineTilesByLengthAlongItsSegmentAndScrollsWithinOneTexture()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        RecordingBackend.AddCamera();
        var beam = new GameObject("beam").AddComponent<TexturedLineRenderer>();
        beam.Texture = new Texture("beam", 16, 64);
        beam.Width = 0.5f;
        beam.TilesPerUnit = 0.5f;
        beam.SetPosition(0, new Vector3(0f, 0f, 0f));
        beam.SetPosition(1, new Vector3(-4f, 0f, 0f));
        beam.ScrollSpeed = 0.5f;

        // Three frames of 0.125 s at a scroll speed of 0.5 give an offset of 0.1875.
        host.RunFrames(3);

        Assert.Equal(0.1875f, beam.Offset);
        // The region follows from the same numbers: 4 units at 0.5 tiles each is 2 copies, 128
        // texels of a 64 texel texture. An offset of 0.1875 is 12 texels, so the region's lower
        // end is at 64 - 12 = 52 and its top at 52 - 128 = -76.
        RecordingBackend.TextureDraw draw = Assert.Single(new RecordingBackend().Render().Textures);

        // Four units long at 96 pixels a unit, half a unit wide; pointing left is 90 degrees from up.
        Assert.Equal(new Vector2(48f, 384f), draw.Size);
        Assert.Equal(90f, draw.Rotation, 3);

        // Two copies along the line, starting 0.1875 up the texture: the region beyond the texture shows the repeat.
        Assert.Equal(new RectF(0f, -76f, 16f, 128f), draw.Region);

        // The offset is wrapped into the range from 0 up to 1, also from below: -2.25 + 3 = 0.75.
        // A value that is not a number becomes 0.
        beam.Offset = -2.25f;
        Assert.Equal(0.75f, beam.Offset);
        beam.Offset = float.NaN;
        Assert.Equal(0f, beam.Offset);
    }

    [Fact]
    public void ALineWithoutTextureOrLengthDrawsPlainLinesOrNothing()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        RecordingBackend.AddCamera();
        var beam = new GameObject("beam").AddComponent<TexturedLineRenderer>();
        // The first two positions coincide, so that segment has no length and draws nothing; only
        // the second, 2 units or 192 pixels long, yields a line.
        beam.PositionCount = 3;
        beam.SetPosition(0, Vector3.Zero);
        beam.SetPosition(1, Vector3.Zero);
        beam.SetPosition(2, new Vector3(0f, 2f, 0f));

        RecordingBackend frame = new RecordingBackend().Render();

        Assert.Empty(frame.Textures);
        RecordingBackend.LineDraw line = Assert.Single(frame.Lines);
        Assert.Equal(2f, beam.Length());
        Assert.Equal(192f, line.To.Y - line.From.Y, 3);
    }

    [Fact]
    public void ALightningBoltRunsFromEndToEndWithJaggedInnerCornersAndFlickersOnItsInterval()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        RecordingBackend.AddCamera();
        var from = new GameObject("from");
        var to = new GameObject("to");
        to.Transform.Position = new Vector3(0f, 4f, 0f);
        var bolt = new GameObject("bolt").AddComponent<LightningBolt>();
        bolt.FromAnchor = from.Transform;
        bolt.ToAnchor = to.Transform;
        bolt.Segments = 6;
        bolt.Jitter = 0.5f;
        // Two frames long, so one more frame keeps the shape and two further frames are sure to
        // pass a change.
        bolt.Interval = 0.25f;
        host.RunFrames(1);

        Assert.Equal(Vector3.Zero, bolt.Corner(0));
        Assert.Equal(new Vector3(0f, 4f, 0f), bolt.Corner(6));
        float[] shape = Offsets(bolt);
        Assert.All(shape, o => Assert.InRange(o, -1f, 1f));
        Assert.Contains(shape, o => o != 0f);
        for (int i = 1; i < 6; i++)
        {
            // Inner corners are displaced only sideways, by no more than the jitter, and stay
            // evenly spaced along the bolt: corner 3 of 6 is at y = 2.
            Assert.InRange(MathF.Abs(bolt.Corner(i).X), 0f, 0.5f);
            Assert.Equal(i * 4f / 6f, bolt.Corner(i).Y, 3);
        }

        // Glow and core, six pieces each.
        Assert.Equal(12, new RecordingBackend().Render().Lines.Count);

        host.RunFrames(1);
        Assert.Equal(shape, Offsets(bolt));
        host.RunFrames(2);
        Assert.NotEqual(shape, Offsets(bolt));

        // A bolt of no length stays a point.
        to.Transform.Position = Vector3.Zero;
        // No frame has run since the anchor moved, so the corners are worked out from the anchors
        // when asked. With both ends at one point there is no sideways direction, and the jitter
        // must not show.
        Assert.All(Enumerable.Range(0, 7), i => Assert.Equal(Vector3.Zero, bolt.Corner(i)));
    }

    /// <summary>
    /// Covers the inner corners, 1 to Segments - 1, since the two ends sit on their anchors; six
    /// segments give five offsets.
    /// </summary>
    private static float[] Offsets(LightningBolt bolt) => Enumerable.Range(1, bolt.Segments - 1).Select(bolt.CornerOffset).ToArray();
}
