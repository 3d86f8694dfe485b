using Game.Platform;
using Game.Progression;

namespace Game.Menu;

/// <summary>The badge of the lobby's garage button; until its count is built it always counts 0, so the badge stays hidden.</summary>
public sealed class GarageNotify : BaseNotify
{
    public override void UpdateAllData()
    {
        StandIn.NotBuilt("GarageNotify");
        OnChangeStateNotify?.Invoke(0);
    }
}
