using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A sprite, or a plain rectangle of <see cref="Graphic.Color"/> when there is none, stretched over the rect
/// (or fitted with its proportions kept). A fill amount below 1 shows only part of it: a horizontal or vertical
/// band from the fill origin, or a radial sweep from the centre. The sweep goes by angle, as clock hands do, so on a
/// square its area is not proportional to the amount between the 45 degree steps. Circle sprites sweep their ellipse;
/// triangle sprites sweep their bounding box. A radial image with a ring hole draws only the band between the hole and
/// the edge (a progress ring), also when full. The material may draw it all in grey.
/// </summary>
public sealed class Image : Graphic, Engine.Tweens.IFillTarget
{
    private static readonly Vector2[] Fan = new Vector2[RadialFill.MaxPoints];
    private float _fillAmount = 1f;
    private float _ringHole;
    private Material _material = Material.Normal;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>For radial fills: whether the sweep runs clockwise from the origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much is shown, 0..1; values outside are clamped and NaN counts as empty.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// For radial fills: the hole in the middle as a share of the way from the centre to the edge, 0..1 (0 is a
    /// solid pie); values outside are clamped and NaN counts as none.
    /// </summary>
    public float RingHole
    {
        get => _ringHole;
        set => _ringHole = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The normal material unless set; null sets it back to normal.</summary>
    public Material Material
    {
        get => _material;
        set => _material = value ?? Material.Normal;
    }

    /// <summary>Fits the sprite inside the rect, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal override RectF ShownRect(RectF layout, RectF shown) => PreserveAspect && Sprite != null ? Fit(shown, Sprite.Size) : shown;

    protected override void OnDraw(IRenderBackend backend, RectF screenRect, Vector2 scale, Color color)
    {
        if (_fillAmount <= 0f)
        {
            return;
        }

        Sprite? sprite = Sprite;
        color = _material.Apply(color);
        RectF rect = PreserveAspect && sprite != null ? Fit(screenRect, sprite.Size) : screenRect;
        if (FillMethod == FillMethod.Radial360 && _ringHole > 0f)
        {
            DrawRing(backend, sprite, rect, color);
            return;
        }

        if (_fillAmount >= 1f)
        {
            DrawPart(backend, sprite, rect, 0f, 0f, 1f, 1f, color, clipShapes: false);
            return;
        }

        float f = _fillAmount;
        switch (FillMethod)
        {
            case FillMethod.Vertical:
                if (FillOrigin == FillOrigin.Top)
                {
                    DrawPart(backend, sprite, rect, 0f, 1f - f, 1f, 1f, color, clipShapes: true);
                }
                else
                {
                    DrawPart(backend, sprite, rect, 0f, 0f, 1f, f, color, clipShapes: true);
                }

                break;
            case FillMethod.Radial360:
                DrawRadial(backend, sprite, rect, color);
                break;
            default:
                if (FillOrigin == FillOrigin.Right)
                {
                    DrawPart(backend, sprite, rect, 1f - f, 0f, 1f, 1f, color, clipShapes: true);
                }
                else
                {
                    DrawPart(backend, sprite, rect, 0f, 0f, f, 1f, color, clipShapes: true);
                }

                break;
        }
    }

    private static RectF Fit(RectF rect, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f)
        {
            return rect;
        }

        float scale = MathF.Min(rect.Width / spriteSize.X, rect.Height / spriteSize.Y);
        float w = spriteSize.X * scale;
        float h = spriteSize.Y * scale;
        return new RectF(rect.X + ((rect.Width - w) / 2f), rect.Y + ((rect.Height - h) / 2f), w, h);
    }

