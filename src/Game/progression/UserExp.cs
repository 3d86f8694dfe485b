namespace Game.Progression;

/// <summary>
/// One row of the player level table: row r holds the experience needed to leave level r and what arriving at
/// level r + 1 brings. The number of rows is the top level.
/// </summary>
public sealed class UserExp
{
    public int expRequire;
    public LevelUpRewardType typeRewardBonus;

    /// <summary>The car id or fever pick-up id of the bonus.</summary>
    public int idBonusUnlock;
    public JobBasicReward[] jobReward = Array.Empty<JobBasicReward>();
}
