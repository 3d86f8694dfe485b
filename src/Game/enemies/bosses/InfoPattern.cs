namespace Game.Enemies.Bosses;

/// <summary>The numbers of one pattern of a lane-hopping boss: its volleys, its lane changes and its stops.</summary>
public sealed class InfoPattern
{
    /// <summary>A label only.</summary>
    public int indexPattern;

    /// <summary>Seconds between volleys.</summary>
    public float fireRate = 0.2f;
    public float damage;

    /// <summary>Volleys fired at one stop.</summary>
    public int numberBulletInOneWay;

    /// <summary>Units per second between stops.</summary>
    public float speedChangeLane = 4f;

    /// <summary>Seconds of rest after a series of stops.</summary>
    public float timeTakeARestBetweenPattern;

    /// <summary>Stops in a series; compared with a whole count, so a whole number of at least 1.</summary>
    public float numberPatternPlay = 1f;

    /// <summary>The lanes the boss may stop in and the height of each stop; one must name the middle lane (the entry stop).</summary>
    public List<PositionMove> listPointMove = new();
}
