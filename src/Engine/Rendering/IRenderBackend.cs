using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What a window backend draws. Every point is in logical screen pixels with the origin at the bottom left
/// and y up; rotations are degrees counter-clockwise; pivots are fractions of the size from the bottom left.
/// </summary>
public interface IRenderBackend
{
    void BeginFrame(Color clear);

    void DrawTexture(Texture texture, RectF region, Vector2 position, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Color tint);

    /// <summary>
    /// Draws the whole texture repeat-wrapped over a quad. <paramref name="uvOffset"/> is what the quad's bottom-left
    /// corner samples and <paramref name="tiling"/> how many copies span the quad, both in texture units (1 = the whole
    /// texture, v going up). The fallback asks <see cref="DrawTexture"/> for a region beyond the texture's bounds, which
    /// shows the repeat on any backend that wraps its textures.
    /// </summary>
    void DrawTextureRepeated(Texture texture, Vector2 uvOffset, Vector2 tiling, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color tint) =>
        DrawTexture(texture, RepeatedRegion(texture, uvOffset, tiling), position, size, pivot, rotation, false, false, tint);

    /// <summary>The pixel region (rows from the top) that a repeated draw samples; it may lie partly or wholly outside the texture.</summary>
    static RectF RepeatedRegion(Texture texture, Vector2 uvOffset, Vector2 tiling) =>
        new(uvOffset.X * texture.Width, (1f - uvOffset.Y - tiling.Y) * texture.Height, tiling.X * texture.Width, tiling.Y * texture.Height);

    void DrawShape(ShapeKind shape, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>
    /// Fills a triangle given in either winding (radial fills). Backends without triangles of their own get this
    /// fallback of one-pixel lines, which is slow but keeps the shape.
    /// </summary>
    void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float top = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        for (float y = MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))) + 0.5f; y < top; y += 1f)
        {
            float left = float.MaxValue;
            float right = float.MinValue;
            SpanEdge(a, b, y, ref left, ref right);
            SpanEdge(b, c, y, ref left, ref right);
            SpanEdge(c, a, y, ref left, ref right);
            if (left <= right)
            {
                DrawLine(new Vector2(left, y), new Vector2(right, y), 1f, color);
            }
        }
    }

    /// <summary>
    /// Fills a triangle with the texture's pixels at the given texel points (from the texture's top left), tinted.
    /// Backends without textured triangles fill it with the tint alone.
    /// </summary>
    void DrawTexturedTriangle(Texture texture, Vector2 a, Vector2 b, Vector2 c, Vector2 texelA, Vector2 texelB, Vector2 texelC, Color tint) =>
        DrawTriangle(a, b, c, tint);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawText(Font font, string text, Vector2 topLeft, float size, Color color);

    Vector2 MeasureText(Font font, string text, float size);

    /// <summary>
    /// <see cref="DrawText(Font, string, Vector2, float, Color)"/> for characters that are not a string (labels written
    /// in place). This fallback makes a string per call; a backend that draws changing labels every frame overrides it.
    /// </summary>
    void DrawText(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color) =>
        DrawText(font, new string(text), topLeft, size, color);

    /// <summary><see cref="MeasureText(Font, string, float)"/> for characters that are not a string; the fallback makes one.</summary>
    Vector2 MeasureText(Font font, ReadOnlySpan<char> text, float size) => MeasureText(font, new string(text), size);

    /// <summary>Restricts drawing to a screen rectangle until <see cref="EndClip"/> (scroll views, masks).</summary>
    void BeginClip(RectF screenRect);

    void EndClip();

    void EndFrame();

    private static void SpanEdge(Vector2 p, Vector2 q, float y, ref float left, ref float right)
    {
        if ((p.Y <= y) == (q.Y <= y))
        {
            return;
        }

        float x = p.X + ((y - p.Y) * (q.X - p.X) / (q.Y - p.Y));
        left = MathF.Min(left, x);
        right = MathF.Max(right, x);
    }
}
