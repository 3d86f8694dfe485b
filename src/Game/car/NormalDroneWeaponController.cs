namespace Game.Car;

/// <summary>The normal drone's weapon.</summary>
public sealed class NormalDroneWeaponController : DroneWeaponController
{
}
