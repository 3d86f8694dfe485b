using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The one place that turns a sprite at a world pose into a backend call, so sprites, skeleton attachments and
/// particles scale, flip and cull the same way.
/// </summary>
internal static class SpriteDraw
{
    /// <summary>Draws <paramref name="sprite"/> at <paramref name="world"/>; a negative scale component mirrors it on that axis.</summary>
    public static void Draw(IRenderBackend backend, Camera camera, Sprite sprite, Vector3 world, float rotation, Vector2 scale, bool flipX, bool flipY, Color color)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        if (screen.Z < 0f && !camera.Orthographic)
        {
            return;
        }

        float ppu = camera.PixelsPerUnitAt(screen.Z);
        Vector2 size = sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
        bool fx = flipX ^ (scale.X < 0f);
        bool fy = flipY ^ (scale.Y < 0f);
        var position = new Vector2(screen.X, screen.Y);
        if (sprite.Shape == ShapeKind.Texture)
        {
            Texture texture = sprite.DrawSource(out RectF region);
            backend.DrawTexture(texture, region, position, size, sprite.Pivot, rotation, fx, fy, color);
        }
        else
        {
            backend.DrawShape(sprite.Shape, position, size, sprite.Pivot, rotation, color);
        }
    }
}
