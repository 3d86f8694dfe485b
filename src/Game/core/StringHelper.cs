/*
 * Keeps text that must match something elsewhere in one place, so callers name a constant instead
 * of retyping it. Most members are const and are copied into their callers at compile time, so
 * another assembly that uses one must be rebuilt after a change. The layer number and the lists
 * are instead made once, when the type is initialised, and the layer lookup runs then. The mascot
 * line is worked out anew at each read, from a random draw and the current language.
 */
using Engine.Core;

namespace Game.Core;

/// <summary>
/// Names the whole game shares: object tags and layers for contact filtering, sorting layers, scenes, text formats,
/// settings keys of several features, resource paths, sound and music names, remote-configuration keys and the
/// store's product names. The values are stored, authored or matched elsewhere, so they must stay as they are.
/// </summary>
public static class StringHelper
{
    public const string TAG_PLAYER = "Player";
    public const string TAG_WEAPON = "Weapon";
    public const string TAG_ENEMY = "Enemy";
    public const string TAG_BULLET_ENEMY = "BulletEnemy";
    public const string TAG_ZONE_WEAPON = "ZoneWeapon";
    public const string TAG_ITEM = "Item";
    public const string TAG_TRAP = "Trap";
    public const string TAG_DRONE_PROTECT = "DroneProtect";

    /// <summary>
    /// UI_LAYER and LAYER_UI are separate constants with the same text, so a change to one must be
    /// made to the other as well.
    /// </summary>
    public const string UI_LAYER = "UI";
    public const string LAYER_UI = "UI";
    public const string LAYER_ZONE_WEAPON = "ZoneWeapon";
    /// <summary>
    /// Sorting layers set drawing order and are a different set of names from the tags above. Enemy
    /// and Player occur in both, but renaming a tag does not rename the sorting layer.
    /// </summary>
    public const string SORT_LAYER_BACKGROUND = "Background";
    public const string SORT_LAYER_ENEMY = "Enemy";
    public const string SORT_LAYER_PLAYER = "Player";
    public const string SORT_LAYER_DEFAULT = "Default";
    public const string SORT_LAYER_SKY = "Sky";
    public const string SORT_LAYER_TOP = "Top";

    /// <summary>
    /// Both scene names are taken from SceneNames, so a rename there reaches users of these
    /// constants too, once they are compiled again.
    /// </summary>
    public const string MAIN_MENU_NAME_SCENE = SceneNames.MainMenu;
    public const string PLAY_NAME_SCENE = SceneNames.GamePlay;
    /// <summary>
    /// A prefix that ends in a space: appending 3 gives "01 BossData/Level 3". Trimming the space
    /// would change the path.
    /// </summary>
    public const string LEVEL_BOSS_PATH = "01 BossData/Level ";
    /// <summary>
    /// Unlike the boss path, this prefix has no space at its end: appending 3 gives "02
    /// BlockData/Block3".
    /// </summary>
    public const string LEVEL_DESIGN_BLOCK_PATH = "02 BlockData/Block";

    /// <summary>
    /// A format string whose amount is followed by a rich-text sprite tag. The text component must
    /// have rich text on, or the tag shows as plain characters.
    /// </summary>
    public const string stringPriceDiamond = "{0} <sprite=\"diamond\" index=0>";
    public const string stringPriceMoney = "{0} <sprite=\"money\" index=0>";
    public const string stringPriceDollar = "$ {0}";
    /// <summary>
    /// The placeholder does no scaling, so pass a value already in percent: 50 gives "50 %", while
    /// 0.5 gives "0.5 %".
    /// </summary>
    public const string stringPercent = "{0} %";
    /// <summary>
    /// Despite the name, no percentage comes out: it takes two values and shows them as a pair, so
    /// 3 and 10 give "3/10".
    /// </summary>
    public const string PercentString = "{0}/{1}";
    /// <summary>
    /// Needs two arguments: the first goes on the upper line, white at size 30, and the second
    /// below it at size 22 in the text's own colour. Formatting with one argument throws.
    /// </summary>
    public const string FORMAT_SONG_INFOR = "<size=30><color=white>{0}</color></size>\n<size=22>{1}</size>";
    public const string DRONE_INFOR = "<size=20><color=black>{0}</color></size>\n<i>{1}</i>";
    /// <summary>
    /// Only the first value gets the larger white style; the slash and the second value keep the
    /// style of the text they stand in.
    /// </summary>
    public const string LAB_STRING_LEVEL = "<size=35><color=white>{0}</color></size>/{1}";
    public const string AMOUNT_DRONE_FOUND_STRING = "Found: {0}/{1}";
    /// <summary>
    /// Pads each part to two digits but carries nothing over: 1, 5, 9 gives "01:05:09", and 75 in
    /// the last place stays 75. Split the time into whole parts first, since a fraction is rounded
    /// and 59.6 would print as 60.
    /// </summary>
    public const string TIME_FORMAT_FULL = "{0:00}:{1:00}:{2:00}";
    /// <summary>
    /// This and the next two formats only add the suffix, so the caller divides first: 12 gives
    /// "12k", but 12000 gives "12000k".
    /// </summary>
    public const string INT_ROUND_TO_THOUSAND = "{0}k";
    public const string INT_ROUND_TO_MILLION = "{0}m";
    public const string INT_ROUND_TO_BILLION = "{0}b";
    /// <summary>
    /// The bare suffixes repeat the letters inside the three formats above; change both together to
    /// keep shortened amounts alike.
    /// </summary>
    public const string STRING_THOUSAND = "k";
    public const string STRING_MILLION = "m";
    public const string STRING_BILLION = "b";

