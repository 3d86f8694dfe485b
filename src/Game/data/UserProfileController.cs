using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;
using Game.Core;
using Game.Progression;
using Game.Store;

namespace Game.Data;

/// <summary>
/// The profile's only interface: it loads the profile once (first-run defaults or the version migrations first),
/// answers every question about it and performs every change, writing the settings store at once. Simple-value
/// writes raise <see cref="PlayerPrefManager.UpdateData"/>, which drives the level-up check here. During the first
/// tutorial run the active profile is a temporary, fully upgraded one.
/// </summary>
public sealed partial class UserProfileController : Component
{
    public DataPlayer dataReal = new();
    public DataPlayer dataFullUpgrade = new();
    public bool isLoadFakeData;
    public Dictionary<int, bool> canUpdateQuantityJoy = new();
    public LevelBossData? levelBossData;
    public bool isInit;

    private DataController? _root;
    private DataInputController? _emptyConfig;

    /// <summary>Raised once per level gained, the innermost first when one write gains several.</summary>
    public event Action? OnLevelUp;

    /// <summary>The root that initialised the profile.</summary>
    public DataController? DataController => _root;

    /// <summary>The active profile: the tutorial one while it is switched on, else the player's.</summary>
    public DataPlayer dataPlayer => isLoadFakeData ? dataFullUpgrade : dataReal;

    private DataInputController Config
    {
        get
        {
            if (_root?.dataInput != null)
            {
                return _root.dataInput;
            }

            if (_emptyConfig == null)
            {
                Log.Error("UserProfileController: the root has no configuration; the profile uses an empty one");
                _emptyConfig = new DataInputController();
            }

            return _emptyConfig;
        }
    }

    public void Init(DataController dataController)
    {
        if (isInit)
        {
            return;
        }

        _root = dataController;
        PlayerPrefManager.UpdateData += UpdateLevelPlayer;
        LoadData();
        canUpdateQuantityJoy = new Dictionary<int, bool>();
        InitDictionaryListJob();
        levelBossData = Config.GetLevelBossData(dataPlayer.levelBoss);
        InitDataDayPlay();
        isInit = true;
    }

    /// <summary>Stores the exit time by the clock that ignores device-time changes.</summary>
    public void ApplicationPause() => PlayerPrefManager.DayNearestOutGame = Clocks.Steady.Now;

    /// <summary>Switches to the temporary tutorial profile, built afresh from the configuration.</summary>
    public void SetUpDataFake()
    {
        isLoadFakeData = true;
        dataFullUpgrade.LoadFakeDataTutorial(Config);
    }

    /// <summary>
    /// Switches back to the player's profile. The tutorial run wrote its gains to the same keys, so the player's simple
    /// values and job counters are read again before anything writes from them; the new rival list then goes to the
    /// player's profile, not to the tutorial one.
    /// </summary>
    public void RemoveDataFake()
    {
        isLoadFakeData = false;
        dataReal.LoadSimpleValues();
        dataReal.LoadJobCounters(Config);
        levelBossData = Config.GetLevelBossData(dataReal.levelBoss);
        RivalManager.Instance.RandomRival();
        RivalSpawner.Instance.ResetData();
    }

    public bool IsThisCarUnlock(int id) => Find(dataPlayer.listVehicleInventory, id) != null;

    public bool IsThisGunSetUnlocked(int id) => Find(dataPlayer.listGunSetInventory, id) != null;

    public bool IsThisDroneUnlocked(int id) => Find(dataPlayer.listDroneInventory, id) != null;

    public bool IsThisPickUpUnlocked(int id) => Find(dataPlayer.listPickUpInventory, id) != null;

    public bool IsThisAvatarUnlocked(int id) => Find(dataPlayer.listAvatarInventory, id) != null;

    public VehicleInventory? GetDataVehicle(int id) => Find(dataPlayer.listVehicleInventory, id);

    public DroneInventory? GetDataDrone(int id) => Find(dataPlayer.listDroneInventory, id);

    public PickupInventory? GetDataPickUp(int id) => Find(dataPlayer.listPickUpInventory, id);

    /// <summary>The counter of a job target (the last record when several), 0 without one.</summary>
    public int GetQuantityJob(IdJobBase id)
    {
        List<JobInventory> jobs = dataPlayer.listJobInventory;
        for (int i = jobs.Count - 1; i >= 0; i--)
        {
            if (jobs[i].id == (int)id)
            {
                return jobs[i].quantity;
            }
        }

        return 0;
    }

