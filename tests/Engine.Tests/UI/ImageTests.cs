using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Fill_amount_is_kept_within_0_and_1(float set, float expected)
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
    public void A_band_fill_draws_the_matching_part_of_the_rect_and_of_the_texture(
        FillMethod method, FillOrigin origin, float x, float y, float w, float h, float rx, float ry, float rw, float rh)
    {
        using var host = new HeadlessHost();
        var texture = new Texture("fill-test", 64, 64);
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
    public void A_radial_fill_covers_the_swept_share_of_a_square_rect(float amount, FillOrigin origin, bool clockwise, float share)
    {
        using var host = new HeadlessHost();
        Image image = Make(UiKit.Canvas(), null, size: 100f);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        Assert.InRange(backend.TriangleArea(), (share * 10000f) - 0.5f, (share * 10000f) + 0.5f);
    }

    [Fact]
    public void A_clockwise_quarter_from_the_top_fills_the_upper_right_quadrant()
    {
        using var host = new HeadlessHost();
        Image image = Make(UiKit.Canvas(), null, size: 100f);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Top;
        image.FillAmount = 0.25f;
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        foreach ((Vector2 a, Vector2 b, Vector2 c) in backend.Triangles)
        {
            Assert.All(new[] { a, b, c }, p => Assert.True(p.X >= 150f && p.Y >= 150f, p.ToString()));
        }
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_centred_in_the_rect()
    {
        using var host = new HeadlessHost();
        Image image = Make(UiKit.Canvas(), Sprite.FromShape("wide", ShapeKind.Circle, new Vector2(2f, 1f)), size: 100f);
        image.PreserveAspect = true;
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        RecordingBackend.Call call = Assert.Single(backend.Calls);
        Assert.Equal("Circle", call.Kind);
        Assert.Equal(new Vector2(100f, 125f), call.Position);
        Assert.Equal(new Vector2(100f, 50f), call.Size);
    }

    private static Image Make(Canvas canvas, Sprite? sprite, float size = 0f)
    {
        RectTransform rect = size > 0f ? UiKit.Box(canvas, 100f, 100f, size, size) : UiKit.Box(canvas, 100f, 100f, 200f, 100f);
        Image image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }
}
