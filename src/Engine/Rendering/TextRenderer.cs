using System.Numerics;

namespace Engine.Rendering;

/// <summary>A line of text in the world; <see cref="Size"/> is the line height in world units.</summary>
public sealed class TextRenderer : Renderer, Engine.Tweens.ITextTarget
{
    public string Text { get; set; } = string.Empty;

    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public Font? Font { get; set; }

    internal override void Draw(IRenderBackend backend, Camera camera)
    {
        Font? font = Font ?? Font.Default;
        if (font == null || Text.Length == 0 || Color.A <= 0f)
        {
            return;
        }

        Vector3 screen = camera.WorldToScreenPoint(Transform.Position);
        float px = Size * camera.PixelsPerUnitAt(screen.Z) * MathF.Abs(Transform.LossyScale.Y);
        Vector2 measured = backend.MeasureText(font, Text, px);
        float x = Alignment switch
        {
            TextAlignment.Left => screen.X,
            TextAlignment.Right => screen.X - measured.X,
            _ => screen.X - (measured.X / 2f),
        };
        backend.DrawText(font, Text, new Vector2(x, screen.Y + (measured.Y / 2f)), px, Color);
    }
}
