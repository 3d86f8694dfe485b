using Engine.Core;
using Game.Platform;

namespace Game.Progression;

/// <summary>The piggy block of the results screen; it shows nothing while the piggy bank stays locked (reported through <see cref="StandIn"/>).</summary>
public sealed class PiggyEndGameAnalyticController : Component
{
    public void InitFirst() => StandIn.NotBuilt("PiggyEndGameAnalyticController");

    public void Init() => StandIn.NotBuilt("PiggyEndGameAnalyticController");
}
