using Game.Core;

namespace Game.Store;

/// <summary>Key comparer of maps keyed by <see cref="TypeNotify"/>.</summary>
public sealed class TypeNotifyEnumComparer : EnumKeyComparer<TypeNotify>
{
}
