using Game.Platform;

namespace Game.Progression;

/// <summary>The badge of the lobby's jobs button; until its count is built it always counts 0, so the badge stays hidden.</summary>
public sealed class JobNotify : BaseNotify
{
    public override void UpdateAllData()
    {
        StandIn.NotBuilt("JobNotify");
        OnChangeStateNotify?.Invoke(0);
    }
}
