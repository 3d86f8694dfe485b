/*
 * Rasterises shapes on the CPU from signed distances. Each shape method works out a pixel bounding
 * box and a function giving the distance to its outline, negative inside, and hands both to Fill.
 * Fill samples that function at pixel centres, turns it into coverage and lets Blend composite the
 * colour over the RGBA bytes already there. Clear bypasses this path and overwrites the bytes.
 * Calls chain and later shapes land on top of earlier ones.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws filled shapes into a texture with alpha blending and a one-pixel soft edge. Coordinates are pixels
/// from the top-left corner. Used at load time to make the game's art; not meant for per-frame use.
/// </summary>
public readonly struct PixelCanvas
{
    /// <summary>
    /// The only state, held by reference, so copies of this struct draw into the same pixels.
    /// </summary>
    private readonly Texture _texture;

    public PixelCanvas(Texture texture)
    {
        _texture = texture;
    }

    public int Width => _texture.Width;

    public int Height => _texture.Height;

    /// <summary>
    /// Replaces all four channels without blending, so a transparent colour erases what was drawn.
    /// </summary>
    public PixelCanvas Clear(Color color)
    {
        byte[] p = _texture.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            p[i] = color.R8;
            p[i + 1] = color.G8;
            p[i + 2] = color.B8;
            p[i + 3] = color.A8;
        }

        _texture.MarkChanged();
        return this;
    }

    public PixelCanvas FillRect(float x, float y, float w, float h, Color color) => FillRoundedRect(x, y, w, h, 0f, color);

    public PixelCanvas FillRoundedRect(float x, float y, float w, float h, float radius, Color color)
    {
        // Limits the radius to half the shorter side, where the ends become semicircles. A
        // negative width or height puts the upper bound below 0, and Math.Clamp throws.
        float r = Math.Clamp(radius, 0f, Math.Min(w, h) / 2f);
        float cx = x + (w / 2f);
        float cy = y + (h / 2f);
        // Half extents of the inner box left after taking the radius off each side; the shape is
        // every point within r of that box.
        float hx = (w / 2f) - r;
        float hy = (h / 2f) - r;
        Fill((int)MathF.Floor(x), (int)MathF.Floor(y), (int)MathF.Ceiling(x + w), (int)MathF.Ceiling(y + h), color, (px, py) =>
        {
            float dx = MathF.Max(MathF.Abs(px - cx) - hx, 0f);
            float dy = MathF.Max(MathF.Abs(py - cy) - hy, 0f);
            float outside = MathF.Sqrt((dx * dx) + (dy * dy)) - r;
            // With no radius the formula above yields 0 everywhere inside, which Fill would turn
            // into half coverage. This box distance goes negative inside instead: x = 2, w = 3
            // gives -0.5 at centre 2.5 (full) and 0.5 at centre 1.5 (none), so whole-pixel edges
            // stay sharp.
            if (r == 0f)
            {
                outside = MathF.Max(MathF.Abs(px - cx) - (w / 2f), MathF.Abs(py - cy) - (h / 2f));
            }

            return outside;
        });
        return this;
    }

    public PixelCanvas FillCircle(float cx, float cy, float radius, Color color)
    {
        Fill((int)MathF.Floor(cx - radius), (int)MathF.Floor(cy - radius), (int)MathF.Ceiling(cx + radius), (int)MathF.Ceiling(cy + radius), color,
            (px, py) => MathF.Sqrt(((px - cx) * (px - cx)) + ((py - cy) * (py - cy))) - radius);
        return this;
    }

    public PixelCanvas FillEllipse(float cx, float cy, float rx, float ry, Color color)
    {
        Fill((int)MathF.Floor(cx - rx), (int)MathF.Floor(cy - ry), (int)MathF.Ceiling(cx + rx), (int)MathF.Ceiling(cy + ry), color, (px, py) =>
        {
            float nx = (px - cx) / rx;
            float ny = (py - cy) / ry;
            // Scales the normalised distance back to pixels by the smaller radius. This is exact
            // for a circle only: with rx = 10 and ry = 5, a point 1 pixel beyond the long end
            // gives 0.5.
            return (MathF.Sqrt((nx * nx) + (ny * ny)) - 1f) * MathF.Min(rx, ry);
        });
        return this;
    }

    /// <summary>Fills a convex or concave polygon (even-odd rule), points in pixel coordinates.</summary>
    public PixelCanvas FillPolygon(Color color, params Vector2[] points)
    {
        if (points.Length < 3)
        {
            return this;
        }

        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector2 p in points)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        Vector2[] pts = points;
        Fill((int)MathF.Floor(minX), (int)MathF.Floor(minY), (int)MathF.Ceiling(maxX), (int)MathF.Ceiling(maxY), color, (px, py) =>
        {
            bool inside = false;
            float best = float.MaxValue;
            // j trails i by one and starts at the last point, so the closing edge is included.
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                Vector2 a = pts[i];
                Vector2 b = pts[j];
                // Counts edges crossed by a ray towards +x. The strict comparison on both ends
                // counts a shared vertex once and rules out horizontal edges, so the division
                // never meets a zero height.
                if ((a.Y > py) != (b.Y > py) && px < ((b.X - a.X) * (py - a.Y) / (b.Y - a.Y)) + a.X)
                {
                    inside = !inside;
                }

                best = MathF.Min(best, DistanceToSegment(new Vector2(px, py), a, b));
            }

            return inside ? -best : best;
        });
        return this;
    }

    /// <summary>
    /// The distance to the segment less half the thickness gives round ends reaching half beyond a
    /// and b; equal points give a disc.
    /// </summary>
    public PixelCanvas DrawLine(Vector2 a, Vector2 b, float thickness, Color color)
    {
        float half = thickness / 2f;
        Fill((int)MathF.Floor(MathF.Min(a.X, b.X) - half), (int)MathF.Floor(MathF.Min(a.Y, b.Y) - half),
            (int)MathF.Ceiling(MathF.Max(a.X, b.X) + half), (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + half), color,
            (px, py) => DistanceToSegment(new Vector2(px, py), a, b) - half);
        return this;
    }

    /// <summary>
    /// The band straddles the radius: radius 10 and thickness 4 cover distances 8 to 12.
    /// </summary>
    public PixelCanvas StrokeCircle(float cx, float cy, float radius, float thickness, Color color)
    {
        float half = thickness / 2f;
        float outer = radius + half;
        Fill((int)MathF.Floor(cx - outer), (int)MathF.Floor(cy - outer), (int)MathF.Ceiling(cx + outer), (int)MathF.Ceiling(cy + outer), color,
            (px, py) => MathF.Abs(MathF.Sqrt(((px - cx) * (px - cx)) + ((py - cy) * (py - cy))) - radius) - half);
        return this;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float len2 = ab.LengthSquared();
        // Projects p onto the segment and clamps to its ends; a zero-length segment uses a,
        // avoiding 0 / 0.
        float t = len2 == 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    /// <summary>Blends <paramref name="color"/> into every pixel whose centre lies inside the signed distance (negative inside).</summary>
    private void Fill(int x0, int y0, int x1, int y1, Color color, Func<float, float, float> signedDistance)
    {
        // Widens the box by a pixel for the soft edge, then clips it to the texture; a shape
        // wholly outside leaves the loops empty.
        x0 = Math.Max(0, x0 - 1);
        y0 = Math.Max(0, y0 - 1);
        x1 = Math.Min(_texture.Width, x1 + 1);
        y1 = Math.Min(_texture.Height, y1 + 1);
        byte[] pixels = _texture.Pixels;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float d = signedDistance(x + 0.5f, y + 0.5f);
                // Ramps over one pixel across the outline: d = -0.5 gives 1, d = 0 gives 0.5, d =
                // 0.5 gives 0.
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                Blend(pixels, ((y * _texture.Width) + x) * 4, color, coverage);
            }
        }

        _texture.MarkChanged();
    }

    private static void Blend(byte[] p, int i, Color c, float coverage)
    {
        // Source-over with colour not premultiplied by alpha. Half coverage of an opaque colour on
        // an empty pixel stores the full colour at alpha 0.5, so soft edges do not darken.
        float sa = c.A * coverage;
        float da = p[i + 3] / 255f;
        float outA = sa + (da * (1f - sa));
        // Mix divides by outA, so a fully transparent result leaves the pixel as it was.
        if (outA <= 0f)
        {
            return;
        }

        p[i] = Mix(p[i], c.R, sa, da, outA);
        p[i + 1] = Mix(p[i + 1], c.G, sa, da, outA);
        p[i + 2] = Mix(p[i + 2], c.B, sa, da, outA);
        p[i + 3] = (byte)Math.Clamp((int)MathF.Round(outA * 255f), 0, 255);
    }

    private static byte Mix(byte dst, float src, float sa, float da, float outA)
    {
        float d = dst / 255f;
        // Weights each colour by its share of the final alpha. White at sa = 0.5 over opaque black
        // gives 0.5, stored as 128.
        float v = ((src * sa) + (d * da * (1f - sa))) / outA;
        return (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
    }
}
