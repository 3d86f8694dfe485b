using Engine.Core;
using Game.Platform;

namespace Game.Car;

/// <summary>The fever chooser of a run. It chooses no bonus level: a fever pick-up is taken, and its calls report through <see cref="StandIn"/>.</summary>
public sealed class FeverSpawnController : Component
{
    public void Init(ScenePlayController scenePlayController) => StandIn.NotBuilt("FeverSpawnController");

    /// <summary>The bonus level to start, or null for none.</summary>
    public IdBonusLevel? RequestSpawn()
    {
        StandIn.NotBuilt("FeverSpawnController.RequestSpawn (a fever pick-up starts no fever)");
        return null;
    }
}
