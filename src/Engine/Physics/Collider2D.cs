using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A trigger shape on an object. It takes part in contacts and queries while it is enabled on an object that is active
/// in the hierarchy; its shape follows the object's world position, rotation and lossy scale, read afresh at every
/// physics step and every query. Colliders on the same object never touch each other.
/// </summary>
public abstract class Collider2D : Component
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Slot in the physics registry while live, -1 otherwise.</summary>
    internal int RegistrySlot = -1;

    /// <summary>
    /// A fresh number each time the collider goes live, 0 while it is not. Contacts are keyed by it, so a collider that is
    /// switched off and on again starts new contacts (exit, then enter) instead of carrying old ones over.
    /// </summary>
    internal int ContactId;

    /// <summary>Shift of the shape's centre from the object's origin, in the object's local units (it scales, turns and flips with it).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The world-space box around the shape as the transform stands now.</summary>
    public Bounds2D Bounds
    {
        get
        {
            ComputeShape(out WorldShape shape);
            return new Bounds2D(shape.Min, shape.Max);
        }
    }

    /// <summary>Whether the point lies in the shape (edges count); a collider that takes no part contains nothing.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        ComputeShape(out WorldShape shape);
        return shape.IsFinite && shape.Contains(point);
    }

    internal void ComputeShape(out WorldShape shape)
    {
        Transform t = Transform;
        Vector3 position = t.Position;
        Vector3 scale = t.LossyScale;
        float rotation = t.Rotation;
        float cos = 1f;
        float sin = 0f;
        if (rotation != 0f)
        {
            (sin, cos) = MathF.SinCos(rotation * DegreesToRadians);
        }

        Vector2 offset = Offset * new Vector2(scale.X, scale.Y);
        var center = new Vector2(position.X + (offset.X * cos) - (offset.Y * sin), position.Y + (offset.X * sin) + (offset.Y * cos));
        BuildShape(center, cos, sin, new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)), out shape);
    }

    /// <summary>Places the shape at its world centre, given the object's world rotation and the size of its lossy scale.</summary>
    internal abstract void BuildShape(Vector2 center, float cos, float sin, Vector2 scale, out WorldShape shape);

    internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            Physics2D.Register(this);
        }
        else
        {
            Physics2D.Unregister(this);
        }
    }

    /// <summary>Sizes below zero (or NaN) mean an empty shape rather than an inside-out one.</summary>
    internal static float NonNegative(float value) => value > 0f ? value : 0f;
}
