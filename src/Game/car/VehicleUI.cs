using Engine.Core;
using Game.Platform;

namespace Game.Car;

/// <summary>The car's gun pieces; their pictures come with the car's look, so for now each call is said once in the log.</summary>
public sealed class VehicleUI : Component, IVehicleUI
{
    public AbsVehicleController? vehicleController;

    public void Init(AbsVehicleController vehicleController)
    {
        this.vehicleController = vehicleController;
        StandIn.NotBuilt("VehicleUI (gun pieces)");
    }

    public void SetUpGun() => StandIn.NotBuilt("VehicleUI.SetUpGun");

    public void SetStateVehicleGun(bool state) => StandIn.NotBuilt("VehicleUI.SetStateVehicleGun");
}
