using Engine.Core;
using Game.Platform;
using Game.Run;

namespace Game.Car;

/// <summary>The fever chooser of a run; the fever modes come later.</summary>
public sealed class FeverSpawnController : Component
{
    public void Init(ScenePlayController scenePlayController) => StandIn.NotBuilt("FeverSpawnController");
}
