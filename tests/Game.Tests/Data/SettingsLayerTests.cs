/*
 * Pins down the stored form of the settings: the key texts, the encoding of 64-bit numbers, dates,
 * lists and flags, the fallbacks for missing or broken values, and which writes flush. Tests act
 * through PlayerPrefManager or PlayerPrefsX, then look underneath through Prefs or the counting
 * store. Store and clocks are static, so the constructor installs fresh ones for each case and
 * Dispose puts others back. A test that needs the steady clock has to set it itself, because the
 * set-up leaves it null.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;
using Game.Data;

namespace Game.Tests.Data;

public sealed class SettingsLayerTests : IDisposable
{
    /// <summary>
    /// Keeps the written keys and the number of saves, which lets tests tell a plain write from a
    /// flushed one.
    /// </summary>
    private readonly CountingStore _store = new();
    /// <summary>
    /// Stands still unless a test advances it. The install date test repeats this start time as its
    /// expected value, so the two must change together.
    /// </summary>
    private readonly ManualClock _device = new(new DateTime(2025, 3, 14, 9, 30, 0, DateTimeKind.Local));

    public SettingsLayerTests()
    {
        Prefs.Store = _store;
        Clocks.Device = _device;
        Clocks.Steady = null!;
        ProcessState.ResetAll();
    }

    public void Dispose()
    {
        ProcessState.ResetAll();
        Clocks.Device = new DeviceClock();
        Clocks.Steady = null!;
        Prefs.Store = new MemorySettingsStore();
    }

    /// <summary>
    /// The low half is the bottom 32 bits read as a signed int, the high half is the rest. For
    /// 3000000000 the low half is 3000000000 - 4294967296 = -1294967296 and the high half 0;
    /// 4294967296 is exactly 2^32, giving 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(4294967296L, 0, 1)]
    [InlineData(3000000000L, -1294967296, 0)]
    [InlineData(-1L, -1, -1)]
    [InlineData(long.MinValue, 0, int.MinValue)]
    [InlineData(1200L, 1200, 0)]
    public void SixtyFourBitValuesAreStoredAsTwoHalvesAndReadBackExactly(long value, int low, int high)
    {
        PlayerPrefManager.SetDataUserSimpleLong(USER_DATA_SIMPLE.COIN, value);

        // No row expects 12345, so a half that was never written fails here instead of matching by
        // chance.
        Assert.Equal(low, Prefs.GetInt("keyDataSimpleUserCOIN_lowBits", 12345));
        Assert.Equal(high, Prefs.GetInt("keyDataSimpleUserCOIN_highBits", 12345));
        // Joining has to treat the low half as unsigned; sign-extending -1294967296 would spoil
        // the high half.
        Assert.Equal(value, PlayerPrefManager.GetDataUserSimpleLong(USER_DATA_SIMPLE.COIN, 0));
    }

    /// <summary>
    /// Each half falls back separately. The stored low 7 joins the default's high 5 to give 5 *
    /// 4294967296 + 7 = 21474836487, and the default's low 99 is dropped.
    /// </summary>
    [Fact]
    public void AMissingHalfFallsBackToThatHalfOfTheDefault()
    {
        Prefs.SetInt("k_lowBits", 7);

        Assert.Equal((5L << 32) | 7L, PlayerPrefsX.GetLong("k", (5L << 32) | 99L));
        Assert.Equal(3000000000L, PlayerPrefsX.GetLong("missing", 3000000000L));
    }

    /// <summary>
    /// Rival numbers are padded to at least two digits (7 gives 07, 100 stays 100), while the other
    /// ids are appended as they are. A changed key text would leave values already saved under the
    /// old one unread.
    /// </summary>
    public static TheoryData<Action, string> KeyCases => new()
    {
        { () => PlayerPrefManager.SetDataUserSimpleString(USER_DATA_SIMPLE.NAME, "x"), "keyDataSimpleUserNAME" },
        { () => PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.SENSITIVITY, 1.5f), "keyDataSimpleUserSENSITIVITY" },
        { () => PlayerPrefManager.SetQuantityJob(205, 1), "quantityJob205" },
        { () => PlayerPrefManager.SetRivalName(7, "x"), "rivalName07" },
        { () => PlayerPrefManager.SetRivalScore(11, 1), "rivalScore11" },
        { () => PlayerPrefManager.SetRivalPlayed(0, true), "rivalPlayed00" },
        { () => PlayerPrefManager.SetRivalBoss(100, true), "rivalBoss100" },
        { () => PlayerPrefManager.SetNumberRival(12), "rivalNumber" },
        { () => PlayerPrefManager.SetUnlockStateSkin(12, 2), "keyLevelSkinCar12Index2" },
        { () => PlayerPrefManager.SetCurrentSkin(12, 1), "keyCurrentSkinCar12" },
        { () => PlayerPrefManager.SetIndexGunSetVehicle(17, 3), "levelIndexGun17" },
        { () => PlayerPrefManager.SetLevelExtraGunVehicle(10, 1), "levelVehicleExtraGun10" },
        { () => PlayerPrefManager.SetRankDrone(55, 2), "rankDrone55" },
        { () => PlayerPrefManager.SetLevelPickUP(103, 2), "levelItem103" },
        { () => PlayerPrefManager.SetQuantityAvatar(1024, 1), "quantityAvatar1024" },
        { () => PlayerPrefManager.SetScoreBoss(3, 900), "keyBossScore3" },
        { () => PlayerPrefManager.MarkAsNotFirstTimeUpdate("1.4"), "KeyFirstTimeUpdate1.4" },
        { () => PlayerPrefManager.MarkLogedPassLevelExp(30), "KeyLogLevelExp30" },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void EachWriteUsesItsKeyText(Action write, string key)
    {
        write();

        // The store starts empty for each row, so this also fails if a write touches a second key.
        Assert.Equal(new[] { key }, _store.Keys);
    }

    [Fact]
    public void ALocalDateIsStoredAsItsUniversalTicksWithTheTopBitSet()
    {
        var local = new DateTime(2025, 3, 14, 9, 30, 0, DateTimeKind.Local);

        PlayerPrefManager.SetDayInstallGame();

        long stored = long.Parse(Prefs.GetString("keyDayInstallGame"));
        // The top bit is the sign bit of a long, so a local date's text parses as a negative
        // number. Masking with long.MaxValue clears that bit and leaves the universal ticks.
        Assert.True(stored < 0);
        Assert.Equal(local.ToUniversalTime().Ticks, stored & long.MaxValue);
        Assert.Equal(local, PlayerPrefManager.GetDayInstallGame());
        // Setting the install date writes without flushing, unlike setting the exit time.
        Assert.Equal(0, _store.SaveCount);
    }

    [Fact]
    public void AnUnspecifiedDateCountsAsLocal()
    {
        var unspecified = new DateTime(2025, 7, 1, 12, 0, 0, DateTimeKind.Unspecified);

        string text = PlayerPrefManager.DateToText(unspecified);

        Assert.True(PlayerPrefManager.TryParseDate(text, out DateTime back));
        // SpecifyKind only relabels the value without shifting the hour, so noon stays noon.
        Assert.Equal(DateTime.SpecifyKind(unspecified, DateTimeKind.Local).ToBinary().ToString(), text);
        Assert.Equal(unspecified, back);
        // Checked separately because the equality above ignores Kind.
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    /// <summary>
    /// The last row has twenty digits and overflows a long, so it is as unusable as a word.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("99999999999999999999")]
    public void ABrokenDateTextFallsBackToTheDefaultWithALogLine(string text)
    {
        Prefs.SetString("keyDayOutGame", text);
        var steady = new ManualClock(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Local));
        Clocks.Steady = steady;
        using LogCapture log = Log.Capture();

        // The fallback is the steady clock's time. It is set to 2030 while the device clock stays
        // in 2025, so the result shows which clock was asked.
        Assert.Equal(steady.Now, PlayerPrefManager.DayNearestOutGame);
        Assert.True(log.Contains("'keyDayOutGame' holds"));
    }

    [Fact]
    public void TheExitTimeComesFromTheSteadyClockAndIsFlushed()
    {
        var steady = new ManualClock(new DateTime(2031, 5, 5, 5, 5, 5, DateTimeKind.Local));
        Clocks.Steady = steady;

        Assert.Equal(steady.Now, PlayerPrefManager.DayNearestOutGame);
        // One hour is added so that the stored value differs from the fallback; otherwise the
        // final read could pass without using the store.
        PlayerPrefManager.DayNearestOutGame = steady.Now.AddHours(1);

        Assert.Equal(1, _store.SaveCount);
        Assert.Equal(steady.Now.AddHours(1), PlayerPrefManager.DayNearestOutGame);
    }

    [Fact]
    public void DaysSinceInstallAreWholeDaysAndZeroWithoutAnInstallDate()
    {
        Assert.Equal(0, PlayerPrefManager.GetDayLoginFromInstallGame());

        PlayerPrefManager.SetDayInstallGame();
        Assert.Equal(0, PlayerPrefManager.GetDayLoginFromInstallGame());

        // 71 hours is 2.96 days, cut down to 2. The calendar date has moved on by three, so this
        // also shows that full 24-hour spans are counted, not dates.
        _device.Advance(TimeSpan.FromHours(71));
        Assert.Equal(2, PlayerPrefManager.GetDayLoginFromInstallGame());
    }

    [Fact]
    public void IntegerListsAreColonSeparatedAndFlushed()
    {
        PlayerPrefsX.SetList("list", new List<int> { 4, -2, 10 });

        Assert.Equal("4:-2:10", Prefs.GetString("list"));
        Assert.Equal(1, _store.SaveCount);
        Assert.Equal(new[] { 4, -2, 10 }, PlayerPrefsX.GetList("list", ""));
        // A missing list with an empty default comes back as null, not as an empty list, so
        // callers have to check for it.
        Assert.Null(PlayerPrefsX.GetList("missing", ""));
        Assert.Equal(new[] { 1, 2 }, PlayerPrefsX.GetList("missing", "1:2"));
    }

    /// <summary>
    /// One unreadable entry rejects the whole list: the valid 1 and 3 are not kept, and the
    /// default's 9 is returned alone.
    /// </summary>
    [Fact]
    public void AListWithABadEntryFallsBackToTheDefaultWithALogLine()
    {
        Prefs.SetString("list", "1:x:3");
        using LogCapture log = Log.Capture();

        Assert.Equal(new[] { 9 }, PlayerPrefsX.GetList("list", "9"));
        Assert.True(log.Contains("'list' holds '1:x:3'"));
    }

    /// <summary>
    /// Each row's default is the opposite of its expected result, so returning the default for a
    /// stored value would fail. Numbers other than 1, including 2 and -1, read as false.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void AFlagIsTrueOnlyForAStoredOne(int stored, bool defaultValue, bool expected)
    {
        Prefs.SetInt("flag", stored);

        Assert.Equal(expected, PlayerPrefsX.GetBool("flag", defaultValue));
    }

    /// <summary>
    /// The fallbacks differ by meaning: an unmarked update tag counts as a first time, an unlogged
    /// level as not logged, and a missing boss score is -1, which cannot be confused with a stored
    /// 0.
    /// </summary>
    [Fact]
    public void MissingFlagsGiveTheirDefaults()
    {
        Assert.True(PlayerPrefManager.IsFirstTimeUpdate("29"));
        Assert.False(PlayerPrefManager.IsLogedPassLevelExp(10));
        Assert.False(PlayerPrefManager.IsRivalPlayed(3, true));
        Assert.Equal(-1, PlayerPrefManager.GetScoreBoss(4));

        PlayerPrefManager.MarkAsNotFirstTimeUpdate("29");
        Assert.False(PlayerPrefManager.IsFirstTimeUpdate("29"));
    }

    [Fact]
    public void TextInAnIntegerKeyFallsBackToTheDefaultWithALogLine()
    {
        // Writing through Prefs directly puts the wrong type under each key, text where an integer
        // is read and the reverse.
        Prefs.SetString("keyDataSimpleUserMAX_FUEL", "five");
        Prefs.SetInt("keyDataSimpleUserNAME", 3);
        using LogCapture log = Log.Capture();

        Assert.Equal(5, PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.MAX_FUEL, 5));
        Assert.Equal("ROOKIE", PlayerPrefManager.GetDataUserSimpleString(USER_DATA_SIMPLE.NAME, "ROOKIE"));
        Assert.True(log.Contains("'keyDataSimpleUserMAX_FUEL' does not hold an integer"));
        Assert.True(log.Contains("'keyDataSimpleUserNAME' does not hold a text"));
    }

    /// <summary>
    /// The handler notes the save count at the moment it is called: 0 for the first write and 1 for
    /// the second, so each event came before its own flush. Writing the same 3 twice shows that an
    /// unchanged value still raises the event and saves.
    /// </summary>
    [Fact]
    public void ASimpleWriteRaisesUpdateDataBeforeItsFlushEveryTime()
    {
        var seen = new List<(USER_DATA_SIMPLE Type, int SavesBefore)>();
        PlayerPrefManager.UpdateData += type => seen.Add((type, _store.SaveCount));

        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.FUEL, 3);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.FUEL, 3);

        Assert.Equal(new[] { (USER_DATA_SIMPLE.FUEL, 0), (USER_DATA_SIMPLE.FUEL, 1) }, seen);
        Assert.Equal(2, _store.SaveCount);
    }

    /// <summary>
    /// Four item and version writes make four saves. The three writes after them leave the count at
    /// 4, so such values stay unflushed until something else saves.
    /// </summary>
    [Fact]
    public void PerItemWritesFlushAndRivalWritesDoNot()
    {
        PlayerPrefManager.SetQuantityVehicle(11, 1);
        PlayerPrefManager.SetLevelDrone(50, 2);
        PlayerPrefManager.SetQuantityJob(214, 3);
        PlayerPrefManager.SetVersionInstallGame("1.0.0");
        Assert.Equal(4, _store.SaveCount);

        PlayerPrefManager.SetRivalName(0, "Ann");
        PlayerPrefManager.SetScoreBoss(0, 10);
        PlayerPrefManager.MarkAsNotFirstTimeUpdate("13");
        Assert.Equal(4, _store.SaveCount);
    }
}
