using Engine.Core;
using Game.Platform;

namespace Game.Run;

/// <summary>The run's HUD root; the HUD comes later.</summary>
public sealed class UIScenePlayView : Component
{
    public void Init(ScenePlayController scenePlayController) => StandIn.NotBuilt("UIScenePlayView");

    public void UpdateFrame()
    {
    }
}
