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

    private Texture? _packed;
    private RectF _packedRegion;
    private int _packedVersion;

    /// <summary>Whether the picture is drawn from an atlas page (while its own texture keeps the pixels it was packed with).</summary>
    public bool IsPacked => _packed != null && Texture!.Version == _packedVersion;

    /// <summary>
    /// The texture and pixel region the picture is drawn from: its place on an atlas page when it was packed and its
    /// own pixels have not changed since, else its own texture. Drawing from one page lets a frame's pictures batch.
    /// </summary>
    internal Texture DrawSource(out RectF region)
    {
        if (_packed != null && Texture!.Version == _packedVersion)
        {
            region = _packedRegion;
            return _packed;
        }

        region = Region;
        return Texture!;
    }

    /// <summary>What <paramref name="material"/> samples: a grey-scale material greys the picture's own texture, not a page.</summary>
    internal Texture DrawSource(Material material, out RectF region)
    {
        if (material.Kind != MaterialKind.Normal)
        {
            region = Region;
            return material.Apply(Texture!);
        }

        return DrawSource(out region);
    }

    /// <summary>Moves the picture onto an atlas page where its texture's top-left corner sits at <paramref name="at"/>.</summary>
    internal void PackInto(Texture page, Vector2 at)
    {
        _packed = page;
        _packedRegion = new RectF(Region.X + at.X, Region.Y + at.Y, Region.Width, Region.Height);
        _packedVersion = Texture!.Version;
    }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size => Shape == ShapeKind.Texture ? new Vector2(Region.Width, Region.Height) / PixelsPerUnit : ShapeSize;

    public static Sprite FromTexture(string name, Texture texture, float pixelsPerUnit = 100f, Vector2? pivot = null, RectF? region = null) =>
        new(name, texture, region ?? new RectF(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, ShapeKind.Texture, Vector2.Zero);

    public static Sprite FromShape(string name, ShapeKind shape, Vector2 size, Vector2? pivot = null) =>
        new(name, null, default, pivot ?? new Vector2(0.5f, 0.5f), 100f, shape, size);
}
