using Game.Progression;

namespace Game.Data;

/// <summary>
/// The player profile in memory: every simple value of the settings store as a field and one record list per kind
/// of owned item. Only the profile controller changes it; records follow the order of the configuration lists.
/// </summary>
public sealed class DataPlayer
{
    public const string DEFAULT_NAME = "ROOKIE";
    public const string DEFAULT_RIVAL_NAME = "Guest";

    /// <summary>The sensitivity a new profile starts with, and the one a stored value that is no number falls back to.</summary>
    public const float DEFAULT_SENSITIVITY = 1.5f;

    /// <summary>The range a stored sensitivity is held to: 0 freezes the car, a huge one throws it across the road.</summary>
    public const float MIN_SENSITIVITY = 0.1f;
    public const float MAX_SENSITIVITY = 10f;

    public string nameUser = string.Empty;
    public string idUser = string.Empty;
    public long coin;
    public int diamond;
    public int goldCash;
    public int fuel;
    public int level;
    public int exp;
    public int fuelMax;
    public float sensitivity;
    public List<int> listCurrentIndexJob = new();
    public int indexJob;
    public int currentIndexMission;
    public int currentMissionLevel;
    public int currentMissionAmountCollection;
    public int RepInOneLevel;
    public int RepMax;
    public int levelBoss;
    public int avatarIndex;
    public int numberPlayWithLevelExp;
    public int numberPlayInGame;
    public int countTimePlayToPlayAds;
    public bool isUnlimitedEnergy;
    public bool isBuyX2Coin;
    public int numberTimeOpenChest;
    public int dayPlayGame;
    public int sessionTimeLatest;
    public int timeWatchVideoDailyToday;
    public bool isActiveMission;
    public bool isBoughtTimeVoyagerPack;
    public int currentIndexDataWatchBox;
    public bool isBought3DronePack;
    public int idVehicleSelect = (int)IdVehicle.VEHICLE1;
    public List<VehicleInventory> listVehicleInventory = new();
    public List<PickupInventory> listPickUpInventory = new();
    public List<DataInventoryAvatar> listAvatarInventory = new();
    public List<DroneInventory> listDroneInventory = new();
    public List<JobInventory> listJobInventory = new();
    public List<GunSetInventory> listGunSetInventory = new();
    public List<RivalData> listRivalData = new();

    /// <summary>Fills the profile from the settings store; an item stored as owned but absent from the configuration is not loaded.</summary>
    public void LoadData(DataInputController data)
    {
        LoadSimpleValues();
        LoadJobCounters(data);

        LoadOwned(data.listDataVehicle, listVehicleInventory, PlayerPrefManager.GetQuantityVehicle, static (car, quantity) => ReadVehicle(car.id, quantity, car.listQuantityGemUnlockSkin.Length));
        LoadOwned(data.listDataPickUp, listPickUpInventory, PlayerPrefManager.GetQuantityPickUp, static (pickUp, quantity) => ReadPickUp(pickUp.id, quantity));
        LoadOwned(data.listDataAvatar, listAvatarInventory, PlayerPrefManager.GetQuantityAvatar, static (avatar, quantity) => new DataInventoryAvatar { id = avatar.id, quantity = quantity });
        LoadOwned(data.listDataDrone, listDroneInventory, PlayerPrefManager.GetQuantityDrone, static (drone, quantity) => ReadDrone(drone.id, quantity));
        LoadOwned(data.listDataGunSet, listGunSetInventory, PlayerPrefManager.GetQuantityGunSet, static (gunSet, quantity) => new GunSetInventory { id = gunSet.id, quantity = quantity });
        KeepAnOwnedCarSelected();
        LoadRivals();
    }

    /// <summary>A selected car the player does not own (a damaged save) would start a run with no car: the first owned one is selected instead, logged.</summary>
    private void KeepAnOwnedCarSelected()
    {
        if (listVehicleInventory.Count == 0 || listVehicleInventory.Exists(car => car.id == idVehicleSelect))
        {
            return;
        }

        int owned = listVehicleInventory[0].id;
        Engine.Diagnostics.Log.Warning("settings: '" + PlayerPrefManager.KeyOf(USER_DATA_SIMPLE.ID_VEHICLE_SELECT) + "' holds car " + idVehicleSelect
            + ", which the player does not own; using car " + owned);
        idVehicleSelect = owned;
    }

