using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Game.Car;
using Game.Core;
using Game.Menu;
using Game.Progression;
using Game.Store;

namespace Game.Data;

/// <summary>
/// The main configuration asset, read from assets/config/DataInputController.json: every catalogue list and table
/// and the run constants. Lists are ordered by the index their item kind's table gives, so a bad element stays in
/// its slot, empty, and the load reports it; nothing here throws.
/// </summary>
public sealed class DataInputController
{
    public const string FilePath = "config/DataInputController.json";

    public DataUpdateVehicle? dataUpdateVehicle = new();

    /// <summary>The car driven in the first tutorial run.</summary>
    public ShopDataVehicle? dataVehicleTutorial;
    public List<ShopDataVehicle?> listDataVehicle = new();
    public List<ShopDataGunSet?> listDataGunSet = new();
    public List<ShopDataDrone?> listDataDrone = new();
    public List<ShopDataPickUp?> listDataPickUp = new();
    public List<ShopDataBigPack?> listBigPacks = new();
    public List<ShopDataMiniPack?> listMiniPacks = new();
    public List<ShopDataSpecialPack?> listSpecialPacks = new();
    public List<ShopDataMiddlePack?> listMiddlePacks = new();
    public List<ShopDataAvatar?> listDataAvatar = new();
    public List<WatchBoxData?> listWatchBoxData = new();
    public List<DataPiggyBank?> listPiggyBanks = new();
    public List<JobBase?> listJobBase = new();
    public List<DataJob?> listJobs = new();
    public List<ShopDataMission?> listDataMissions = new();

    /// <summary>The player level table; its count is the top level.</summary>
    public List<UserExp?> listUserExps = new();
    public LevelBossData? levelBossTut1;
    public List<LevelBossData?> listLevelBoss = new();
    public List<DataVideoReward?> listDataReward = new();
    public List<DataVideoReward?> listRewardDaily = new();
    public NotifyDictionary listDataNotifies = new();
    public DataBlockDictionary listDataBlocks = new();
    public DataDailyLogin? dailyGifts;
    public SongData?[] listSongDatas = Array.Empty<SongData?>();
    public BonusFuelData? bonnusFuel;

    /// <summary>Gem price of the n-th continue of a run; the last price repeats.</summary>
    public List<int> listGemBuyToPlayContinues = new();

    /// <summary>The continue price when the configured list is empty.</summary>
    public const int FallbackContinuePrice = 10;
    public float speedRoad;
    public float gameSpeedWithNitro;
    public float speedWithDroneFreeze;

    /// <summary>Seconds before a run starts.</summary>
    public float timeStartGame;
    public DataResourceFever?[] dataTempestLevel = Array.Empty<DataResourceFever?>();

    /// <summary>The shipped configuration; an unreadable file gives an empty one (logged), so the game still starts.</summary>
    public static DataInputController Load() => Load(FilePath);

    public static DataInputController Load(string relativePath)
    {
        string? text = Assets.ReadText(relativePath);
        if (text == null)
        {
            Log.Error("DataInputController: " + relativePath + " not found; using the shipped configuration");
        }

        DataInputController? loaded = text == null ? null : ConfigJson.Parse<DataInputController>(text, relativePath);
        DataInputController data = ConfigGuard.Repair(loaded, text, relativePath, shipped => ConfigJson.Parse<DataInputController>(shipped, "the shipped " + relativePath))
            ?? new DataInputController();
        return Finish(data, text ?? "{}");
    }

    /// <summary>Reads the asset from its JSON text, loads its block texts and runs its checks.</summary>
    public static DataInputController FromJson(string text, string source) =>
        Finish(ConfigJson.Parse<DataInputController>(text, source) ?? new DataInputController(), text);

    private static DataInputController Finish(DataInputController data, string text)
    {
        foreach (ListDataBlock? blocks in data.listDataBlocks.Values)
        {
            if (blocks?.dataBlocks == null)
            {
                continue;
            }

            foreach (DataBlock? block in blocks.dataBlocks)
            {
                block?.LoadText();
            }
        }

        data.dataUpdateVehicle?.OnAfterDeserialize();
        data.dataUpdateVehicle?.CheckRows(data.HighestCarLevel());
        data.OnValidate();
        data.CheckAuthoredContinuePrices(text);
        data.CheckCountdownPeriods();
        return data;
    }

    /// <summary>The car of a list index; the tutorial car during the first tutorial run; null (logged) for an index the list lacks.</summary>
    public ShopDataVehicle? GetShopDataVehicle(int index)
    {
        if (MainMenuTutorialManager.IsTutorialRun)
        {
            return dataVehicleTutorial;
        }

        if (index < 0 || index >= listDataVehicle.Count)
        {
            Log.Warning("DataInputController: no car at index " + index);
            return null;
        }

        return listDataVehicle[index];
    }

