namespace Game.Enemies.Bosses;

/// <summary>The Helios bosses' animator: the plain fire call plays nothing; the rocket volley plays its start, loop and end on track 1.</summary>
public sealed class BossHeliosAniController : AniController
{
    public const int INDEX_SHOOT_START = 0;
    public const int INDEX_SHOOT = 1;
    public const int INDEX_SHOOT_END = 2;
    public const int TrackShoot = 1;

    public override void Shoot(bool loop)
    {
    }
}
