/*
 * Checks how a run is put together, how it empties and refills its pools, in what order a frame
 * steps its parts, and which target its queries choose. Each test starts a run with
 * RunWorld.StartRun and inspects the ScenePlayController it returns. The build order is read from
 * captured debug messages, and the frame order from recorders placed in the run's own lists. The
 * result record and the pool manager outlive a run, which is why leftovers from before are tested
 * too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Car;
using Game.Core;
using Game.Data;

namespace Game.Tests.Run;

public sealed class RunBuildTests : IDisposable
{
    private readonly RunWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheRunSceneBuildsEveryPartInOrderClearsTheResultAndStaysInTheInGameState()
    {
        // Leftovers of an earlier run, set so that the zero and false checked below prove the
        // build clears them.
        ResultCollection.Instance.coin = 40;
        ResultCollection.Instance.meetBoss = true;
        using LogCapture log = Log.Capture();

        ScenePlayController run = _world.StartRun();

        var steps = new List<string>();
        foreach ((LogLevel level, string message) in log.Lines)
        {
            // Other messages may fall between the steps, so only debug lines with the build prefix
            // count. The prefix is cut off, leaving the step's name.
            if (level == LogLevel.Debug && message.StartsWith("run build: ", StringComparison.Ordinal))
            {
                steps.Add(message["run build: ".Length..]);
            }
        }

        // The whole sequence is compared, so adding, renaming or moving a build step means
        // changing this list too.
        Assert.Equal(
            new[]
            {
                "controller", "live lists", "event bus", "game speed and step tables", "input", "camera", "in-game events",
                "column lookup", "pools", "car", "lanes and enemy spawner", "pick-ups", "drones", "fever", "background",
                "run states", "HUD", "scenery", "result record", "pool warm-up", "side detectors", "interface camera", "built",
            },
            steps);
        Assert.True(run.isInit);
        Assert.Equal(0, ResultCollection.Instance.coin);
        Assert.False(ResultCollection.Instance.meetBoss);
        Assert.Equal(SceneNames.GamePlay, ResultCollection.Instance.currentScene);
        Assert.Equal(1f, run.gameSpeed);
        Assert.Equal(TypeControl.SWIPE, run.typeControlShip);

        _world.Host.RunFrames(5);
        Assert.Same(run.gamePlayStateController!.ingameState, run.gamePlayStateController.currentState);
    }

    [Fact]
    public void TheWarmUpSkipsKindsWithoutATemplateOnceEachAndEveryRunStartsOnEmptyPools()
    {
        using LogCapture log = Log.Capture();
        ScenePlayController first = _world.StartRun();
        ObjectPoolManager pools = first.poolManager!;

        // The build's own warm-up, then the stage's peaks where they are higher.
        RunPoolWarmUp stage = first.GetComponent<RunPoolWarmUp>()!;
        // The stage's peaks must be higher than the build's own counts, or the equalities below
        // could not tell which of the two filled the pools.
        Assert.True(stage.SparkPeak > 10 && stage.EnemiesAtOnce > 5 && stage.EnemyPeaks[(int)IdEnemy.ENEMY_NORMAL] > 2);
        Assert.Equal(stage.SparkPeak, pools.dicPoolGameObj[(int)IdObjIngame.FIRE_COLLIDER].Count);
        Assert.Equal(stage.EnemiesAtOnce, pools.dicPoolGameObj[(int)IdObjIngame.EXPLODE].Count);
        Assert.Equal(stage.EnemyPeaks[(int)IdEnemy.ENEMY_NORMAL], pools.dicPoolEnemy[(int)IdEnemy.ENEMY_NORMAL].Count);
        foreach (IdEnemy id in new[] { IdEnemy.ENEMY_SHOOTER, IdEnemy.ENEMY_MISSION, IdEnemy.BOX_FEVER_1 })
        {
            // A missing template is reported once, an existing one not at all. The semicolon
            // closes the number, so id 1 does not also match 1 followed by more digits.
            Assert.Equal(pools.HasEnemyTemplate((int)id) ? 0 : 1, log.Count("no enemy template for id " + (int)id + ";"));
        }

        // The pool holds the larger of 2 and the stage's peak: a stage without shooters gives 0
        // and leaves 2, a peak of 5 gives 5.
        Assert.Equal(Math.Max(2, stage.EnemyPeaks.GetValueOrDefault((int)IdEnemy.ENEMY_SHOOTER)), pools.dicPoolEnemy[(int)IdEnemy.ENEMY_SHOOTER].Count);
        Assert.Equal(8, pools.dicPoolBullet[(int)IdWeapon.BULLET_ENEMY].Count);

        // What the first run leaves in the pools is gone when the next run starts, and nothing of its scene is handed out.
        pools.CreateNewPoolEnemy(999);
        // Takes a spark that belongs to the first run's scene, to be compared with the one the
        // second run hands out.
        GameObject spark = pools.SpawnGameObj((int)IdObjIngame.FIRE_COLLIDER)!;
        SceneManager.LoadScene(SceneNames.MainMenu);
        _world.Host.RunFrames(1);
        ScenePlayController second = _world.StartRun();

        Assert.NotSame(first, second);
        // The manager is the same object in both runs, so its pools have to be emptied at the
        // start of a run.
        Assert.Same(pools, second.poolManager);
        Assert.False(pools.dicPoolEnemy.ContainsKey(999));
        Assert.Equal(second.GetComponent<RunPoolWarmUp>()!.SparkPeak, pools.dicPoolGameObj[(int)IdObjIngame.FIRE_COLLIDER].Count);
        GameObject again = pools.SpawnGameObj((int)IdObjIngame.FIRE_COLLIDER)!;
        Assert.True(again.IsAlive);
        Assert.NotSame(spark, again);
    }

    [Fact]
    public void EachFrameRunsTheStepsInOrderAndTheCarMovesBeforeTheInputIsRead()
    {
        ScenePlayController run = _world.StartRun();
        var order = new List<string>();
        var car = Recorder.Make<RecordingCar>(order, "car");
        // The recorder replaces the built car; the other recorders join the run's lists. They
        // share one list, so their names fall in the order of the calls.
        run.shipController = car;
        run.listEnemyController.Add(Recorder.Make<RecordingEnemy>(order, "enemy"));
        run.bossController = Recorder.Make<RecordingEnemy>(order, "boss");
        run.listDroneController.Add(Recorder.Make<RecordingDrone>(order, "drone"));
        run.listItem.Add(Recorder.Make<RecordingItem>(order, "item"));
        run.listObjectController.Add(Recorder.Make<RecordingObject>(order, "object"));
        run.listDecorate.Add(Recorder.Make<RecordingDecoration>(order, "decoration"));
        run.listLights.Add(Recorder.Make<RecordingDecoration>(order, "light"));
        run.playerInput!.OnSwipeEnded += _ => order.Add("input");
        run.evenGamePlayManager!.OnDistanceChange += _ => order.Add("distance");

        // Held through the intro, the finger makes the first touch, from which the distance is announced.
        _world.Host.Input.DownAtScreen(new Vector2(270f, 300f));
        _world.Host.RunFrames((int)(RunData.TimeStartGame * 60f) + 5);
        // Drops what the intro frames recorded, leaving a single frame to compare.
        order.Clear();
        // The car registers this speed in its own step, which comes after the tables have run for
        // that frame.
        car.registerKey = 5f;
        // Lifting the finger makes the next frame raise OnSwipeEnded, which marks where the input
        // is read.
        _world.Host.Input.Up();
        _world.Host.RunFrames(1);

        Assert.Equal(new[] { "car", "input", "enemy", "boss", "drone", "item", "object", "decoration", "light", "distance" }, order);

        // The step tables run first: a speed registered during the frame reads as itself until the next frame.
        StepMoveEnemyManager steps = run.stepMoveEnemyManager!;
        Assert.Equal(5f, steps.speedMove[5f]);
        _world.Host.RunFrames(1);
        // The tables have now run once with the key present, turning the speed into the distance
        // for that frame.
        Assert.Equal(5f * Engine.Timing.Time.DeltaTime, steps.speedMove[5f], 5);
    }

    [Fact]
    public void TheTargetQueriesPickTheNearestEnemyAboveTheCallerAndTheBossOnlyWhenNoEnemyIsLeft()
    {
        ScenePlayController run = _world.StartRun();
        var caller = new GameObject("caller").Transform;
        Assert.Null(run.GetNearestEnemy(caller));
        Assert.Null(run.GetRandomEnemyWithBoss());

        // Lies below the caller at y 0, so the nearest-enemy query must pass over it.
        RecordingEnemy below = Enemy(run, new Vector2(0f, -1f));
        // The closest one above the caller, at 0.5, but its trap tag rules it out.
        RecordingEnemy trap = Enemy(run, new Vector2(0f, 0.5f), StringHelper.TAG_TRAP);
        RecordingEnemy first = Enemy(run, new Vector2(1f, 1f));
        Enemy(run, new Vector2(-1f, 1f));
        // This enemy and the next are equally far away, at (1, 1) and (-1, 1). The one listed
        // first wins.
        Assert.Same(first.Transform, run.GetNearestEnemy(caller));

        run.listEnemyController.Clear();
        run.bossController = below;
        Assert.Same(below.Transform, run.GetRandomEnemyWithBoss());
        run.listEnemyController.Add(trap);
        // A trap does count for this query, and one listed enemy is enough to keep the boss from
        // being chosen.
        Assert.Same(trap.Transform, run.GetRandomEnemyWithBoss());
    }

    /// <summary>
    /// Also adds the enemy to the run's list, so the order of the calls is the order the queries
    /// see. The recording list is a throwaway.
    /// </summary>
    private static RecordingEnemy Enemy(ScenePlayController run, Vector2 at, string tag = StringHelper.TAG_ENEMY)
    {
        RecordingEnemy enemy = Recorder.Make<RecordingEnemy>(new List<string>(), "enemy");
        enemy.GameObject.Tag = tag;
        enemy.Transform.Position = new Vector3(at, 0f);
        run.listEnemyController.Add(enemy);
        return enemy;
    }
}
