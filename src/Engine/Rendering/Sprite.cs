using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A named picture: a region of a code-drawn texture (with pixels per unit and a pivot), or a plain shape
/// of a given size in world units. Sprites are immutable and shared by every renderer that shows them.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, Texture? texture, RectF region, Vector2 pivot, float pixelsPerUnit, ShapeKind shape, Vector2 shapeSize)
    {
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Shape = shape;
        ShapeSize = shapeSize;
    }

    public string Name { get; }

    public Texture? Texture { get; }

    /// <summary>Pixel region of the texture, from its top-left corner.</summary>
    public RectF Region { get; }

    /// <summary>Pivot as a fraction of the size, from the bottom-left corner (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public ShapeKind Shape { get; }

    private Vector2 ShapeSize { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size => Shape == ShapeKind.Texture ? new Vector2(Region.Width, Region.Height) / PixelsPerUnit : ShapeSize;

    public static Sprite FromTexture(string name, Texture texture, float pixelsPerUnit = 100f, Vector2? pivot = null, RectF? region = null) =>
        new(name, texture, region ?? new RectF(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, ShapeKind.Texture, Vector2.Zero);

    public static Sprite FromShape(string name, ShapeKind shape, Vector2 size, Vector2? pivot = null) =>
        new(name, null, default, pivot ?? new Vector2(0.5f, 0.5f), 100f, shape, size);
}
