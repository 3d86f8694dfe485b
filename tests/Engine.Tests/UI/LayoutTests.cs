/*
 * Checks the Layout helpers that pin, fill, line up and stack rects, by comparing the final screen
 * rects with sums worked out from padding, spacing and size. Most tests build their tree and then
 * settle it with a single Layout.Arrange on the canvas, without running a frame; others let a host
 * frame do it. Screen y grows upwards and the screen is 540 x 960, so distances from the top are
 * subtracted from 960. Padding is given as left, right, top, bottom.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void AFittedRowPinnedToACornerKeepsItsIconBesideItsNumberAndGrowsWithIt()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        // The size of 10 x 10 does not last, because the fitted row replaces it. The offset (12,
        // 8) is measured inwards from the top-left corner.
        RectTransform counter = Layout.Pin(canvas.Transform, "Counter", new Vector2(0f, 1f), new Vector2(10f, 10f), new Vector2(12f, 8f));
        Layout.Row(counter, spacing: 4f, padding: new Padding(6f, 6f, 2f, 2f), fit: true);
        RectTransform icon = Layout.Item(counter.Transform, "Icon", new Vector2(40f, 40f));
        RectTransform number = Layout.Item(counter.Transform, "Number", new Vector2(60f, 30f));
        Layout.Arrange(canvas.Transform);

        // Width is 6 + 40 + 4 + 60 + 6 = 116 and height 2 + 40 + 2 = 44, set by the taller icon.
        // The number is 10 lower than the icon and is centred, which puts it 5 above the icon's
        // bottom.
        Assert.Equal(new RectF(12f, 960f - 8f - 44f, 116f, 44f), counter.GetScreenRect());
        Assert.Equal(new RectF(18f, 910f, 40f, 40f), icon.GetScreenRect());
        Assert.Equal(new RectF(62f, 915f, 60f, 30f), number.GetScreenRect());

        // The extra 40 goes to the right, 116 to 156, because the counter hangs from its left
        // edge. The icon therefore stays at 18.
        number.SizeDelta = new Vector2(100f, 30f);
        host.RunFrames(1);
        Assert.Equal(156f, counter.GetScreenRect().Width);
        Assert.Equal(18f, icon.GetScreenRect().X);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 330f)]
    [InlineData(0.5f, 0.5f, 100f, 230f)]
    [InlineData(1f, 1f, 200f, 130f)]
    public void JustifyAndAlignPlaceAShortLineInALargerRect(float justify, float align, float rowX, float columnTop)
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        RectTransform rowBox = UiKit.Box(canvas, 0f, 0f, 300f, 100f, "Row");
        Layout.Row(rowBox, spacing: 10f, justify: justify, align: align);
        RectTransform a = Layout.Item(rowBox.Transform, "A", new Vector2(40f, 20f));
        Layout.Item(rowBox.Transform, "B", new Vector2(50f, 20f));
        RectTransform columnBox = UiKit.Box(canvas, 0f, 400f, 100f, 330f, "Column");
        Layout.Column(columnBox, spacing: 10f, justify: justify, align: align);
        RectTransform c = Layout.Item(columnBox.Transform, "C", new Vector2(40f, 60f));
        Layout.Item(columnBox.Transform, "D", new Vector2(40f, 60f));
        Layout.Arrange(canvas.Transform);

        // The row needs 40 + 10 + 50 = 100 of 300, so justify shares out 200: 0.5 starts it at
        // 100. Across the row, align shares out 100 - 20 = 80, measured from the bottom.
        Assert.Equal(rowX, a.GetScreenRect().X);
        Assert.Equal(80f * align, a.GetScreenRect().Y);
        // A column starts at the top, so a larger justify moves it down. It needs 130 of 330, and
        // with 0.5 its top drops from 330 to 230 above the box's bottom.
        Assert.Equal(400f + columnTop, c.GetScreenRect().YMax);
        Assert.Equal(60f * align, c.GetScreenRect().X);
    }

    [Fact]
    public void AStackLayersItsChildrenAtItsAlignmentOrOverItAllInsideThePadding()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        RectTransform card = UiKit.Box(canvas, 100f, 100f, 200f, 120f, "Card");
        Layout.Stack(card, align: new Vector2(1f, 1f), padding: Padding.All(10f));
        RectTransform badge = Layout.Item(card.Transform, "Badge", new Vector2(30f, 30f));
        // The centred pivot must not shift the badge. Its top-right corner belongs at (290, 210),
        // 10 inside the card, so the rect starts at (260, 180).
        badge.Pivot = new Vector2(0.5f);
        RectTransform other = UiKit.Box(canvas, 0f, 0f, 200f, 120f, "Other");
        Layout.Stack(other, padding: new Padding(5f, 15f, 20f, 10f), stretch: true);
        RectTransform back = Layout.Item(other.Transform, "Back", new Vector2(3f, 3f));
        host.RunFrames(1);

        Assert.Equal(new RectF(260f, 180f, 30f, 30f), badge.GetScreenRect());
        // Stretching replaces the item's own 3 x 3 size with the space inside the padding, 200 - 5
        // - 15 by 120 - 20 - 10.
        Assert.Equal(new RectF(5f, 10f, 180f, 90f), back.GetScreenRect());
    }

    [Fact]
    public void FillKeepsItsMarginsAndArrangePlacesNestedGroupsOuterFirst()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        RectTransform page = Layout.Fill(canvas.Transform, "Page", new Padding(20f, 20f, 100f, 50f));
        Layout.Column(page, spacing: 8f).StretchAcross = true;
        // The header has no width until the column stretches it to 500. If the inner row were
        // arranged first, the button would be lined up against a width of 0.
        RectTransform header = Layout.Item(page.Transform, "Header", new Vector2(0f, 60f));
        Layout.Row(header, justify: 1f);
        RectTransform button = Layout.Item(header.Transform, "Button", new Vector2(80f, 40f));
        Layout.Arrange(canvas.Transform);

        Assert.Equal(new RectF(20f, 50f, 500f, 810f), page.GetScreenRect());
        Assert.Equal(new RectF(20f, 800f, 500f, 60f), header.GetScreenRect());
        // The button ends at the header's right edge, 520 - 80 = 440, and is centred in its
        // height, 800 + (60 - 40) / 2 = 810.
        Assert.Equal(new RectF(440f, 810f, 80f, 40f), button.GetScreenRect());
    }
}
