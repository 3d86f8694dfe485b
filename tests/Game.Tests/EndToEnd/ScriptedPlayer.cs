using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Menu;
using Game.Progression;
using Game.Tests.Menu;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A player driving the booted game through its real input: taps on the menu's buttons, a finger that holds the road
/// and sweeps across it, the continue panel's buttons. Everything the game should credit is tallied in
/// <see cref="Coins"/>, <see cref="Gems"/> and <see cref="Experience"/> from the run's record and the shipped
/// configuration, never from the profile, so the profile can be checked against it.
/// </summary>
internal sealed class ScriptedPlayer
{
    private const int Fps = 60;

    private readonly MenuWorld _menu;
    private int _sweep;

    public ScriptedPlayer(MenuWorld menu)
    {
        _menu = menu;
        DataPlayer player = menu.Profile.dataPlayer;
        Coins = player.coin;
        Gems = player.diamond;
        Experience = TotalExperience(menu.Data.dataInput!, player.level, player.exp);
    }

    public long Coins { get; private set; }

    public int Gems { get; private set; }

    /// <summary>Experience earned since level 1 with none.</summary>
    public int Experience { get; private set; }

    public ScenePlayController Run => ScenePlayController.instance ?? throw new InvalidOperationException("not in a run");

    public ResultCollection Record => ResultCollection.Instance;

    private bool CarDead => Run.shipController!.stateParameterShip.isDie;

    /// <summary>The experience of <paramref name="level"/> with <paramref name="exp"/>, counted from level 1 with none.</summary>
    public static int TotalExperience(DataInputController config, int level, int exp)
    {
        int total = exp;
        for (int l = 1; l < level; l++)
        {
            total += config.listUserExps[l]!.expRequire;
        }

        return total;
    }

