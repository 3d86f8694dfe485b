/*
 * Checks how the main menu's root handles the back key, its stack of extra screens, the way to the
 * shop, and the tab bar. Each test drives a MenuWorld by keys, taps and requests, then reads the
 * root's state. Stack lists the open extra screens by index, and requests that cannot open yet
 * wait in listQueueUIIndex. Page, screen index and chosen tab are kept in separate places, so the
 * tests check that they move together.
 */
using Engine.Hosting;
using Game.Core;
using Game.Menu;

namespace Game.Tests.Menu;

public sealed class BackKeyAndShopTests : IDisposable
{
    private readonly MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// The key toggles: with an empty stack it opens screen 8, the quit question, and with that
    /// open it closes it. Quitting needs the Leave button, so pressing the key again and again does
    /// not end the game.
    /// </summary>
    [Fact]
    public void TheBackKeyWithNothingOpenAsksToQuitAgainClosesItAndLeaveQuits()
    {
        _menu.Back();
        Assert.Equal(new[] { 8 }, _menu.Stack);
        var quit = (QuitController)_menu.Root.listExtraUI[8];
        Assert.Equal("Do you really want to leave the road?", quit.quitView!.txtContent!.Content);
        Assert.Equal(AbsExtraScreenController.ScreenCanvasOrder, quit.thisCanvas!.SortingOrder);

        _menu.Back();
        Assert.Empty(_menu.Stack);
        Assert.False(quit.GameObject.ActiveSelf);

        _menu.Back();
        Assert.Equal(new[] { 8 }, _menu.Stack);
        _menu.Tap(quit.quitView.btnLeave!);
        Assert.True(Application.IsQuitRequested);
    }

    /// <summary>
    /// With the stack empty this press would otherwise open the quit question. The delay and its
    /// counter are both set to 10 so that the level-up is still pending when the key arrives.
    /// </summary>
    [Fact]
    public void TheBackKeyDoesNothingWhileALevelUpWaits()
    {
        UISceneMenuController.IsRequestingLevelUp = true;
        UISceneMenuController.DELAY_TIME_SHOW_LEVEL_UP = 10f;
        _menu.Root.counterDelayLevepUp = 10f;

        _menu.Back();

        Assert.Empty(_menu.Stack);
    }

    [Fact]
    public void GoingToTheShopClosesEveryOpenScreenEmptiesTheNormalQueueAndTurnsToTheShopPage()
    {
        _menu.Screen(IndexExtraUIObject.MAP);
        _menu.Screen(IndexExtraUIObject.SETTING);
        _menu.Screen(IndexExtraUIObject.AVATAR_CHOOSER);
        _menu.Screen(IndexExtraUIObject.DAILY_LOGIN);
        // Sets up both kinds of screen: the map and settings are open, while the avatar chooser
        // and the daily login wait in the queue, the latter with high priority. The chooser has to
        // be dropped, or it would pop up over the shop once the screens close.
        _menu.Request(IndexExtraUIObject.MAP);
        _menu.Root.OpenExtraPanel((int)IndexExtraUIObject.SETTING);
        _menu.Request(IndexExtraUIObject.AVATAR_CHOOSER);
        _menu.Request(IndexExtraUIObject.DAILY_LOGIN, high: true);
        var shopEvents = 0;
        EventDispatcher.Instance.RegisterListener(EventID.OPEN_SHOP, _ => shopEvents++);

        EventMainMenuManager.instance!.OnGoToShop();
        // Gives the closing screens and the page turn time to finish before the state is read.
        _menu.Host.RunSeconds(1f);

        // The daily login waited with high priority: the first close served it, and it stays open over the shop.
        Assert.Equal(new[] { 30 }, _menu.Stack);
        Assert.False(_menu.Root.listExtraUI[4].GameObject.ActiveSelf);
        Assert.False(_menu.Root.listExtraUI[5].GameObject.ActiveSelf);
        Assert.Empty(_menu.Root.listQueueUIIndex);
        Assert.Equal(1, shopEvents);
        // Scroll page, current screen and chosen tab are three separate values; if one lagged
        // behind, the bar would mark a different page from the one shown.
        Assert.Equal(UISceneMenuController.ShopTab, _menu.Root.mainScrollRec!.CurrentPage);
        Assert.Equal(UISceneMenuController.ShopTab, _menu.Root.currentIndexScreen);
        Assert.Equal(UISceneMenuController.ShopTab, _menu.Root.tabView!.currentIndexChooser);
    }

    [Fact]
    public void TheMenuOpensOnTheLobbyUnannouncedAndATabTappedAgainIsAnnouncedAgain()
    {
        TabViewController tabs = _menu.Root.tabView!;
        var announced = new List<int>();
        // Hooked up once the menu is open, so the list holds what the taps below announce.
        EventMainMenuManager.instance!.delegateChangeTabIndex += announced.Add;
        Assert.Equal(2, tabs.currentIndexChooser);
        Assert.Equal("Garage", tabs.txtAimCusor!.Content);
        Assert.True(tabs.listElement[2].isBeChoosed);
        // The chosen tab is half as wide again as the others, and this holds from the start
        // without a tap.
        Assert.Equal(TabViewButtonElement.defaultWidthValue * 1.5f, tabs.listElement[2].choosedWidthValue, 3);

        _menu.Tap(tabs.listElement[0].btnClicker!);
        _menu.Host.RunSeconds(0.5f);
        _menu.Tap(tabs.listElement[0].btnClicker!);

        // The second tap hits the tab that is already chosen and is still announced, so listeners
        // must cope with the same index twice in a row.
        Assert.Equal(new[] { 0, 0 }, announced);
        Assert.Equal("Lab", tabs.txtAimCusor.Content);
        Assert.Equal(0, _menu.Root.currentIndexScreen);
        Assert.Equal(0, _menu.Root.mainScrollRec!.CurrentPage);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void ATabBadgeShowsExactlyForACountAboveZero(int count, bool shown)
    {
        TabViewController tabs = _menu.Root.tabView!;
        tabs.LabNotifyChange(count);
        Assert.Equal(shown, tabs.listElement[0].canvasNotify!.ActiveSelf);
        // The number's sprite is picked by the count, 3 giving badge_3; with a count of 0 the
        // badge is hidden, so its sprite is not checked.
        if (shown)
        {
            Assert.Equal("badge_3", tabs.listElement[0].imgNumberNoti!.Sprite!.Name);
        }
    }
}