    /// <summary>
    /// Builds the temporary tutorial profile: the stored simple values and rivals, the fully upgraded car 18, every
    /// drone at level 1 and every pick-up but the first fever fully upgraded. The lists start empty on every build.
    /// </summary>
    public void LoadFakeDataTutorial(DataInputController data)
    {
        LoadSimpleValues();
        LoadRivals();
        listVehicleInventory.Clear();
        listPickUpInventory.Clear();
        listAvatarInventory.Clear();
        listDroneInventory.Clear();
        listJobInventory.Clear();
        listGunSetInventory.Clear();

        const int tutorialCar = (int)IdVehicle.VEHICLE9;
        int index = DataConfig.IndexOfVehicle(tutorialCar);
        ShopDataVehicle? car = index >= 0 && index < data.listDataVehicle.Count ? data.listDataVehicle[index] : null;
        if (car != null)
        {
            var record = new VehicleInventory(car.listQuantityGemUnlockSkin.Length)
            {
                id = tutorialCar,
                quantity = 1,
                levelAmor = 1,
                baseLevelMachineGun = car.quantityCoinUpgradeMachineGun.Length,
                baseLevelSideGun = car.quantityCoinUpgradeExtraGun.Length,
                baseLevelAdvanceGun = car.quantityCoinUpgradeAdvanceGun.Length,
                indexGunAdvance = IndexGunSet.RAPID,
                currentSkin = 0,
            };
            ReadSkinFlags(record);
            listVehicleInventory.Add(record);
        }

        idVehicleSelect = tutorialCar;

        foreach (ShopDataDrone? drone in data.listDataDrone)
        {
            if (drone != null)
            {
                listDroneInventory.Add(new DroneInventory { id = drone.id, quantity = 1, level = 1, rankMax = 1 });
            }
        }

        foreach (ShopDataPickUp? pickUp in data.listDataPickUp)
        {
            if (pickUp == null || pickUp.id == (int)IdPickUp.FEVER_1)
            {
                continue;
            }

            int level = pickUp.id == (int)IdPickUp.NITRO ? 1 : pickUp.quanityCoinUpgrade.Length;
            listPickUpInventory.Add(new PickupInventory { id = pickUp.id, quantity = 1, level = level });
        }
    }

