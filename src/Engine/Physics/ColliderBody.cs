using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// What the physics step needs of one live collider, kept in the registry's slot for it so the step's loops read one
/// flat array instead of the collider, its object and its transform. The shape is the last one worked out, stamped
/// with the transform clock's reading at the time; the layer and the shape's description are copied in by their setters.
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

    /// <summary>The clock reading <see cref="Shape"/> was worked out at; -1 when it must be worked out again.</summary>
    public long ShapeStamp;
    public WorldShape Shape;

    /// <summary>Brings <see cref="Shape"/> up to the transform as it stands now, working it out again only if something on its chain changed.</summary>
    public void Refresh()
    {
        if (Transform.ChangedSince(ShapeStamp))
        {
            ShapeStamp = Transform.Clock;
            Collider2D.PlaceShape(Transform, IsCircle, Offset, Size, out Shape);
        }
    }
}
