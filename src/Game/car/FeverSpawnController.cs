using Engine.Core;
using Game.Platform;

namespace Game.Car;

/// <summary>The fever chooser of a run; the fever modes come later, so a fever pick-up is taken and logged without a choice.</summary>
public sealed class FeverSpawnController : Component
{
    public void Init(ScenePlayController scenePlayController) => StandIn.NotBuilt("FeverSpawnController");

    /// <summary>The bonus level to start, or null for none.</summary>
    public IdBonusLevel? RequestSpawn()
    {
        StandIn.NotBuilt("FeverSpawnController.RequestSpawn (a fever pick-up starts no fever yet)");
        return null;
    }
}
