/*
 * Checks the lobby page of the main menu: what it shows, what it costs per frame, and what the
 * Play button does. Play depends on fuel: with some left, or with unlimited energy, it loads the
 * run scene, and with none it opens a message box that leads to the shop. The tests set fuel
 * through the profile, tap buttons in a MenuWorld, step its host and then compare profile,
 * analytics and active scene. Loading takes several frames, so a scene change has to be waited
 * for.
 */
using Engine.Scenes;
using Engine.Storage;
using Game.Core;
using Game.Data;
using Game.Menu;

namespace Game.Tests.Menu;

public sealed class LobbyPlayTests : IDisposable
{
    private readonly MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Looked up through the root at each use and not kept in a field, because the play test loads
    /// the menu scene a second time and then needs the new view.
    /// </summary>
    private LobbyScreenView Lobby => _menu.Root.Lobby!.lobbyView!;

    /// <summary>
    /// Steps at most 600 frames and gives false if the run scene has not become active by then.
    /// </summary>
    private bool RunLoaded() => _menu.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneNames.GamePlay, 600);

    [Fact]
    public void TheLobbyShowsTheSelectedCarTheAvatarAndTheCounters()
    {
        DataPlayer player = _menu.Profile.dataPlayer;
        Assert.Equal("car_ui_" + player.idVehicleSelect, Lobby.skeletonCarUI!.Skeleton.Data!.Name);
        Assert.Equal("skin1", Lobby.skeletonCarUI.Skeleton.SkinName);
        Assert.Equal("idle_show", Lobby.skeletonCarUI.Skeleton.GetCurrent(0)!.Animation.Name);
        Assert.NotNull(Lobby.imgAvatar!.Sprite);
        // A widget without a text component is listed as "bar", so the comparison also fixes the
        // order of the widgets, with the bar third, after name and level.
        string[] shown = _menu.Root.listUIShow.Select(w => w.GetComponent<Engine.UI.Text>()?.Content ?? "bar").ToArray();
        Assert.Equal(
            new[] { player.nameUser, player.level.ToString(), "bar", player.coin.ToString(), player.diamond.ToString(), player.goldCash.ToString(), player.fuel + "/" + player.fuelMax },
            shown);
    }

    [Fact]
    public void TheIdleLobbyAllocatesNothingPerFrameWhileFuelRegenerates()
    {
        // Fuel below its maximum keeps the countdown running on top of the car preview's idle loop. The once-a-second
        // tick writes the countdown's text; the frames between ticks must allocate nothing, and of three windows of
        // 25 frames at least one falls between two ticks.
        _menu.Profile.UpdateFuel(-3);
        // Lets the start-up work and first-time allocations pass, so that the measurement sees
        // only the idle state.
        _menu.Host.RunFrames(120);

        Assert.Equal(0, Engine.Tests.Support.SteadyAllocation.Bytes(() => _menu.Host.RunFrames(25)));
    }

    [Fact]
    public void StartUpSendsTheNineLoadedUserPropertiesOnceAndTheMenuNamesItsScreen()
    {
        DataPlayer player = _menu.Profile.dataPlayer;
        // The order matters as well as the names, because the values below are picked by position:
        // 0 is gem, which carries the player's diamonds, and 4 is level. Take(9) leaves room for
        // properties sent later.
        Assert.Equal(
            new[] { "gem", "coin", "gear", "zone", "level", "install_version", "mission_level", "day_play", "login_day" },
            _menu.Analytics.Properties.Select(p => p.Name).Take(9));
        Assert.Equal(player.diamond.ToString(), _menu.Analytics.Properties[0].Value);
        Assert.Equal(player.level.ToString(), _menu.Analytics.Properties[4].Value);
        Assert.Contains(SceneNames.MainMenu, _menu.Analytics.Screens);
    }

    [Fact]
    public void PlaySpendsOneFuelShowsTheOverlayAndStartsTheRunThenWithNoneLeftAsksToBuyEnergy()
    {
        // UpdateFuel takes a change, not a new value, so 1 minus the current fuel leaves exactly
        // one: with 5 in the tank the change is -4.
        _menu.Profile.UpdateFuel(1 - _menu.Profile.dataPlayer.fuel);
        int playsBefore = _menu.Profile.dataPlayer.countTimePlayToPlayAds;

        _menu.Tap(Lobby.btnPlay!);

        Assert.Equal(0, _menu.Profile.dataPlayer.fuel);
        Assert.Equal(playsBefore + 1, _menu.Profile.dataPlayer.countTimePlayToPlayAds);
        Assert.Equal(1, ResultCollection.Instance.timePlayGame);
        // The overlay is up straight after the tap, before the run scene has loaded, so the player
        // sees the wait.
        Assert.True(_menu.Data.sceneLoader!.imgBackGround!.ActiveSelf);
        Assert.Contains(_menu.Analytics.Events, e => e.Name == "play_" + _menu.Profile.dataPlayer.levelBoss);
        Assert.True(RunLoaded());

        SceneManager.LoadScene(SceneNames.MainMenu);
        // The static instance may still point to the menu that was unloaded, so being set is not
        // enough: it must also be initialised, alive and in the active menu scene.
        Assert.True(_menu.Host.RunUntil(() => UISceneMenuController.instance is { isInit: true } root && root.IsAlive && SceneManager.ActiveScene.Name == SceneNames.MainMenu, 60));
        _menu.Host.RunFrames(5);
        _menu.Tap(Lobby.btnPlay!);

        Assert.True(_menu.Box.IsShowing);
        Assert.Equal("You are out of fuel. Go to the shop?", _menu.Box.content!.Content);
        // The refused play leaves no trace: fuel stays at 0 and does not go negative, and the play
        // count and the number of play events stay at 1 from the first run.
        Assert.Equal(0, _menu.Profile.dataPlayer.fuel);
        Assert.Equal(1, ResultCollection.Instance.timePlayGame);
        Assert.Equal(1, _menu.Analytics.Events.Count(e => e.Name.StartsWith("play_", StringComparison.Ordinal)));

        // Yes turns the menu to the shop page; the active scene is still the menu, so no run has
        // started.
        _menu.Tap(_menu.Box.yesBtn!);
        _menu.Host.RunSeconds(1f);
        Assert.False(_menu.Box.IsShowing);
        Assert.Equal(UISceneMenuController.ShopTab, _menu.Root.mainScrollRec!.CurrentPage);
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void WithUnlimitedEnergyPlayStartsTheRunWithoutSpending()
    {
        // Empties the tank, so the run can start only because of the unlimited flag, and fuel must
        // still be 0 afterwards.
        _menu.Profile.UpdateFuel(-_menu.Profile.dataPlayer.fuel);
        _menu.Profile.dataPlayer.isUnlimitedEnergy = true;

        _menu.Tap(Lobby.btnPlay!);

        Assert.False(_menu.Box.IsShowing);
        Assert.True(RunLoaded());
        Assert.Equal(0, _menu.Profile.dataPlayer.fuel);
    }

    [Fact]
    public void TheBuyCarFlagIsStoredOnceAndItsBannerAppliesWhileTheCarIsNotOwned()
    {
        LobbyScreenUIController lobby = _menu.Root.Lobby!;
        Assert.False(lobby.isShowPopUpBuyCar);

        lobby.ActivePopUpBuyCar();

        // The flag goes into the saved settings under its key, so it outlasts this lobby object.
        Assert.Equal(1, Prefs.GetInt(LobbyScreenUIController.KeyShowPopUpBuyCar, 0));
        Assert.True(Lobby.elementPopUpNewCar!.isActive);
        // Owning the car is enough to hide the banner even though the flag stays stored. The
        // banner is worked out again in InitState, so that has to be called after the unlock.
        _menu.Profile.UnlockACar((int)IdVehicle.VEHICLE8);
        lobby.InitState();
        Assert.False(Lobby.elementPopUpNewCar.isActive);
    }
}
