using Game.Core;

namespace Game.Run.World;

/// <summary>The bonus-level scenery, taken from the other-object pool at each bonus-level start; the run controller steps the last one spawned.</summary>
public abstract class AbsBonus : AbsObjectController
{
}
