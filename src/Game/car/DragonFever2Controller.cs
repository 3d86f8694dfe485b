using Engine.Core;
using Game.Platform;

namespace Game.Car;

/// <summary>The second bonus level's dragon. The car template carries none; its calls report through <see cref="StandIn"/>.</summary>
public sealed class DragonFever2Controller : Component
{
    public void InitFirst(ScenePlayController scenePlayController) => StandIn.NotBuilt("DragonFever2Controller");

    public void Init() => StandIn.NotBuilt("DragonFever2Controller.Init");

    public void UpdateFrame()
    {
    }
}
