using System.Numerics;
using System.Text;

namespace Engine.Rendering;

/// <summary>
/// A line of text in the world; <see cref="Size"/> is the line height in world units. Texts that change often (the
/// floating points of a kill) write their characters with <see cref="SetNumber"/>, <see cref="SetChars"/> or
/// <see cref="SetContent(StringBuilder)"/>, which make no string.
/// </summary>
public sealed class TextRenderer : Renderer, Engine.Tweens.ITextTarget
{
    private readonly TextContent _content = new();

    /// <summary>The text as a string; characters set without one become a string here, once per change.</summary>
    public string Text
    {
        get => _content.String;
        set => _content.Set(value);
    }

    /// <summary>The text's characters, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => _content.Chars;

    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public Font? Font { get; set; }

    /// <summary>Shows a whole number in invariant digits ("-" when negative, no separators).</summary>
    public void SetNumber(long value) => _content.SetNumber(value);

    public void SetChars(ReadOnlySpan<char> chars) => _content.Set(chars);

    public void SetContent(StringBuilder? content) => _content.Set(content);

    internal override void Draw(IRenderBackend backend, Camera camera)
    {
        Font? font = Font ?? Font.Default;
        ReadOnlySpan<char> text = _content.Chars;
        if (font == null || text.Length == 0 || Color.A <= 0f)
        {
            return;
        }

        Vector3 screen = camera.WorldToScreenPoint(Transform.Position);
        float px = Size * camera.PixelsPerUnitAt(screen.Z) * MathF.Abs(Transform.LossyScale.Y);
        Vector2 measured = backend.MeasureText(font, text, px);
        float x = Alignment switch
        {
            TextAlignment.Left => screen.X,
            TextAlignment.Right => screen.X - measured.X,
            _ => screen.X - (measured.X / 2f),
        };
        backend.DrawText(font, text, new Vector2(x, screen.Y + (measured.Y / 2f)), px, Color);
    }
}
