using Game.Progression;

namespace Game.Data;

/// <summary>One stage of a mission: how many items to collect and what the stage pays.</summary>
public sealed class MissionData
{
    public int amountCollection;
    public JobBasicReward[] listRewards = Array.Empty<JobBasicReward>();
}
