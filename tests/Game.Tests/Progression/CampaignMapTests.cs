/*
 * Runs the campaign map on a launched test profile and checks what opening it does to the player's
 * data and its cards. Tests prepare the stage, stored scores and the pending-win flag first and
 * call Open last, because the map settles a pending win while it is being set up. The reward and
 * stage change are visible as soon as Open returns, while the card change and the back button need
 * simulated seconds from the host.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Menu;
using Game.Progression;
using Game.Tests.Data;

namespace Game.Tests.Progression;

public sealed class CampaignMapTests : IDisposable
{
    private readonly ProfileFixture _game = new();
    /// <summary>
    /// Null until Open runs, so View can only be read after it.
    /// </summary>
    private MapController _map = null!;

    public CampaignMapTests()
    {
        // This switch is static and outlives the test, so Dispose turns it back on. The seed makes
        // the rivals drawn for a new stage repeatable.
        Log.WriteToStandardError = false;
        Rng.Seed(9);
        _game.Launch();
    }

    private DataPlayer Player => _game.Player;

    private MapViewer View => _map.mapViewer!;

    private List<LevelBossData?> Stages => _game.Config.listLevelBoss;

    public void Dispose()
    {
        _game.Dispose();
        Log.WriteToStandardError = true;
    }

    [Fact]
    public void ABossWinPaysTheStageOnceMovesToTheNextStageWithNewRivalsAndUnlocksItsCard()
    {
        LevelBossData stage = Stages[0]!;
        long coins = Player.coin;
        int gems = Player.diamond;
        // A non-zero record makes the reset to 0 on the stage change visible.
        Player.RepMax = 777;
        ResultCollection.Instance.hasDefeatedBoss = true;

        Open();

        Assert.Equal((coins + stage.coinReward, gems + stage.gemReward), (Player.coin, Player.diamond));
        Assert.Equal((1, 0), (Player.levelBoss, Player.RepMax));
        Assert.False(ResultCollection.Instance.hasDefeatedBoss);
        Assert.Equal(Stages[1]!.nameBoss, Player.listRivalData[0].Name);
        Assert.Equal(MapElement.stringAnimStageComplete, View.listMapElements[0].lastClip);
        Assert.False(View.listMapElements[1].objPlayedPanel!.ActiveSelf);
        // Going back stays blocked while the card change plays and is allowed again once it is
        // over.
        Assert.False(View.backObj!.allowBack);

        // The beaten card is done at once; the next one, still locked until the change plays, shows no star yet.
        Assert.Equal((true, false, true), States(View.listMapElements[0]));
        // ActiveInHierarchy also counts inactive parents, so this holds even if the object's own
        // flag is already on.
        Assert.False(View.listMapElements[1].objUnlockPanel!.ActiveInHierarchy);

        _game.Host.RunSeconds(2.1f);
        Assert.True(View.backObj.allowBack);
        Assert.True(View.listMapElements[1].objPlayedPanel!.ActiveSelf);
        Assert.Equal((true, false, true), States(View.listMapElements[0]));
        Assert.Equal((true, true, false), States(View.listMapElements[1]));
        Assert.Equal(MapElement.stringAnimUnlockNewStage, View.listMapElements[1].lastClip);
        // The scroll runs from 0 at the first card to 1 at the last, so card 1 of 5 would sit at 1
        // / 4 = 0.25.
        Assert.Equal(1f / (View.listMapElements.Count - 1), View.VerticalPosition, 3);

        // Showing the map again must not pay again: the first opening cleared the win flag, so
        // coins and stage stay put.
        _map.GameObject.SetActive(false);
        _map.GameObject.SetActive(true);
        Assert.Equal((coins + stage.coinReward, 1), (Player.coin, Player.levelBoss));
    }

    [Fact]
    public void WithoutAPendingWinOpeningChangesNothingAndCardsShowTheStoredOrConfiguredBossScore()
    {
        // Only stage 1 gets a stored score, so card 0 must fall back to the configured one.
        PlayerPrefManager.SetScoreBoss(1, 123456);
        long coins = Player.coin;

        Open();

        Assert.Equal((coins, 0), (Player.coin, Player.levelBoss));
        // The last stage has no card of its own, hence one card fewer than stages.
        Assert.Equal(Stages.Count - 1, View.listMapElements.Count);
        Assert.Equal(Stages[0]!.bossScore.ToString(), View.listMapElements[0].txtRepGot!.Content);
        Assert.Equal("123456", View.listMapElements[1].txtRepGot!.Content);
        Assert.True(View.listMapElements[0].objUnlockPanel!.ActiveSelf);
        Assert.False(View.listMapElements[0].objLockPanel!.ActiveSelf);
        Assert.False(View.objComingSoon!.ActiveSelf);
        int zone = (int)Stages[0]!.typeZone;
        Assert.All(View.listMapElements[0].skeletonMap.Select((o, i) => (o, i)), p => Assert.Equal(p.i == zone, p.o!.ActiveSelf));
    }

    [Fact]
    public void BeatingTheBossOfTheLastCardShowsTheComingSoonObject()
    {
        // With 10 stages the cards are 0 to 8. The loop stops at 8, and the win then moves to
        // stage 9, which has no card.
        while (Player.levelBoss < Stages.Count - 2)
        {
            _game.Profile.UpdateLevelBoss();
        }

        Assert.Equal(Stages.Count - 2, Player.levelBoss);
        ResultCollection.Instance.hasDefeatedBoss = true;

        Open();
        _game.Host.RunSeconds(1.6f);

        Assert.Equal(Stages.Count - 1, Player.levelBoss);
        Assert.True(View.objComingSoon!.ActiveSelf);
        Assert.True(View.backObj!.allowBack);
    }

    [Fact]
    public void AWinOnTheLastStagePaysItsRewardButStaysOnIt()
    {
        while (Player.levelBoss < Stages.Count - 1)
        {
            _game.Profile.UpdateLevelBoss();
        }

        long coins = Player.coin;
        // The flag and the log capture both have to be in place before Open, which pays the reward
        // and writes the message.
        ResultCollection.Instance.hasDefeatedBoss = true;
        using LogCapture log = Log.Capture();

        Open();

        Assert.Equal(coins + Stages[^1]!.coinReward, Player.coin);
        Assert.Equal(Stages.Count - 1, Player.levelBoss);
        Assert.True(log.Contains("there is no next stage to move to"));
    }

    [Fact]
    public void TheTutorialStepShowsItsHintAdvancesOnceAndItsButtonStartsTheRunOnce()
    {
        Open();
        View.OpenTut();
        // The back button is disabled at once, while the hint is only checked after a second.
        Assert.False(View.btnBack!.Interactable);
        _game.Host.RunSeconds(1f);
        Assert.True(View.objTut!.ActiveSelf);
        Assert.Equal(1, MainMenuTutorialManager.TutorialProcess);

        using LogCapture log = Log.Capture();
        // This setup has no loading overlay, so each attempt to start the run logs one message.
        // Two clicks giving one message shows that the second is ignored.
        View.btnClickTut!.OnClick.Invoke();
        View.btnClickTut.OnClick.Invoke();
        Assert.Equal(1, log.Count("no loading overlay to start the run"));
        Assert.Equal(1, MainMenuTutorialManager.TutorialProcess);
    }

    /// <summary>A card's played, open (boss standing) and done objects.</summary>
    private static (bool Played, bool Open, bool Done) States(MapElement card) =>
        (card.objPlayedPanel!.ActiveSelf, card.objUnlockPanel!.ActiveSelf, card.objLockPanel!.ActiveSelf);

    /// <summary>
    /// Instantiates a fresh map under its own canvas, then initialises it. Player data set after
    /// this call misses the opening logic.
    /// </summary>
    private void Open()
    {
        var canvas = new GameObject("Menu").AddComponent<Canvas>();
        _map = MapScreenBuilder.Template.Instantiate(canvas.Transform).GetComponent<MapController>()!;
        _map.InitConstant();
    }
}
