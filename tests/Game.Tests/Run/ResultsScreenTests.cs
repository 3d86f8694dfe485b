/*
 * Plays the results screen against a real profile and checks what it credits, when, and what it
 * shows. A test fills the shared ResultCollection and the player data first, then calls Open,
 * which starts the screen, and then runs host time up to the moment it wants to see. The progress
 * page credits experience in timed steps, after which isDoneShow turns true and the statistics
 * page follows. The expected amounts are computed from the loaded config and profile, so they
 * follow changes in the game data.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Progression;
using Game.Tests.Data;

namespace Game.Tests.Run;

public sealed class ResultsScreenTests : IDisposable
{
    private readonly ProfileFixture _game = new();
    private GameOverController _screen = null!;

    public ResultsScreenTests()
    {
        Log.WriteToStandardError = false;
        // A fixed seed makes the random choices repeat from run to run.
        Rng.Seed(5);
        _game.Launch();
        RivalSpawner.Instance.InitListRival();
        Player.level = 1;
        Player.exp = 0;

        // As the end of a run leaves it.
        Record.isHasResult = true;
    }

    private UserProfileController Profile => _game.Profile;

    private DataPlayer Player => _game.Player;

    private ResultCollection Record => ResultCollection.Instance;

    private int ExpPerRival => Profile.levelBossData!.expRivalPass;

    public void Dispose()
    {
        // The game is taken down before logging to standard error is switched back on, so messages
        // from its disposal stay quiet too.
        _game.Dispose();
        Log.WriteToStandardError = true;
    }

    [Fact]
    public void ARunIsCreditedOnceWithARivalBonusAndTheRivalListIsWrittenBack()
    {
        long coins = Player.coin;
        int gems = Player.diamond;
        Record.AddMoney(40);
        Record.AddGem(3);
        Record.rep = 900;
        Record.AddXp(20);
        // Index 0 holds the boss, so ordinary rivals start at 1.
        RivalData passed = PassRival(1);
        passed.played = true;

        Open();
        _game.Host.RunSeconds(0.6f);
        Assert.Equal("40", _screen.ProcessPanel!.progessEndGameView!.txtCash!.Content);
        Assert.Equal(1f, _screen.ProcessPanel.progessEndGameView.canvasGroupRival!.Alpha);
        RunUntilStatistics();

        Assert.Equal((coins + 40, gems + 3), (Player.coin, Player.diamond));
        // One passed rival adds one bonus to the 20 earned. The sum has to stay below the need of
        // level 1, or a level-up would use part of it up.
        Assert.Equal(20 + ExpPerRival, Player.exp);
        Assert.Equal((900, 900), (Player.RepInOneLevel, Player.RepMax));
        _game.Host.RunSeconds(1f);
        Assert.Equal("900", _screen.analyticPanel!.analyticViewer!.txtRep!.Content);
        Assert.True(PlayerPrefManager.IsRivalPlayed(Player.listRivalData.IndexOf(passed), false));
        Assert.Equal(Material.GreyScale, _screen.ProcessPanel.progessEndGameView.imgRival!.Material);

        // A second screen over the same record (a menu reloaded with no run between) credits nothing again.
        int bossScore = Player.listRivalData[0].Score;
        // Opens a new screen while the record still holds its 40 coins and 3 gems. The cleared
        // isHasResult is what shows that they have been credited.
        Open();
        _game.Host.RunSeconds(6f);
        Assert.False(_screen.GameObject.ActiveSelf);
        Assert.Equal((coins + 40, gems + 3, 20 + ExpPerRival), (Player.coin, Player.diamond, Player.exp));
        Assert.Equal(bossScore, Player.listRivalData[0].Score);
        Assert.False(Record.isHasResult);
    }

    [Fact]
    public void ExperienceAcrossTwoLevelsComesInThreeTwoSecondStepsEachLevellingUp()
    {
        int need1 = _game.Root.GetExpRequireToLevelUp();
        // The need is looked up for the player's current level, so the level is moved to 2 for one
        // reading and then put back.
        Player.level = 2;
        int need2 = _game.Root.GetExpRequireToLevelUp();
        Player.level = 1;
        // Enough to fill level 1, then level 2, and leave 30 in level 3, which makes three steps.
        Record.AddXp(need1 + need2 + 30);

        Open();
        _game.Host.RunSeconds(1f);
        // The ring already aims at 100 % while the level is still 1: a step shows its goal first
        // and credits the experience when it ends.
        Assert.Equal((1, "100 %"), (Player.level, PercentText()));
        _game.Host.RunSeconds(2f);
        Assert.Equal((2, 0, "100 %"), (Player.level, Player.exp, PercentText()));
        _game.Host.RunSeconds(2f);
        Assert.Equal((3, 0), (Player.level, Player.exp));
        // Integer division cuts the percentage down. The ring now shows the last 30 points,
        // although Player.exp is still 0 until this step ends.
        Assert.Equal((30 * 100 / _game.Root.GetExpRequireToLevelUp()) + " %", PercentText());
        Assert.False(_screen.isDoneShow);
        _game.Host.RunSeconds(2f);
        Assert.Equal((3, 30), (Player.level, Player.exp));
        Assert.True(_screen.isDoneShow);
        Assert.Equal(0f, _screen.ProcessPanel!.progessEndGameView!.canvasGroupRival!.Alpha);
    }

    [Fact]
    public void WithNoExperienceEarnedTheRingShowsTheLevelsFillForAStepBeforeTheStatistics()
    {
        int need = _game.Root.GetExpRequireToLevelUp();
        Player.exp = need / 2;
        // Both divisions round down. With a need of 101 the experience is 50 and the percentage
        // 49.
        int percent = Player.exp * 100 / need;

        Open();
        _game.Host.RunSeconds(0.8f);
        ProgessEndGameView view = _screen.ProcessPanel!.progessEndGameView!;
        Assert.Equal(percent + " %", PercentText());
        // The text is cut to a whole percent, so the ring may stand slightly above it. The range
        // allows two points.
        Assert.InRange(view.fillPercent!.FillAmount, percent / 100f, (percent + 2) / 100f);

        _game.Host.RunSeconds(1f);
        // With nothing to credit the page still waits out a step, so at 1.8 s it is on show and
        // not done.
        Assert.True(_screen.ProcessPanel.GameObject.ActiveSelf);
        Assert.False(_screen.isDoneShow);
        RunUntilStatistics();
        Assert.Equal(need / 2, Player.exp);
        Assert.True(_screen.analyticPanel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void RivalsStillBeingCrossedOutWhenTheProgressPageLeavesStopThere()
    {
        using LogCapture logs = Log.Capture();
        // Passes at most eight rivals, fewer if the list is short, and leaves out the boss at 0.
        for (int i = 1; i < Math.Min(9, Player.listRivalData.Count); i++)
        {
            PassRival(i);
        }

        // A precondition of the test: crossing out the rivals must take longer than the step and
        // the pause together, or the page would not leave in the middle of it.
        Assert.True(RivalSpawner.Instance.listRivalPass.Count * GameOverController.RivalSeconds > GameOverController.StepSeconds + GameOverController.PauseBeforeStatistics);
        Open();
        RunUntilStatistics();
        string crossed = _screen.ProcessPanel!.progessEndGameView!.txtRivalName!.Content;
        _game.Host.RunSeconds(3f);

        Assert.Equal(0, logs.Count("routine not started"));
        // The name must stay as it was when the page left. A routine still running would have
        // moved on to the next rival.
        Assert.Equal(crossed, _screen.ProcessPanel.progessEndGameView.txtRivalName!.Content);
    }

    [Fact]
    public void ASkipWhileAStepWaitsCreditsThatStepAndTheRestExactlyOnce()
    {
        int need1 = _game.Root.GetExpRequireToLevelUp();
        Record.AddXp(need1 + 10);
        PassRival(1);
        PassRival(2);

        Open();
        // Half a second in, the first step is showing but not yet credited, which is the moment a
        // skip could lose it or count it twice.
        _game.Host.RunSeconds(0.5f);
        _screen.ProcessPanel!.progessEndGameView!.btnSkip!.OnClick.Invoke();
        Assert.True(_screen.isDoneShow);
        // Filling level 1 uses need1, so the 10 points left over and two rival bonuses remain in
        // level 2.
        Assert.Equal((2, 10 + (2 * ExpPerRival)), (Player.level, Player.exp));

        _game.Host.RunSeconds(6f);
        // Neither the time that has passed nor a second skip may add anything.
        _screen.SkipProcess();
        Assert.Equal((2, 10 + (2 * ExpPerRival)), (Player.level, Player.exp));
    }

    [Fact]
    public void AtTheTopLevelTheRestIsCreditedInOneStepOnAFullRingAndTheScreenFinishes()
    {
        // The number of entries in the experience table is the highest level, so there is no next
        // level to fill.
        Player.level = _game.Config.listUserExps.Count;
        Player.exp = 7;
        Record.AddXp(50);

        Open();
        _game.Host.RunSeconds(0.6f);
        Assert.Equal("0 %", PercentText());
        _game.Host.RunSeconds(2f);

        Assert.True(_screen.isDoneShow);
        // 7 held plus 50 earned, with nothing taken off for a level-up.
        Assert.Equal(57, Player.exp);
        Assert.Equal(_game.Config.listUserExps.Count, Player.level);
        Assert.Equal(1f, _screen.ProcessPanel!.progessEndGameView!.fillPercent!.FillAmount);

        _screen.SkipProcess();
        Assert.Equal(57, Player.exp);
    }

    [Fact]
    public void ABossMetButNotBeatenRaisesItsScoreOnceAndTheMascotClosesTheScreen()
    {
        Record.meetBoss = true;
        RivalData boss = Player.listRivalData[0];
        int before = boss.Score;
        // A raise of one half is large enough to show as a higher score.
        Profile.levelBossData!.percentIncreaseScoreBoss = 0.5f;

        Open();
        RunUntilStatistics();

        Assert.True(boss.Score > before);
        // The new score must also be in the saved preferences, not just in the rival list in
        // memory.
        Assert.Equal(boss.Score, PlayerPrefManager.GetScoreBoss(Player.levelBoss));
        AnalyticView page = _screen.analyticPanel!.analyticViewer!;
        Assert.False(page.objBossPanel!.ActiveSelf);
        Assert.True(page.objMascotPanel!.ActiveSelf);
        Assert.False(string.IsNullOrEmpty(page.txtMascotTalk!.Content));
        // No button was pressed: with the mascot on show, the screen has closed by itself within
        // the time RunUntilStatistics lets pass.
        Assert.False(_screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABeatenBossOnTopShowsItsCardAndHalfASecondLaterItsStamp()
    {
        Record.meetBoss = true;
        Record.hasDefeatedBoss = true;
        // Read before the screen opens, so the card is checked against the score the boss had when
        // it was beaten.
        int score = Player.listRivalData[0].Score;

        Open();
        RunUntilStatistics();
        AnalyticView page = _screen.analyticPanel!.analyticViewer!;
        Assert.True(page.objBossPanel!.ActiveSelf);
        Assert.Equal(score.ToString(), page.txtScoreNeed!.Content);
        // The card is up but the stamp is not. It appears within the 0.6 s run below.
        Assert.False(page.objX!.ActiveSelf);

        _game.Host.RunSeconds(0.6f);
        Assert.True(page.objX.ActiveSelf && page.objComplete!.ActiveSelf);
        Assert.Equal(Material.GreyScale, page.imgAvatar!.Material);

        page.btnProcess!.OnClick.Invoke();
        Assert.False(_screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFirstTutorialRunKeepsTheBestRepAndNeverShowsTheBossCard()
    {
        Prefs.SetInt(StringHelper.KEY_FIRST_TIME_TUTO, 1);
        Prefs.SetInt(StringHelper.KEY_TUTO_PROGRESS_STEP, 1);
        Record.rep = 500;

        Open();
        RunUntilStatistics();

        // The run's rep counts for the level, but RepMax stays at 0. In an ordinary run both take
        // the new value.
        Assert.Equal((500, 0), (Player.RepInOneLevel, Player.RepMax));
        Assert.False(_screen.analyticPanel!.analyticViewer!.objBossPanel!.ActiveSelf);
    }

    [Fact]
    public void TheDoubleCoinPackDoublesTheCreditAndSaysSo()
    {
        Profile.UpdateX2CoinPack();
        // Read after the pack is applied, so that only the credit from this run is measured.
        long coins = Player.coin;
        Record.AddMoney(10);

        Open();
        ProgessEndGameView view = _screen.ProcessPanel!.progessEndGameView!;
        _game.Host.RunSeconds(0.6f);

        Assert.Equal("10 x 2 = 20", view.txtCash!.Content);
        Assert.True(view.x2CoinShow!.ActiveSelf);
        // Coins are credited by 0.6 s, well before the experience step ends.
        Assert.Equal(coins + 20, Player.coin);
    }

    /// <summary>
    /// Starts a fresh screen on its own canvas and removes the one before, so that two screens do
    /// not run side by side. Fill Record and Player before the call, because InitConstant sets the
    /// crediting going.
    /// </summary>
    private void Open()
    {
        if (_screen != null)
        {
            GameObject.Destroy(_screen.GameObject);
        }

        var canvas = new GameObject("Menu").AddComponent<Canvas>();
        _screen = GameOverScreenBuilder.Template.Instantiate(canvas.Transform).GetComponent<GameOverController>()!;
        _screen.InitConstant();
    }

    private void RunUntilStatistics()
    {
        // Gives the steps up to 3000 frames, 50 s at 60 fps, and fails if they never finish. The
        // 1.1 s after that let the statistics page come up.
        Assert.True(_game.Host.RunUntil(() => _screen.isDoneShow, 3000));
        _game.Host.RunSeconds(1.1f);
    }

    private string PercentText() => _screen.ProcessPanel!.progessEndGameView!.txtPercent!.Content;

    private RivalData PassRival(int index)
    {
        RivalData rival = Player.listRivalData[index];
        // Goes through the spawner so that the rival joins listRivalPass, from which the tests
        // work out how long the crossing out takes.
        RivalSpawner.Instance.PastRival(rival);
        return rival;
    }
}
