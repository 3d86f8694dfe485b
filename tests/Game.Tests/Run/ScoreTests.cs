using System.Numerics;
using Engine.Core;

namespace Game.Tests.Run;

/// <summary>The run score in a built run: its formula, the boss cap, death, the boss call and the summary.</summary>
public sealed class ScoreTests : IDisposable
{
    private readonly RunWorld _world = new();
    private readonly ScenePlayController _run;
    private readonly EventGamePlayManager _bus;
    private readonly ScoreGame _score;
    private readonly List<int> _raised = new();

    public ScoreTests()
    {
        _run = _world.StartRun();
        _bus = _run.evenGamePlayManager!;
        _score = _run.uiScenePlayManager!.scoreGame!;
        _bus.OnScoreChange += _raised.Add;
    }

    public void Dispose() => _world.Dispose();

    private AbsEnemyController Enemy(Vector3 at)
    {
        RecordingEnemy enemy = Recorder.Make<RecordingEnemy>(new List<string>(), "enemy");
        enemy.Transform.Position = at;
        return enemy;
    }

    [Theory]
    // distance factor, kill factor, distance, kill scores, cap -> score
    [InlineData(2f, 1f, 100f, new float[0], -1, 220)]            // 200 distance + 20 bonus
    [InlineData(1f, 1.5f, 0f, new[] { 3f, 3f }, -1, 8)]          // 4.5 and 4.5 each truncated to 4
    [InlineData(1.5f, 1f, 3.3f, new float[0], -1, 5)]            // 4.95 + 0.495 truncated only in the total
    [InlineData(1f, 1f, 1000f, new[] { 500f }, 1200, 1200)]      // 1600 capped at the boss's score
    [InlineData(1f, 1f, 1000f, new[] { 500f }, 0, 0)]            // a cap of 0 holds too
    [InlineData(1f, 1f, 50f, new[] { 0f, -10f }, -1, 55)]        // kills worth nothing add nothing
    public void TheScoreIsDistanceBonusAndWholeKillPointsCappedAtTheBossScore(
        float distanceFactor, float killFactor, float distance, float[] kills, int cap, int expected)
    {
        _score.factionPointDistance = distanceFactor;
        _score.factionPointDestroyEnemy = killFactor;
        _score.repBoss = cap;

        _bus.OnDistanceChange!(distance);
        foreach (float kill in kills)
        {
            _bus.OnEnemyDie!(Enemy(Vector3.Zero), kill);
        }

        Assert.Equal(expected, _score.Score);
        Assert.Equal(expected, _raised[^1]);
    }

    [Fact]
    public void AKillShowsItsPointsWhereTheEnemyDiedYellowWhileDoubledAndNothingForAWorthlessKill()
    {
        _score.factionPointDestroyEnemy = 1f;
        _bus.OnEnemyDie!(Enemy(new Vector3(1f, 2f, 0f)), 0f);
        Assert.DoesNotContain(_run.listObjectController, o => o is ScoreEnemy);

        _bus.OnEnemyDie!(Enemy(new Vector3(1f, 2f, 0f)), 7f);
        _bus.OnActiveRepBoost!();
        _bus.OnEnemyDie!(Enemy(new Vector3(-1f, 0f, 0f)), 7f);

        ScoreEnemy[] texts = _run.listObjectController.OfType<ScoreEnemy>().ToArray();
        Assert.Equal(2, texts.Length);
        Assert.Equal(("+7", ScoreEnemy.COLOR_NORMAL, new Vector3(1f, 2f, 0f)), (texts[0].textMesh!.Text, texts[0].textMesh!.Color, texts[0].Transform.Position));
        Assert.Equal(("+14", ScoreEnemy.COLOR_x2_REP), (texts[1].textMesh!.Text, texts[1].textMesh!.Color));
        Assert.Equal(21, _score.Score);

        // The last of the two boost events wins; a second of game time later the texts are back in their pool.
        _bus.OnDeActiveRepBoost!();
        Assert.False(_score.is2xRep);
        _world.Host.RunFrames(62);
        Assert.DoesNotContain(_run.listObjectController, o => o is ScoreEnemy);
        Assert.All(texts, t => Assert.False(t.GameObject.ActiveSelf));
    }

    [Fact]
    public void DeathFreezesDistanceAndKillsAndAContinueJumpsToTheFullDistance()
    {
        _score.factionPointDistance = 1f;
        _score.factionPointDestroyEnemy = 1f;
        _bus.OnDistanceChange!(100f);
        _bus.OnDie!();
        _bus.OnDistanceChange!(200f);
        _bus.OnEnemyDie!(Enemy(Vector3.Zero), 50f);
        Assert.Equal(110, _score.Score);

        _bus.OnPlayContinues!();
        _bus.OnDistanceChange!(300f);
        Assert.Equal(330, _score.Score);
    }

    [Fact]
    public void OnceTheBossIsCalledTheScoreChangesOnlyInsideAndTheSummaryTakesItOnce()
    {
        _score.factionPointDistance = 1f;
        _bus.OnDistanceChange!(100f);
        _run.spawnEnemyController!.spawnedBoss = true;
        _bus.OnDistanceChange!(200f);
        Assert.Equal(220, _score.Score);
        Assert.Equal(110, _raised[^1]);

        // A win after a game over (or any second end of the run) adds nothing more.
        _bus.OnGameOver!();
        _bus.OnWin!();
        ResultCollection result = ResultCollection.Instance;
        Assert.Equal((220, 200, 0, 20), (result.rep, result.distance, result.damage, result.bonus));
    }
}