    public const string KEY_COUNTER_TO_RESET_MISSION = "KEY_COUNTER_TO_RESET_MISSION";
    public const string AMOUNT_LEVEL_OWE = "AmountLevelOwe";
    public const string IS_REQUEST_SHOW_LEVEL_UP = "IS_REQUEST_SHOW_LEVEL_UP";
    /// <summary>
    /// A pattern, not a finished key: formatting it with 2 gives "keyAvailableJob2". Used
    /// unformatted, it would be one key for every job.
    /// </summary>
    public const string keyAvailableJob = "keyAvailableJob{0}";
    /// <summary>
    /// The stored text is longer than the constant's name suggests, so search saved settings by the
    /// value, not by the name.
    /// </summary>
    public const string KEY_FIRST_TIME_TUTO = "KEY_FIRST_TIME_TUTORIAL";
    public const string KEY_TUTO_PROCESS = "KEY_TUTO_PROCESS";
    /// <summary>
    /// Differs from KEY_TUTO_PROCESS by a few letters only, yet it is a separate entry; swapping
    /// the two reads the wrong setting.
    /// </summary>
    public const string KEY_TUTO_PROGRESS_STEP = "KEY_TUTO_PROGRESS";
    public const string PERCENT_COUNT_REWARD_PIGGY = "percentCountRewardPiggy";
    public const string TIME_START_COOLDOWN_PIGGY = "timeStartCoolDown";
    public const string LEVEL_PIGGY = "levelPiggy";
    public const string PIGGYFEATUREUNLOCK = "PiggyFeatureUnLock";
    public const string PIGGY_COOLDOWNED = "piggy_cooldowned";
    public const string MUSIC_MUTE = "music_mute";
    /// <summary>
    /// The key is spelled quite_mod, and a setting saved under it is found only by that exact
    /// spelling.
    /// </summary>
    public const string QUIET_MODE = "quite_mod";
    public const string IS_RATED_5_STAR = "isRated5Star";

    public const string REMOTE_VIDEO_ADS_CONTINUE_BUTTON = "video_ads_continue_button";
    /// <summary>
    /// The key's text speaks of enabling while the constant's name speaks of removing; check how
    /// the reader treats the flag before changing its value.
    /// </summary>
    public const string REMOVE_NOTI = "enable_noti";
    public const string REMOTE_VIDEO_ADS_REWARD_OFF = "video_ads_reward_off";
    public const string FREQUENCY_ADS_REWARD = "frequency_video_reward";
    public const string SHOW_GUN_DEMO = "show_gun_demo";

    /// <summary>
    /// The number does not follow the order of use: the normal idle is idle_close2 and the prepare
    /// idle is idle_close.
    /// </summary>
    public const string ANIM_IDLE_NORMAL = "idle_close2";
    public const string ANIM_IDLE_PREPARE = "idle_close";
    public const string ANIM_IDLE_OPENNED = "idle_open";
    public const string ANIM_OPEN_CHEST = "open_chest";

    public const string SOUND_MAIN01 = "main01";
    public const string SOUND_MAIN02 = "main02";
    public const string SOUND_IN_GAME01 = "ingame01";
    public const string SOUND_IN_GAME02 = "ingame02";
    public const string SOUND_IN_GAME03 = "ingame03";
    public const string SOUND_BOSS_FIGHT = "bossfight01";

