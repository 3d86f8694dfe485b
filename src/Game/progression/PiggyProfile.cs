using Engine.Core;
using Game.Platform;

namespace Game.Progression;

/// <summary>The piggy bank's stored state; it fills once the piggy bank is built.</summary>
public sealed class PiggyProfile : Component
{
    public float CurrentPercentToReward { get; private set; }

    public void Init() => StandIn.NotBuilt("PiggyProfile");
}
