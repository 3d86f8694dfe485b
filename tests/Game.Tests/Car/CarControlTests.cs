/*
 * Checks how a finger on the screen drives the car: firing, steering, the height it stands at and
 * the time scale. Down and Up change the simulated input and run one frame so that the game reacts
 * before they return. Most timings are therefore counted in frames of 1/60 s, with those extra
 * frames included. Firing tests first get past the start delay and count shots through listeners
 * on the guns' waves. Lifting the finger slows game time to a tenth, so waits after Up cover far
 * less game time than the same waits after Down.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Game.Car;
using Game.Shots;

namespace Game.Tests.Car;

public sealed class CarControlTests : IDisposable
{
    private static readonly Vector2 Finger = new(270f, 300f);

    private readonly CarWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Includes one frame, which a test must add to its own count.
    /// </summary>
    private void Down(Vector2 screen)
    {
        _world.World.Host.Input.DownAtScreen(screen);
        _world.World.Host.RunFrames(1);
    }

    private void Up()
    {
        _world.World.Host.Input.Up();
        _world.World.Host.RunFrames(1);
    }

    private void Frames(int count) => _world.World.Host.RunFrames(count);

    /// <summary>Past the start delay, in which the car does not fire.</summary>
    private void PastStartDelay() => _world.World.Host.RunSeconds(RunData.TimeStartGame + 0.1f);

    [Fact]
    public void TheFireRateTimerKeepsWhatItCountedAcrossAFingerLiftSoTheNextTouchDoesNotFireAtOnce()
    {
        int shots = 0;
        _world.Wave(false, 0).m_shotFinishedCallbackEvents.AddListener(() => shots++);
        Assert.Equal(0.22f, _world.Info.fireRateNormal, 4);
        PastStartDelay();
        Assert.True(_world.Car.canShoot);

        // 11 frames of 1/60 s counted (the lift's frame still counts: the car steps before the input check).
        Down(Finger);
        Frames(10);
        Up();
        Assert.Equal(0, shots);
        float kept = _world.Car.tempTimeCount;
        float coolDown = _world.Car.tempCoolDown;
        Assert.Equal(11f / 60f, kept, 4);

        // However long the finger is away, neither timer may move.
        Frames(200);
        Assert.Equal(kept, _world.Car.tempTimeCount);
        Assert.Equal(coolDown, _world.Car.tempCoolDown);

        // The touch's own frame counts nothing; 3 more frames pass 0.22.
        Down(Finger);
        // The 11 kept frames plus 2 make 13/60 = 0.217 s, just short of 0.22; the third frame
        // gives 14/60 = 0.233 s and fires. Another 14 frames are long enough for one more interval
        // but not for two.
        Frames(2);
        Assert.Equal(0, shots);
        Frames(1);
        Assert.Equal(1, shots);
        Frames(14);
        Assert.Equal(2, shots);
    }

    [Fact]
    public void TheAdvanceGunBurstsAfterItsCooldownOfFiringThenCoolsDownAgain()
    {
        int bullets = 0;
        _world.Wave(true, 0).m_shotFinishedCallbackEvents.AddListener(() => bullets++);
        int perShot = _world.Info.advanceMainGunCount;
        PastStartDelay();
        // Short round values make the cycle countable: 60 frames of cooldown, then 30 frames of
        // burst.
        _world.Info.advanceCoolDown = 1f;
        _world.Info.advanceDuration = 0.5f;
        _world.Info.advanceFireRate = 0.1f;

        Down(Finger);
        Frames(50);
        Assert.Equal(0, bullets);

        // From 1 s of firing, half a second of burst: a shot every 0.1 s.
        Frames(40);
        // The listener counts single bullets, so dividing by the bullets per shot gives shots. The
        // range leaves room for a burst that has not quite finished at frame 90.
        Assert.InRange(bullets / perShot, 3, 5);
        int burst = bullets;

        // Frame 145 is still inside the second cooldown, which lasts to about frame 150; 30 frames
        // more reach into the next burst.
        Frames(55);
        Assert.Equal(burst, bullets);
        Frames(30);
        Assert.True(bullets > burst);
    }

    [Fact]
    public void NothingFiresDuringTheStartDelayNorWhileBoostingBeforeTheBossIsMet()
    {
        int shots = 0;
        _world.Wave(false, 0).m_shotFinishedCallbackEvents.AddListener(() => shots++);
        Down(Finger);
        // Stops a few frames before the delay ends, with the finger down all the while, so the
        // delay alone holds the fire.
        Frames((int)(RunData.TimeStartGame * 60f) - 5);
        Assert.Equal(0, shots);

        Frames(20);
        Assert.True(shots > 0);

        _world.State.isBoosting = true;
        int before = shots;
        Frames(60);
        Assert.Equal(before, shots);

        // Boosting stays on; meeting the boss is the only change, so it alone lets the car fire
        // again.
        ResultCollection.Instance.meetBoss = true;
        Frames(60);
        Assert.True(shots > before);
    }

    [Fact]
    public void HeldShotsLeaveFromTheMainMuzzleAndVanishAtTheEdgeBoxAboveTheView()
    {
        PastStartDelay();
        Down(Finger);
        // 15 frames are enough for one shot at 0.22 s and too few for a second, so the list must
        // hold exactly one bullet.
        Frames(15);
        KvbBullet bullet = Assert.Single(_world.Listed());
        Up();

        // Read before each frame, so after the loop it holds the bullet's last height while still
        // active. The orthographic size below serves as the Y of the view's top edge.
        float last = bullet.transform.Position.Y;
        while (bullet.GameObject.ActiveSelf)
        {
            last = bullet.transform.Position.Y;
            Frames(1);
        }

        float top = _world.Run.cameraFollow!.OrthographicSize;
        Assert.InRange(last, top, top + 1.5f);
        // The bullet must be back in the pool under its own id, not merely switched off.
        Assert.True(_world.Run.poolManager!.dicPoolBullet[bullet.id].Contains(bullet));
    }

    [Fact]
    public void TheFingerSetsTheTimeScaleOneDownAndATenthUp()
    {
        Down(Finger);
        Assert.Equal(1f, Time.TimeScale);
        Up();
        Assert.Equal(0.1f, Time.TimeScale);
        Down(Finger);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterDeathOrTheWinTheFingerNoLongerChangesTheTimeScale(bool win)
    {
        Down(Finger);
        Up();
        if (win)
        {
            _world.Car.Win();
        }
        else
        {
            ((IHealth)_world.Car).HP(1000f, true);
        }

        // A death hands the time scale to the HUD's slow-down, whose steps are far apart at this pace; the finger
        // presses below the continue panel that the death opens.
        float scale = Time.TimeScale;
        // A finger still in control would set the scale to 1 on each press and to 0.1 on the lift,
        // so press, lift and press again would show it.
        var belowPanel = new Vector2(270f, 60f);
        Down(belowPanel);
        Assert.Equal(scale, Time.TimeScale);
        Up();
        Down(belowPanel);
        Assert.Equal(scale, Time.TimeScale);
    }

    [Fact]
    public void TheCarFollowsTheDragTimesTheSensitivityFromWhereItStoodAndStopsAtTheSideMarkers()
    {
        AbsVehicleController car = _world.Car;
        car.sensitivityControl = 1.5f;
        Vector3 start = _world.ToRoad(Finger);
        Vector2 moved = Finger + new Vector2(40f, 0f);

        Down(Finger);
        _world.World.Host.Input.MoveToScreen(moved);
        Frames(2);
        // The 40 pixel drag is measured on the road and multiplied by the sensitivity; the camera
        // moves by the same distance divided by its ratio.
        float x = 1.5f * (_world.ToRoad(moved).X - start.X);
        Assert.Equal(x, car.Transform.Position.X, 4);
        Assert.Equal(x / _world.Run.cameraController!.ratioMoveCamAndVehicle, _world.Run.cameraFollow!.Transform.Position.X, 4);

        // A touch far from the last one starts a new drag at zero: the car stays where the finger left it.
        Up();
        Down(Finger + new Vector2(-200f, 100f));
        Frames(3);
        Assert.Equal(x, car.Transform.Position.X, 4);

        // From the new touch this is 600 pixels to the right, far more than the road allows, so
        // the marker at index 1 has to stop the car.
        _world.World.Host.Input.MoveToScreen(Finger + new Vector2(400f, 100f));
        Frames(2);
        float right = _world.Run.listDetectSideMap[1].Transform.Position.X;
        Assert.Equal(right, car.Transform.Position.X, 4);
    }

    [Fact]
    public void WhileBoostingTheCameraDoesNotFollowTheCar()
    {
        _world.State.isBoosting = true;
        Down(Finger);
        _world.World.Host.Input.MoveToScreen(Finger + new Vector2(60f, 0f));
        Frames(2);

        // The car must have moved clearly, or a camera at zero would prove nothing.
        Assert.True(_world.Car.Transform.Position.X > 0.5f);
        Assert.Equal(0f, _world.Run.cameraFollow!.Transform.Position.X);
    }

    [Fact]
    public void TheCarRisesToTheShootLineWhileTheFingerIsDownAndSinksToTheStandLineAfter()
    {
        AbsVehicleController car = _world.Car;
        float stand = 1.1f - _world.Run.cameraController!.sizeCamZoomIn;
        Assert.Equal(stand, car.yStartStand, 4);
        Assert.Equal(stand, car.Transform.Position.Y, 4);

        Down(Finger);
        Frames(120);
        Assert.Equal(stand + 0.7f, car.Transform.Position.Y, 2);

        // The glide runs on game time: at a tenth, a dozen frames take it barely a fifth of the way down.
        Up();
        Frames(12);
        Assert.True(car.Transform.Position.Y > stand + 0.5f);
        // At a tenth of the speed, 1200 frames are 2 s of game time, the same as the 120 frames of
        // the rise.
        Frames(1200);
        Assert.Equal(stand, car.Transform.Position.Y, 2);
    }
}
