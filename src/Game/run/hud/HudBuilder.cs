using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data.Art;

namespace Game.Run.Hud;

/// <summary>
/// The run's HUD, built by code: the finger's tint under everything, the player panel (HP and armour bars, score,
/// coins, gems), the next rival, the boss's bar, the drone slots, the notices, the hit flash, the dead-car dimmer
/// and the continue panel, all wired to the HUD root. Only the continue panel's buttons take touches; everything
/// else lets the finger through to the road.
/// </summary>
public static class HudBuilder
{
    public const int CanvasOrder = 10;

    private static readonly Color Ink = Color.FromHex("#0b0f17");
    private static readonly Color HpColour = Color.FromHex("#37d67a");
    private static readonly Color ArmourColour = Color.FromHex("#4fb3ff");
    private static readonly Color BossColour = Color.FromHex("#ff4a3d");
    private static readonly Color Gold = Color.FromHex("#ffd34d");

    public static UIScenePlayView Build()
    {
        var hud = new GameObject("HUD");
        hud.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        UIScenePlayView view = hud.AddComponent<UIScenePlayView>();

        view.listUIGamePlay.Add(AddFade(hud));
        view.listUIGamePlay.Add(AddPlayer(hud, view));
        view.listUIGamePlay.Add(AddRival(hud, view));
        view.listUIGamePlay.Add(AddBoss(hud));
        view.listUIGamePlay.Add(AddDrones(hud));

        view.listNotify[IdNotifyInGame.HOLD_TO_STATR] = Notice<HoldToStartController>(hud, "Hold to start", 0.3f, nameof(KeyLocalizationConfig.play_lb_hold_to_start), 34f, Color.White);
        FoeAppearController foe = Notice<FoeAppearController>(hud, "Foe appeared", 0.68f, nameof(KeyLocalizationConfig.play_lb_foe_appeared), 36f, Gold);
        view.listNotify[IdNotifyInGame.FOE_APPEAR] = foe;
        view.foeAppear = foe.GameObject;
        view.listNotify[IdNotifyInGame.BOSS_APPEAR] = AddBossWarning(hud);
        view.listNotify[IdNotifyInGame.STATE_COMPLETED] = Notice<StageCompletedController>(hud, "Stage completed", 0.55f, nameof(KeyLocalizationConfig.play_lb_stage_complete), 44f, Gold);

        view.fxOverHit = AddHitFlash(hud);
        view.pnInfoGame = Stretched(hud, "Crashed dimmer", new Color(0f, 0f, 0f, 0.45f));
        view.pnInfoGame.SetActive(false);
        view.pnPlaycontinue = AddContinuePanel(hud);
        return view;
    }

    private static FadeScreenController AddFade(GameObject hud)
    {
        GameObject obj = Stretched(hud, "Fade screen", new Color(0f, 0f, 0f, 0f));
        FadeScreenViewer viewer = obj.AddComponent<FadeScreenViewer>();
        viewer.fadeScreen = obj.GetComponent<Image>();
        return obj.AddComponent<FadeScreenController>();
    }

    private static InfoPlayerController AddPlayer(GameObject hud, UIScenePlayView view)
    {
        GameObject panel = Node(hud, "Player info", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(12f, -12f), new Vector2(184f, 110f));
        InfoPlayerViewer viewer = panel.AddComponent<InfoPlayerViewer>();
        GameObject avatarFrame = Box(panel, "Avatar frame", new Vector2(0f, 0f), new Vector2(68f, 68f), Ink);
        viewer.iAvatar = Box(avatarFrame, "Avatar", new Vector2(2f, -2f), new Vector2(64f, 64f), Color.White).GetComponent<Image>();
        viewer.iHP = Bar(panel, "HP", new Vector2(76f, -4f), new Vector2(104f, 20f), HpColour);
        viewer.iAmor = Bar(panel, "Armour", new Vector2(76f, -28f), new Vector2(104f, 12f), ArmourColour);
        viewer.iAmor.FillAmount = 0f;

        GameObject coin = Icon(panel, "Coin icon", ArtNames.IconCoin, new Vector2(76f, -46f), 24f);
        viewer.txtCoin = Label(panel, "Coins", "0", new Vector2(104f, -44f), new Vector2(60f, 28f), 22f, Gold, TextAlignment.Left);
        view.transCoin = coin.Transform;

        GameObject gems = Node(panel, "Gems", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -76f), new Vector2(84f, 28f));
        GameObject gem = Icon(gems, "Gem icon", ArtNames.IconGem, new Vector2(0f, -2f), 24f);
        viewer.txtDiamond = Label(gems, "Gem count", "0", new Vector2(28f, 0f), new Vector2(56f, 28f), 22f, Color.FromHex("#7fe3ff"), TextAlignment.Left);
        viewer.pnDiamond = gems;
        view.transGem = gem.Transform;
        gems.SetActive(false);

