using Game.Core;

namespace Game.Car;

/// <summary>Key comparer of maps keyed by <see cref="IdBonusLevel"/>.</summary>
public sealed class IdBonusLevelEnumComparer : EnumKeyComparer<IdBonusLevel>
{
}
