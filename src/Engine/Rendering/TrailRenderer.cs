using System.Numerics;
using Clock = Engine.Timing.Time;

namespace Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object: the object's past world positions of the last <see cref="Time"/> seconds, drawn
/// as a polyline from the object back to the oldest point, narrowing to <see cref="EndWidth"/> and fading to
/// <see cref="EndColor"/> (transparent by default) with age. Points sit in a fixed ring; when it is full the oldest
/// point goes first. A trail starts empty whenever it is enabled, so a pooled object does not streak from where it was.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private TrailPoint[] _points = new TrailPoint[64];
    private int _newest = -1;
    private int _count;

    /// <summary>How long a point stays, in seconds.</summary>
    public float Time { get; set; } = 0.5f;

    /// <summary>Width in world units at the object.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Width at the oldest end; null keeps <see cref="Width"/> all along.</summary>
    public float? EndWidth { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Colour at the oldest end; null fades <see cref="Color"/> to transparent.</summary>
    public Color? EndColor { get; set; }

    /// <summary>A new point is kept only once the object is this far (world units) from the newest one.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>While false no points are added and the trail shrinks away.</summary>
    public bool Emitting { get; set; } = true;

    public bool UseRealTime { get; set; }

    /// <summary>How many points the ring holds; changing it empties the trail.</summary>
    public int Capacity
    {
        get => _points.Length;
        set
        {
            int capacity = Math.Max(2, value);
            if (capacity != _points.Length)
            {
                _points = new TrailPoint[capacity];
                Clear();
            }
        }
    }

    public int PointCount => _count;

    /// <summary>A kept point by age: 0 is the newest.</summary>
    public Vector3 GetPoint(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        return _points[Slot(index)].Position;
    }

    public void Clear()
    {
        _count = 0;
        _newest = -1;
    }

    protected override void OnEnable() => Clear();

    protected override void LateUpdate()
    {
        double now = Now;
        while (_count > 0 && now - _points[Slot(_count - 1)].Stamp > Time)
        {
            _count--;
        }

        if (!Emitting)
        {
            return;
        }

        Vector3 position = Transform.Position;
        if (_count > 0 && Vector3.DistanceSquared(position, _points[_newest].Position) < MinVertexDistance * MinVertexDistance)
        {
            return;
        }

        _newest = (_newest + 1) % _points.Length;
        _points[_newest] = new TrailPoint(position, now);
        _count = Math.Min(_count + 1, _points.Length);
    }

    internal override void Draw(IRenderBackend backend, Camera camera)
    {
        if (_count == 0 || Time <= 0f)
        {
            return;
        }

        double now = Now;
        Color endColor = EndColor ?? Color.WithAlpha(0f);
        float endWidth = EndWidth ?? Width;

        // While emitting the ribbon reaches the object itself, so it does not lag a point behind.
        Vector3 from = Emitting ? Transform.Position : _points[_newest].Position;
        float fromAge = 0f;
        for (int i = 0; i < _count; i++)
        {
            TrailPoint point = _points[Slot(i)];
            float age = Math.Clamp((float)((now - point.Stamp) / Time), 0f, 1f);
            if (point.Position != from)
            {
                float mid = (fromAge + age) / 2f;
                Vector3 a = camera.WorldToScreenPoint(from);
                Vector3 b = camera.WorldToScreenPoint(point.Position);
                float px = (Width + ((endWidth - Width) * mid)) * camera.PixelsPerUnitAt(b.Z);
                backend.DrawLine(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), Math.Max(1f, px), Color.Lerp(Color, endColor, mid));
            }

            from = point.Position;
            fromAge = age;
        }
    }

    private double Now => UseRealTime ? Clock.RealtimeSinceStartup : Clock.GameTime;

    private int Slot(int age) => (_newest - age + _points.Length) % _points.Length;

    private readonly record struct TrailPoint(Vector3 Position, double Stamp);
}
