/*
 * Checks the game's configuration loaders from two sides. Some tests load the shipped assets and
 * compare them with the id tables, the enums and the names ArtNames builds. Others take a parsed
 * tree from ShippedCopy, spoil chosen nodes, pass the serialized text to
 * DataInputController.FromJson, and check both the resulting object and the lines caught by
 * Log.Capture. The edit has to come before serialization and the capture before FromJson,
 * otherwise the damage or its log line is missed. The thread through the damage tests is that a
 * bad value costs its own field or slot while the rest still loads.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Storage;
using Game.Data;
using Game.Data.Art;

namespace Game.Tests.Data;

public sealed class ConfigurationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a case starts with a fresh in-memory
    /// store. Prefs.Store is reached statically, and values written by one case would otherwise be
    /// visible to the next.
    /// </summary>
    public ConfigurationTests()
    {
        Prefs.Store = new MemorySettingsStore();
    }

    /// <summary>
    /// Puts in another fresh store rather than the one found at the start, so nothing this case
    /// wrote stays behind in Prefs.
    /// </summary>
    public void Dispose() => Prefs.Store = new MemorySettingsStore();

    [Fact]
    public void EveryShippedAssetLoadsWithoutAWarning()
    {
        using LogCapture log = Log.Capture();

        // The three loads run after the capture has begun, because their warnings are raised while
        // loading.
        DataInputController data = DataInputController.Load();
        DataResource art = DataResource.Load();
        DataResourceInGame run = DataResourceInGame.Load();

        // Compares by rank, so levels above Warning fail the test as well.
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
        // Nine is also the number the loader compares the car list with, as the "car count" row in
        // BrokenCopies shows.
        Assert.Equal(9, data.listDataVehicle.Count);
        Assert.Equal(25, art.listAvatarRival.Length);
        Assert.NotNull(run.listDataEnemies);
    }

    [Fact]
    public void CatalogueListsFollowTheirIdTables()
    {
        DataInputController data = DataInputController.Load();

        // Key is the car's id and Value its position in the list. Game data is looked up by
        // position, so reordering the JSON list without the table would pair an id with another
        // car's data. An empty slot fails here too, through the null dereference.
        foreach (KeyValuePair<int, int> car in DataConfig.HASH_ID_VEHICLE)
        {
            Assert.Equal(car.Key, data.listDataVehicle[car.Value]!.id);
        }

        foreach (KeyValuePair<int, int> drone in DataConfig.HASH_ID_DRONE)
        {
            Assert.Equal(drone.Key, data.listDataDrone[drone.Value]!.id);
        }

        foreach (KeyValuePair<int, int> pickUp in DataConfig.HASH_ID_PICK_UP)
        {
            Assert.Equal(pickUp.Key, data.listDataPickUp[pickUp.Value]!.id);
        }

        foreach (KeyValuePair<int, int> avatar in DataConfig.HASH_ID_AVATAR)
        {
            Assert.Equal(avatar.Key, data.listDataAvatar[avatar.Value]!.id);
        }

        // The walk follows the table, not the list. A list whose length differs from the table is
        // reported by the loader's own count check, which BrokenCopies exercises for job kinds.
        foreach (KeyValuePair<int, int> job in DataConfig.HASH_ID_JOB_BASE)
        {
            Assert.Equal(job.Key, data.listJobBase[job.Value]!.idJob);
        }

        // The tutorial car has its own field outside listDataVehicle, so the loops above do not
        // reach it and its id is pinned separately.
        Assert.Equal(18, data.dataVehicleTutorial!.id);
    }

    [Fact]
    public void EveryBlockKindTheStagesNameHasBlocksWithText()
    {
        DataInputController data = DataInputController.Load();
        // The tutorial stage is added to a new list, which leaves data.listLevelBoss as it was
        // loaded.
        var stages = new List<LevelBossData?>(data.listLevelBoss) { data.levelBossTut1 };

        // Guards the loop below, which would pass without checking a shipped stage if the list
        // came back empty.
        Assert.True(data.listLevelBoss.Count >= 2);
        // The dictionary must still carry its custom comparer after loading; a deserializer that
        // swapped in a plain dictionary would lose it.
        Assert.IsType<TypeBlockEnumComparer>(data.listDataBlocks.Comparer);
        foreach (LevelBossData? stage in stages)
        {
            Assert.NotEmpty(stage!.patterns);
            // A pattern key is a comma-separated run of block kinds: "A0,B" would split into "A0"
            // and "B". Enum.Parse is case-sensitive here and throws on an unknown name, so a
            // misspelt kind in the data fails the test.
            foreach (string order in stage.patterns.Keys)
            {
                foreach (string name in order.Split(','))
                {
                    TypeBlock kind = Enum.Parse<TypeBlock>(name);
                    Assert.True(data.listDataBlocks.TryGetValue(kind, out ListDataBlock? blocks), name);
                    Assert.NotEmpty(blocks!.dataBlocks);
                    // The text comes from the block's blockFile, so a path that leads nowhere
                    // shows up here as a null or empty text.
                    Assert.All(blocks.dataBlocks, block => Assert.False(string.IsNullOrEmpty(block!.block?.text)));
                }
            }
        }
    }

    [Fact]
    public void TheArtAssetNamesItsSpritesByTheArtBooksNames()
    {
        DataResource art = DataResource.Load();

        // The list index doubles as the avatar number in the sprite name, so inserting a name in
        // the middle shifts the ones after it and fails.
        for (int i = 0; i < art.listAvatarRival.Length; i++)
        {
            Assert.Equal(ArtNames.AvatarRival(i), art.listAvatarRival[i]);
        }

        // Names are built from the id enum while the list is indexed by the position enum. The two
        // must not be swapped: an id used as an index would reach another car's skins. Drones
        // below follow the same split, whereas spriteEnemys is keyed by the id itself.
        Assert.Equal(ArtNames.CarSkin((int)IdVehicle.VEHICLE8, 2), art.listCarIndexSprite[(int)IndexVehicle.VEHICLE8]!.listSprite[2]);
        Assert.Equal(ArtNames.RewardIcon((int)TypeGift.X2_COIN), art.listIconReward[(int)TypeGift.X2_COIN]);
        Assert.Equal(ArtNames.ZoneBackground((int)TypeZone.FOREST), art.listBgItem[(int)TypeZone.FOREST]);
        Assert.Equal(ArtNames.DroneBig((int)IdDrone.DRONE_PLASMA), art.listDroneBigSize[(int)IndexDrone.DRONE_PLASMA]);
        Assert.Equal(ArtNames.Enemy((int)IdEnemy.ENEMY_NORMAL, 1), art.spriteEnemys[IdEnemy.ENEMY_NORMAL].spriteVehicle[1]);
        // Avatar number -1 stands for the default face, the same convention GetAvatarRival
        // follows.
        Assert.Equal(ArtNames.AvatarRival(-1), art.avatarRivalDefault);
    }

    /// <summary>
    /// A row holds a label, an edit to the parsed tree and the text the loader must log; "có phần
    /// tử = null" means "has a null element". The messages must match character for character, odd
    /// spacing included. Count rows show their arithmetic: removing one of 9 cars gives (8) against
    /// (9), and removing one drone price gives 24 beside two tables of 25. The cast in new
    /// JsonArray((JsonNode?)null) yields an array with one null element; a bare null would not
    /// clearly mean that.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BrokenCopies => new()
    {
        { "car", root => root["listDataVehicle"]![2] = null, "DataInputController: listDataVehicle có phần tử = null" },
        { "car of the wrong shape", root => root["listDataVehicle"]![2] = 7, "DataInputController: listDataVehicle có phần tử = null" },
        { "upgrade row", root => root["dataUpdateVehicle"]!["dataUpdates"]!["AOE"]![1] = null, "DataInputController: listDataUpdateVehicle có phần tử = null" },
        { "drone", root => root["listDataDrone"]![0] = null, "DataInputController: listDataDrone có phần tử = null" },
        { "pick-up", root => root["listDataPickUp"]![6] = null, "DataInputController: listDataPickUp có phần tử = null" },
        { "big pack", root => root["listBigPacks"] = new JsonArray((JsonNode?)null), "DataInputController: listBigPacks có phần tử = null" },
        { "mini pack", root => root["listMiniPacks"] = new JsonArray((JsonNode?)null), "DataInputController: listMiniPacks có phần tử = null" },
        { "special pack", root => root["listSpecialPacks"] = new JsonArray((JsonNode?)null), "DataInputController: listSpecialPacks có phần tử = null" },
        { "middle pack", root => root["listMiddlePacks"] = new JsonArray((JsonNode?)null), "DataInputController: listMiddlePacks có phần tử = null" },
        { "piggy level", root => root["listPiggyBanks"] = new JsonArray((JsonNode?)null), "DataInputController: listPiggyBanks có phần tử = null" },
        { "job kind", root => root["listJobBase"]![4] = null, "DataInputController: listJobBase có phần tử = null" },
        { "job", root => root["listJobs"]![1] = null, "DataInputController: listJobs có phần tử = null" },
        { "mission", root => root["listDataMissions"]![11] = null, "DataInputController: listDataMissions có phần tử = null" },
        { "level row", root => root["listUserExps"]![40] = null, "DataInputController: listUserExps có phần tử = null" },
        { "boss stage", root => root["listLevelBoss"]![1] = null, "DataInputController: listLevelBoss có phần tử = null" },
        { "video offer", root => root["listDataReward"] = new JsonArray((JsonNode?)null), "DataInputController: listDataReward có phần tử = null" },
        { "daily video", root => root["listRewardDaily"] = new JsonArray((JsonNode?)null), "DataInputController: listRewardDaily có phần tử = null" },
        { "song", root => root["listSongDatas"]![0] = null, "DataInputController: listSongDatas có phần tử = null" },
        { "continue price", root => root["listGemBuyToPlayContinues"]![1] = "ten", "DataInputController: listGemBuyToPlayContinues có phần tử = null" },
        { "fuel bonus", root => root.Remove("bonnusFuel"), "DataInputController: bonnusFuel = null" },
        { "tutorial car", root => root["dataVehicleTutorial"] = null, "DataInputController: dataVehicleTutorial = null" },
        { "daily login", root => root.Remove("dailyGifts"), "DataInputController: dailyGifts = null" },
        { "car count", root => root["listDataVehicle"]!.AsArray().RemoveAt(8), "DataInputController: listDataVehicle số lượng data Vehicle (8) phải bằng số lượng Vehicle trong config(9)" },
        { "pick-up count", root => root["listDataPickUp"]!.AsArray().RemoveAt(6), "DataInputController: listDataPickUp Lỗi số lượng data Pick up (6) không khớp với số lượng pick up trong config(7)" },
        { "job kind count", root => root["listJobBase"]!.AsArray().RemoveAt(0), "DataInputController: listJobBase Lỗi số lượng data job base(22) không khớp với số lượng job base trong config(23)" },
        { "mission count", root => root["listDataMissions"]!.AsArray().RemoveAt(0), "DataInputController: listDataMissions Lỗi số lượng data mission (11) không khớp số lượng mission trong config (12)" },
        { "drone tables", root => root["listDataDrone"]![3]!["quantityCoinUpgrade"]!.AsArray().RemoveAt(0), "damageOverLevel = 25, quantityCoinUpgrade = 24, listDurationOverLevel = 25" },
        { "block text", root => Block(root, "A0", 0)["blockFile"] = "blocks/missing.csv", "DataBlock: block A0 0  = null" },
        { "block distances", root => Block(root, "B", 1)["distanceToSpawnNextRow"] = null, "distanceToSpawnNextRow: block B 1  = null" },
        { "block rows", root => Block(root, "C", 0)["rowNotRandomPosition"] = null, "rowNotRandomPosition: block C 0  = null" },
    };

    [Theory]
    [MemberData(nameof(BrokenCopies))]
    public void ABrokenCopyLogsItsTextAndStillLoads(string what, Action<JsonObject> breakIt, string message)
    {
        // The edits change the tree in place, so the case needs its own copy.
        JsonObject root = ShippedCopy();
        breakIt(root);
        using LogCapture log = Log.Capture();

        // The label is passed as the source name, the argument the loader uses to say where the
        // text came from.
        DataInputController data = DataInputController.FromJson(root.ToJsonString(), what);

        // Exactly one match: the loader must neither swallow the problem nor report it twice.
        Assert.Equal(1, log.Count(message));
        // Eight rather than nine, because the "car count" row really removes a car; rows that null
        // an element keep nine slots.
        Assert.True(data.listDataVehicle.Count >= 8, what);
    }

    [Fact]
    public void ABadElementKeepsItsSlot()
    {
        JsonObject root = ShippedCopy();
        // Text where an object belongs makes the element null, while text in a list of integers
        // becomes 0, since an int slot cannot hold null.
        root["listDataVehicle"]![2] = "not a car";
        root["listGemBuyToPlayContinues"]![1] = "ten";

        DataInputController data = DataInputController.FromJson(root.ToJsonString(), "fixture");

        Assert.Equal(9, data.listDataVehicle.Count);
        Assert.Null(data.listDataVehicle[2]);
        // The neighbour must stay at position 3. If the bad element were dropped, later cars would
        // move up and the id tables would point at the wrong ones.
        Assert.Equal((int)IdVehicle.VEHICLE8, data.listDataVehicle[3]!.id);
        Assert.Equal(new[] { 10, 0, 40, 80 }, data.listGemBuyToPlayContinues);
    }

    [Fact]
    public void ABlockWithoutMapsGetsEmptyOnesAndDisallowsShuffling()
    {
        JsonObject root = ShippedCopy();
        Block(root, "B", 1)["distanceToSpawnNextRow"] = null;
        Block(root, "B", 1)["rowNotRandomPosition"] = null;

        DataBlock block = DataInputController.FromJson(root.ToJsonString(), "fixture").listDataBlocks[TypeBlock.B].dataBlocks[1]!;

        Assert.NotNull(block.distanceToSpawnNextRow);
        // The missing map becomes an empty one, yet CanRandom(0) answers false: without row data a
        // block counts as not to be shuffled.
        Assert.Empty(block.rowNotRandomPosition!);
        Assert.False(block.CanRandom(0));
    }

    [Fact]
    public void AFieldOfTheWrongTypeKeepsItsDefaultAndTheRestLoads()
    {
        JsonObject root = ShippedCopy();
        // Neither word can be read as a number. A numeric string would not do for this test,
        // because the reader accepts "0.9" for a float, as the next test shows.
        root["speedRoad"] = "fast";
        root["listDataVehicle"]![0]!["levelUnlock"] = "soon";
        root["someFieldOfALaterVersion"] = 3;
        using LogCapture log = Log.Capture();

        DataInputController data = DataInputController.FromJson(root.ToJsonString(), "fixture");

        Assert.Equal(0f, data.speedRoad);
        Assert.Equal(0, data.listDataVehicle[0]!.levelUnlock);
        // Compares a neighbouring field of the same car with a fresh shipped load, proving that
        // the bad levelUnlock did not cost the whole car.
        Assert.Equal(DataInputController.Load().listDataVehicle[0]!.quantityCoinUpgradeArmor, data.listDataVehicle[0]!.quantityCoinUpgradeArmor);
        Assert.True(log.Contains("DataInputController.speedRoad:"));
        Assert.True(log.Contains("ShopDataVehicle.levelUnlock:"));
        // An unknown field is skipped without a log line, so files carrying extra fields load
        // quietly.
        Assert.False(log.Contains("someFieldOfALaterVersion"));
    }

    [Fact]
    public void PropertiesAreReadUnderTheNamesTheFilesUse()
    {
        RunSceneConfig shipped = ConfigJson.Load<RunSceneConfig>(RunSceneConfig.FilePath)!;
        // JSON names are matched with case: "burst" sets the Burst property to 5, and the later
        // "Burst": 7 is ignored instead of overwriting it. The lifetime is given as text to show
        // that it is converted to 0.9.
        RunSceneConfig edited = ConfigJson.Parse<RunSceneConfig>("{\"explode\": {\"burst\": 5, \"lifetime\": \"0.9\", \"Burst\": 7}}", "fixture")!;

        Assert.Equal(28, shipped.explode.Burst);
        Assert.Equal("#C8281400", shipped.explode.EndColor);
        Assert.Equal(5, edited.explode.Burst);
        Assert.Equal(0.9f, edited.explode.Lifetime);
        // Writing uses the file's lower-case name too, so written text can be read back.
        Assert.Contains("\"burst\": 5", ConfigJson.Write(edited));
    }

    [Fact]
    public void ANullWhereTheCodeExpectsAValueKeepsTheDefault()
    {
        JsonObject root = ShippedCopy();
        // Three kinds of null: a list with an empty default, a list that may not stay empty, and a
        // field for which null is a legal value.
        root["listDataVehicle"] = null;
        root["listGemBuyToPlayContinues"] = null;
        root["levelBossTut1"] = null;
        using LogCapture log = Log.Capture();

        DataInputController data = DataInputController.FromJson(root.ToJsonString(), "fixture");
        DataResource art = ConfigJson.Parse<DataResource>("{\"listAvatarRival\": null, \"listIconReward\": [\"a\", null], \"spriteEnemys\": {\"ENEMY_XP\": null}}", "art")!;
        // The clean-up step is called explicitly here, after Parse and before the asserts on the
        // art data.
        art.OnAfterDeserialize();

        Assert.Empty(data.listDataVehicle);
        // Keeping the default leaves this price list empty, so the loader then puts in a single
        // fallback price and logs that too.
        Assert.Equal(new[] { DataInputController.FallbackContinuePrice }, data.listGemBuyToPlayContinues);
        Assert.True(log.Contains("listGemBuyToPlayContinues is empty"));
        Assert.Null(data.levelBossTut1);
        Assert.Empty(art.listAvatarRival);
        // A null string in a list turns into an empty one so that positions hold, while a null
        // dictionary entry is dropped, since no position depends on it.
        Assert.Equal(new[] { "a", string.Empty }, art.listIconReward);
        Assert.Empty(art.spriteEnemys);
        Assert.True(log.Contains("DataInputController.listDataVehicle: null; keeping its default"));
        Assert.True(log.Contains("DataResource: spriteEnemys[ENEMY_XP] = null; dropped"));
    }

    /// <summary>
    /// Covers malformed JSON, valid JSON with the wrong root, and a bare null. In these cases
    /// FromJson must return an object, not null or an exception.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    public void AnUnreadableFileGivesAnEmptyConfigurationWithALogLine(string text)
    {
        using LogCapture log = Log.Capture();

        DataInputController data = DataInputController.FromJson(text, "broken.json");

        Assert.Empty(data.listDataVehicle);
        Assert.True(log.Contains("broken.json"));
        // With no stages or cars loaded the lookups answer null, so callers have to check the
        // result.
        Assert.Null(data.GetLevelBossData(0));
        Assert.Null(data.GetShopDataVehicle(0));
    }

    [Fact]
    public void CountdownPeriodsUnderASecondAreRejectedWhenTheDataLoads()
    {
        JsonObject root = ShippedCopy();
        // Zero and a negative number are the two ways a period can fall below a second. They are
        // replaced differently: the mission wait becomes 1, the leaderboard period 0.
        root["listDataMissions"]![2]!["hoursWait"] = 0;
        root["listLevelBoss"]![0]!["timeChangeLeaderboard"] = -3;
        using LogCapture log = Log.Capture();

        DataInputController data = DataInputController.FromJson(root.ToJsonString(), "fixture");

        Assert.Equal(1, data.listDataMissions[2]!.hoursWait);
        Assert.Equal(0, data.listLevelBoss[0]!.timeChangeLeaderboard);
        // The message carries the list index and the rejected value, so the faulty entry can be
        // found in the JSON.
        Assert.True(log.Contains("listDataMissions[2].hoursWait = 0 is shorter than one second"));
        Assert.True(log.Contains("listLevelBoss[0].timeChangeLeaderboard = -3 is shorter than one second"));
    }

    [Fact]
    public void AnEmptyBossStageGivesStageZero()
    {
        JsonObject root = ShippedCopy();
        root["listLevelBoss"]![1] = null;

        DataInputController data = DataInputController.FromJson(root.ToJsonString(), "fixture");

        // Stage 1 is null and index 99 lies past the end, and both give stage 0; stage 2 still
        // gives itself, so the gap does not shift later stages. Assert.Same compares references,
        // so an equal copy would fail.
        Assert.Same(data.listLevelBoss[0], data.GetLevelBossData(1));
        Assert.Same(data.listLevelBoss[2], data.GetLevelBossData(2));
        Assert.Same(data.listLevelBoss[0], data.GetLevelBossData(99));
    }

    [Fact]
    public void TheOnlyAvailableMissionIsAlwaysDrawn()
    {
        DataInputController data = DataInputController.Load();
        for (int i = 0; i < data.listDataMissions.Count; i++)
        {
            // Leaves mission 3 as the sole candidate.
            data.listDataMissions[i]!.Available = i == 3;
        }

        // The draw is random, hence the repeats: with 12 missions, a pick that ignored Available
        // would have to hit index 3 twenty times running to pass.
        for (int draw = 0; draw < 20; draw++)
        {
            Assert.Equal(3, data.GetRandomMissionIndex());
        }

        data.listDataMissions[3]!.Available = false;
        // With no candidate left the result is -1, which a caller must check before using it as an
        // index.
        Assert.Equal(-1, data.GetRandomMissionIndex());
    }

    [Fact]
    public void ADronesFirstDurationIsItsLevelOneDuration()
    {
        ShopDataDrone drone = DataInputController.Load().listDataDrone[0]!;

        // Levels count from 1 and the list from 0, so GetDuration(1) reads entry 0. Level 0 has no
        // entry and gives 0 instead of throwing.
        Assert.Equal(drone.listDurationOverLevel[0], drone.GetDuration(1));
        Assert.Equal(0f, drone.GetDuration(0));
    }

    [Fact]
    public void AvatarIndexMinusOneAndIndicesPastTheListShowTheDefaultFace()
    {
        DataResource art = DataResource.Load();
        Sprite face = Sprite.FromShape(ArtNames.AvatarRival(-1), ShapeKind.Circle, Vector2.One);
        Sprite rival = Sprite.FromShape(ArtNames.AvatarRival(4), ShapeKind.Circle, Vector2.One);
        // The art asset holds names, not images, so sprites must be registered under those names
        // before GetAvatarRival can return them.
        Sprites.Register(face);
        Sprites.Register(rival);

        Assert.Same(face, art.GetAvatarRival(-1));
        // The list length is the first index past the end: with 25 names, index 25 already shows
        // the default face.
        Assert.Same(face, art.GetAvatarRival(art.listAvatarRival.Length));
        Assert.Same(rival, art.GetAvatarRival(4));
    }

    /// <summary>
    /// Reads and parses the file on each call, so callers own their tree and may change it freely.
    /// A missing file fails the test here.
    /// </summary>
    private static JsonObject ShippedCopy() => JsonNode.Parse(Assets.ReadText(DataInputController.FilePath)!)!.AsObject();

    /// <summary>
    /// Returns the live node inside the tree, not a copy, so a write such as Block(root, "B",
    /// 1)["x"] = null changes root itself. A wrong kind or index throws.
    /// </summary>
    private static JsonObject Block(JsonObject root, string kind, int index) =>
        root["listDataBlocks"]![kind]!["dataBlocks"]![index]!.AsObject();
}