        viewer.txtScore = Label(hud, "Score", "0", new Vector2(0f, -10f), new Vector2(150f, 44f), 34f, Color.White, TextAlignment.Center, new Vector2(0.5f, 1f));
        return panel.AddComponent<InfoPlayerController>();
    }

    private static UI_EnemyController AddRival(GameObject hud, UIScenePlayView view)
    {
        GameObject panel = Node(hud, "Next rival", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(200f, 96f), new Vector2(1f, 1f));
        UI_EnemyViewer viewer = panel.AddComponent<UI_EnemyViewer>();
        viewer.canvasGroup = panel.AddComponent<CanvasGroup>();
        Label(panel, "Next foe", Localization.Get(nameof(KeyLocalizationConfig.play_lb_next_foe)), new Vector2(0f, 0f), new Vector2(128f, 22f), 16f, Color.FromHex("#c9d0db"), TextAlignment.Right);
        view.txtNameEnemy = Label(panel, "Rival name", string.Empty, new Vector2(0f, -22f), new Vector2(128f, 24f), 18f, Color.White, TextAlignment.Right);
        view.txtScoreEnemy = Label(panel, "Score missing", string.Empty, new Vector2(0f, -46f), new Vector2(128f, 30f), 26f, Gold, TextAlignment.Right);
        view.txtBossFight = Label(panel, "Boss fight", Localization.Get(nameof(KeyLocalizationConfig.play_lb_boss_fight)), new Vector2(0f, -30f), new Vector2(128f, 30f), 24f, BossColour, TextAlignment.Right);
        view.txtBossFight.GameObject.SetActive(false);
        GameObject frame = Node(panel, "Rival avatar frame", new Vector2(1f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(64f, 64f), new Vector2(1f, 1f));
        frame.AddComponent<Image>().Color = Ink;
        Untouchable(frame);
        view.iAvataEnemy = Box(frame, "Rival avatar", new Vector2(2f, -2f), new Vector2(60f, 60f), Color.White).GetComponent<Image>();
        view.infoEnemy = panel;
        return panel.AddComponent<UI_EnemyController>();
    }

    private static UI_BossController AddBoss(GameObject hud)
    {
        GameObject panel = Node(hud, "Boss bar", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(340f, 52f), new Vector2(0.5f, 1f));
        UI_BossViewer viewer = panel.AddComponent<UI_BossViewer>();
        viewer.canvasGroup = panel.AddComponent<CanvasGroup>();
        viewer.canvasGroup.Alpha = 0f;
        viewer.imageAvatar = Box(panel, "Boss avatar", new Vector2(0f, 0f), new Vector2(52f, 52f), Color.White).GetComponent<Image>();
        viewer.iHP = Bar(panel, "Boss HP", new Vector2(60f, -14f), new Vector2(276f, 24f), BossColour);
        return panel.AddComponent<UI_BossController>();
    }

    private static UI_DroneController AddDrones(GameObject hud)
    {
        GameObject panel = Node(hud, "Drone slots", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(12f, -140f), new Vector2(96f, 200f));
        UI_DroneViewer viewer = panel.AddComponent<UI_DroneViewer>();
        for (int i = 0; i < viewer.droneElements.Length; i++)
        {
            GameObject slot = Node(panel, "Drone slot " + i, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -i * 100f), new Vector2(80f, 92f));
            DroneElement element = slot.AddComponent<DroneElement>();
            element.imgBg = Box(slot, "Background", Vector2.Zero, new Vector2(60f, 60f), new Color(0.1f, 0.12f, 0.2f, 0.8f)).GetComponent<Image>();
            Image icon = Box(slot, "Icon", Vector2.Zero, new Vector2(60f, 60f), Color.White).GetComponent<Image>()!;
            icon.PreserveAspect = true;
            element.imgIcon = icon;
            element.iTimeDrones = Bar(slot, "Time", new Vector2(0f, -70f), new Vector2(80f, 10f), Gold);
            element.tranStartEffect = Node(slot, "Spark start", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(80f, -75f), new Vector2(1f, 1f)).GetComponent<RectTransform>();
            element.tranEndEffect = Node(slot, "Spark end", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -75f), new Vector2(1f, 1f)).GetComponent<RectTransform>();
            GameObject spark = Node(slot, "Spark", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(80f, -75f), new Vector2(12f, 12f), new Vector2(0.5f, 0.5f));
            spark.AddComponent<Image>().Color = Color.White;
            Untouchable(spark);
            element.effect = spark.GetComponent<RectTransform>();
            viewer.droneElements[i] = element;
        }

        return panel.AddComponent<UI_DroneController>();
    }

    private static WarningBossController AddBossWarning(GameObject hud)
    {
        GameObject panel = Node(hud, "Boss warning", new Vector2(0.5f, 0.62f), new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(540f, 190f), new Vector2(0.5f, 0.5f));
        panel.AddComponent<Image>().Color = new Color(0.55f, 0.02f, 0.02f, 0.65f);
        Untouchable(panel);
        WarningBossViewer viewer = panel.AddComponent<WarningBossViewer>();
        Image boss = Box(panel, "Boss", new Vector2(20f, -25f), new Vector2(140f, 140f), Color.White).GetComponent<Image>()!;
        boss.PreserveAspect = true;
        viewer.sr_BossAvatar = boss;
        Label(panel, "Caption", Localization.Get(nameof(KeyLocalizationConfig.play_lb_boss_appeared)), new Vector2(170f, -60f), new Vector2(350f, 70f), 40f, Color.White, TextAlignment.Center);
        return panel.AddComponent<WarningBossController>();
    }

    private static T Notice<T>(GameObject hud, string name, float y, string key, float size, Color colour)
        where T : AbsSceneGamePlayController, new()
    {
        GameObject panel = Node(hud, name, new Vector2(0.5f, y), new Vector2(0.5f, y), Vector2.Zero, new Vector2(520f, 64f), new Vector2(0.5f, 0.5f));
        Text text = panel.AddComponent<Text>();
        text.Content = Localization.Get(key);
        text.FontSize = size;
        text.Color = colour;
        text.Alignment = TextAlignment.Center;
        text.RaycastTarget = false;
        panel.AddComponent<UILocalize>().key = key;
        return panel.AddComponent<T>();
    }

    private static GameObject AddHitFlash(GameObject hud)
    {
        GameObject obj = Stretched(hud, "Hit flash", new Color(0.9f, 0.05f, 0.05f, 0.45f));
        HitOverlay overlay = obj.AddComponent<HitOverlay>();
        overlay.image = obj.GetComponent<Image>();
        obj.SetActive(false);
        return obj;
    }

    private static UI_PanelPlayContinue AddContinuePanel(GameObject hud)
    {
        GameObject panel = Node(hud, "Continue", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 460f), new Vector2(0.5f, 0.5f));
        panel.AddComponent<Image>().Color = new Color(0.07f, 0.09f, 0.16f, 0.95f);
        UI_PanelPlayContinue continuePanel = panel.AddComponent<UI_PanelPlayContinue>();

        Label(panel, "Title", Localization.Get(nameof(KeyLocalizationConfig.play_lb_ask_continue)), new Vector2(0f, -20f), new Vector2(420f, 50f), 36f, Color.White, TextAlignment.Center);
        continuePanel.imgCountDown = Box(panel, "Countdown", new Vector2(150f, -80f), new Vector2(120f, 120f), Color.White).GetComponent<Image>();
        for (int digit = 1; digit < continuePanel.listAvatarNumber.Length; digit++)
        {
            continuePanel.listAvatarNumber[digit] = Sprites.Get(ArtNames.CountDownDigit(digit));
        }

        continuePanel.btnPlayContinue = PanelButton(panel, "Gems", ArtNames.ButtonYellow, new Vector2(90f, -220f), out Image gemBg);
        continuePanel.iBgButtonGem = gemBg;
        Icon(continuePanel.btnPlayContinue.GameObject, "Gem", ArtNames.IconGem, new Vector2(40f, -20f), 32f);
        continuePanel.txtPlayContinue = Label(continuePanel.btnPlayContinue.GameObject, "Price", "0", new Vector2(80f, -14f), new Vector2(140f, 44f), 32f, Ink, TextAlignment.Left);

        continuePanel.btn_Free = PanelButton(panel, "Free", ArtNames.ButtonGreen, new Vector2(90f, -220f), out _);
        Label(continuePanel.btn_Free.GameObject, "Caption", "OK", new Vector2(0f, -14f), new Vector2(240f, 44f), 32f, Color.White, TextAlignment.Center);

        continuePanel.btn_AdsToContinue = PanelButton(panel, "Video", ArtNames.ButtonPurple, new Vector2(90f, -300f), out Image videoBg);
        continuePanel.iBgButtonWatch = videoBg;
        Icon(continuePanel.btn_AdsToContinue.GameObject, "Play", ArtNames.IconHeart, new Vector2(100f, -20f), 32f);

        continuePanel.btnEndContinue = PanelButton(panel, "Give up", ArtNames.ButtonGray, new Vector2(90f, -380f), out _);
        Label(continuePanel.btnEndContinue.GameObject, "Caption", Localization.Get(nameof(KeyLocalizationConfig.pop_up_btn_no_thanks)), new Vector2(0f, -16f), new Vector2(240f, 40f), 26f, Color.White, TextAlignment.Center);

        continuePanel.character = Box(panel, "Video failed", new Vector2(340f, -90f), new Vector2(64f, 64f), Color.White);
        continuePanel.character.GetComponent<Image>()!.Sprite = Sprites.Get(ArtNames.IconHeart);
        continuePanel.character.SetActive(false);
        panel.SetActive(false);
        return continuePanel;
    }

    private static Button PanelButton(GameObject parent, string name, string sprite, Vector2 at, out Image background)
    {
        GameObject obj = Node(parent, name, new Vector2(0f, 1f), new Vector2(0f, 1f), at, new Vector2(240f, 72f));
        background = obj.AddComponent<Image>();
        background.Sprite = Sprites.Get(sprite);
        Button button = obj.AddComponent<Button>();
        button.TargetGraphic = background;
        return button;
    }

    private static GameObject Node(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot ?? new Vector2(0f, 1f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>A box placed from its parent's top-left corner.</summary>
    private static GameObject Box(GameObject parent, string name, Vector2 at, Vector2 size, Color colour)
    {
        GameObject obj = Node(parent, name, new Vector2(0f, 1f), new Vector2(0f, 1f), at, size);
        obj.AddComponent<Image>().Color = colour;
        Untouchable(obj);
        return obj;
    }

    private static GameObject Icon(GameObject parent, string name, string sprite, Vector2 at, float size)
    {
        GameObject obj = Box(parent, name, at, new Vector2(size, size), Color.White);
        Image image = obj.GetComponent<Image>()!;
        image.Sprite = Sprites.Get(sprite);
        image.PreserveAspect = true;
        return obj;
    }

    private static Image Bar(GameObject parent, string name, Vector2 at, Vector2 size, Color colour)
    {
        GameObject back = Box(parent, name + " back", at, size, Color.White);
        back.GetComponent<Image>()!.Sprite = Sprites.Get(ArtNames.BarBack);
        GameObject fill = Node(back, name, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-4f, -4f), new Vector2(0.5f, 0.5f));
        Image image = fill.AddComponent<Image>();
        image.Color = colour;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1f;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(GameObject parent, string name, string content, Vector2 at, Vector2 size, float fontSize, Color colour, TextAlignment alignment, Vector2? anchor = null)
    {
        Vector2 a = anchor ?? new Vector2(0f, 1f);
        GameObject obj = Node(parent, name, a, a, at, size, anchor.HasValue ? new Vector2(0.5f, 1f) : null);
        Text text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = colour;
        text.Alignment = alignment;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    private static GameObject Stretched(GameObject parent, string name, Color colour)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.AddComponent<RectTransform>().Stretch();
        obj.AddComponent<Image>().Color = colour;
        Untouchable(obj);
        return obj;
    }

    private static void Untouchable(GameObject obj)
    {
        Image? image = obj.GetComponent<Image>();
        if (image != null)
        {
            image.RaycastTarget = false;
        }
    }
}
