using Game.Car;

namespace Game.Enemies.Kinds;

/// <summary>What the kill counters read of the player's car; a run without a car counts neither.</summary>
public static class EnemyCar
{
    public static bool IsHpBelowHalf(ScenePlayController scene)
    {
        AbsVehicleController? car = scene.shipController;
        return car != null && car.infoParameterShip.IsHpBelow50Percent;
    }

    /// <summary>The drone mounts in use.</summary>
    public static int DroneNumber(ScenePlayController scene) => scene.shipController?.publicInfo?.GetDroneNumber() ?? 0;
}