    /// <summary>
    /// Sound values follow no single pattern of case or prefix (SoundButton, shoot, Damage), so
    /// copy a name exactly instead of deriving it from the constant.
    /// </summary>
    public const string SOUND_BUTTON = "SoundButton";
    public const string SOUND_SHOOT = "shoot";
    public const string SOUND_CRASH = "crash";
    public const string SOUND_DAMAGE = "Damage";
    public const string SOUND_EXPLODE = "explode";
    public const string SOUND_HP = "Hp";
    public const string SOUND_MAGNET = "Magnet";
    public const string SOUND_MONEY_1 = "money1";
    public const string SOUND_MONEY_2 = "money2";
    public const string SOUND_NITRO = "nitro";
    public const string SOUND_NITRO_END = "nitro_end";
    public const string SOUND_X2_SCORE = "score";
    public const string SOUND_START = "start";
    public const string SOUND_LOW_HP = "lowhp";
    public const string SOUND_MISSILE_LANUCH = "missile_lanuch";
    public const string SOUND_WARN = "missile_warn";
    public const string SOUND_DRONE_COLLECT = "drone_collect";
    public const string SOUND_DRONE_LASER = "drone_laser";
    public const string SOUND_DRONE_FREEZE = "drone_freeze";
    public const string SOUND_DRONE_NORMAL = "drone_normal_shoot";
    public const string SOUND_XP_COLLECT = "xp_collect";
    public const string SOUND_ENEMY_NORMAL_3 = "enemy_03";
    /// <summary>
    /// The words are in the opposite order to the constant's name, and xp_collect above is a
    /// different sound.
    /// </summary>
    public const string SOUND_ENEMY_XP = "xp_enemy";
    public const string SOUND_SHOOT_ENEMY = "enemy_shot";
    public const string SOUND_UI_TAB_MAIN_CAR = "UI_main_car";
    public const string SOUND_UI_TAB_MAIN_DRONE = "UI_main_drone";
    public const string SOUND_UI_TAB_MAIN_RANK = "UI_main_rank";
    public const string SOUND_UI_TAB_MAIN_SHOP = "UI_main_shop";
    public const string SOUND_UI_TAB_MAIN_LAB = "UI_main_lab";
    public const string SOUND_UI_UPGRADE_ARMOR = "UI_upgrade_armor";
    public const string SOUND_UI_UPGRADE_MAIN_GUN = "UI_upgrade_mainGun";
    public const string SOUND_UI_UPGRADE_SIDE_GUN = "UI_upgrade_sideGun";
    public const string SOUND_UI_UNLOCK_CAR = "UI_unlock_car";
    public const string SOUND_UI_SELECT_CREW = "UI_Select_crew";
    public const string SOUND_UI_UPGRADE_CREW = "UI_upgrade_crew";
    public const string SOUND_UI_OK_BACK = "UI_OK_Back";
    public const string SOUND_UI_START_LOADING_DONE = "UI_start_loading_done";
    public const string SOUND_UI_SETTING_N_PROFILE = "UI_setting_profile";
    public const string SOUND_UI_START_VOICE = "UI_voice_start";
    public const string SOUND_UI_KILL_RIVAL = "UI_kill_rival";
    public const string SOUND_UI_CAR_SWIPE = "UI_car_choose";
    public const string SOUND_UI_BOX_BREAK = "UI_Box_Break";
    public const string SOUND_CRASHED_COUNTDOWN = "crashed_countdown";
    public const string SOUND_TRANFORM_DOWN = "transform_down";
    public const string SOUND_TRANFORM_UP = "transform_up";
    public const string SOUND_COUNT_DOWN = "countDown";
    public const string SOUND_VICTORY = "victory";
    public const string SOUND_GEM_APPEAR = "GemAppear";
    public const string SOUND_GEM_COLLECT = "GemCollect";
    public const string SOUND_CRASH_BOSS = "CrashBoss";
    public const string SOUND_CRASH_COLLIDE = "CrashCollide";
    public const string SOUND_BOSS2_APPEAR = "boss2_appear";
    public const string SOUND_BOSS2_LANCH = "boss2_launch";
    public const string SOUND_BOSS2_PRELAUCH = "boss2_prelaunch";
    public const string SOUND_BOSS2_ROCKET_EXPLODE = "boss2_explode";
    public const string UI_LAB_UPGRADE_SUCCESS = "UI_Lab_Upgrade_Success";
    public const string UI_Door_slide = "UI_DoorSlide";
    /// <summary>
    /// The numbering skips 02, so a loop that builds names from 01 to 06 would ask for one that has
    /// no constant here.
    /// </summary>
    public const string SOUND_NPC_01 = "Sound_NPC_01";
    public const string SOUND_NPC_03 = "Sound_NPC_03";
    public const string SOUND_NPC_04 = "Sound_NPC_04";
    public const string SOUND_NPC_05 = "Sound_NPC_05";
    public const string SOUND_NPC_06 = "Sound_NPC_06";
    public const string BANNER_APPEAR_SOUND = "BannerSound";
    public const string CREW_OPEN_BOX = "crew_open_box";
    public const string TUT_BOSS_SHOW = "Tut_BossShow";
    public const string SOUND_EXPLOSION_ENEMY = "Sound_Explosion_Enemy";
    public const string SOUND_DECO_BIRD = "Sound_Deco_Bird";
    public const string UI_LEVEL_UP_SOUND = "UI_levelUp_show";
    /// <summary>
    /// The constants say DFA or just BOSS, but the values of this group begin with Boss3, which is
    /// the text to search for among the sounds.
    /// </summary>
    public const string BOSS_DFA_APPEAR = "Boss3_Appear";
    public const string BOSS_DFA_SHOOT_MACHINE = "Boss3_Shoot_Machine";
    public const string BOSS_LAUNCH_RED_BLUE = "Boss3_Launch_Red_Blue";
    public const string BOSS_LAUNCH_YELLOW = "Boss3_Launch_Yellow";
    public const string BOSS_DFA_MISSILE_FLY = "Boss3_Missile_Fly";
    public const string BOSS_WARNING_COMING = "warning_boss_coming";
    public const string MASCOT_SHOW = "mascot_show";
    public const string MASCOT_IDLE = "mascot_idle";
    public const string MASCOT_SAD = "mascot_sad";
    public const string STAGE_CLEAR_UI = "stage_clear_ui";
    public const string STAGE_CLEAR_VOICE = "stage_clear_voice";
    public const string NEW_MISSION = "new_mission";
    public const string UNLOCK_NEW_CAR_SOUND = "unlock_new_car";
    public const string ADVANCE_GUN_01 = "advance_gun_01";
    public const string ADVANCE_GUN_02 = "advance_gun_02";
    public const string ADVANCE_GUN_03 = "advance_gun_03";
    public const string ADVANCE_GUN_04 = "advance_gun_04";
    public const string DRAGON_TRANSFORM = "Dragon_transform";
    /// <summary>
    /// Start, loop and end are three separate names, so whoever plays the laser has to move from
    /// one to the next. They are written Dragonlaser, without the underscore after Dragon that the
    /// transform sound has.
    /// </summary>
    public const string DRAGON_LASER_START = "Dragonlaser_start";
    public const string DRAGON_LASER_LOOP = "Dragonlaser_loop";
    public const string DRAGON_LASER_END = "Dragonlaser_end";

