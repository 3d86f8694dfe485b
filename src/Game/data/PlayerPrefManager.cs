using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;

namespace Game.Data;

/// <summary>
/// Every key format of the player profile and a typed read and write per stored value. Simple-value writes raise
/// <see cref="UpdateData"/> inside the write (listeners may write simple values themselves) and then flush; per-item,
/// job-counter, install-version and exit-time writes flush; rival, boss-score, install-date, first-run, migration and
/// level-log writes wait for the store's next flush.
/// </summary>
public static class PlayerPrefManager
{
    public const string KEY_DATA_SIMPLE = "keyDataSimpleUser{0}";
    public const string KEY_QUANTITY_VEHICLE = "quantityVehicle{0}";
    public const string KEY_LEVEL_ARMOR_VEHICLE = "levelVehicleArmor{0}";
    public const string KEY_LEVEL_MACHINE_GUN_VEHICLE = "levelVehicleMachineGun{0}";
    public const string KEY_LEVEL_EXTRA_GUN_VEHICLE = "levelVehicleExtraGun{0}";
    public const string KEY_LEVEL_ADVANCE_GUN_VEHICLE = "levelVehicleAdvanceGun{0}";
    public const string KEY_INDEX_GUN_SET_VEHICLE = "levelIndexGun{0}";
    public const string KEY_SKIN_UNLOCK = "keyLevelSkinCar{0}Index{1}";
    public const string KEY_CURRENT_SKIN = "keyCurrentSkinCar{0}";
    public const string KEY_QUANTITY_DRONE = "quantityDrone{0}";
    public const string KEY_RANK_DRONE = "rankDrone{0}";
    public const string KEY_LEVEL_DRONE = "levelDrone{0}";
    public const string KEY_QUANTITY_ITEM = "quantityItem{0}";
    public const string KEY_LEVEL_ITEM = "levelItem{0}";
    public const string KEY_QUANTITY_GUN_SET = "quantityGunSet{0}";
    public const string KEY_QUANTITY_AVATAR = "quantityAvatar{0}";
    public const string KEY_QUANTITY_JOB = "quantityJob";
    public const string KEY_RIVAL_NAME = "rivalName{0}";
    public const string KEY_RIVAL_SCORE = "rivalScore{0}";
    public const string KEY_RIVAL_ID_SPRITE = "rivalIdSprite{0}";
    public const string KEY_RIVAL_PLAYED = "rivalPlayed{0}";
    public const string KEY_RIVAL_BOSS = "rivalBoss{0}";
    public const string KEY_RIVAL_SCORE_CHANGE = "rivalScoreChange{0}";
    public const string KEY_RIVAL_NUMBER = "rivalNumber";
    public const string KEY_BOSS_SCORE = "keyBossScore{0}";
    public const string KEY_VERSION_INSTALL_GAME = "keyVersionInstallGame";
    public const string KEY_DAY_INSTALL_GAME = "keyDayInstallGame";
    public const string KEY_DAY_OUT_GAME = "keyDayOutGame";
    public const string KEY_FIRST_TIME_PLAY_GAME = "KeyFirstTimePlayGame";
    public const string KEY_FIRST_TIME_UPDATE = "KeyFirstTimeUpdate{0}";
    public const string KEY_LOG_LEVEL_EXP = "KeyLogLevelExp{0}";

    /// <summary>The most rivals a list holds: their keys number them with two digits.</summary>
    public const int MaxRivals = 100;

    /// <summary>The player id nobody writes or shows.</summary>
    public const string DEFAULT_ID_PLAYER = "player";

    private static readonly string?[] SimpleKeys = BuildSimpleKeys();
    private static readonly StringBuilder JobKey = new(32);

    // Job keys made once per id: a run counts jobs at every kill and pick-up, and builds no key text for them.
    private static readonly Dictionary<int, string> JobKeys = new();

    /// <summary>Raised inside every simple-value write, after the store write and before the flush.</summary>
    public static event Action<USER_DATA_SIMPLE>? UpdateData;

    static PlayerPrefManager() => ProcessState.Register(typeof(PlayerPrefManager), static () =>
    {
        UpdateData = null;
        JobKeys.Clear();
    });

    public static string KeyOf(USER_DATA_SIMPLE type)
    {
        int index = (int)type;
        string? key = index >= 0 && index < SimpleKeys.Length ? SimpleKeys[index] : null;
        return key ?? Format(KEY_DATA_SIMPLE, type.ToString());
    }

    public static int GetDataUserSimple(USER_DATA_SIMPLE type, int defaultValue) => StoredReads.Int(KeyOf(type), defaultValue);

    public static long GetDataUserSimpleLong(USER_DATA_SIMPLE type, long defaultValue) => PlayerPrefsX.GetLong(KeyOf(type), defaultValue);

