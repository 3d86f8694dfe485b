using System.Collections;
using Engine.Core;

namespace Game.Shots;

/// <summary>
/// Angle routines of the shot engine. Headings are degrees about the screen's normal applied to a bullet's up axis:
/// 0 points up the screen, positive turns counter-clockwise (90 left, 180 down), so heading a flies along (−sin a, cos a).
/// </summary>
public static class KvbUtil
{
    /// <summary>The plane bullets fly in: the screen (the game's own mode) or a ground plane seen from above.</summary>
    public enum AXIS
    {
        X_AND_Y = 0,
        X_AND_Z = 1,
    }

    private const float RadiansToDegrees = 180f / MathF.PI;

    public static bool IsMobilePlatform() => true;

    /// <summary>A wait in bullet-clock time: at least one frame for any positive time, standing still while the clock is paused.</summary>
    public static IEnumerator WaitForSeconds(float waitTime)
    {
        float elapsed = 0f;
        while (elapsed < waitTime)
        {
            elapsed += KvbTimer.instance.deltaTime;
            yield return null;
        }
    }

    /// <summary>The transform of the first active object with the tag, or null for an empty or unknown tag.</summary>
    public static Transform? GetTransformFromTagName(string? tagName)
    {
        if (string.IsNullOrEmpty(tagName))
        {
            return null;
        }

        return GameObject.FindWithTag(tagName)?.Transform;
    }

    /// <summary>The heading of way <paramref name="wayIndex"/> of a fan: ways 0, 1, 2, 3, 4 lie at base, base + b, base − b, base + 2b, base − 2b.</summary>
    public static float GetShiftedAngle(int wayIndex, float baseAngle, float betweenAngle)
    {
        if (wayIndex % 2 == 0)
        {
            return baseAngle - (wayIndex * betweenAngle / 2f);
        }

        return baseAngle + (MathF.Ceiling(wayIndex / 2f) * betweenAngle);
    }

    /// <summary>The angle brought into 0..360; 360 itself stays 360.</summary>
    public static float Get360Angle(float angle)
    {
        while (angle < 0f)
        {
            angle += 360f;
        }

        while (angle > 360f)
        {
            angle -= 360f;
        }

        return angle;
    }

    public static float GetAngleFromTwoPosition(Transform? from, Transform? to, AXIS axisMove) => axisMove switch
    {
        AXIS.X_AND_Y => GetZangleFromTwoPosition(from, to),
        AXIS.X_AND_Z => GetYangleFromTwoPosition(from, to),
        _ => 0f,
    };

    /// <summary>The heading that points the up axis from <paramref name="from"/> at <paramref name="to"/> on the screen plane: right of it is −90, below it −180.</summary>
    public static float GetZangleFromTwoPosition(Transform? from, Transform? to) =>
        from == null || to == null ? 0f : HeadingOf(to.Position.X - from.Position.X, to.Position.Y - from.Position.Y);

    /// <summary>The same heading on the ground plane, from the x and z coordinates.</summary>
    public static float GetYangleFromTwoPosition(Transform? from, Transform? to) =>
        from == null || to == null ? 0f : HeadingOf(to.Position.X - from.Position.X, to.Position.Z - from.Position.Z);

    // x first: 0 when the target is straight ahead, 90 when it is to the right; negated into the counter-clockwise heading.
    private static float HeadingOf(float dx, float ahead) => -Get360Angle(MathF.Atan2(dx, ahead) * RadiansToDegrees);
}
