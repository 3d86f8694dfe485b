/*
 * Brings the booted game into one state after another and audits the layout in each. Each check
 * follows the same path: open or force a state, run the host long enough for its animations to
 * end, then call AssertFits, which fails on any fault LayoutAudit.Check lists. The audit takes no
 * screen as an argument, so what is open at that moment is what gets checked. Font.Default is
 * static and outlives a test, so the constructor replaces it before the boot and Dispose puts it
 * back after the menu is gone.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Menu;
using Game.Progression;
using Game.Tests.EndToEnd;

namespace Game.Tests.Menu;

/// <summary>
/// Every screen the game has, opened in the booted game with its opening animations over, as a player sees it in the
/// 540 x 960 canvas: nothing outside it, every text inside its box, no two visible buttons over each other. The
/// pop-up screens come from the menu's screen table, so a screen added there is checked here without a line more;
/// the screens that show a run's result are opened after a win and after a loss, with long figures. Text is measured
/// with the game's own font, as the window measures it.
/// </summary>
public sealed class ScreenFitTests : IDisposable
{
    /// <summary>
    /// Turns seconds into the frame limits RunUntil takes: Fps * 5 is 300 frames.
    /// </summary>
    private const int Fps = 60;

    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the font from before the
    /// replacement.
    /// </summary>
    private readonly Font? _font = Font.Default;
    private readonly MenuWorld _menu;

    public ScreenFitTests()
    {
        Font.Default = new Font("DejaVuSans", Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));
        _menu = new MenuWorld();
    }

    public void Dispose()
    {
        _menu.Dispose();
        Font.Default = _font;
    }

    /// <summary>
    /// xUnit reads this without an instance, so it fills a table of its own instead of asking a
    /// booted menu. The index in the table is the pop-up number, and an empty slot, a number with
    /// no screen, gives no test case.
    /// </summary>
    public static TheoryData<int> PopUps()
    {
        var screens = new Engine.Core.Template?[Enum.GetValues<IndexExtraUIObject>().Length];
        MenuScreens.Fill(screens);
        var data = new TheoryData<int>();
        for (int i = 0; i < screens.Length; i++)
        {
            if (screens[i] != null)
            {
                data.Add(i);
            }
        }

        return data;
    }

    [Fact]
    public void TheLobbyAndTheMessageBoxOverItFit()
    {
        _menu.Host.RunSeconds(3f);
        AssertFits("the lobby");

        _menu.Box.ShowAskQuestion(Localization.Get(nameof(KeyLocalizationConfig.pop_up_ask_buy_energy_or_watch_ads)), null, null);
        _menu.Host.RunSeconds(1f);
        AssertFits("a question");
        _menu.Box.ShowComfirm(Localization.Get(nameof(KeyLocalizationConfig.pop_up_not_enough_gem)), null);
        _menu.Host.RunSeconds(1f);
        AssertFits("a notice");
    }

    [Theory]
    [MemberData(nameof(PopUps))]
    public void EveryPopUpScreenFits(int index)
    {
        switch ((IndexExtraUIObject)index)
        {
            // The results need a finished run, so they come up through a menu load and not through
            // Open. The loss goes first because the win adds the double-coin pack to the profile,
            // which the loss must not have.
            case IndexExtraUIObject.GAME_OVER:
                ResultsFit(win: false);
                ResultsFit(win: true);
                break;
            case IndexExtraUIObject.MAP:
                // Set before the opening, so that the map comes up as it does after a won boss
                // fight.
                ResultCollection.Instance.hasDefeatedBoss = true;
                Open(IndexExtraUIObject.MAP);
                _menu.Host.RunSeconds(3f);
                AssertFits("the map after a win");
                break;
            default:
                Open((IndexExtraUIObject)index);
                _menu.Host.RunSeconds(3f);
                AssertFits(((IndexExtraUIObject)index).ToString());
                break;
        }
    }

    [Fact]
    public void TheHudFitsThroughARun()
    {
        var you = new ScriptedPlayer(_menu);
        you.Play();
        _menu.Host.RunSeconds(1f);
        AssertFits("the run before the first touch");

        you.Touch();
        // The condition is never true, so the drive lasts its full three seconds.
        you.DriveUntil(() => false, 3f);
        EventGamePlayManager bus = you.Run.evenGamePlayManager!;
        // Raised by hand to put long figures on the counters without having to earn them in play.
        bus.OnCrashChange?.Invoke(987654);
        bus.OnGemChange?.Invoke(999);
        bus.OnScoreChange?.Invoke(9999999);
        bus.OnDroneSpawn?.Invoke(Game.Data.IdDrone.DRONE_NORMAL, 0);
        bus.OnDroneSpawn?.Invoke(Game.Data.IdDrone.DRONE_REPAIR, 1);
        _menu.Host.RunFrames(2);
        AssertFits("driving, with long counters and two drones");

        UIScenePlayView hud = you.Run.uiScenePlayManager!;
        foreach (IdNotifyInGame notice in new[] { IdNotifyInGame.FOE_APPEAR, IdNotifyInGame.STATE_COMPLETED })
        {
            hud.listNotify[notice].GameObject.SetActive(true);
            _menu.Host.RunFrames(1);
            AssertFits("the notice " + notice);
            // Hidden again before the next one shows, or the two notices would be audited on top
            // of each other.
            hud.listNotify[notice].GameObject.SetActive(false);
        }

        you.CallBoss();
        Assert.True(_menu.Host.RunUntil(() => you.Run.uiScenePlayManager!.listNotify[IdNotifyInGame.BOSS_APPEAR].GameObject.ActiveSelf, Fps * 5));
        _menu.Host.RunSeconds(0.5f);
        AssertFits("the boss banner");

        UI_BossViewer bossBar = you.Run.uiScenePlayManager!.listUIGamePlay.OfType<UI_BossController>().Single().GetComponent<UI_BossViewer>()!;
        GameObject warning = you.Run.uiScenePlayManager!.listNotify[IdNotifyInGame.BOSS_APPEAR].GameObject;
        // Waits for the bar to be fully opaque and the warning gone, so that neither is audited
        // halfway through its change.
        you.DriveUntil(() => bossBar.canvasGroup!.Alpha >= 1f && !warning.ActiveSelf, 5f);
        AssertFits("the boss fight");
        RectF bar = bossBar.GetComponent<RectTransform>()!.GetScreenRect();
        RectF player = you.Run.uiScenePlayManager!.listUIGamePlay.OfType<InfoPlayerController>().Single().GetComponent<RectTransform>()!.GetScreenRect();
        // Two boxes are apart when one lies wholly beyond the other on either axis. Touching edges
        // pass: a bar starting at 100 under a panel ending at 100 does not cover it.
        Assert.True(bar.Y >= player.YMax || bar.YMax <= player.Y || bar.X >= player.XMax || bar.XMax <= player.X, "the boss's bar " + bar + " covers the player panel " + player);

        ((Game.Car.IHealth)you.Run.shipController!).HP(100000f, true);
        Assert.True(_menu.Host.RunUntil(() => you.Run.uiScenePlayManager!.pnPlaycontinue!.GameObject.ActiveSelf, Fps * 5));
        _menu.Host.RunSeconds(0.5f);
        AssertFits("the continue panel");
    }

    /// <summary>A run's result as the end of a run leaves it, then the menu loaded as the run hands over.</summary>
    private void ResultsFit(bool win)
    {
        ResultCollection r = ResultCollection.Instance;
        if (win)
        {
            // The longest cash line: the coins, " x 2 = ", twice the coins, and the badge after them.
            _menu.Profile.UpdateX2CoinPack();
        }

        r.AddMoney(987654);
        r.AddGem(999);
        r.AddXp(40);
        r.rep = 9876543;
        r.distance = 123456;
        r.damage = 9876543;
        r.bonus = 99999;
        r.meetBoss = win;
        r.hasDefeatedBoss = win;
        List<RivalData> rivals = _menu.Profile.dataPlayer.listRivalData;
        // Checked first for a clear message, as rivals[^1] below throws on an empty list.
        Assert.True(rivals.Count >= 2, "the profile has " + rivals.Count + " rivals");
        RivalSpawner.Instance.InitListRival();
        RivalSpawner.Instance.PastRival(rivals[^1]);
        r.isHasResult = true;
        SceneManager.LoadScene(SceneNames.MainMenu);
        // Nothing here opens the results: the loaded menu does so from isHasResult, which must be
        // set before the load. The pattern is false while there is no menu instance, so the wait
        // carries on through the scene change.
        Assert.True(_menu.Host.RunUntil(() => UISceneMenuController.instance is { isInit: true } root && root.IsOpen(IndexExtraUIObject.GAME_OVER), Fps * 5));

        string what = win ? "the results after a win" : "the results after a loss";
        var screen = (GameOverController)_menu.Root.listExtraUI[(int)IndexExtraUIObject.GAME_OVER];
        _menu.Host.RunSeconds(1.5f);
        AssertFits(what + ", progress page");
        // The results move on to the statistics page by themselves, without a tap, and get up to
        // 1200 frames for it.
        Assert.True(_menu.Host.RunUntil(() => screen.analyticPanel!.GameObject.ActiveSelf, Fps * 20));
        _menu.Host.RunSeconds(2.5f);
        AssertFits(what + ", statistics page");
        screen.GameObject.SetActive(false);
        _menu.Host.RunSeconds(3f);
        AssertFits(what + ", after the results");
    }

    private void Open(IndexExtraUIObject index)
    {
        Assert.True(_menu.Root.OpenExtraPanel((int)index), index + " did not open");
    }

    private static void AssertFits(string what)
    {
        List<string> faults = LayoutAudit.Check();
        // Joins all the faults into one message, so a single run shows everything wrong with that
        // state.
        Assert.True(faults.Count == 0, what + ":\n" + string.Join("\n", faults));
    }
}
