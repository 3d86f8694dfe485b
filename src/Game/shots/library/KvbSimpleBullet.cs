namespace Game.Shots.Library;

/// <summary>The library's plain bullet: the bullet base with a power that nothing reads.</summary>
public class KvbSimpleBullet : KvbBullet
{
    public int m_power = 1;
}
