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
