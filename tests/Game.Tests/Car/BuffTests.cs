/*
 * Exercises the timed buffs of the car: boost, power-up, magnet, double coin, the two fevers,
 * shield and health pack. Each test starts a buff through Buffs, lets game time pass with the
 * world's Seconds or Frames, and then reads the state flags, counters and vehicle values. Where
 * the order of notifications matters, Record turns bus events into a list of strings that is
 * compared as a whole. The buffs count down only as the world runs, so a check straight after a
 * start sees the state before the first pass.
 */
using Game.Car;

namespace Game.Tests.Car;

public sealed class BuffTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the start-of-run test swaps in a world that keeps its intro boost.
    /// Dispose then releases whichever world is current.
    /// </summary>
    private CarWorld _world = new();

    public void Dispose() => _world.Dispose();

    private ItemVehicleController Buffs => _world.Buffs;

    /// <summary>
    /// Subscribes to the bus of the current world, so call it after replacing _world. The list
    /// holds only what is raised after the call, in the order it is raised.
    /// </summary>
    private List<string> Record()
    {
        var events = new List<string>();
        EventGamePlayManager bus = _world.Bus;
        bus.OnActiveRepBoost += () => events.Add("x2 on");
        bus.OnDeActiveRepBoost += () => events.Add("x2 off");
        bus.OnStartBonusLevel += level => events.Add("start " + level);
        bus.OnEndBonusLevel += level => events.Add("end " + level);
        bus.OnBeforeEndBonusLevel += level => events.Add("warn " + level);
        bus.delaySpawnEnemy += hold => events.Add("hold " + hold);
        bus.OnPlayerAmorChange += (max, amor) => events.Add("armour " + max + "/" + amor);
        return events;
    }

    [Fact]
    public void TheStartOfRunBoostHoldsTheSpeedWithoutZoomingOutAndEndsWithTheZoomInTheClearAndTheHold()
    {
        // The world made by the field initialiser is released before its replacement is created,
        // so the two never exist side by side.
        _world.Dispose();
        _world = new CarWorld(keepIntroBoost: true);
        List<string> events = Record();
        var camera = _world.Run.cameraController!.cam!;
        float zoomedOut = camera.OrthographicSize;
        Assert.True(_world.State.isBoosting);
        Assert.True(_world.Car.mBigCollider!.Enabled);
        Assert.Equal(_world.Run.cameraController.sizeCamZoomOut, zoomedOut);
        Assert.Equal(2.2f, _world.Run.gameSpeed, 4);

        _world.Seconds(RunData.TimeStartGame - 0.1f);
        Assert.True(_world.State.isBoosting);
        Assert.Equal(zoomedOut, camera.OrthographicSize);

        // This ends 0.3 s past TimeStartGame: the boost and its big collider are off, but the
        // enemy hold has only begun. The hold is released within the next 1.5 s.
        _world.Seconds(0.4f);
        Assert.False(_world.State.isBoosting);
        Assert.False(_world.Car.mBigCollider.Enabled);
        Assert.Equal(new[] { "hold True" }, events);

        _world.Seconds(1.5f);
        Assert.Equal(new[] { "hold True", "hold False" }, events);
        Assert.Equal(1f, _world.Run.gameSpeed, 4);
        Assert.Equal(_world.Run.cameraController.sizeCamZoomIn, camera.OrthographicSize, 1);
    }

    [Fact]
    public void ASecondPowerUpRestartsItsCountdownAndKeepsOneBonusBulletWhichGoesWhenItEnds()
    {
        float duration = _world.Info.maxDamage;
        int count = _world.Info.GetNumberBullet(0);

        // With a duration D, the second pick-up comes at D - 1 and sets the counter back to D. The
        // buff is therefore still on D - 0.1 later, when the first countdown would long have
        // ended, and off 0.2 s after that. The bullet bonus stays at one and does not stack.
        Buffs.AddPowerUp();
        _world.Seconds(duration - 1f);
        Buffs.AddPowerUp();

        Assert.Equal(count + 1, _world.Info.GetNumberBullet(0));
        Assert.Equal(duration, Buffs.counterPowerUp, 4);
        _world.Seconds(duration - 0.1f);
        Assert.True(_world.State.isPowerUp);
        _world.Seconds(0.2f);
        Assert.False(_world.State.isPowerUp);
        Assert.Equal(count, _world.Info.GetNumberBullet(0));
    }

    [Theory]
    [InlineData(5f, 3f, 5f)]
    [InlineData(3f, 5f, 5f)]
    public void ANitroWhileBoostingLeavesTheLongerOfWhatIsLeftAndItsOwnTime(float left, float nitro, float after)
    {
        // The result is the larger of the two times, not their sum: 5 s left with a 3 s nitro
        // stays 5, and 3 s left with a 5 s nitro becomes 5, never 8.
        Buffs.ActiveBooster(left);
        _world.Info.maxTimeNitro = nitro;

        Buffs.AddNitroBooster();

        Assert.Equal(after, Buffs.counterBooster, 4);
    }

    [Fact]
    public void TheCountdownsRunInTheirOrderAndAFeverMakesEveryRunningBuffEndInTheNextPassAfterItsStart()
    {
        List<string> events = Record();
        Buffs.AddDoubleCoin();
        Buffs.AddMagnet(10f);
        _world.Frames(1);

        // Starting the fever raises only its own event. The double coin and the magnet are cut
        // short by the next countdown pass, which is why their flags are still set here.
        Buffs.AddFever1();
        Assert.Equal(new[] { "x2 on", "start FEVER1" }, events);
        Assert.True(_world.State.isMagnetting);

        _world.Frames(1);
        Assert.Equal(new[] { "x2 on", "start FEVER1", "x2 off" }, events);
        Assert.False(_world.State.is2xCoin);

        // The fever keeps the magnet on although the magnet's own time is over.
        Assert.False(Buffs.isCountForEndMagnet);
        Assert.True(_world.State.isMagnetting);
        Assert.Equal(IdBonusLevel.FEVER1, _world.Info.bonusLevelCurrent);
    }

    [Fact]
    public void AShortFeverTwoWarnsInItsFirstPassAndASecondStartOnlyRefillsItWithoutAnotherStartOrWarning()
    {
        List<string> events = Record();
        // At 0.3 s the whole fever already lies inside its warning time, so the first pass warns
        // at once.
        _world.Info.maxTimeFever2 = 0.3f;

        Buffs.AddFever2();
        _world.Frames(1);
        Assert.Equal(new[] { "start FEVER2", "warn FEVER2" }, events);

        // The refill sets the time back to 0.3 s. It still runs after 0.25 s and has ended after
        // 0.35 s, with a single end event.
        Buffs.AddFever2();
        _world.Seconds(0.25f);
        Assert.Equal(new[] { "start FEVER2", "warn FEVER2" }, events);
        _world.Seconds(0.1f);
        Assert.Equal(new[] { "start FEVER2", "warn FEVER2", "end FEVER2" }, events);
        Assert.False(_world.State.isFever2);
    }

    [Fact]
    public void AShieldDrainsByTwentyASecondHidesAtZeroArmourAndAtItsEndGoesToZeroWithItsEvent()
    {
        // 200 armour drains by 20 in the first second, compared in whole numbers because the drain
        // is applied frame by frame. The countdown is separate from the armour: it runs out within
        // the 20.1 s that the two waits add up to.
        Buffs.ActiveAmor(200f, 20f);
        Assert.Equal((200f, 200f), (_world.Info.amorMax, _world.Info.amor));
        Assert.True(Buffs.fxDroneShield!.ActiveSelf);
        Assert.True(_world.Car.mColliderShield!.Enabled);

        _world.Seconds(1f);
        Assert.Equal(180f, _world.Info.amor, 0);

        // A hit that empties the armour hides the shield although the countdown runs on.
        _world.Car.HP(500f, false);
        Assert.False(Buffs.fxDroneShield.ActiveSelf);
        Assert.False(_world.Car.mColliderShield.Enabled);
        Assert.True(Buffs.isCountForEndAmor);
        Assert.True(_world.State.isAmoring);

        // Recording starts only now, so the hit's own armour event is not in the list.
        List<string> events = Record();
        _world.Seconds(19.1f);
        Assert.False(Buffs.isCountForEndAmor);
        Assert.False(_world.State.isAmoring);
        Assert.Equal((0f, 0f), (_world.Info.amorMax, _world.Info.amor));
        Assert.Equal("armour 0/0", events[^1]);
    }

    [Fact]
    public void TheHpPackHealsUpToTheMaximumAndShowsItsGlowForASecond()
    {
        var heard = new List<float>();
        _world.Bus.OnPlayerHPChange += (_, hp) => heard.Add(hp);
        _world.Info.healthPack = 30f;
        // Only 10 HP are missing while the pack gives 30, so the heal must stop at the maximum,
        // and the bar must hear that capped value once.
        _world.Info.hpCurrent = _world.Info.hpMax - 10f;

        Buffs.AddHp();

        Assert.Equal(_world.Info.hpMax, _world.Info.hpCurrent);
        Assert.Equal(new[] { _world.Info.hpMax }, heard);
        Assert.True(Buffs.fxHp!.ActiveSelf);
        _world.Seconds(1.05f);
        Assert.False(Buffs.fxHp.ActiveSelf);
    }

    [Fact]
    public void ADroneOrFeverPickUpIsTakenWithoutEffectWhenNoProfileOwnsADroneOrFever()
    {
        var jobs = new List<int>();
        _world.Bus.UpdateJobData += jobs.Add;
        AbsItemInGame drone = _world.Items.Spawn(IdItemInGame.DRONE, new System.Numerics.Vector3(0f, 2f, 0f), null)!;
        AbsItemInGame fever = _world.Items.Spawn(IdItemInGame.FEVER, new System.Numerics.Vector3(1f, 2f, 0f), null)!;

        Buffs.AddItem((int)IdItemInGame.DRONE, drone);
        Buffs.AddItem((int)IdItemInGame.FEVER, fever);

        // Both items leave the road although no fever starts, and the jobs are still reported in
        // pick-up order.
        Assert.False(drone.GameObject.ActiveSelf);
        Assert.False(fever.GameObject.ActiveSelf);
        Assert.Equal(new[] { 216, 217, 208 }, jobs);
        Assert.False(_world.State.isFever1 || _world.State.isFever2);
        Assert.True(Buffs.fxDrone!.ActiveSelf);
    }
}
