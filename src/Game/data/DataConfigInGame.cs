using Game.Car;

namespace Game.Data;

/// <summary>
/// Fixed maps of the run: enemy and boss ids to their template positions and stats records, and each bonus level's
/// box enemy. The <c>IndexOf...</c> look-ups answer -1 for an unknown id.
/// </summary>
public static class DataConfigInGame
{
    /// <summary>Enemy id to its template's position.</summary>
    public static readonly IReadOnlyDictionary<int, int> HASH_ID_ENEMY = new Dictionary<int, int>
    {
        [1] = 0, [2] = 1, [3] = 2, [4] = 3, [5] = 4, [6] = 5, [9] = 6, [10] = 7,
        [13] = 8, [14] = 9, [15] = 10, [16] = 11, [17] = 12, [18] = 13, [19] = 14, [20] = 15,
        [21] = 16, [22] = 17, [23] = 18, [24] = 19, [25] = 20, [26] = 21, [31] = 22, [32] = 23,
        [33] = 24, [27] = 25, [28] = 26, [38] = 27, [34] = 28, [40] = 29, [41] = 30,
    };

    /// <summary>Boss id to its template's position.</summary>
    public static readonly IReadOnlyDictionary<int, int> HASH_ID_BOSS = new Dictionary<int, int>
    {
        [100] = 0, [101] = 1, [102] = 2, [103] = 3, [104] = 4, [105] = 5, [106] = 6, [107] = 7,
    };

    /// <summary>Enemy id to its stats record; several kinds share one record (all obstacles share 13).</summary>
    public static readonly IReadOnlyDictionary<int, int> HASH_ID_ENEMY_TO_FILE_CONFIG = new Dictionary<int, int>
    {
        [1] = 0, [2] = 1, [3] = 2, [4] = 3, [5] = 4, [6] = 5, [7] = 6, [8] = 6,
        [9] = 7, [10] = 12, [13] = 5, [14] = 8, [15] = 13, [16] = 13, [17] = 13, [18] = 13,
        [19] = 13, [20] = 13, [21] = 13, [22] = 13, [23] = 13, [24] = 13, [25] = 9, [26] = 10,
        [31] = 14, [32] = 15, [33] = 16, [27] = 11, [28] = 5, [29] = 6, [38] = 17, [34] = 18,
        [39] = 6, [30] = 6, [40] = 19, [41] = 20,
    };

    /// <summary>Boss id to its stats and movement records; bosses 105 and 106 share one.</summary>
    public static readonly IReadOnlyDictionary<int, int> HASH_ID_BOSS_TO_FILE_CONFIG = new Dictionary<int, int>
    {
        [100] = 0, [101] = 1, [102] = 2, [103] = 3, [104] = 4, [105] = 5, [106] = 5, [107] = 6,
    };

    public static readonly IReadOnlyDictionary<IdBonusLevel, IdEnemy> CONVER_ID_BONUS_LEVEL_TO_ID_ENEMY = new Dictionary<IdBonusLevel, IdEnemy>(new IdBonusLevelEnumComparer())
    {
        [IdBonusLevel.FEVER1] = IdEnemy.BOX_FEVER_1,
        [IdBonusLevel.FEVER2] = IdEnemy.BOX_FEVER_2,
    };

    public static int IndexOfEnemy(int id) => IdTables.IndexOf(HASH_ID_ENEMY, id, nameof(HASH_ID_ENEMY));

    public static int IndexOfBoss(int id) => IdTables.IndexOf(HASH_ID_BOSS, id, nameof(HASH_ID_BOSS));

    public static int IndexOfEnemyConfig(int id) => IdTables.IndexOf(HASH_ID_ENEMY_TO_FILE_CONFIG, id, nameof(HASH_ID_ENEMY_TO_FILE_CONFIG));

    public static int IndexOfBossConfig(int id) => IdTables.IndexOf(HASH_ID_BOSS_TO_FILE_CONFIG, id, nameof(HASH_ID_BOSS_TO_FILE_CONFIG));
}
