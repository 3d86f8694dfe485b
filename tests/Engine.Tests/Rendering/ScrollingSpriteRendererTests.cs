/*
 * Checks how a scrolling sprite moves its texture offset over time, turns it into a draw region
 * and shares it with an overlay. Tests set up renderers in a HeadlessHost with a fixed frame time,
 * run a counted number of frames and compare the offset with speed times elapsed time. Where
 * drawing matters, a camera is added and a RecordingBackend captures the texture draws, whose
 * regions are in texture pixels and sizes in screen pixels.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Tests.Rendering;

public sealed class ScrollingSpriteRendererTests
{
    // A frame time a float holds exactly, so offsets can be compared exactly.
    private const float Frame = 0.125f;

    /// <summary>
    /// The result must lie in 0 up to but not including 1, so -0.25 becomes 0.75 and 3 becomes 0.
    /// The tiny negative value is the edge case: adding 1 to it rounds to exactly 1 in a float,
    /// which has to end as 0.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 0.25f)]
    [InlineData(-0.25f, 0.75f)]
    [InlineData(3f, 0f)]
    [InlineData(-1e-9f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void OffsetWrapsIntoTheUnitRange(float set, float expected)
    {
        using var host = new HeadlessHost(Frame);
        var r = new GameObject("road").AddComponent<ScrollingSpriteRenderer>();

        r.Offset = new Vector2(set, set);

        Assert.Equal(new Vector2(expected, expected), r.Offset);
    }

    [Fact]
    public void ScrollsByGameTimeAndDrawsARegionBeyondTheTexture()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        RecordingBackend.AddCamera();
        var road = new GameObject("road").AddComponent<ScrollingSpriteRenderer>();
        road.Texture = new Texture("road", 64, 32);
        road.Size = new Vector2(2f, 4f);
        road.Tiling = new Vector2(1f, 2f);
        road.ScrollSpeed = new Vector2(0f, 0.5f);

        host.RunFrames(3);

        // Three frames of 0.125 seconds at 0.5 per second give 0.1875.
        Assert.Equal(new Vector2(0f, 0.1875f), road.Offset);
        RecordingBackend.TextureDraw draw = Assert.Single(new RecordingBackend().Render().Textures);

        // Two copies tall, starting 0.1875 up the texture: rows from the top run from -(0.1875 + 2 - 1) * 32.
        Assert.Equal(new RectF(0f, -38f, 64f, 64f), draw.Region);
        // The camera shows 96 pixels per unit, so 2 by 4 units become 192 by 384.
        Assert.Equal(new Vector2(192f, 384f), draw.Size);

        // With game time stopped, two more frames must leave the offset where it was.
        Time.TimeScale = 0f;
        host.RunFrames(2);
        Assert.Equal(0.1875f, road.Offset.Y);

        // Real time goes on at scale 0, so two frames add 2 * 0.125 * 0.5 = 0.125 to the 0.1875.
        road.UseRealTime = true;
        host.RunFrames(2);
        Assert.Equal(0.3125f, road.Offset.Y);
    }

    [Fact]
    public void OverlayDrawsWithItsSourceOffsetUntilTheSourceIsGone()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        RecordingBackend.AddCamera();
        var road = new GameObject("road").AddComponent<ScrollingSpriteRenderer>();
        road.Texture = new Texture("road", 64, 64);
        road.ScrollSpeed = new Vector2(0.25f, 0f);
        var marks = new GameObject("marks").AddComponent<ScrollingSpriteRenderer>();
        marks.Texture = new Texture("marks", 16, 16);
        // Draws the overlay after the road, which fixes their places as 0 and 1 in the recorded
        // list.
        marks.SortingOrder = 1;
        // This offset of its own is overridden while a source is set, and must reappear unchanged
        // once the source is gone.
        marks.Offset = new Vector2(0.5f, 0f);
        marks.OffsetSource = road;

        host.RunFrames(4);

        // Both an eighth of the way along their own texture: 0.25 per second for half a second.
        var backend = new RecordingBackend().Render();
        // The shared offset of 0.125 is scaled by each texture's own width: 64 * 0.125 = 8 and 16
        // * 0.125 = 2.
        Assert.Equal(8f, backend.Textures[0].Region.X);
        Assert.Equal(2f, backend.Textures[1].Region.X);
        Assert.Equal(road.Offset, marks.EffectiveOffset);

        GameObject.Destroy(road.GameObject);
        host.RunFrames(1);
        Assert.Equal(new Vector2(0.5f, 0f), marks.EffectiveOffset);
    }

    [Fact]
    public void FollowingInACircleIsRefused()
    {
        using var host = new HeadlessHost(Frame);
        var a = new GameObject("a").AddComponent<ScrollingSpriteRenderer>();
        var b = new GameObject("b").AddComponent<ScrollingSpriteRenderer>();
        b.OffsetSource = a;

        // b already follows a, so this would close a loop of two; the next line tries the loop of
        // one.
        Assert.Throws<ArgumentException>(() => a.OffsetSource = b);
        Assert.Throws<ArgumentException>(() => a.OffsetSource = a);
        // A refused assignment must leave the previous value, here null, in place.
        Assert.Null(a.OffsetSource);
    }
}
