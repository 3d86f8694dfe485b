using Game.Core;

namespace Game.Run.World;

/// <summary>The bonus-level scenery, taken from the other-object pool at each bonus-level start; no template carries one.</summary>
public abstract class AbsBonus : AbsObjectController
{
}
