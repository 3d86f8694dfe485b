using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A rectangle centred on the collider's offset. It turns with the object: contacts and queries use the true
/// rotated rectangle, not the box around it; <see cref="Collider2D.Bounds"/> is the box around it.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    public BoxCollider2D()
        : base(isCircle: false, Vector2.One)
    {
    }

    /// <summary>Width and height in the object's local units, before its scale.</summary>
    public Vector2 Size
    {
        get => _shapeSize;
        set
        {
            _shapeSize = new Vector2(NonNegative(value.X), NonNegative(value.Y));
            Physics2D.ShapeChanged(this);
        }
    }
}
