namespace Game.Shots.Library;

/// <summary>One entry of a sequencer's list: the wave to fire and the bullet-clock pause after it.</summary>
public sealed class ShotInfo
{
    public KvbBaseShot? m_shotObj;
    public float m_afterDelay;
}
