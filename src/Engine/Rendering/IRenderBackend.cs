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

    /// <summary>Draws one line of text with its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawText(Font font, string text, Vector2 topLeft, float size, Color color);

    Vector2 MeasureText(Font font, string text, float size);

    /// <summary>Restricts drawing to a screen rectangle until <see cref="EndClip"/> (scroll views, masks).</summary>
    void BeginClip(RectF screenRect);

    void EndClip();

    void EndFrame();
}
