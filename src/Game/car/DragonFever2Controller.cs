using Engine.Core;
using Game.Platform;

namespace Game.Car;

/// <summary>The second bonus level's dragon; it comes with the fever modes, and the car template has none yet.</summary>
public sealed class DragonFever2Controller : Component
{
    public void InitFirst(ScenePlayController scenePlayController) => StandIn.NotBuilt("DragonFever2Controller");

    public void Init() => StandIn.NotBuilt("DragonFever2Controller.Init");

    public void UpdateFrame()
    {
    }
}
