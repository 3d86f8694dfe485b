/*
 * Stands in for a real renderer and turns each draw request into a Call record that tests can
 * compare in order. BeginFrame empties the lists and EndFrame leaves them alone, so a frame's
 * records stay readable until the next one begins. Text measuring is pure arithmetic, which lets
 * tests predict layouts to the pixel.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Remembers what the last frame drew, in order; measures half the size per character and counts the measures.</summary>
internal sealed class RecordingBackend : IRenderBackend
{
    /// <summary>
    /// The same list is reused for each frame, so copy out a Call that must outlive the next
    /// BeginFrame.
    /// </summary>
    public List<Call> Calls { get; } = new();

    public List<(Vector2 A, Vector2 B, Vector2 C)> Triangles { get; } = new();

    /// <summary>Texts measured since the start; a layout measures, drawing a laid-out text does not.</summary>
    public int Measures { get; private set; }

    public void BeginFrame(Color clear)
    {
        // Measures is not reset here; it keeps counting across frames.
        Calls.Clear();
        Triangles.Clear();
    }

    /// <summary>
    /// Pivot, rotation and flips are not recorded, so a test cannot check them through Calls.
    /// </summary>
    public void DrawTexture(Texture texture, RectF region, Vector2 position, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Color tint) =>
        Calls.Add(new Call("texture", position, size, tint, Region: region, Texture: texture));

    public void DrawShape(ShapeKind shape, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color color) =>
        Calls.Add(new Call(shape.ToString(), position, size, color));

    /// <summary>
    /// Size holds the vector from start to end, and the thickness is dropped.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Calls.Add(new Call("line", from, to - from, color));

    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Goes into both lists: Triangles keeps all three corners for the area, Calls keeps the
        // drawing order with the first corner only.
        Triangles.Add((a, b, c));
        Calls.Add(new Call("triangle", a, Vector2.Zero, color));
    }

    public void DrawTexturedTriangle(Texture texture, Vector2 a, Vector2 b, Vector2 c, Vector2 texelA, Vector2 texelB, Vector2 texelC, Color tint)
    {
        Triangles.Add((a, b, c));
        Calls.Add(new Call("textured triangle", a, Vector2.Zero, tint, Texture: texture));
    }

    /// <summary>
    /// Only the font size is known here, so it goes into Size.Y and X stays 0.
    /// </summary>
    public void DrawText(Font font, string text, Vector2 topLeft, float size, Color color) =>
        Calls.Add(new Call("text", topLeft, new Vector2(0f, size), color, text));

    public Vector2 MeasureText(Font font, string text, float size)
    {
        Measures++;
        // Five characters at size 20 measure 50 x 20.
        return new(text.Length * size * 0.5f, size);
    }

    public void BeginClip(RectF screenRect) => Calls.Add(new Call("clip", new Vector2(screenRect.X, screenRect.Y), new Vector2(screenRect.Width, screenRect.Height), Color.Clear));

    public void EndClip() => Calls.Add(new Call("endclip", Vector2.Zero, Vector2.Zero, Color.Clear));

    public void EndFrame()
    {
    }

    /// <summary>Total area of the triangles drawn, whatever their winding.</summary>
    public float TriangleArea()
    {
        float sum = 0f;
        foreach ((Vector2 a, Vector2 b, Vector2 c) in Triangles)
        {
            Vector2 ab = b - a;
            Vector2 ac = c - a;
            // Half the cross product of two edges; Abs removes the sign that winding gives.
            // Corners (0,0), (4,0), (0,3) give 12 / 2 = 6. Overlapping triangles are counted
            // separately.
            sum += MathF.Abs((ab.X * ac.Y) - (ab.Y * ac.X)) / 2f;
        }

        return sum;
    }

    internal readonly record struct Call(string Kind, Vector2 Position, Vector2 Size, Color Color, string? Text = null, RectF Region = default, Texture? Texture = null);
}
