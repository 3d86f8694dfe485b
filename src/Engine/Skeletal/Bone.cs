using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// A bone of a live skeleton: its pose after this frame's animation, in its parent's frame, in the skeleton's frame
/// (the object's local space) and in the world. Setting <see cref="Rotation"/> takes the bone's rotation away from the
/// animations and keeps it (a turret aimed at a target) until it is set again or <see cref="ClearRotation"/> gives
/// it back; the bones below it follow.
/// </summary>
public sealed class Bone
{
    private readonly SkeletonAnimation _skeleton;
    private float _rotation;

    internal Bone(SkeletonAnimation skeleton, BoneData data, Bone? parent)
    {
        _skeleton = skeleton;
        Data = data;
        Parent = parent;
    }

    public BoneData Data { get; }

    public string Name => Data.Name;

    public Bone? Parent { get; }

    public Vector2 LocalPosition { get; internal set; }

    /// <summary>Degrees counter-clockwise in the parent's frame: the animated value, or the one set here while it is held.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            HasRotationOverride = true;
            _skeleton.RefreshSkeletonSpace();
        }
    }

    public bool HasRotationOverride { get; private set; }

    public Vector2 LocalScale { get; internal set; } = Vector2.One;

    /// <summary>The animated tint of the bone's attachment.</summary>
    public Color Color { get; internal set; } = Color.White;

    public Vector2 SkeletonPosition { get; internal set; }

    public float SkeletonRotation { get; internal set; }

    public Vector2 SkeletonScale { get; internal set; } = Vector2.One;

    public Vector3 WorldPosition => _skeleton.SkeletonToWorld(SkeletonPosition);

    public float WorldRotation => _skeleton.SkeletonToWorldRotation(SkeletonRotation);

    /// <summary>Holds the rotation that makes the bone point at <paramref name="degrees"/> in the world, given its parents' current pose.</summary>
    public void SetWorldRotation(float degrees)
    {
        float skeletonRotation = _skeleton.WorldToSkeletonRotation(degrees);
        Rotation = skeletonRotation - (Parent?.SkeletonRotation ?? 0f);
    }

    /// <summary>Gives the rotation back to the animations (from the next pose update).</summary>
    public void ClearRotation() => HasRotationOverride = false;

    /// <summary>Sets the animated rotation; a held rotation wins.</summary>
    internal void SetAnimatedRotation(float degrees)
    {
        if (!HasRotationOverride)
        {
            _rotation = degrees;
        }
    }

    internal void ResetHeld() => HasRotationOverride = false;
}
