using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collider's shape placed in the world: an oriented box (centre, unit x axis, half size) or a circle (centre, radius),
/// with its axis-aligned bounds. Edges count as touching, the same as for points on an edge.
/// </summary>
internal struct WorldShape
{
    public bool IsCircle;
    public Vector2 Center;

    /// <summary>The box's local x axis in the world (unit length); its y axis is this turned a quarter counter-clockwise.</summary>
    public Vector2 AxisX;

    public Vector2 HalfSize;
    public float Radius;
    public Vector2 Min;
    public Vector2 Max;

    public readonly Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    /// <summary>False for shapes pushed to infinity or NaN by a broken transform; those take part in nothing.</summary>
    public readonly bool IsFinite => float.IsFinite(Min.X) && float.IsFinite(Min.Y) && float.IsFinite(Max.X) && float.IsFinite(Max.Y);

    public static WorldShape Circle(Vector2 center, float radius)
    {
        var extent = new Vector2(radius, radius);
        return new WorldShape { IsCircle = true, Center = center, AxisX = Vector2.UnitX, Radius = radius, Min = center - extent, Max = center + extent };
    }

    public static WorldShape Box(Vector2 center, Vector2 halfSize, float cos, float sin)
    {
        float ac = MathF.Abs(cos);
        float asn = MathF.Abs(sin);
        var extent = new Vector2((ac * halfSize.X) + (asn * halfSize.Y), (asn * halfSize.X) + (ac * halfSize.Y));
        return new WorldShape { Center = center, AxisX = new Vector2(cos, sin), HalfSize = halfSize, Min = center - extent, Max = center + extent };
    }

    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public readonly bool Overlaps(in WorldShape other)
    {
        if (IsCircle)
        {
            return other.IsCircle ? CircleCircle(in this, in other) : BoxCircle(in other, in this);
        }

        return other.IsCircle ? BoxCircle(in this, in other) : BoxBox(in this, in other);
    }

    public readonly bool Contains(Vector2 point)
    {
        Vector2 d = point - Center;
        if (IsCircle)
        {
            return d.LengthSquared() <= Radius * Radius;
        }

        return MathF.Abs(Vector2.Dot(d, AxisX)) <= HalfSize.X && MathF.Abs(Vector2.Dot(d, AxisY)) <= HalfSize.Y;
    }

    /// <summary>Where a ray with unit direction first meets the shape within maxDistance; a ray that starts inside meets it at 0.</summary>
    public readonly bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        return IsCircle ? RayCircle(origin, direction, maxDistance, out distance) : RayBox(origin, direction, maxDistance, out distance);
    }

    private readonly bool RayCircle(Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        distance = 0f;
        Vector2 m = origin - Center;
        float c = m.LengthSquared() - (Radius * Radius);
        if (c <= 0f)
        {
            return true;
        }

        float b = Vector2.Dot(m, direction);
        if (b > 0f)
        {
            return false;
        }

        float discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return false;
        }

        distance = -b - MathF.Sqrt(discriminant);
        return distance <= maxDistance;
    }

    private readonly bool RayBox(Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        Vector2 axisY = AxisY;
        Vector2 d = origin - Center;
        float enter = 0f;
        float leave = maxDistance;
        distance = 0f;
        if (!Slab(Vector2.Dot(d, AxisX), Vector2.Dot(direction, AxisX), HalfSize.X, ref enter, ref leave)
            || !Slab(Vector2.Dot(d, axisY), Vector2.Dot(direction, axisY), HalfSize.Y, ref enter, ref leave))
        {
            return false;
        }

        distance = enter;
        return true;
    }

    /// <summary>Narrows the ray's [enter, leave] interval to the part between the two faces of one axis.</summary>
    private static bool Slab(float start, float step, float half, ref float enter, ref float leave)
    {
        if (step == 0f)
        {
            return MathF.Abs(start) <= half;
        }

        float t1 = (-half - start) / step;
        float t2 = (half - start) / step;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        enter = MathF.Max(enter, t1);
        leave = MathF.Min(leave, t2);
        return enter <= leave;
    }

    private static bool CircleCircle(in WorldShape a, in WorldShape b)
    {
        float reach = a.Radius + b.Radius;
        return Vector2.DistanceSquared(a.Center, b.Center) <= reach * reach;
    }

    private static bool BoxCircle(in WorldShape box, in WorldShape circle)
    {
        Vector2 d = circle.Center - box.Center;
        float x = Vector2.Dot(d, box.AxisX);
        float y = Vector2.Dot(d, box.AxisY);
        float dx = x - Math.Clamp(x, -box.HalfSize.X, box.HalfSize.X);
        float dy = y - Math.Clamp(y, -box.HalfSize.Y, box.HalfSize.Y);
        return (dx * dx) + (dy * dy) <= circle.Radius * circle.Radius;
    }

    /// <summary>Separating axes: the two boxes are apart if their shadows on one of the four face normals do not meet.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Vector2 d = b.Center - a.Center;
        Vector2 ax = a.AxisX;
        Vector2 ay = a.AxisY;
        Vector2 bx = b.AxisX;
        Vector2 by = b.AxisY;
        float xx = MathF.Abs(Vector2.Dot(ax, bx));
        float xy = MathF.Abs(Vector2.Dot(ax, by));
        float yx = MathF.Abs(Vector2.Dot(ay, bx));
        float yy = MathF.Abs(Vector2.Dot(ay, by));
        return MathF.Abs(Vector2.Dot(d, ax)) <= a.HalfSize.X + (b.HalfSize.X * xx) + (b.HalfSize.Y * xy)
            && MathF.Abs(Vector2.Dot(d, ay)) <= a.HalfSize.Y + (b.HalfSize.X * yx) + (b.HalfSize.Y * yy)
            && MathF.Abs(Vector2.Dot(d, bx)) <= b.HalfSize.X + (a.HalfSize.X * xx) + (a.HalfSize.Y * yx)
            && MathF.Abs(Vector2.Dot(d, by)) <= b.HalfSize.Y + (a.HalfSize.X * xy) + (a.HalfSize.Y * yy);
    }
}
