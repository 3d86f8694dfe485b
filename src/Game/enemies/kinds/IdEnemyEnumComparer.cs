using Game.Core;

namespace Game.Enemies.Kinds;

/// <summary>Key comparer of maps keyed by <see cref="IdEnemy"/>.</summary>
public sealed class IdEnemyEnumComparer : EnumKeyComparer<IdEnemy>
{
}
