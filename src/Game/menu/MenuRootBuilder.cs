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
        MenuScreens.Fill(root.listExtraUIInstace);
        return go;
    }

    private static GameObject Layer(Transform parent, string name, out Canvas? canvas)
    {
        RectTransform rect = MenuUi.Stretch(parent, name);
        canvas = rect.GameObject.AddComponent<Canvas>();
        return rect.GameObject;
    }

    private static void BuildMainPanel(UISceneMenuController root, Transform parent)
    {
        GameObject main = Layer(parent, "MainPanel", out root.mainPanelCanvas);
        root.mainMenuCanvas = root.mainPanelCanvas;
        root.lowestCanvasGroup = main.AddComponent<CanvasGroup>();

        RectTransform viewport = MenuUi.Stretch(main.Transform, "Pages", top: UpperBarHeight, bottom: TabBarHeight);
        MenuUi.Picture(viewport, null, Color.Clear, raycast: true);
        viewport.GameObject.AddComponent<RectMask>();
        HorizontalPageScroller scroller = viewport.GameObject.AddComponent<HorizontalPageScroller>();
        scroller.Content = MenuUi.Stretch(viewport.Transform, "Content");
        root.mainScrollRec = scroller;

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

    /// <summary>The lobby page, with the player's level and experience bar under the name.</summary>
    private static LobbyScreenUIController Lobby(UISceneMenuController root, RectTransform page)
    {
        LobbyScreenUIController lobby = LobbyBuilder.Build(page, root.listUIShow);
        RectTransform level = MenuUi.Box(page.Transform, "Level", new Vector2(0f, 1f), new Vector2(130f, -82f), new Vector2(60f, 36f));
        MenuUi.Picture(level, ArtNames.IconStar);
        RectTransform number = MenuUi.Stretch(level.Transform, "Value");
        MenuUi.Label(number, string.Empty, 20f, color: Color.FromHex("#141b2e"));
        root.listUIShow.Add(number.GameObject.AddComponent(new SimpleDataUIShowNormal { typeShow = USER_DATA_SIMPLE.PLAYER_LEVEL }));

        RectTransform bar = MenuUi.Box(page.Transform, "Exp", new Vector2(0f, 1f), new Vector2(260f, -82f), new Vector2(190f, 18f));
        MenuUi.Picture(bar, ArtNames.BarBack).PreserveAspect = false;
        RectTransform fill = MenuUi.Stretch(bar.Transform, "Fill", 2f, 2f, 2f, 2f);
        Image fillImage = MenuUi.Picture(fill, ArtNames.BarFill, Color.FromHex("#59d9ff"));
        fillImage.PreserveAspect = false;
        fillImage.FillMethod = FillMethod.Horizontal;
        root.listUIShow.Add(fill.GameObject.AddComponent(new SimpleShowExpProgress { typeShow = USER_DATA_SIMPLE.EXP }));
        root.transExp = level.Transform;
        return lobby;
    }

    /// <summary>A tab page that shows its title and nothing else.</summary>
    private static T TitlePage<T>(RectTransform page, int tab) where T : AbsMainMenuController, new()
    {
        RectTransform title = MenuUi.Box(page.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(480f, 80f));
        MenuUi.LocalLabel(title, TabViewController.keyLocalizationNameLab[tab], 48f, color: MenuUi.Gold);
        return page.GameObject.AddComponent<T>();
    }

    private static void BuildTabBar(UISceneMenuController root, Transform parent)
    {
        GameObject lower = Layer(parent, "LowerCanvas", out root.lowerCanvas);
        RectTransform bar = MenuUi.Box(lower.Transform, "TabBar", new Vector2(0.5f, 0f), new Vector2(0f, TabBarHeight / 2f), new Vector2(Screen.Width, TabBarHeight));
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
        tabs.horizontalScroll = root.mainScrollRec;

        RectTransform cursor = MenuUi.Box(bar.Transform, "Cursor", new Vector2(0f, 0.5f), new Vector2(0f, 8f), new Vector2(150f, 120f));
        MenuUi.Picture(cursor, ArtNames.ButtonBlue).PreserveAspect = false;
        tabs.imgAimCusor = MenuUi.Picture(MenuUi.Box(cursor.Transform, "Icon", new Vector2(0.5f), new Vector2(0f, 14f), new Vector2(64f)), null);
        tabs.imgAimCusor.PreserveAspect = true;
        tabs.txtAimCusor = MenuUi.Label(MenuUi.Box(cursor.Transform, "Label", new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(150f, 28f)), string.Empty, 22f);
        tabs.transCusor = cursor;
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

        RectTransform look = MenuUi.Stretch(go.Transform, "Look", 3f, 3f, 12f, 12f);
        element.canvasGroup = look.GameObject.AddComponent<CanvasGroup>();
        element.normalBGSprite = Sprites.Get(ArtNames.ButtonGray);
        element.warningBGSprite = Sprites.Get(ArtNames.ButtonYellow);
        element.imgBG = MenuUi.Picture(look, ArtNames.ButtonGray, Color.White.WithAlpha(0.35f));
        element.imgBG.PreserveAspect = false;
        element.imgIcon = MenuUi.Picture(MenuUi.Box(look.Transform, "Icon", new Vector2(0.5f), Vector2.Zero, new Vector2(56f)), null);

        RectTransform badge = MenuUi.Box(go.Transform, "Badge", new Vector2(1f), new Vector2(-16f, -16f), new Vector2(28f));
        element.imgNumberNoti = MenuUi.Picture(badge, ArtNames.NumberBadge(0));
        element.canvasNotify = badge.GameObject;
        badge.GameObject.SetActive(false);

        RectTransform mascot = MenuUi.Box(go.Transform, "Mascot", new Vector2(0.5f), new Vector2(0f, 20f), new Vector2(80f));
        element.mascotAnim = mascot.GameObject.AddComponent<SkeletonGraphic>();
        RectTransform warning = MenuUi.Box(go.Transform, "Warning", new Vector2(0.5f, 1f), new Vector2(0f, 14f), new Vector2(140f, 28f));
        element.txtWarning = MenuUi.Label(warning, string.Empty, 20f, color: MenuUi.Gold);
        return go;
    }

    private static void BuildUpperBar(UISceneMenuController root, Transform parent)
    {
        GameObject upper = Layer(parent, "UpperCanvas", out root.upperCanvas);
        root.upperCanvasGroup = upper.AddComponent<CanvasGroup>();
        root.upperCanvasGroup.BlocksRaycasts = true;
        RectTransform bar = MenuUi.Box(upper.Transform, "UpperBar", new Vector2(0.5f, 1f), new Vector2(0f, -UpperBarHeight / 2f), new Vector2(0f, UpperBarHeight));
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        MenuUi.Picture(bar, null, Color.FromHex("#141b2e").WithAlpha(0.85f));

        root.transCoin = Counter<SimpleDataUIShowNormal>(root, bar.Transform, "Coins", 0.14f, ArtNames.IconCoin, USER_DATA_SIMPLE.COIN);
        root.transGem = Counter<SimpleDataUIShowNormal>(root, bar.Transform, "Gems", 0.38f, ArtNames.IconGem, USER_DATA_SIMPLE.DIAMOND);
        root.transGoldCash = Counter<SimpleDataUIShowNormal>(root, bar.Transform, "Gear", 0.62f, ArtNames.IconGear, USER_DATA_SIMPLE.GOLD_CASH);
        root.transEnergy = Counter<SimpleDataUIShowWithMax>(root, bar.Transform, "Fuel", 0.86f, ArtNames.IconFuel, USER_DATA_SIMPLE.FUEL);
        if (root.listUIShow[^1] is SimpleDataUIShowWithMax fuel)
        {
            fuel.typeMax = USER_DATA_SIMPLE.MAX_FUEL;
        }

        RectTransform countdown = MenuUi.Box(bar.Transform, "FuelCountdown", new Vector2(0.86f, 0f), new Vector2(10f, -12f), new Vector2(120f, 24f));
        root.txtCounterTime = MenuUi.Label(countdown, string.Empty, 18f);
        countdown.GameObject.SetActive(false);
    }

    private static Transform Counter<T>(UISceneMenuController root, Transform bar, string name, float at, string icon, USER_DATA_SIMPLE type)
        where T : SimpleDataUIShow, new()
    {
        RectTransform box = MenuUi.Box(bar, name, new Vector2(at, 0.5f), Vector2.Zero, new Vector2(150f, 50f));
        MenuUi.Picture(box, ArtNames.BarBack).PreserveAspect = false;
        RectTransform iconRect = MenuUi.Box(box.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(48f));
        MenuUi.Picture(iconRect, icon);
        RectTransform value = MenuUi.Stretch(box.Transform, "Value", left: 38f, right: 8f);
        MenuUi.Label(value, string.Empty, 26f);
        T widget = value.GameObject.AddComponent<T>();
        widget.typeShow = type;
        root.listUIShow.Add(widget);
        return iconRect.Transform;
    }
}
