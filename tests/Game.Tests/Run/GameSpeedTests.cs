/*
 * Checks how a run's game speed follows the distance travelled and how a nitro interrupts it. The
 * speed manager keeps a list of distance keys and a map from each key to a target speed; passing a
 * key moves the index on by one and starts a ramp towards that target. The tests call the manager
 * directly with chosen distances and step frames to watch the ramp, except the last, which lets
 * the road itself carry the run past the first key.
 */
using System.Numerics;

namespace Game.Tests.Run;

public sealed class GameSpeedTests : IDisposable
{
    private readonly RunWorld _world = new();
    private readonly ScenePlayController _run;
    private readonly GameSpeedManager _speed;

    public GameSpeedTests()
    {
        _run = _world.StartRun();
        _speed = _run.gameSpeedManager!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looks the speed up in two steps, index to distance key and key to speed, so an index beyond
    /// the list throws.
    /// </summary>
    private float StepSpeed(int index) => _speed.distanceAndSpeed[_speed.distances[index]];

    [Fact]
    public void ADistanceEqualToTheNextKeyTakesNoStepAndTwoKeysPassedAtOnceTakeOneStepACall()
    {
        // The test reads the key at index 3, so the shipped table must have at least four.
        Assert.True(_speed.distances.Count >= 4);
        int key1 = _speed.distances[1];

        _speed.ChangeSpeed(key1);
        Assert.Equal(0, _speed.indexDistanceCurrent);
        Assert.Equal(1f, _run.gameSpeed);

        _speed.ChangeSpeed(key1 + 0.01f);
        Assert.Equal(1, _speed.indexDistanceCurrent);
        // The ramp's first step of 0.01 is taken inside the call, before any frame runs.
        Assert.Equal(1.01f, _run.gameSpeed, 5);

        _speed.ChangeSpeed(_speed.distances[3] + 1f);
        Assert.Equal(2, _speed.indexDistanceCurrent);
        _speed.ChangeSpeed(_speed.distances[3] + 1f);
        Assert.Equal(3, _speed.indexDistanceCurrent);
    }

    [Fact]
    public void TheRampEndsJustBelowItsStepAndANitroEndDropsBy02AFrameThenSnapsToTheStep()
    {
        _speed.ChangeSpeed(_speed.distances[1] + 1f);
        _world.Host.RunSeconds(3f);
        float target = StepSpeed(1);
        // The ramp stops one to two steps of 0.01 short of its target, so an exact comparison
        // would fail here.
        Assert.InRange(_run.gameSpeed, target - 0.0201f, target - 0.0099f);

        _speed.IncreaseGameSpeed(2.2f);
        Assert.Equal(2.2f, _run.gameSpeed);
        _speed.DecreaseGameSpeed(1f);
        Assert.Equal(2.0f, _run.gameSpeed, 4);
        _speed.DecreaseGameSpeed(0f);
        _world.Host.RunFrames(1);
        Assert.Equal(1.8f, _run.gameSpeed, 4);
        _world.Host.RunFrames(10);
        // Ten more frames are ample at 0.2 a frame, and the end value is the step's own speed,
        // exactly, not the slightly lower one the ramp had reached.
        Assert.Equal(target, _run.gameSpeed);
    }

    [Fact]
    public void ASpeedStepInPlayAllocatesNothingAndANitroStopsTheRampStartedLast()
    {
        _world.Host.RunFrames(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _speed.ChangeSpeed(_speed.distances[1] + 1f);
        // The call is measured without a warm-up call, so even the first speed step of a run must
        // not allocate.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The time falls between two steps: 1.01 at once, then four more steps of 0.01 in 0.45
        // seconds give 1.05.
        _world.Host.RunSeconds(0.45f);
        Assert.Equal(1.05f, _run.gameSpeed, 4);

        _speed.IncreaseGameSpeed(2.2f);
        _world.Host.RunSeconds(0.5f);
        // A ramp still running would have overwritten 2.2 during this half second.
        Assert.Equal(2.2f, _run.gameSpeed);
    }

    [Fact]
    public void TheDistanceCountsFromTheFirstTouchByTheRoadStepAndStepsTheSpeedOnceStrictlyPastAKey()
    {
        _world.Host.RunFrames(30);
        Assert.False(_run.backgroundManager!.canStart);
        Assert.True(_run.backgroundManager.distance > 0f);

        _world.Host.Input.DownAtScreen(new Vector2(270f, 300f));
        Assert.True(_world.Host.RunUntil(() => _run.backgroundManager.canStart, 400));
        float afterTouch = _run.backgroundManager.distance;
        // The distance was already above zero before the touch, so a value this small shows that
        // the count began anew.
        Assert.InRange(afterTouch, 0f, 0.5f);

        float step = _run.stepMoveEnemyManager!.stepRoadSpeed;

        // The road's own rows come down meanwhile; the car outlives them, so the walk to the key is the road's alone.
        _run.shipController!.infoParameterShip.hpMax = _run.shipController.infoParameterShip.hpCurrent = float.MaxValue;
        Assert.Equal(RunData.SpeedRoad / 60f, step, 4);
        Assert.True(_world.Host.RunUntil(() => _speed.indexDistanceCurrent == 1, 100_000));
        float distance = _run.backgroundManager.distance;
        Assert.True(distance > _speed.distances[1]);
        // One road step earlier the distance was not yet past the key, so the speed changed on the
        // first frame that could change it.
        Assert.True(distance - step <= _speed.distances[1]);
    }
}
