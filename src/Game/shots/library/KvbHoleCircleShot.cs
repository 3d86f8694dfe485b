namespace Game.Shots.Library;

/// <summary>A ring with a gap: the bullets whose angle lies within half the hole's size of its centre stay out.</summary>
public class KvbHoleCircleShot : KvbPatternShot
{
    public float m_holeCenterAngle = 180f;
    public float m_holeSize = 20f;

    protected override void ShootPattern()
    {
        if (m_bulletNum <= 0 || m_bulletSpeed <= 0f)
        {
            Refuse(NumOrSpeedWarning);
            return;
        }

        m_holeCenterAngle = KvbUtil.Get360Angle(m_holeCenterAngle);
        float half = m_holeSize / 2f;
        float step = 360f / m_bulletNum;
        for (int i = 0; i < m_bulletNum; i++)
        {
            float angle = step * i;

            // Measured round the circle, so a hole across 0 degrees leaves out bullets on both sides of it.
            float fromCentre = MathF.Abs(((angle - m_holeCenterAngle + 540f) % 360f) - 180f);
            if (fromCentre <= half)
            {
                continue;
            }

            if (!Fire(m_bulletSpeed, angle))
            {
                break;
            }
        }

        EndShot();
    }

    protected override void Aim(float heading) => m_holeCenterAngle = heading;
}
