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

    /// <summary>The bullet kind (<see cref="IdWeapon"/>) of the main gun (0) or the side gun (1); -1 until the gun-set tables come with the car.</summary>
    public int GetBulletId(int index)
    {
        Game.Platform.StandIn.NotBuilt("InfoParameterVehicle.GetBulletId");
        return -1;
    }
}
