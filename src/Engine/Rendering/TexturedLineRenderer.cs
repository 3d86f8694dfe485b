using System.Numerics;
using Engine.Timing;

namespace Engine.Rendering;

/// <summary>
/// A line through world points drawn as a textured band of <see cref="Width"/> world units (beams, lasers). The
/// texture's height runs along each segment from its first point to its next and its width across the band; it
/// repeats <see cref="TilesPerUnit"/> times per world unit of length (so a longer beam shows more copies, not a
/// stretched one) and slides along the line by <see cref="Offset"/> (texture units, kept in [0, 1)), which
/// <see cref="ScrollSpeed"/> advances each frame. Without a texture it draws plain lines of its colour.
/// </summary>
public sealed class TexturedLineRenderer : Renderer
{
    private Vector3[] _points = new Vector3[2];
    private float _offset;

    public Texture? Texture { get; set; }

    public int PositionCount
    {
        get => _points.Length;
        set
        {
            if (value != _points.Length)
            {
                Array.Resize(ref _points, Math.Max(0, value));
            }
        }
    }

    public float Width { get; set; } = 0.2f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Copies of the texture per world unit along the line; 0 or less stretches one copy over each segment.</summary>
    public float TilesPerUnit { get; set; } = 1f;

    /// <summary>The texture's slide along the line, in texture units; raising it moves the picture toward the line's start.</summary>
    public float Offset
    {
        get => _offset;
        set => _offset = Wrap(value);
    }

    /// <summary>Texture units per second added to <see cref="Offset"/> each frame (game time unless <see cref="UseRealTime"/>).</summary>
    public float ScrollSpeed { get; set; }

    public bool UseRealTime { get; set; }

    public void SetPosition(int index, Vector3 point) => _points[index] = point;

    public Vector3 GetPosition(int index) => _points[index];

    /// <summary>The length of the line in world units.</summary>
    public float Length()
    {
        float length = 0f;
        for (int i = 1; i < _points.Length; i++)
        {
            length += Vector3.Distance(_points[i - 1], _points[i]);
        }

        return length;
    }

    /// <summary>How many copies of the texture a segment of <paramref name="length"/> world units shows.</summary>
    public float TilesFor(float length) => TilesPerUnit > 0f ? length * TilesPerUnit : 1f;

    protected override void LateUpdate()
    {
        if (ScrollSpeed != 0f)
        {
            Offset = _offset + (ScrollSpeed * (UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime));
        }
    }

    internal override void Draw(IRenderBackend backend, Camera camera)
    {
        if (_points.Length < 2 || Color.A <= 0f)
        {
            return;
        }

        for (int i = 1; i < _points.Length; i++)
        {
            Vector3 a = camera.WorldToScreenPoint(_points[i - 1]);
            Vector3 b = camera.WorldToScreenPoint(_points[i]);
            if (!camera.Orthographic && (a.Z < 0f || b.Z < 0f))
            {
                continue;
            }

            var from = new Vector2(a.X, a.Y);
            var to = new Vector2(b.X, b.Y);
            float pixels = Vector2.Distance(from, to);
            if (pixels <= 0f)
            {
                continue;
            }

            float widthPx = Math.Max(1f, Width * camera.PixelsPerUnitAt((a.Z + b.Z) / 2f));
            if (Texture == null)
            {
                backend.DrawLine(from, to, widthPx, Color);
                continue;
            }

            // The band's up axis points along the segment: rotation is the segment's angle from screen up, counter-clockwise.
            Vector2 d = to - from;
            float rotation = MathF.Atan2(-d.X, d.Y) * (180f / MathF.PI);
            float tiles = TilesFor(Vector3.Distance(_points[i - 1], _points[i]));
            backend.DrawTextureRepeated(Texture, new Vector2(0f, _offset), new Vector2(1f, tiles), from, new Vector2(widthPx, pixels), new Vector2(0.5f, 0f), rotation, Color);
        }
    }

    private static float Wrap(float v)
    {
        if (!float.IsFinite(v))
        {
            return 0f;
        }

        float w = v - MathF.Floor(v);
        return w >= 1f ? 0f : w;
    }
}
