using Game.Core;

namespace Game.Store;

/// <summary>Key comparer of maps keyed by <see cref="AdsType"/>.</summary>
public sealed class AdsTypeEnumComparer : EnumKeyComparer<AdsType>
{
}
