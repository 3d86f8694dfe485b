/*
 * Assembles the run's HUD as a tree of objects under one canvas and returns the root view that
 * holds it. Build makes the view first, then calls one Add method per panel; each lays out its
 * pictures and texts and hands them to a viewer, and most return the panel's controller for the
 * view's lists. The order of those calls is the drawing order, so moving one changes what covers
 * what. The small helpers at the end make the pictures, bars, labels and buttons, and apart from
 * the button helper they switch touch off. Nothing here starts the controllers: their InitConstant
 * is left to the caller's side.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data.Art;

namespace Game.Run.Hud;

/// <summary>
/// The run's HUD, built by code from the layout helpers, drawn in this order: the finger's tint, the low-HP flash,
/// the player panel (HP and armour bars, score, coins, gems) and the next rival along the top, the boss's bar under
/// them, the drone slots, the notices, the dead-car dimmer and the continue panel, all wired to the HUD root. Only
/// the continue panel's buttons take touches; everything else lets the finger through to the road.
/// </summary>
public static class HudBuilder
{
    public const int CanvasOrder = 10;

    /// <summary>
    /// Dark tone for the frames behind both avatars and for the gem price, which has to read on a
    /// yellow button.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#0b0f17");
    private static readonly Color HpColour = Color.FromHex("#37d67a");
    private static readonly Color ArmourColour = Color.FromHex("#4fb3ff");
    private static readonly Color BossColour = Color.FromHex("#ff4a3d");
    /// <summary>
    /// Shared by the coin count, the missing score, two notices and the drone time bars, so a
    /// change here recolours them all together.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#ffd34d");

    /// <summary>Distance of the HUD's panels from the screen's edges.</summary>
    public const float Margin = 12f;

    /// <summary>The height of the top strip (player panel, score, next rival); the boss's bar comes under it.</summary>
    public const float TopHeight = 110f;

    /// <summary>
    /// Makes a new HUD on each call and keeps no reference to it; the returned view is the way to
    /// reach the panels. Lasting panels go into listUIGamePlay, notices into listNotify under their
    /// id.
    /// </summary>
    public static UIScenePlayView Build()
    {
        var hud = new GameObject("HUD");
        hud.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        // The view has to exist before the panels, because AddPlayer and AddRival write their
        // icons and texts straight into it.
        UIScenePlayView view = hud.AddComponent<UIScenePlayView>();

        // Added first, so the tint colours the road and leaves the panels built after it untinted.
        view.listUIGamePlay.Add(AddFade(hud));

        // The low-HP flash tints the road, under the bars and counters it warns about.
        view.fxOverHit = AddHitFlash(hud);
        view.listUIGamePlay.Add(AddPlayer(hud, view));
        view.listUIGamePlay.Add(AddRival(hud, view));
        view.listUIGamePlay.Add(AddBoss(hud));
        view.listUIGamePlay.Add(AddDrones(hud));

        // The number after the name is the notice's height as a share of the screen, counted from
        // the bottom: 0.3 is below the middle, while 0.55 and 0.68 are above it.
        view.listNotify[IdNotifyInGame.HOLD_TO_STATR] = Notice<HoldToStartController>(hud, "Hold to start", 0.3f, nameof(KeyLocalizationConfig.play_lb_hold_to_start), 34f, Color.White);
        // Kept in a local because the view needs it twice: the controller in the notice list, and
        // its object in foeAppear, whose switching on starts the notice's hide timer.
        FoeAppearController foe = Notice<FoeAppearController>(hud, "Foe appeared", 0.68f, nameof(KeyLocalizationConfig.play_lb_foe_appeared), 36f, Gold);
        view.listNotify[IdNotifyInGame.FOE_APPEAR] = foe;
        view.foeAppear = foe.GameObject;
        view.listNotify[IdNotifyInGame.BOSS_APPEAR] = AddBossWarning(hud);
        view.listNotify[IdNotifyInGame.STATE_COMPLETED] = Notice<StageCompletedController>(hud, "Stage completed", 0.55f, nameof(KeyLocalizationConfig.play_lb_stage_complete), 44f, Gold);

        // Built after the notices and before the continue panel, so it darkens everything drawn so
        // far but leaves the offer bright.
        view.pnInfoGame = Stretched(hud, "Crashed dimmer", new Color(0f, 0f, 0f, 0.45f));
        view.pnInfoGame.SetActive(false);
        view.pnPlaycontinue = AddContinuePanel(hud);
        // Runs last, on the finished tree, so that the layout pass takes in each panel and child
        // added above.
        Layout.Arrange(hud.Transform);
        return view;
    }

    private static FadeScreenController AddFade(GameObject hud)
    {
        // Starts fully transparent; the controller's fades give it a colour later.
        GameObject obj = Stretched(hud, "Fade screen", new Color(0f, 0f, 0f, 0f));
        // Viewer and controller must sit on the same object, since
        // FadeScreenController.InitConstant finds its viewer with GetComponent and would fade
        // nothing without one.
        FadeScreenViewer viewer = obj.AddComponent<FadeScreenViewer>();
        viewer.fadeScreen = obj.GetComponent<Image>();
        return obj.AddComponent<FadeScreenController>();
    }

    /// <summary>Top left: the avatar beside the HP and armour bars and the coins; the gems under them once there are any.</summary>
    private static InfoPlayerController AddPlayer(GameObject hud, UIScenePlayView view)
    {
        // The offset counts inwards from the anchored corner. The width is the sum of the top row:
        // avatar frame 68, gap 8, bars 108, together 184.
        RectTransform panel = Layout.Pin(hud.Transform, "Player info", new Vector2(0f, 1f), new Vector2(184f, TopHeight), new Vector2(Margin));
        Layout.Column(panel, spacing: 6f, align: 0f);
        InfoPlayerViewer viewer = panel.GameObject.AddComponent<InfoPlayerViewer>();

        RectTransform top = Layout.Item(panel.Transform, "Top", new Vector2(184f, 68f));
        Layout.Row(top, spacing: 8f, align: 1f);
        RectTransform avatarFrame = Picture(top, "Avatar frame", new Vector2(68f), Ink);
        Layout.Stack(avatarFrame);
        viewer.iAvatar = Picture(avatarFrame, "Avatar", new Vector2(64f), Color.White).GetComponent<Image>();

        // The heights fill the 68 exactly: HP 20, gap 4, armour 12, gap 4, coins 28. A taller bar
        // needs a taller row.
        RectTransform bars = Layout.Item(top.Transform, "Bars", new Vector2(108f, 68f));
        Layout.Column(bars, spacing: 4f, align: 0f);
        viewer.iHP = Bar(bars, "HP", new Vector2(104f, 20f), HpColour);
        viewer.iAmor = Bar(bars, "Armour", new Vector2(104f, 12f), ArmourColour);
        // Bar hands out full fills, which suits HP; armour starts empty instead.
        viewer.iAmor.FillAmount = 0f;
        RectTransform coins = Layout.Item(bars.Transform, "Coins row", new Vector2(108f, 28f));
        Layout.Row(coins, spacing: 4f);
        view.transCoin = Icon(coins, "Coin icon", ArtNames.IconCoin, 24f).Transform;
        viewer.txtCoin = Label(coins, "Coins", "0", new Vector2(80f, 28f), 22f, Gold, TextAlignment.Left);

        RectTransform gems = Layout.Item(panel.Transform, "Gems", new Vector2(108f, 28f));
        Layout.Row(gems, spacing: 4f);
        view.transGem = Icon(gems, "Gem icon", ArtNames.IconGem, 24f).Transform;
        viewer.txtDiamond = Label(gems, "Gem count", "0", new Vector2(80f, 28f), 22f, Color.FromHex("#7fe3ff"), TextAlignment.Left);
        // The viewer gets the whole row, so one switch shows or hides icon and count together.
        viewer.pnDiamond = gems.GameObject;
        gems.GameObject.SetActive(false);

        // Hangs from the HUD itself and not from the player panel, so it centres on the screen,
        // although the player's viewer holds its text.
        RectTransform score = Layout.Pin(hud.Transform, "Score box", new Vector2(0.5f, 1f), new Vector2(150f, 44f), new Vector2(0f, 10f));
        Layout.Stack(score, stretch: true);
        // The size is zero because the stretching stack above gives the label the size of the box.
        viewer.txtScore = Label(score, "Score", "0", Vector2.Zero, 34f, Color.White, TextAlignment.Center);
        return panel.GameObject.AddComponent<InfoPlayerController>();
    }

    /// <summary>Top right: who to beat next (or the boss-fight caption) beside their avatar.</summary>
    private static UI_EnemyController AddRival(GameObject hud, UIScenePlayView view)
    {
        // The row fills the width exactly: info 128, gap 8, avatar frame 64, together 200.
        RectTransform panel = Layout.Pin(hud.Transform, "Next rival", new Vector2(1f, 1f), new Vector2(200f, 96f), new Vector2(Margin));
        Layout.Row(panel, spacing: 8f, justify: 1f, align: 1f);
        UI_EnemyViewer viewer = panel.GameObject.AddComponent<UI_EnemyViewer>();
        viewer.canvasGroup = panel.GameObject.AddComponent<CanvasGroup>();
        RectTransform info = Layout.Item(panel.Transform, "Info", new Vector2(128f, 96f));
        Layout.Column(info, align: 1f);
        Label(info, "Next foe", Localization.Get(nameof(KeyLocalizationConfig.play_lb_next_foe)), new Vector2(128f, 22f), 16f, Color.FromHex("#c9d0db"), TextAlignment.Right);
        view.txtNameEnemy = Label(info, "Rival name", string.Empty, new Vector2(128f, 24f), 18f, Color.White, TextAlignment.Right);
        view.txtScoreEnemy = Label(info, "Score missing", string.Empty, new Vector2(128f, 30f), 26f, Gold, TextAlignment.Right);
        view.txtBossFight = Label(info, "Boss fight", Localization.Get(nameof(KeyLocalizationConfig.play_lb_boss_fight)), new Vector2(128f, 30f), 24f, BossColour, TextAlignment.Right);
        // Hidden at first. The three captions left take 22 + 24 + 30 = 76 of the 96 units; all
        // four would need 106, so the boss caption has to trade places with another one.
        view.txtBossFight.GameObject.SetActive(false);
        RectTransform frame = Picture(panel, "Rival avatar frame", new Vector2(64f), Ink);
        Layout.Stack(frame);
        view.iAvataEnemy = Picture(frame, "Rival avatar", new Vector2(60f), Color.White).GetComponent<Image>();
        view.infoEnemy = panel.GameObject;
        return panel.GameObject.AddComponent<UI_EnemyController>();
    }

    /// <summary>Under the top strip, clear of the player panel and the drone slots: the boss's portrait and HP bar.</summary>
    private static UI_BossController AddBoss(GameObject hud)
    {
        // The three margins are the right edge, the gap to the drone slots and the left edge: 540
        // - 36 - 80 = 424. Pinned 12 from the right, the bar starts at 104, and the slots end at
        // 92.
        const float width = 540f - (3f * Margin) - DroneSlotWidth;
        RectTransform panel = Layout.Pin(hud.Transform, "Boss bar", new Vector2(1f, 1f), new Vector2(width, 52f), new Vector2(Margin, Margin + TopHeight + 8f));
        Layout.Row(panel, spacing: 8f);
        UI_BossViewer viewer = panel.GameObject.AddComponent<UI_BossViewer>();
        viewer.canvasGroup = panel.GameObject.AddComponent<CanvasGroup>();
        // Invisible through its alpha while the object stays active, so its components keep
        // working and the bar can be faded in through the group.
        viewer.canvasGroup.Alpha = 0f;
        viewer.imageAvatar = Picture(panel, "Boss avatar", new Vector2(52f), Color.White).GetComponent<Image>();
        // The 60 taken off is the portrait's 52 and the row's gap of 8, which leaves 364 for the
        // bar.
        viewer.iHP = Bar(panel, "Boss HP", new Vector2(width - 60f, 24f), BossColour);
        return panel.GameObject.AddComponent<UI_BossController>();
    }

    /// <summary>
    /// Sets the slots' width, the length of the spark's path and, through AddBoss, how much room
    /// the boss's bar gets.
    /// </summary>
    private const float DroneSlotWidth = 80f;

    private static UI_DroneController AddDrones(GameObject hud)
    {
        // Starts 12 + 110 + 18 = 140 below the top edge. The height of 200 holds two slots of 92
        // with their gap of 8, 192 in all.
        RectTransform panel = Layout.Pin(hud.Transform, "Drone slots", new Vector2(0f, 1f), new Vector2(DroneSlotWidth, 200f), new Vector2(Margin, Margin + TopHeight + 18f));
        Layout.Column(panel, spacing: 8f, align: 0f);
        UI_DroneViewer viewer = panel.GameObject.AddComponent<UI_DroneViewer>();
        // The viewer's array decides how many slots are built; a longer one also needs a taller
        // panel.
        for (int i = 0; i < viewer.droneElements.Length; i++)
        {
            RectTransform slot = Layout.Item(panel.Transform, "Drone slot " + i, new Vector2(DroneSlotWidth, 92f));
            DroneElement element = slot.GameObject.AddComponent<DroneElement>();
            // DroneElement.SetIcon sizes the icon from this width. A square sprite gets 60 + 30 by
            // 60 + 20, so 90 by 80, whatever size the icon is given here.
            element.imgBg = Picture(Layout.Pin(slot.Transform, "Background", new Vector2(0f, 1f), new Vector2(60f)), new Color(0.1f, 0.12f, 0.2f, 0.8f));
            Image icon = Picture(Layout.Pin(slot.Transform, "Icon", new Vector2(0f, 1f), new Vector2(60f)), Color.White);
            icon.PreserveAspect = true;
            element.imgIcon = icon;
            // Spans heights 8 to 18 in the slot, so its middle is at 13, the height used for the
            // markers and the spark. Move them together.
            RectTransform time = Layout.Pin(slot.Transform, "Time box", new Vector2(0f, 0f), new Vector2(DroneSlotWidth, 10f), new Vector2(0f, 8f));
            Layout.Stack(time, stretch: true);
            element.iTimeDrones = Bar(time, "Time", Vector2.Zero, Gold);

            // The spark runs along the time bar, from its right end (full) to its left end (out); the markers and the
            // spark share the slot's bottom-left anchor, so their positions compare.
            element.tranStartEffect = Layout.Pin(slot.Transform, "Spark start", Vector2.Zero, new Vector2(1f), new Vector2(DroneSlotWidth, 13f));
            // The markers' distance, 80, is the path in SetFillTime. With a quarter of the time
            // left the spark stands at 80 - 0.75 * 80 = 20.
            element.tranEndEffect = Layout.Pin(slot.Transform, "Spark end", Vector2.Zero, new Vector2(1f), new Vector2(0f, 13f));
            RectTransform spark = Layout.Pin(slot.Transform, "Spark", Vector2.Zero, new Vector2(12f), new Vector2(DroneSlotWidth, 13f));
            // Puts the middle of the spark, not a corner, on the line between the markers.
            spark.Pivot = new Vector2(0.5f);
            Picture(spark, Color.White);
            element.effect = spark;
            viewer.droneElements[i] = element;
        }

        return panel.GameObject.AddComponent<UI_DroneController>();
    }

    /// <summary>A band across the upper road: the boss's portrait and the caption, wrapped to the band.</summary>
    private static WarningBossController AddBossWarning(GameObject hud)
    {
        // Content fits the padded band: 140 for the boss, gap 16 and caption 340 make 496 of the
        // 500 units left between the paddings.
        RectTransform panel = Layout.Pin(hud.Transform, "Boss warning", new Vector2(0.5f, 0.62f), new Vector2(540f, 190f));
        Picture(panel, new Color(0.55f, 0.02f, 0.02f, 0.65f));
        Layout.Row(panel, spacing: 16f, padding: Padding.All(20f), justify: 0.5f);
        WarningBossViewer viewer = panel.GameObject.AddComponent<WarningBossViewer>();
        Image boss = Picture(panel, "Boss", new Vector2(140f), Color.White).GetComponent<Image>()!;
        boss.PreserveAspect = true;
        viewer.sr_BossAvatar = boss;
        Text caption = Label(panel, "Caption", Localization.Get(nameof(KeyLocalizationConfig.play_lb_boss_appeared)), new Vector2(340f, 150f), 40f, Color.White, TextAlignment.Center);
        // Label switches wrapping off; a caption of this size may need several lines in its 340
        // units.
        caption.Wrap = true;
        caption.VerticalAlignment = VerticalAlignment.Middle;
        caption.GameObject.AddComponent<UILocalize>().key = nameof(KeyLocalizationConfig.play_lb_boss_appeared);
        return panel.GameObject.AddComponent<WarningBossController>();
    }

    /// <summary>
    /// Text, localiser and controller share one object, so switching it off removes the whole
    /// notice. It is returned still active; the hold-to-start and foe controllers set their first
    /// state in InitConstant.
    /// </summary>
    private static T Notice<T>(GameObject hud, string name, float y, string key, float size, Color colour)
        where T : AbsSceneGamePlayController, new()
    {
        // The height follows the font: size 34 gives a box of 54.4. The width is the 540 layout
        // less a margin on each side, 516.
        RectTransform panel = Layout.Pin(hud.Transform, name, new Vector2(0.5f, y), new Vector2(540f - (2f * Margin), size * 1.6f));
        Text text = panel.GameObject.AddComponent<Text>();
        text.Content = Localization.Get(key);
        text.FontSize = size;
        text.Color = colour;
        text.Alignment = TextAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.RaycastTarget = false;
        panel.GameObject.AddComponent<UILocalize>().key = key;
        return panel.GameObject.AddComponent<T>();
    }

    private static GameObject AddHitFlash(GameObject hud)
    {
        GameObject obj = Stretched(hud, "Hit flash", new Color(0.9f, 0.05f, 0.05f, 0.45f));
        HitOverlay overlay = obj.AddComponent<HitOverlay>();
        overlay.image = obj.GetComponent<Image>();
        // HitOverlay flashes from OnEnable, so it must be off between flashes for switching it on
        // to start one. Left active here, it would lay its red over the road.
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The offer in the middle of the screen, a column: the question, the countdown, pay gems (or free), video, give up.</summary>
    private static UI_PanelPlayContinue AddContinuePanel(GameObject hud)
    {
        RectTransform panel = Layout.Pin(hud.Transform, "Continue", new Vector2(0.5f), new Vector2(420f, 470f));
        Picture(panel, new Color(0.07f, 0.09f, 0.16f, 0.95f));
        UI_PanelPlayContinue continuePanel = panel.GameObject.AddComponent<UI_PanelPlayContinue>();
        // The column gets its own child, so the mark pinned to the panel's corner further down
        // stays out of the column's flow.
        RectTransform body = Layout.Fill(panel.Transform, "Body");
        Layout.Column(body, spacing: 12f, padding: Padding.All(20f), justify: 0.5f);

        Label(body, "Title", Localization.Get(nameof(KeyLocalizationConfig.play_lb_ask_continue)), new Vector2(380f, 50f), 36f, Color.White, TextAlignment.Center);
        continuePanel.imgCountDown = Picture(body, "Countdown", new Vector2(100f), Color.White).GetComponent<Image>();
        // The index is the digit itself, so filling starts at 1 and entry 0 is left as the panel
        // made it.
        for (int digit = 1; digit < continuePanel.listAvatarNumber.Length; digit++)
        {
            continuePanel.listAvatarNumber[digit] = Sprites.Get(ArtNames.CountDownDigit(digit));
        }

        // The panel keeps the gem button's background beside the button, as it does for the video
        // button.
        continuePanel.btnPlayContinue = PanelButton(body, "Gems", ArtNames.ButtonYellow, out Image gemBg);
        continuePanel.iBgButtonGem = gemBg;
        Icon(gemBg.RectTransform, "Gem", ArtNames.IconGem, 32f);
        continuePanel.txtPlayContinue = Label(gemBg.RectTransform, "Price", "0", new Vector2(100f, 44f), 32f, Ink, TextAlignment.Left);

        continuePanel.btn_Free = PanelButton(body, "Free", ArtNames.ButtonGreen, out Image freeBg);
        Label(freeBg.RectTransform, "Caption", "OK", new Vector2(200f, 44f), 32f, Color.White, TextAlignment.Center);
        // Hidden so that the column fits: title 50, countdown 100, three buttons of 68 and four
        // gaps of 12 make 402 of the 430 units between the paddings. With a fourth button it would
        // be 482.
        continuePanel.btn_Free.GameObject.SetActive(false);

        continuePanel.btn_AdsToContinue = PanelButton(body, "Video", ArtNames.ButtonPurple, out Image videoBg);
        continuePanel.iBgButtonWatch = videoBg;
        Icon(videoBg.RectTransform, "Play", ArtNames.IconHeart, 32f);

        continuePanel.btnEndContinue = PanelButton(body, "Give up", ArtNames.ButtonGray, out Image giveUpBg);
        Label(giveUpBg.RectTransform, "Caption", Localization.Get(nameof(KeyLocalizationConfig.pop_up_btn_no_thanks)), new Vector2(220f, 40f), 26f, Color.White, TextAlignment.Center);

        // Pinned to the panel's top right corner, over the body, and off until something switches
        // on character.
        RectTransform failed = Layout.Pin(panel.Transform, "Video failed", Vector2.One, new Vector2(64f), new Vector2(Margin));
        continuePanel.character = failed.GameObject;
        Picture(failed, Color.White).Sprite = Sprites.Get(ArtNames.IconHeart);
        continuePanel.character.SetActive(false);
        // Switched off only after its parts are wired, so the first time it is shown the fields
        // set above are in place.
        panel.GameObject.SetActive(false);
        return continuePanel;
    }

    /// <summary>A button of the continue panel whose icon and caption sit side by side in its middle.</summary>
    private static Button PanelButton(RectTransform parent, string name, string sprite, out Image background)
    {
        RectTransform rect = Layout.Item(parent.Transform, name, new Vector2(260f, 68f));
        // Made directly and not through Picture, which would switch touch off; this background is
        // the part of the button that a finger hits.
        background = rect.GameObject.AddComponent<Image>();
        background.Sprite = Sprites.Get(sprite);
        Layout.Row(rect, spacing: 8f, justify: 0.5f);
        Button button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        return button;
    }

    /// <summary>A picture of a size for a layout group to place, letting touches through.</summary>
    private static RectTransform Picture(RectTransform parent, string name, Vector2 size, Color colour)
    {
        RectTransform rect = Layout.Item(parent.Transform, name, size);
        Picture(rect, colour);
        return rect;
    }

    /// <summary>
    /// Adds the image to a rect that already exists, where the overload above makes the rect first.
    /// Touch is switched off here, so a picture never stops a swipe meant for the road.
    /// </summary>
    private static Image Picture(RectTransform rect, Color colour)
    {
        Image image = rect.GameObject.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The box is square; a sprite of another shape keeps its proportions inside it.
    /// </summary>
    private static RectTransform Icon(RectTransform parent, string name, string sprite, float size)
    {
        RectTransform rect = Picture(parent, name, new Vector2(size), Color.White);
        Image image = rect.GetComponent<Image>()!;
        image.Sprite = Sprites.Get(sprite);
        image.PreserveAspect = true;
        return rect;
    }

    /// <summary>A bar's back with its fill inset by two units all round.</summary>
    private static Image Bar(RectTransform parent, string name, Vector2 size, Color colour)
    {
        RectTransform back = Picture(parent, name + " back", size, Color.White);
        back.GetComponent<Image>()!.Sprite = Sprites.Get(ArtNames.BarBack);
        // This inner image is what callers get, so FillAmount shortens the colour and leaves the
        // back whole. A bar of 104 by 20 has a fill of 100 by 16.
        Image image = Picture(Layout.Fill(back.Transform, name, Padding.All(2f)), colour);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1f;
        return image;
    }

    /// <summary>
    /// Makes one unwrapped line, centred in height; a caller that wants more lines turns Wrap on
    /// afterwards, as the boss warning does.
    /// </summary>
    private static Text Label(RectTransform parent, string name, string content, Vector2 size, float fontSize, Color colour, TextAlignment alignment)
    {
        Text text = Layout.Item(parent.Transform, name, size).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = colour;
        text.Alignment = alignment;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Covers the whole parent with one colour and lets touches through. The image is on the
    /// returned object itself, where AddFade and AddHitFlash fetch it with GetComponent.
    /// </summary>
    private static GameObject Stretched(GameObject parent, string name, Color colour)
    {
        RectTransform rect = Layout.Fill(parent.Transform, name);
        Picture(rect, colour);
        return rect.GameObject;
    }
}
