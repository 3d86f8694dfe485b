using Engine.Core;

namespace Game.Shots;

/// <summary>
/// One-axis rotation routines on a transform. Our transforms turn only about the screen's normal (z), so these are
/// the z routines the shot engine uses; a ground-plane heading is kept by the bullet itself.
/// </summary>
public static class KvbTransformExtention
{
    public static void SetEulerAnglesZ(this Transform t, float z) => t.Rotation = z;

    public static void SetLocalEulerAnglesZ(this Transform t, float z) => t.LocalRotation = z;

    public static void AddLocalEulerAnglesZ(this Transform t, float z) => t.LocalRotation += z;

    /// <summary>World rotation to identity when <paramref name="worldSpace"/>, else local rotation to identity.</summary>
    public static void ResetRotation(this Transform t, bool worldSpace)
    {
        if (worldSpace)
        {
            t.Rotation = 0f;
        }
        else
        {
            t.LocalRotation = 0f;
        }
    }
}
