/*
 * Checks how anchors, pivot, position and size turn into a screen rectangle, and when a cached
 * rectangle is worked out again. The table cases place one element inside a fixed parent; the
 * other tests build small hierarchies under a canvas and change an ancestor or the screen size.
 * Coordinates grow rightwards and upwards, and a RectF is given by its lower-left corner and its
 * size. Reading GetScreenRect brings a dirty element up to date, so some reads matter for their
 * effect and not only for their result.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>The parent every case is laid out in: 400 x 300 with its corner at (50, 100).</summary>
    private static readonly RectF Parent = new(50f, 100f, 400f, 300f);

    /// <summary>
    /// Size is the anchor span plus the size delta; the corner is the pivot's point within the
    /// span, plus the position, minus pivot times size. For the top-right case the anchor point is
    /// (450, 400), the position moves it to (440, 390), and taking off 80 x 40 gives (360, 350).
    /// For the right half the span is 200 wide, so the width is 220 and the left edge 450 - 220 =
    /// 230.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Cases => new()
    {
        { "centred fixed", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100f, 50f), new(200f, 225f, 100f, 50f) },
        { "centred fixed, moved", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10f, -20f), new(100f, 50f), new(210f, 205f, 100f, 50f) },
        { "top-right corner, pivot top-right", new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-10f, -10f), new(80f, 40f), new(360f, 350f, 80f, 40f) },
        { "bottom-left, pivot centre", Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), new(20f, 30f), new(40f, 60f), new(50f, 100f, 40f, 60f) },
        { "full stretch", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(50f, 100f, 400f, 300f) },
        { "stretch with 10 px margins", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20f, -20f), new(60f, 110f, 380f, 280f) },
        { "stretch across, fixed height at bottom", Vector2.Zero, new(1f, 0f), new(0.5f, 0f), new(0f, 5f), new(0f, 30f), new(50f, 105f, 400f, 30f) },
        { "left half, off-centre pivot shifts growth", Vector2.Zero, new(0.5f, 1f), new(0f, 0f), Vector2.Zero, new(20f, 0f), new(50f, 100f, 220f, 300f) },
        { "right half, pivot right grows leftwards", new(0.5f, 0f), Vector2.One, new(1f, 0.5f), Vector2.Zero, new(20f, 0f), new(230f, 100f, 220f, 300f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsPivotPositionAndSizeGiveTheScreenRect(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, RectF expected)
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        RectTransform parent = UiKit.Box(canvas, Parent.X, Parent.Y, Parent.Width, Parent.Height, "Parent");
        // The zeros are placeholders: the five properties set next replace whatever layout the
        // helper chose.
        RectTransform rect = UiKit.Box(parent, 0f, 0f, 0f, 0f, name);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;

        Assert.Equal(expected, rect.GetScreenRect());
    }

    [Fact]
    public void ATopCanvasCoversTheScreenGraphicsBringTheirRectAndOffsetsSetStretchMargins()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        // The canvas takes its size from the screen, without one being set on it.
        Assert.Equal(new RectF(0f, 0f, Screen.Width, Screen.Height), canvas.RectTransform.GetScreenRect());

        // A graphic on a bare object makes the default element: 100 x 100, centred in its parent.
        var bare = new GameObject("Bare");
        bare.Transform.SetParent(canvas.Transform, false);
        Image image = bare.AddComponent<Image>();
        // Adding the graphic must have created the RectTransform, and the graphic must refer to
        // that same component.
        Assert.Same(bare.GetComponent<RectTransform>(), image.RectTransform);
        Assert.Equal(new RectF((Screen.Width / 2f) - 50f, (Screen.Height / 2f) - 50f, 100f, 100f), image.RectTransform.GetScreenRect());

        var go = new GameObject("Panel");
        go.Transform.SetParent(canvas.Transform, false);
        RectTransform panel = go.AddComponent<RectTransform>();
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        // An off-centre pivot shows that the offsets describe the edges whatever the pivot is.
        panel.Pivot = new Vector2(0.3f, 0.7f);
        panel.OffsetMin = new Vector2(10f, 20f);
        panel.OffsetMax = new Vector2(-30f, -40f);

        // The left margin 10 and right margin 30 take 40 off the width; 20 below and 40 above take
        // 60 off the height.
        Assert.Equal(new RectF(10f, 20f, Screen.Width - 40f, Screen.Height - 60f), panel.GetScreenRect());
        // Read back to three decimals, so float rounding does not fail the test.
        Assert.Equal(10f, panel.OffsetMin.X, 3);
        Assert.Equal(20f, panel.OffsetMin.Y, 3);
        Assert.Equal(-30f, panel.OffsetMax.X, 3);
        Assert.Equal(-40f, panel.OffsetMax.Y, 3);
    }

    [Fact]
    public void MovingAParentDirtiesTheRectsBelowItOnlyAndTheyFollow()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        RectTransform panel = UiKit.Box(canvas, 100f, 100f, 200f, 200f, "Panel");
        RectTransform child = UiKit.Box(panel, 10f, 10f, 50f, 50f, "Child");
        RectTransform grandchild = UiKit.Box(child, 5f, 5f, 10f, 10f, "Grandchild");
        RectTransform sibling = UiKit.Box(canvas, 0f, 0f, 20f, 20f, "Sibling");
        // Nested corners add up: 100 + 10 + 5 = 115. Reading the grandchild also resolves the
        // child above it, which is why the child is clean two lines on.
        Assert.Equal(new RectF(115f, 115f, 10f, 10f), grandchild.GetScreenRect());
        // The result is unused; the read clears the sibling's dirty flag, without which its later
        // check would prove nothing.
        sibling.GetScreenRect();
        Assert.False(child.IsDirty);

        panel.AnchoredPosition = new Vector2(300f, 400f);

        Assert.True(child.IsDirty);
        Assert.True(grandchild.IsDirty);
        Assert.False(sibling.IsDirty);
        Assert.Equal(new RectF(315f, 415f, 10f, 10f), grandchild.GetScreenRect());
        // Dirtiness reaches down at once when the panel moves, but the rectangles are recomputed
        // on reading, and that clears the flag again.
        Assert.Equal(new RectF(310f, 410f, 50f, 50f), child.GetScreenRect());
        Assert.False(child.IsDirty);
    }

    [Fact]
    public void ReparentingAndScreenResizesAreNoticedWithoutBeingTold()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        RectTransform left = UiKit.Box(canvas, 0f, 0f, 100f, 100f, "Left");
        RectTransform right = UiKit.Box(canvas, 300f, 0f, 100f, 100f, "Right");
        RectTransform holder = UiKit.Box(left, 10f, 10f, 50f, 50f, "Holder");
        RectTransform item = UiKit.Box(holder, 1f, 1f, 5f, 5f, "Item");
        Assert.Equal(new RectF(11f, 11f, 5f, 5f), item.GetScreenRect());

        // The item's own parent is unchanged; its parent's parent moved.
        holder.Transform.SetParent(right.Transform, false);
        Assert.Equal(new RectF(311f, 11f, 5f, 5f), item.GetScreenRect());

        RectTransform topRight = UiKit.Box(canvas, 0f, 0f, 10f, 10f, "TopRight");
        // Both anchors at the screen's top-right corner make the rect start exactly there, so its
        // position equals the screen size and shows any resize directly.
        topRight.AnchorMin = Vector2.One;
        topRight.AnchorMax = Vector2.One;
        Assert.Equal(new RectF(Screen.Width, Screen.Height, 10f, 10f), topRight.GetScreenRect());
        try
        {
            Screen.SetSize(600, 800);
            Assert.Equal(new RectF(600f, 800f, 10f, 10f), topRight.GetScreenRect());
        }
        finally
        {
            // Screen is static and outlives this test, so 540 x 960 is put back even when the
            // assertion fails.
            Screen.SetSize(540, 960);
        }
    }
}
