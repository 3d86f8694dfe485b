/*
 * Pins the exact event names and parameters the game sends, and how the local analytics service
 * writes them to a file. The first tests put a recording service behind the static
 * Services.Analytics, call Analystics and compare what arrived. The later ones build
 * LocalAnalytics directly on a path and read the file or the log. Because the service, the
 * settings store and the process state are static, the constructor replaces them before each test
 * and Dispose puts a local service back.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;
using Game.Data;
using Game.Platform;
using Game.Store;

namespace Game.Tests.Menu;

public sealed class AnalysticsTests : IDisposable
{
    private readonly RecordingAnalytics _sdk = new();

    /// <summary>
    /// The in-memory store starts each test without saved settings, so a level marked as logged in
    /// one case cannot silence the event in the next.
    /// </summary>
    public AnalysticsTests()
    {
        Prefs.Store = new MemorySettingsStore();
        ProcessState.ResetAll();
        Services.Analytics = _sdk;
    }

    public void Dispose()
    {
        Services.Analytics = new LocalAnalytics();
        ProcessState.ResetAll();
    }

    /// <summary>
    /// The names are uneven and must stay so, since whoever reads the events finds them by exact
    /// text: some parts join without a separator (spent_gearopen_box), and some names end in an
    /// underscore (upgrade_egun_). Strings print in quotes and numbers bare, so the rows also fix
    /// each parameter's type; a car id is text in one and an amount is a number. The price 0.99f
    /// prints as 0.9900000095367432 because the float is widened to a double.
    /// </summary>
    public static TheoryData<Action, string, string> Names => new()
    {
        { () => Analystics.LogSpentCoinUpdateCar(ReasonSpentCoin.upgrade_car, 12, "armor", 500), "spent_coin_upgrade_car_armor", "amount=500 id=\"12\"" },
        { () => Analystics.LogSpentGear(ReasonSpentGear.open_box, 50), "spent_gearopen_box", "amount=50" },
        { () => Analystics.LogEarnGear(ReasonEarnGear.level_up, 3), "earn_gearlevel_up", "amount=3" },
        { () => Analystics.LogCloseVideoRewardAds(AdsType.offer1), "close_adsoffer1", string.Empty },
        { () => Analystics.LogFinishedVideoRewardAds(AdsType.watch_box), "watch_ads_finishedwatch_box", string.Empty },
        { () => Analystics.LogShowVideoRewardAds(AdsType.play_continue), "show_ads_play_continue", string.Empty },
        { () => Analystics.LogPlay(3, 11), "play_3", "Car=\"11\"" },
        { () => Analystics.LogUnlockZone(4), "unlock_zone_4", string.Empty },
        { () => Analystics.LogBuyCar(17), "buy_car_17", string.Empty },
        { () => Analystics.LogUpgradeAdvanceGun(12, 2), "upgrade_egun_", "idCar=\"12\" levelAdvanceGun=2" },
        { () => Analystics.LogSpentCoinUpdateDrone(ReasonSpentCoin.upgrade_drone, IdDrone.DRONE_REPAIR, 90), "spent_coin_upgrade_drone", "amount=90 id=\"DRONE_REPAIR\"" },
        { () => Analystics.LogEmptyFuel(5), "empty_fuel_", "maxFuel=\"5\"" },
        { () => Analystics.LogEventDie(30, 2), "player_die_", "time=\"30\" index=\"2\"" },
        { () => Analystics.LogNewCar(NewCarState.click_buy), "newcar_show_click_buy", string.Empty },
        { () => Analystics.LogIAP(1, 0.99f, 2, 3, 4, 5, "00 MainMenu"), "inapp_", "idPack=1 price=0.9900000095367432 dayPlay=2 levelExp=3 levelBoss=4 sessionTimeLatest=5 scene=\"00 MainMenu\"" },
        { () => Analystics.NotificationTouch(TypeNotify.energy_full, 9), "notify_touch", "typeNotify=\"energy_full\" hourPush=9" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void EventNamesJoinTheirPartsAsTheVocabularyFixesThem(Action log, string name, string parameters)
    {
        log();

        (string Name, AnalyticsParameter[] Parameters) sent = Assert.Single(_sdk.Events);
        Assert.Equal(name, sent.Name);
        Assert.Equal(parameters, string.Join(" ", sent.Parameters.Select(p => p.ToString())));
    }

    /// <summary>
    /// The level is raised to the next multiple of ten above it, and the event is dropped if that
    /// multiple is already marked: 23 and 29 look to 30. A level that is itself a multiple looks
    /// past itself, so 30 checks 40 and is sent although 30 is marked.
    /// </summary>
    [Theory]
    [InlineData(23, 30, false)]
    [InlineData(23, 0, true)]
    [InlineData(30, 30, true)] // 30 looks to 40
    [InlineData(29, 30, false)]
    public void ALevelUpIsNotSentWhenTheMultipleOfTenAboveItWasLogged(int level, int logged, bool sent)
    {
        // A logged value of 0 stands for no mark at all, so nothing is stored for it.
        if (logged > 0)
        {
            PlayerPrefManager.MarkLogedPassLevelExp(logged);
        }

        Analystics.LogUserLevelExp(level);

        Assert.Equal(sent ? new[] { "userlevel_ levelExp=" + level } : [], _sdk.Events.Select(e => e.Name + " " + string.Join(" ", e.Parameters)));
    }

    /// <summary>
    /// The value set before Init is lost and not queued: after Init the list holds only 7, with no
    /// late 5.
    /// </summary>
    [Fact]
    public void UserPropertiesBeforeInitAreDroppedAndAfterItAreSent()
    {
        Analystics.SetProperties("gem", "5");
        Assert.Empty(_sdk.Properties);

        Analystics.Init();
        Analystics.SetProperties("gem", "7");

        Assert.Equal(new[] { ("gem", "7") }, _sdk.Properties);
    }

    [Fact]
    public void TheLocalServiceWritesOneReadableJsonObjectPerLineAndReportsAnUnwritableFileOnce()
    {
        string dir = Path.Combine(Path.GetTempPath(), "lanefire-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // A fixed clock makes the time stamp predictable to the last digit, so it can be compared
        // as text.
        Clocks.Device = new ManualClock(new DateTime(2026, 12, 27, 10, 0, 0, DateTimeKind.Utc));
        try
        {
            // The service is disposed before the file is read, so that both lines are complete and
            // the file is released.
            using (var local = new LocalAnalytics(Path.Combine(dir, LocalAnalytics.FileName)))
            {
                local.LogEvent("play_0", [AnalyticsParameter.Of("Car", "10\"x"), AnalyticsParameter.Of("n", 3L), AnalyticsParameter.Of("p", 0.5)]);
                local.SetUserProperty("gem", "12");
            }

            string[] lines = File.ReadAllLines(Path.Combine(dir, LocalAnalytics.FileName));
            Assert.Equal(2, lines.Length);
            // The raw text is compared first because parsing would hide the order of the
            // properties; time, kind and name come first so that a line can be read by eye. The
            // quote inside 10"x then shows that values are escaped, as it survives the parse.
            Assert.StartsWith("{\"time\":\"2026-12-27T10:00:00.0000000Z\",\"kind\":\"event\",\"name\":\"play_0\"", lines[0]);
            using JsonDocument first = JsonDocument.Parse(lines[0]);
            JsonElement e = first.RootElement;
            Assert.Equal("2026-12-27T10:00:00.0000000Z", e.GetProperty("time").GetString());
            Assert.Equal("event", e.GetProperty("kind").GetString());
            Assert.Equal("play_0", e.GetProperty("name").GetString());
            Assert.Equal("10\"x", e.GetProperty("parameters").GetProperty("Car").GetString());
            Assert.Equal(3, e.GetProperty("parameters").GetProperty("n").GetInt64());
            Assert.Equal(0.5, e.GetProperty("parameters").GetProperty("p").GetDouble());
            using JsonDocument second = JsonDocument.Parse(lines[1]);
            // A user property uses the same line shape as an event, with its value stored under
            // parameters.value.
            Assert.Equal("12", second.RootElement.GetProperty("parameters").GetProperty("value").GetString());

            using LogCapture log = Log.Capture();
            // The parent folders do not exist, so the file cannot be opened. Two writes are tried
            // and one report is expected, which shows that a failing service goes quiet after the
            // first.
            using var broken = new LocalAnalytics(Path.Combine(dir, "missing", "deeper", LocalAnalytics.FileName));
            broken.SetUserProperty("gem", "1");
            broken.SetUserProperty("gem", "2");
            Assert.Equal(1, log.Count("analytics (local): cannot write"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>/dev/full takes the open and fails every write, as a full disk does: the game goes on and closes cleanly.</summary>
    [Fact]
    public void AFullDiskIsReportedOnceAndClosingDoesNotThrow()
    {
        // The device exists only on some systems; elsewhere the test ends here and passes without
        // checking anything.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        using LogCapture log = Log.Capture();
        var full = new LocalAnalytics("/dev/full");
        full.SetUserProperty("gem", "1");
        full.SetUserProperty("gem", "2");
        // Disposed by hand and before the count, so an exception from closing fails the test and a
        // second report made while closing would be counted.
        full.Dispose();
        Assert.Equal(1, log.Count("analytics (local): cannot write /dev/full"));
    }
}
