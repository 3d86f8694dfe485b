using System.Numerics;
using System.Text;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Text inside its rect: font (the default font unless set), size in canvas pixels, colour, horizontal and vertical
/// alignment, wrapping at spaces within the rect's width, line spacing (a factor of the line height), and the markup
/// of <see cref="RichText"/> unless <see cref="RichText"/> is off. The content is parsed once per change and laid out
/// again only when the content, the style or the rect's size change; content without markup (no '&lt;', or rich text
/// off) is laid out straight from its characters. Labels that change most frames (scores, counters) set their
/// characters with <see cref="SetNumber"/>, <see cref="SetChars"/> or <see cref="SetContent(StringBuilder)"/>, which
/// make no string: an equal value changes nothing, a new one is laid out without allocating. Measuring uses the
/// window's renderer; without one (headless) the font file's own advance widths, and without a font each character counts <see cref="ApproximateCharWidth"/> of the size, so layout still works in tests.
/// Coloured words keep their colour but fade with the text's own alpha; italic is kept in the runs but drawn upright.
/// An inline sprite is as tall as its text and keeps its proportions; <c>&lt;sprite="coin" index=2&gt;</c> shows the
/// art book's "coin_2" when there is one, else "coin" (the missing-art square if neither exists).
/// </summary>
public sealed class Text : Graphic, Engine.Tweens.ITextTarget
{
    /// <summary>Headless width of one character as a fraction of the font size.</summary>
    public const float ApproximateCharWidth = 0.5f;

    private readonly List<TextRun> _runs = new();
    private readonly TextLayout _layout = new();
    private readonly TextContent _content = new();
    private Font? _font;
    private float _fontSize = 32f;
    private TextAlignment _alignment = TextAlignment.Left;
    private VerticalAlignment _verticalAlignment = VerticalAlignment.Top;
    private bool _wrap = true;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private bool _runsDirty = true;
    private bool _plain;
    private bool _plainRunsListed;
    private bool _layoutDirty = true;
    private float _laidOutWidth;
    private float _laidOutHeight;
    private IRenderBackend? _laidOutWith;
    private Font? _laidOutFont;

    string Engine.Tweens.ITextTarget.Text
    {
        get => Content;
        set => Content = value;
    }

    /// <summary>The content as a string; characters set without one become a string here, once per change.</summary>
    public string Content
    {
        get => _content.String;
        set => Changed(_content.Set(value));
    }

    /// <summary>The content's characters, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => _content.Chars;

    /// <summary>Shows a whole number in invariant digits ("-" when negative, no separators).</summary>
    public void SetNumber(long value) => Changed(_content.SetNumber(value));

    /// <summary>Shows a copy of the characters; markup in them is read as in <see cref="Content"/>.</summary>
    public void SetChars(ReadOnlySpan<char> chars) => Changed(_content.Set(chars));

    /// <summary>Shows a copy of the builder's characters; markup in them is read as in <see cref="Content"/>.</summary>
    public void SetContent(StringBuilder? content) => Changed(_content.Set(content));

    public Font? Font
    {
        get => _font;
        set => SetLayout(ref _font, value);
    }

    public float FontSize
    {
        get => _fontSize;
        set => SetLayout(ref _fontSize, float.IsFinite(value) ? Math.Max(0f, value) : 0f);
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => SetLayout(ref _alignment, value);
    }

    public VerticalAlignment VerticalAlignment
    {
        get => _verticalAlignment;
        set => SetLayout(ref _verticalAlignment, value);
    }

