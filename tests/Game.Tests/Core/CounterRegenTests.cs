/*
 * Checks CounterRegen, a countdown that stores its next deadline under a key and reports how many
 * periods have ended. Each test starts at a fixed device time with an empty store, creates a
 * counter through Create, then runs host frames or moves the device clock by hand. Report collects
 * the callbacks in _reports, where the flag tells periods that ran out during play (true) from
 * those that ended while the game was closed or paused (false). The constructor puts a
 * DataController with a counter template in place before a counter is asked for.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Game.Core;
using Game.Data;

namespace Game.Tests.Core;

public sealed class CounterRegenTests : IDisposable
{
    private const string Key = "KEY_REGEN_ENERGY";
    private static readonly TimeSpan HalfHour = TimeSpan.FromMinutes(30);

    private readonly ManualClock _device = new(new DateTime(2025, 6, 10, 12, 0, 0, DateTimeKind.Local));
    private readonly HeadlessHost _host;
    private readonly List<(int Amount, bool InGame)> _reports = new();

    public CounterRegenTests()
    {
        Clocks.Device = _device;
        Prefs.Store = new MemorySettingsStore();
        _host = new HeadlessHost();
        SceneManager.Register("Scene", _ => { });
        SceneManager.LoadSceneNow("Scene");
        var root = new GameObject("Root").AddComponent<DataController>();
        root.counterObject = new Template("Counter", () =>
        {
            var made = new GameObject("Counter");
            made.AddComponent<CounterRegen>();
            return made;
        });
        DataController.instance = root;
    }

    public void Dispose()
    {
        // The host goes first, while the state its objects use is still there. The clock and the
        // store are shared by the process, so later tests get a real clock and an empty store.
        _host.Dispose();
        ProcessState.ResetAll();
        Clocks.Device = new DeviceClock();
        Prefs.Store = new MemorySettingsStore();
    }

    [Fact]
    public void ANewKeyGetsADeadlineOnePeriodAheadStoredAtOnce()
    {
        CounterRegen counter = Create(HalfHour);

        // Read before any frame has run, so the deadline must have been written during creation.
        Assert.True(PlayerPrefManager.TryParseDate(Prefs.GetString(Key), out DateTime stored));
        Assert.Equal(_device.Now + HalfHour, stored);
        _host.RunFrames(3);
        Assert.Empty(_reports);
        Assert.Equal(HalfHour, counter.DeltaTimeSpan());
    }

    /// <summary>
    /// The count is one for the missed deadline plus one for each whole period since. At 4000 s
    /// past with 1800 s periods that is 1 + 2 = 3, and the next deadline lies 3 × 1800 - 4000 =
    /// 1400 s ahead.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 1790)]
    [InlineData(1800, 2, 1800)]
    [InlineData(4000, 3, 1400)]
    public void PeriodsThatEndedWhileClosedAreReportedAtTheFirstStep(int pastSeconds, int count, int nextSeconds)
    {
        StoreDeadline(_device.Now.AddSeconds(-pastSeconds));

        CounterRegen counter = Create(HalfHour);
        _host.RunFrames(2);

        Assert.Equal(new[] { (count, false) }, _reports);
        Assert.Equal(TimeSpan.FromSeconds(nextSeconds), counter.DeltaTimeSpan());
    }

    [Fact]
    public void ACountdownCreatedThenClosedReportsThePeriodsOfTheClosedTimeOnRestart()
    {
        CounterRegen first = Create(HalfHour);
        _host.RunFrames(2);
        // The frame after Destroy lets the removal take effect before the second counter is made
        // for the same key.
        GameObject.Destroy(first.GameObject);
        _host.RunFrames(1);

        // The first deadline was at 30 minutes, so at 65 minutes the ones at 30 and 60 have
        // passed. The next is at 90, which leaves 25.
        _device.Advance(TimeSpan.FromMinutes(65));
        CounterRegen again = Create(HalfHour);
        _host.RunFrames(2);

        Assert.Equal(new[] { (2, false) }, _reports);
        Assert.Equal(TimeSpan.FromMinutes(25), again.DeltaTimeSpan());
    }

    [Fact]
    public void AFutureDeadlineIsWaitedForInGameTimeThenReportedInGame()
    {
        StoreDeadline(_device.Now.AddSeconds(10));
        CounterRegen counter = Create(HalfHour);

        // The device clock is not moved here, so it is the running frames that bring the report.
        _host.RunSeconds(9f);
        Assert.Empty(_reports);

        _host.RunSeconds(1.5f);
        Assert.Equal(new[] { (1, true) }, _reports);
        // The report starts a new deadline one whole period ahead.
        Assert.Equal(HalfHour, counter.DeltaTimeSpan());
    }

    [Fact]
    public void LessThanASecondLeftIsReportedInTheNextFrame()
    {
        // Less than a second is not waited out: the first frame reports nothing and the second
        // already does, flagged as in game.
        StoreDeadline(_device.Now.AddSeconds(0.5));
        Create(HalfHour);

        _host.RunFrames(1);
        Assert.Empty(_reports);
        _host.RunFrames(1);
        Assert.Equal(new[] { (1, true) }, _reports);
    }

    [Fact]
    public void ADamagedDeadlineCountsAsNoneAndIsLogged()
    {
        // The text cannot be read as a date, so the counter behaves as for a new key: a fresh
        // deadline, no report, and a log line naming the key and the text.
        Prefs.SetString(Key, "12:30 tomorrow");
        using LogCapture log = Log.Capture();

        CounterRegen counter = Create(HalfHour);
        _host.RunFrames(2);

        Assert.True(log.Contains("'KEY_REGEN_ENERGY' holds '12:30 tomorrow', which is not a date"));
        Assert.Equal(HalfHour, counter.DeltaTimeSpan());
        Assert.Empty(_reports);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.4)]
    [InlineData(-5.0)]
    public void APeriodShorterThanASecondIsRefused(double seconds)
    {
        using LogCapture log = Log.Capture();

        CounterRegen counter = Create(TimeSpan.FromSeconds(seconds));
        counter.ChangeDefaultSpan(TimeSpan.Zero);

        Assert.Equal(TimeSpan.FromSeconds(1), counter.defaultSpan);
        // One line comes from the creation and one from ChangeDefaultSpan, as both raise a short
        // period to one second.
        Assert.Equal(2, log.Count("shorter than one second; using 1 s"));
    }

    [Fact]
    public void ANewPeriodLengthStartsOnlyWithTheNextDeadline()
    {
        CounterRegen counter = Create(HalfHour);

        // Changes only the length used from the next deadline on, so the running one still has 30
        // minutes left.
        counter.ChangeDefaultSpan(TimeSpan.FromMinutes(10));
        Assert.Equal(HalfHour, counter.DeltaTimeSpan());

        counter.ResetTimeSpan();
        Assert.Equal(TimeSpan.FromMinutes(10), counter.DeltaTimeSpan());
        // The argument is taken off the new period: 10 - 4 leaves 6 minutes.
        counter.ResetTimeSpan(TimeSpan.FromMinutes(4));
        Assert.Equal(TimeSpan.FromMinutes(6), counter.DeltaTimeSpan());
    }

    [Fact]
    public void SettingUpAgainWithoutACallbackKeepsTheOldOne()
    {
        CounterRegen counter = Create(HalfHour);

        // The key is replaced, but a null callback leaves the one given at creation in place.
        counter.InitCounter("OTHER", HalfHour, null);

        Assert.NotNull(counter.delegateOnDone);
        Assert.Equal("OTHER", counter.stringNextKey);
    }

    [Fact]
    public void AResumeCatchesUpOnlyOnPeriodsThatEndedWhilePaused()
    {
        Create(HalfHour);
        _host.RunFrames(2);

        // A pause during which no time passes must not report anything.
        _host.SetPaused(true);
        _host.SetPaused(false);
        _host.RunFrames(2);
        Assert.Empty(_reports);

        _host.SetPaused(true);
        // With the deadline 30 minutes ahead, 65 minutes of pause cover two periods, reported
        // together and not as in game.
        _device.Advance(TimeSpan.FromMinutes(65));
        _host.SetPaused(false);
        _host.RunFrames(2);
        Assert.Equal(new[] { (2, false) }, _reports);
    }

    [Fact]
    public void ACountdownMadeForAParentLivesUnderIt()
    {
        var owner = new GameObject("EnergyRegener");

        CounterRegen counter = CounterRegen.CreateACounter(Key, HalfHour, Report, owner.Transform);

        Assert.Same(owner.Transform, counter.Transform.Parent);
    }

    /// <summary>Stored deadline texts no run of the game writes: "0" and "-1" decode to the first days of the calendar.</summary>
    [Theory]
    [InlineData("0", 17521)]
    [InlineData("-1", 17521)]
    [InlineData("far past", 17521)]
    [InlineData("year ahead", 0)]
    public void ADeadlineOutsideItsRangeIsBroughtInWithOneLineAndTheCountdownRuns(string stored, int count)
    {
        // Attribute arguments must be constants, so dates that depend on the clock are given as
        // labels and built here.
        string text = stored switch
        {
            "far past" => PlayerPrefManager.DateToText(_device.Now.AddYears(-300)),
            "year ahead" => PlayerPrefManager.DateToText(_device.Now.AddYears(1)),
            _ => stored,
        };
        Prefs.SetString(Key, text);
        using var capture = Log.Capture();

        CounterRegen counter = Create(HalfHour);
        _host.RunFrames(2);

        Assert.Equal(1, capture.Count("'" + Key + "' holds a deadline of"));
        // A deadline too far back is limited to 365 days: 365 × 48 half hours are 17,520, plus one
        // for the deadline itself. One too far ahead reports nothing, and the time left is brought
        // down to at most one period.
        Assert.Equal(count == 0 ? Array.Empty<(int, bool)>() : new[] { (count, false) }, _reports);
        Assert.InRange(counter.DeltaTimeSpan(), TimeSpan.Zero, HalfHour);
    }

    private CounterRegen Create(TimeSpan period) => CounterRegen.CreateACounter(Key, period, Report, null);

    private void Report(int amount, bool inGame) => _reports.Add((amount, inGame));

    /// <summary>
    /// Writes the deadline in the text form the counter reads, so a test can choose what an earlier
    /// session left behind.
    /// </summary>
    private static void StoreDeadline(DateTime deadline) => Prefs.SetString(Key, PlayerPrefManager.DateToText(deadline));
}
