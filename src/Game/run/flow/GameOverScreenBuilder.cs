using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Data;
using Game.Data.Art;
using Game.Menu;
using Game.Progression;

namespace Game.Run.Flow;

/// <summary>
/// Builds the results screen under a menu canvas: a dimmed backdrop and, between the menu's upper bar and the bottom
/// of the screen, the progress page (coins and gems, the experience ring with its rider, percent and level, the
/// passed rival struck out, skip) and the statistics page (four captioned figures, the boss card with its score or the
/// mascot, next, and the piggy block beside them), each a column. The menu root makes it from its template and calls
/// its set-up.
/// </summary>
public static class GameOverScreenBuilder
{
    /// <summary>The ring's band runs from 70 % of its radius out; its middle is where the rider rides, 119 units out.</summary>
    public const float RingHole = 0.7f;

    public const float RingSize = 2f * ProgessEndGameView.FollowerRadius / ((1f + RingHole) / 2f);

    /// <summary>Rows and labels keep a margin either side inside the 540-unit-wide menu canvas.</summary>
    public const float Margin = 24f;

    // A circle shape, so the fill sweeps a round band instead of the picture's square outline.
    private static readonly Sprite RingShape = Sprite.FromShape("results_ring", ShapeKind.Circle, new Vector2(RingSize, RingSize));

    private static readonly Vector2 ButtonSize = new(300f, 100f);

    private const float BossSize = 180f;

    /// <summary>Small enough for the doubled cash line, seven digits twice, on one line beside its icon and badge.</summary>
    private const float MoneySize = 30f;

    // A round shade for the beaten boss's portrait: knocked out, not crossed out, beside its tick.
    private static readonly Sprite BossShade = Sprite.FromShape("results_boss_shade", ShapeKind.Circle, new Vector2(BossSize, BossSize));

    public static readonly Template Template = new("GameOver", Build);

    private static float RowWidth => Screen.Width - (2f * Margin);

    /// <summary>The screen's root object, with its own canvas so it draws above the menu's bars.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("GameOver");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<Image>().Color = new Color(0.02f, 0.03f, 0.06f, 0.85f);
        GameOverController screen = root.AddComponent<GameOverController>();

