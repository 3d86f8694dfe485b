using Game.Core;

namespace Game.Data;

/// <summary>Key comparer of maps keyed by <see cref="IdWeapon"/>.</summary>
public sealed class IdWeaponEnumComparer : EnumKeyComparer<IdWeapon>
{
}