    /// <summary>Play on the lobby, then the loading overlay, up to the built run.</summary>
    public void Play()
    {
        _menu.Tap(_menu.Root.Lobby!.lobbyView!.btnPlay!);
        Assert.True(
            _menu.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneNames.GamePlay && ScenePlayController.instance is { isInit: true }, Fps * 20),
            "the run did not start");
        _sweep = 0;
    }

    /// <summary>The first touch of the run.</summary>
    public void Touch()
    {
        _menu.Host.Input.DownAtScreen(Finger());
        _menu.Host.RunFrames(1);
    }

    /// <summary>Calls the stage boss at once, as the desktop's boss hook does on the first touch.</summary>
    public AbsEnemyController CallBoss()
    {
        Run.spawnEnemyController!.SpawnBoss();
        Assert.True(_menu.Host.RunUntil(() => Run.bossController != null, Fps * 10), "no boss came");
        return Run.bossController!;
    }

    /// <summary>Drives with the finger down until <paramref name="done"/>, the car's death or the time is up; true when done.</summary>
    public bool DriveUntil(Func<bool> done, float seconds)
    {
        for (int frame = 0; frame < seconds * Fps; frame++)
        {
            if (done())
            {
                return true;
            }

            if (CarDead)
            {
                return false;
            }

            _menu.Host.Input.MoveToScreen(Finger());
            _menu.Host.RunFrames(1);
        }

        return done();
    }

    /// <summary>Drives until the car dies; the continue panel is then open.</summary>
    public void DriveToDeath(float seconds)
    {
        Assert.False(DriveUntil(() => false, seconds), "the car never died");
        Assert.True(_menu.Host.RunUntil(() => Panel.GameObject.ActiveSelf, Fps * 5), "no continue offer after the death");
    }

    /// <summary>Gems given to the player outside a run (a gift), credited through the profile.</summary>
    public void Gift(int gems)
    {
        if (gems == 0)
        {
            return;
        }

        _menu.Profile.UpdateDiamond(gems);
        Gems += gems;
    }

    /// <summary>Whether the car lies dead with the continue panel up and the gems pay its price.</summary>
    public bool CanPayContinue() =>
        _menu.Host.RunUntil(() => Panel.GameObject.ActiveSelf, Fps * 5) && _menu.Profile.dataPlayer.diamond >= Record.GetDiamondNeed();

    /// <summary>Pays the continue with gems and touches the road again.</summary>
    public void Continue()
    {
        int price = Record.GetDiamondNeed();
        Lift();
        _menu.Tap(Panel.btnPlayContinue!);
        Assert.False(CarDead, "the continue did not bring the car back");
        Gems -= price;
        Touch();
    }

    /// <summary>Declines the continue; the run ends into the menu.</summary>
    public void GiveUp()
    {
        Lift();
        _menu.Tap(Panel.btnEndContinue!);
        UntilMenu();
    }

    /// <summary>Holds on after a boss win until the run hands over to the menu.</summary>
    public void UntilMenu()
    {
        bool menu() => SceneManager.ActiveScene.Name == SceneNames.MainMenu && UISceneMenuController.instance is { isInit: true } root && root.IsAlive;
        Assert.True(_menu.Host.RunUntil(menu, Fps * 20), "the run did not end into the menu");
        _menu.Host.Input.Up();
    }

    /// <summary>
    /// The results screen from its opening to its close: tallies what it must credit (the record's coins, gems and
    /// experience, with the stage's bonus per rival passed), waits for the statistics page and, when it stays open on
    /// the boss card, presses next. Returns whether the boss card showed.
    /// </summary>
    public bool TakeResults()
    {
        Assert.True(_menu.Root.IsOpen(IndexExtraUIObject.GAME_OVER), "the menu did not open the results screen");
        var screen = (GameOverController)_menu.Root.listExtraUI[(int)IndexExtraUIObject.GAME_OVER];
        Coins += Record.coin;
        Gems += Record.gem;
        Experience += Record.exp + (RivalSpawner.Instance.listRivalPass.Count * _menu.Profile.levelBossData!.expRivalPass);

        Assert.True(_menu.Host.RunUntil(() => screen.analyticPanel!.GameObject.ActiveSelf || !screen.GameObject.ActiveSelf, Fps * 60), "the results never reached the statistics");
        AnalyticView page = screen.analyticPanel!.analyticViewer!;
        _menu.Host.RunSeconds(2.5f);
        bool bossCard = page.objBossPanel!.ActiveSelf;
        if (screen.GameObject.ActiveSelf)
        {
            Assert.Equal(Record.rep.ToString(System.Globalization.CultureInfo.InvariantCulture), page.txtRep!.Content);
            Assert.Equal(Record.distance.ToString(System.Globalization.CultureInfo.InvariantCulture), page.txtDistance!.Content);
            _menu.Tap(page.btnProcess!);
        }

        Assert.False(screen.GameObject.ActiveSelf, "the results screen did not close");
        return bossCard;
    }

    /// <summary>The map after a boss win: tallies the stage's reward, watches the change of stage, then goes back.</summary>
    public void TakeMap(int beatenStage)
    {
        Assert.True(_menu.Root.IsOpen(IndexExtraUIObject.MAP), "the map did not open after the boss win");
        LevelBossData stage = _menu.Data.dataInput!.listLevelBoss[beatenStage]!;
        Coins += stage.coinReward;
        Gems += stage.gemReward;
        var map = (MapController)_menu.Root.listExtraUI[(int)IndexExtraUIObject.MAP];
        Assert.False(map.mapViewer!.backObj!.allowBack, "the stage change should hold the back key");
        _menu.Host.RunSeconds(2.5f);
        Assert.True(map.mapViewer.backObj.allowBack);
        _menu.Tap(map.mapViewer.btnBack!);
        _menu.Host.RunSeconds(1f);
        Assert.False(_menu.Root.IsOpen(IndexExtraUIObject.MAP), "back did not close the map");
    }

    /// <summary>The menu's counters as they read now.</summary>
    public string[] Counters() =>
        _menu.Root.listUIShow.Select(w => w.GetComponent<Text>()?.Content ?? "bar " + w.GetComponent<Image>()!.FillAmount.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The finger leaves the road for a frame, so the next press is a new touch.</summary>
    private void Lift()
    {
        _menu.Host.Input.Up();
        _menu.Host.RunFrames(1);
    }

    private UI_PanelPlayContinue Panel => Run.uiScenePlayManager!.pnPlaycontinue!;

    /// <summary>A slow sweep across the lower road, about once every four seconds.</summary>
    private Vector2 Finger()
    {
        float phase = _sweep++ * (MathF.PI / (2f * Fps));
        return new Vector2(Screen.Width * (0.5f + (0.32f * MathF.Sin(phase))), Screen.Height * 0.22f);
    }
}
