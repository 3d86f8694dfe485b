namespace Game.Shots.Library;

/// <summary>N-way fans whose centre turns by <see cref="m_shiftAngle"/> from one line to the next.</summary>
public class KvbSpiralNwayShot : KvbPatternShot
{
    public int m_wayNum = 5;
    public float m_startAngle = 180f;
    public float m_shiftAngle = 5f;
    public float m_betweenAngle = 5f;
    public float m_nextLineDelay = 0.1f;

    protected override float LineDelay => m_nextLineDelay;

    /// <summary>Turning fans fired side by side; one here, more in the multi-spiral.</summary>
    protected virtual int SpiralCount => 1;

    protected override bool SettingsGood => m_bulletNum > 0 && m_bulletSpeed > 0f && m_wayNum > 0 && SpiralCount > 0;

    protected override string Refusal => NumSpeedOrWayWarning;

    protected override bool FireLine(int line)
    {
        int spirals = SpiralCount;
        for (int spiral = 0; spiral < spirals && BulletsLeft; spiral++)
        {
            if (!FireFan(m_wayNum, m_startAngle + (360f / spirals * spiral) + (m_shiftAngle * line), m_betweenAngle, m_bulletSpeed))
            {
                return false;
            }
        }

        return BulletsLeft;
    }
}
