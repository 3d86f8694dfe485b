/*
 * Launches the game on saves from an older version and checks which migrations run, in what order
 * and with what effect. SeedOldSave writes such a save, MarkDoneExcept flags the migrations that
 * should not run, and Migrated reads the tags back from the log. Seeding, flags and changes to the
 * configuration must come before Launch, since the migrations run inside it. The last tests cover
 * the rival list, which is rebuilt or kept depending on the save.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game.Core;
using Game.Data;

namespace Game.Tests.Data;

public sealed class MigrationTests : IDisposable
{
    private readonly ProfileFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A profile saved by a version before every migration.</summary>
    private static void SeedOldSave()
    {
        // Marks the game as already played, so Launch loads this save and does not write a
        // starting profile over it.
        Prefs.SetInt("KeyFirstTimePlayGame", 1);
        Prefs.SetString("keyVersionInstallGame", "0.9");
        // The old format kept coins under this single key; migration 1.4 carries them over to the
        // low and high bits.
        Prefs.SetInt("keyDataSimpleUserCOIN", 1200);
        Prefs.SetInt("keyDataSimpleUserPLAYER_LEVEL", 37);
        Prefs.SetInt("keyDataSimpleUserUSER_AVATAR_INDEX", 9);
        Prefs.SetInt("keyDataSimpleUserREP_MAX", 500);
        Prefs.SetInt("keyDataSimpleUserLEVEL_BOSS", 1);
        Prefs.SetInt("keyDataSimpleUserCURRENT_MISSION", 4);
        Prefs.SetInt("quantityVehicle10", 1);
        Prefs.SetInt("rivalNumber", 2);
        Prefs.SetInt("rivalScore00", 800);
        Prefs.SetInt("rivalScore01", 300);
    }

    /// <summary>
    /// Flags each known tag as done unless it is listed, so a test can watch one migration on its
    /// own. Called without arguments it leaves none due.
    /// </summary>
    private static void MarkDoneExcept(params string[] due)
    {
        foreach (string tag in ConfigInGame.UPDATE_VERSION_NEED_CHANGE)
        {
            if (Array.IndexOf(due, tag) < 0)
            {
                PlayerPrefManager.MarkAsNotFirstTimeUpdate(tag);
            }
        }
    }

    /// <summary>
    /// Cuts the fixed start off each migration message and leaves the tags in the order they were
    /// logged.
    /// </summary>
    private static string[] Migrated(LogCapture log) => log.Lines
        .Where(l => l.Message.StartsWith("UserProfileController: migrating the saved profile for ", StringComparison.Ordinal))
        .Select(l => l.Message["UserProfileController: migrating the saved profile for ".Length..])
        .ToArray();

    [Fact]
    public void AnOldSaveRunsEveryMigrationOnceInOrder()
    {
        SeedOldSave();
        using LogCapture log = Log.Capture();

        _game.Launch();
        // Lets 0.3 seconds of frames pass before the mission state is checked at the end.
        _game.Host.RunSeconds(0.3f);

        // Tag 14 is missing on purpose: it logs no migration and is still unmarked afterwards, as
        // the check over all tags confirms.
        Assert.Equal(new[] { "1.4", "1.6", "1.7", "1.8", "1.9", "13", "16", "23", "26", "28", "29", "32" }, Migrated(log));
        DataPlayer player = _game.Player;
        Assert.Equal(1200L, player.coin);
        Assert.Equal(1200, Prefs.GetInt("keyDataSimpleUserCOIN_lowBits"));
        // Level 37 has passed 10, 20 and 30 but not 40, so the first three marks are set.
        Assert.Equal(new[] { true, true, true, false }, new[] { 10, 20, 30, 40 }.Select(PlayerPrefManager.IsLogedPassLevelExp));
        Assert.Equal(17, player.avatarIndex);
        Assert.Equal(0, player.RepMax);
        Assert.True(player.listRivalData[0].IsBoss);
        Assert.Equal(player.listRivalData[0].Score, PlayerPrefManager.GetScoreBoss(1));
        // The seeded install version 0.9 and the install day are replaced by the running version
        // and the device's current time.
        Assert.Equal(Application.Version, PlayerPrefManager.GetVersionInstallGame());
        Assert.Equal(_game.Device.Now, PlayerPrefManager.GetDayInstallGame());
        Assert.Equal(new[] { 1500 }, player.listGunSetInventory.Select(g => g.id));
        Assert.Equal(8, player.listAvatarInventory.Count);
        Assert.All(_game.Config.listDataVehicle, car => Assert.True(PlayerPrefManager.GetUnlockStateSkin(car!.id, 0)));
        Assert.All(ConfigInGame.UPDATE_VERSION_NEED_CHANGE, tag => Assert.Equal(tag == "14", PlayerPrefManager.IsFirstTimeUpdate(tag)));
        Assert.True(player.isActiveMission);
        Assert.True(_game.Config.listDataMissions[player.currentIndexMission]!.Available);
    }

    [Fact]
    public void MigrationsDoNotRunAgainOnTheNextLaunch()
    {
        SeedOldSave();
        _game.Launch();
        // Changes two migrated values, 1200 coins to 1000 and avatar 17 to 3; a migration that ran
        // again could disturb them.
        _game.Profile.UpdateCoin(-200);
        _game.Profile.UpdateAvatarIndex(3);
        using LogCapture log = Log.Capture();

        _game.Relaunch();

        Assert.Empty(Migrated(log));
        Assert.Equal((1000L, 3), (_game.Player.coin, _game.Player.avatarIndex));
    }

    [Fact]
    public void OnlyTheMigrationsStillDueRun()
    {
        SeedOldSave();
        MarkDoneExcept("29", "14");
        using LogCapture log = Log.Capture();

        _game.Launch();

        Assert.Equal(new[] { "29" }, Migrated(log));
        // With the other migrations flagged as done, the seeded 500 and avatar 9 must come through
        // untouched.
        Assert.Equal(500, _game.Player.RepMax);
        Assert.Equal(9, _game.Player.avatarIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void CoinsOfZeroOrBelowAreNotRewritten(int coins)
    {
        SeedOldSave();
        Prefs.SetInt("keyDataSimpleUserCOIN", coins);
        MarkDoneExcept("1.4");

        _game.Launch();

        // Nothing is written under the new key, and a negative amount loads as 0 coins just as
        // zero does.
        Assert.False(Prefs.HasKey("keyDataSimpleUserCOIN_lowBits"));
        Assert.Equal(0L, _game.Player.coin);
    }

    [Fact]
    public void ALevelBelowTenMarksNoLevelLog()
    {
        SeedOldSave();
        Prefs.SetInt("keyDataSimpleUserPLAYER_LEVEL", 9);
        MarkDoneExcept("1.7");

        _game.Launch();

        Assert.False(PlayerPrefManager.IsLogedPassLevelExp(10));
    }

    /// <summary>
    /// Saved index 9 becomes 17 and 5 becomes 7, while 20 and -1 stay as they are. The result is
    /// then held against the number of faces: 17 and 20 do not exist among 9 faces, so both fall
    /// back to 0.
    /// </summary>
    [Theory]
    [InlineData(9, 25, 17)]
    [InlineData(9, 9, 0)]
    [InlineData(5, 9, 7)]
    [InlineData(1, 8, 0)]
    [InlineData(0, 25, 0)]
    [InlineData(-1, 25, -1)]
    [InlineData(20, 25, 20)]
    [InlineData(20, 9, 0)]
    public void AvatarIndicesAreRemappedAndOnesPastTheFacesFallBackToZero(int saved, int faces, int expected)
    {
        SeedOldSave();
        Prefs.SetInt("keyDataSimpleUserUSER_AVATAR_INDEX", saved);
        // Shortens the list of faces before Launch, because the migration compares the new index
        // with its length.
        _game.Art.listAvatarRival = _game.Art.listAvatarRival[..faces];
        MarkDoneExcept("1.8");

        _game.Launch();

        Assert.Equal(expected, _game.Player.avatarIndex);
    }

    [Fact]
    public void ActiveMissionsRestartFromTheFirstMission()
    {
        SeedOldSave();
        // An active mission with progress, at mission 4, level 2 and 9 items collected, must have
        // all three numbers set back to 0.
        Prefs.SetInt("keyDataSimpleUserIS_ACTIVE_MISSION", 1);
        Prefs.SetInt("keyDataSimpleUserCURRENT_MISSION_LEVEL", 2);
        Prefs.SetInt("keyDataSimpleUserCURRENT_MISSION_LEVEL_AMOUNT_COLLECTED", 9);
        MarkDoneExcept("1.9", "23");

        _game.Launch();
        _game.Host.RunSeconds(0.3f);

        Assert.Equal((0, 0, 0), (_game.Player.currentIndexMission, _game.Player.currentMissionLevel, _game.Player.currentMissionAmountCollection));
    }

    [Fact]
    public void ASaveWithABossRivalKeepsItsRivalsThroughTheNewMaps()
    {
        SeedOldSave();
        // One flagged boss is enough for the two seeded rivals to be kept; the 500 stays too, and
        // the stage gets no boss score, read back as -1.
        Prefs.SetInt("rivalBoss01", 1);
        MarkDoneExcept("26", "32");

        _game.Launch();

        Assert.Equal(2, _game.Player.listRivalData.Count);
        Assert.Equal(500, _game.Player.RepMax);
        Assert.Equal(-1, PlayerPrefManager.GetScoreBoss(1));
        Assert.Equal(8, _game.Player.listAvatarInventory.Count);
    }

    [Fact]
    public void ASaveWithoutABossRivalGetsANewListForTheNewMaps()
    {
        SeedOldSave();
        // No seeded rival is flagged as a boss, which is what makes this migration replace the
        // list.
        MarkDoneExcept("32");

        _game.Launch();

        // The second stage's boss entry and its twelve rivals; the boss's score is kept for the stage.
        Assert.Equal(13, _game.Player.listRivalData.Count);
        Assert.Equal(0, _game.Player.RepMax);
        Assert.Equal(14000, PlayerPrefManager.GetScoreBoss(1));
    }

    [Theory]
    [InlineData(false, 13)]
    [InlineData(true, 2)]
    public void ATutorialRunThatDidNotEndGetsANewRivalList(bool hasResult, int rivals)
    {
        SeedOldSave();
        // With no migration due, a change of the rival list can come from the tutorial state
        // alone.
        MarkDoneExcept();
        Prefs.SetInt(StringHelper.KEY_FIRST_TIME_TUTO, 1);
        Prefs.SetInt(StringHelper.KEY_TUTO_PROGRESS_STEP, 1);
        // The same tutorial keys lead to two outcomes: without a result the list is replaced by 13
        // entries, with one the two saved rivals stay.
        ResultCollection.Instance.isHasResult = hasResult;

        _game.Launch();

        Assert.Equal(rivals, _game.Player.listRivalData.Count);
        // The stored count must match the list in memory, or the next launch would load a
        // different number of rivals.
        Assert.Equal(rivals, Prefs.GetInt("rivalNumber"));
    }
}
