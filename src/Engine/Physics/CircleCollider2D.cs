using System.Numerics;

namespace Engine.Physics;

/// <summary>A circle centred on the collider's offset. It stays round under a non-uniform scale, taking the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local units, before its scale.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = NonNegative(value);
    }

    internal override void BuildShape(Vector2 center, float cos, float sin, Vector2 scale, out WorldShape shape) =>
        shape = WorldShape.Circle(center, _radius * MathF.Max(scale.X, scale.Y));
}
