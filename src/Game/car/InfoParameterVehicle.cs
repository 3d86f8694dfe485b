using Game.Data;

namespace Game.Car;

/// <summary>
/// The car's run stats. So far only what the bullets read: the gun set, which picks the look of the car's bullets;
/// the stats from the gun-set tables come with the car.
/// </summary>
public sealed class InfoParameterVehicle
{
    /// <summary>The car record's gun set.</summary>
    public IndexGunSet idGunAdvance = IndexGunSet.RAPID;
    public AbsVehicleController? shipController;
}
