namespace Game.Car;

/// <summary>The car template's component: the car as its base describes it.</summary>
public sealed class RedVehicleController : AbsVehicleController
{
}
