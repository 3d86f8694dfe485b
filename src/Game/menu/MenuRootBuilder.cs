/*
 * Assembles the menu screen as one object tree. Build creates the root object with its controller,
 * and the private steps hang layers under it and store what they make in the controller's fields,
 * where later steps find it. The order matters: the tab bar takes the page scroller that the main
 * panel step stored, and the fuel counter is found as the last entry of the shared widget list.
 * Tab buttons are made apart, by a template handed to the tab bar.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Data.Art;
using Game.Progression;
using Game.Store;

namespace Game.Menu;

/// <summary>
/// Builds the menu root: the root canvas with the main panel (the five tab pages in the page scroller), the tab bar
/// on the lower canvas, the parent of the pop-up screens on the pop-up canvas and the counters on the upper bar,
/// each canvas at its menu sorting order; then the root's services and the pop-up templates.
/// </summary>
public static class MenuRootBuilder
{
    public const float UpperBarHeight = 80f;
    public const float TabBarHeight = 110f;

    public static readonly Template Template = new("UISceneMenuController", Build);

    /// <summary>
    /// Entry i becomes the icon of tab i, so the order here has to follow the tab numbers used by
    /// the page switch.
    /// </summary>
    private static readonly string[] TabIcons = [ArtNames.TabLab, ArtNames.TabCrew, ArtNames.TabLobby, ArtNames.TabRanking, ArtNames.TabShop];

    public static GameObject Build()
    {
        var go = new GameObject("UISceneMenuController");
        go.AddComponent<RectTransform>().Stretch();
        UISceneMenuController root = go.AddComponent<UISceneMenuController>();
        root.rootCanvas = go.AddComponent<Canvas>();

        BuildMainPanel(root, go.Transform);
        BuildTabBar(root, go.Transform);

        GameObject extra = Layer(go.Transform, "ExtraCanvas", out root.extraCanvas);
        root.extraParentPanel = extra.Transform;

        BuildUpperBar(root, go.Transform);

        root.counterMission = go.AddComponent<CounterMission>();
        root.specialOfferController = go.AddComponent<SpecialOfferManager>();
        root.watchVideoDailyManager = go.AddComponent<WatchVideoRewardDailyManager>();
        // Fill writes each template at its enum value as index, so the array must already be long
        // enough; slots it doesn't write keep their value.
        MenuScreens.Fill(root.listExtraUIInstace);
        return go;
    }

    /// <summary>
    /// Covers the parent with a child that has its own canvas, handed out so a caller can fill a
    /// controller field in the same call.
    /// </summary>
    private static GameObject Layer(Transform parent, string name, out Canvas? canvas)
    {
        RectTransform rect = MenuUi.Stretch(parent, name);
        canvas = rect.GameObject.AddComponent<Canvas>();
        return rect.GameObject;
    }

    private static void BuildMainPanel(UISceneMenuController root, Transform parent)
    {
        GameObject main = Layer(parent, "MainPanel", out root.mainPanelCanvas);
        // Both fields hold one and the same canvas, so a change made through either shows in the
        // other.
        root.mainMenuCanvas = root.mainPanelCanvas;
        root.lowestCanvasGroup = main.AddComponent<CanvasGroup>();

        RectTransform viewport = MenuUi.Stretch(main.Transform, "Pages", top: UpperBarHeight, bottom: TabBarHeight);
        // Invisible, but it takes touches, so a drag that starts on an empty part of a page still
        // hits the viewport.
        MenuUi.Picture(viewport, null, Color.Clear, raycast: true);
        viewport.GameObject.AddComponent<RectMask>();
        HorizontalPageScroller scroller = viewport.GameObject.AddComponent<HorizontalPageScroller>();
        scroller.Content = MenuUi.Stretch(viewport.Transform, "Content");
        root.mainScrollRec = scroller;

        // The array's length decides how many pages are made. Lab, crew, lobby and ranking are
        // matched by number; any other index falls through to the gem shop page.
        for (int tab = 0; tab < root.listMainScreenController.Length; tab++)
        {
            RectTransform page = MenuUi.Stretch(scroller.Content.Transform, "Tab" + tab);
            root.listMainScreenController[tab] = tab switch
            {
                UISceneMenuController.LabTab => TitlePage<LabController>(page, tab),
                UISceneMenuController.CrewTab => TitlePage<CrewController>(page, tab),
                UISceneMenuController.LobbyTab => Lobby(root, page),
                UISceneMenuController.RankingTab => TitlePage<RankingController>(page, tab),
                _ => TitlePage<GemShopController>(page, tab),
            };
        }
    }

    /// <summary>The lobby page; experience flies to its level star.</summary>
    private static LobbyScreenUIController Lobby(UISceneMenuController root, RectTransform page)
    {
        LobbyScreenUIController lobby = LobbyBuilder.Build(page, root.listUIShow, out Transform level);
        root.transExp = level;
        return lobby;
    }

    /// <summary>A tab page that shows its title and nothing else.</summary>
    private static T TitlePage<T>(RectTransform page, int tab) where T : AbsMainMenuController, new()
    {
        RectTransform title = Layout.Pin(page.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(480f, 80f), new Vector2(0f, 40f));
        MenuUi.LocalLabel(title, TabViewController.keyLocalizationNameLab[tab], 48f, color: MenuUi.Gold);
        return page.GameObject.AddComponent<T>();
    }

    private static void BuildTabBar(UISceneMenuController root, Transform parent)
    {
        GameObject lower = Layer(parent, "LowerCanvas", out root.lowerCanvas);
        RectTransform bar = MenuUi.Box(lower.Transform, "TabBar", new Vector2(0.5f, 0f), new Vector2(0f, TabBarHeight / 2f), new Vector2(Screen.Width, TabBarHeight));
        // Anchoring to both bottom corners with a zero width delta replaces the box's fixed width,
        // so the bar follows its parent. Its y stays 55, half of 110, which with a centred pivot
        // spans 0 to 110.
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.SizeDelta = new Vector2(0f, TabBarHeight);
        MenuUi.Picture(bar, null, Color.FromHex("#141b2e"), raycast: true);

        TabViewController tabs = bar.GameObject.AddComponent<TabViewController>();
        RectTransform buttons = MenuUi.Stretch(bar.Transform, "Buttons");
        HorizontalLayoutGroup layout = buttons.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.StretchAcross = true;
        tabs.tabParent = buttons;
        tabs.btnElement = new Template("TabButton", BuildTabButton);
        // Needs BuildMainPanel to have run, since that sets mainScrollRec.
        tabs.horizontalScroll = root.mainScrollRec;

        // Taller than the bar: with a centred pivot 8 above the bar's middle at 55, its 120 run
        // from 3 to 123, 13 past the top. Its pictures take no touches, so the button under it
        // stays reachable.
        RectTransform cursor = MenuUi.Box(bar.Transform, "Cursor", new Vector2(0f, 0.5f), new Vector2(0f, 8f), new Vector2(150f, 120f));
        MenuUi.Picture(cursor, ArtNames.ButtonBlue).PreserveAspect = false;
        Layout.Column(cursor, spacing: 2f, padding: new Padding(0f, 0f, 14f, 16f), justify: 0.5f);
        tabs.imgAimCusor = MenuUi.Picture(Layout.Item(cursor.Transform, "Icon", new Vector2(64f)), null);
        // Picture turns this off when it gets no sprite name, so it is switched on here for
        // whichever icon is set later.
        tabs.imgAimCusor.PreserveAspect = true;
        tabs.txtAimCusor = MenuUi.Label(Layout.Item(cursor.Transform, "Label", new Vector2(150f, 28f)), string.Empty, 22f);
        tabs.transCusor = cursor;
        // Slots are assigned, not added, so both lists must already hold five entries. Normal and
        // selected get the same sprite.
        for (int i = 0; i < TabIcons.Length; i++)
        {
            tabs.listSpriteMenu[i] = Sprites.Get(TabIcons[i]);
            tabs.listSpriteMenuSelected[i] = Sprites.Get(TabIcons[i]);
        }

        tabs.labNotify = bar.GameObject.AddComponent<LabNotify>();
        tabs.crewNotify = bar.GameObject.AddComponent<CrewNotify>();
        root.tabView = tabs;
    }

    private static GameObject BuildTabButton()
    {
        var go = new GameObject("TabButton");
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100f, TabBarHeight);
        Image hit = MenuUi.Picture(rect, null, Color.Clear, raycast: true);
        Button button = go.AddComponent<Button>();
        button.TargetGraphic = hit;
        TabViewButtonElement element = go.AddComponent<TabViewButtonElement>();
        element.btnClicker = button;
        element.recTransform = rect;

        // The visible face is a child, apart from the clear picture that takes the touches. Badge,
        // mascot and warning are its siblings, so fading its canvas group leaves them alone. The
        // margins leave 94 by 86 of a 100 by 110 button.
        RectTransform look = MenuUi.Stretch(go.Transform, "Look", 3f, 3f, 12f, 12f);
        element.canvasGroup = look.GameObject.AddComponent<CanvasGroup>();
        element.normalBGSprite = Sprites.Get(ArtNames.ButtonGray);
        element.warningBGSprite = Sprites.Get(ArtNames.ButtonYellow);
        element.imgBG = MenuUi.Picture(look, ArtNames.ButtonGray, Color.White.WithAlpha(0.35f));
        element.imgBG.PreserveAspect = false;
        Layout.Stack(look);
        element.imgIcon = MenuUi.Picture(Layout.Item(look.Transform, "Icon", new Vector2(56f)), null);

        RectTransform badge = Layout.Pin(go.Transform, "Badge", Vector2.One, new Vector2(28f), new Vector2(2f));
        element.imgNumberNoti = MenuUi.Picture(badge, ArtNames.NumberBadge(0));
        element.canvasNotify = badge.GameObject;
        badge.GameObject.SetActive(false);

        RectTransform mascot = Layout.Pin(go.Transform, "Mascot", new Vector2(0.5f, 1f), new Vector2(80f));
        element.mascotAnim = mascot.GameObject.AddComponent<SkeletonGraphic>();
        RectTransform warning = Layout.Pin(go.Transform, "Warning", new Vector2(0.5f, 1f), new Vector2(140f, 28f), new Vector2(0f, -28f));
        element.txtWarning = MenuUi.Label(warning, string.Empty, 20f, color: MenuUi.Gold);
        return go;
    }

    private static void BuildUpperBar(UISceneMenuController root, Transform parent)
    {
        GameObject upper = Layer(parent, "UpperCanvas", out root.upperCanvas);
        root.upperCanvasGroup = upper.AddComponent<CanvasGroup>();
        root.upperCanvasGroup.BlocksRaycasts = true;
        RectTransform bar = MenuUi.Stretch(upper.Transform, "UpperBar");
        // Turns full cover into a strip: the lower edge is anchored to the parent's top and then
        // put 80 below it, while the upper edge keeps its zero offset.
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.OffsetMin = new Vector2(0f, -UpperBarHeight);
        MenuUi.Picture(bar, null, Color.FromHex("#141b2e").WithAlpha(0.85f));

        // Four counters side by side, each its icon right beside its number.
        float width = (Screen.Width - (2f * CounterGap) - (3f * CounterGap)) / 4f;
        // The width above takes off two side paddings and three gaps. On a 630 wide screen that is
        // (630 - 12 - 18) / 4 = 150, and four counters with gaps and paddings fill 630 again.
        Layout.Row(bar, spacing: CounterGap, padding: new Padding(CounterGap, CounterGap, 0f, 0f), justify: 0.5f);
        root.transCoin = Counter<SimpleDataUIShowNormal>(root, bar.Transform, "Coins", width, ArtNames.IconCoin, USER_DATA_SIMPLE.COIN);
        root.transGem = Counter<SimpleDataUIShowNormal>(root, bar.Transform, "Gems", width, ArtNames.IconGem, USER_DATA_SIMPLE.DIAMOND);
        root.transGoldCash = Counter<SimpleDataUIShowNormal>(root, bar.Transform, "Gear", width, ArtNames.IconGear, USER_DATA_SIMPLE.GOLD_CASH);
        root.transEnergy = Counter<SimpleDataUIShowWithMax>(root, bar.Transform, "Fuel", width, ArtNames.IconFuel, USER_DATA_SIMPLE.FUEL);
        // Counter appends its widget, so the last entry is the fuel one just made. Another counter
        // added in between would take that place, and fuel would be left without its maximum type.
        if (root.listUIShow[^1] is SimpleDataUIShowWithMax fuel)
        {
            fuel.typeMax = USER_DATA_SIMPLE.MAX_FUEL;
        }

        // The time to the next unit of fuel, just under the fuel counter.
        RectTransform countdown = Layout.Pin(root.transEnergy.Parent!, "FuelCountdown", new Vector2(0.5f, 0f), new Vector2(width, 22f), new Vector2(0f, -26f));
        // transEnergy is the fuel icon, so its parent, used above, is the whole counter box; the
        // countdown is centred on that and not on the icon.
        root.txtCounterTime = MenuUi.Label(countdown, string.Empty, 18f);
        countdown.GameObject.SetActive(false);
    }

    private const float CounterGap = 6f;
    private const float CounterHeight = 52f;
    private const float CounterIcon = 40f;

    /// <summary>
    /// Adds one counter to the bar and its widget to the end of listUIShow. The result is the
    /// icon's transform, not the box's, so the root's trans fields point at the icons.
    /// </summary>
    private static Transform Counter<T>(UISceneMenuController root, Transform bar, string name, float width, string icon, USER_DATA_SIMPLE type)
        where T : SimpleDataUIShow, new()
    {
        RectTransform box = Layout.Item(bar, name, new Vector2(width, CounterHeight));
        MenuUi.Picture(box, ArtNames.BarBack).PreserveAspect = false;
        const float pad = 6f;
        Layout.Row(box, spacing: 4f, padding: new Padding(pad, pad, 0f, 0f));
        RectTransform iconRect = Layout.Item(box.Transform, "Icon", new Vector2(CounterIcon));
        MenuUi.Picture(iconRect, icon);
        // What the icon, the gap and both paddings leave: 150 - 40 - 4 - 12 = 94. The 4 repeats
        // the row's spacing and has to change with it.
        RectTransform value = Layout.Item(box.Transform, "Value", new Vector2(width - CounterIcon - 4f - (2f * pad), CounterIcon));
        MenuUi.Label(value, string.Empty, 22f, TextAlignment.Left);
        T widget = value.GameObject.AddComponent<T>();
        widget.typeShow = type;
        root.listUIShow.Add(widget);
        return iconRect.Transform;
    }
}
