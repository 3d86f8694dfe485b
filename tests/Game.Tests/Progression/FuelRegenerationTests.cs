/*
 * Checks how fuel comes back over time, using a device clock that starts at ten o'clock and moves
 * only when a test advances it. RunInGame moves that clock together with the game's frames, while
 * Relaunch jumps it between two launches on the same store. The handlers set on EventGlobalManager
 * record each counter state and countdown value in two lists that the tests read. Expected times
 * are offsets from the start, in periods of thirty minutes.
 */
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Data;
using Game.Progression;
using Game.Store;
using Game.Tests.Data;

namespace Game.Tests.Progression;

public sealed class FuelRegenerationTests : IDisposable
{
    private static readonly DateTime TenOClock = new(2025, 6, 10, 10, 0, 0, DateTimeKind.Local);

    private readonly ProfileFixture _game = new(TenOClock);
    private readonly List<bool> _shown = new();
    private readonly List<TimeSpan> _countdowns = new();
    private EnergyRegener _regener = null!;

    public FuelRegenerationTests()
    {
        // The handlers are assigned before the launch and before the regenerator starts, so early
        // events are recorded too. Relaunch assigns them again for the same reason.
        EventGlobalManager.Instance.delegateSetStateCounterEnergy = _shown.Add;
        EventGlobalManager.Instance.delegateOnCounterShow = _countdowns.Add;
        _game.Launch();
        StartRegener();
    }

    private UserProfileController Profile => _game.Profile;

    private DataPlayer Player => _game.Player;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APlayFromAFullTankCountsHalfAnHourThenStopsWhenTheFuelIsBack()
    {
        SetFuel(5, 5);
        // Drops the states recorded during setup, so the later comparison covers only this test's
        // plays.
        _shown.Clear();

        Profile.UpdateFuel(-1);
        Assert.True(_regener.IsCounter);
        Assert.Equal(new[] { true }, _shown);
        _regener.UpdateEachSecond();
        Assert.Equal("30m0s", EnergyRegener.CountDownText(_countdowns[^1]));

        // A second play ten minutes later keeps the running expiry.
        RunInGame(TimeSpan.FromMinutes(10));
        Profile.UpdateFuel(-1);
        // Fuel is now 3 of 5, but the expiry set by the first play still stands at 10:30.
        Assert.Equal(TenOClock.AddMinutes(30), _regener.counter!.nextTime);

        // The two extra seconds put the clock past 10:30, so the expiry has been handled: fuel
        // goes from 3 to 4 and counting continues. Thirty minutes later it reaches 5 and stops.
        RunInGame(TimeSpan.FromMinutes(20) + TimeSpan.FromSeconds(2));
        Assert.Equal(4, Player.fuel);
        Assert.True(_regener.IsCounter);
        RunInGame(TimeSpan.FromMinutes(30));
        Assert.Equal(5, Player.fuel);
        Assert.False(_regener.IsCounter);
        Assert.Equal(new[] { true, false }, _shown);

        // More than a whole period passes with a full tank, yet neither fuel nor a countdown event
        // may be added.
        int shownWhileFull = _countdowns.Count;
        RunInGame(TimeSpan.FromMinutes(31));
        _regener.UpdateEachSecond();
        Assert.Equal(5, Player.fuel);
        Assert.Equal(shownWhileFull, _countdowns.Count);
    }

    /// <summary>
    /// In the first case 105 minutes hold three whole periods, so 1 + 3 = 4 and the next expiry is
    /// at 120. In the second, eight periods would give 9, capped at 5, and the stored expiry still
    /// moves on to 270.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 105, 4, 120)]
    [InlineData(1, 5, 240, 5, 270)]
    [InlineData(0, 3, 31, 1, 60)]
    public void PeriodsThatPassedWhileClosedArriveAtTheNextStartUpToTheMaximum(int fuel, int max, int closedMinutes, int fuelAfter, int nextExpiryMinutes)
    {
        SetFuel(fuel, max);
        Assert.Equal(TenOClock.AddMinutes(30), _regener.counter!.nextTime);

        Relaunch(TimeSpan.FromMinutes(closedMinutes));

        Assert.Equal(fuelAfter, Player.fuel);
        Assert.Equal(fuelAfter < max, _regener.IsCounter);
        Assert.Equal(TenOClock.AddMinutes(nextExpiryMinutes), _regener.counter!.nextTime);
    }

