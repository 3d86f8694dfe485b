using Engine.Core;
using Game.Platform;

namespace Game.Run.World;

/// <summary>The roadside scenery spawner of a run; the scenery comes later.</summary>
public sealed class SpawnDecorateController : Component
{
    public void Init(ScenePlayController scenePlayController) => StandIn.NotBuilt("SpawnDecorateController");

    public void UpdateFrame()
    {
    }
}
