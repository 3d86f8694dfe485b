using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lays parsed runs out into positioned pieces inside a rect: words wrap at spaces (a word never breaks, a word too
/// long for a line overflows it), explicit newlines break, lines align left/centre/right and the block top/middle/bottom.
/// Pieces of one style on a line are merged, so drawing is one call per piece. The pieces' characters live in one
/// buffer of the layout that only grows, so laying out a changed number makes no strings; it is built only when the
/// text, its style or its rect's size change, and drawing allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Where the baseline sits in a line, as a fraction of the font size from the top; aligns mixed sizes on one line.</summary>
    private const float BaselineRatio = 0.8f;

    private readonly List<Piece> _line = new();
    private char[] _chars = new char[16];
    private int _used;
    private IRenderBackend? _backend;
    private Font? _font;
    private float _cursor;
    private bool _lineWrapped;
    private float _lineFallbackSize;
    private float _spacingSize = -1f;
    private float _spacing;

    public List<Piece> Pieces { get; } = new();

    public List<Line> Lines { get; } = new();

    /// <summary>The width of the widest line and the height of all lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>
    /// Width of some characters at a size: the backend's measure when there is one and a font, else the font file's
    /// own metrics, else the approximation of <see cref="Text.ApproximateCharWidth"/> times the size per character.
    /// </summary>
    public static Vector2 Measure(IRenderBackend? backend, Font? font, ReadOnlySpan<char> text, float size)
    {
        if (font == null)
        {
            return new Vector2(text.Length * size * Text.ApproximateCharWidth, size);
        }

        if (backend != null)
        {
            return backend.MeasureText(font, text, size);
        }

        return font.Metrics is { } metrics ? metrics.Measure(text, size) : new Vector2(text.Length * size * Text.ApproximateCharWidth, size);
    }

    /// <summary>The characters of a piece of this layout.</summary>
    public ReadOnlySpan<char> TextOf(in Piece piece) => _chars.AsSpan(piece.Start, piece.Length);

    /// <summary>Lays out parsed runs, or, when <paramref name="runs"/> is null, <paramref name="plain"/> in the base style.</summary>
    public void Build(List<TextRun>? runs, ReadOnlySpan<char> plain, Font? font, float baseSize, float width, float height, TextAlignment alignment,
        VerticalAlignment vertical, bool wrap, float lineSpacing, IRenderBackend? backend)
    {
        _backend = backend;
        _font = font;
        _spacingSize = -1f;
        Pieces.Clear();
        Lines.Clear();
        _line.Clear();
        _used = 0;
        _cursor = 0f;
        _lineWrapped = false;
        _lineFallbackSize = baseSize;
        float limit = wrap ? width : float.PositiveInfinity;

        if (runs == null)
        {
            PlaceWords(plain, baseSize, null, false, limit);
        }
        else
        {
            for (int r = 0; r < runs.Count; r++)
            {
                TextRun run = runs[r];
                float size = run.Size ?? baseSize;
                _lineFallbackSize = size;
                if (run.IsSprite)
                {
                    Sprite sprite = ResolveSprite(run.Sprite!, run.SpriteIndex);
                    Vector2 spriteSize = sprite.Size;
                    float aspect = spriteSize.Y > 0f ? spriteSize.X / spriteSize.Y : 1f;
                    Place(new Piece(_used, 0, size * aspect, size, run.Color, run.Italic, sprite, isSpace: false), limit);
                    continue;
                }

                PlaceWords(run.Text, size, run.Color, run.Italic, limit);
            }
        }

        EndLine(wrapped: false);
        Arrange(width, height, alignment, vertical, lineSpacing);
    }

    private void PlaceWords(ReadOnlySpan<char> s, float size, Color? color, bool italic, float limit)
    {
        int i = 0;
        while (i < s.Length)
        {
            char ch = s[i];
            if (ch == '\n')
            {
                EndLine(wrapped: false);
                i++;
                continue;
            }

            int end = i;
            bool space = ch == ' ';
            while (end < s.Length && s[end] != '\n' && (s[end] == ' ') == space)
            {
                end++;
            }

            // A line begun by wrapping does not start with the space the wrap fell on.
            if (!space || !_lineWrapped || _line.Count > 0)
            {
                ReadOnlySpan<char> part = s[i..end];
                int start = Reserve(part.Length);
                part.CopyTo(_chars.AsSpan(start));
                Place(new Piece(start, part.Length, Measure(_backend, _font, part, size).X, size, color, italic, null, space), limit);
            }

            i = end;
        }
    }

    /// <summary>Room for <paramref name="count"/> more characters at the end of the buffer; returns where they start.</summary>
    private int Reserve(int count)
    {
        int start = _used;
        if (_chars.Length < start + count)
        {
            Array.Resize(ref _chars, Math.Max(start + count, _chars.Length * 2));
        }

        _used += count;
        return start;
    }

    private static Sprite ResolveSprite(string name, int index)
    {
        if (index >= 0 && Sprites.TryGet(name + "_" + index, out Sprite indexed))
        {
            return indexed;
        }

        return Sprites.Get(name);
    }

    private void Place(Piece piece, float limit)
    {
        if (!piece.IsSpace && _cursor + GapBefore(piece) + piece.Width > limit && HasWordBreak())
        {
            EndLine(wrapped: true);
        }

        _cursor += GapBefore(piece) + piece.Width;
        _line.Add(piece);
    }

    /// <summary>
    /// The letter spacing between a piece and the one before it on the line, which the two carry once they are merged
    /// and measured as one (each was measured alone, without it).
    /// </summary>
    private float GapBefore(in Piece piece) => _line.Count > 0 ? Gap(_line[^1], piece) : 0f;

    private float Gap(in Piece before, in Piece piece) =>
        piece.Sprite == null && before.Sprite == null && before.SameStyle(piece) ? SpacingAt(piece.Size) : 0f;

    /// <summary>What measuring two characters together adds over measuring them apart, at a size (kept for the last size asked).</summary>
    private float SpacingAt(float size)
    {
        if (size != _spacingSize)
        {
            ReadOnlySpan<char> two = "ii";
            _spacingSize = size;
            _spacing = MathF.Max(0f, Measure(_backend, _font, two, size).X - (2f * Measure(_backend, _font, two[..1], size).X));
        }

        return _spacing;
    }

    /// <summary>Whether breaking at the line's last space leaves a word on this line, so a wrap never cuts a word or leaves a blank line.</summary>
    private bool HasWordBreak()
    {
        int lastSpace = _line.Count - 1;
        while (lastSpace >= 0 && !_line[lastSpace].IsSpace)
        {
            lastSpace--;
        }

        for (int i = 0; i < lastSpace; i++)
        {
            if (!_line[i].IsSpace)
            {
                return true;
            }
        }

        return false;
    }

    private void EndLine(bool wrapped)
    {
        // The word being built (pieces after the last space) moves to the next line whole.
        int carryFrom = _line.Count;
        if (wrapped)
        {
            while (carryFrom > 0 && !_line[carryFrom - 1].IsSpace)
            {
                carryFrom--;
            }
        }

        int keep = carryFrom;
        while (keep > 0 && _line[keep - 1].IsSpace)
        {
            keep--;
        }

        EmitLine(keep);

        int carried = 0;
        for (int i = carryFrom; i < _line.Count; i++)
        {
            _line[carried++] = _line[i];
        }

        _line.RemoveRange(carried, _line.Count - carried);
        _cursor = 0f;
        for (int i = 0; i < _line.Count; i++)
        {
            _cursor += _line[i].Width + (i > 0 ? Gap(_line[i - 1], _line[i]) : 0f);
        }
        _lineWrapped = wrapped;
    }

    private void EmitLine(int count)
    {
        int start = Pieces.Count;
        float x = 0f;
        float maxSize = 0f;
        int i = 0;
        while (i < count)
        {
            Piece first = _line[i];
            int j = i + 1;
            while (j < count && first.Sprite == null && _line[j].Sprite == null && first.SameStyle(_line[j]))
            {
                j++;
            }

            Piece merged = first;
            if (j - i > 1)
            {
                int length = 0;
                for (int k = i; k < j; k++)
                {
                    length += _line[k].Length;
                }

                // Carried words and earlier merges interleave in the buffer, so the merged characters are copied together.
                int from = Reserve(length);
                int at = from;
                for (int k = i; k < j; k++)
                {
                    TextOf(_line[k]).CopyTo(_chars.AsSpan(at));
                    at += _line[k].Length;
                }

                // A merged piece that starts with a space still carries words, so it is drawn.
                merged = first.WithText(from, length, Measure(_backend, _font, _chars.AsSpan(from, length), first.Size).X, isSpace: false);
            }

            merged.X = x;
            x += merged.Width;
            maxSize = MathF.Max(maxSize, merged.Size);
            Pieces.Add(merged);
            i = j;
        }

        Lines.Add(new Line(start, Pieces.Count - start, x, count > 0 ? maxSize : _lineFallbackSize));
    }

    private void Arrange(float width, float height, TextAlignment alignment, VerticalAlignment vertical, float lineSpacing)
    {
        float total = 0f;
        float widest = 0f;
        for (int l = 0; l < Lines.Count; l++)
        {
            total += l < Lines.Count - 1 ? Lines[l].Height * lineSpacing : Lines[l].Height;
            widest = MathF.Max(widest, Lines[l].Width);
        }

        Size = new Vector2(widest, total);
        float top = vertical switch
        {
            VerticalAlignment.Middle => (height - total) / 2f,
            VerticalAlignment.Bottom => height - total,
            _ => 0f,
        };

        for (int l = 0; l < Lines.Count; l++)
        {
            Line line = Lines[l];
            float left = alignment switch
            {
                TextAlignment.Center => (width - line.Width) / 2f,
                TextAlignment.Right => width - line.Width,
                _ => 0f,
            };

            for (int p = line.Start; p < line.Start + line.Count; p++)
            {
                Piece piece = Pieces[p];
                piece.X += left;
                piece.Y = top + (BaselineRatio * (line.Height - piece.Size));
                Pieces[p] = piece;
            }

            top += line.Height * lineSpacing;
        }
    }

    /// <summary>A word, a run of spaces or a sprite; after layout, a merged piece placed from the rect's top left (y down).</summary>
    internal struct Piece(int start, int length, float width, float size, Color? color, bool italic, Sprite? sprite, bool isSpace)
    {
        /// <summary>Where the piece's characters sit in the layout's buffer (<see cref="TextOf"/>).</summary>
        public readonly int Start = start;
        public readonly int Length = length;
        public float Width = width;
        public float X;
        public float Y;

        public readonly float Size = size;
        public readonly Color? Color = color;
        public readonly bool Italic = italic;
        public readonly Sprite? Sprite = sprite;
        public readonly bool IsSpace = isSpace;

        public readonly bool SameStyle(in Piece other) => Size == other.Size && Color == other.Color && Italic == other.Italic;

        public readonly Piece WithText(int start, int length, float width, bool isSpace) => new(start, length, width, Size, Color, Italic, Sprite, isSpace);
    }

    internal readonly record struct Line(int Start, int Count, float Width, float Height);
}
