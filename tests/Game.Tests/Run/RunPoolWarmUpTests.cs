/*
 * Checks that a built run already holds the objects it will need, so that play does not create
 * more in the middle of a frame. One test plays a scripted run of up to two minutes twice and
 * measures the second, watching the object count and the bytes allocated per frame. The other
 * checks the sums behind the warm-up: the enemy kinds a cell can bring, the rows on the road at
 * once, and the sizes of the rock and missile-warning pools.
 */
using Engine.Controls;
using Engine.Core;
using Engine.Scenes;
using Game.Core;
using Game.Data;
using Game.Tests.Support;

namespace Game.Tests.Run;

public sealed class RunPoolWarmUpTests
{
    /// <summary>A pool growing in play makes a copy of several kilobytes in the middle of a frame.</summary>
    private const long FrameAllocationLimit = 4096;

    [Fact]
    public void TheBuiltRunHoldsEverythingTheScriptedRunNeedsSoItsFramesMakeNoObjectsAndAllocateLittle()
    {
        // The first run of a process also pays for what a process does once (first calls, static tables).
        PlayScriptedRun(measure: false);
        PlayScriptedRun(measure: true);
    }

    /// <summary>
    /// Plays the same run either way. With measure off, the object and allocation limits are not
    /// checked, but the road must still bring its rows.
    /// </summary>
    private static void PlayScriptedRun(bool measure)
    {
        using var game = new GameWorld(wrapInput: input => new SweepingFingerInput(input), rethrowExceptions: false);
        game.OpenMenu();
        DataController.instance!.GoToNextScene();
        Assert.True(game.Host.RunUntil(() => ScenePlayController.instance is { isInit: true }, 60 * 20));
        ScenePlayController run = game.Run;
        // Enough health to keep damage from ending the run before the time is up.
        run.shipController!.infoParameterShip.hpMax = run.shipController.infoParameterShip.hpCurrent = 1_000_000f;
        // The baseline is taken once the run is built and before the measured frames, so an object
        // made later shows as a surplus.
        int built = GameWorld.CountObjects();

        long worst = 0;
        int worstFrame = 0;
        int frame = 0;

        // The block index wraps round the stage's block order, so the road's progress is counted as blocks begun.
        int block = run.spawnEnemyController!.indexBlockSpawnCurrent;
        int blocksBegun = 0;
        // Ends after 7200 frames, two minutes at 60 fps, or as soon as the run's scene is left.
        while (frame < 2 * 60 * 60 && SceneManager.ActiveScene.Name == SceneNames.GamePlay)
        {
            // The readings stand directly around the frame, so the test's own counting and message
            // strings are left out. Only this thread's allocations count.
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.RunFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            frame++;
            if (run.spawnEnemyController.indexBlockSpawnCurrent != block)
            {
                block = run.spawnEnemyController.indexBlockSpawnCurrent;
                blocksBegun++;
            }

            // Among equal frames the earliest is kept, and the failure message names it.
            if (bytes > worst)
            {
                (worst, worstFrame) = (bytes, frame);
            }

            // Objects are counted every 600 frames, ten seconds of play, not after each frame.
            if (measure && frame % 600 == 0)
            {
                Assert.True(GameWorld.CountObjects() <= built, "frame " + frame + ": " + (GameWorld.CountObjects() - built) + " objects more than the built run had");
            }
        }

        // On a road without rows the limits would hold without proving anything, so more than one
        // new block must have begun.
        Assert.True(blocksBegun > 1, "the road brought no rows");
        if (measure)
        {
            Assert.True(worst <= FrameAllocationLimit, "frame " + worstFrame + " allocated " + worst + " B");
        }
    }

    [Fact]
    public void TheCellsBringTheirKindsAndTheRoadHoldsTheRowsFromTheEntryLineToBelowTheView()
    {
        var kinds = new List<int>();
        RunPoolWarmUp.KindsOfCell((int)IdEnemy.ENEMY_TRAP2, null, kinds);
        Assert.Equal(new[] { (int)IdEnemy.ENEMY_TRAP2, (int)IdEnemy.ENEMY_TRAP2_1 }, kinds);
        // The same list is passed again and must hold only the new kind, so the method clears it
        // before filling it.
        RunPoolWarmUp.KindsOfCell((int)IdEnemy.ENEMY_SHOOTER, null, kinds);
        Assert.Equal(new[] { (int)IdEnemy.ENEMY_SHOOTER }, kinds);

        var bands = new DataEnemyNormal
        {
            dataChangeSprite =
            [
                new DataChangeSprite { enemyNormalSpawn = { [IdEnemy.ENEMY_NORMAL_2] = 1f, [IdEnemy.ENEMY_NORMAL_3] = 1f } },
                new DataChangeSprite { enemyNormalSpawn = { [IdEnemy.ENEMY_NORMAL_3] = 1f } },
            ],
        };
        RunPoolWarmUp.KindsOfCell((int)IdEnemy.ENEMY_NORMAL, bands, kinds);
        // The cell's own kind comes first, then the kinds of the bands. ENEMY_NORMAL_3 is in both
        // bands but is listed once.
        Assert.Equal(new[] { (int)IdEnemy.ENEMY_NORMAL, (int)IdEnemy.ENEMY_NORMAL_2, (int)IdEnemy.ENEMY_NORMAL_3 }, kinds);

        using var world = new RunWorld();
        ScenePlayController run = world.StartRun();
        float entry = run.laneRacingController!.GetYSpawnEnemy();
        float view = run.cameraFollow!.OrthographicSize;
        var block = new DataBlock { distanceToSpawnNextRow = new IntFloatDictionary { [0] = 3f } };
        // The stretch from the entry line to the bottom of the view, plus one default row gap, is
        // divided by the 3 units between rows and rounded up, plus one row. A stretch of 16 gives
        // 6 + 1 = 7.
        Assert.Equal((int)MathF.Ceiling((entry + view + DataBlockManager.DISTANCE_ROW_TO_ROW_DEFAULT) / 3f) + 1, RunPoolWarmUp.RowsAtOnce(run, [block]));

        // The bonus level's rocks and the missiles' warnings are there before any of them is asked for.
        ObjectPoolManager pools = run.poolManager!;
        RunPoolWarmUp stage = run.GetComponent<RunPoolWarmUp>()!;
        int rocks = RunPoolWarmUp.RocksAtOnce(run);
        Assert.True(rocks > 1);
        // The first and the last rock kind each hold the full number, not a share of it.
        Assert.Equal(rocks, pools.dicPoolGameObj[(int)IdObjIngame.ROCK_1].Count);
        Assert.Equal(rocks, pools.dicPoolGameObj[(int)IdObjIngame.ROCK_6].Count);
        // Both missile kinds draw on one warning pool, so their peaks are added. A kind the stage
        // lacks counts as 0.
        int missiles = stage.EnemyPeaks.GetValueOrDefault((int)IdEnemy.ENEMY_MISSION) + stage.EnemyPeaks.GetValueOrDefault((int)IdEnemy.ENEMY_MISSION_MOVE);
        Assert.True(missiles > 0);
        Assert.True(pools.dicPoolGameObj[(int)IdObjIngame.WARNING_MISSILE].Count >= missiles);
    }
}
