/*
 * Chases a target handed over with its two rates by Init; until that call, or while the target is
 * null, Update leaves the object as it is.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.Enemies.Bosses;

/// <summary>Keeps an object on a moving target: a move-towards step each frame, then a turn toward the direction it moved along.</summary>
public sealed class FolowObject : Component
{
    public Transform? target;
    public float moveSpeed = 500f;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 500f;
    public bool isInited;

    public void Init(Transform? followed, float move, float rotation)
    {
        target = followed;
        moveSpeed = move;
        rotationSpeed = rotation;
        isInited = true;
    }

    protected override void Update()
    {
        if (!isInited || target == null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        Vector3 p = Transform.Position;
        Vector3 to = target.Position;
        Vector3 d = to - p;
        float length = d.Length();
        float step = moveSpeed * dt;
        // Within one step it lands exactly on the target and cannot overshoot: speed 500 over a
        // 0.02 s frame reaches 10 units.
        p = length <= step || length == 0f ? to : p + (d / length * step);
        Transform.Position = p;

        Vector3 left = to - p;
        // On arrival no direction is left to aim along, so the last rotation stays.
        if (left.X == 0f && left.Y == 0f)
        {
            return;
        }

        float aim = MathF.Atan2(left.Y, left.X) * 57.29578f;
        float now = Transform.Rotation;
        // Takes the shorter way round: aim 170 and now -170 give 880 % 360 - 180 = -20, not 340.
        float delta = ((aim - now + 540f) % 360f) - 180f;
        float turn = rotationSpeed * dt;
        Transform.Rotation = MathF.Abs(delta) <= turn ? aim : now + (MathF.Sign(delta) * turn);
    }
}
