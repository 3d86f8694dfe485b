/*
 * Hands the object's pose, tint and flips to SpriteDraw, which projects, culls and sizes the
 * sprite.
 */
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

        // Scale keeps its sign: SpriteDraw XORs a negative X or Y with the flip, so both together
        // cancel out.
        Vector3 scale = Transform.LossyScale;
        SpriteDraw.Draw(backend, camera, sprite, Transform.Position, Transform.Rotation, new Vector2(scale.X, scale.Y), FlipX, FlipY, Color);
    }
}
