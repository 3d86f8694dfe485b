using System.Numerics;
using Engine.Rendering;

namespace Game.Data.Art;

/// <summary>
/// The art book's brush: the engine canvas plus a placement (offset and scale), so one drawing routine can paint
/// a picture at full size and again as a small emblem on another picture. Coordinates are local pixels from the
/// top-left corner; the outlined shapes paint a dark rim first and the fill over it.
/// </summary>
internal readonly struct Painter
{
    private readonly Texture _texture;
    private readonly PixelCanvas _canvas;
    private readonly float _ox;
    private readonly float _oy;
    private readonly float _s;

    public Painter(Texture texture)
        : this(texture, 0f, 0f, 1f)
    {
    }

    private Painter(Texture texture, float ox, float oy, float scale)
    {
        _texture = texture;
        _canvas = texture.Canvas();
        _ox = ox;
        _oy = oy;
        _s = scale;
    }

    public float Scale => _s;

    /// <summary>A painter whose (0, 0) is local (x, y) and whose unit is <paramref name="scale"/> local units.</summary>
    public Painter At(float x, float y, float scale = 1f) => new(_texture, _ox + (x * _s), _oy + (y * _s), _s * scale);

    public void Rect(float x, float y, float w, float h, Color c) => _canvas.FillRect(X(x), Y(y), w * _s, h * _s, c);

    public void Round(float x, float y, float w, float h, float r, Color c) => _canvas.FillRoundedRect(X(x), Y(y), w * _s, h * _s, r * _s, c);

    public void Circle(float cx, float cy, float r, Color c) => _canvas.FillCircle(X(cx), Y(cy), r * _s, c);

    public void Ellipse(float cx, float cy, float rx, float ry, Color c) => _canvas.FillEllipse(X(cx), Y(cy), rx * _s, ry * _s, c);

    public void Ring(float cx, float cy, float r, float t, Color c) => _canvas.StrokeCircle(X(cx), Y(cy), r * _s, t * _s, c);

    public void Line(float x0, float y0, float x1, float y1, float t, Color c) =>
        _canvas.DrawLine(new Vector2(X(x0), Y(y0)), new Vector2(X(x1), Y(y1)), t * _s, c);

    public void Poly(Color c, params Vector2[] points) => _canvas.FillPolygon(c, Map(points));

    /// <summary>A polyline through the points, round-capped at every joint.</summary>
    public void Path(float t, Color c, params Vector2[] points)
    {
        for (int i = 1; i < points.Length; i++)
        {
            Line(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, t, c);
        }
    }

    public void ORound(float x, float y, float w, float h, float r, Color fill, float t = 2f) => ORound(x, y, w, h, r, fill, Palette.Outline(fill), t);

    public void ORound(float x, float y, float w, float h, float r, Color fill, Color rim, float t)
    {
        Round(x - t, y - t, w + (2f * t), h + (2f * t), r + t, rim);
        Round(x, y, w, h, r, fill);
    }

    public void OCircle(float cx, float cy, float r, Color fill, float t = 2f) => OCircle(cx, cy, r, fill, Palette.Outline(fill), t);

    public void OCircle(float cx, float cy, float r, Color fill, Color rim, float t)
    {
        Circle(cx, cy, r + t, rim);
        Circle(cx, cy, r, fill);
    }

    public void OEllipse(float cx, float cy, float rx, float ry, Color fill, float t = 2f)
    {
        Ellipse(cx, cy, rx + t, ry + t, Palette.Outline(fill));
        Ellipse(cx, cy, rx, ry, fill);
    }

    public void OPoly(Color fill, float t, params Vector2[] points) => OPoly(fill, Palette.Outline(fill), t, points);

    public void OPoly(Color fill, Color rim, float t, params Vector2[] points)
    {
        for (int i = 0, j = points.Length - 1; t > 0f && i < points.Length; j = i++)
        {
            Line(points[j].X, points[j].Y, points[i].X, points[i].Y, 2f * t, rim);
        }

        Poly(fill, points);
    }

    /// <summary>The soft gloss in the upper-left of a round shape that makes flat art read as a solid.</summary>
    public void Gloss(float cx, float cy, float r) => Ellipse(cx - (r * 0.3f), cy - (r * 0.38f), r * 0.45f, r * 0.28f, Palette.Shine);

    public void Star(float cx, float cy, float outer, float inner, int points, Color fill, float t = 2f, float turn = 0f)
    {
        OPoly(fill, t, StarPoints(cx, cy, outer, inner, points, turn));
    }

    /// <summary>Thin wedges from the centre outwards, the sunburst behind portraits and cards.</summary>
    public void Rays(float cx, float cy, float r, int count, Color c)
    {
        float half = MathF.PI / count / 2f;
        for (int i = 0; i < count; i++)
        {
            float a = i * 2f * MathF.PI / count;
            Poly(c, V(cx, cy), V(cx + (MathF.Cos(a - half) * r), cy + (MathF.Sin(a - half) * r)), V(cx + (MathF.Cos(a + half) * r), cy + (MathF.Sin(a + half) * r)));
        }
    }

    public static Vector2[] StarPoints(float cx, float cy, float outer, float inner, int points, float turn = 0f)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = turn + (-MathF.PI / 2f) + (i * MathF.PI / points);
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return pts;
    }

    /// <summary>A regular polygon, first corner straight up unless turned (radians, clockwise on screen).</summary>
    public static Vector2[] Regular(float cx, float cy, float r, int corners, float turn = 0f)
    {
        var pts = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = turn + (-MathF.PI / 2f) + (i * 2f * MathF.PI / corners);
            pts[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return pts;
    }

    /// <summary>The corners of a w × h box centred on (cx, cy) and turned by <paramref name="angle"/> radians.</summary>
    public static Vector2[] Box(float cx, float cy, float w, float h, float angle)
    {
        float c = MathF.Cos(angle);
        float s = MathF.Sin(angle);
        Vector2 P(float x, float y) => new(cx + (x * c) - (y * s), cy + (x * s) + (y * c));
        return [P(-w / 2f, -h / 2f), P(w / 2f, -h / 2f), P(w / 2f, h / 2f), P(-w / 2f, h / 2f)];
    }

    /// <summary>Fades out everything painted so far outside the circle, with a one-pixel soft edge (for round portraits).</summary>
    public void ClipCircle(float cx, float cy, float r)
    {
        float px = X(cx);
        float py = Y(cy);
        float pr = r * _s;
        byte[] pixels = _texture.Pixels;
        for (int y = 0; y < _texture.Height; y++)
        {
            for (int x = 0; x < _texture.Width; x++)
            {
                float d = MathF.Sqrt(((x + 0.5f - px) * (x + 0.5f - px)) + ((y + 0.5f - py) * (y + 0.5f - py))) - pr;
                float keep = Math.Clamp(0.5f - d, 0f, 1f);
                if (keep < 1f)
                {
                    int i = (((y * _texture.Width) + x) * 4) + 3;
                    pixels[i] = (byte)MathF.Round(pixels[i] * keep);
                }
            }
        }

        _texture.MarkChanged();
    }

    public static Vector2 V(float x, float y) => new(x, y);

    private float X(float x) => _ox + (x * _s);

    private float Y(float y) => _oy + (y * _s);

    private Vector2[] Map(Vector2[] points)
    {
        var mapped = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            mapped[i] = new Vector2(X(points[i].X), Y(points[i].Y));
        }

        return mapped;
    }
}