    public long GetQuantitySimpleData(USER_DATA_SIMPLE type)
    {
        DataPlayer player = dataPlayer;
        switch (type)
        {
            case USER_DATA_SIMPLE.COIN:
                return player.coin;
            case USER_DATA_SIMPLE.DIAMOND:
                return player.diamond;
            case USER_DATA_SIMPLE.FUEL:
                return player.fuel;
            case USER_DATA_SIMPLE.MAX_FUEL:
                return player.fuelMax;
            case USER_DATA_SIMPLE.GOLD_CASH:
                return player.goldCash;
            case USER_DATA_SIMPLE.INDEX_JOB_ONE:
            case USER_DATA_SIMPLE.INDEX_JOB_TWO:
            case USER_DATA_SIMPLE.INDEX_JOB_THREE:
                int slot = type - USER_DATA_SIMPLE.INDEX_JOB_ONE;
                return slot < player.listCurrentIndexJob.Count ? player.listCurrentIndexJob[slot] : 0;
            case USER_DATA_SIMPLE.EXP:
                return player.exp;
            case USER_DATA_SIMPLE.PLAYER_LEVEL:
                return player.level;
            default:
                LogUnsupported(type);
                return 0;
        }
    }

    public string GetSimpleDataString(USER_DATA_SIMPLE type)
    {
        if (type == USER_DATA_SIMPLE.NAME)
        {
            return dataPlayer.nameUser;
        }

        LogUnsupported(type);
        return string.Empty;
    }

    public void UpdateCoin(long delta)
    {
        DataPlayer player = dataPlayer;

        // A credit past the 64-bit limit would wrap the balance negative: it stops at the limit.
        long sum = unchecked(player.coin + delta);
        player.coin = delta > 0 && sum < player.coin ? long.MaxValue : delta < 0 && sum > player.coin ? long.MinValue : sum;
        Analystics.SetProperties("coin", Text(player.coin));
        PlayerPrefManager.SetDataUserSimpleLong(USER_DATA_SIMPLE.COIN, player.coin);
        FeedPiggy(TypeCollectPiggy.Coin, delta);
    }

