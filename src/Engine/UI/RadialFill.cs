using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The outline of a radial fill in the unit square (0..1, y up): the centre followed by boundary points, to be drawn
/// as a triangle fan. A square keeps its corners exact; an ellipse is sampled every few degrees.
/// </summary>
internal static class RadialFill
{
    /// <summary>Large enough for a full ellipse at <see cref="ArcStepDegrees"/> plus centre and both ends.</summary>
    public const int MaxPoints = 48;

    private const float ArcStepDegrees = 10f;

    /// <summary>Writes the fan into <paramref name="points"/> and returns how many it wrote (0 when nothing is filled).</summary>
    public static int Build(float amount, FillOrigin origin, bool clockwise, bool ellipse, Span<Vector2> points)
    {
        if (!(amount > 0f))
        {
            return 0;
        }

        float sweep = Math.Min(amount, 1f) * 360f;
        float start = StartAngle(origin);
        float dir = clockwise ? -1f : 1f;
        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);

        if (ellipse)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(sweep / ArcStepDegrees));
            for (int i = 0; i <= steps; i++)
            {
                points[n++] = OnEllipse(start + (dir * sweep * i / steps));
            }

            return n;
        }

        points[n++] = OnSquare(start);

        // The corners sit at 45 + 90k degrees; take the first one past the start in the sweep's direction.
        float corner = clockwise ? (MathF.Ceiling((start - 45f) / 90f) * 90f) + 45f - 90f : (MathF.Floor((start - 45f) / 90f) * 90f) + 45f + 90f;
        while (MathF.Abs(corner - start) < sweep)
        {
            points[n++] = OnSquare(corner);
            corner += dir * 90f;
        }

        points[n++] = OnSquare(start + (dir * sweep));
        return n;
    }

    private static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    private static Vector2 OnEllipse(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(0.5f + (0.5f * MathF.Cos(r)), 0.5f + (0.5f * MathF.Sin(r)));
    }

    private static Vector2 OnSquare(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        float reach = 0.5f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(Math.Clamp(0.5f + (c * reach), 0f, 1f), Math.Clamp(0.5f + (s * reach), 0f, 1f));
    }
}
