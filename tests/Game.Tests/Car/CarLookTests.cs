/*
 * Checks the car's appearance: skeleton and shadow, body tilt, gun pictures, sorting order and the
 * flight animations. The world is built with art, since the tests compare sprite, skin and
 * animation names. Its frames last 0.01 s, which matches the step of the tilt and lets each step
 * be seen. Some tests call a step such as TiltStep or SetUpGun directly to see one change alone,
 * while others let the world run to follow a change over time.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Car;
using Game.Core;
using Game.Data.Art;

namespace Game.Tests.Car;

public sealed class CarLookTests : IDisposable
{
    private readonly CarWorld _world = new(frameTime: 0.01f, withArt: true);

    public void Dispose() => _world.Dispose();

    private AbsVehicleAni Body => _world.Car.anim!;

    /// <summary>
    /// The cast throws if the car carries another kind of vehicle UI, so these tests need the
    /// VehicleUI type.
    /// </summary>
    private VehicleUI Guns => (VehicleUI)_world.Car.vehicleUI!;

    [Fact]
    public void TheCarWearsItsSkeletonInItsSkinOverItsShadow()
    {
        Assert.Equal(CarSkeletons.Name(_world.Car.id), Body.animVehicle!.Data!.Name);
        Assert.Equal(StringHelper.CAR_SKIN_NAME[0], Body.animVehicle.SkinName);
        Assert.Equal(ArtNames.CarShadow, Body.spriteShadow!.Sprite!.Name);
        // The lower order draws first, which keeps the shadow beneath the body.
        Assert.True(Body.spriteShadow.SortingOrder < Body.animVehicle.SortingOrder);
    }

    [Theory]
    [InlineData(false, -5f)]
    [InlineData(true, -4f)]
    public void ADragJumpTiltsTheBodyByItsLimitAndNoMore(bool fingerLifted, float tilt)
    {
        if (fingerLifted)
        {
            Body.maxRotate = AbsVehicleAni.MaxRotateUp;
        }

        // A drag of 3 to the right is large enough to reach the limit in one step. The tilt is
        // opposite in sign to the drag: -5 with the starting limit, -4 with the one for a lifted
        // finger.
        _world.Run.playerInput!.direction = new Vector3(3f, 0f, 0f);
        Body.TiltStep();

        Assert.Equal(tilt, Body.animVehicle!.Transform.LocalRotation, 4);
    }

    [Fact]
    public void FingerUpAndDownSetTheLimitAndDeathStopsTheTiltReadingTheDragUntilAContinue()
    {
        _world.Run.playerInput!.StartGameNotTouchDown();
        Assert.Equal(AbsVehicleAni.MaxRotateUp, Body.maxRotate);

        _world.Bus.OnDie!.Invoke();
        // The drag changes after the death, so a tilt step that still read it would give 3 instead
        // of 0. The same drag is read once the run continues.
        _world.Run.playerInput.direction = new Vector3(3f, 0f, 0f);
        Body.TiltStep();
        Assert.Equal(0f, Body.directionInputX);

        _world.Bus.OnPlayContinues!.Invoke();
        Body.TiltStep();
        Assert.Equal(3f, Body.directionInputX);
    }

    [Fact]
    public void WithoutDragChangesATiltOfFiveReturnsTowardATenthInStepsOfAHundredthSecondAndRocksThere()
    {
        Body.tempRotate.Z = 5f;
        _world.Run.playerInput!.direction = Vector3.Zero;
        var seen = new List<float>();

        for (int i = 0; i < 120; i++)
        {
            _world.Frames(1);
            seen.Add(Body.tempRotate.Z);
        }

        // Each frame takes off 0.05: 4.95 after the first, and 5 - 98 x 0.05 = 0.1 at index 97.
        // From there the value steps up to 0.15 and back to 0.1, so it rocks instead of coming to
        // rest.
        Assert.Equal(4.95f, seen[0], 3);
        Assert.Equal(0.1f, seen[97], 3);
        Assert.Equal(0.15f, seen[98], 3);
        Assert.Equal(0.1f, seen[99], 3);
        Assert.All(seen.Skip(97), z => Assert.InRange(z, 0.099f, 0.151f));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 2)]
    public void TheMainGunShowsThePictureOfItsBulletCount(int count, int picture)
    {
        // Setting the count alone is not enough; SetUpGun then chooses the pictures. Counts 1 and
        // 2 have their own, and from 3 on the third is kept, so 6 still gives index 2.
        _world.SetMainCount(count);

        Guns.SetUpGun();

        Assert.Equal(ArtNames.GunHead(1500, false, picture), Guns.mainGunHead!.Sprite!.Name);
        Assert.Equal(ArtNames.GunPlinth(1500, false, picture), Guns.mainGunPlinth!.Sprite!.Name);
    }

    [Fact]
    public void ACarWithoutSideBulletsHidesItsSidePiecesAndAPowerUpSwitchesTheMainPictureBackAndForth()
    {
        Assert.Equal(0, _world.Info.GetNumberBullet(1));
        Assert.False(Guns.sideGunLeftHead!.GameObject.ActiveSelf);
        Assert.False(Guns.sideGunRightPlinth!.GameObject.ActiveSelf);
        Assert.True(Guns.mainGunHead!.GameObject.ActiveSelf);
        Assert.Equal(DataConfigLobbyColour(), Guns.mainGunSign!.Color);

        // The bonus bullet raises the main count, which moves the picture from index 0 to 1
        // without a call to SetUpGun here.
        _world.Buffs.AddPowerUp();
        Assert.Equal(ArtNames.GunHead(1500, false, 1), Guns.mainGunHead.Sprite!.Name);
        _world.Buffs.DeactivePowerUp();
        Assert.Equal(ArtNames.GunHead(1500, false, 0), Guns.mainGunHead.Sprite!.Name);

        Guns.SetStateVehicleGun(false);
        Assert.False(Guns.mainGunHead.GameObject.ActiveSelf);
        // Switching the guns back on must respect the bullet counts: the main gun returns, but the
        // side pieces stay hidden.
        Guns.SetStateVehicleGun(true);
        Assert.True(Guns.mainGunPlinth!.GameObject.ActiveSelf);
        Assert.False(Guns.sideGunLeftHead.GameObject.ActiveSelf);
    }

    [Fact]
    public void SortingUpToTheSkyAndBackOverTheSameDurationReturnsEveryRendererToItsOrderAndLayer()
    {
        var renderers = new List<Renderer>();
        _world.Car.GameObject.GetComponentsInChildren(renderers);
        // Copied as numbers before the change, since the renderers themselves are altered.
        int[] before = renderers.Select(r => r.SortingOrder).ToArray();
        AbsVehicleView view = _world.Car.vehicleView!;

        view.IncreaseOrderLayer(StringHelper.SORT_LAYER_SKY, 1f);
        // On the way up the layer changes at once, while the order climbs by 100 over the
        // duration.
        Assert.All(renderers, r => Assert.Equal(StringHelper.SORT_LAYER_SKY, r.SortingLayerName));
        _world.Seconds(0.95f);
        Assert.Equal(before.Select(o => o + 100), renderers.Select(r => r.SortingOrder));

        view.DecreaseOrderLayer(StringHelper.SORT_LAYER_PLAYER, 1f);
        _world.Seconds(0.95f);
        Assert.Equal(before, renderers.Select(r => r.SortingOrder));
        // On the way down the layer waits for the end: the orders are already back at 0.95 s, but
        // the layer switches only by 1.05 s.
        Assert.All(renderers, r => Assert.Equal(StringHelper.SORT_LAYER_SKY, r.SortingLayerName));
        _world.Seconds(0.1f);
        Assert.All(renderers, r => Assert.Equal(StringHelper.SORT_LAYER_PLAYER, r.SortingLayerName));
    }

    [Fact]
    public void TheBonusLevelsRiseAndLandTheBodyThenLoopItsHoverOrIdle()
    {
        Body.SetUpAni(TypeStateFly.GO_UP);
        Assert.Equal(CarSkeletons.GoUp, Body.animVehicle!.GetCurrent(0)!.Animation.Name);
        // The rise plays once for ChangeTime; the extra 0.05 s is five frames of margin for the
        // looping animation to take over.
        _world.Seconds(CarSkeletons.ChangeTime + 0.05f);
        Assert.Equal(CarSkeletons.Float, Body.animVehicle.GetCurrent(0)!.Animation.Name);

        Body.SetUpAni(TypeStateFly.GO_DOWN);
        _world.Seconds(CarSkeletons.ChangeTime + 0.05f);
        Assert.Equal(CarSkeletons.Normal, Body.animVehicle.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>
    /// The sign's colour follows the bullet id of the main gun, and any id outside 0 to 3 falls
    /// back to pink.
    /// </summary>
    private Color DataConfigLobbyColour() =>
        _world.Info.GetBulletId(0) switch
        {
            0 => Game.Data.DataConfigLobby.COLOR_BLUE,
            1 => Game.Data.DataConfigLobby.COLOR_YELLOW,
            2 => Game.Data.DataConfigLobby.COLOR_GREEN,
            3 => Game.Data.DataConfigLobby.COLOR_PURPLE,
            _ => Game.Data.DataConfigLobby.COLOR_PINK,
        };
}
