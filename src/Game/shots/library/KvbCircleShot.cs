namespace Game.Shots.Library;

/// <summary>A ring fired at once: bullet i of n leaves at 360 / n × i degrees.</summary>
public class KvbCircleShot : KvbPatternShot
{
    protected override void ShootPattern()
    {
        if (m_bulletNum <= 0 || m_bulletSpeed <= 0f)
        {
            Refuse(NumOrSpeedWarning);
            return;
        }

        float step = 360f / m_bulletNum;
        for (int i = 0; i < m_bulletNum; i++)
        {
            if (!Fire(m_bulletSpeed, step * i))
            {
                break;
            }
        }

        EndShot();
    }
}
