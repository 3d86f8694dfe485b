namespace Game.Shots.Library;

/// <summary>A line of bullets along one heading, one after another.</summary>
public class KvbLinearShot : KvbPatternShot
{
    /// <summary>The line's own heading; it hides the wave base's angle, which the line never reads.</summary>
    public new float m_angle = 180f;

    /// <summary>Bullet-clock seconds between two bullets.</summary>
    public float m_betweenDelay = 0.1f;

    protected override float LineDelay => m_betweenDelay;

    protected override void Aim(float heading) => m_angle = heading;

    protected override bool FireLine(int line) => Fire(m_bulletSpeed, m_angle) && BulletsLeft;
}