    public static float GetDataUserSimpleFloat(USER_DATA_SIMPLE type, float defaultValue) => StoredReads.Float(KeyOf(type), defaultValue);

    public static string GetDataUserSimpleString(USER_DATA_SIMPLE type, string defaultValue) => StoredReads.String(KeyOf(type), defaultValue);

    public static void SetDataUserSimple(USER_DATA_SIMPLE type, int value)
    {
        Prefs.SetInt(KeyOf(type), value);
        AfterSimpleWrite(type);
    }

    public static void SetDataUserSimple(USER_DATA_SIMPLE type, float value)
    {
        Prefs.SetFloat(KeyOf(type), value);
        AfterSimpleWrite(type);
    }

    public static void SetDataUserSimpleLong(USER_DATA_SIMPLE type, long value)
    {
        PlayerPrefsX.SetLong(KeyOf(type), value);
        AfterSimpleWrite(type);
    }

    public static void SetDataUserSimpleString(USER_DATA_SIMPLE type, string value)
    {
        Prefs.SetString(KeyOf(type), value);
        AfterSimpleWrite(type);
    }

    public static int GetQuantityVehicle(int id, int defaultValue) => StoredReads.Int(Format(KEY_QUANTITY_VEHICLE, id), defaultValue);

    public static void SetQuantityVehicle(int id, int quantity) => SetAndSave(Format(KEY_QUANTITY_VEHICLE, id), quantity);

    public static int GetLevelArmorVehicle(int id, int defaultValue) => StoredReads.Int(Format(KEY_LEVEL_ARMOR_VEHICLE, id), defaultValue);

    public static void SetLevelArmorVehicle(int id, int level) => SetAndSave(Format(KEY_LEVEL_ARMOR_VEHICLE, id), level);

    public static int GetLevelMachineGunVehicle(int id, int defaultValue) => StoredReads.Int(Format(KEY_LEVEL_MACHINE_GUN_VEHICLE, id), defaultValue);

    public static void SetLevelMachineGunVehicle(int id, int level) => SetAndSave(Format(KEY_LEVEL_MACHINE_GUN_VEHICLE, id), level);

    public static int GetLevelExtraGunVehicle(int id) => StoredReads.Int(Format(KEY_LEVEL_EXTRA_GUN_VEHICLE, id), 0);

    public static void SetLevelExtraGunVehicle(int id, int level) => SetAndSave(Format(KEY_LEVEL_EXTRA_GUN_VEHICLE, id), level);

    public static int GetLevelAdvanceGunVehicle(int id) => StoredReads.Int(Format(KEY_LEVEL_ADVANCE_GUN_VEHICLE, id), 0);

    public static void SetLevelAdvanceGunVehicle(int id, int level) => SetAndSave(Format(KEY_LEVEL_ADVANCE_GUN_VEHICLE, id), level);

    /// <summary>The car's <see cref="IndexGunSet"/>; 0 (<c>RAPID</c>) when none is stored.</summary>
    public static int GetIndexGunSetVehicle(int id) => StoredReads.Int(Format(KEY_INDEX_GUN_SET_VEHICLE, id), 0);

    public static void SetIndexGunSetVehicle(int id, int index) => SetAndSave(Format(KEY_INDEX_GUN_SET_VEHICLE, id), index);

    public static bool GetUnlockStateSkin(int id, int index) => StoredReads.Int(Format(KEY_SKIN_UNLOCK, id, index), 0) == 1;

    /// <summary>Marks the skin unlocked; a skin is never locked again.</summary>
    public static void SetUnlockStateSkin(int id, int index) => SetAndSave(Format(KEY_SKIN_UNLOCK, id, index), 1);

    public static int GetCurrentSkin(int id) => StoredReads.Int(Format(KEY_CURRENT_SKIN, id), 0);

    public static void SetCurrentSkin(int id, int index) => SetAndSave(Format(KEY_CURRENT_SKIN, id), index);

    public static int GetQuantityDrone(int id, int defaultValue) => StoredReads.Int(Format(KEY_QUANTITY_DRONE, id), defaultValue);

    public static void SetQuantityDrone(int id, int quantity) => SetAndSave(Format(KEY_QUANTITY_DRONE, id), quantity);

    public static int GetRankDrone(int id, int defaultValue) => StoredReads.Int(Format(KEY_RANK_DRONE, id), defaultValue);

    public static void SetRankDrone(int id, int rank) => SetAndSave(Format(KEY_RANK_DRONE, id), rank);

    public static int GetLevelDrone(int id, int defaultValue) => StoredReads.Int(Format(KEY_LEVEL_DRONE, id), defaultValue);

    public static void SetLevelDrone(int id, int level) => SetAndSave(Format(KEY_LEVEL_DRONE, id), level);

    public static int GetQuantityPickUp(int id, int defaultValue) => StoredReads.Int(Format(KEY_QUANTITY_ITEM, id), defaultValue);

