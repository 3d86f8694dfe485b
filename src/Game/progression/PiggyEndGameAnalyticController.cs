using Engine.Core;
using Game.Platform;

namespace Game.Progression;

/// <summary>The piggy block of the results screen; it comes with the piggy bank, which stays locked until then.</summary>
public sealed class PiggyEndGameAnalyticController : Component
{
    public void InitFirst() => StandIn.NotBuilt("PiggyEndGameAnalyticController");

    public void Init() => StandIn.NotBuilt("PiggyEndGameAnalyticController");
}
