namespace Game.Progression;

/// <summary>The bonus a level-up brings besides its reward.</summary>
public enum LevelUpRewardType
{
    NONE = 0,
    UNLOCK_CAR = 1,
    UNLOCK_FEVER = 2,
    UNLOCK_MISSION = 3,
    UNLOCK_PIGGY = 4,
}
