using Engine.Core;
using Game.Platform;

namespace Game.Car;

/// <summary>The drone spawner of a run. It spawns no drone: a drone pick-up is taken, and its calls report through <see cref="StandIn"/>.</summary>
public sealed class DroneSpawnController : Component
{
    public void Init(ScenePlayController scenePlayController) => StandIn.NotBuilt("DroneSpawnController");

    public void RequestSpawnDrone(DronePositionState posSpawn) => StandIn.NotBuilt("DroneSpawnController.RequestSpawnDrone (a drone pick-up brings no drone)");

    public void ResetPositionDrone() => StandIn.NotBuilt("DroneSpawnController.ResetPositionDrone");

    public void DestroyAllDrone() => StandIn.NotBuilt("DroneSpawnController.DestroyAllDrone");
}
