using Game.Platform;
using Game.Progression;

namespace Game.Menu;

/// <summary>The badge of the tab bar's lab button; until its count is built it always counts 0, so the badge stays hidden.</summary>
public sealed class LabNotify : BaseNotify
{
    public override void UpdateAllData()
    {
        StandIn.NotBuilt("LabNotify");
        OnChangeStateNotify?.Invoke(0);
    }
}
