/*
 * Checks what happens when a stage names a boss that has no template, and that the shipped stages
 * avoid this. StageBossCheck.Problem gives null for a stage in order and a text otherwise, and
 * loading a stage through the config logs that text. The last test follows one broken stage from
 * its load to the end of its run, which has to finish as a win although no boss ever stands on the
 * road.
 */
using Engine.Diagnostics;
using Game.Core;
using Game.Data;

namespace Game.Tests.Enemies;

/// <summary>A stage whose boss cannot come: reported as the stage loads, and its run won at the boss score instead of waiting for ever.</summary>
public sealed class StageBossTests : IDisposable
{
    private readonly BossWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The score matters as much as the id: BOSS_5 with 100 is reported, but with -1 the stage asks
    /// for no boss and the missing template is no problem. NONE passes for the same reason.
    /// </summary>
    [Theory]
    [InlineData(IdBoss.BOSS_5, 100, "has no template")]
    [InlineData(IdBoss.BOSS_7, 100, "has no template")]
    [InlineData(IdBoss.BOSS_4, 100, null)]
    [InlineData(IdBoss.NONE, 100, null)]
    [InlineData(IdBoss.BOSS_5, -1, null)]
    public void AStagesBossIsCheckedForItsTemplateAndRows(IdBoss id, int bossScore, string? problem)
    {
        var stage = new LevelBossData { level = 4, idBoss = id, bossScore = bossScore };
        string? found = StageBossCheck.Problem(stage);
        if (problem == null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(problem, found);
        }
    }

    /// <summary>
    /// The stages must follow the order of TypeZone, and the last one is the only one without a
    /// boss. A new stage added at the end therefore needs the former last one to get a boss, a
    /// score and rewards.
    /// </summary>
    [Fact]
    public void EveryShippedBossStageHasABossThatCanComeAndOnlyTheLastStageHasNone()
    {
        List<LevelBossData?> stages = RunData.Config!.listLevelBoss;
        Assert.All(stages, s => Assert.Null(StageBossCheck.Problem(s)));
        Assert.Equal(Enum.GetValues<TypeZone>().Take(stages.Count).ToArray(), stages.Select(s => s!.typeZone).ToArray());
        Assert.All(stages.Take(stages.Count - 1), s => Assert.True(StageBossCheck.IsBossStage(s)));
        Assert.False(StageBossCheck.IsBossStage(stages[^1]));
        // Counts different bosses, so a boss used by two stages makes the number fall short of
        // stages.Count - 1.
        Assert.Equal(stages.Count - 1, stages.Select(s => s!.idBoss).Distinct().Count(id => id != IdBoss.NONE));

        // Each boss stage asks more and pays more than the one before.
        for (int i = 1; i < stages.Count - 1; i++)
        {
            Assert.True(stages[i]!.bossScore > stages[i - 1]!.bossScore);
            Assert.True(stages[i]!.coinReward > stages[i - 1]!.coinReward && stages[i]!.gemReward > stages[i - 1]!.gemReward);
            Assert.True(EnemyStatRows.BossRow((int)stages[i]!.idBoss)!.hpBase > EnemyStatRows.BossRow((int)stages[i - 1]!.idBoss)!.hpBase);
        }
    }

    [Fact]
    public void AStageWhoseBossCannotComeIsReportedOnceAsItLoadsAndItsRunIsWonWhenTheBossWouldCome()
    {
        using LogCapture log = Log.Capture();
        var stage = new LevelBossData { level = 3, idBoss = IdBoss.BOSS_5, bossScore = 500 };
        var config = new DataInputController { listLevelBoss = [RunData.Config!.listLevelBoss[0], stage] };
        // The stage is loaded twice and must be logged once, so repeated reads do not flood the
        // log. The text names the stage by its level, 3, not by the list index 1 used to fetch it.
        Assert.Same(stage, config.GetLevelBossData(1));
        Assert.Same(stage, config.GetLevelBossData(1));
        Assert.Equal(1, log.Count("Stage 3: boss BOSS_5 has no template"));

        ScenePlayController run = _world.Run;
        BossSpawner.instance.levelBoss = stage;
        run.spawnEnemyController!.SpawnBoss();
        // Allows 600 frames for the boss entry to run its course. The missing bossController below
        // shows that the win came from the fallback and not from a kill.
        Assert.True(_world.Host.RunUntil(() => ResultCollection.Instance.hasDefeatedBoss, 60 * 10), "the run went on without a boss");
        Assert.Null(run.bossController);
        Assert.True(run.shipController!.stateParameterShip.isWin);
        Assert.Contains("win", _world.Events);
        Assert.True(log.Contains("no boss came; the run is won"));
    }
}
