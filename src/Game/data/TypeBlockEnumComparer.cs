using Game.Core;

namespace Game.Data;

/// <summary>Key comparer of maps keyed by <see cref="TypeBlock"/>.</summary>
public sealed class TypeBlockEnumComparer : EnumKeyComparer<TypeBlock>
{
}
