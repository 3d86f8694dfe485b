using Game.Core;
using Game.Platform;

namespace Game.Progression;

/// <summary>The piggy-bank rules: the piggy bank stays locked and spending fills nothing (a stand-in reported through <see cref="StandIn"/>).</summary>
public sealed class PiggyController : Singleton<PiggyController>
{
    public float rememberValuPercent;

    public void Init() => StandIn.NotBuilt("PiggyController");

    public void CollectPercentPiggy(TypeCollectPiggy kind, float amount)
    {
    }

    public StatePiggy GetStatePiggy() => StatePiggy.PiggyLock;
}
