using Game.Core;
using Game.Menu;
using Game.Store;

namespace Game.Data;

/// <summary>
/// Fixed maps from item ids to positions in the configuration lists (which must be authored in this order) and the
/// gameplay and economy constants of the menu side. The <c>IndexOf...</c> look-ups answer -1 for an unknown id.
/// </summary>
public static class DataConfig
{
    public const int MIN_COOL_DOWN = 60;
    public const int MAXPUSH = 3;
    public const int LEVEL_START_MISSION = 22;
    public const int LEVEL_START_FEVER_ONE = 15;
    public const int LEVEL_START_FEVER_TWO = 34;
    public const int MAX_JOB = 3;
    public const int MAX_FUEL_ALLOW = 10;
    public const int START_MAX_FUEL = 5;
    public const int AMOUNT_GEAR_TO_OPEN_CHEST = 50;
    public const float MUSIC_VOLUME_MAX = 1.0f;
    public const float MAX_SENSITIVITY = 2.0f;
    public const float TIME_DELAY_SPAWN = 0.05f;
    public const float TIME_DELAYMOVE = 0.2f;
    public const float TIME_MOVE = 0.5f;
    public const int AMOUNT_EXP_PLUS_TUTORIAL = 30;
    public const int HOURS_BETWEEN_SALES = 1;
    public const int MINUTES_BETWEEN_SALES = 0;
    public const int SECOND_BETWEEN_SALES = 0;
    public const int MINUTES_WAIT_WATCH_VIDEO_REWARD = 30;
    public const int LIMIT_TIME_WATCH_DAILY_VIDEO_PER_DAY = 5;
    public const int TIME_COUTDOWN_REGEN = 30;
    public const int TIME_COUTDOWN_CHEST_REWARD = 20;
    public const int HOUR_TO_RESET_SESSION_VIDEO_REWARD = 36;
    public const float HOUR_TO_BONUS_OFFER_4 = 48.0f;
    public const float TIME_SPAWN = 0.2f;

    /// <summary>Car id to its position in the car list.</summary>
    public static readonly IReadOnlyDictionary<int, int> HASH_ID_VEHICLE = new Dictionary<int, int>
    {
        [10] = 0, [11] = 1, [12] = 2, [13] = 4, [14] = 5,
        [15] = 6, [16] = 7, [17] = 3, [18] = 8,
    };

    /// <summary>Drone id to its position in the drone list.</summary>
    public static readonly IReadOnlyDictionary<int, int> HASH_ID_DRONE = new Dictionary<int, int>
    {
        [50] = 0, [51] = 1, [52] = 2, [53] = 9, [54] = 3, [55] = 6,
        [56] = 7, [57] = 10, [58] = 8, [59] = 4, [60] = 5,
    };

    /// <summary>Pick-up id to its position in the pick-up list.</summary>
    public static readonly IReadOnlyDictionary<int, int> HASH_ID_PICK_UP = new Dictionary<int, int>
    {
        [100] = 0, [101] = 1, [102] = 2, [103] = 3, [104] = 4, [105] = 5, [106] = 6,
    };

    /// <summary>Avatar id to its position in the avatar list; every avatar a product can unlock has an entry.</summary>
    public static readonly IReadOnlyDictionary<int, int> HASH_ID_AVATAR = new Dictionary<int, int>
    {
        [1000] = 0, [1001] = 1, [1002] = 2, [1003] = 3, [1004] = 4, [1005] = 5, [1006] = 6,
        [1007] = 7, [1008] = 8, [1009] = 9, [1010] = 10, [1011] = 11, [1012] = 12, [1013] = 13,
        [1014] = 14, [1015] = 15, [1016] = 16, [1017] = 17, [1018] = 18, [1019] = 19, [1020] = 20,
        [1021] = 21, [1022] = 22, [1023] = 23, [1024] = 24,
    };

