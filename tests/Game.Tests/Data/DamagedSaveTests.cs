/*
 * Checks how a saved profile with bad values is read at launch. A test seeds the settings store
 * with a played profile, overwrites one key with a bad value or type, starts a log capture and
 * calls Launch, then looks at the loaded player and the log. The seeding must come before Launch,
 * because that is when the values are read and corrected. Further cases cover coin arithmetic at
 * the limit of long and flags that are read outside the launch.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core;
using Game.Data;

namespace Game.Tests.Data;

/// <summary>Saved values that would hang, break or silently spoil a run are brought into range when read, each with one log line.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private readonly ProfileFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A played profile: the first-run set-up and every migration are done.</summary>
    private static void SeedPlayedProfile()
    {
        // Without this flag Launch would set up a new profile and replace the values seeded below.
        Prefs.SetInt("KeyFirstTimePlayGame", 1);
        // Marks the migrations as done, since a pending one may reset stored values such as
        // REP_MAX.
        foreach (string tag in ConfigInGame.UPDATE_VERSION_NEED_CHANGE)
        {
            PlayerPrefManager.MarkAsNotFirstTimeUpdate(tag);
        }

        // Coins are stored as a long through PlayerPrefsX, the other values as plain integers.
        // Later tests expect exactly 88, 78 and 3 back.
        PlayerPrefsX.SetLong("keyDataSimpleUserCOIN", 88);
        Prefs.SetInt("keyDataSimpleUserEXP", 78);
        Prefs.SetInt("keyDataSimpleUserPLAYER_LEVEL", 3);
        // Gives the profile car 10, the one the tests expect as the fallback selection and whose
        // gun set they read.
        Prefs.SetInt("quantityVehicle10", 1);
    }

    /// <summary>
    /// A row gives the key, the stored value, the name the test uses to pick the field, and the
    /// expected result. Level bottoms out at 1, the other amounts at 0. A gun set or car outside
    /// its range is not moved to the nearest valid one: 999 gives gun set 0, and 99999 gives car
    /// 10. The rival number decides how long listRivalData becomes, so it needs an upper limit as
    /// well.
    /// </summary>
    public static TheoryData<string, int, string, long> OutOfRangeInts => new()
    {
        { "keyDataSimpleUserPLAYER_LEVEL", -5, "level", 1 },
        { "keyDataSimpleUserDIAMOND", -40, "diamond", 0 },
        { "keyDataSimpleUserFUEL", -3, "fuel", 0 },
        { "keyDataSimpleUserEXP", -78, "exp", 0 },
        { "keyDataSimpleUserGOLD_CASH", int.MinValue, "goldCash", 0 },
        { "keyDataSimpleUserLEVEL_BOSS", -1, "levelBoss", 0 },
        { "rivalNumber", int.MaxValue, "rivals", PlayerPrefManager.MaxRivals },
        { "rivalNumber", -7, "rivals", 0 },
        { "levelIndexGun10", -1, "gunSet", 0 },
        { "levelIndexGun10", 999, "gunSet", 0 },
        { "keyDataSimpleUserID_VEHICLE_SELECT", 99999, "car", 10 },
        { "keyDataSimpleUserID_VEHICLE_SELECT", -1, "car", 10 },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeInts))]
    public void AnOutOfRangeValueIsHeldToItsRangeWithOneLine(string key, int stored, string field, long expected)
    {
        SeedPlayedProfile();
        // Written after the seeding because some rows reuse a seeded key, for instance level 3
        // becomes -5.
        Prefs.SetInt(key, stored);
        using var capture = Log.Capture();

        _game.Launch();

        DataPlayer player = _game.Player;
        // Maps the row's field name to the loaded value; "gunSet" has no arm of its own and falls
        // to the last one, which reads car 10.
        long read = field switch
        {
            "level" => player.level,
            "diamond" => player.diamond,
            "fuel" => player.fuel,
            "exp" => player.exp,
            "goldCash" => player.goldCash,
            "levelBoss" => player.levelBoss,
            "rivals" => player.listRivalData.Count,
            "car" => player.idVehicleSelect,
            _ => (long)_game.Profile.GetDataVehicle(10)!.indexGunAdvance,
        };
        Assert.Equal(expected, read);
        // The quotes around the key tie the match to that exact key.
        Assert.Equal(1, capture.Count("'" + key + "' holds"));
    }

    /// <summary>
    /// NaN and infinity go to the default, while finite values move to the nearer bound. NaN needs
    /// its own check because comparisons with it are false, so a plain clamp lets it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, DataPlayer.DEFAULT_SENSITIVITY)]
    [InlineData(float.PositiveInfinity, DataPlayer.DEFAULT_SENSITIVITY)]
    [InlineData(0f, DataPlayer.MIN_SENSITIVITY)]
    [InlineData(-2f, DataPlayer.MIN_SENSITIVITY)]
    [InlineData(1e9f, DataPlayer.MAX_SENSITIVITY)]
    public void ASensitivityThatFreezesOrThrowsTheCarIsReplacedWithOneLine(float stored, float expected)
    {
        SeedPlayedProfile();
        Prefs.SetFloat("keyDataSimpleUserSENSITIVITY", stored);
        using var capture = Log.Capture();

        _game.Launch();

        Assert.Equal(expected, _game.Player.sensitivity);
        Assert.Equal(1, capture.Count("'keyDataSimpleUserSENSITIVITY' holds"));
    }

    [Fact]
    public void InRangeValuesAreReadSilently()
    {
        SeedPlayedProfile();
        Prefs.SetFloat("keyDataSimpleUserSENSITIVITY", 2f);
        using var capture = Log.Capture();

        _game.Launch();

        // The seeded values must come back unchanged, and the next assert shows that no settings
        // line was logged for them.
        Assert.Equal((3, 78, 88L, 2f), (_game.Player.level, _game.Player.exp, _game.Player.coin, _game.Player.sensitivity));
        Assert.Equal(0, capture.Count("settings: "));
    }

    /// <summary>
    /// long.MaxValue - 10 plus 100 would wrap to a negative number and must stop at long.MaxValue
    /// instead. The last row shows that an ordinary debit still works: 500 - 200 = 300.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue - 10, 100, long.MaxValue)]
    [InlineData(long.MaxValue, 1, long.MaxValue)]
    [InlineData(500, -200, 300)]
    public void ACoinCreditStopsAtTheLimitInsteadOfWrapping(long start, long delta, long expected)
    {
        SeedPlayedProfile();
        PlayerPrefsX.SetLong("keyDataSimpleUserCOIN", start);
        _game.Launch();

        _game.Profile.UpdateCoin(delta);

        Assert.Equal(expected, _game.Player.coin);
        // Checks the store as well as the player, so that the limited amount is what the next
        // launch reads.
        Assert.Equal(expected, PlayerPrefManager.GetDataUserSimpleLong(USER_DATA_SIMPLE.COIN, 0));
    }

    [Fact]
    public void NegativeStoredCoinsReadAsNone()
    {
        SeedPlayedProfile();
        PlayerPrefsX.SetLong("keyDataSimpleUserCOIN", -900);
        using var capture = Log.Capture();

        _game.Launch();

        Assert.Equal(0L, _game.Player.coin);
        Assert.Equal(1, capture.Count("'keyDataSimpleUserCOIN' holds -900"));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("float")]
    public void AWrongTypedFirstRunFlagBesideAStoredProfileCountsAsDone(string kind)
    {
        // The profile is seeded first and then the flag is overwritten with the wrong type. The
        // stored profile is the evidence that the first run is over; treating the flag as unset
        // would wipe the player's progress.
        SeedPlayedProfile();
        if (kind == "text")
        {
            Prefs.SetString("KeyFirstTimePlayGame", "yes");
        }
        else
        {
            Prefs.SetFloat("KeyFirstTimePlayGame", 1f);
        }

        using var capture = Log.Capture();
        _game.Launch();

        Assert.Equal((88L, 78, 3), (_game.Player.coin, _game.Player.exp, _game.Player.level));
        Assert.Equal(1, capture.Count("'KeyFirstTimePlayGame' does not hold an integer, but a profile is stored beside it"));
        // Launch also repairs the flag, which is an integer 1 again afterwards.
        Assert.Equal(1, Prefs.GetInt("KeyFirstTimePlayGame"));
    }

    [Fact]
    public void AWrongTypedFirstRunFlagOnAnEmptyStoreStillSetsUpANewProfile()
    {
        // The same bad flag with no profile beside it: the set-up must run, giving level 1 and 6
        // fuel.
        Prefs.SetString("KeyFirstTimePlayGame", "yes");
        _game.Launch();
        Assert.Equal((0L, 0, 1, 6), (_game.Player.coin, _game.Player.exp, _game.Player.level, _game.Player.fuel));
    }

    [Fact]
    public void AWrongTypedMigrationMarkCountsAsDone()
    {
        SeedPlayedProfile();
        Prefs.SetInt("keyDataSimpleUserREP_MAX", 4200);
        // Replaces the mark for tag "28" with text; the key is the tag appended to
        // "KeyFirstTimeUpdate".
        Prefs.SetString("KeyFirstTimeUpdate28", "done");
        using var capture = Log.Capture();

        _game.Launch();

        Assert.Equal(4200, _game.Player.RepMax); // the migration would have reset it
        Assert.Equal(1, capture.Count("'KeyFirstTimeUpdate28' does not hold an integer; the migration counts as done"));
        Assert.False(PlayerPrefManager.IsFirstTimeUpdate("28"));
    }

    /// <summary>
    /// The delegates delay the property reads until the bad value is stored and the capture is
    /// running. Assigning to the discard makes the getter run.
    /// </summary>
    public static TheoryData<string, Action> UncheckedKeys => new()
    {
        { "KEY_FIRST_TIME_TUTORIAL", () => _ = Game.Menu.MainMenuTutorialManager.IsFirstTimeTutorial },
        { "KEY_TUTO_PROGRESS", () => _ = Game.Menu.MainMenuTutorialManager.TutorialProcess },
    };

    [Theory]
    [MemberData(nameof(UncheckedKeys))]
    public void FlagsReadElsewhereLogAWrongTypeToo(string key, Action read)
    {
        // Launch is not called here, so the log line must come from the getter itself.
        Prefs.SetString(key, "garbage");
        using var capture = Log.Capture();
        read();
        Assert.Equal(1, capture.Count("'" + key + "' does not hold an integer"));
    }
}
