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

    /// <summary>The transform's slot in the pose store, read without the transform while <see cref="RootTag"/> matches it; -1 for none.</summary>
    public int PoseId;

    /// <summary>The pose's tag while the transform sits at the root; it reads otherwise once the transform has a parent.</summary>
    public int RootTag;
    public int ContactId;

    /// <summary>Also in the registry's <see cref="ColliderRegistry.Layers"/>, which walks read instead.</summary>
    public int Layer;
    public bool IsCircle;

    /// <summary>A circle on its object's origin: on a root object its shape is the object's position and scale alone.</summary>
    public bool Centred;
    public Vector2 Offset;
    public Vector2 Size;

    /// <summary>The clock reading <see cref="Shape"/> was worked out at; -1 when it must be worked out again.</summary>
    public long ShapeStamp;
    public WorldShape Shape;

    /// <summary>Brings <see cref="Shape"/> up to the transform as it stands now, working it out again only if something on its chain changed.</summary>
    public void Refresh()
    {
        if (Centred && PoseId >= 0)
        {
            // The crowd's usual case, worked out here as PlaceShape would, without the walk, the turn or the
            // transform object: its own values in the dense pose store are the whole of it.
            ref Pose pose = ref PoseStore.At(PoseId);
            if (pose.Tag == RootTag)
            {
                if (pose.Changed > ShapeStamp)
                {
                    ShapeStamp = PoseStore.Clock;
                    PlaceCentredRootCircle(pose.LocalPosition, pose.LocalScale);
                }

                return;
            }
        }

        Transform t = Transform;
        if (t.ChangedSince(ShapeStamp))
        {
            ShapeStamp = Transform.Clock;
            Collider2D.PlaceShape(t, IsCircle, Offset, Size, out Shape);
        }
    }

    private void PlaceCentredRootCircle(Vector3 position, Vector3 scale)
    {
        float radius = Size.X * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        Shape.IsCircle = true;
        Shape.Center = new Vector2(position.X, position.Y);
        Shape.AxisX = Vector2.UnitX;
        Shape.HalfSize = Vector2.Zero;
        Shape.Radius = radius;
        Shape.Min = new Vector2(position.X - radius, position.Y - radius);
        Shape.Max = new Vector2(position.X + radius, position.Y + radius);
    }

    /// <summary>Copies in the collider's offset and size; the shape is worked out again at its next use.</summary>
    public void TakeShapeOf(Collider2D collider)
    {
        IsCircle = collider.IsCircle;
        Offset = collider.Offset;
        Size = collider.ShapeSize;
        Centred = IsCircle && Offset == Vector2.Zero;
        ShapeStamp = -1;
    }
}
