namespace Game.Shots.Library;

/// <summary>Fans of <see cref="m_wayNum"/> ways around the centre, one fan per line, until the shot's bullets are out.</summary>
public class KvbNwayShot : KvbPatternShot
{
    public int m_wayNum = 5;
    public float m_centerAngle = 180f;
    public float m_betweenAngle = 10f;
    public float m_nextLineDelay = 0.1f;

    protected override float LineDelay => m_nextLineDelay;

    protected override bool SettingsGood => m_bulletNum > 0 && m_bulletSpeed > 0f && m_wayNum > 0;

    protected override string Refusal => NumSpeedOrWayWarning;

    protected override void Aim(float heading) => m_centerAngle = heading;

    protected override bool FireLine(int line) => FireFan(m_wayNum, m_centerAngle, m_betweenAngle, m_bulletSpeed) && BulletsLeft;
}
