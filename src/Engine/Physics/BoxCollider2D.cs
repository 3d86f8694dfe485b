using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A rectangle centred on the collider's offset. It turns with the object: contacts and queries use the true
/// rotated rectangle, not the box around it; <see cref="Collider2D.Bounds"/> is the box around it.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's local units, before its scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set => _size = new Vector2(NonNegative(value.X), NonNegative(value.Y));
    }

    internal override void BuildShape(Vector2 center, float cos, float sin, Vector2 scale, out WorldShape shape) =>
        shape = WorldShape.Box(center, _size * scale * 0.5f, cos, sin);
}
