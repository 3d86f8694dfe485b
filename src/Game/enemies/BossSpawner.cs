using Game.Platform;

namespace Game.Enemies;

/// <summary>The stage boss's spawner; the bosses come later, so the boss entry ends with no boss and the run goes on.</summary>
public sealed class BossSpawner : AbsSpawnEnemy
{
    private static BossSpawner? _instance;

    public static BossSpawner instance => _instance ??= new BossSpawner();

    /// <summary>How many times the boss entry has asked for its boss.</summary>
    public int spawnRequests;

    public override AbsEnemyController? Spawn()
    {
        spawnRequests++;
        StandIn.NotBuilt("BossSpawner.Spawn (the stage boss)");
        return null;
    }
}
