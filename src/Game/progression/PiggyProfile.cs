using Engine.Core;
using Game.Platform;

namespace Game.Progression;

/// <summary>The piggy bank's stored state; it stays empty, as the piggy bank never fills (see <see cref="PiggyController"/>).</summary>
public sealed class PiggyProfile : Component
{
    public float CurrentPercentToReward { get; private set; }

    public void Init() => StandIn.NotBuilt("PiggyProfile");
}
