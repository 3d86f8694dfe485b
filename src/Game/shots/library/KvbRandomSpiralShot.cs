using Engine.Core;

namespace Game.Shots.Library;

/// <summary>A spiral whose every bullet is jittered within half the range, at a random speed and a random pause apart.</summary>
public class KvbRandomSpiralShot : KvbPatternShot
{
    public float m_startAngle = 180f;
    public float m_shiftAngle = 5f;
    public float m_randomRangeSize = 30f;
    public float m_randomSpeedMin = 1f;
    public float m_randomSpeedMax = 3f;
    public float m_randomDelayMin = 0.01f;
    public float m_randomDelayMax = 0.1f;

    protected override float LineDelay => Rng.Range(m_randomDelayMin, m_randomDelayMax);

    /// <summary>Spirals fired side by side; one here, more in the multi-spiral.</summary>
    protected virtual int SpiralCount => 1;

    protected override string Refusal => RandomSpeedWarning;

    protected override bool SettingsGood => m_bulletNum > 0 && m_randomSpeedMin > 0f && m_randomSpeedMax > 0f;

    protected override bool FireLine(int line)
    {
        int spirals = SpiralCount;
        for (int spiral = 0; spiral < spirals && BulletsLeft; spiral++)
        {
            float angle = m_startAngle + (360f / spirals * spiral) + (m_shiftAngle * line) + Rng.Range(-m_randomRangeSize / 2f, m_randomRangeSize / 2f);
            if (!Fire(Rng.Range(m_randomSpeedMin, m_randomSpeedMax), angle))
            {
                return false;
            }
        }

        return BulletsLeft;
    }
}