    public static void SetQuantityPickUp(int id, int quantity) => SetAndSave(Format(KEY_QUANTITY_ITEM, id), quantity);

    public static int GetLevelPickUp(int id, int defaultValue) => StoredReads.Int(Format(KEY_LEVEL_ITEM, id), defaultValue);

    public static void SetLevelPickUP(int id, int level) => SetAndSave(Format(KEY_LEVEL_ITEM, id), level);

    public static int GetQuantityGunSet(int id, int defaultValue) => StoredReads.Int(Format(KEY_QUANTITY_GUN_SET, id), defaultValue);

    public static void SetQuantityGunSet(int id, int quantity) => SetAndSave(Format(KEY_QUANTITY_GUN_SET, id), quantity);

    public static int GetQuantityAvatar(int id, int defaultValue) => StoredReads.Int(Format(KEY_QUANTITY_AVATAR, id), defaultValue);

    public static void SetQuantityAvatar(int id, int quantity) => SetAndSave(Format(KEY_QUANTITY_AVATAR, id), quantity);

    /// <summary>The key of a job target's counter: "quantityJob" followed directly by the decimal id.</summary>
    public static string KeyOfJob(int id)
    {
        if (!JobKeys.TryGetValue(id, out string? key))
        {
            JobKey.Clear();
            JobKey.Append(KEY_QUANTITY_JOB).Append(id.ToString(CultureInfo.InvariantCulture));
            key = JobKey.ToString();
            JobKeys[id] = key;
        }

        return key;
    }

    public static int GetQuantityJob(int id, int defaultValue) => StoredReads.Int(KeyOfJob(id), defaultValue);

    public static void SetQuantityJob(int id, int quantity) => SetAndSave(KeyOfJob(id), quantity);

    public static string GetRivalName(int index, string defaultValue) => StoredReads.String(RivalKey(KEY_RIVAL_NAME, index), defaultValue);

    public static void SetRivalName(int index, string name) => Prefs.SetString(RivalKey(KEY_RIVAL_NAME, index), name);

    public static int GetRivalScore(int index, int defaultValue) => StoredReads.Int(RivalKey(KEY_RIVAL_SCORE, index), defaultValue);

    public static void SetRivalScore(int index, int score) => Prefs.SetInt(RivalKey(KEY_RIVAL_SCORE, index), score);

    public static int GetRivalIdSprite(int index, int defaultValue) => StoredReads.Int(RivalKey(KEY_RIVAL_ID_SPRITE, index), defaultValue);

    public static void SetRivalIdSprite(int index, int idSprite) => Prefs.SetInt(RivalKey(KEY_RIVAL_ID_SPRITE, index), idSprite);

    /// <summary>Whether the rival was played; a missing key reads false whatever default is passed.</summary>
    public static bool IsRivalPlayed(int index, bool defaultValue) => PlayerPrefsX.GetBool(RivalKey(KEY_RIVAL_PLAYED, index), false);

    public static void SetRivalPlayed(int index, bool played) => PlayerPrefsX.SetBool(RivalKey(KEY_RIVAL_PLAYED, index), played);

    public static bool IsRivaBoss(int index) => PlayerPrefsX.GetBool(RivalKey(KEY_RIVAL_BOSS, index), false);

    public static void SetRivalBoss(int index, bool isBoss) => PlayerPrefsX.SetBool(RivalKey(KEY_RIVAL_BOSS, index), isBoss);

    public static int GetRivalScoreChange(int index, int defaultValue) => StoredReads.Int(RivalKey(KEY_RIVAL_SCORE_CHANGE, index), defaultValue);

    public static void SetRivalScoreChange(int index, int scoreChange) => Prefs.SetInt(RivalKey(KEY_RIVAL_SCORE_CHANGE, index), scoreChange);

    public static int GetNumberRival() => StoredReads.Int(KEY_RIVAL_NUMBER, 0);

    public static void SetNumberRival(int count) => Prefs.SetInt(KEY_RIVAL_NUMBER, count);

    /// <summary>The boss's ranking score at that stage; -1 when none is stored.</summary>
    public static int GetScoreBoss(int level) => StoredReads.Int(Format(KEY_BOSS_SCORE, level), -1);

    public static void SetScoreBoss(int level, int score) => Prefs.SetInt(Format(KEY_BOSS_SCORE, level), score);

    public static string GetVersionInstallGame() => StoredReads.String(KEY_VERSION_INSTALL_GAME, string.Empty);

    public static void SetVersionInstallGame(string version) => SetAndSave(KEY_VERSION_INSTALL_GAME, version);

    /// <summary>The install date by the device clock; now when none is stored.</summary>
    public static DateTime GetDayInstallGame() => GetDate(KEY_DAY_INSTALL_GAME, Clocks.Device.Now);

