/*
 * Checks that labels written in place from numbers, spans or builders show and draw the same
 * characters as labels set from a string. Most tests build a label with Make inside a headless
 * host, write to it, and pass a RecordingBackend to RenderWorld.Render. They then compare the
 * recorded draw calls or the measure count, which change only through a render. The markup and
 * world-text tests read the label's own properties and need no render.
 */
using System.Numerics;
using System.Text;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Labels whose characters are written in place (numbers, spans, builders) instead of set as strings.</summary>
public class WrittenTextTests
{
    private static readonly Font TestFont = new("test", "unused.ttf");

    /// <summary>
    /// The two extremes matter: long.MinValue has no positive counterpart in a long, so digits
    /// produced by negating the value first would come out wrong. It is also the longest case, at
    /// 20 characters with the sign.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(7L, "7")]
    [InlineData(-1L, "-1")]
    [InlineData(1_234_567_890_123L, "1234567890123")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void ANumberShowsInPlainInvariantDigits(long value, string expected)
    {
        using var host = new HeadlessHost();
        Text text = Make();
        var backend = new RecordingBackend();

        text.SetNumber(value);
        RenderWorld.Render(backend);

        Assert.Equal(expected, text.Content);
        Assert.Equal(new[] { new TextRun(expected) }, text.Runs);
        // Exactly one draw call carries the whole number, so the digits are not split over several
        // calls.
        Assert.Equal(new[] { expected }, backend.Calls.Select(c => c.Text));
    }

    /// <summary>
    /// One label through every way of setting it: growing past its buffer, copying a slice of its own characters,
    /// going back to a string and to a builder; each step draws exactly its own characters.
    /// </summary>
    [Fact]
    public void EverySetterReplacesWhatTheLastOneLeft()
    {
        using var host = new HeadlessHost();
        Text text = Make();
        var backend = new RecordingBackend();
        var builder = new StringBuilder("12k");

        (Action Set, string Shows)[] steps =
        [
            (() => text.SetNumber(7), "7"),
            (() => text.SetNumber(long.MinValue), "-9223372036854775808"),
            (() => text.SetChars(text.Chars[1..6]), "92233"),
            (() => text.Content = "two words", "two words"),
            (() => text.SetContent(builder), "12k"),
            (() => text.SetChars("2"), "2"),
            (() => text.SetContent(null), ""),
        ];

        // The order is part of the test. The third step slices the label's own characters left by
        // the second: positions 1 to 5 of "-9223372036854775808" are "92233", so source and target
        // are the same label.
        foreach ((Action set, string shows) in steps)
        {
            set();
            RenderWorld.Render(backend);
            Assert.Equal(shows, text.Content);
            Assert.Equal(shows, new string(text.Chars));
            // The backend is shared by all steps, so this holds only because Calls covers the
            // latest render; accumulated calls would give "7-9223..." at the second step.
            Assert.Equal(shows, string.Concat(backend.Calls.Select(c => c.Text)));
        }
    }

    [Fact]
    public void SettingWhatIsAlreadyShownLaysNothingOutAgain()
    {
        using var host = new HeadlessHost();
        Text text = Make();
        var backend = new RecordingBackend();
        text.SetNumber(1250);
        RenderWorld.Render(backend);
        // Measures is a running count, so the value after the first layout is the baseline for
        // both checks below.
        int measured = backend.Measures;

        text.SetNumber(1250);
        text.SetChars("1250");
        text.Content = "1250";
        text.SetContent(new StringBuilder("12").Append("50"));
        RenderWorld.Render(backend);
        Assert.Equal(measured, backend.Measures);

        // One changed digit must measure again, which proves that the equal count above was not a
        // counter standing still.
        text.SetNumber(1251);
        RenderWorld.Render(backend);
        Assert.True(backend.Measures > measured);
        Assert.Equal("1251", backend.Calls.Single().Text);
    }

    [Fact]
    public void WrittenCharactersReadMarkupAsAStringDoesUnlessRichTextIsOff()
    {
        using var host = new HeadlessHost();
        Text written = Make();
        written.SetChars("+<color=yellow>5</color> gems");
        Text typed = Make();
        typed.Content = "+<color=yellow>5</color> gems";

        // The markup splits the text into "+", "5" and " gems", so index 1 is the coloured run.
        Assert.Equal(typed.Runs, written.Runs);
        Assert.Equal(Color.Yellow, written.Runs[1].Color);

        // Changing the flag alone, without writing the characters again, must turn the tags back
        // into plain text in a single run.
        written.RichText = false;
        Assert.Equal(new[] { new TextRun("+<color=yellow>5</color> gems") }, written.Runs);
    }

    [Fact]
    public void AWorldTextWritesItsNumberAndItsStringReadsIt()
    {
        using var host = new HeadlessHost();
        TextRenderer label = new Engine.Core.GameObject("label").AddComponent<TextRenderer>();

        label.SetChars("+10");
        Assert.Equal("+10", label.Text);
        label.SetNumber(-3);
        Assert.Equal("-3", label.Text);
        label.SetContent(new StringBuilder("x2"));
        Assert.Equal("x2", new string(label.Chars));
    }

    private static Text Make()
    {
        RectTransform rect = UiKit.Box(UiKit.Canvas(), 100f, 100f, 400f, 100f, "Label");
        Text text = rect.GameObject.AddComponent<Text>();
        text.Font = TestFont;
        text.FontSize = 20f;
        return text;
    }
}
