using System.Numerics;
using Engine.Core;
using Game.Tests.Run;

namespace Game.Tests.Enemies;

/// <summary>The shipped stage, blocks and enemy rows in a built run, driven by the scripted finger.</summary>
public sealed class RoadTests : IDisposable
{
    private readonly RunWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AfterTheFirstTouchRowsOfTheStagesBlocksComeDownTheLanesAndLeaveAtTheBottom()
    {
        Engine.Core.Rng.Seed(17);
        ScenePlayController run = _world.StartRun();
        SpawnEnemyController spawner = run.spawnEnemyController!;

        // The first stage's order, as the new player's stage gives it.
        string[] order = RunData.Config.listLevelBoss[0]!.GetPattern().Split(',');
        spawner.blockOrders = Array.ConvertAll(order, Game.Core.Kelu.ParseEnum<Game.Data.TypeBlock>);

        _world.Host.RunFrames((int)MathF.Ceiling(RunData.TimeStartGame * 60f) + 5);
        Assert.Empty(run.listEnemyController);
        Assert.False(spawner.canSpawnEnemy);

        _world.Host.Input.DownAtScreen(new Vector2(270f, 300f));
        _world.Host.RunFrames(1);
        Assert.True(spawner.canSpawnEnemy);
        Assert.NotEmpty(run.listEnemyController);

        var laneXs = new HashSet<float>();
        for (int lane = 0; lane < 5; lane++)
        {
            laneXs.Add(run.laneRacingController!.GetPosLane(lane).X);
        }

        Assert.All(run.listEnemyController, e => Assert.Contains(e.Transform.Position.X, laneXs));
        AbsEnemyController first = run.listEnemyController[0];
        float y = first.Transform.Position.Y;
        _world.Host.RunFrames(30);
        Assert.True(!first.isInit || first.Transform.Position.Y < y);

        // Within half a minute the first car leaves the road, shot or passed, back to its pool.
        Assert.True(_world.Host.RunUntil(() => !run.listEnemyController.Contains(first), 30 * 60));
        Assert.False(first.GameObject.ActiveSelf);
    }
}