    /// <summary>Job code to the position of its job kind.</summary>
    public static readonly IReadOnlyDictionary<int, int> HASH_ID_JOB_BASE = new Dictionary<int, int>
    {
        [200] = 0, [201] = 1, [202] = 2, [203] = 3, [204] = 4, [205] = 5, [206] = 6, [207] = 7,
        [208] = 8, [209] = 9, [210] = 10, [211] = 11, [212] = 12, [213] = 13, [214] = 14, [215] = 15,
        [216] = 16, [217] = 17, [218] = 18, [219] = 19, [220] = 20, [221] = 21, [222] = 22,
    };


    /// <summary>The label key of each language in the localisation table.</summary>
    public static readonly IReadOnlyDictionary<Language, string> HASH_LANGUAGE_TO_KEY = BuildLanguageKeys();

    /// <summary>The bullet of each advance gun.</summary>
    public static readonly IReadOnlyDictionary<IndexGunSet, IdWeapon> CONVERT_GUN_ADVANCE_TO_BULLET = new Dictionary<IndexGunSet, IdWeapon>(new IndexGunSetEnumComparer())
    {
        [IndexGunSet.RAPID] = IdWeapon.BULLET_RAPID,
        [IndexGunSet.PIERCING] = IdWeapon.BULLET_PIERCING,
        [IndexGunSet.AOE] = IdWeapon.BULLET_AOE,
        [IndexGunSet.HOMING] = IdWeapon.BULLET_HOMMING,
    };

    /// <summary>The menu pop-up of each video offer.</summary>
    public static readonly IReadOnlyDictionary<AdsType, IndexExtraUIObject> HASH_ADS_TYPE_TO_INDEX_EXTRA = new Dictionary<AdsType, IndexExtraUIObject>(new AdsTypeEnumComparer())
    {
        [AdsType.offer1] = IndexExtraUIObject.VIDEO_REWARD_OFFER_1,
        [AdsType.offer2] = IndexExtraUIObject.VIDEO_REWARD_OFFER_2,
        [AdsType.offer3] = IndexExtraUIObject.VIDEO_REWARD_OFFER_3,
        [AdsType.offer4] = IndexExtraUIObject.VIDEO_REWARD_OFFER_4,
    };

    /// <summary>The position of each video offer in the offer lists.</summary>
    public static readonly IReadOnlyDictionary<AdsType, IndexCommon> HASH_ADS_TYPE_TO_INDEX = new Dictionary<AdsType, IndexCommon>(new AdsTypeEnumComparer())
    {
        [AdsType.offer1] = IndexCommon.INDEX_0,
        [AdsType.offer2] = IndexCommon.INDEX_1,
        [AdsType.offer3] = IndexCommon.INDEX_2,
        [AdsType.offer4] = IndexCommon.INDEX_3,
    };

    public static int IndexOfVehicle(int id) => IdTables.IndexOf(HASH_ID_VEHICLE, id, nameof(HASH_ID_VEHICLE));

    public static int IndexOfDrone(int id) => IdTables.IndexOf(HASH_ID_DRONE, id, nameof(HASH_ID_DRONE));

    public static int IndexOfPickUp(int id) => IdTables.IndexOf(HASH_ID_PICK_UP, id, nameof(HASH_ID_PICK_UP));

    public static int IndexOfAvatar(int id) => IdTables.IndexOf(HASH_ID_AVATAR, id, nameof(HASH_ID_AVATAR));

    public static int IndexOfJobBase(int id) => IdTables.IndexOf(HASH_ID_JOB_BASE, id, nameof(HASH_ID_JOB_BASE));

    private static Dictionary<Language, string> BuildLanguageKeys()
    {
        var map = new Dictionary<Language, string>(new KeyLanguageEnumComparer());
        foreach (Language language in Enum.GetValues<Language>())
        {
            map[language] = "language_lb_" + language.ToString().ToLowerInvariant();
        }

        return map;
    }
}
