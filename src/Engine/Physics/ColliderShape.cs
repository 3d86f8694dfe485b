using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The part of a live collider that the physics step's pass over every collider reads: its last world shape, stamped
/// with the transform clock's reading at the time, and what a circle on a root object's origin (a crowd's usual
/// collider) needs to place its shape from its pose alone. 64 bytes, a cache line, beside its <see cref="ColliderBody"/>.
/// </summary>
internal struct ColliderShape
{
    public WorldShape Shape;

    /// <summary>The clock reading <see cref="Shape"/> was worked out at; -1 when it must be worked out again.</summary>
    public long ShapeStamp;

    /// <summary>For a circle on its object's origin, the transform's slot in the pose store; -1 for any other shape.</summary>
    public int PoseId;

    /// <summary>The circle's radius before scale.</summary>
    public float Radius;

    /// <summary>Brings <see cref="Shape"/> up to the transform as it stands now, working it out again only if something on its chain changed.</summary>
    public void Refresh(in ColliderBody body)
    {
        if (PoseId >= 0)
        {
            // Worked out here as PlaceShape would, without the walk, the turn or the transform object: at the root
            // the own values in the dense pose store are the whole of it.
            ref Pose pose = ref PoseStore.At(PoseId);
            if ((pose.Tag & PoseStore.ParentBit) == 0)
            {
                if (pose.Changed > ShapeStamp)
                {
                    ShapeStamp = PoseStore.Clock;
                    PlaceRootCircle(pose.LocalPosition, pose.LocalScale);
                }

                return;
            }
        }

        Transform t = body.Transform;
        if (t.ChangedSince(ShapeStamp))
        {
            ShapeStamp = Transform.Clock;
            Collider2D.PlaceShape(t, body.IsCircle, body.Offset, body.Size, out Shape);
        }
    }

    private void PlaceRootCircle(Vector3 position, Vector3 scale)
    {
        float radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        Shape.IsCircle = true;
        Shape.Center = new Vector2(position.X, position.Y);
        Shape.AxisX = Vector2.UnitX;
        Shape.HalfSize = Vector2.Zero;
        Shape.Radius = radius;
        Shape.Min = new Vector2(position.X - radius, position.Y - radius);
        Shape.Max = new Vector2(position.X + radius, position.Y + radius);
    }
}