    /// <summary>Reads every simple value with its load default; the three job slots make up <see cref="listCurrentIndexJob"/>.</summary>
    public void LoadSimpleValues()
    {
        nameUser = PlayerPrefManager.GetDataUserSimpleString(USER_DATA_SIMPLE.NAME, DEFAULT_NAME);
        idUser = PlayerPrefManager.GetDataUserSimpleString(USER_DATA_SIMPLE.ID_PLAYER, PlayerPrefManager.DEFAULT_ID_PLAYER);
        coin = StoredReads.InRange(PlayerPrefManager.KeyOf(USER_DATA_SIMPLE.COIN), PlayerPrefManager.GetDataUserSimpleLong(USER_DATA_SIMPLE.COIN, 0), 0, long.MaxValue);
        diamond = AtLeast(USER_DATA_SIMPLE.DIAMOND, 0, 0);
        goldCash = AtLeast(USER_DATA_SIMPLE.GOLD_CASH, 0, 0);
        fuel = AtLeast(USER_DATA_SIMPLE.FUEL, 0, 0);
        level = Int(USER_DATA_SIMPLE.PLAYER_LEVEL, 0);
        if (level < 0)
        {
            // Level 0 reads as the first level's row; below that no row exists.
            level = StoredReads.InRange(PlayerPrefManager.KeyOf(USER_DATA_SIMPLE.PLAYER_LEVEL), level, 1, int.MaxValue);
        }

        exp = AtLeast(USER_DATA_SIMPLE.EXP, 0, 0);
        fuelMax = Int(USER_DATA_SIMPLE.MAX_FUEL, DataConfig.START_MAX_FUEL);
        sensitivity = StoredReads.InRange(
            PlayerPrefManager.KeyOf(USER_DATA_SIMPLE.SENSITIVITY),
            PlayerPrefManager.GetDataUserSimpleFloat(USER_DATA_SIMPLE.SENSITIVITY, 1f),
            MIN_SENSITIVITY,
            MAX_SENSITIVITY,
            DEFAULT_SENSITIVITY);
        listCurrentIndexJob.Clear();
        listCurrentIndexJob.Add(Int(USER_DATA_SIMPLE.INDEX_JOB_ONE, 0));
        listCurrentIndexJob.Add(Int(USER_DATA_SIMPLE.INDEX_JOB_TWO, 0));
        listCurrentIndexJob.Add(Int(USER_DATA_SIMPLE.INDEX_JOB_THREE, 0));
        indexJob = Int(USER_DATA_SIMPLE.CURRENT_INDEX_JOB, 0);
        currentIndexMission = Int(USER_DATA_SIMPLE.CURRENT_MISSION, -1);
        currentMissionLevel = Int(USER_DATA_SIMPLE.CURRENT_MISSION_LEVEL, 0);
        currentMissionAmountCollection = Int(USER_DATA_SIMPLE.CURRENT_MISSION_LEVEL_AMOUNT_COLLECTED, 0);
        RepInOneLevel = Int(USER_DATA_SIMPLE.REP_IN_ONE_LEVEL, 0);
        RepMax = Int(USER_DATA_SIMPLE.REP_MAX, 0);
        levelBoss = AtLeast(USER_DATA_SIMPLE.LEVEL_BOSS, 0, 0);
        avatarIndex = Int(USER_DATA_SIMPLE.USER_AVATAR_INDEX, 0);
        numberPlayWithLevelExp = Int(USER_DATA_SIMPLE.NUMBER_PLAY_IN_THIS_LEVEL_EXP, 0);
        numberPlayInGame = Int(USER_DATA_SIMPLE.NUMBER_PLAY_IN_GAME, 0);
        countTimePlayToPlayAds = Int(USER_DATA_SIMPLE.NUMBER_PLAY_ADS_REWARD, 0);
        isUnlimitedEnergy = Int(USER_DATA_SIMPLE.IS_UNLIMITED_ENERGY, 0) == 1;
        isBuyX2Coin = Int(USER_DATA_SIMPLE.IS_BUY_X2_COIN, 0) == 1;
        numberTimeOpenChest = Int(USER_DATA_SIMPLE.NUMBER_TIME_OPEN_CHEST, 0);
        dayPlayGame = Int(USER_DATA_SIMPLE.DAY_PLAY_GAME, 0);
        sessionTimeLatest = Int(USER_DATA_SIMPLE.TIME_SESSION_LATEST, 0);
        timeWatchVideoDailyToday = Int(USER_DATA_SIMPLE.TIME_WATCH_VIDEO_DAILY_TODAY, 0);
        isActiveMission = Int(USER_DATA_SIMPLE.IS_ACTIVE_MISSION, 0) == 1;
        isBoughtTimeVoyagerPack = Int(USER_DATA_SIMPLE.IS_BOUGHT_TIME_VOYAGER_PACK, 0) == 1;
        currentIndexDataWatchBox = Int(USER_DATA_SIMPLE.CURRENT_INDEX_WATCHBOX_DATA, 0);
        isBought3DronePack = Int(USER_DATA_SIMPLE.IS_BOUGHT_3_DRONE, 0) == 1;
        idVehicleSelect = Int(USER_DATA_SIMPLE.ID_VEHICLE_SELECT, (int)IdVehicle.VEHICLE1);
    }

    /// <summary>Reads the counter of every job kind of the configuration; a counter above 0 makes a record.</summary>
    public void LoadJobCounters(DataInputController data)
    {
        listJobInventory.Clear();
        foreach (JobBase? job in data.listJobBase)
        {
            if (job == null)
            {
                continue;
            }

            int quantity = PlayerPrefManager.GetQuantityJob(job.idJob, 0);
            if (quantity > 0)
            {
                listJobInventory.Add(new JobInventory { id = job.idJob, quantity = quantity });
            }
        }
    }

