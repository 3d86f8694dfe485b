using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>
/// Keeps every draw call of a frame so tests can see what reached the screen. It leaves repeated draws to the
/// interface's fallback, so they arrive as texture draws with a region beyond the texture.
/// </summary>
internal sealed class RecordingBackend : IRenderBackend
{
    public List<TextureDraw> Textures { get; } = new();

    public List<ShapeDraw> Shapes { get; } = new();

    public List<LineDraw> Lines { get; } = new();

    /// <summary>Adds an orthographic camera at the origin looking at z = 0 (size 5: 96 pixels per unit on the default screen).</summary>
    public static Camera AddCamera()
    {
        var go = new GameObject("camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        return go.AddComponent<Camera>();
    }

    /// <summary>Draws the world as the host's render step would, keeping only this frame's calls.</summary>
    public RecordingBackend Render()
    {
        Textures.Clear();
        Shapes.Clear();
        Lines.Clear();
        RenderWorld.Render(this);
        return this;
    }

    public void BeginFrame(Color clear)
    {
    }

    public void DrawTexture(Texture texture, RectF region, Vector2 position, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Color tint) =>
        Textures.Add(new TextureDraw(texture, region, position, size, rotation, flipX, flipY, tint));

    public void DrawShape(ShapeKind shape, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color color) =>
        Shapes.Add(new ShapeDraw(shape, position, size, rotation, color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Lines.Add(new LineDraw(from, to, thickness, color));

    public void DrawText(Font font, string text, Vector2 topLeft, float size, Color color)
    {
    }

    public Vector2 MeasureText(Font font, string text, float size) => Vector2.Zero;

    public void BeginClip(RectF screenRect)
    {
    }

    public void EndClip()
    {
    }

    public void EndFrame()
    {
    }

    internal readonly record struct TextureDraw(Texture Texture, RectF Region, Vector2 Position, Vector2 Size, float Rotation, bool FlipX, bool FlipY, Color Tint);

    internal readonly record struct ShapeDraw(ShapeKind Shape, Vector2 Position, Vector2 Size, float Rotation, Color Color);

    internal readonly record struct LineDraw(Vector2 From, Vector2 To, float Thickness, Color Color);
}
