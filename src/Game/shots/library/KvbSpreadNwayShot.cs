namespace Game.Shots.Library;

/// <summary>
/// Fans fired all at once, each slower than the one before by <see cref="m_diffSpeed"/>, so they separate as they
/// fly. A line whose speed would fall to 0 or below is raised by the difference until it is above 0.
/// </summary>
public class KvbSpreadNwayShot : KvbPatternShot
{
    public int m_wayNum = 8;
    public float m_centerAngle = 180f;
    public float m_betweenAngle = 10f;
    public float m_diffSpeed = 0.5f;

    protected override void ShootPattern()
    {
        if (!CanStart(m_bulletNum > 0 && m_bulletSpeed > 0f && m_wayNum > 0, NumSpeedOrWayWarning))
        {
            return;
        }

        m_shooting = true;
        firedCount = 0;
        float speed = m_bulletSpeed;
        for (int line = 0; BulletsLeft; line++)
        {
            if (line > 0)
            {
                speed -= m_diffSpeed;
                while (speed <= 0f)
                {
                    speed += MathF.Abs(m_diffSpeed);
                }
            }

            if (!FireFan(m_wayNum, m_centerAngle, m_betweenAngle, speed))
            {
                break;
            }
        }

        EndShot();
    }

    protected override void Aim(float heading) => m_centerAngle = heading;
}
