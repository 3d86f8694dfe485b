namespace Game.Data;

/// <summary>Fixed gameplay constants of the run, and the version tags whose migrations the profile runs.</summary>
public static class ConfigInGame
{
    public const int ID_NOTIFICATION_LEADERBOARD = 1;
    public const int NUMBER_ROAD_LANE = 5;
    public const float GAME_SPEED_START = 1.0f;
    public const float RADIUS_MAGNET_ITEM = 4.0f;
    public const float RADIUS_MAGNET_ITEM_FULL_SCREEN = 100.0f;
    public const int VALUE_MONEY_ITEM_ADD = 1;
    public const int VALUE_BANK_ITEM_ADD = 10;
    public const int VALUE_EXP_ITEM_ADD = 1;
    public const float TIME_UNDYING_AFTER = 2.0f;
    public const float TIME_BETWEEN_2_TIME_SPAWN_ENEMY = 1.0f;
    public const float TIME_BETWEEN_2_TIME_SPAWN_BULLET_ENEMY = 4.0f;
    public const float TIME_BETWEEN_2_TIME_BOSS_SPAWN_MISSILE = 2.0f;
    public const float TIME_BETWEEN_2_TIME_BOSS2_SPAWN_MISSILE = 5.0f;
    public const int HP_MAX_TO_DESTROY_ENEMY_IMMEDIATELY = 20000;
    public const float SPEED_FAST_SHOW = 2.0f;
    public const float SPEED_FAST_DIE = 3.0f;
    public const int DAMAGE_BULLET_MAX = 20000;
    public const int SESSION_PLAY_ADS = 3;

    /// <summary>Time scale while the finger is lifted.</summary>
    public const float TIME_SCALE_END_SWIPE = 0.1f;

    public const float TIME_SCALE_END_TUTORIAL_1 = 0.12f;

    /// <summary>Version tags of the profile migrations, in the order they run.</summary>
    public static readonly IReadOnlyList<string> UPDATE_VERSION_NEED_CHANGE = new[]
    {
        "1.4", "1.6", "1.7", "1.8", "1.9", "13", "14", "16", "23", "26", "28", "29", "32",
    };
}