    /// <summary>Draws the part of the picture between the unit fractions (y up) of <paramref name="rect"/>.</summary>
    private void DrawPart(IRenderBackend backend, Sprite? sprite, RectF rect, float u0, float v0, float u1, float v1, Color color, bool clipShapes)
    {
        var position = new Vector2(rect.X + (u0 * rect.Width), rect.Y + (v0 * rect.Height));
        var size = new Vector2((u1 - u0) * rect.Width, (v1 - v0) * rect.Height);
        if (sprite == null || sprite.Shape == ShapeKind.Rectangle)
        {
            backend.DrawShape(ShapeKind.Rectangle, position, size, Vector2.Zero, 0f, color);
            return;
        }

        if (sprite.Shape == ShapeKind.Texture)
        {
            Texture texture = sprite.DrawSource(_material, out RectF r);
            var crop = new RectF(r.X + (u0 * r.Width), r.Y + ((1f - v1) * r.Height), (u1 - u0) * r.Width, (v1 - v0) * r.Height);
            backend.DrawTexture(texture, crop, position, size, Vector2.Zero, 0f, false, false, color);
            return;
        }

        // A circle or triangle cannot be cut by geometry here, so the band is cut by a clip.
        if (clipShapes)
        {
            backend.BeginClip(new RectF(position.X, position.Y, size.X, size.Y));
        }

        backend.DrawShape(sprite.Shape, new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height), Vector2.Zero, 0f, color);
        if (clipShapes)
        {
            backend.EndClip();
        }
    }

    private void DrawRadial(IRenderBackend backend, Sprite? sprite, RectF rect, Color color)
    {
        bool ellipse = sprite != null && sprite.Shape == ShapeKind.Circle;
        int count = RadialFill.Build(_fillAmount, FillOrigin, FillClockwise, ellipse, Fan);
        if (count < 3)
        {
            return;
        }

        Vector2 centre = ToScreen(rect, Fan[0]);
        RectF r = default;
        Texture? texture = sprite != null && sprite.Shape == ShapeKind.Texture ? sprite.DrawSource(_material, out r) : null;
        for (int i = 1; i < count - 1; i++)
        {
            Vector2 a = ToScreen(rect, Fan[i]);
            Vector2 b = ToScreen(rect, Fan[i + 1]);
            if (texture != null)
            {
                backend.DrawTexturedTriangle(texture, centre, a, b, ToTexel(r, Fan[0]), ToTexel(r, Fan[i]), ToTexel(r, Fan[i + 1]), color);
            }
            else
            {
                backend.DrawTriangle(centre, a, b, color);
            }
        }
    }

    /// <summary>The swept band between the hole and the edge, two triangles per step of the outline.</summary>
    private void DrawRing(IRenderBackend backend, Sprite? sprite, RectF rect, Color color)
    {
        bool ellipse = sprite != null && sprite.Shape == ShapeKind.Circle;
        int count = RadialFill.Build(_fillAmount, FillOrigin, FillClockwise, ellipse, Fan);
        if (count < 3)
        {
            return;
        }

        Vector2 centre = Fan[0];
        float hole = _ringHole;
        RectF r = default;
        Texture? texture = sprite != null && sprite.Shape == ShapeKind.Texture ? sprite.DrawSource(_material, out r) : null;
        for (int i = 1; i < count - 1; i++)
        {
            Vector2 outerA = Fan[i];
            Vector2 outerB = Fan[i + 1];
            Vector2 innerA = centre + ((outerA - centre) * hole);
            Vector2 innerB = centre + ((outerB - centre) * hole);
            if (texture != null)
            {
                backend.DrawTexturedTriangle(texture, ToScreen(rect, outerA), ToScreen(rect, outerB), ToScreen(rect, innerA), ToTexel(r, outerA), ToTexel(r, outerB), ToTexel(r, innerA), color);
                backend.DrawTexturedTriangle(texture, ToScreen(rect, innerA), ToScreen(rect, outerB), ToScreen(rect, innerB), ToTexel(r, innerA), ToTexel(r, outerB), ToTexel(r, innerB), color);
            }
            else
            {
                backend.DrawTriangle(ToScreen(rect, outerA), ToScreen(rect, outerB), ToScreen(rect, innerA), color);
                backend.DrawTriangle(ToScreen(rect, innerA), ToScreen(rect, outerB), ToScreen(rect, innerB), color);
            }
        }
    }

    private static Vector2 ToScreen(RectF rect, Vector2 unit) => new(rect.X + (unit.X * rect.Width), rect.Y + (unit.Y * rect.Height));

    private static Vector2 ToTexel(RectF region, Vector2 unit) => new(region.X + (unit.X * region.Width), region.Y + ((1f - unit.Y) * region.Height));
}
