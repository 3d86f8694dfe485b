namespace Game.Car;

/// <summary>The gun pieces on the car's body, whose pictures and colours show the gun set, the bullet counts and kinds.</summary>
public interface IVehicleUI
{
    void Init(AbsVehicleController vehicleController);

    void SetUpGun();

    void SetStateVehicleGun(bool state);
}