    /// <summary>Makes a store product id from a product name.</summary>
    public const string PACKAGE_NAME = "com.dravix.vevidivaz.dodivoziruva.{0}";

    /// <summary>The layer of enemy projectiles that the player's bullets can shoot down.</summary>
    public static readonly int LAYER_BULLET_HEALTH = GameLayers.NameToLayer("BulletHealth");

    /// <summary>Skeleton skins of the cars, in car-list order.</summary>
    public static readonly IReadOnlyList<string> CAR_ANIM_SKIN_NAME = new[] { "car1", "car3", "car4", "car8", "car2", "car5", "car6", "car7", "car9" };

    /// <summary>
    /// Positions count from zero, so index 2 gives skin3 and index 3 throws. Here the number in the
    /// name is the index plus one; in CAR_ANIM_SKIN_NAME it is not, as index 1 there gives car3.
    /// </summary>
    public static readonly IReadOnlyList<string> CAR_SKIN_NAME = new[] { "skin1", "skin2", "skin3" };

    /// <summary>Consumable products; a product's position is the index its purchase events carry.</summary>
    public static readonly IReadOnlyList<string> listPackageIdConsumable = new[]
    {
        "gempack01", "gempack02", "gempack03", "gempack04", "gempack05", "gempack06",
        "gearpack01", "gempack07", "gearpack02", "gearpack03", "gearpack04",
    };

    /// <summary>Non-consumable products; a product's position is the index its purchase events carry.</summary>
    public static readonly IReadOnlyList<string> listPackageIdNonConsumable = new[]
    {
        "unlimited_fuel01", "unlimited_fuel02", "unlimited_fuel03", "unlimited_fuel04", "piggyupgrade01", "piggyupgrade02",
        "xmas2018", "car11", "car11sale", "crewpack01", "gunpack01", "gunpack02", "gunpack03", "x2_coin",
    };

    /// <summary>One of the mascot's two end-of-run lines, chosen at random, in the current language.</summary>
    public static string GetRandomMascotTalkEndGame =>
        Localization.Get(Rng.Range(0, 2) == 0 ? nameof(KeyLocalizationConfig.gameover_mascot_talk_1) : nameof(KeyLocalizationConfig.gameover_mascot_talk_2));
}
