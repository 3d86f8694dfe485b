/*
 * Assembles the lobby's object tree in code and stores the widgets in a LobbyScreenView, which the
 * controller later drives. Build measures the page once, lays out header, middle and Play rows,
 * and hands the view to the helpers that fill in the avatar, banners, lights and badges. Widgets
 * that show stored values are appended to the caller's list; nothing here initialises them. No
 * button gets its game action here: LobbyScreenUIController.InitConstant finds the view on the
 * same object and has it wire the clicks, so Build must have run first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Data.Art;
using Game.Progression;

namespace Game.Menu;

/// <summary>
/// The lobby page, a column from top to bottom: the player's avatar, name, level and experience bar with the offer
/// banners across from them; the car preview in its gate between the two columns of screen buttons; the Play button.
/// </summary>
public static class LobbyBuilder
{
    /// <summary>
    /// Besides sizing the side buttons, this fixes the width of both side columns and enters the
    /// middle row's spacing, so a change here moves the gate's neighbours too.
    /// </summary>
    public static readonly Vector2 SideButtonSize = new(96f, 100f);
    public const float SideLabelSize = 16f;
    public const float Margin = 12f;

    private const float HeaderHeight = 100f;
    /// <summary>
    /// The height also sets the middle row and both side columns, and the width sets the length of
    /// the light strip, so the gate can't be resized on its own.
    /// </summary>
    private static readonly Vector2 GateSize = new(300f, 380f);
    private static readonly Vector2 PlaySize = new(280f, 100f);
    private static readonly Vector2 BannerSize = new(160f, 60f);

    /// <param name="levelIcon">The level star, where experience flies to.</param>
    public static LobbyScreenUIController Build(RectTransform page, List<SimpleDataUIShow> widgets, out Transform levelIcon)
    {
        // The view goes on the page's own object, and the controller is added to that same object
        // at the end, because the controller looks the view up with GetComponent.
        GameObject go = page.GameObject;
        LobbyScreenView view = go.AddComponent<LobbyScreenView>();
        Transform t = page.Transform;

        // The three rows share the page's height evenly between them.
        RectF room = page.GetScreenRect();
        // Width and gap are plain numbers taken from the page's rectangle at this moment, so the
        // page needs its final size before Build is called; a later resize doesn't recompute them.
        float width = room.Width - (2f * Margin);
        // What is left after both margins and the three rows is split over the two gaps between
        // them. A page 900 high gives (900 - 24 - 100 - 380 - 100) / 2 = 148; at 604 or less the
        // gap is 0 instead of negative.
        float gap = MathF.Max(0f, (room.Height - (2f * Margin) - HeaderHeight - GateSize.Y - PlaySize.Y) / 2f);
        Layout.Column(page, spacing: gap, padding: Padding.All(Margin));

        RectTransform header = Layout.Item(t, "Header", new Vector2(width, HeaderHeight));
        levelIcon = BuildPlayer(view, header, widgets);
        BuildBanners(view, header);

        RectTransform middle = Layout.Item(t, "Middle", new Vector2(width, GateSize.Y));
        // Three items leave two gaps, so the width not taken by the gate and both columns is
        // halved. A page 720 wide has a row of 696, giving (696 - 300 - 192) / 2 = 102 on each
        // side of the gate.
        Layout.Row(middle, justify: 0.5f, spacing: (width - GateSize.X - (2f * SideButtonSize.X)) / 2f);
        RectTransform left = SideColumn(middle, "Left");

        // The gate with the car standing in it.
        RectTransform gate = Layout.Item(middle.Transform, "Gate", GateSize);
        MenuUi.Picture(gate, ArtNames.PanelFrame, Color.FromHex("#9fb3d9").WithAlpha(0.55f)).PreserveAspect = false;
        // The view looks on this object for the clip animation that opens the gate.
        view.aimStart = gate.GameObject;
        RectTransform car = Layout.Fill(gate.Transform, "CarPreview", Padding.All(10f));
        // The graphic starts without a skeleton; the controller picks car and skin later and
        // passes them through SetCarPreview.
        SkeletonGraphic carGraphic = car.GameObject.AddComponent<SkeletonGraphic>();
        carGraphic.PixelsPerUnit = 140f;
        view.skeletonCarUI = carGraphic;
        GateLights(gate);
        RectTransform right = SideColumn(middle, "Right");

        view.btnGoToUpgrade = Side(left, "Garage", ArtNames.IconArrowUp, nameof(KeyLocalizationConfig.main_lb_garage));
        view.btnGoToMission = Side(left, "Mission", ArtNames.IconJob, nameof(KeyLocalizationConfig.main_lb_jobs));
        view.btnGoToMap = Side(left, "Map", ArtNames.IconMap, nameof(KeyLocalizationConfig.main_lb_map));
        view.btnSetting = Side(right, "Setting", ArtNames.IconSettings, nameof(KeyLocalizationConfig.setting_tit_setting));
        view.btnPiggy = Side(right, "Piggy", ArtNames.IconPiggy, nameof(KeyLocalizationConfig.main_lb_piggy));
        view.btnDailyReward = Side(right, "DailyVideo", ArtNames.IconVideo, nameof(KeyLocalizationConfig.main_lb_video));
        // The pulse scales the whole button. The chest is pinned under the same transform, so it
        // grows and shrinks along with it, while its visibility is switched separately through
        // effectChestReward.
        view.tweenDailyReward = view.btnDailyReward.Transform;
        RectTransform chest = Layout.Pin(view.btnDailyReward.Transform, "Chest", Vector2.One, new Vector2(34f), new Vector2(4f));
        MenuUi.Picture(chest, ArtNames.IconChest);
        view.effectChestReward = chest.GameObject;

        view.canvasNotify = Badge(view.btnGoToUpgrade.Transform, out view.imgNumberNotify);
        view.canvasMissionNotify = Badge(view.btnGoToMission.Transform, out view.imgNumberMissionNotify);
        // The counters sit on the buttons and not on the badges, because a badge object is
        // inactive while its count is below 1. The view subscribes to them and starts them in its
        // InitConstant.
        view.garageNotify = view.btnGoToUpgrade.GameObject.AddComponent<GarageNotify>();
        view.missionNotify = view.btnGoToMission.GameObject.AddComponent<JobNotify>();

        RectTransform play = Layout.Item(t, "PlayRow", new Vector2(width, PlaySize.Y));
        Layout.Row(play, justify: 0.5f);
        // The usual click sound is turned off because the controller plays its own start sound,
        // and only once a run really begins.
        view.btnPlay = MenuUi.Button(play.Transform, "Play", PlaySize, ArtNames.ButtonGreen, labelKey: nameof(KeyLocalizationConfig.main_btn_Play), labelSize: 44f, clickSound: false);
        return go.AddComponent<LobbyScreenUIController>();
    }

    /// <summary>The avatar button beside the name, level and experience bar, at the header's left.</summary>
    private static Transform BuildPlayer(LobbyScreenView view, RectTransform header, List<SimpleDataUIShow> widgets)
    {
        // The level transform is handed back up through Build as the target for flying experience,
        // so it has to remain the star's own object even if the row around it is rearranged.
        RectTransform player = Layout.Pin(header.Transform, "Player", new Vector2(0f, 0.5f), new Vector2(10f, 90f));
        Layout.Row(player, spacing: 12f, fit: true);
        view.btnAvatar = MenuUi.Button(player.Transform, "Avatar", new Vector2(90f), ArtNames.PanelFrame);
        RectTransform face = Layout.Fill(view.btnAvatar.Transform, "Face", Padding.All(9f));
        // The picture starts empty; SetAvatar supplies the sprite once the controller has read the
        // player's avatar index.
        view.imgAvatar = MenuUi.Picture(face, null);
        view.imgAvatar.PreserveAspect = true;

        RectTransform info = Layout.Item(player.Transform, "Info", new Vector2(230f, 80f));
        // The two lines and their spacing take 38 + 4 + 36 = 78 of the 80 available, so there are
        // only 2 units left for growth.
        Layout.Column(info, spacing: 4f, justify: 0.5f, align: 0f);
        RectTransform name = Layout.Item(info.Transform, "Name", new Vector2(230f, 38f));
        MenuUi.Label(name, string.Empty, 26f, TextAlignment.Left);
        SimpleDataShowString nameWidget = name.GameObject.AddComponent<SimpleDataShowString>();
        nameWidget.typeShow = USER_DATA_SIMPLE.NAME;
        widgets.Add(nameWidget);

        RectTransform progress = Layout.Item(info.Transform, "Progress", new Vector2(230f, 36f));
        // Star, spacing and bar take 40 + 8 + 170 = 218 of the row's 230.
        Layout.Row(progress, spacing: 8f);
        RectTransform level = Layout.Item(progress.Transform, "Level", new Vector2(40f, 36f));
        MenuUi.Picture(level, ArtNames.IconStar);
        RectTransform value = Layout.Fill(level.Transform, "Value");
        MenuUi.Label(value, string.Empty, 18f, color: Color.FromHex("#141b2e"));
        // The widget is created with its value type already set and only then attached, so it is
        // never on the object without knowing which value to show.
        widgets.Add(value.GameObject.AddComponent(new SimpleDataUIShowNormal { typeShow = USER_DATA_SIMPLE.PLAYER_LEVEL }));

        RectTransform bar = Layout.Item(progress.Transform, "Exp", new Vector2(170f, 18f));
        MenuUi.Picture(bar, ArtNames.BarBack).PreserveAspect = false;
        Image fill = MenuUi.Picture(Layout.Fill(bar.Transform, "Fill", Padding.All(2f)), ArtNames.BarFill, Color.FromHex("#59d9ff"));
        fill.PreserveAspect = false;
        // Horizontal filling lets the experience widget on this image show progress by how much of
        // the picture is drawn, without resizing it.
        fill.FillMethod = FillMethod.Horizontal;
        widgets.Add(fill.GameObject.AddComponent(new SimpleShowExpProgress { typeShow = USER_DATA_SIMPLE.EXP }));
        return level.Transform;
    }

    /// <summary>The offer banners, rotating where the sign stands at the header's right.</summary>
    private static void BuildBanners(LobbyScreenView view, RectTransform header)
    {
        // The sign and the banner panel are stacked in the same corner at the same size. The
        // slider is given both objects, the panel as objPanelelement and the sign as objAvatar.
        RectTransform corner = Layout.Pin(header.Transform, "Offers", new Vector2(1f, 0.5f), BannerSize);
        Layout.Stack(corner, stretch: true);
        RectTransform sign = Layout.Item(corner.Transform, "Sign", BannerSize);
        MenuUi.Picture(sign, ArtNames.PanelFrame, Color.FromHex("#33405f")).PreserveAspect = false;
        MenuUi.Label(Layout.Fill(sign.Transform, "Label"), GameInfo.Title, 24f, color: MenuUi.Gold);
        RectTransform bannerPanel = Layout.Item(corner.Transform, "Banners", BannerSize);
        UILobbySlider slider = bannerPanel.GameObject.AddComponent<UILobbySlider>();
        slider.objPanelelement = bannerPanel.GameObject;
        slider.objAvatar = sign.GameObject;
        Layout.Stack(bannerPanel, stretch: true);
        view.elementPopUpNewCar = Banner(bannerPanel.Transform, "BannerNewCar", ArtNames.ButtonPurple, ArtNames.Car(IdVehicle.VEHICLE8), out view.btnOpenPopUpNewCar);
        view.elementPopUpNew3Drone = Banner(bannerPanel.Transform, "Banner3Drone", ArtNames.ButtonGreen, ArtNames.IconDroneBox, out view.btn3Drone);
        view.elementPopUpNewDrone = Banner(bannerPanel.Transform, "BannerNewDrone", ArtNames.ButtonYellow, ArtNames.Drone(IdDrone.DRONE_FREEZE), out view.btnNewDrone);
        view.elementPopUpSpecialEnergy = Banner(bannerPanel.Transform, "BannerEnergy", ArtNames.ButtonRed, ArtNames.IconFuelUnlimited, out view.btnOpenSpecialOffer);
        // The countdown is a child of the energy banner, so it disappears whenever that banner is
        // inactive.
        RectTransform countDown = Layout.Pin(view.elementPopUpSpecialEnergy.Transform, "CountDown", new Vector2(0.5f, 0f), new Vector2(BannerSize.X, 22f), new Vector2(0f, -24f));
        view.txtSpecialCountDown = MenuUi.Label(countDown, string.Empty, 18f);
        // The list holds the same elements as the view's fields. The controller and view change
        // isActive on those fields, and the slider sees the change because the objects are shared.
        slider.listElement = [view.elementPopUpNewCar, view.elementPopUpNew3Drone, view.elementPopUpNewDrone, view.elementPopUpSpecialEnergy];
        // All banners start hidden, since their eligibility depends on the profile, which isn't
        // consulted here.
        foreach (UILobbyElement element in slider.listElement)
        {
            element.GameObject.SetActive(false);
        }

        view.sliderUI = slider;
    }

    /// <summary>A row of green lights along the gate's top edge, playing the blinker's shows.</summary>
    private static void GateLights(RectTransform gate)
    {
        const int Count = 8;
        const float Light = 22f;
        RectTransform strip = Layout.Pin(gate.Transform, "GateLights", new Vector2(0.5f, 1f), new Vector2(GateSize.X - 40f, Light), new Vector2(0f, 14f));
        // Seven gaps share what eight lights leave free on the 260 strip: (260 - 8 * 22) / 7 = 12.
        // Changing the count or the light size keeps the row exactly filled.
        Layout.Row(strip, justify: 0.5f, spacing: ((GateSize.X - 40f) - (Count * Light)) / (Count - 1));
        LightController blinker = strip.GameObject.AddComponent<LightController>();
        blinker.sprGreenLightOn = Sprites.Get(ArtNames.BlinkerOn);
        blinker.sprGreenLightOff = Sprites.Get(ArtNames.BlinkerOff);
        blinker.listImageGreenLights = new Image[Count];
        for (int i = 0; i < Count; i++)
        {
            // Each light starts with the off picture; the array gives the blinker its lights in
            // order from the start of the row.
            blinker.listImageGreenLights[i] = MenuUi.Picture(Layout.Item(strip.Transform, "Light " + i, new Vector2(Light)), ArtNames.BlinkerOff);
        }
    }

    /// <summary>
    /// The column takes the gate's full height and centres its buttons. Three buttons need 3 * 100
    /// + 2 * 20 = 340 of the 380.
    /// </summary>
    private static RectTransform SideColumn(RectTransform middle, string name)
    {
        RectTransform column = Layout.Item(middle.Transform, name, new Vector2(SideButtonSize.X, GateSize.Y));
        Layout.Column(column, spacing: 20f, justify: 0.5f);
        return column;
    }

    private static Button Side(RectTransform column, string name, string icon, string labelKey) =>
        MenuUi.Button(column.Transform, name, SideButtonSize, ArtNames.ButtonBlue, icon, labelKey, SideLabelSize);

    /// <summary>A count badge over a button's top right corner, hidden until there is something to count.</summary>
    private static GameObject Badge(Transform button, out Image? number)
    {
        // The badge is the button's child, so it moves, scales and hides with it. The 0 picture is
        // only a starting sprite: ShowBadge replaces it before a count of 1 or more is seen.
        RectTransform rect = Layout.Pin(button, "Badge", Vector2.One, new Vector2(30f), new Vector2(-6f));
        number = MenuUi.Picture(rect, ArtNames.NumberBadge(0));
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>
    /// The whole banner is the button, and its slider element is attached to the same object, so
    /// deactivating the element's object also takes the click area away.
    /// </summary>
    private static UILobbyElement Banner(Transform parent, string name, string background, string icon, out Button? button)
    {
        button = MenuUi.Button(parent, name, BannerSize, background, icon);
        return button.GameObject.AddComponent<UILobbyElement>();
    }
}
