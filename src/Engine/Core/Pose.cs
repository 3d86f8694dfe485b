using System.Numerics;

namespace Engine.Core;

/// <summary>A transform's own values in <see cref="PoseStore"/>: 40 bytes, so a crowd of them stays in the caches.</summary>
internal struct Pose
{
    public Vector3 LocalPosition;

    /// <summary>Degrees about z, counter-clockwise.</summary>
    public float LocalRotation;
    public Vector3 LocalScale;

    /// <summary><see cref="PoseStore.ParentBit"/> while the transform has a parent; the bits above change each time the id passes to a new owner.</summary>
    public int Tag;

    /// <summary>The clock's reading at the transform's own last change.</summary>
    public long Changed;
}
