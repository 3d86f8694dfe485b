/*
 * Checks that SteadyClock reads the wall clock only to set an anchor and from then on moves with
 * the boot clock. State passes from one clock to the next through the settings store alone: a
 * restart in the same boot keeps the anchor, while a reboot or damaged state sets a new one at the
 * wall time or the last saved reading, whichever is later. Each test builds a clock over the
 * shared store and hand-moved clocks, closes it with Quit, shifts time, then builds another clock
 * to stand for the next start. xUnit makes a new instance for each test, so the store begins
 * empty.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class SteadyClockTests
{
    /// <summary>
    /// Local kind matters: the tests compare Now with this value and also check that Now reports
    /// local time.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 27, 13, 0, 0, DateTimeKind.Local);

    private readonly MemorySettingsStore _store = new();
    private readonly ManualClock _wall = new(Start);
    /// <summary>
    /// Starts at five hours rather than zero, so the saved monotonic anchor is a recognisable value
    /// and a test can move the boot clock to before it.
    /// </summary>
    private readonly ManualBootClock _boot = new("boot-A", TimeSpan.FromHours(5));

    public SteadyClockTests()
    {
        // The flag is static, so it outlives this instance; Log.Capture still sees the messages
        // the tests count.
        Log.WriteToStandardError = false;
    }

    /// <summary>
    /// Stands for one program start. Clocks made here share the store and both time sources, so a
    /// later one knows of an earlier one only what was saved.
    /// </summary>
    private SteadyClock NewClock() => new(_store, _wall, _boot);

    /// <summary>The game closes: the host persists the clock and flushes the store.</summary>
    private static void Quit(SteadyClock clock) => clock.Persist();

    [Fact]
    public void FirstStartAnchorsAtTheDeviceTime()
    {
        // The store is empty, so there is no anchor to keep and the wall time becomes the starting
        // point.
        var clock = NewClock();
        Assert.False(clock.KeptAnchor);
        Assert.Equal(Start, clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);

        // The wall clock stays at Start, so the 90 seconds can only come from the boot clock.
        _boot.Advance(TimeSpan.FromSeconds(90));
        Assert.Equal(Start.AddSeconds(90), clock.Now);
    }

    [Fact]
    public void MovingTheSystemClockWhileRunningHasNoEffect()
    {
        var clock = NewClock();
        _boot.Advance(TimeSpan.FromMinutes(10));

        // With the anchor at Start and 10 minutes of boot time since, the reading stays at Start +
        // 10 min whatever the wall clock says.
        _wall.Now = Start.AddDays(-3);
        Assert.Equal(Start.AddMinutes(10), clock.Now);

        _wall.Now = Start.AddYears(2);
        _boot.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(Start.AddMinutes(10).AddSeconds(5), clock.Now);
    }

    [Fact]
    public void RestartInTheSameBootContinuesFromTheMonotonicClock()
    {
        var first = NewClock();
        _boot.Advance(TimeSpan.FromMinutes(30));
        Quit(first);

        // Closed for two hours of boot time; meanwhile the player moves the device clock forward a week.
        _boot.Advance(TimeSpan.FromHours(2));
        _wall.Now = Start.AddDays(7);

        // 30 minutes running plus 120 closed give 150; a clock that trusted the wall would be a
        // week ahead.
        var second = NewClock();
        Assert.True(second.KeptAnchor);
        Assert.Equal(Start.AddMinutes(150), second.Now);

        // ...and back a month while closed again.
        Quit(second);
        // One more minute of boot time makes 151, counted from the same first anchor across two
        // restarts.
        _boot.Advance(TimeSpan.FromMinutes(1));
        _wall.Now = Start.AddMonths(-1);
        var third = NewClock();
        Assert.Equal(Start.AddMinutes(151), third.Now);
    }

    [Fact]
    public void RestartOverTheSqliteStoreKeepsTheAnchor()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.db");
        // The block disposes the store before the file is opened again, so the second clock reads
        // what reached the database and not a shared cache.
        using (var store = new SqliteSettingsStore(path))
        {
            var clock = new SteadyClock(store, _wall, _boot);
            _boot.Advance(TimeSpan.FromMinutes(3));
            clock.Persist();
            store.Flush();
        }

        // 3 minutes before closing and 7 after make the expected 10, although the wall clock went
        // back a day.
        _boot.Advance(TimeSpan.FromMinutes(7));
        _wall.Now = Start.AddDays(-1);
        using var reopened = new SqliteSettingsStore(path);
        var restarted = new SteadyClock(reopened, _wall, _boot);
        Assert.True(restarted.KeptAnchor);
        Assert.Equal(Start.AddMinutes(10), restarted.Now);
    }

    [Fact]
    public void AfterARebootItResumesFromTheWallTime()
    {
        var first = NewClock();
        _boot.Advance(TimeSpan.FromHours(1));
        Quit(first);

        // A new boot id makes the old monotonic anchor meaningless, as the count began again and
        // now stands at 2 minutes.
        _boot.Reboot("boot-B", TimeSpan.FromMinutes(2));
        _wall.Now = Start.AddDays(1);

        var second = NewClock();
        Assert.False(second.KeptAnchor);
        // The wall time is a day after Start and the last reading only an hour after it, so the
        // later one, the wall time, is the new anchor.
        Assert.Equal(Start.AddDays(1), second.Now);
        _boot.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(Start.AddDays(1).AddSeconds(30), second.Now);
        // The new boot id must be saved as well, or the next start in this boot would not
        // recognise the anchor.
        Assert.Equal("boot-B", _store.GetString(SteadyClock.BootIdKey));
    }

    [Fact]
    public void AfterARebootAWallTimeEarlierThanTheLastReadingGivesTheLastReading()
    {
        var first = NewClock();
        _boot.Advance(TimeSpan.FromHours(1));
        Quit(first);
        DateTime last = Start.AddHours(1);

        _boot.Reboot("boot-B");
        _wall.Now = Start.AddDays(-10); // the player set the clock back, then rebooted

        // The wall time is ten days before Start and the saved reading an hour after it. Taking
        // the later of the two keeps time from running backwards.
        var second = NewClock();
        Assert.Equal(last, second.Now);
        _boot.Advance(TimeSpan.FromSeconds(4));
        Assert.Equal(last.AddSeconds(4), second.Now);
    }

    [Fact]
    public void TheLastReadingIsSavedAboutOncePerSecondOfItsOwnTime()
    {
        // The saved text is a decimal DateTime.ToBinary value in UTC, so it is turned back to
        // local time before it is compared with Start.
        static DateTime Decode(string text) =>
            DateTime.FromBinary(long.Parse(text, System.Globalization.CultureInfo.InvariantCulture)).ToLocalTime();

        var clock = NewClock();
        // Building a clock saves the anchor but no reading; that takes a read of Now or a call to
        // Persist.
        Assert.False(_store.HasKey(SteadyClock.LastReadingKey));

        _boot.Advance(TimeSpan.FromMilliseconds(100));
        _ = clock.Now; // nothing saved yet: the first reading is saved at once
        Assert.Equal(Start.AddMilliseconds(100), Decode(_store.GetString(SteadyClock.LastReadingKey)));

        _boot.Advance(TimeSpan.FromMilliseconds(400));
        _ = clock.Now;
        _boot.Advance(TimeSpan.FromMilliseconds(500)); // 0.9 s after the saved reading
        _ = clock.Now;
        Assert.Equal(Start.AddMilliseconds(100), Decode(_store.GetString(SteadyClock.LastReadingKey)));

        _boot.Advance(TimeSpan.FromMilliseconds(200)); // 1.1 s after it
        _ = clock.Now;
        Assert.Equal(Start.AddMilliseconds(1200), Decode(_store.GetString(SteadyClock.LastReadingKey)));

        // 0.999 s after the reading saved at 1200 ms, just short of a second, so the stored value
        // stays.
        _boot.Advance(TimeSpan.FromMilliseconds(999));
        _ = clock.Now;
        Assert.Equal(Start.AddMilliseconds(1200), Decode(_store.GetString(SteadyClock.LastReadingKey)));
    }

    [Fact]
    public void PersistSavesTheCurrentReadingAtOnce()
    {
        var clock = NewClock();
        _boot.Advance(TimeSpan.FromMilliseconds(250));
        // Now is not read here, so the saved value has to come from Persist itself.
        clock.Persist();
        // ToBinary encodes the kind along with the ticks, so the expected value must be built as
        // UTC; the same instant with local kind would give other text.
        Assert.Equal(
            new DateTime(Start.AddMilliseconds(250).ToUniversalTime().Ticks, DateTimeKind.Utc).ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture),
            _store.GetString(SteadyClock.LastReadingKey));
    }

    [Fact]
    public void SavedStateIsTextOfTheBinaryDateTimeAndTicks()
    {
        // The constructor alone writes the three anchor keys; no reading or Persist is needed.
        _ = NewClock();
        long wallBinary = long.Parse(_store.GetString(SteadyClock.AnchorWallKey), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Start, DateTime.FromBinary(wallBinary).ToLocalTime());
        Assert.Equal(TimeSpan.FromHours(5).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), _store.GetString(SteadyClock.AnchorMonotonicKey));
        Assert.Equal("boot-A", _store.GetString(SteadyClock.BootIdKey));
    }

    [Fact]
    public void NeverGoesBelowTheSavedReadingEvenIfTheSameBootClockDisagrees()
    {
        var first = NewClock();
        _boot.Advance(TimeSpan.FromHours(1));
        Quit(first);

        // Same boot id but a monotonic reading before the anchor: not a believable continuation.
        _boot.SinceBoot = TimeSpan.FromHours(1);
        // The wall time is also earlier than the saved reading (Start + 1 h), so the saved reading
        // sets the new anchor.
        _wall.Now = Start.AddDays(-2);
        using var capture = Log.Capture();
        var second = NewClock();
        Assert.False(second.KeptAnchor);
        Assert.Equal(Start.AddHours(1), second.Now);
        Assert.True(capture.Contains("ahead of the boot clock"));
    }

    /// <summary>
    /// The cases fail at different steps: some text is no whole number, the twenty nines overflow a
    /// long, 9223372036854775807 parses but lies outside the DateTime range, and -100 parses but is
    /// no possible time since boot.
    /// </summary>
    [Theory]
    [InlineData(SteadyClock.AnchorWallKey, "not a number")]
    [InlineData(SteadyClock.AnchorWallKey, "")]
    [InlineData(SteadyClock.AnchorWallKey, "99999999999999999999")]
    [InlineData(SteadyClock.AnchorWallKey, "9223372036854775807")]
    [InlineData(SteadyClock.AnchorMonotonicKey, "12.5")]
    [InlineData(SteadyClock.AnchorMonotonicKey, "-100")]
    public void DamagedAnchorIsLoggedOnceAndTreatedAsMissing(string key, string text)
    {
        var first = NewClock();
        _boot.Advance(TimeSpan.FromMinutes(5));
        Quit(first);
        // Written after the first clock's last use, so the second clock is the one that meets the
        // damage.
        _store.SetString(key, text);

        _boot.Advance(TimeSpan.FromMinutes(5));
        // The old anchor would give Start + 10 min, so a reading two days on proves that it was
        // dropped.
        _wall.Now = Start.AddDays(2);
        using var capture = Log.Capture();
        var second = NewClock();

        Assert.Equal(1, capture.Count("steady clock: saved state is damaged"));
        Assert.True(capture.Contains(key));
        Assert.False(second.KeptAnchor);
        Assert.Equal(Start.AddDays(2), second.Now); // a new anchor at the wall time (later than the last reading)

        // The damage was repaired: the next start in the same boot keeps the new anchor without a word.
        Quit(second);
        using var later = Log.Capture();
        var third = NewClock();
        Assert.True(third.KeptAnchor);
        Assert.Equal(0, later.Count("damaged"));
    }

    [Fact]
    public void DamagedAnchorStillHonoursTheLastReading()
    {
        var first = NewClock();
        _boot.Advance(TimeSpan.FromHours(3));
        Quit(first);
        // Only the anchor is spoilt. The reading saved at Start + 3 h is still good and beats a
        // wall time one day before Start.
        _store.SetString(SteadyClock.AnchorWallKey, "garbage");

        _wall.Now = Start.AddDays(-1);
        var second = NewClock();
        Assert.Equal(Start.AddHours(3), second.Now);
    }

    [Fact]
    public void DamagedLastReadingIsLoggedAndIgnored()
    {
        // No anchor exists either, so with the reading ignored the clock starts at the wall time
        // as on a first start.
        _store.SetString(SteadyClock.LastReadingKey, "xyz");
        using var capture = Log.Capture();
        var clock = NewClock();
        Assert.Equal(1, capture.Count("damaged"));
        Assert.True(capture.Contains(SteadyClock.LastReadingKey));
        Assert.Equal(Start, clock.Now);
    }

    [Fact]
    public void AnchorWrittenWithAnotherTypeIsDamage()
    {
        _ = NewClock();
        // 5 would be a valid tick count as text; it is the int type under a key read as a string
        // that counts as damage.
        _store.SetInt(SteadyClock.AnchorMonotonicKey, 5);
        using var capture = Log.Capture();
        _ = NewClock();
        Assert.Equal(1, capture.Count("damaged"));
    }

    [Fact]
    public void ClearingTheStoreWhileRunningRewritesTheAnchor()
    {
        var clock = NewClock();
        _store.DeleteAll();
        _boot.Advance(TimeSpan.FromSeconds(2));
        // Reading Now is what notices the missing keys and writes the anchor again; without a read
        // the store would stay empty.
        _ = clock.Now;
        Assert.True(_store.HasKey(SteadyClock.AnchorWallKey));

        _boot.Advance(TimeSpan.FromSeconds(2));
        _wall.Now = Start.AddYears(-1);
        // 2 s before and 2 s after the rewrite make 4 s from the first anchor, untouched by the
        // wall clock moved back a year.
        var restarted = NewClock();
        Assert.True(restarted.KeptAnchor);
        Assert.Equal(Start.AddSeconds(4), restarted.Now);
    }

    [Fact]
    public void ReadingNowBetweenSavesDoesNotAllocate()
    {
        var clock = NewClock();
        // The first reading is saved, which builds strings, so it is taken before measuring. The
        // boot clock then stands still and no further save falls due in the loop.
        _ = clock.Now;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            _ = clock.Now;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ManualClocksMoveExactlyAsTold()
    {
        var wall = new ManualClock(Start);
        wall.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(Start.AddMinutes(1), wall.Now);

        // 10 s plus 5 s give 15; Reboot without a second argument starts the count again at zero,
        // which the reboot tests above rely on.
        var boot = new ManualBootClock("x", TimeSpan.FromSeconds(10));
        boot.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(TimeSpan.FromSeconds(15), boot.SinceBoot);
        boot.Reboot("y");
        Assert.Equal("y", boot.BootId);
        Assert.Equal(TimeSpan.Zero, boot.SinceBoot);
    }
}
