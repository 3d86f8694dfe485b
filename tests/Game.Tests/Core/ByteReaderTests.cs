/*
 * Feeds ByteReader UTF-8 text and compares the cells of each record, joined with "|", until
 * ReadCSV returns null at the end.
 */
using System.Text;
using Game.Core;

namespace Game.Tests.Core;

public class ByteReaderTests
{
    /// <summary>
    /// A doubled quote inside quotes gives one quote, and a typed \n becomes a line break. A
    /// trailing comma adds no empty cell, though an empty cell in the middle is kept. Leading
    /// control characters are dropped but spaces stay, and a quoted CR LF yields two line breaks.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", "a|b|c")]
    [InlineData("key,\"one, two\",x", "key|one, two|x")]
    [InlineData("key,\"say \"\"hi\"\", please\"", "key|say \"hi\", please")]
    [InlineData("key,line\\nbreak", "key|line\nbreak")]
    [InlineData("key,text,", "key|text")]
    [InlineData("key,,third", "key||third")]
    [InlineData("\t\u0001  key,text", "  key|text")]
    [InlineData("key,\"two\nlines\",next", "key|two\nlines|next")]
    [InlineData("key,\"two\r\nlines\",next", "key|two\n\nlines|next")]
    [InlineData("key,\"a\n\"\"b\"\"\nc\"", "key|a\n\"b\"\nc")]
    public void ReadsOneRecord(string text, string expected)
    {
        var reader = new ByteReader(Encoding.UTF8.GetBytes(text));

        List<string>? cells = reader.ReadCSV();

        Assert.NotNull(cells);
        Assert.Equal(expected, string.Join("|", cells));
    }

    [Fact]
    public void SkipsEmptyLinesBetweenRecordsAndEndsWithNone()
    {
        var reader = new ByteReader(Encoding.UTF8.GetBytes("a,1\r\n\r\n\nb,2\r\n"));

        Assert.Equal("a|1", string.Join("|", reader.ReadCSV()!));
        Assert.Equal("b|2", string.Join("|", reader.ReadCSV()!));
        Assert.Null(reader.ReadCSV());
    }

    [Fact]
    public void AQuotedCellLeftOpenAtTheEndGivesNoRecord()
    {
        var reader = new ByteReader(Encoding.UTF8.GetBytes("a,1\nb,\"never closed\nstill open"));

        Assert.Equal("a|1", string.Join("|", reader.ReadCSV()!));
        Assert.Null(reader.ReadCSV());
    }
}
