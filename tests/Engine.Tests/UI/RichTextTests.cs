/*
 * Feeds markup strings to RichText.Parse and compares the styled runs it appends to the caller's
 * list. Each table row pairs one string with its expected runs, compared by value and in order.
 * Tags that cannot be read stay in the text, and a style lasts until its closing tag brings back
 * the one before.
 */
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// The last two digits are the alpha: hex 80 is 128 of 255, about one half.
    /// </summary>
    private static readonly Color Half = Color.FromHex("#11223380");

    /// <summary>
    /// In the nested row, closing the inner size returns to 40 and not to the default, while red
    /// carries on. Unreadable tags join the surrounding text in a single run; a stray closing tag
    /// of a known kind vanishes. An empty pair such as &lt;i&gt;&lt;/i&gt; does not split the text
    /// either. A sprite becomes a run of its own with empty text, taking the size and colour in
    /// force.
    /// </summary>
    public static TheoryData<string, TextRun[]> Cases => new()
    {
        { "plain", new[] { new TextRun("plain") } },
        { "a <b>bold</b> c", new[] { new TextRun("a <b>bold</b> c") } },
        { "a < b > c", new[] { new TextRun("a < b > c") } },
        { "1 <2 <size=10>x", new[] { new TextRun("1 <2 "), new TextRun("x", 10f) } },
        { "no end <size=10", new[] { new TextRun("no end <size=10") } },
        {
            "<size=40>big <color=red>red <size=20>small</size> back</color></size> end",
            new[] { new TextRun("big ", 40f), new TextRun("red ", 40f, Color.Red), new TextRun("small", 20f, Color.Red), new TextRun(" back", 40f, Color.Red), new TextRun(" end") }
        },
        { "<color=#11223380>x</color><COLOR=\"White\">y</color>", new[] { new TextRun("x", null, Half), new TextRun("y", null, Color.White) } },
        { "<color=nope>x</color>", new[] { new TextRun("<color=nope>x") } },
        { "<color=#12345>x", new[] { new TextRun("<color=#12345>x") } },
        { "<size=abc>x<size=-4>y", new[] { new TextRun("<size=abc>x<size=-4>y") } },
        { "</size>stray</i>", new[] { new TextRun("stray") } },
        { "a<i></i>b", new[] { new TextRun("ab") } },
        { "<i>slanted</i> up", new[] { new TextRun("slanted", Italic: true), new TextRun(" up") } },
        {
            "coin <color=yellow><sprite=\"coins\" index=2></color> x3",
            new[] { new TextRun("coin "), new TextRun(string.Empty, null, Color.Yellow, false, "coins", 2), new TextRun(" x3") }
        },
        { "<size=30><sprite=star></size>", new[] { new TextRun(string.Empty, 30f, null, false, "star") } },
        { "<sprite=\"coins\" index=x><sprite=\"\">", new[] { new TextRun("<sprite=\"coins\" index=x><sprite=\"\">") } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void MarkupParsesIntoStyledRunsAndWhatItCannotReadStaysText(string markup, TextRun[] expected)
    {
        var runs = new List<TextRun>();

        RichText.Parse(markup, runs);

        Assert.Equal(expected, runs);
    }
}
