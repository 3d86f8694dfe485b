using System.Buffers.Binary;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The advance widths of a TrueType font, read from its file, so text can be measured without a window. Sizes are
/// pixel heights as the window renders them: a size covers the font's ascent to its descent. Characters follow each
/// other with <see cref="Font.LetterSpacing"/> of the size between them, as the window draws them. The window itself
/// rounds each advance down to its glyph atlas, so these widths are never narrower than what it draws.
/// </summary>
public sealed class FontMetrics
{
    /// <summary>Characters whose advances are kept in a table (the window's glyph range); others are looked up.</summary>
    private const int TableEnd = 0x250;

    private readonly float[] _advances = new float[TableEnd];
    private readonly Func<int, float> _lookup;

    private FontMetrics(Func<int, float> lookup)
    {
        _lookup = lookup;
        for (int c = 0; c < TableEnd; c++)
        {
            _advances[c] = lookup(c);
        }
    }

    /// <summary>The advance of a character as a share of the size.</summary>
    public float Advance(char c) => c < TableEnd ? _advances[c] : _lookup(c);

    /// <summary>Width and height of one line of characters at a size.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            width += Advance(text[i]);
        }

        float gaps = Math.Max(0, text.Length - 1) * Font.LetterSpacing;
        return new Vector2((width + gaps) * size, size);
    }

    /// <summary>Reads a font file; null (with the reason) when it is missing or not a TrueType font this can read.</summary>
    public static FontMetrics? Load(string path, out string? error)
    {
        error = null;
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            error = e.Message;
            return null;
        }
    }

    public static FontMetrics Parse(byte[] file)
    {
        int head = Table(file, "head");
        int hhea = Table(file, "hhea");
        int hmtx = Table(file, "hmtx");
        int cmap = Table(file, "cmap");
        int ascent = I16(file, hhea + 4);
        int descent = I16(file, hhea + 6);
        int metrics = U16(file, hhea + 34);
        if (U16(file, head + 18) == 0 || ascent - descent <= 0 || metrics == 0)
        {
            throw new InvalidDataException("font has no usable metrics");
        }

        int map = UnicodeMap(file, cmap);
        float height = ascent - descent;
        return new FontMetrics(c =>
        {
            int glyph = Glyph(file, map, c);
            int at = hmtx + (4 * Math.Min(glyph, metrics - 1));
            return U16(file, at) / height;
        });
    }

    private static int Table(byte[] file, string tag)
    {
        int count = U16(file, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + (16 * i);
            if (file[record] == tag[0] && file[record + 1] == tag[1] && file[record + 2] == tag[2] && file[record + 3] == tag[3])
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 8));
            }
        }

        throw new InvalidDataException("font has no '" + tag + "' table");
    }

    /// <summary>The start of the Unicode BMP subtable (format 4) of the character map.</summary>
    private static int UnicodeMap(byte[] file, int cmap)
    {
        int count = U16(file, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + (8 * i);
            int platform = U16(file, record);
            int encoding = U16(file, record + 2);
            int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 4));
            if (((platform == 3 && encoding == 1) || platform == 0) && U16(file, at) == 4)
            {
                return at;
            }
        }

        throw new InvalidDataException("font has no Unicode character map");
    }

    private static int Glyph(byte[] file, int map, int c)
    {
        int segments = U16(file, map + 6) / 2;
        int ends = map + 14;
        int starts = ends + (2 * segments) + 2;
        int deltas = starts + (2 * segments);
        int offsets = deltas + (2 * segments);
        for (int s = 0; s < segments; s++)
        {
            if (U16(file, ends + (2 * s)) < c)
            {
                continue;
            }

            int start = U16(file, starts + (2 * s));
            if (start > c)
            {
                return 0;
            }

            int delta = I16(file, deltas + (2 * s));
            int offset = U16(file, offsets + (2 * s));
            if (offset == 0)
            {
                return (c + delta) & 0xFFFF;
            }

            int glyph = U16(file, offsets + (2 * s) + offset + (2 * (c - start)));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    private static int U16(byte[] file, int at) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at));

    private static int I16(byte[] file, int at) => BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(at));
}
