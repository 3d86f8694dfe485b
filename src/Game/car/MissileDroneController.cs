namespace Game.Car;

/// <summary>The missile drone: a shooting drone whose weapon fires its one straight missile per level (at most four).</summary>
public sealed class MissileDroneController : ShootingDroneController
{
}
