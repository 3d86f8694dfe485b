using System.Numerics;
using Engine.Diagnostics;

namespace Game.Enemies.Spawning;

/// <summary>
/// A flight path of the bonus-level boxes, authored in the fever assets as a list of world points. A path of n nodes
/// has n - 1 segments (n when closed); each segment's share of the whole is measured once from six points along it,
/// so a parameter from 0 to 1 runs the path at a roughly even pace. Nodes that repeat the one before are dropped when
/// the path is prepared, and a path left with fewer than two nodes is unusable: it answers the zero vector, which
/// the movers ignore.
/// </summary>
public sealed class Spline
{
    private const float SampleStep = 0.2f;

    public SplineInterpolation interpolationMode = SplineInterpolation.Hermite;
    public SplineTangentMode tangentMode = SplineTangentMode.UseTangents;
    public float tension = 0.5f;
    public bool autoClose;

    /// <summary>The nodes as [x, y] pairs in world units, in flight order.</summary>
    public float[][] nodes = Array.Empty<float[]>();

    private Vector3[] _points = Array.Empty<Vector3>();
    private float[] _subSegmentLength = Array.Empty<float>();
    private float[] _subSegmentPosition = Array.Empty<float>();
    private bool _prepared;

    public float splineLength { get; private set; }

    /// <summary>The nodes kept after preparing.</summary>
    public int NodeCount
    {
        get
        {
            Prepare();
            return _points.Length;
        }
    }

    public int SegmentCount
    {
        get
        {
            Prepare();
            return _subSegmentLength.Length;
        }
    }

    /// <summary>A path of at least two distinct nodes.</summary>
    public bool IsUsable
    {
        get
        {
            Prepare();
            return _subSegmentLength.Length > 0 && splineLength > 0f;
        }
    }

    /// <summary>A fresh copy of the authored data; the copy measures itself on first use.</summary>
    public Spline Copy() => new()
    {
        interpolationMode = interpolationMode,
        tangentMode = tangentMode,
        tension = tension,
        autoClose = autoClose,
        nodes = nodes,
    };

    /// <summary>Reads the nodes, drops repeats and measures the segments; the problems found are logged under <paramref name="name"/>.</summary>
    public void Prepare(string name = "path")
    {
        if (_prepared)
        {
            return;
        }

        _prepared = true;
        var points = new List<Vector3>(nodes.Length);
        for (int i = 0; i < nodes.Length; i++)
        {
            float[]? xy = nodes[i];
            if (xy == null || xy.Length < 2 || !float.IsFinite(xy[0]) || !float.IsFinite(xy[1]))
            {
                Log.Warning(name + ": node " + i + " is not an [x, y] pair; it is left out");
                continue;
            }

            var p = new Vector3(xy[0], xy[1], 0f);
            if (points.Count > 0 && points[^1] == p)
            {
                Log.Warning(name + ": node " + i + " repeats the node before it; it is left out");
                continue;
            }

            points.Add(p);
        }

        if (autoClose && points.Count > 2 && points[^1] == points[0])
        {
            points.RemoveAt(points.Count - 1);
        }

        _points = points.ToArray();
        if (_points.Length < 2)
        {
            Log.Warning(name + ": fewer than two distinct nodes; the path is unusable");
            _subSegmentLength = Array.Empty<float>();
            _subSegmentPosition = Array.Empty<float>();
            splineLength = 0f;
            return;
        }

        int segments = autoClose ? _points.Length : _points.Length - 1;
        var lengths = new float[segments];
        float total = 0f;
        for (int s = 0; s < segments; s++)
        {
            Vector3 prev = Evaluate(s, 0f);
            float length = 0f;
            for (int k = 1; k <= 5; k++)
            {
                Vector3 next = Evaluate(s, k * SampleStep);
                length += Vector3.Distance(prev, next);
                prev = next;
            }

            lengths[s] = length;
            total += length;
        }

        splineLength = total;
        _subSegmentLength = new float[segments];
        _subSegmentPosition = new float[segments];
        if (total <= 0f)
        {
            Log.Warning(name + ": the path has no length; it is unusable");
            _subSegmentLength = Array.Empty<float>();
            _subSegmentPosition = Array.Empty<float>();
            return;
        }

        float before = 0f;
        for (int s = 0; s < segments; s++)
        {
            _subSegmentLength[s] = lengths[s] / total;
            _subSegmentPosition[s] = before;
            before += _subSegmentLength[s];
        }
    }

