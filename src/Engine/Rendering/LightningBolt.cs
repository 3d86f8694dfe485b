using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Engine.Rendering;

/// <summary>
/// A lightning bolt between two points: a jagged line of <see cref="Segments"/> pieces whose inner corners are pushed
/// sideways by up to <see cref="Jitter"/> world units (tapering to 0 at both ends), drawn as a wide faint glow with a
/// thin bright core. The corners are drawn afresh every <see cref="Interval"/> seconds (game time unless
/// <see cref="UseRealTime"/>), so the bolt flickers. The end points are the two transforms when set, else
/// <see cref="From"/> and <see cref="To"/>. Its corners live in one array, so a running bolt allocates nothing.
/// </summary>
public sealed class LightningBolt : Renderer
{
    private float[] _corners = Array.Empty<float>();
    private int _segments = 8;
    private float _sinceRedraw;
    private bool _dirty = true;

    public Transform? FromAnchor { get; set; }

    public Transform? ToAnchor { get; set; }

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    /// <summary>Pieces of the bolt, at least 1.</summary>
    public int Segments
    {
        get => _segments;
        set
        {
            _segments = Math.Max(1, value);
            _dirty = true;
        }
    }

    /// <summary>The largest sideways push of a corner, world units.</summary>
    public float Jitter { get; set; } = 0.25f;

    /// <summary>Seconds between two new shapes; 0 or less draws a new one every frame.</summary>
    public float Interval { get; set; } = 0.05f;

    public bool UseRealTime { get; set; }

    public float Width { get; set; } = 0.06f;

    public float GlowWidth { get; set; } = 0.22f;

    public Color Color { get; set; } = Color.White;

    public Color GlowColor { get; set; } = new(0.5f, 0.85f, 1f, 0.35f);

    /// <summary>The bolt's start point in world units.</summary>
    public Vector3 StartPoint => FromAnchor != null ? FromAnchor.Position : From;

    public Vector3 EndPoint => ToAnchor != null ? ToAnchor.Position : To;

    /// <summary>Sideways push of corner <paramref name="i"/> (0 and <see cref="Segments"/> are the ends, never pushed), as a fraction of <see cref="Jitter"/>.</summary>
    public float CornerOffset(int i)
    {
        EnsureCorners();
        return i > 0 && i < _segments ? _corners[i] : 0f;
    }

    /// <summary>The world point of corner <paramref name="i"/>, from the bolt's start (0) to its end (<see cref="Segments"/>).</summary>
    public Vector3 Corner(int i)
    {
        EnsureCorners();
        Vector3 a = StartPoint;
        Vector3 b = EndPoint;
        var along = new Vector2(b.X - a.X, b.Y - a.Y);
        float length = along.Length();
        Vector2 side = length > 0f ? new Vector2(-along.Y, along.X) / length : Vector2.Zero;
        float t = i / (float)_segments;
        float taper = MathF.Sin(t * MathF.PI);
        Vector2 p = new Vector2(a.X, a.Y) + (along * t) + (side * (CornerOffset(i) * Jitter * taper));
        return new Vector3(p.X, p.Y, a.Z + ((b.Z - a.Z) * t));
    }

    /// <summary>Draws a new shape now.</summary>
    public void Redraw()
    {
        EnsureCorners();
        for (int i = 1; i < _segments; i++)
        {
            _corners[i] = Rng.Range(-1f, 1f);
        }

        _sinceRedraw = 0f;
    }

    protected override void LateUpdate()
    {
        _sinceRedraw += UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (_dirty || _sinceRedraw >= Interval)
        {
            Redraw();
        }
    }

    internal override void Draw(IRenderBackend backend, Camera camera)
    {
        if (Color.A <= 0f && GlowColor.A <= 0f)
        {
            return;
        }

        DrawPass(backend, camera, GlowWidth, GlowColor);
        DrawPass(backend, camera, Width, Color);
    }

    private void DrawPass(IRenderBackend backend, Camera camera, float width, Color color)
    {
        if (color.A <= 0f || width <= 0f)
        {
            return;
        }

        Vector3 prev = camera.WorldToScreenPoint(Corner(0));
        for (int i = 1; i <= _segments; i++)
        {
            Vector3 next = camera.WorldToScreenPoint(Corner(i));
            if (camera.Orthographic || (prev.Z >= 0f && next.Z >= 0f))
            {
                float px = Math.Max(1f, width * camera.PixelsPerUnitAt(next.Z));
                backend.DrawLine(new Vector2(prev.X, prev.Y), new Vector2(next.X, next.Y), px, color);
            }

            prev = next;
        }
    }

    private void EnsureCorners()
    {
        if (_corners.Length != _segments + 1)
        {
            _corners = new float[_segments + 1];
            _dirty = true;
        }

        if (_dirty)
        {
            _dirty = false;
            for (int i = 1; i < _segments; i++)
            {
                _corners[i] = Rng.Range(-1f, 1f);
            }
        }
    }
}
