/*
 * Sits between the game and the real renderer, forwarding each call unchanged. While Recording is
 * on, draws that can be expressed as one quad go through Keep into a growing array, and the rest
 * only raise a counter through Other. BeginFrame starts the list again, so after a recorded frame
 * Quads holds that frame alone, in draw order.
 */
using System.Numerics;
using Engine.Rendering;

namespace Bench.Window;

/// <summary>
/// Passes every draw to the real backend and, while <see cref="Recording"/>, keeps the frame's textured quads and plain
/// shapes in order, so a plain program can replay exactly what the game drew. It allocates nothing once its arrays have
/// grown to a frame's size.
/// </summary>
internal sealed class DrawRecorder(IRenderBackend inner) : IRenderBackend
{
    /// <summary>
    /// Only the first Count entries belong to the current recording; later ones may be left over
    /// from a longer frame.
    /// </summary>
    private Quad[] _quads = new Quad[1024];

    public bool Recording { get; set; }

    public int Count { get; private set; }

    /// <summary>Draws that are not quads (text, lines, triangles): the replay leaves them out, so they are counted.</summary>
    public int Others { get; private set; }

    /// <summary>
    /// A view into the live array, not a copy: the next recorded frame overwrites it, so call
    /// ToArray to keep the quads.
    /// </summary>
    public ReadOnlySpan<Quad> Quads => _quads.AsSpan(0, Count);

    public void BeginFrame(Color clear)
    {
        // With recording off the counters are left alone, so the last recorded frame can still be
        // read while further frames are drawn. Switch Recording on between frames, or new quads
        // are added after the old ones.
        if (Recording)
        {
            Count = 0;
            Others = 0;
        }

        inner.BeginFrame(clear);
    }

    public void DrawTexture(Texture texture, RectF region, Vector2 position, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Color tint)
    {
        Keep(new Quad(texture, region, position, size, pivot, rotation, flipX, flipY, tint, ShapeKind.Texture));
        inner.DrawTexture(texture, region, position, size, pivot, rotation, flipX, flipY, tint);
    }

    public void DrawTextureRepeated(Texture texture, Vector2 uvOffset, Vector2 tiling, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color tint)
    {
        // The offset and tiling are turned into a source region here, so a repeated texture is
        // stored like any other quad and needs no case of its own on replay.
        Keep(new Quad(texture, IRenderBackend.RepeatedRegion(texture, uvOffset, tiling), position, size, pivot, rotation, false, false, tint, ShapeKind.Texture));
        inner.DrawTextureRepeated(texture, uvOffset, tiling, position, size, pivot, rotation, tint);
    }

    public void DrawShape(ShapeKind shape, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color color)
    {
        // A null texture marks a plain shape, whose region is unused.
        Keep(new Quad(null, default, position, size, pivot, rotation, false, false, color, shape));
        inner.DrawShape(shape, position, size, pivot, rotation, color);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        Other();
        inner.DrawLine(from, to, thickness, color);
    }

    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Other();
        inner.DrawTriangle(a, b, c, color);
    }

    public void DrawTexturedTriangle(Texture texture, Vector2 a, Vector2 b, Vector2 c, Vector2 texelA, Vector2 texelB, Vector2 texelC, Color tint)
    {
        Other();
        inner.DrawTexturedTriangle(texture, a, b, c, texelA, texelB, texelC, tint);
    }

    public void DrawText(Font font, string text, Vector2 topLeft, float size, Color color)
    {
        Other();
        inner.DrawText(font, text, topLeft, size, color);
    }

    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color)
    {
        Other();
        inner.DrawText(font, text, topLeft, size, color);
    }

    public Vector2 MeasureText(Font font, string text, float size) => inner.MeasureText(font, text, size);

    public Vector2 MeasureText(Font font, ReadOnlySpan<char> text, float size) => inner.MeasureText(font, text, size);

    public void BeginClip(RectF screenRect) => inner.BeginClip(screenRect);

    public void EndClip() => inner.EndClip();

    public void EndFrame() => inner.EndFrame();

    private void Keep(in Quad quad)
    {
        if (!Recording)
        {
            return;
        }

        if (Count == _quads.Length)
        {
            // Doubling keeps growth rare: the 1025th quad takes the array from 1024 to 2048
            // entries, and it never shrinks, so later frames of that size allocate nothing.
            Array.Resize(ref _quads, Count * 2);
        }

        _quads[Count++] = quad;
    }

    private void Other()
    {
        if (Recording)
        {
            Others++;
        }
    }

    internal readonly record struct Quad(Texture? Texture, RectF Region, Vector2 Position, Vector2 Size, Vector2 Pivot, float Rotation, bool FlipX, bool FlipY, Color Tint, ShapeKind Shape);
}
