/*
 * Checks the clock texts, the differences between dates and the stored dates of the time helpers.
 * The device clock is replaced by one that moves only when a test sets it, so results can be
 * compared exactly, and preferences go to a fresh store in memory. Dispose puts the previous clock
 * back, since it is shared by the process.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;
using Game.Core;

namespace Game.Tests.Core;

public sealed class ClockHelperTests : IDisposable
{
    private sealed class FixedClock(DateTime now) : IClock
    {
        public DateTime Now { get; set; } = now;
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock from before the
    /// replacement.
    /// </summary>
    private readonly IClock _deviceBefore = Clocks.Device;
    private readonly FixedClock _clock = new(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Local));

    public ClockHelperTests()
    {
        Prefs.Store = new MemorySettingsStore();
        Clocks.Device = _clock;
    }

    public void Dispose() => Clocks.Device = _deviceBefore;

    /// <summary>
    /// Below one hour the hours read "00", but from 3,600 s on they are written without padding, as
    /// in "1:00:00". They do not wrap at a day, and a negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(0L, "00:00:00")]
    [InlineData(5L, "00:00:05")]
    [InlineData(59L, "00:00:59")]
    [InlineData(60L, "00:01:00")]
    [InlineData(307L, "00:05:07")]
    [InlineData(599L, "00:09:59")]
    [InlineData(600L, "00:10:00")]
    [InlineData(3_599L, "00:59:59")]
    [InlineData(3_600L, "1:00:00")]
    [InlineData(3_605L, "1:00:05")]
    [InlineData(3_907L, "1:05:07")]
    [InlineData(45_296L, "12:34:56")]
    [InlineData(86_399L, "23:59:59")]
    [InlineData(90_000L, "25:00:00")]
    [InlineData(-30L, "00:00:00")]
    public void ClockTexts(long seconds, string expected) => Assert.Equal(expected, TimeManager.ShowTime(seconds));

    [Fact]
    public void WholeSecondsBetweenDatesInEitherOrder()
    {
        DateTime a = new(2024, 1, 1, 0, 0, 0);
        // 2 days are 172,800 s and 3 hours 10,800 s. With 4.9 s cut to 4, that makes 183,604.
        DateTime b = a.AddDays(2).AddHours(3).AddSeconds(4.9);

        Assert.Equal(183_604L, TimeManager.CaculateTime(a, b));
        Assert.Equal(183_604L, TimeManager.CaculateTime(b, a));
        // This span does not fit in an int, so the count has to be a long.
        Assert.Equal(63_839_664_000L, TimeManager.CaculateTime(DateTime.MinValue, new DateTime(2024, 1, 1)));
    }

    [Fact]
    public void MovingTheDeviceClockForwardShortensTheTimeLeft()
    {
        DateTime deadline = _clock.Now.AddMinutes(10);
        long before = TimeManager.CaculateTime(TimeServer.Instance.CurrentTime, deadline);

        _clock.Now = _clock.Now.AddMinutes(4);

        Assert.Equal(before - 240, TimeManager.CaculateTime(TimeServer.Instance.CurrentTime, deadline));
    }

    [Fact]
    public void AStoredDateComesBackAndADamagedOneFallsBackToNow()
    {
        DateTime next = TimerHelper.GetNextTime(TimeSpan.FromHours(3));
        TimerHelper.SaveTimeNext(next, "KEY_A");
        Prefs.SetString("KEY_B", "not a date");
        using LogCapture log = Log.Capture();

        Assert.Equal(next, TimerHelper.GetTimeSave("KEY_A"));
        Assert.Equal(TimeSpan.FromHours(3), TimerHelper.GetDistWithTimeCurrent(TimerHelper.GetTimeSave("KEY_A")));
        Assert.Equal(_clock.Now, TimerHelper.GetTimeSave("KEY_B"));
        Assert.True(log.Contains("'KEY_B' holds 'not a date', which is not a date"));
    }
}
