using Game.Core;

namespace Game.Data;

/// <summary>Key comparer of maps keyed by <see cref="IdVehicle"/>.</summary>
public sealed class IdVehicleEnumComparer : EnumKeyComparer<IdVehicle>
{
}
