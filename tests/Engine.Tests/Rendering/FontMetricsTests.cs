/*
 * Checks that text widths come from the numbers in a font file, first on FontMetrics directly and
 * then through a Text component that is given a Font. The metrics tests need only the font in the
 * assets folder beside the test binaries, while the Text tests open a HeadlessHost before building
 * their box on a UiKit canvas. A failed load has to give null together with a reason.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public class FontMetricsTests
{
    private static readonly string FontFile = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf");

    [Fact]
    public void AdvancesComeFromTheFileScaledToItsAscentToDescentWithLetterSpacingBetweenCharacters()
    {
        FontMetrics metrics = FontMetrics.Load(FontFile, out string? error)!;
        Assert.Null(error);

        // DejaVu Sans: ascent 1901, descent -483; advances 'a' 1255, 'W' 2025, 'i' 569, space 651, 'é' 1260 units.
        const float height = 1901f + 483f;
        // A single character has no gap, so no letter spacing enters: 1255 / 2384 * 100 is about
        // 52.6 wide, and the height is the font size itself.
        Assert.Equal(new Vector2(1255f / height * 100f, 100f), metrics.Measure("a", 100f));
        Vector2 word = metrics.Measure("Wi é", 40f);
        // Four characters have three gaps between them, so the spacing counts three times, not
        // four.
        Assert.Equal(((2025f + 569f + 651f + 1260f) / height + (3 * Font.LetterSpacing)) * 40f, word.X, 3);
    }

    [Fact]
    public void AMissingOrDamagedFileGivesNoMetricsAndItsReason()
    {
        Assert.Null(FontMetrics.Load(Path.Combine(AppContext.BaseDirectory, "no-such-font.ttf"), out string? missing));
        Assert.NotNull(missing);

        string damaged = Path.Combine(Path.GetTempPath(), "lanefire-damaged-" + Guid.NewGuid() + ".ttf");
        // 64 zero bytes make a file that exists but holds no font, a different failure from the
        // missing path above.
        File.WriteAllBytes(damaged, new byte[64]);
        try
        {
            Assert.Null(FontMetrics.Load(damaged, out string? reason));
            Assert.NotNull(reason);
        }
        finally
        {
            File.Delete(damaged);
        }
    }

    [Fact]
    public void WithoutAWindowATextWithAFontIsLaidOutByTheFontFile()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var font = new Font("DejaVuSans", FontFile);
        Text text = Tests.UI.UiKit.Box(Tests.UI.UiKit.Canvas(), 0f, 0f, 300f, 60f).GameObject.AddComponent<Text>();
        text.FontSize = 40f;
        text.Content = "WWWW";
        // Read before a font is set, so it holds the fontless width that the last assertion must
        // clearly exceed.
        float rough = text.PreferredSize.X;
        text.Font = font;

        Assert.Equal(font.Metrics!.Measure("WWWW", 40f).X, text.PreferredSize.X);
        Assert.True(text.PreferredSize.X > rough * 1.5f);
    }

    [Fact]
    public void WrappedLinesOfShortWordsStayInsideTheirBoxOnceEachLineIsDrawnAsOnePiece()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        Text text = Tests.UI.UiKit.Box(Tests.UI.UiKit.Canvas(), 0f, 0f, 400f, 400f).GameObject.AddComponent<Text>();
        text.Font = new Font("DejaVuSans", FontFile);
        text.FontSize = 28f;
        text.Content = "You need a few more of them to go on. Visit the shop? It is on the way, so do go in.";

        // Stepping through 71 widths moves the line breaks about, so a line that only just fits is
        // likely to be met.
        for (float width = 150f; width <= 500f; width += 5f)
        {
            text.RectTransform.SizeDelta = new Vector2(width, 400f);
            Assert.True(text.PreferredSize.X <= width, "in " + width + " the widest line measures " + text.PreferredSize.X);
        }
    }
}
