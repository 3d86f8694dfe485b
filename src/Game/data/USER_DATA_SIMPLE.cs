namespace Game.Data;

/// <summary>
/// The simple values of the player profile. Each value's name is part of its settings key, so names and numbers are
/// part of the save format (there is no value 17).
/// </summary>
public enum USER_DATA_SIMPLE
{
    COIN = 0,
    DIAMOND = 1,
    FUEL = 2,
    MAX_FUEL = 3,
    ID_VEHICLE_SELECT = 4,
    GOLD_CASH = 5,
    ID_PLAYER = 6,
    NAME = 7,
    REP_IN_ONE_LEVEL = 8,
    REP_MAX = 9,
    LEVEL_BOSS = 10,
    INDEX_JOB_ONE = 11,
    INDEX_JOB_TWO = 12,
    INDEX_JOB_THREE = 13,
    CURRENT_INDEX_JOB = 14,
    EXP = 15,
    PLAYER_LEVEL = 16,
    SENSITIVITY = 18,
    MUSIC = 19,
    SOUND = 20,
    LANGUAGE = 21,
    CURRENT_MISSION = 22,
    CURRENT_MISSION_LEVEL = 23,
    CURRENT_MISSION_LEVEL_AMOUNT_COLLECTED = 24,
    USER_AVATAR_INDEX = 25,
    NUMBER_PLAY_IN_THIS_LEVEL_EXP = 26,
    NUMBER_PLAY_ADS_REWARD = 27,
    DAY_PLAY_GAME = 28,
    IS_UNLIMITED_ENERGY = 29,
    NUMBER_TIME_OPEN_CHEST = 30,
    TIME_SESSION_LATEST = 31,
    TIME_WATCH_VIDEO_DAILY_TODAY = 32,
    IS_ACTIVE_MISSION = 33,
    IS_BOUGHT_TIME_VOYAGER_PACK = 34,
    CURRENT_INDEX_WATCHBOX_DATA = 35,
    IS_BOUGHT_3_DRONE = 36,
    NUMBER_PLAY_IN_GAME = 37,
    IS_BUY_X2_COIN = 38,
}
