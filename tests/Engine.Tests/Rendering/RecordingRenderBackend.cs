/*
 * Turns draw calls back into readable names so a test can compare the drawing order with a list of
 * strings. A test first ties a screen position to a name through Name; Record then looks up the
 * position of each texture, shape or line, while text is logged as itself. BeginFrame empties the
 * list, so Drawn holds one frame.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Remembers the order of what was drawn (by sprite or text name) in the last frame; allocation-free after warm-up.</summary>
internal sealed class RecordingRenderBackend : IRenderBackend
{
    /// <summary>
    /// Keys match only on exactly equal floats, so a name must be registered with the very position
    /// that will be drawn.
    /// </summary>
    private readonly Dictionary<Vector2, string> _namesByPosition = new();

    public List<string> Drawn { get; } = new(64);

    public void Name(Vector2 screenPosition, string name) => _namesByPosition[screenPosition] = name;

    public void BeginFrame(Color clear) => Drawn.Clear();

    public void DrawTexture(Texture texture, RectF region, Vector2 position, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Color tint) =>
        Record(position);

    public void DrawShape(ShapeKind shape, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color color) => Record(position);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Record(from);

    public void DrawText(Font font, string text, Vector2 topLeft, float size, Color color) => Drawn.Add(text);

    /// <summary>
    /// A fixed half font size per character: three characters at size 20 measure 30 by 20.
    /// </summary>
    public Vector2 MeasureText(Font font, string text, float size) => new(text.Length * size * 0.5f, size);

    public void BeginClip(RectF screenRect)
    {
    }

    public void EndClip()
    {
    }

    public void EndFrame()
    {
    }

    /// <summary>
    /// A position without a name is logged as "?", so an unexpected draw still shows up in the
    /// list.
    /// </summary>
    private void Record(Vector2 position) => Drawn.Add(_namesByPosition.TryGetValue(position, out string? name) ? name : "?");
}
