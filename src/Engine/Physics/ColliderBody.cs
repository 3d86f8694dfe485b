using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// What the physics step knows of one live collider besides its shape, kept in the registry's slot for it so the
/// step's loops read flat arrays instead of the collider, its object and its transform. The layer and the shape's
/// description are copied in by their setters. The shape itself, which the step's pass over every collider reads and
/// writes, lives apart in a <see cref="ColliderShape"/>, so that pass reads these fields only for the few pairs found
/// touching and for shapes placed the long way.
/// </summary>
internal struct ColliderBody
{
    /// <summary>Null in an empty slot.</summary>
    public Collider2D? Collider;
    /// <summary>One to one with the collider's object, so two bodies with the same transform share an object.</summary>
    public Transform Transform;
    public int ContactId;

    /// <summary>Also in the registry's <see cref="ColliderRegistry.Layers"/>, which walks read instead.</summary>
    public int Layer;
    public bool IsCircle;
    public Vector2 Offset;
    public Vector2 Size;

    /// <summary>Copies in the collider's offset and size, and tells <paramref name="shape"/> to be worked out again at its next use.</summary>
    public void TakeShapeOf(Collider2D collider, ref ColliderShape shape)
    {
        IsCircle = collider.IsCircle;
        Offset = collider.Offset;
        Size = collider.ShapeSize;

        // A circle on its object's origin: at the root its shape is the object's position and scale alone.
        bool centred = IsCircle && Offset == Vector2.Zero && Transform.InPoseStore;
        shape.PoseId = centred ? Transform.PoseId : -1;
        shape.Radius = Size.X;
        shape.ShapeStamp = -1;
    }
}