        screen.ProcessPanel = BuildProgress(root.Transform, out Transform rival);
        screen.analyticPanel = BuildStatistics(root.Transform);
        screen.avatarRivalTransf = rival;
        screen.targetTransformCurrency = Layout.Pin(root.Transform, "CurrencyTarget", new Vector2(0f, 1f), new Vector2(10f, 10f), new Vector2(Margin, MenuRootBuilder.UpperBarHeight / 2f)).Transform;
        return root;
    }

    /// <summary>A page: everything under the menu's upper bar.</summary>
    private static RectTransform Page(Transform parent, string name) =>
        Layout.Fill(parent, name, new Padding(Margin, Margin, MenuRootBuilder.UpperBarHeight + 16f, Margin));

    /// <summary>The page's column, centred from top to bottom.</summary>
    private static RectTransform Body(RectTransform page, float spacing)
    {
        RectTransform body = Layout.Fill(page.Transform, "Body");
        Layout.Column(body, spacing: spacing, justify: 0.5f);
        return body;
    }

    private static ProgessEndGameCotroller BuildProgress(Transform parent, out Transform rivalFrame)
    {
        RectTransform progress = Page(parent, "Progress");
        RectTransform page = Body(progress, 20f);
        ProgessEndGameCotroller controller = progress.GameObject.AddComponent<ProgessEndGameCotroller>();
        ProgessEndGameView view = progress.GameObject.AddComponent<ProgessEndGameView>();
        controller.progessEndGameView = view;
        controller.minAngle = 0f;
        controller.maxAngle = 360f;

        // Coins and gems, each icon right before its figure; the double-coin badge after the coins.
        RectTransform money = Layout.Item(page.Transform, "Money", new Vector2(RowWidth, 116f));
        Layout.Column(money, spacing: 8f);
        RectTransform cash = Row(money, "CashRow", 54f);
        Icon(cash, ArtNames.IconCoin, 48f);
        view.txtCash = Label(cash, "Cash", RowWidth - 48f - 54f - 24f, MoneySize, TextAlignment.Left);
        GameObject x2 = Icon(cash, ArtNames.IconX2Coin, 48f).GameObject;
        x2.SetActive(false);
        view.x2CoinShow = x2;
        RectTransform gems = Row(money, "DiamondRow", 54f);
        Icon(gems, ArtNames.IconGem, 48f);
        view.txtDiamond = Label(gems, "Diamond", RowWidth - 48f - 54f - 24f, MoneySize, TextAlignment.Left);

        // The ring with the percent and the level inside it.
        RectTransform ringBox = Layout.Item(page.Transform, "RingBox", new Vector2(RingSize, RingSize));
        Layout.Stack(ringBox, stretch: true);
        Image back = Layout.Item(ringBox.Transform, "RingBack", Vector2.Zero).GameObject.AddComponent<Image>();
        back.Sprite = RingShape;
        back.FillMethod = FillMethod.Radial360;
        back.RingHole = RingHole;
        back.Color = new Color(1f, 1f, 1f, 0.2f);
        Image ring = Layout.Item(ringBox.Transform, "Ring", Vector2.Zero).GameObject.AddComponent<Image>();
        ring.Sprite = RingShape;
        ring.Color = Color.FromHex("#37d67a");
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Right;
        ring.RingHole = RingHole;
        ring.FillAmount = 0f;
        view.fillPercent = ring;
        RectTransform follow = Layout.Item(ring.Transform, "Follow", new Vector2(36f, 36f));
        follow.GameObject.AddComponent<Image>().Sprite = Sprites.Get(ArtNames.IconStar);
        view.itemRunFollow = follow.Transform;

        RectTransform inside = Layout.Item(ringBox.Transform, "Inside", Vector2.Zero);
        Layout.Column(inside, spacing: 4f, justify: 0.5f);
        float hole = RingSize * RingHole * 0.9f;
        view.txtPercent = Label(inside, "Percent", hole, 40f, TextAlignment.Center);
        Text level = Label(inside, "Level", hole, 48f, TextAlignment.Center);
        view.showLevel = level.GameObject.AddComponent(new SimpleDataUIShowNormal { typeShow = USER_DATA_SIMPLE.PLAYER_LEVEL, txtShowValue = level });

        // The passed rival: its portrait, struck out once beaten, and its name under it.
        RectTransform rival = Layout.Item(page.Transform, "Rival", new Vector2(RowWidth, 180f));
        Layout.Column(rival, spacing: 4f);
        view.canvasGroupRival = rival.GameObject.AddComponent<CanvasGroup>();
        RectTransform circle = Layout.Item(rival.Transform, "Circle", new Vector2(130f, 130f));
        view.circleTrans = circle.Transform;
        view.imgRival = circle.GameObject.AddComponent<Image>();
        view.imgRival.PreserveAspect = true;
        Layout.Stack(circle, stretch: true);
        view.imgXmark = Icon(circle, ArtNames.MarkStruck, 0f);
        view.txtRivalName = Label(rival, "RivalName", RowWidth, 30f, TextAlignment.Center);
        rivalFrame = circle.Transform;

        view.btnSkip = Button(page, "Skip", ArtNames.ButtonGray, nameof(Game.Core.KeyLocalizationConfig.video_reward_skip));
        return controller;
    }

    private static AnalyticController BuildStatistics(Transform parent)
    {
        RectTransform statistics = Page(parent, "Statistics");
        RectTransform page = Body(statistics, 24f);
        AnalyticController controller = statistics.GameObject.AddComponent<AnalyticController>();
        AnalyticView view = statistics.GameObject.AddComponent<AnalyticView>();
        controller.analyticViewer = view;

        RectTransform content = Layout.Item(page.Transform, "Content", new Vector2(RowWidth, 560f));
        Layout.Column(content, spacing: 12f);
        view.contentAnalytics = content;
        view.txtRep = Statistic(content, "Rep", nameof(Game.Core.KeyLocalizationConfig.end_stat_rep));
        view.txtDistance = Statistic(content, "Distance", nameof(Game.Core.KeyLocalizationConfig.end_stat_distance));
        view.txtDamage = Statistic(content, "Damage", nameof(Game.Core.KeyLocalizationConfig.end_stat_damage));
        view.txtBonus = Statistic(content, "Bonus", nameof(Game.Core.KeyLocalizationConfig.end_stat_bonus));

        // The boss card: the boss, shaded and ticked once beaten, and the score it takes.
        RectTransform boss = Layout.Item(content.Transform, "Boss", new Vector2(RowWidth, 300f));
        Layout.Column(boss, spacing: 4f, justify: 0.5f);
        view.objBossPanel = boss.GameObject;
        RectTransform avatar = Layout.Item(boss.Transform, "Avatar", new Vector2(BossSize, BossSize));
        view.imgAvatar = avatar.GameObject.AddComponent<Image>();
        view.imgAvatar.PreserveAspect = true;
        Layout.Stack(avatar, align: new Vector2(1f, 0f));
        Image shade = Layout.Item(avatar.Transform, "Shade", new Vector2(BossSize)).GameObject.AddComponent<Image>();
        shade.Sprite = BossShade;
        shade.Color = new Color(0f, 0f, 0f, 0.45f);
        shade.RaycastTarget = false;
        view.objX = shade.GameObject;
        view.objComplete = Icon(avatar, ArtNames.IconTick, 64f).GameObject;
        view.objX.SetActive(false);
        view.objComplete.SetActive(false);
        Label(boss, "Caption", RowWidth, 26f, TextAlignment.Center).Content = Game.Core.Localization.Get(nameof(Game.Core.KeyLocalizationConfig.gameover_lb_score_need));
        view.txtScoreNeed = Label(boss, "Score", RowWidth, 36f, TextAlignment.Center);

        RectTransform mascot = Layout.Item(content.Transform, "Mascot", new Vector2(RowWidth, 300f));
        Layout.Column(mascot, justify: 0.5f);
        view.objMascotPanel = mascot.GameObject;
        view.txtMascotTalk = Label(mascot, "Talk", RowWidth, 30f, TextAlignment.Center);
        view.txtMascotTalk.RectTransform.SizeDelta = new Vector2(RowWidth, 200f);
        view.txtMascotTalk.VerticalAlignment = VerticalAlignment.Middle;
        mascot.GameObject.SetActive(false);

        // The piggy block waits beside the figures, where the slide to it brings it.
        RectTransform piggy = Layout.Pin(statistics.Transform, "Piggy", new Vector2(0.5f, 1f), new Vector2(RowWidth, 10f));
        piggy.AnchoredPosition = new Vector2(AnalyticController.PiggySlideTo, 0f);
        controller.piggyEndGameController = piggy.GameObject.AddComponent<PiggyEndGameAnalyticController>();

        view.btnProcess = Button(page, "Next", ArtNames.ButtonGreen, nameof(Game.Core.KeyLocalizationConfig.name_ok));
        return controller;
    }

    private static RectTransform Row(RectTransform parent, string name, float height)
    {
        RectTransform row = Layout.Item(parent.Transform, name, new Vector2(RowWidth, height));
        Layout.Row(row, spacing: 12f);
        return row;
    }

    private static Image Icon(RectTransform parent, string sprite, float size)
    {
        Image image = Layout.Item(parent.Transform, sprite, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Get(sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A statistics row: its caption at the left end, the figure the view fills at the right end.</summary>
    private static Text Statistic(RectTransform parent, string name, string captionKey)
    {
        RectTransform row = Layout.Item(parent.Transform, name + " row", new Vector2(RowWidth, 56f));
        Layout.Stack(row, stretch: true);
        Text caption = Label(row, name + " caption", RowWidth, 40f, TextAlignment.Left);
        caption.Content = Game.Core.Localization.Get(captionKey);
        return Label(row, name, RowWidth, 40f, TextAlignment.Right);
    }

    /// <summary>A label one line high for its size, letting touches through.</summary>
    private static Text Label(RectTransform parent, string name, float width, float size, TextAlignment alignment)
    {
        Text text = Layout.Item(parent.Transform, name, new Vector2(width, size * 1.4f)).GameObject.AddComponent<Text>();
        text.FontSize = size;
        text.RaycastTarget = false;
        text.RichText = true;
        text.Alignment = alignment;
        text.VerticalAlignment = VerticalAlignment.Middle;
        return text;
    }

    private static Button Button(RectTransform page, string name, string sprite, string labelKey)
    {
        Button button = MenuUi.Button(page.Transform, name, ButtonSize, sprite, labelKey: labelKey, labelSize: 36f);
        button.GetComponent<Image>()!.PreserveAspect = false;
        return button;
    }
}
