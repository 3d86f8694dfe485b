using System.Text;

namespace Game.Core;

/// <summary>
/// Reads lines and comma-separated records out of a UTF-8 text held as bytes. A line ends at a line feed or a
/// carriage return, so a CR LF pair leaves an empty line behind it; record reading skips such empty lines and any
/// other leading control bytes. Quoted cells may hold commas, doubled quotes and line breaks; the two characters
/// backslash and n become a line feed anywhere.
/// </summary>
public sealed class ByteReader
{
    private readonly byte[] _buffer;
    private readonly List<string> _cells = new();
    private int _offset;

    public ByteReader(byte[] bytes)
    {
        _buffer = bytes;
    }

    public bool CanRead => _offset < _buffer.Length;

    /// <summary>The next line, after skipping every byte below 32 first; null at the end of the data.</summary>
    public string? ReadLine() => ReadLine(true);

    public string? ReadLine(bool skipControlCharacters)
    {
        int max = _buffer.Length;
        if (skipControlCharacters)
        {
            while (_offset < max && _buffer[_offset] < 32)
            {
                _offset++;
            }
        }

        if (_offset >= max)
        {
            return null;
        }

        int end = _offset;
        while (end < max && _buffer[end] != '\n' && _buffer[end] != '\r')
        {
            end++;
        }

        string line = Encoding.UTF8.GetString(_buffer, _offset, end - _offset);
        _offset = end + 1;
        return line;
    }

    /// <summary>
    /// The cells of the next record, or null when the data ends (also inside an unclosed quoted cell). The list is
    /// reused by the next call. A line ending with a comma adds no empty last cell.
    /// </summary>
    public List<string>? ReadCSV()
    {
        _cells.Clear();
        string? line = ReadLine(true);
        if (line == null)
        {
            return null;
        }

        line = line.Replace("\\n", "\n");
        bool insideQuotes = false;
        int cellStart = 0;
        while (true)
        {
            for (int i = cellStart; i < line.Length; i++)
            {
                char ch = line[i];
                if (ch == ',')
                {
                    if (!insideQuotes)
                    {
                        _cells.Add(line.Substring(cellStart, i - cellStart));
                        cellStart = i + 1;
                    }
                }
                else if (ch == '"')
                {
                    if (!insideQuotes)
                    {
                        cellStart = i + 1;
                        insideQuotes = true;
                    }
                    else if (i + 1 >= line.Length)
                    {
                        _cells.Add(Unquote(line.Substring(cellStart, i - cellStart)));
                        return _cells;
                    }
                    else if (line[i + 1] == '"')
                    {
                        i++;
                    }
                    else
                    {
                        _cells.Add(Unquote(line.Substring(cellStart, i - cellStart)));
                        insideQuotes = false;
                        if (line[i + 1] == ',')
                        {
                            i++;
                            cellStart = i + 1;
                        }
                    }
                }
            }

            if (cellStart < line.Length)
            {
                if (insideQuotes)
                {
                    string? next = ReadLine(false);
                    if (next == null)
                    {
                        return null;
                    }

                    line = line + "\n" + next.Replace("\\n", "\n");
                    continue;
                }

                _cells.Add(line.Substring(cellStart));
            }

            return _cells;
        }
    }

    private static string Unquote(string cell) => cell.Replace("\"\"", "\"");
}
