namespace Game.Shots.Library;

/// <summary>One bullet at a time, each turned <see cref="m_shiftAngle"/> further on than the last.</summary>
public class KvbSpiralShot : KvbPatternShot
{
    public float m_startAngle = 180f;
    public float m_shiftAngle = 5f;
    public float m_betweenDelay = 0.2f;

    protected override float LineDelay => m_betweenDelay;

    /// <summary>Spirals fired side by side; one here, more in the multi-spiral.</summary>
    protected virtual int SpiralCount => 1;

    protected override bool SettingsGood => m_bulletNum > 0 && m_bulletSpeed > 0f && SpiralCount > 0;

    protected override bool FireLine(int line)
    {
        int spirals = SpiralCount;
        for (int spiral = 0; spiral < spirals && BulletsLeft; spiral++)
        {
            if (!Fire(m_bulletSpeed, m_startAngle + (360f / spirals * spiral) + (m_shiftAngle * line)))
            {
                return false;
            }
        }

        return BulletsLeft;
    }
}