    /// <summary>
    /// The highest upgrade level a car can read from the gun-set table: its first level plus every upgrade step of
    /// the longest price list of the catalogue, or the garage preview's advance level when that is higher.
    /// </summary>
    public int HighestCarLevel()
    {
        int highest = DataUpdateVehicle.PreviewAdvanceLevel;
        foreach (ShopDataVehicle? car in listDataVehicle)
        {
            if (car == null)
            {
                continue;
            }

            int steps = Math.Max(
                Math.Max(car.quantityCoinUpgradeMachineGun.Length, car.quantityCoinUpgradeExtraGun.Length),
                Math.Max(car.quantityCoinUpgradeAdvanceGun.Length, car.quantityCoinUpgradeArmor.Length));
            highest = Math.Max(highest, steps + 1);
        }

        return highest;
    }

    /// <summary>
    /// The boss stage of a level: the tutorial stage at the tutorial's step 0; else the stage of the list, entry 0 for
    /// an empty entry or (logged) a level past the list. A stage whose boss cannot come is reported as it loads.
    /// </summary>
    public LevelBossData? GetLevelBossData(int level)
    {
        if (MainMenuTutorialManager.IsFirstTimeTutorial && MainMenuTutorialManager.TutorialProcess == 0)
        {
            return levelBossTut1;
        }

        if (listLevelBoss.Count == 0)
        {
            Log.Error("DataInputController: listLevelBoss is empty");
            return null;
        }

        if (level < 0 || level >= listLevelBoss.Count)
        {
            Log.Warning("DataInputController: no boss stage " + level + "; using stage 0");
            return listLevelBoss[0];
        }

        LevelBossData? stage = listLevelBoss[level] ?? listLevelBoss[0];
        StageBossCheck.Report(stage);
        return stage;
    }

