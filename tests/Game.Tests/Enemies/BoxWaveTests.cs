/*
 * Checks the box wave of a fever, from its first spawn to the return of ordinary rows. Each test
 * unlocks a fever pickup in its own FeverWorld, takes the item, and then steps simulated time and
 * inspects the run's enemy list, the plane spawner's paths and the bonus clouds. Unlocking has to
 * come before Take, and ResetItemInUpdate is how the tests end a fever early.
 */
using System.Numerics;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Tests.Car;

namespace Game.Tests.Enemies;

public sealed class BoxWaveTests : IDisposable
{
    private readonly FeverWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(IdPickUp.FEVER_1, IdEnemy.BOX_FEVER_1)]
    [InlineData(IdPickUp.FEVER_2, IdEnemy.BOX_FEVER_2)]
    public void RowsStopAndBoxesFlyThePathsInTurnAtTheAssetsPaceThenRowsResume(IdPickUp pickUp, IdEnemy box)
    {
        _world.Profile.UnlockPickUp((int)pickUp);
        // Speed 2 gives the speed / 2 term below its value of 1 second. The 30 second limits keep
        // either fever from running out while boxes are counted.
        _world.Run.gameSpeed = 2f;
        _world.Car.infoParameterShip.maxTimeFever1 = 30f;
        _world.Car.infoParameterShip.maxTimeFever2 = 30f;

        // The dragon would burn the boxes this test counts.
        _world.Car.dragonFever2Controller = null;
        _world.Take(IdItemInGame.FEVER);
        DataResourceFever fever = RunData.Fever!;
        SpawnEnemyController rows = _world.Run.spawnEnemyController!;
        Assert.True(rows.spawningRival);

        // The first box comes timeChangeState + 0.7 + speed / 2 seconds in, then one every deltaTimeSpawnEnemy.
        float first = fever.timeChangeState + 0.7f + 1f;
        _world.Seconds(first - 0.05f);
        Assert.DoesNotContain(_world.Run.listEnemyController, e => e.id == (int)box);
        var paths = new List<Spline?>();
        // This ends 3.5 intervals plus 0.05 seconds after the first box is due, so boxes 1 to 4
        // (at 0, 1, 2 and 3 intervals) are out and the fifth is not.
        _world.Seconds(0.1f + (fever.deltaTimeSpawnEnemy * 3.5f));
        foreach (AbsEnemyController e in _world.Run.listEnemyController)
        {
            // The list may hold nothing but boxes here, which also shows that no row was spawned
            // during the fever.
            Assert.Equal((int)box, e.id);
            paths.Add(((IPathFollower)e).lineMove);
        }

        List<Spline> inUse = PlaneSpanwer.instance.listLineMove!;
        Assert.Equal(4, paths.Count);
        Assert.Equal(new[] { inUse[0], inUse[1], inUse[2], inUse[0] }, paths);

        // A box is on its path from its first frame on, never at its spawn point.
        Assert.All(_world.Run.listEnemyController, e => Assert.NotEqual(12f, e.Transform.Position.X));

        _world.Buffs.ResetItemInUpdate();
        _world.Frames(2);
        Assert.False(_world.Car.stateParameterShip.isFever1 || _world.Car.stateParameterShip.isFever2);
        Assert.True(rows.spawningRival);
        // The fever flags clear within two frames, but rows stay held for about one second more.
        _world.Seconds(1.05f);
        Assert.False(rows.spawningRival);
    }

    [Fact]
    public void ABoxReachesTheEndOfItsPathAfterOneOverItsSpeedAndLeavesInThatFrame()
    {
        _world.Profile.UnlockPickUp((int)IdPickUp.FEVER_1);
        _world.Take(IdItemInGame.FEVER);
        AbsEnemyController box = PlaneSpanwer.instance.Spawn()!;
        _world.Run.listEnemyController.Add(box);
        box.Init(_world.Run, new Vector3(12f, 0f, 0f));
        box.GameObject.SetActive(true);
        // The speed is overwritten after Init and before the state controller starts. At 0.25 the
        // path takes 1 / 0.25 = 4 seconds, so the box is still active at 3.9 and gone at 4.05.
        box.infoParameter.speedMove = 0.25f;
        box.stateController!.Init();

        _world.Seconds(3.9f);
        Assert.True(box.GameObject.ActiveSelf);
        _world.Seconds(0.15f);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.True(box.stateParameter.isFinishMoveToPath);
        Assert.DoesNotContain(box, _world.Run.listEnemyController);
    }

    [Fact]
    public void ASecondFeverOfAKindReusesThePathCopiesAndTheCloudsOfTheFirst()
    {
        _world.Profile.UnlockPickUp((int)IdPickUp.FEVER_1);
        _world.Take(IdItemInGame.FEVER);
        List<Spline> paths = PlaneSpanwer.instance.listLineMove!;
        AbsBonus clouds = _world.Run.bonusController!;
        _world.Buffs.ResetItemInUpdate();
        // The clouds outlive the fever by the state change time, hence the wait before they are
        // expected to be off.
        _world.Seconds(RunData.TimeChangeState + 0.1f);
        Assert.False(clouds.GameObject.ActiveSelf);

        _world.Seconds(2f);
        _world.Take(IdItemInGame.FEVER);
        Assert.Same(paths, PlaneSpanwer.instance.listLineMove);
        Assert.Same(clouds, _world.Run.bonusController);
        Assert.True(clouds.GameObject.ActiveSelf);
    }
}
