using System.Numerics;

namespace Engine.Physics;

/// <summary>What a ray met: the collider, the world point where the ray enters it and the distance from the ray's origin. A miss has no collider.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, float distance)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
    }

    public Collider2D? Collider { get; }

    public Vector2 Point { get; }

    /// <summary>0 when the ray starts inside the collider.</summary>
    public float Distance { get; }

    public bool IsHit => Collider != null;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;

    public override string ToString() => IsHit ? Collider!.Name + " at " + Point + " (" + Distance + ")" : "miss";
}
