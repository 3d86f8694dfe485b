namespace Game.Enemies.Bosses;

/// <summary>The settings of one rocket volley: one rocket per listed lane, each marking its lane with a warning that explodes after a fuse in real seconds.</summary>
public sealed class InfoHeliosRocketWave
{
    /// <summary>Draw the warning lanes (a different lane each time) rather than take the listed ones.</summary>
    public bool isRandomLand;
    public float Damage = 10f;

    /// <summary>Real seconds from a warning's showing to its explosion.</summary>
    public float timeWarning = 1f;
    public List<Lane> laneWarning = new();

    /// <summary>Game seconds from a launch to its explosion.</summary>
    public float timeDelayWaiting = 1f;

    /// <summary>Game seconds between launches.</summary>
    public float fireRate = 0.4f;

    /// <summary>Rocket guns the launches take in turn; at least 1.</summary>
    public int totalGun = 1;
}
