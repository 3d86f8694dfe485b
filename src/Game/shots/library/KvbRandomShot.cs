using Engine.Core;

namespace Game.Shots.Library;

/// <summary>
/// A spray: every bullet at a random speed and a random angle within half the range of the centre, a random pause
/// apart. Spread evenly, the bullets take the range's four quarters in turn, each at a random angle inside its quarter.
/// </summary>
public class KvbRandomShot : KvbPatternShot
{
    private const int EvenParts = 4;

    public float m_randomCenterAngle = 180f;
    public float m_randomRangeSize = 360f;
    public float m_randomSpeedMin = 1f;
    public float m_randomSpeedMax = 3f;
    public float m_randomDelayMin = 0.01f;
    public float m_randomDelayMax = 0.1f;
    public bool m_evenlyDistribute = true;

    protected override float LineDelay => Rng.Range(m_randomDelayMin, m_randomDelayMax);

    protected override bool SettingsGood => m_bulletNum > 0 && m_randomSpeedMin > 0f && m_randomSpeedMax > 0f;

    protected override string Refusal => RandomSpeedWarning;

    protected override void Aim(float heading) => m_randomCenterAngle = heading;

    protected override bool FireLine(int line)
    {
        float low = m_randomCenterAngle - (m_randomRangeSize / 2f);
        float width = m_randomRangeSize;
        if (m_evenlyDistribute)
        {
            width /= EvenParts;
            low += width * (line % EvenParts);
        }

        return Fire(Rng.Range(m_randomSpeedMin, m_randomSpeedMax), Rng.Range(low, low + width)) && BulletsLeft;
    }
}
