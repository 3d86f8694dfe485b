using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's world position, rotation and scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    internal override void Draw(IRenderBackend backend, Camera camera)
    {
        Sprite? sprite = Sprite;
        if (sprite == null || Color.A <= 0f)
        {
            return;
        }

        Vector3 world = Transform.Position;
        Vector3 screen = camera.WorldToScreenPoint(world);
        if (screen.Z < 0f && !camera.Orthographic)
        {
            return;
        }

        float ppu = camera.PixelsPerUnitAt(screen.Z);
        Vector3 scale = Transform.LossyScale;
        Vector2 size = sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
        bool flipX = FlipX ^ (scale.X < 0f);
        bool flipY = FlipY ^ (scale.Y < 0f);
        var position = new Vector2(screen.X, screen.Y);
        if (sprite.Shape == ShapeKind.Texture)
        {
            backend.DrawTexture(sprite.Texture!, sprite.Region, position, size, sprite.Pivot, Transform.Rotation, flipX, flipY, Color);
        }
        else
        {
            backend.DrawShape(sprite.Shape, position, size, sprite.Pivot, Transform.Rotation, Color);
        }
    }
}
