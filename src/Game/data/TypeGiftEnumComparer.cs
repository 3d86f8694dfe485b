using Game.Core;

namespace Game.Data;

/// <summary>Key comparer of maps keyed by <see cref="TypeGift"/>.</summary>
public sealed class TypeGiftEnumComparer : EnumKeyComparer<TypeGift>
{
}
