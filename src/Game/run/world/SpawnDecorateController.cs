using Engine.Core;
using Game.Platform;

namespace Game.Run.World;

/// <summary>The roadside scenery spawner of a run. It spawns no scenery, and reports through <see cref="StandIn"/>.</summary>
public sealed class SpawnDecorateController : Component
{
    public void Init(ScenePlayController scenePlayController) => StandIn.NotBuilt("SpawnDecorateController");

    public void UpdateFrame()
    {
    }
}
