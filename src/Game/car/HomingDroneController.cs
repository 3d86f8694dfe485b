namespace Game.Car;

/// <summary>The homing drone: a shooting drone whose weapon fires its one bullet that homes on the nearest enemy.</summary>
public sealed class HomingDroneController : ShootingDroneController
{
}
