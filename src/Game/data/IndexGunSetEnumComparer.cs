using Game.Core;

namespace Game.Data;

/// <summary>Key comparer of maps keyed by <see cref="IndexGunSet"/>.</summary>
public sealed class IndexGunSetEnumComparer : EnumKeyComparer<IndexGunSet>
{
}