    public static void SetDayInstallGame() => SetDate(KEY_DAY_INSTALL_GAME, Clocks.Device.Now);

    /// <summary>Whole days from the install date to now by the device clock; 0 without an install date.</summary>
    public static int GetDayLoginFromInstallGame()
    {
        if (!Prefs.HasKey(KEY_DAY_INSTALL_GAME))
        {
            return 0;
        }

        return (Clocks.Device.Now - GetDayInstallGame()).Days;
    }

    /// <summary>The last time the application paused, by the clock that ignores device-time changes; now when none is stored. Writes flush.</summary>
    public static DateTime DayNearestOutGame
    {
        get => GetDate(KEY_DAY_OUT_GAME, Clocks.Steady.Now);
        set
        {
            SetDate(KEY_DAY_OUT_GAME, value);
            Prefs.Save();
        }
    }

    /// <summary>
    /// Whether the migration of this version tag is still due (true when never marked). A mark of the wrong type is a
    /// damaged mark, not a missing one: it counts as done (and is mended), as running a migration twice resets progress.
    /// </summary>
    public static bool IsFirstTimeUpdate(string tag)
    {
        string key = Format(KEY_FIRST_TIME_UPDATE, tag);
        if (StoredReads.HoldsNonInt(key))
        {
            Log.Warning("settings: '" + key + "' does not hold an integer; the migration counts as done");
            MarkAsNotFirstTimeUpdate(tag);
            return false;
        }

        return PlayerPrefsX.GetBool(key, true);
    }

    public static void MarkAsNotFirstTimeUpdate(string tag) => PlayerPrefsX.SetBool(Format(KEY_FIRST_TIME_UPDATE, tag), false);

    public static bool IsLogedPassLevelExp(int level) => PlayerPrefsX.GetBool(Format(KEY_LOG_LEVEL_EXP, level), false);

    public static void MarkLogedPassLevelExp(int level)
    {
        if (!IsLogedPassLevelExp(level))
        {
            PlayerPrefsX.SetBool(Format(KEY_LOG_LEVEL_EXP, level), true);
        }
    }

    public static int GetInt(string key, int defaultValue) => StoredReads.Int(key, defaultValue);

    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue) => StoredReads.Float(key, defaultValue);

    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);

    public static string GetString(string key, string defaultValue) => StoredReads.String(key, defaultValue);

    public static void SetString(string key, string value) => Prefs.SetString(key, value);

    /// <summary>
    /// The stored form of a date: the decimal text of its 64-bit date value. A local date (an unspecified one counts
    /// as local) is the ticks of its universal-time instant with bit 63 set, so the number is negative.
    /// </summary>
    public static string DateToText(DateTime date)
    {
        DateTime local = date.Kind == DateTimeKind.Utc ? date.ToLocalTime() : DateTime.SpecifyKind(date, DateTimeKind.Local);
        return local.ToBinary().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Reads a stored date text back as a local date; false for a text no date was written as.</summary>
    public static bool TryParseDate(string? text, out DateTime date)
    {
        date = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
        {
            return false;
        }

        try
        {
            DateTime decoded = DateTime.FromBinary(value);
            date = decoded.Kind == DateTimeKind.Utc ? decoded.ToLocalTime() : decoded;
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The stored date, or <paramref name="defaultValue"/> when the key is missing or holds no date (logged).</summary>
    public static DateTime GetDate(string key, DateTime defaultValue)
    {
        if (!Prefs.HasKey(key))
        {
            return defaultValue;
        }

        string text = StoredReads.String(key, string.Empty);
        if (TryParseDate(text, out DateTime date))
        {
            return date;
        }

        Log.Warning("settings: '" + key + "' holds '" + text + "', which is not a date; using " + defaultValue.ToString("u", CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public static void SetDate(string key, DateTime date) => Prefs.SetString(key, DateToText(date));

    private static void AfterSimpleWrite(USER_DATA_SIMPLE type)
    {
        UpdateData?.Invoke(type);
        Prefs.Save();
    }

    private static void SetAndSave(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    private static void SetAndSave(string key, string value)
    {
        Prefs.SetString(key, value);
        Prefs.Save();
    }

    private static string RivalKey(string format, int index) => Format(format, index.ToString("00", CultureInfo.InvariantCulture));

    private static string Format(string format, object argument) => string.Format(CultureInfo.InvariantCulture, format, argument);

    private static string Format(string format, object first, object second) => string.Format(CultureInfo.InvariantCulture, format, first, second);

    private static string?[] BuildSimpleKeys()
    {
        var keys = new string?[40];
        foreach (USER_DATA_SIMPLE type in Enum.GetValues<USER_DATA_SIMPLE>())
        {
            keys[(int)type] = Format(KEY_DATA_SIMPLE, type.ToString());
        }

        return keys;
    }
}
