using Game.Core;

namespace Game.Enemies;

/// <summary>Key comparer of maps keyed by <see cref="IdEnemy"/>.</summary>
public sealed class IdEnemyEnumComparer : EnumKeyComparer<IdEnemy>
{
}
