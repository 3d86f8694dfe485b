namespace Game.Enemies.Spawning;

/// <summary>Enemy kind to its weight, walked in written order.</summary>
public sealed class EnemyNormalSpawnPercentDictionary : Dictionary<IdEnemy, float>
{
}
