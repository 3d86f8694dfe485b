using Game.Core;

namespace Game.Car;

/// <summary>Key comparer of maps keyed by <see cref="IdItemInGame"/>.</summary>
public sealed class IdItemEnumComparer : EnumKeyComparer<IdItemInGame>
{
}
