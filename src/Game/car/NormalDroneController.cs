namespace Game.Car;

/// <summary>The normal drone: a shooting drone whose weapon fires its two straight bullets.</summary>
public sealed class NormalDroneController : ShootingDroneController
{
}
