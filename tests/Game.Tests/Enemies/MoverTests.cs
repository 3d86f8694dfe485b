/*
 * Measures how far enemies travel per frame, how their start delays run and when they are removed
 * below the view. The step manager turns registered speeds into per-frame steps; the other tests
 * spawn an enemy, advance frames and compare its height with the expected step. Values in an
 * enemy's row are changed before the enemy is set up. One test drives a missile through a small
 * controller of its own, whose delay is counted differently from that of the normal car.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.Tests.Enemies;

public sealed class MoverTests : IDisposable
{
    private readonly EnemyWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void StepTablesHoldTheRawKeyUntilTheNextFrameThenTheFrameStepsAtTheGameSpeed()
    {
        StepMoveEnemyManager steps = _world.Run.stepMoveEnemyManager!;
        _world.Run.gameSpeed = 2f;
        steps.AddKeySpeedMove(4.5f);
        steps.AddKeySpeedGrowMove(0.25f);
        // Registering 4.5 a second time must leave one key in the list, since the key is the speed
        // itself.
        steps.AddKeySpeedMove(4.5f);
        Assert.Equal(4.5f, steps.speedMove[4.5f]);
        Assert.Equal(0.25f, steps.speedGrow[0.25f]);
        Assert.Single(steps.listKeyMove, 4.5f);

        _world.Frames(1);
        float dt = Time.DeltaTime;
        // The move step is the key times the frame time, with no factor of 2 although gameSpeed is
        // 2; the road step does carry one. The growth step for 0.25 is 1.25, doubled for the fast
        // entry and tripled for the fast exit.
        Assert.Equal(4.5f * dt, steps.speedMove[4.5f], 5);
        Assert.Equal(1.25f, steps.speedGrow[0.25f], 5);
        Assert.Equal(2.5f, steps.speedGrowFastShow[0.25f], 5);
        Assert.Equal(3.75f, steps.speedGrowFastDie[0.25f], 5);
        Assert.Equal(steps.roadSpeed * dt * 2f, steps.stepRoadSpeed, 5);
    }

    [Fact]
    public void TheStartDelayIsCountedInFramesWhileTheRowDistanceStaysAtTheSpawn()
    {
        _world.Row(IdEnemy.ENEMY_NORMAL).timeDelayMove = 0.5f;
        AbsEnemyController enemy = _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, 8f));

        int still = 0;
        // Exact equality works because a waiting enemy's height is not changed at all. The count
        // includes the frame of the first movement, so fifty waiting frames give 51. The limit of
        // 200 keeps a stuck enemy from looping forever.
        while (enemy.Transform.Position.Y == 8f && still < 200)
        {
            _world.Frames(1);
            still++;
        }

        // 0.01 per frame: half a unit of delay is fifty frames standing (the float count may need one more).
        Assert.InRange(still, 51, 52);
        Assert.True(enemy.yPosIfNotDelay < 8f);
    }

    [Fact]
    public void AFastDyingEnemyEntersTwiceAsFastAndLeavesThreeTimesAsFastAndIsRemovedPastItsLimit()
    {
        _world.Row(IdEnemy.ENEMY_NORMAL).fastDie = true;
        float h = _world.Run.cameraFollow!.OrthographicSize;
        AbsEnemyController enemy = _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, h + 3f));
        // The pool is counted after the spawn, so the enemy's return must raise this number by
        // exactly one.
        int warm = _world.Stored(IdEnemy.ENEMY_NORMAL);

        float Step()
        {
            float before = enemy.Transform.Position.Y;
            _world.Frames(1);
            return before - enemy.Transform.Position.Y;
        }

        MoveToForwardState state = ((StateEnemyNormalController)enemy.stateController!).moveToForwardState!;
        // The state keeps a position of its own in tempVector3, so both are set; the next step
        // then starts from the new height whichever of them it reads.
        void Place(float y)
        {
            enemy.Transform.Position = new Vector3(0f, y, 0f);
            state.tempVector3 = enemy.Transform.Position;
        }

        // At 60 frames a second m is 0.05: 0.1 per frame above the view, 0.05 inside it and 0.15
        // below its bottom edge.
        float m = 3f * Time.DeltaTime;
        Assert.Equal(2f * m, Step(), 4);
        Place(0f);
        Assert.Equal(m, Step(), 4);
        Place(-h - 0.1f);
        Assert.Equal(3f * m, Step(), 4);
        Assert.True(enemy.stateParameter.outedCamera);

        // Sixty frames at 0.15 would cover 9 units, ample to pass the removal limit.
        _world.Frames(60);
        Assert.False(enemy.GameObject.ActiveSelf);
        Assert.DoesNotContain(enemy, _world.Run.listEnemyController);
        Assert.Equal(warm + 1, _world.Stored(IdEnemy.ENEMY_NORMAL));
    }

    [Fact]
    public void WithoutFastDieTheSpeedStaysTheSameAtTheEdgesAndAZoomMovesTheLimitAtOnce()
    {
        float h = _world.Run.cameraFollow!.OrthographicSize;
        AbsEnemyController enemy = _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, h + 3f));
        MoveToForwardState state = ((StateEnemyNormalController)enemy.stateController!).moveToForwardState!;
        _world.Frames(1);
        float first = (h + 3f) - enemy.Transform.Position.Y;
        Assert.Equal(3f * Time.DeltaTime, first, 4);
        // The limit lies one unit under the bottom edge: a half height of 5 gives -6.
        Assert.Equal(-h - 1f, state.limitedY, 4);

        _world.Run.cameraController!.ZoomIn(0.1f);
        _world.Frames(30);
        // The zoom raises its size change before each step, so the limit follows the size one step behind.
        float zoomed = _world.Run.cameraFollow.OrthographicSize;
        Assert.NotEqual(h, zoomed);
        // The half unit either way around -zoomed - 1 allows for the limit being one zoom step
        // late.
        Assert.InRange(state.limitedY, -zoomed - 1.5f, -zoomed - 0.5f);
    }

    [Fact]
    public void AMissileWaitsItsDelayInSecondsWhileItsRowDistanceRunsAhead()
    {
        DataEnemyRow(9).timeDelayMove = 0.5f;
        var obj = new GameObject("missile") { Tag = "Enemy" };
        // The object stays inactive until InitFisrt and Init have run, so no frame can update a
        // missile that has no state controller or run yet.
        obj.SetActive(false);
        TestMissile missile = obj.AddComponent<TestMissile>();
        missile.InitFisrt((int)IdEnemy.ENEMY_MISSION);
        _world.Run.listEnemyController.Add(missile);
        missile.Init(_world.Run, new Vector3(0f, 8f, 0f));
        obj.SetActive(true);

        // Twenty frames are about 0.33 s, inside the 0.5 s delay, and 35 are about 0.58 s, past
        // it. The normal car needs some fifty frames for the same 0.5.
        _world.Frames(20);
        Assert.Equal(8f, missile.Transform.Position.Y);
        Assert.True(missile.yPosIfNotDelay < 8f);
        _world.Frames(15);
        Assert.True(missile.Transform.Position.Y < 8f);
        Assert.True(missile.yPosIfNotDelay < missile.Transform.Position.Y);
    }

    private DataEnemy DataEnemyRow(int index) => _world.Rows[Game.Data.DataConfigInGame.HASH_ID_ENEMY_TO_FILE_CONFIG[index]]!;

    private sealed class TestMissile : AbsEnemyController
    {
        /// <summary>
        /// The state controller receives its enemyController before InitFisrt is called, so its
        /// setup can already reach the missile.
        /// </summary>
        public override void InitConstant()
        {
            StateMissileController controller = GameObject.AddComponent<StateMissileController>();
            controller.enemyController = this;
            stateController = controller;
            controller.InitFisrt();
        }
    }
}
