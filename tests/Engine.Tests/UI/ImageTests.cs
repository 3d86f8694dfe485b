/*
 * Checks how Image turns its fill, ring, material and aspect settings into draw calls. Each
 * drawing test places an image through Make, renders into a RecordingBackend and inspects the
 * calls or triangles of the latest render. Band fills are compared by exact rect and texture
 * region, while radial and ring fills are compared by covered area and vertex positions, which
 * leaves the way the shape is cut into triangles open. Make puts the lower-left corner at (100,
 * 100), so a square image of size 100 has its centre at (150, 150).
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// NaN needs a case of its own, because it compares false with both limits and would slip
    /// through a plain clamp. It must end up as 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void FillAmountIsKeptWithin0And1(float set, float expected)
    {
        using var host = new HeadlessHost();
        Image image = Make(UiKit.Canvas(), null);

        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>A 200 x 100 image at (100, 100) showing a quarter of a 40 x 20 texture region from each origin.</summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 100f, 100f, 50f, 100f, 10f, 10f, 10f, 20f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 250f, 100f, 50f, 100f, 40f, 10f, 10f, 20f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 100f, 100f, 200f, 25f, 10f, 25f, 40f, 5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 100f, 175f, 200f, 25f, 10f, 10f, 40f, 5f)]
    public void ABandFillDrawsTheMatchingPartOfTheRectAndOfTheTexture(
        FillMethod method, FillOrigin origin, float x, float y, float w, float h, float rx, float ry, float rw, float rh)
    {
        using var host = new HeadlessHost();
        var texture = new Texture("fill-test", 64, 64);
        // The region starts at (10, 10) inside a larger texture, so an offset that ignored the
        // region's origin would show. For the right origin the rect starts at 100 + 150 = 250 and
        // the region at 10 + 30 = 40. Region y runs downwards while screen y runs upwards, so the
        // bottom quarter of the picture is region y 10 + 15 = 25.
        Image image = Make(UiKit.Canvas(), Sprite.FromTexture("fill-test", texture, region: new RectF(10f, 10f, 40f, 20f)));
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        RecordingBackend.Call call = Assert.Single(backend.Calls);
        Assert.Equal(new Vector2(x, y), call.Position);
        Assert.Equal(new Vector2(w, h), call.Size);
        Assert.Equal(new RectF(rx, ry, rw, rh), call.Region);
    }

    /// <summary>
    /// The sweep is by angle, so past each 45 degree step the covered share of a square grows by tan(extra) / 8,
    /// not linearly: 108 degrees cover 1/4 + tan(18°)/8, 216 degrees 1/2 + tan(36°)/8.
    /// </summary>
    [Theory]
    [InlineData(0.25f, FillOrigin.Top, true, 0.25f)]
    [InlineData(0.3f, FillOrigin.Bottom, false, 0.290614f)]
    [InlineData(0.6f, FillOrigin.Left, true, 0.590818f)]
    [InlineData(0.875f, FillOrigin.Right, false, 0.875f)]
    public void ARadialFillCoversTheSweptShareOfASquareRect(float amount, FillOrigin origin, bool clockwise, float share)
    {
        using var host = new HeadlessHost();
        Image image = Make(UiKit.Canvas(), null, size: 100f);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        // The square has an area of 10000, so a share of 0.25 means 2500 square units, give or
        // take half a unit. Origin and direction vary between the cases but do not change the
        // expected area, since every origin is the middle of a side.
        Assert.InRange(backend.TriangleArea(), (share * 10000f) - 0.5f, (share * 10000f) + 0.5f);
    }

    [Fact]
    public void AClockwiseQuarterFromTheTopFillsTheUpperRightQuadrant()
    {
        using var host = new HeadlessHost();
        Image image = Make(UiKit.Canvas(), null, size: 100f);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Top;
        // FillClockwise is left unset, so this also pins clockwise as the default. The quadrant
        // right of and above the centre is where both coordinates are at least 150; a sweep the
        // other way would put vertices left of it.
        image.FillAmount = 0.25f;
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        foreach ((Vector2 a, Vector2 b, Vector2 c) in backend.Triangles)
        {
            Assert.All(new[] { a, b, c }, p => Assert.True(p.X >= 150f && p.Y >= 150f, p.ToString()));
        }
    }

    /// <summary>A ring keeps only the band outside the hole: the swept share of the square less its hole's share squared.</summary>
    [Theory]
    [InlineData(1f, 0.5f, 7500f)]
    [InlineData(0.25f, 0.5f, 1875f)]
    [InlineData(0.5f, 0.8f, 1800f)]
    [InlineData(1f, 1f, 0f)]
    public void ARingFillDrawsTheSweptBandBetweenTheHoleAndTheEdgeAlsoWhenFull(float amount, float hole, float area)
    {
        using var host = new HeadlessHost();
        Image image = Make(UiKit.Canvas(), null, size: 100f);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Top;
        image.RingHole = hole;
        // With a hole of 0.5 the full ring covers 10000 x (1 - 0.25) = 7500, and a quarter sweep
        // covers 1875. An amount of 1 must still cut out the hole rather than draw the whole rect,
        // and a hole of 1 leaves no band.
        image.FillAmount = amount;
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        Assert.InRange(backend.TriangleArea(), area - 0.5f, area + 0.5f);
        var centre = new Vector2(150f, 150f);
        foreach ((Vector2 a, Vector2 b, Vector2 c) in backend.Triangles)
        {
            // The hole is a smaller square with the same centre, so distance is measured along the
            // larger axis. For a hole of 0.5 no vertex may come closer than 25; the 0.01 allows
            // for float error.
            Assert.All(new[] { a, b, c }, p => Assert.True(MathF.Max(MathF.Abs(p.X - centre.X), MathF.Abs(p.Y - centre.Y)) >= (hole * 50f) - 0.01f, p.ToString()));
        }
    }

    [Fact]
    public void ARingOnATexturedSpriteSamplesTheTextureAndOnACircleKeepsInsideItsEllipse()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        var texture = new Texture("ring", 8, 8);
        Image textured = Make(canvas, Sprite.FromTexture("ring", texture), size: 100f);
        textured.FillMethod = FillMethod.Radial360;
        textured.RingHole = 0.7f;
        textured.FillAmount = 0.5f;
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        Assert.NotEmpty(backend.Calls);
        // Cutting the sprite into ring pieces must not lose its texture.
        Assert.All(backend.Calls, c => Assert.Same(texture, c.Texture));

        textured.Sprite = Sprite.FromShape("dot", ShapeKind.Circle, new Vector2(1f, 1f));
        RenderWorld.Render(backend);
        // On a circle the band runs from radius 0.7 x 50 = 35 to 50, so straight distance applies
        // here instead of the square measure. The range is slightly wider than that to allow for
        // rounding.
        Assert.All(backend.Triangles, t => Assert.All(new[] { t.A, t.B, t.C }, p => Assert.InRange(Vector2.Distance(p, new Vector2(150f, 150f)), 34.9f, 50.01f)));
    }

    [Fact]
    public void TheGreyScaleMaterialDrawsAGreyCopyMadeOncePerChangeOfThePixelsAndGreysTheColour()
    {
        using var host = new HeadlessHost();
        var texture = new Texture("avatar", 2, 1);
        // This is the texture's own pixel array, so writing to it later changes the texture
        // itself.
        byte[] px = texture.Pixels;
        (px[0], px[1], px[2], px[3]) = (255, 0, 0, 255);
        (px[4], px[5], px[6], px[7]) = (0, 0, 255, 128);
        Image image = Make(UiKit.Canvas(), Sprite.FromTexture("avatar", texture), size: 100f);
        image.Color = new Color(1f, 0f, 0f, 0.5f);
        var backend = new RecordingBackend();

        image.Material = Material.GreyScale;
        RenderWorld.Render(backend);
        RecordingBackend.Call first = Assert.Single(backend.Calls);
        Texture grey = first.Texture!;
        Assert.NotSame(texture, grey);
        // Channels are weighted 0.299, 0.587 and 0.114: red gives 255 x 0.299 = 76, blue 255 x
        // 0.114 = 29. Alpha is carried over, 128 included. The image colour goes through the same
        // weights, so pure red becomes 0.299 in each channel and keeps its alpha of 0.5.
        Assert.Equal(new byte[] { 76, 76, 76, 255, 29, 29, 29, 128 }, grey.Pixels);
        Assert.Equal(new Color(0.299f, 0.299f, 0.299f, 0.5f), first.Color);
        int version = grey.Version;

        RenderWorld.Render(backend);
        Assert.Same(grey, backend.Calls[0].Texture);
        // An unchanged version shows that the second render reused the copy without writing its
        // pixels again.
        Assert.Equal(version, grey.Version);

        px[0] = 0;
        // A write to the array goes unannounced, so MarkChanged is what tells the grey copy that
        // it is out of date. The copy is then refreshed in place: same object, higher version.
        texture.MarkChanged();
        RenderWorld.Render(backend);
        Assert.Same(grey, backend.Calls[0].Texture);
        Assert.True(grey.Version > version);
        Assert.Equal(0, grey.Pixels[0]);

        // Null takes the effect off again, and the image returns to its own texture and unweighted
        // colour.
        image.Material = null!;
        RenderWorld.Render(backend);
        Assert.Same(texture, backend.Calls[0].Texture);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), backend.Calls[0].Color);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteCentredInTheRect()
    {
        using var host = new HeadlessHost();
        Image image = Make(UiKit.Canvas(), Sprite.FromShape("wide", ShapeKind.Circle, new Vector2(2f, 1f)), size: 100f);
        image.PreserveAspect = true;
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        RecordingBackend.Call call = Assert.Single(backend.Calls);
        Assert.Equal("Circle", call.Kind);
        // A 2:1 sprite in a 100 x 100 rect is limited by width and becomes 100 x 50. The 50 left
        // over is split evenly, so it starts at y = 100 + 25.
        Assert.Equal(new Vector2(100f, 125f), call.Position);
        Assert.Equal(new Vector2(100f, 50f), call.Size);
    }

    private static Image Make(Canvas canvas, Sprite? sprite, float size = 0f)
    {
        // A size of 0 stands for the 200 x 100 default; a positive size gives a square, which the
        // area checks rely on.
        RectTransform rect = size > 0f ? UiKit.Box(canvas, 100f, 100f, size, size) : UiKit.Box(canvas, 100f, 100f, 200f, 100f);
        Image image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }
}
