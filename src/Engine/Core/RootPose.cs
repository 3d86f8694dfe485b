using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// A hold on a root transform's pose that moves it without reading the transform object: a loop over thousands of
/// movers keeps one per mover and so reads only the dense pose store. The hold lets go by itself, without any call,
/// the moment its transform gets a parent or its object is destroyed (the id may then belong to another transform),
/// and takes hold again if the transform goes back to the root. The default value holds nothing. Main thread only.
/// </summary>
public readonly struct RootPose
{
    // One past the id, so the default value holds nothing.
    private readonly int _idPlusOne;

    // The slot's tag as it reads while the same transform sits at the root.
    private readonly int _tag;

    private RootPose(int idPlusOne, int tag)
    {
        _idPlusOne = idPlusOne;
        _tag = tag;
    }

    /// <summary>Whether this was taken on a transform (which may since have left the root or been destroyed).</summary>
    public bool IsTaken => _idPlusOne != 0;

    /// <summary>A hold on <paramref name="transform"/>; one on a destroyed transform (or one from before the engine's reset) holds nothing.</summary>
    public static RootPose Of(Transform transform) =>
        !transform.InPoseStore ? default : new RootPose(transform.PoseId + 1, transform.PoseTag & ~PoseStore.ParentBit);

    /// <summary>
    /// Asks the processor to start loading the held pose, for a loop that will reach it a few steps later: the poses
    /// of a crowd made at different times lie apart in the store. A hint only; nothing is read.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Prefetch()
    {
        if (_idPlusOne != 0)
        {
            PoseStore.Prefetch(_idPlusOne - 1);
        }
    }

    /// <summary>
    /// Moves the transform <paramref name="distance"/> along its up axis if it is still a live root, as
    /// <c>LocalPosition += Up * distance</c> would; false (and nothing moved) otherwise. <paramref name="heading"/> is
    /// the up axis for the rotation <paramref name="angle"/>, both the caller's cache, worked out again here only when
    /// the rotation has changed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryAdvance(float distance, ref float angle, ref Vector2 heading)
    {
        int id = _idPlusOne - 1;
        if (id < 0)
        {
            return false;
        }

        ref Pose pose = ref PoseStore.At(id);
        if (pose.Tag != _tag)
        {
            return false;
        }

        float rotation = pose.LocalRotation;
        if (rotation != angle)
        {
            angle = rotation;
            heading = Transform.UpOf(rotation);
        }

        pose.LocalPosition += new Vector3(heading.X * distance, heading.Y * distance, 0f);
        pose.Changed = ++PoseStore.Clock;
        return true;
    }
}
