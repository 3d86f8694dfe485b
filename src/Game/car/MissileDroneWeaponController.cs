namespace Game.Car;

/// <summary>The missile drone's weapon.</summary>
public sealed class MissileDroneWeaponController : DroneWeaponController
{
}
