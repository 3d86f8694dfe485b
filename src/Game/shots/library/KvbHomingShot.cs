using Engine.Core;

namespace Game.Shots.Library;

/// <summary>One bullet at a time, each started toward the target and homing on it.</summary>
public class KvbHomingShot : KvbPatternShot
{
    public float m_betweenDelay = 0.1f;
    public float m_homingAngleSpeed = 20f;

    protected override float LineDelay => m_betweenDelay;

    protected override void ShootPattern()
    {
        if (CanStart(SettingsGood, Refusal))
        {
            FindTarget();
            StartLines();
        }
    }

    protected override bool FireLine(int line)
    {
        // Without a target the bullets keep the wave's heading; homing then leaves them straight.
        Transform? target = FindTarget();
        float angle = target != null ? HeadingTo(target) : m_angle;
        return FireFrom(transform.Position, m_bulletSpeed, angle, true, target, m_homingAngleSpeed, false, 0f, 0f) && BulletsLeft;
    }
}
