using Engine.Core;
using Game.Platform;

namespace Game.Menu;

/// <summary>The single message box; its view comes with the menu.</summary>
public sealed class PopUpManager : Component
{
    public void InitConstant() => StandIn.NotBuilt("PopUpManager");
}
