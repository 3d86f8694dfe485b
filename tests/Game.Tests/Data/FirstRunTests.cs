/*
 * Follows a profile through its first launches on an empty store. One test compares the complete
 * store with a hand-written list of keys, another checks the player object loaded from it, and a
 * third launches again to prove that nothing is rewritten. The last two launch on a configuration
 * with null elements and on an empty one, where the profile must still start and accept updates.
 * The fixture supplies the store, the clocks and the configuration, and it must be set up before
 * Launch is called.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game.Data;
using Game.Progression;

namespace Game.Tests.Data;

public sealed class FirstRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with its
    /// own store and configuration and disposes them afterwards.
    /// </summary>
    private readonly ProfileFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstLaunchWritesExactlyTheStartingProfile()
    {
        using LogCapture log = Log.Capture();

        _game.Launch();

        // Holds the whole expected store, so a new key written at first launch must be added here
        // too. The coin total is a long and takes two integer keys, and fuel starts at 6, one
        // above its maximum of 5.
        var expected = new Dictionary<string, StoredValue>
        {
            ["keyVersionInstallGame"] = StoredValue.OfString(Application.Version),
            ["keyDayInstallGame"] = StoredValue.OfString(PlayerPrefManager.DateToText(_game.Device.Now)),
            ["keyDataSimpleUserCOIN_lowBits"] = StoredValue.OfInt(0),
            ["keyDataSimpleUserCOIN_highBits"] = StoredValue.OfInt(0),
            ["keyDataSimpleUserDIAMOND"] = StoredValue.OfInt(0),
            ["keyDataSimpleUserGOLD_CASH"] = StoredValue.OfInt(0),
            ["keyDataSimpleUserPLAYER_LEVEL"] = StoredValue.OfInt(1),
            ["keyDataSimpleUserEXP"] = StoredValue.OfInt(0),
            ["keyDataSimpleUserNUMBER_PLAY_IN_THIS_LEVEL_EXP"] = StoredValue.OfInt(1),
            ["keyDataSimpleUserFUEL"] = StoredValue.OfInt(6),
            ["keyDataSimpleUserMAX_FUEL"] = StoredValue.OfInt(5),
            ["keyDataSimpleUserINDEX_JOB_ONE"] = StoredValue.OfInt(1),
            ["keyDataSimpleUserINDEX_JOB_TWO"] = StoredValue.OfInt(2),
            ["keyDataSimpleUserINDEX_JOB_THREE"] = StoredValue.OfInt(3),
            ["keyDataSimpleUserCURRENT_INDEX_JOB"] = StoredValue.OfInt(4),
            ["keyDataSimpleUserSENSITIVITY"] = StoredValue.OfFloat(1.5f),
            ["keyDataSimpleUserUSER_AVATAR_INDEX"] = StoredValue.OfInt(-1),
            ["keyDataSimpleUserLEVEL_BOSS"] = StoredValue.OfInt(0),
            ["keyDataSimpleUserNAME"] = StoredValue.OfString("ROOKIE"),
            ["keyDataSimpleUserCURRENT_MISSION"] = StoredValue.OfInt(-1),
            ["quantityVehicle10"] = StoredValue.OfInt(1),
            ["keyLevelSkinCar10Index0"] = StoredValue.OfInt(1),
            ["keyCurrentSkinCar10"] = StoredValue.OfInt(0),
            ["quantityGunSet1500"] = StoredValue.OfInt(1),
            ["quantityItem105"] = StoredValue.OfInt(1),
            ["quantityItem104"] = StoredValue.OfInt(1),
            ["quantityItem103"] = StoredValue.OfInt(1),
            ["quantityItem101"] = StoredValue.OfInt(1),
            ["quantityItem100"] = StoredValue.OfInt(1),
            ["quantityItem102"] = StoredValue.OfInt(0),
            ["rivalNumber"] = StoredValue.OfInt(11),
            ["KeyFirstTimePlayGame"] = StoredValue.OfInt(1),
        };
        // Ids 1000 to 1007 give the eight avatars owned from the start.
        for (int avatar = 1000; avatar < 1008; avatar++)
        {
            expected["quantityAvatar" + avatar.ToString(CultureInfo.InvariantCulture)] = StoredValue.OfInt(1);
        }

        // A stored 0 marks the migration for that tag as done, which keeps a new profile from
        // being migrated on a later launch.
        foreach (string tag in ConfigInGame.UPDATE_VERSION_NEED_CHANGE)
        {
            expected["KeyFirstTimeUpdate" + tag] = StoredValue.OfInt(0);
        }

        // The first stage's invented rivals under its boss entry; the names, scores and faces are drawn.
        List<RivalData> rivals = _game.Player.listRivalData;
        // Ten invented rivals and the boss entry, which comes first, make eleven.
        Assert.Equal(11, rivals.Count);
        Assert.True(rivals[0].IsBoss);
        Assert.Equal(6000, rivals[0].Score);
        // Names, scores and faces are random, so the expected values come from the loaded list;
        // this proves that store and memory agree, not which values were drawn.
        for (int i = 0; i < rivals.Count; i++)
        {
            // Indices are padded to two digits: rival 3 is stored under rivalName03 and rival 10
            // under rivalName10.
            string n = i.ToString("00", CultureInfo.InvariantCulture);
            expected["rivalName" + n] = StoredValue.OfString(rivals[i].Name);
            expected["rivalScore" + n] = StoredValue.OfInt(rivals[i].Score);
            expected["rivalIdSprite" + n] = StoredValue.OfInt(rivals[i].IdSprite);
            expected["rivalPlayed" + n] = StoredValue.OfInt(0);
            expected["rivalBoss" + n] = StoredValue.OfInt(i == 0 ? 1 : 0);
            expected["rivalScoreChange" + n] = StoredValue.OfInt(0);
        }

        // Both sides are sorted by key, so the order of writing does not matter, while a missing,
        // extra or different entry fails.
        Assert.Equal(expected.OrderBy(p => p.Key), _game.Store.Keys.OrderBy(k => k).Select(k => new KeyValuePair<string, StoredValue>(k, _game.Store.Raw(k)!.Value)));
        Assert.DoesNotContain(log.Lines, line => line.Message.StartsWith("UserProfileController: migrating", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheFirstLaunchLoadsTheStartingProfile()
    {
        _game.Launch();
        DataPlayer player = _game.Player;

        Assert.Equal((0L, 0, 0, 1, 6, 5), (player.coin, player.diamond, player.goldCash, player.level, player.fuel, player.fuelMax));
        Assert.Equal((1.5f, -1, "ROOKIE", 10), (player.sensitivity, player.avatarIndex, player.nameUser, player.idVehicleSelect));
        VehicleInventory car = Assert.Single(player.listVehicleInventory);
        Assert.Equal((10, 1, 1, 0, 0, 0), (car.id, car.levelAmor, car.levelMachineGun, car.levelExtraGun, car.levelAdvanceGun, car.currentSkin));
        Assert.Equal(new[] { true, false, false }, car.listStateUnlockSkin);
        // Item 102 is stored with quantity 0 and therefore does not appear among the owned
        // pick-ups.
        Assert.Equal(new[] { 100, 101, 103, 104, 105 }, player.listPickUpInventory.Select(p => p.id));
        Assert.All(player.listPickUpInventory, p => Assert.Equal(1, p.level));
        Assert.Equal(new[] { 1500 }, player.listGunSetInventory.Select(g => g.id));
        Assert.Empty(player.listDroneInventory);
        Assert.Equal(new[] { 1, 2, 3 }, player.listCurrentIndexJob);
        Assert.Equal(4, player.indexJob);
        Assert.Same(_game.Config.listLevelBoss[0], _game.Profile.levelBossData);
        Assert.All(ConfigInGame.UPDATE_VERSION_NEED_CHANGE, tag => Assert.False(PlayerPrefManager.IsFirstTimeUpdate(tag)));
    }

    [Fact]
    public void ASecondLaunchReadsTheProfileBackUnchanged()
    {
        _game.Launch();
        // The profile is compared as JSON text, which covers its nested lists without naming each
        // field.
        string first = ConfigJson.Write(_game.Player);
        var stored = _game.Store.Keys.ToDictionary(k => k, k => _game.Store.Raw(k));
        using LogCapture log = Log.Capture();

        _game.Relaunch();

        Assert.Equal(first, ConfigJson.Write(_game.Player));
        Assert.Equal(stored, _game.Store.Keys.ToDictionary(k => k, k => _game.Store.Raw(k)));
        Assert.DoesNotContain(log.Lines, line => line.Message.StartsWith("UserProfileController: migrating", StringComparison.Ordinal));
    }

    [Fact]
    public void TheProfileStartsOnAConfigurationWithEmptyElementsInEveryList()
    {
        // The fixture gives each test its own copy of the configuration, so these nulls cannot
        // reach other tests.
        DataInputController config = _game.Config;
        config.listDataVehicle[0] = null;
        config.listDataGunSet[0] = null;
        config.listDataDrone[1] = null;
        config.listDataPickUp[3] = null;
        config.listDataAvatar[0] = null;
        config.listJobBase[5] = null;
        config.listJobs[1] = null;
        config.listJobs[5] = null;
        config.listDataMissions[0] = null;
        config.listUserExps[1] = null;
        config.listLevelBoss[0] = null;

        _game.Launch();
        // The calls after Launch go through the lists that now hold nulls. The experience row for
        // level 1 is one of them, and 50 points must still raise the level to exactly 2.
        _game.Profile.UpdateExp(50);
        _game.Profile.UpdateDataIndexJob(0);
        _game.Profile.UnlockACar(10);
        _game.Profile.UpdateReward(TypeGift.DRONE_2, 1);
        _game.Profile.SetUpDataFake();
        _game.Profile.RemoveDataFake();

        // The starting car comes out with one skin state here, against three on the shipped
        // configuration.
        Assert.Equal(new[] { 1 }, _game.Player.listVehicleInventory.Select(car => car.listStateUnlockSkin.Length));
        Assert.Equal(2, _game.Player.level);
    }

    [Fact]
    public void TheProfileStartsOnAnEmptyConfiguration()
    {
        // Replaces the configuration the fixture put on the root, so it has to happen before
        // Launch reads it.
        _game.Root.dataInput = DataInputController.FromJson("{}", "empty");

        _game.Launch();
        _game.Profile.UpdateExp(50);
        _game.Profile.UpdateDataIndexJob(0);
        _game.Profile.UpdateLevelBoss();

        // Without a level table no experience can raise the level, and without boss entries the
        // boss data stays null.
        Assert.Equal(1, _game.Player.level);
        Assert.Null(_game.Profile.levelBossData);
    }
}
