using Engine.Core;
using Game.Platform;
using Game.Run;

namespace Game.Car;

/// <summary>The pick-up spawner of a run; the pick-ups come later.</summary>
public sealed class ItemController : Component
{
    public void Init(ScenePlayController scenePlayController) => StandIn.NotBuilt("ItemController");
}
