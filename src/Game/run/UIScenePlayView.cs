using Engine.Core;
using Game.Platform;

namespace Game.Run;

/// <summary>The run's HUD root; the HUD comes later.</summary>
public sealed class UIScenePlayView : Component
{
    /// <summary>The hit overlay the car's low-HP warning switches on; the HUD brings it later.</summary>
    public GameObject? fxOverHit;

    public void Init(ScenePlayController scenePlayController) => StandIn.NotBuilt("UIScenePlayView");

    public void UpdateFrame()
    {
    }
}
