using System.Numerics;

namespace Engine.Rendering;

/// <summary>A line through world points (two for most uses), drawn with a width in world units.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _points = new Vector3[2];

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

    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    /// <summary>When true the points are in world space; otherwise relative to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public void SetPosition(int index, Vector3 point) => _points[index] = point;

    public Vector3 GetPosition(int index) => _points[index];

    internal override void Draw(IRenderBackend backend, Camera camera)
    {
        if (_points.Length < 2 || Color.A <= 0f)
        {
            return;
        }

        Vector3 prev = Screen(camera, _points[0]);
        for (int i = 1; i < _points.Length; i++)
        {
            Vector3 next = Screen(camera, _points[i]);
            float px = Width * camera.PixelsPerUnitAt(next.Z);
            backend.DrawLine(new Vector2(prev.X, prev.Y), new Vector2(next.X, next.Y), Math.Max(1f, px), Color);
            prev = next;
        }
    }

    private Vector3 Screen(Camera camera, Vector3 p) => camera.WorldToScreenPoint(UseWorldSpace ? p : Transform.TransformPoint(p));
}