    /// <summary>
    /// The point at <paramref name="param"/> (clamped to 0..1; 1 is the very end, where <paramref name="onComplete"/>
    /// runs before the point is worked out). An unusable path gives the zero vector.
    /// </summary>
    public Vector3 GetPositionOnSpline(float param, Action? onComplete = null)
    {
        Prepare();
        int segments = _subSegmentLength.Length;
        if (segments == 0)
        {
            return Vector3.Zero;
        }

        float p = float.IsNaN(param) ? 0f : Math.Clamp(param, 0f, 1f);
        int segment;
        float t;
        if (p <= 0f)
        {
            segment = 0;
            t = 0f;
        }
        else if (p >= 1f)
        {
            segment = segments - 1;
            t = 1f;
        }
        else
        {
            segment = 0;
            for (int i = segments - 1; i >= 0; i--)
            {
                if (_subSegmentPosition[i] < p)
                {
                    segment = i;
                    break;
                }
            }

            // A segment of no share (a bend that doubles back on itself) cannot be divided by; it is passed at its end.
            float share = _subSegmentLength[segment];
            t = share > 0f ? Math.Min(1f, (p - _subSegmentPosition[segment]) / share) : 1f;
        }

        if (onComplete != null && t == 1f && segment == segments - 1)
        {
            onComplete();
        }

        return Evaluate(segment, t);
    }

    private Vector3 Evaluate(int segment, float t)
    {
        int n = _points.Length;
        int i1 = segment;
        int i0;
        int i2;
        int i3;
        if (autoClose)
        {
            i0 = i1 == 0 ? n - 1 : i1 - 1;
            i2 = i1 == n - 1 ? 0 : i1 + 1;
            i3 = (i1 + 2) % n;
        }
        else
        {
            i0 = Math.Max(i1 - 1, 0);
            i2 = Math.Min(i1 + 1, n - 1);
            i3 = Math.Min(i1 + 2, n - 1);
        }

        Vector3 p0 = _points[i0];
        Vector3 p1 = _points[i1];
        Vector3 p2 = _points[i2];
        Vector3 p3 = _points[i3];
        float t2 = t * t;
        float t3 = t2 * t;
        if (interpolationMode == SplineInterpolation.BSpline)
        {
            float u = 1f - t;
            return ((u * u * u / 6f) * p0)
                + (((3f * t3) - (6f * t2) + 4f) / 6f * p1)
                + (((-3f * t3) + (3f * t2) + (3f * t) + 1f) / 6f * p2)
                + (t3 / 6f * p3);
        }

        Vector3 m1;
        Vector3 m2;
        switch (tangentMode)
        {
            case SplineTangentMode.UseNormalizedTangents:
                m1 = Normalised(p2 - p0) * tension;
                m2 = Normalised(p3 - p1) * tension;
                break;
            case SplineTangentMode.UseNodeForwardVector:
                // The nodes are bare points facing the view, so their forward axis is the view's.
                m1 = Vector3.UnitZ * tension;
                m2 = Vector3.UnitZ * tension;
                break;
            default:
                m1 = (p2 - p0) * tension;
                m2 = (p3 - p1) * tension;
                break;
        }

        float h00 = (2f * t3) - (3f * t2) + 1f;
        float h10 = t3 - (2f * t2) + t;
        float h01 = (-2f * t3) + (3f * t2);
        float h11 = t3 - t2;
        return (h00 * p1) + (h10 * m1) + (h01 * p2) + (h11 * m2);
    }

    private static Vector3 Normalised(Vector3 v)
    {
        float length = v.Length();
        return length > 0f ? v / length : Vector3.Zero;
    }
}
