namespace Game.Car;

/// <summary>The homing drone's weapon.</summary>
public sealed class HomingDroneWeaponController : DroneWeaponController
{
}
