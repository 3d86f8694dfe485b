/*
 * Feeds scores to the HUD through the run's event bus and checks which rival it shows, which it
 * sends out and when it calls the boss. A test must call Start first: it creates _world, which
 * Dispose also needs, and collects the rivals sent out in _sent. Score then turns a wanted score
 * into a travelled distance, so a test can step the HUD past one rival after another.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Progression;

namespace Game.Tests.Run;

/// <summary>The HUD's next rival: passing a rival's score sends its car down the road; the boss entry calls the boss.</summary>
public sealed class RivalChaseTests : IDisposable
{
    /// <summary>
    /// Rival lists run from the highest score to the lowest, so the HUD begins with the last entry.
    /// The tests compare these shared objects by reference.
    /// </summary>
    private static readonly RivalData Boss = new("Boss", 5000, 0, true);
    private static readonly RivalData Second = new("Second", 300, 1, false);
    private static readonly RivalData First = new("First", 100, 2, false);

    private HudWorld _world = null!;
    private readonly List<RivalData> _sent = new();

    public void Dispose() => _world.Dispose();

    private HudWorld Start(params RivalData[] rivals)
    {
        _world = new HudWorld(rivals: rivals);
        _world.Bus.RivalSpanw += _sent.Add;
        ScoreGame score = _world.Hud.scoreGame!;
        // With a factor of 1, a unit of distance is worth one point before the bonus, which the
        // sum in Score relies on.
        score.factionPointDistance = 1f;
        score.factionPointDestroyEnemy = 1f;
        score.repBoss = -1;
        return _world;
    }

    /// <summary>Distance giving exactly this score (the bonus is a tenth of the distance points).</summary>
    private void Score(int target) => _world.Bus.OnDistanceChange!(target / 1.1f + 0.0001f);

    [Fact]
    public void ASavedRivalListWithoutItsBossGetsTheStagesEntryBackSoTheBossStillComes()
    {
        using LogCapture log = Log.Capture();
        HudWorld w = Start(Second, First);
        LevelBossData stage = w.Profile.levelBossData!;

        RivalData boss = Assert.Single(w.Profile.dataPlayer.listRivalData, r => r.IsBoss);
        Assert.Equal(stage.bossScore, boss.Score);
        Assert.Equal(1, log.Count("has no boss entry"));
        // The entry is already back, so a second call has nothing to add and returns false.
        Assert.False(RivalSpawner.KeepTheBossEntry(w.Profile.dataPlayer.listRivalData, stage));

        // The last rival passed, the boss is the next foe shown.
        Score(stage.bossScore - 1);
        Assert.Same(boss, w.Hud.rivalDataNext);
    }

    [Fact]
    public void AScoreReachingTheShownRivalPassesItOnceAndItsCarComesDownTheRoad()
    {
        HudWorld w = Start(Boss, Second, First);
        UIScenePlayView hud = w.Hud;
        Assert.Same(First, hud.rivalDataNext);
        Assert.Equal(("First", "100"), (hud.txtNameEnemy!.Content, hud.txtScoreEnemy!.Content));

        // A distance of 90 plus a bonus of 9 gives 99, and the small extra keeps float rounding
        // from making it 98. First stands at 100, so 1 point is left.
        Score(99);
        Assert.Empty(_sent);
        Assert.Equal("1", hud.txtScoreEnemy.Content);

        Score(110);
        // Still above First's 100, but First must not be sent again. The HUD now counts towards
        // Second: 300 - 120 = 180.
        Score(120);
        Assert.Equal(new[] { First }, _sent);
        Assert.Same(Second, hud.rivalDataNext);
        Assert.Equal("180", hud.txtScoreEnemy.Content);
        Assert.True(hud.foeAppear!.ActiveSelf);

        // After the first touch the next changeable cell brings the passed rival's car with its entry.
        w.Frames(2);
        w.World.Host.Input.DownAtScreen(new Vector2(270f, 60f));
        // Waits up to 3600 frames, a minute at 60 fps, because the car comes only when the road
        // reaches a suitable cell.
        Assert.True(w.World.Host.RunUntil(
            () => w.Run.listEnemyController.Exists(e => e is RivalEnemy { rivalData: not null } r && ReferenceEquals(r.rivalData, First)),
            60 * 60));
        Assert.Single(_sent, r => ReferenceEquals(r, First));
    }

    [Fact]
    public void ReachingTheBossEntryShowsTheBossFightAndCallsTheBossWithoutAFoeNotice()
    {
        HudWorld w = Start(Boss, First);
        Score(150);
        // Passing First switched the notice on, so it is switched off by hand to see whether the
        // boss turns it on again.
        w.Hud.foeAppear!.SetActive(false);

        Score(5000);

        Assert.True(w.Hud.txtBossFight!.GameObject.ActiveSelf);
        Assert.False(w.Hud.txtScoreEnemy!.GameObject.ActiveSelf);
        Assert.True(w.Run.spawnEnemyController!.HasBoss());
        // The boss stays the shown rival and is not sent through the rival event, unlike an
        // ordinary rival.
        Assert.Same(Boss, w.Hud.rivalDataNext);
        Assert.False(w.Hud.foeAppear.ActiveSelf);
        Assert.Equal(new[] { First }, _sent);
    }

    [Fact]
    public void WithoutRivalsTheRunIsEndlessAndTheHudNeitherShowsNorSendsARival()
    {
        // An empty list means endless play. A list that only lacks its boss gets the boss back.
        HudWorld w = Start();
        Score(100000);

        Assert.True(w.Hud.isModePlayEndless);
        Assert.False(w.Hud.infoEnemy!.ActiveSelf);
        Assert.Empty(_sent);
        Assert.False(w.Run.spawnEnemyController!.HasBoss());
    }
}
