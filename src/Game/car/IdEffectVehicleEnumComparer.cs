using Game.Core;

namespace Game.Car;

/// <summary>Key comparer of maps keyed by <see cref="IdEffectVehicle"/>.</summary>
public sealed class IdEffectVehicleEnumComparer : EnumKeyComparer<IdEffectVehicle>
{
}