    /// <summary>A uniformly drawn index of the available missions; -1 (logged) when none is available.</summary>
    public int GetRandomMissionIndex()
    {
        int available = 0;
        for (int i = 0; i < listDataMissions.Count; i++)
        {
            if (listDataMissions[i]?.Available == true)
            {
                available++;
            }
        }

        if (available == 0)
        {
            Log.Warning("DataInputController: no mission is available");
            return -1;
        }

        int pick = Rng.Range(0, available);
        for (int i = 0; i < listDataMissions.Count; i++)
        {
            if (listDataMissions[i]?.Available == true && pick-- == 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Items the current stage of the active profile's mission needs; -1 past the mission's last stage or without a mission.</summary>
    public int GetAmountNeedMisionItemCollection()
    {
        DataPlayer? player = DataController.instance?.UserProfile?.dataPlayer;
        if (player == null || player.currentIndexMission < 0 || player.currentIndexMission >= listDataMissions.Count)
        {
            return -1;
        }

        List<MissionData?>? stages = listDataMissions[player.currentIndexMission]?.listData;
        int stage = player.currentMissionLevel;
        if (stages == null || stage < 0 || stage >= stages.Count)
        {
            return -1;
        }

        return stages[stage]?.amountCollection ?? -1;
    }

    /// <summary>The authoring checks, run on every load since there is no editor to run them.</summary>
    public void OnValidate()
    {
        OnValidateContinuePrices();
        OnValidateNullPointer();
        OnValidateDataVehicle();
        OnValidatePickUp();
        OnValidateJobBase();
        OnValidateMission();
        foreach (ShopDataDrone? drone in listDataDrone)
        {
            drone?.OnValidate();
        }

        for (int i = 0; i < dataTempestLevel.Length; i++)
        {
            dataTempestLevel[i]?.Validate(nameof(dataTempestLevel) + "[" + i + "]");
        }

        foreach (ListDataBlock? blocks in listDataBlocks.Values)
        {
            if (blocks?.dataBlocks == null)
            {
                continue;
            }

            CheckList(blocks.dataBlocks, nameof(listDataBlocks));
            foreach (DataBlock? block in blocks.dataBlocks)
            {
                block?.OnValidate();
            }
        }
    }

    private void OnValidateNullPointer()
    {
        CheckList(listDataVehicle, nameof(listDataVehicle));
        if (dataUpdateVehicle != null)
        {
            foreach (List<DataUpdate?>? updates in dataUpdateVehicle.dataUpdates.Values)
            {
                CheckList(updates, "listDataUpdateVehicle");
            }
        }

        CheckList(listDataDrone, nameof(listDataDrone));
        CheckList(listDataPickUp, nameof(listDataPickUp));
        CheckList(listBigPacks, nameof(listBigPacks));
        CheckList(listMiniPacks, nameof(listMiniPacks));
        CheckList(listSpecialPacks, nameof(listSpecialPacks));
        CheckList(listMiddlePacks, nameof(listMiddlePacks));
        CheckList(listPiggyBanks, nameof(listPiggyBanks));
        CheckList(listJobBase, nameof(listJobBase));
        CheckList(listJobs, nameof(listJobs));
        CheckList(listDataMissions, nameof(listDataMissions));
        CheckList(listUserExps, nameof(listUserExps));
        CheckList(listLevelBoss, nameof(listLevelBoss));
        CheckList(listDataReward, nameof(listDataReward));
        CheckList(listRewardDaily, nameof(listRewardDaily));
        CheckList(listSongDatas, nameof(listSongDatas));
        if (bonnusFuel == null)
        {
            Log.Error("DataInputController: bonnusFuel = null");
        }

        if (dataVehicleTutorial == null)
        {
            Log.Error("DataInputController: dataVehicleTutorial = null");
        }

        if (dailyGifts == null)
        {
            Log.Error("DataInputController: dailyGifts = null");
        }
    }

    private void OnValidateDataVehicle()
    {
        int names = Enum.GetNames<IndexVehicle>().Length;
        if (names != listDataVehicle.Count + 1)
        {
            Log.Error("DataInputController: listDataVehicle số lượng data Vehicle (" + listDataVehicle.Count
                + ") phải bằng số lượng Vehicle trong config(" + (names - 1) + ")");
        }
    }

    private void OnValidatePickUp()
    {
        int names = Enum.GetNames<IndexItem>().Length;
        if (names != listDataPickUp.Count)
        {
            Log.Error("DataInputController: listDataPickUp Lỗi số lượng data Pick up (" + listDataPickUp.Count
                + ") không khớp với số lượng pick up trong config(" + names + ")");
        }
    }

    private void OnValidateJobBase()
    {
        int names = Enum.GetNames<IdJobBase>().Length;
        if (names != listJobBase.Count)
        {
            Log.Error("DataInputController: listJobBase Lỗi số lượng data job base(" + listJobBase.Count
                + ") không khớp với số lượng job base trong config(" + names + ")");
        }
    }

    private void OnValidateMission()
    {
        int names = Enum.GetNames<IndexMission>().Length;
        if (names != listDataMissions.Count + 1)
        {
            Log.Error("DataInputController: listDataMissions Lỗi số lượng data mission (" + listDataMissions.Count
                + ") không khớp số lượng mission trong config (" + (names - 1) + ")");
        }
    }

    private static void CheckList<T>(IReadOnlyList<T?>? list, string name)
        where T : class
    {
        if (list == null)
        {
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == null)
            {
                LogEmptyElement(name);
                return;
            }
        }
    }

    /// <summary>A continue must cost something: with no price list every continue would be free, so one price stands in.</summary>
    private void OnValidateContinuePrices()
    {
        if (listGemBuyToPlayContinues.Count == 0)
        {
            Log.Error("DataInputController: listGemBuyToPlayContinues is empty; continues cost " + FallbackContinuePrice + " gems");
            listGemBuyToPlayContinues.Add(FallbackContinuePrice);
        }
    }

    private static void LogEmptyElement(string name) => Log.Error("DataInputController: " + name + " có phần tử = null");

    /// <summary>
    /// An integer list cannot hold an empty element once read, so its authored text is looked at: an entry that is no
    /// integer was kept in its slot as 0 by the reader and is reported like an empty element of the other lists.
    /// </summary>
    private void CheckAuthoredContinuePrices(string text)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty(nameof(listGemBuyToPlayContinues), out JsonElement prices)
                || prices.ValueKind != JsonValueKind.Array)
            {
                return;
            }

            foreach (JsonElement price in prices.EnumerateArray())
            {
                if (price.ValueKind != JsonValueKind.Number || !price.TryGetInt32(out _))
                {
                    LogEmptyElement(nameof(listGemBuyToPlayContinues));
                    return;
                }
            }
        }
        catch (JsonException)
        {
            // The reader has already reported a text that is not JSON.
        }
    }

    /// <summary>Countdowns run in whole seconds: an authored period shorter than one second is replaced, with a log line.</summary>
    private void CheckCountdownPeriods()
    {
        for (int i = 0; i < listDataMissions.Count; i++)
        {
            ShopDataMission? mission = listDataMissions[i];
            if (mission != null && mission.hoursWait < 1)
            {
                Log.Error("DataInputController: listDataMissions[" + i + "].hoursWait = " + mission.hoursWait + " is shorter than one second; using 1");
                mission.hoursWait = 1;
            }
        }

        CheckLeaderboardPeriod(levelBossTut1, nameof(levelBossTut1));
        for (int i = 0; i < listLevelBoss.Count; i++)
        {
            CheckLeaderboardPeriod(listLevelBoss[i], nameof(listLevelBoss) + "[" + i + "]");
        }
    }

    private static void CheckLeaderboardPeriod(LevelBossData? stage, string name)
    {
        if (stage != null && stage.timeChangeLeaderboard < 0)
        {
            Log.Error("DataInputController: " + name + ".timeChangeLeaderboard = " + stage.timeChangeLeaderboard + " is shorter than one second; using 0 (no leaderboard clock)");
            stage.timeChangeLeaderboard = 0;
        }
    }
}
