using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Text inside its rect: font (the default font unless set), size in canvas pixels, colour, horizontal and vertical
/// alignment, wrapping at spaces within the rect's width, line spacing (a factor of the line height), and the markup
/// of <see cref="RichText"/> unless <see cref="RichText"/> is off. The content is parsed once per change and laid out
/// again only when the content, the style or the rect's size change. Measuring uses the window's renderer; without one
/// (headless) each character counts <see cref="ApproximateCharWidth"/> of the size, so layout still works in tests.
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
    private string _content = string.Empty;
    private Font? _font;
    private float _fontSize = 32f;
    private TextAlignment _alignment = TextAlignment.Left;
    private VerticalAlignment _verticalAlignment = VerticalAlignment.Top;
    private bool _wrap = true;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private bool _runsDirty = true;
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

    public string Content
    {
        get => _content;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(_content, value, StringComparison.Ordinal))
            {
                _content = value;
                _runsDirty = true;
            }
        }
    }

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
                backend.DrawText(font, piece.Text, new Vector2(left, top), size, c);
            }
        }
    }

    private static void DrawSprite(IRenderBackend backend, Sprite sprite, Vector2 bottomLeft, Vector2 size, Color tint)
    {
        if (sprite.Shape == ShapeKind.Texture)
        {
            backend.DrawTexture(sprite.Texture!, sprite.Region, bottomLeft, size, Vector2.Zero, 0f, false, false, tint);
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

        if (_richText)
        {
            UI.RichText.Parse(_content, _runs);
        }
        else
        {
            _runs.Clear();
            if (_content.Length > 0)
            {
                _runs.Add(new TextRun(_content));
            }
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

        _layout.Build(_runs, font, _fontSize, rect.Width, rect.Height, _alignment, _verticalAlignment, _wrap, _lineSpacing, backend);
        _laidOutWidth = rect.Width;
        _laidOutHeight = rect.Height;
        _laidOutWith = backend;
        _laidOutFont = font;
        _layoutDirty = false;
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
