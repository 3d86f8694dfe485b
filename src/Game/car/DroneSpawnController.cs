using Engine.Core;
using Game.Platform;

namespace Game.Car;

/// <summary>The drone spawner of a run; the drones come later, so a drone pick-up is taken and logged without a drone.</summary>
public sealed class DroneSpawnController : Component
{
    public void Init(ScenePlayController scenePlayController) => StandIn.NotBuilt("DroneSpawnController");

    public void RequestSpawnDrone(DronePositionState posSpawn) => StandIn.NotBuilt("DroneSpawnController.RequestSpawnDrone (a drone pick-up brings no drone yet)");

    public void ResetPositionDrone() => StandIn.NotBuilt("DroneSpawnController.ResetPositionDrone");

    public void DestroyAllDrone() => StandIn.NotBuilt("DroneSpawnController.DestroyAllDrone");
}
