namespace Game.Car;

/// <summary>The asset of the car's effect templates, which the buff manager and the first bonus level's gun create.</summary>
public sealed class DataEffectVehicle
{
    public FxVehicleDictionary fxVehicle = new();
}
