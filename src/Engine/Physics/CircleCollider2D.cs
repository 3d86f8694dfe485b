using System.Numerics;

namespace Engine.Physics;

/// <summary>A circle centred on the collider's offset. It stays round under a non-uniform scale, taking the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public CircleCollider2D()
        : base(isCircle: true, new Vector2(0.5f, 0f))
    {
    }

    /// <summary>Radius in the object's local units, before its scale.</summary>
    public float Radius
    {
        get => _shapeSize.X;
        set
        {
            _shapeSize = new Vector2(NonNegative(value), 0f);
            Physics2D.ShapeChanged(this);
        }
    }
}