    public void UpdateDiamond(int delta)
    {
        DataPlayer player = dataPlayer;
        player.diamond += delta;
        Analystics.SetProperties("gem", Text(player.diamond));
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.DIAMOND, player.diamond);
        FeedPiggy(TypeCollectPiggy.Diamod, delta);
    }

    public void UpdateGoldCash(int delta)
    {
        DataPlayer player = dataPlayer;
        player.goldCash += delta;
        Analystics.SetProperties("gear", Text(player.goldCash));
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.GOLD_CASH, player.goldCash);
        FeedPiggy(TypeCollectPiggy.GoldCash, delta);
    }

    public void UpdateFuel(int delta)
    {
        DataPlayer player = dataPlayer;
        player.fuel += delta;
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.FUEL, player.fuel);
        FeedPiggy(TypeCollectPiggy.Fuel, delta);
    }

    public void UpdateMaxFuel(int delta) => Store(ref dataPlayer.fuelMax, dataPlayer.fuelMax + delta, USER_DATA_SIMPLE.MAX_FUEL);

    /// <summary>
    /// Adds experience; the write runs the level-up check, which may level the player up several times. The level,
    /// the experience and the counters commit together: a level is never stored with the experience that bought it.
    /// </summary>
    public void UpdateExp(int delta)
    {
        using (Prefs.Atomic())
        {
            Store(ref dataPlayer.exp, dataPlayer.exp + delta, USER_DATA_SIMPLE.EXP);
        }
    }

    public void UpdateLevel(int delta)
    {
        DataPlayer player = dataPlayer;
        player.level += delta;
        Analystics.LogUserLevelExp(player.level);
        Analystics.SetProperties("level", Text(player.level));
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.PLAYER_LEVEL, player.level);
    }

    public void UpdateNumberPlayWithLevelExp(int value) => Store(ref dataPlayer.numberPlayWithLevelExp, value, USER_DATA_SIMPLE.NUMBER_PLAY_IN_THIS_LEVEL_EXP);

    /// <summary>Moves to the next boss stage with its best score cleared.</summary>
    public void UpdateLevelBoss()
    {
        DataPlayer player = dataPlayer;
        player.levelBoss += 1;
        player.RepMax = 0;
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.REP_MAX, 0);
        Analystics.LogUnlockZone(player.levelBoss);
        Analystics.SetProperties("zone", Text(player.levelBoss));
        levelBossData = Config.GetLevelBossData(player.levelBoss);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.LEVEL_BOSS, player.levelBoss);
    }

    public void UpdateRepInOneLevel(int score) => Store(ref dataPlayer.RepInOneLevel, score, USER_DATA_SIMPLE.REP_IN_ONE_LEVEL);

    public void UpdateRepMax(int score) => Store(ref dataPlayer.RepMax, score, USER_DATA_SIMPLE.REP_MAX);

    public void SetIdSelectCar(int id) => Store(ref dataPlayer.idVehicleSelect, id, USER_DATA_SIMPLE.ID_VEHICLE_SELECT);

    public void UpdateAvatarIndex(int index) => Store(ref dataPlayer.avatarIndex, index, USER_DATA_SIMPLE.USER_AVATAR_INDEX);

    /// <summary>Renames the player; an empty name is ignored.</summary>
    public void UpdateUserName(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        dataPlayer.nameUser = name;
        PlayerPrefManager.SetDataUserSimpleString(USER_DATA_SIMPLE.NAME, name);
    }

    public void UpdateSensitivity(float value)
    {
        dataPlayer.sensitivity = value;
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.SENSITIVITY, value);
    }

    public void UpdateSessionTimeLatest(int value) => Store(ref dataPlayer.sessionTimeLatest, value, USER_DATA_SIMPLE.TIME_SESSION_LATEST);

    public void UpdateDayPlayGame() => Store(ref dataPlayer.dayPlayGame, dataPlayer.dayPlayGame + 1, USER_DATA_SIMPLE.DAY_PLAY_GAME);

    public void UpdateTimeWatchVideoDailyToday(int n) =>
        Store(ref dataPlayer.timeWatchVideoDailyToday, dataPlayer.timeWatchVideoDailyToday + n, USER_DATA_SIMPLE.TIME_WATCH_VIDEO_DAILY_TODAY);

    public void ResetTimeWatchVideoDaily() => Store(ref dataPlayer.timeWatchVideoDailyToday, 0, USER_DATA_SIMPLE.TIME_WATCH_VIDEO_DAILY_TODAY);

    public void UpdateTimeOpenChest(int n) => Store(ref dataPlayer.numberTimeOpenChest, dataPlayer.numberTimeOpenChest + n, USER_DATA_SIMPLE.NUMBER_TIME_OPEN_CHEST);

    public void UpdateTimePlayToAdsPlay() =>
        Store(ref dataPlayer.countTimePlayToPlayAds, dataPlayer.countTimePlayToPlayAds + 1, USER_DATA_SIMPLE.NUMBER_PLAY_ADS_REWARD);

    public void ResetTimePlayAds() => Store(ref dataPlayer.countTimePlayToPlayAds, 0, USER_DATA_SIMPLE.NUMBER_PLAY_ADS_REWARD);

    public void SetCurrentIndexDataWatchBox(int index) => Store(ref dataPlayer.currentIndexDataWatchBox, index, USER_DATA_SIMPLE.CURRENT_INDEX_WATCHBOX_DATA);

    /// <summary>Unlimited fuel: the flag, one fuel, then the stored flag.</summary>
    public void UpdateUnlimitedEnergy()
    {
        dataPlayer.isUnlimitedEnergy = true;
        UpdateFuel(1);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.IS_UNLIMITED_ENERGY, 1);
    }

    public void UpdateX2CoinPack()
    {
        dataPlayer.isBuyX2Coin = true;
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.IS_BUY_X2_COIN, 1);
    }

    public void UpdateBought3DronePack()
    {
        dataPlayer.isBought3DronePack = true;
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.IS_BOUGHT_3_DRONE, 1);
    }

    public void UpdateIndexMission(int index) => Store(ref dataPlayer.currentIndexMission, index, USER_DATA_SIMPLE.CURRENT_MISSION);

    public void UpdateLevelCurrentMission(int n) => SetLevelCurrentMission(dataPlayer.currentMissionLevel + n);

    public void ResetLevelCurrentMission() => SetLevelCurrentMission(0);

    public void UpdateCurrentMissionAmount(int n) =>
        Store(ref dataPlayer.currentMissionAmountCollection, dataPlayer.currentMissionAmountCollection + n, USER_DATA_SIMPLE.CURRENT_MISSION_LEVEL_AMOUNT_COLLECTED);

    public void ResetCurrentMissionAmount() =>
        Store(ref dataPlayer.currentMissionAmountCollection, 0, USER_DATA_SIMPLE.CURRENT_MISSION_LEVEL_AMOUNT_COLLECTED);

    /// <summary>Switches missions on and hands out the first one.</summary>
    public void UpdateActiveMission()
    {
        dataPlayer.isActiveMission = true;
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.IS_ACTIVE_MISSION, 1);
        SetUpNewMission();
    }

    /// <summary>A random available mission from its first stage; with none available nothing changes.</summary>
    public void SetUpNewMission()
    {
        int index = Config.GetRandomMissionIndex();
        if (index < 0)
        {
            return;
        }

        UpdateIndexMission(index);
        ResetCurrentMissionAmount();
        ResetLevelCurrentMission();
        EventGlobalManager.Instance.OnMissionChange();
    }

    /// <summary>Missions open above level 21.</summary>
    public void CheckMission()
    {
        if (dataPlayer.level > DataConfig.LEVEL_START_MISSION - 1 && !dataPlayer.isActiveMission)
        {
            UpdateActiveMission();
        }
    }

    /// <summary>Pays a reward by its kind; kinds that grant a thing ignore the amount.</summary>
    public void UpdateReward(TypeGift type, int amount)
    {
        switch (type)
        {
            case TypeGift.COIN:
                UpdateCoin(amount);
                break;
            case TypeGift.DIAMOND:
                UpdateDiamond(amount);
                break;
            case TypeGift.FUEL:
                UpdateFuel(amount);
                break;
            case TypeGift.EXP:
                UpdateExp(amount);
                break;
            case TypeGift.GOLD_CASH:
                UpdateGoldCash(amount);
                break;
            case TypeGift.MAX_FUEL:
                UpdateMaxFuel(amount);
                break;
            case TypeGift.UNLIMITED_FUEL:
                UpdateUnlimitedEnergy();
                break;
            case TypeGift.DRONE_1:
                UpdateDrone((int)IdDrone.DRONE_NORMAL);
                break;
            case TypeGift.DRONE_2:
                UpdateDrone((int)IdDrone.DRONE_REPAIR);
                break;
            case TypeGift.DRONE_3:
                UpdateDrone((int)IdDrone.DRONE_HOMING);
                break;
            case TypeGift.DRONE_4:
                UpdateDrone((int)IdDrone.DRONE_SHIELD);
                break;
            case TypeGift.DRONE_5:
                UpdateDrone((int)IdDrone.DRONE_LAZER);
                break;
            case TypeGift.DRONE_6:
                UpdateDrone((int)IdDrone.DRONE_SAW);
                break;
            case TypeGift.X2_COIN:
                UpdateX2CoinPack();
                break;
            default:
                Log.Warning("UserProfileController: no reward of kind " + type);
                break;
        }
    }

    /// <summary>
    /// Level-up check, run by every simple-value write: an experience write at or over the current requirement levels
    /// up, and its own experience write runs the check again at the new level.
    /// </summary>
    private void UpdateLevelPlayer(USER_DATA_SIMPLE type)
    {
        if (type != USER_DATA_SIMPLE.EXP || _root == null || _root.IsMaxLevel())
        {
            return;
        }

        int required = _root.GetExpRequireToLevelUp();
        if (dataPlayer.exp < required)
        {
            UpdateNumberPlayWithLevelExp(dataPlayer.numberPlayWithLevelExp + 1);
            return;
        }

        UpdateLevel(1);
        UpdateNumberPlayWithLevelExp(0);
        UpdateExp(-required);
        PlayerPrefManager.SetInt(StringHelper.AMOUNT_LEVEL_OWE, PlayerPrefManager.GetInt(StringHelper.AMOUNT_LEVEL_OWE, 0) + 1);
        OnLevelUp?.Invoke();
        int level = dataPlayer.level;
        if (level % 10 == 0 && level >= 50 && level <= 100)
        {
            if (_root.rateController != null)
            {
                _root.rateController.Show();
            }
            else
            {
                Log.Warning("UserProfileController: no rate prompt to open at level " + level);
            }
        }
    }

    /// <summary>Counts a play day when the calendar day moved on since the last exit (only day, month and year are compared).</summary>
    private void InitDataDayPlay()
    {
        DateTime last = PlayerPrefManager.DayNearestOutGame;
        DateTime now = Clocks.Device.Now;
        if (last.Day < now.Day && now.Month >= last.Month && now.Year >= last.Year)
        {
            UpdateDayPlayGame();
        }
    }

    private void FeedPiggy(TypeCollectPiggy kind, long delta)
    {
        if (delta < 0)
        {
            PiggyController.Instance.CollectPercentPiggy(kind, -delta);
        }
    }

    private void SetLevelCurrentMission(int value)
    {
        dataPlayer.currentMissionLevel = value;
        Analystics.SetProperties("mission_level", Text(value));
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.CURRENT_MISSION_LEVEL, value);
    }

    /// <summary>Sets a simple value of the active profile and writes it (which raises the change event and flushes).</summary>
    private static void Store(ref int field, int value, USER_DATA_SIMPLE type)
    {
        field = value;
        PlayerPrefManager.SetDataUserSimple(type, value);
    }

    private static T? Find<T>(List<T> records, int id)
        where T : AbsItemInventory
    {
        for (int i = 0; i < records.Count; i++)
        {
            if (records[i].id == id)
            {
                return records[i];
            }
        }

        return null;
    }

    private static void LogUnsupported(USER_DATA_SIMPLE type) => Log.Warning(" This type of base data not doing :" + type);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    protected override void OnDestroy() => PlayerPrefManager.UpdateData -= UpdateLevelPlayer;
}
