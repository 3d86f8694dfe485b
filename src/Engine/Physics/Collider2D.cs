using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A trigger shape on an object. It takes part in contacts and queries while it is enabled on an object that is active
/// in the hierarchy; its shape follows the object's world position, rotation and lossy scale as they stand at every
/// physics step and every query. Colliders on the same object never touch each other.
/// </summary>
public abstract class Collider2D : Component
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private Vector2 _offset;

    /// <summary>Slot in the physics registry while live, -1 otherwise.</summary>
    internal int RegistrySlot = -1;

    /// <summary>
    /// A fresh number each time the collider goes live, 0 while it is not. Contacts are keyed by it, so a collider that is
    /// switched off and on again starts new contacts (exit, then enter) instead of carrying old ones over.
    /// </summary>
    internal int ContactId;

    /// <summary>Which of the object's components take enters and exits, by their place in its list (see <see cref="TriggerReceivers"/>).</summary>
    internal ulong EnterReceivers;
    internal ulong ExitReceivers;

    /// <summary>The component count and the last component of the object's list when the masks were made; -1 before.</summary>
    internal int ReceiversListed = -1;
    internal Component? ReceiversLast;

    /// <summary>A box's width and height, or a circle's radius in x, in the object's local units.</summary>
    private protected Vector2 _shapeSize;

    private protected Collider2D(bool isCircle, Vector2 shapeSize)
    {
        IsCircle = isCircle;
        _shapeSize = shapeSize;
    }

    /// <summary>Shift of the shape's centre from the object's origin, in the object's local units (it scales, turns and flips with it).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Physics2D.ShapeChanged(this);
        }
    }

    /// <summary>The world-space box around the shape as the transform stands now.</summary>
    public Bounds2D Bounds
    {
        get
        {
            ComputeShape(out WorldShape shape);
            return new Bounds2D(shape.Min, shape.Max);
        }
    }

    internal bool IsCircle { get; }

    internal Vector2 ShapeSize => _shapeSize;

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

    internal void ComputeShape(out WorldShape shape) => PlaceShape(Transform, IsCircle, _offset, _shapeSize, out shape);

    /// <summary>
    /// Places a shape in the world as the transform stands now. A circle stays round under a non-uniform scale, taking
    /// the larger of the x and y scales; a box turns with the object.
    /// </summary>
    internal static void PlaceShape(Transform transform, bool isCircle, Vector2 offset, Vector2 size, out WorldShape shape)
    {
        transform.GetWorldPose(out Vector3 position, out float rotation, out Vector3 lossyScale);
        var scale = new Vector2(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y));
        if (isCircle && offset == Vector2.Zero)
        {
            // A centred circle looks the same however it is turned.
            shape = WorldShape.Circle(new Vector2(position.X, position.Y), size.X * MathF.Max(scale.X, scale.Y));
            return;
        }

        float cos = 1f;
        float sin = 0f;
        if (rotation != 0f)
        {
            (sin, cos) = MathF.SinCos(rotation * DegreesToRadians);
        }

        Vector2 shift = offset * new Vector2(lossyScale.X, lossyScale.Y);
        var center = new Vector2(position.X + (shift.X * cos) - (shift.Y * sin), position.Y + (shift.X * sin) + (shift.Y * cos));
        shape = isCircle
            ? WorldShape.Circle(center, size.X * MathF.Max(scale.X, scale.Y))
            : WorldShape.Box(center, size * scale * 0.5f, cos, sin);
    }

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
