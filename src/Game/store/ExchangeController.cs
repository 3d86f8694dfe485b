using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>The gem-to-coin pop-up; it has no screen (a stand-in reported through <see cref="StandIn"/>).</summary>
public sealed class ExchangeController : Component
{
    public void InitConstant() => StandIn.NotBuilt("ExchangeController");
}