    public bool Wrap
    {
        get => _wrap;
        set => SetLayout(ref _wrap, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetLayout(ref _lineSpacing, float.IsFinite(value) ? value : 1f);
    }

    /// <summary>Whether tags are read as markup; off shows them as typed.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText != value)
            {
                _richText = value;
                _runsDirty = true;
            }
        }
    }

    /// <summary>The parsed runs of the current content.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureRuns();
            if (_plain && !_plainRunsListed)
            {
                // Plain content is laid out without runs; they are made only for whoever reads them.
                _runs.Clear();
                if (_content.Chars.Length > 0)
                {
                    _runs.Add(new TextRun(_content.String));
                }

                _plainRunsListed = true;
            }

            return _runs;
        }
    }

    /// <summary>The width of the widest line and the height of all lines, as laid out in the current rect.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            EnsureLayout(EngineHost.Current?.Renderer);
            return _layout.Size;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout(EngineHost.Current?.Renderer);
            return _layout.Lines.Count;
        }
    }

    /// <summary>The extent of the laid-out characters, which may run past the box when they do not fit.</summary>
    internal override RectF ShownRect(RectF layout, RectF shown)
    {
        EnsureLayout(EngineHost.Current?.Renderer);
        List<TextLayout.Piece> pieces = _layout.Pieces;
        if (pieces.Count == 0 || layout.Width <= 0f || layout.Height <= 0f)
        {
            return shown;
        }

        float sx = shown.Width / layout.Width;
        float sy = shown.Height / layout.Height;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < pieces.Count; i++)
        {
            TextLayout.Piece piece = pieces[i];
            if (piece.IsSpace)
            {
                continue;
            }

            float left = shown.X + (piece.X * sx);
            float top = shown.YMax - (piece.Y * sy);
            x0 = MathF.Min(x0, left);
            x1 = MathF.Max(x1, left + (piece.Width * sx));
            y1 = MathF.Max(y1, top);
            y0 = MathF.Min(y0, top - (piece.Size * sy));
        }

        return x0 > x1 ? shown : new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    protected override void OnDraw(IRenderBackend backend, RectF screenRect, Vector2 scale, Color color)
    {
        EnsureLayout(backend);
        Font? font = _font ?? Font.Default;
        List<TextLayout.Piece> pieces = _layout.Pieces;
        for (int i = 0; i < pieces.Count; i++)
        {
            TextLayout.Piece piece = pieces[i];
            float size = piece.Size * scale.Y;
            float left = screenRect.X + (piece.X * scale.X);
            float top = screenRect.YMax - (piece.Y * scale.Y);
            if (piece.Sprite != null)
            {
                DrawSprite(backend, piece.Sprite, new Vector2(left, top - size), new Vector2(piece.Width * scale.X, size), new Color(Tint.R, Tint.G, Tint.B, color.A));
            }
            else if (font != null && !piece.IsSpace)
            {
                Color c = piece.Color is Color tag ? new Color(tag.R * Tint.R, tag.G * Tint.G, tag.B * Tint.B, tag.A * color.A) : color;
                backend.DrawText(font, _layout.TextOf(piece), new Vector2(left, top), size, c);
            }
        }
    }

    private static void DrawSprite(IRenderBackend backend, Sprite sprite, Vector2 bottomLeft, Vector2 size, Color tint)
    {
        if (sprite.Shape == ShapeKind.Texture)
        {
            Texture texture = sprite.DrawSource(out RectF region);
            backend.DrawTexture(texture, region, bottomLeft, size, Vector2.Zero, 0f, false, false, tint);
        }
        else
        {
            backend.DrawShape(sprite.Shape, bottomLeft, size, Vector2.Zero, 0f, tint);
        }
    }

    private void EnsureRuns()
    {
        if (!_runsDirty)
        {
            return;
        }

        // Without a '<' the markup reader would return the whole content as one run in the base style, which is
        // exactly the plain layout, so only content that may hold tags is parsed (and needs a string).
        _plain = !_richText || !_content.Chars.Contains('<');
        _plainRunsListed = false;
        if (_plain)
        {
            _runs.Clear();
        }
        else
        {
            UI.RichText.Parse(_content.String, _runs);
        }

        _runsDirty = false;
        _layoutDirty = true;
    }

    private void EnsureLayout(IRenderBackend? backend)
    {
        EnsureRuns();
        RectF rect = RectTransform.GetScreenRect();
        Font? font = _font ?? Font.Default;
        if (!_layoutDirty && rect.Width == _laidOutWidth && rect.Height == _laidOutHeight && backend == _laidOutWith && font == _laidOutFont)
        {
            return;
        }

        _layout.Build(_plain ? null : _runs, _content.Chars, font, _fontSize, rect.Width, rect.Height, _alignment, _verticalAlignment, _wrap, _lineSpacing, backend);
        _laidOutWidth = rect.Width;
        _laidOutHeight = rect.Height;
        _laidOutWith = backend;
        _laidOutFont = font;
        _layoutDirty = false;
    }

    private void Changed(bool changed)
    {
        if (changed)
        {
            _runsDirty = true;
        }
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _layoutDirty = true;
        }
    }
}
