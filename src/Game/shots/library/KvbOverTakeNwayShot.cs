namespace Game.Shots.Library;

/// <summary>N-way fans whose every new line is faster and turned further than the one before, so later lines overtake earlier ones.</summary>
public class KvbOverTakeNwayShot : KvbPatternShot
{
    public int m_wayNum = 8;
    public float m_centerAngle = 180f;
    public float m_betweenAngle = 10f;
    public float m_diffSpeed = 0.5f;
    public float m_shiftAngle;
    public float m_nextLineDelay = 0.1f;

    protected override float LineDelay => m_nextLineDelay;

    protected override bool SettingsGood => m_bulletNum > 0 && m_bulletSpeed > 0f && m_wayNum > 0;

    protected override string Refusal => NumSpeedOrWayWarning;

    protected override void Aim(float heading) => m_centerAngle = heading;

    protected override bool FireLine(int line) =>
        FireFan(m_wayNum, m_centerAngle + (m_shiftAngle * line), m_betweenAngle, m_bulletSpeed + (m_diffSpeed * line)) && BulletsLeft;
}
