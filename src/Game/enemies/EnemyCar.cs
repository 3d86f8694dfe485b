using Game.Platform;
using Game.Run;

namespace Game.Enemies;

/// <summary>What the kill counters read of the player's car, in one place until the car answers it itself.</summary>
public static class EnemyCar
{
    /// <summary>The car does not report its HP share yet: never below half.</summary>
    public static bool IsHpBelowHalf(ScenePlayController scene)
    {
        StandIn.NotBuilt("the car's HP below half (kill counter 212)");
        return false;
    }

    /// <summary>The drone mounts in use: one drone per mount.</summary>
    public static int DroneNumber(ScenePlayController scene) => scene.listDroneController.Count;
}
