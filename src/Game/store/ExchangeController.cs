using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>The gem-to-coin pop-up; its screen comes with the store.</summary>
public sealed class ExchangeController : Component
{
    public void InitConstant() => StandIn.NotBuilt("ExchangeController");
}
