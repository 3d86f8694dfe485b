
namespace Game.Shots.Library;

/// <summary>
/// N-way fans whose centre swings with the bullet clock's frame count: the centre is the wave's centre angle (plus
/// the wave object's own turn when <see cref="isRotatitonFollowObj"/> is set) swung by half the range.
/// </summary>
public class KvbWavingNwayShot : KvbPatternShot
{
    public int m_wayNum = 5;
    public float m_waveCenterAngle = 180f;
    public float m_waveRangeSize = 40f;
    public float m_waveSpeed = 5f;
    public float m_betweenAngle = 5f;
    public float m_nextLineDelay = 0.1f;
    public float tmp_angle;
    public bool isRotatitonFollowObj;

    protected override float LineDelay => m_nextLineDelay;

    protected override bool SettingsGood => m_bulletNum > 0 && m_bulletSpeed > 0f && m_wayNum > 0;

    protected override string Refusal => NumSpeedOrWayWarning;

    protected override void Aim(float heading) => m_waveCenterAngle = heading;

    protected override bool FireLine(int line)
    {
        tmp_angle = isRotatitonFollowObj ? transform.Rotation : 0f;
        float swing = m_waveRangeSize * 0.5f * MathF.Sin(KvbTimer.instance.frameCount * m_waveSpeed / 100f);
        return FireFan(m_wayNum, m_waveCenterAngle + tmp_angle + swing, m_betweenAngle, m_bulletSpeed) && BulletsLeft;
    }
}
