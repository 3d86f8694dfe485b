namespace Game.Enemies.Spawning;

/// <summary>How a path's curve runs between its nodes: through them (Hermite) or smoothed past them (B-spline).</summary>
public enum SplineInterpolation
{
    Hermite = 0,
    BSpline = 1,
}

/// <summary>The tangents of a Hermite path: normalised node differences, the differences themselves, or the nodes' forward axis; all times the tension.</summary>
public enum SplineTangentMode
{
    UseNormalizedTangents = 0,
    UseTangents = 1,
    UseNodeForwardVector = 2,
}