    /// <summary>A car record from the store, with as many skin flags as the car has skins.</summary>
    internal static VehicleInventory ReadVehicle(int id, int quantity, int skinCount)
    {
        var record = new VehicleInventory(skinCount)
        {
            id = id,
            quantity = quantity,
            levelAmor = PlayerPrefManager.GetLevelArmorVehicle(id, 1),
            baseLevelMachineGun = PlayerPrefManager.GetLevelMachineGunVehicle(id, 1),
            baseLevelSideGun = PlayerPrefManager.GetLevelExtraGunVehicle(id),
            baseLevelAdvanceGun = PlayerPrefManager.GetLevelAdvanceGunVehicle(id),
            indexGunAdvance = KnownGunSet(id),
        };
        ReadSkinFlags(record);
        record.currentSkin = PlayerPrefManager.GetCurrentSkin(id);
        return record;
    }

    internal static DroneInventory ReadDrone(int id, int quantity) => new()
    {
        id = id,
        quantity = quantity,
        level = PlayerPrefManager.GetLevelDrone(id, 1),
        rankMax = PlayerPrefManager.GetRankDrone(id, 1),
    };

    internal static PickupInventory ReadPickUp(int id, int quantity) => new()
    {
        id = id,
        quantity = quantity,
        level = PlayerPrefManager.GetLevelPickUp(id, 1),
    };

    private static void ReadSkinFlags(VehicleInventory record)
    {
        for (int i = 0; i < record.listStateUnlockSkin.Length; i++)
        {
            record.listStateUnlockSkin[i] = PlayerPrefManager.GetUnlockStateSkin(record.id, i);
        }
    }

    /// <summary>Makes a record for every catalogue entry whose stored quantity is above 0, in catalogue order.</summary>
    private static void LoadOwned<TEntry, TRecord>(List<TEntry?> catalogue, List<TRecord> records, Func<int, int, int> storedQuantity, Func<TEntry, int, TRecord> read)
        where TEntry : AbsItemShop
    {
        records.Clear();
        foreach (TEntry? entry in catalogue)
        {
            if (entry == null)
            {
                continue;
            }

            int quantity = storedQuantity(entry.id, 0);
            if (quantity > 0)
            {
                records.Add(read(entry, quantity));
            }
        }
    }

    private static int Int(USER_DATA_SIMPLE type, int defaultValue) => PlayerPrefManager.GetDataUserSimple(type, defaultValue);

    /// <summary>A simple value held at <paramref name="min"/> or above (logged when it was below).</summary>
    private static int AtLeast(USER_DATA_SIMPLE type, int defaultValue, int min) =>
        StoredReads.InRange(PlayerPrefManager.KeyOf(type), Int(type, defaultValue), min, int.MaxValue);

    /// <summary>The car's gun set; one the game does not know (a car with no gun) becomes the first, logged.</summary>
    private static IndexGunSet KnownGunSet(int id)
    {
        int stored = PlayerPrefManager.GetIndexGunSetVehicle(id);
        if (stored != (int)IndexGunSet.NONE && Enum.IsDefined((IndexGunSet)stored))
        {
            return (IndexGunSet)stored;
        }

        Engine.Diagnostics.Log.Warning("settings: '" + string.Format(System.Globalization.CultureInfo.InvariantCulture, PlayerPrefManager.KEY_INDEX_GUN_SET_VEHICLE, id)
            + "' holds gun set " + stored + ", which does not exist; using " + IndexGunSet.RAPID);
        return IndexGunSet.RAPID;
    }

    private void LoadRivals()
    {
        listRivalData.Clear();
        int count = StoredReads.InRange(PlayerPrefManager.KEY_RIVAL_NUMBER, PlayerPrefManager.GetNumberRival(), 0, PlayerPrefManager.MaxRivals);
        for (int i = 0; i < count; i++)
        {
            listRivalData.Add(new RivalData
            {
                Name = PlayerPrefManager.GetRivalName(i, DEFAULT_RIVAL_NAME),
                Score = PlayerPrefManager.GetRivalScore(i, 0),
                ScoreChange = PlayerPrefManager.GetRivalScoreChange(i, 0),
                IdSprite = PlayerPrefManager.GetRivalIdSprite(i, 0),
                played = PlayerPrefManager.IsRivalPlayed(i, false),
                IsBoss = PlayerPrefManager.IsRivaBoss(i),
                isAppear = false,
            });
        }
    }
}
