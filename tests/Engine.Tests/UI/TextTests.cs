/*
 * Pins down text layout: wrapping, alignment, line height, colour runs, mixed sizes and inline
 * sprites. Make creates a label with round numbers, and the tests read either the layout
 * properties or the calls recorded by a RecordingBackend. Text positions are the top-left of each
 * piece, with y growing upwards, so later lines have smaller values.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextTests
{
    private static readonly Font TestFont = new("test", "unused.ttf");

    /// <summary>Size 20 makes every character 10 px wide; the rect is 100 x 200 at (100, 100), lines are 30 px apart.</summary>
    [Theory]
    [InlineData(TextAlignment.Left, VerticalAlignment.Top, 100f, 300f, 100f, 270f)]
    [InlineData(TextAlignment.Center, VerticalAlignment.Middle, 115f, 225f, 135f, 195f)]
    [InlineData(TextAlignment.Right, VerticalAlignment.Bottom, 130f, 150f, 170f, 120f)]
    public void LinesWrapAtSpacesAndAlignInsideTheRect(TextAlignment alignment, VerticalAlignment vertical, float x1, float top1, float x2, float top2)
    {
        using var host = new HeadlessHost();
        Text text = Make("aaa bbb ccc");
        text.Alignment = alignment;
        text.VerticalAlignment = vertical;
        text.LineSpacing = 1.5f;
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        // All 11 characters need 110 px, so "ccc" (30 px) wraps below "aaa bbb" (70 px). Centred,
        // they start at 100 + 15 and 100 + 35. The block is 30 + 20 = 50 high, so in the middle
        // its top is 200 + 25 = 225.
        Assert.Equal(new[] { ("aaa bbb", new Vector2(x1, top1)), ("ccc", new Vector2(x2, top2)) }, backend.Calls.Select(c => (c.Text ?? "", c.Position)));
        Assert.Equal(new Vector2(70f, 50f), text.PreferredSize);
    }

    [Fact]
    public void NewlinesBreakLongWordsOverflowAndAWiderRectWrapsAgain()
    {
        using var host = new HeadlessHost();
        Text text = Make("ab\n\ncd");
        // No frame is rendered in this test: reading LineCount or PreferredSize after a change is
        // enough to get the new layout. The empty line counts, giving 3 x 20 = 60.
        Assert.Equal(3, text.LineCount);
        Assert.Equal(new Vector2(20f, 60f), text.PreferredSize);

        text.Content = "abcdefghijklmno xy";
        Assert.Equal(2, text.LineCount);
        // The 15-letter word is 150 px wide and is left whole, so the preferred width exceeds the
        // 100 px rect.
        Assert.Equal(150f, text.PreferredSize.X);

        text.Content = "aaa bbb ccc";
        Assert.Equal(2, text.LineCount);
        text.RectTransform.SizeDelta = new Vector2(110f, 200f);
        // Exactly 110 px of text in 110 px still fits on one line.
        Assert.Equal(1, text.LineCount);
        text.RectTransform.SizeDelta = new Vector2(50f, 200f);
        text.Wrap = false;
        Assert.Equal(1, text.LineCount);
    }

    [Fact]
    public void AWordSplitByAColourChangeWrapsAsOneAndKeepsItsColours()
    {
        using var host = new HeadlessHost();
        Text text = Make("aaaaa bb<color=#FF000080>ccc</color> d");
        text.Color = new Color(1f, 1f, 1f, 0.5f);
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        // "aaaaa bb" alone would fit in 80 px, but the whole word "bbccc" would end at 110, so
        // both parts move down. The space at the break is not drawn, whereas the one before "d"
        // stays with its run.
        Assert.Equal(
            new[] { ("aaaaa", new Vector2(100f, 300f)), ("bb", new Vector2(100f, 280f)), ("ccc", new Vector2(120f, 280f)), (" d", new Vector2(150f, 280f)) },
            backend.Calls.Select(c => (c.Text ?? "", c.Position)));
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), backend.Calls[1].Color);
        Assert.Equal(1f, backend.Calls[2].Color.R);
        // The tag's alpha multiplies the label's: 128/255 x 0.5 is about 0.25.
        Assert.Equal(0.25f, backend.Calls[2].Color.A, 2);
    }

    [Fact]
    public void MixedSizesShareABaselineAndInlineSpritesTakeTheTextHeight()
    {
        using var host = new HeadlessHost();
        // The tag's name and index are joined by an underscore to find this sprite.
        Sprites.Register(Sprite.FromShape("text-test-coin_1", ShapeKind.Circle, new Vector2(2f, 1f)));
        Text text = Make("a<size=40>B</size><sprite=\"text-test-coin\" index=1>");
        text.RectTransform.SizeDelta = new Vector2(300f, 200f);
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        // The line is 40 high; the small letter's top sits lower by 0.8 of the size difference so the baselines meet.
        Assert.Equal(new Vector2(100f, 300f - 16f), backend.Calls[0].Position);
        Assert.Equal(new Vector2(110f, 300f), backend.Calls[1].Position);
        RecordingBackend.Call sprite = backend.Calls[2];
        Assert.Equal("Circle", sprite.Kind);
        // The size tag is closed by then, so the height is 20, and the 2 : 1 shape makes the width
        // 40.
        Assert.Equal(new Vector2(40f, 20f), sprite.Size);
        // It starts after 10 + 20 px of letters; its top is level with the small letter's, and the
        // recorded y is its lower edge.
        Assert.Equal(new Vector2(130f, 300f - 16f - 20f), sprite.Position);
    }

    private static Text Make(string content)
    {
        RectTransform rect = UiKit.Box(UiKit.Canvas(), 100f, 100f, 100f, 200f, "Label");
        Text text = rect.GameObject.AddComponent<Text>();
        text.Font = TestFont;
        text.FontSize = 20f;
        text.Content = content;
        return text;
    }
}
