using System.Numerics;

namespace Game.Shots.Library;

/// <summary>
/// N-way fans whose bullets swing as they fly, with the wave's swing speed and width. They leave from the wave itself
/// when <see cref="isUsePosParent"/> is set, else from the world point <see cref="pos"/>.
/// </summary>
public class KvbSinWaveBulletNwayShot : KvbPatternShot
{
    public int m_wayNum = 4;
    public float m_centerAngle = 180f;
    public float m_waveRangeSize = 40f;
    public float m_waveSpeed = 10f;
    public float m_betweenAngle = 10f;
    public float m_nextLineDelay = 0.1f;
    public Vector3 pos;
    public bool isUsePosParent;

    protected override float LineDelay => m_nextLineDelay;

    protected override bool SettingsGood => m_bulletNum > 0 && m_bulletSpeed > 0f && m_wayNum > 0;

    protected override string Refusal => NumSpeedOrWayWarning;

    protected override void Aim(float heading) => m_centerAngle = heading;

    protected override bool FireLine(int line) => FireFan(m_wayNum, m_centerAngle, m_betweenAngle, m_bulletSpeed) && BulletsLeft;

    protected override bool FireWay(float speed, float angle) =>
        FireFrom(isUsePosParent ? transform.Position : pos, speed, angle, false, null, 0f, true, m_waveSpeed, m_waveRangeSize);
}