    [Fact]
    public void FuelAboveTheMaximumIsNeitherRaisedNorLowered()
    {
        // The launched profile starts with 6 of 5, which is the case under test, so SetFuel is not
        // called.
        Assert.Equal((6, 5), (Player.fuel, Player.fuelMax));
        Assert.False(_regener.IsCounter);

        Relaunch(TimeSpan.FromHours(3));
        _regener.OnRegenDone(4, true);

        Assert.Equal(6, Player.fuel);
        Assert.False(_regener.IsCounter);
    }

    [Fact]
    public void AnEmptyTankAtPauseBooksOneFullTankNoticeAndAnyFuelLeftBooksNone()
    {
        SetFuel(1, 5);
        _game.Host.SetPaused(true);
        // Resuming first makes the later SetPaused(true) a real change of state.
        _game.Host.SetPaused(false);
        Assert.Empty(Notices);

        Profile.UpdateFuel(-1);
        _game.Host.SetPaused(true);

        TimePushNotify notice = Assert.Single(Notices);
        Assert.Equal(TypeNotify.energy_full, notice.typeNotify);
        // An empty tank of 5 needs 5 × 30 = 150 minutes, so the notice is booked for 12:30.
        Assert.Equal(TenOClock.AddMinutes(150), notice.timePush);
    }

    [Fact]
    public void UnlimitedEnergyStopsTheCountdownAndAddsNoFuel()
    {
        SetFuel(2, 5);
        _countdowns.Clear();

        Profile.UpdateUnlimitedEnergy();
        Assert.False(_regener.IsCounter);
        _regener.UpdateEachSecond();
        _regener.OnRegenDone(2, true);
        // Starts without a regenerator, so only the notification manager is present for the last
        // pause.
        Relaunch(TimeSpan.FromHours(2), startRegener: false);

        Assert.Equal(3, Player.fuel);
        Assert.Empty(_countdowns);
        _game.Host.SetPaused(true);
        Assert.Empty(Notices);
    }

    /// <summary>
    /// Seconds are not padded with a zero: 307 is 5 × 60 + 7 and reads 5m7s.
    /// </summary>
    [Theory]
    [InlineData(1800, "30m0s")]
    [InlineData(307, "5m7s")]
    [InlineData(59, "0m59s")]
    public void TheCountdownTextShowsMinutesAndSeconds(int seconds, string text) =>
        Assert.Equal(text, EnergyRegener.CountDownText(TimeSpan.FromSeconds(seconds)));

    private List<TimePushNotify> Notices => PushNotificationManager.instance!.timePushNotifies;

    /// <summary>
    /// The profile's update methods take differences, so targets are turned into deltas: from 6 of
    /// 5, SetFuel(1, 5) passes 0 and then -5.
    /// </summary>
    private void SetFuel(int fuel, int max)
    {
        Profile.UpdateMaxFuel(max - Player.fuelMax);
        Profile.UpdateFuel(fuel - Player.fuel);
    }

    private void StartRegener()
    {
        DataController root = _game.Root;
        // The notification manager is assigned and initialised first, so it is in place when the
        // regenerator starts.
        root.pushNotifiManager = Child(root, "Notifications").AddComponent<PushNotificationManager>();
        root.pushNotifiManager.Init();
        root.energyRegener = Child(root, "EnergyRegener").AddComponent<EnergyRegener>();
        root.energyRegener.Init();
        _regener = root.energyRegener;
    }

    /// <summary>The game closes, the device clock moves on, and the game starts again on the same store.</summary>
    private void Relaunch(TimeSpan closed, bool startRegener = true)
    {
        _game.Device.Advance(closed);
        _game.Relaunch();
        EventGlobalManager.Instance.delegateSetStateCounterEnergy = _shown.Add;
        EventGlobalManager.Instance.delegateOnCounterShow = _countdowns.Add;
        if (startRegener)
        {
            StartRegener();
        }
        else
        {
            _game.Root.pushNotifiManager = Child(_game.Root, "Notifications").AddComponent<PushNotificationManager>();
            _game.Root.pushNotifiManager.Init();
        }

        _game.Host.RunFrames(2);
    }

    /// <summary>Plays on with the device clock moving with the game, a third of a second a frame.</summary>
    private void RunInGame(TimeSpan span)
    {
        // The frame time equals the device step below, which keeps game time and device time in
        // line. Ten minutes take about 1800 frames.
        _game.Host.Clock.FrameTime = 1f / 3f;
        for (double s = 0; s < span.TotalSeconds; s += 1.0 / 3.0)
        {
            _game.Device.Advance(TimeSpan.FromSeconds(1.0 / 3.0));
            _game.Host.RunFrames(1);
        }
    }

    private static GameObject Child(DataController root, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(root.Transform, false);
        return child;
    }
}
