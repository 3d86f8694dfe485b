using Engine.Core;
using Game.Platform;
using Game.Run;

namespace Game.Car;

/// <summary>The drone spawner of a run; the drones come later.</summary>
public sealed class DroneSpawnController : Component
{
    public void Init(ScenePlayController scenePlayController) => StandIn.NotBuilt("DroneSpawnController");
}
