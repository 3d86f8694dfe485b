/*
 * Checks the scenery of the fever bonus: the clouds' depth and wrap-around, and a volcano flare
 * that returns to its pool. Each test starts from a FeverWorld, and the cloud tests unlock the
 * pick-up before taking it.
 */
using System.Numerics;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Tests.Car;

namespace Game.Tests.Run;

public sealed class BonusSceneryTests : IDisposable
{
    private readonly FeverWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void WithNoChangeTimeTheCloudsKeepTheirDepthAndHideAtOnceAtTheEnd()
    {
        _world.Profile.UnlockPickUp((int)IdPickUp.FEVER_1);
        // Set before the item is taken, so the bonus starts with no transition time: depth stays
        // constant and the clouds disappear within one frame of the reset.
        RunData.Config.dataTempestLevel[0]!.timeChangeState = 0f;
        _world.Take(IdItemInGame.FEVER);
        var clouds = (CloudManager)_world.Run.bonusController!;
        float z = clouds.scrollCloud[0].tempPosition.Z;
        _world.Frames(10);
        Assert.Equal(z, clouds.scrollCloud[0].tempPosition.Z);

        _world.Buffs.ResetItemInUpdate();
        _world.Frames(1);
        Assert.False(clouds.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACloudBelowItsLimitRestartsAtTheTop()
    {
        _world.Profile.UnlockPickUp((int)IdPickUp.FEVER_1);
        _world.Take(IdItemInGame.FEVER);
        var clouds = (CloudManager)_world.Run.bonusController!;
        ScrollItem cloud = clouds.scrollCloud[0];
        // Places the cloud just past its limit and moves it directly, so one step must wrap it to
        // the top.
        cloud.tempPosition.Y = CloudTemplate.LimitY - 0.01f;
        cloud.Move();
        Assert.Equal(CloudTemplate.RestartY, cloud.tempPosition.Y, 3);
    }

    [Fact]
    public void TheVolcanoFlareDriftsWithTheRoadAndReturnsToItsPoolBelowTheView()
    {
        var flare = _world.Run.poolManager!.SpawnGameObj((int)IdObjIngame.FX_VOLCANO)!.GetComponent<FXFever2>()!;
        // Joining the run's object list lets the frames below move the flare. Leaving the view
        // must both deactivate it and remove it from this list.
        _world.Run.listObjectController.Add(flare);
        flare.Init(new Vector3(1f, 0f, 0f));
        flare.GameObject.SetActive(true);
        _world.Frames(30);
        Assert.True(flare.Transform.Position.Y < 0f);
        flare.tempPosition.Y = flare.zoneLimitedDown - 0.01f;
        flare.UpdateFrame();
        Assert.False(flare.GameObject.ActiveSelf);
        Assert.DoesNotContain(flare, _world.Run.listObjectController);
    }
}
