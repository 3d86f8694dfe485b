namespace Game.Enemies.Bosses;

/// <summary>One distance band of the normal-kind table: up to which run distance it holds, and the kinds' weights.</summary>
public sealed class DataChangeSprite
{
    public int distanceTo;
    public EnemyNormalSpawnPercentDictionary enemyNormalSpawn = new();
}
