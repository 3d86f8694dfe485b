using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Data;
using Game.Data.Art;
using Game.Progression;
using static Game.Core.UiNodes;

namespace Game.Run.Flow;

/// <summary>
/// Builds the results screen under a menu canvas: a dimmed backdrop, the progress page (coins, gems, the experience
/// ring with its rider and the level, the passed rival with its cross, skip) and the statistics page (four figures,
/// the boss card or the mascot, next, and the piggy block beside them). The menu root makes it from its template and
/// calls its set-up.
/// </summary>
public static class GameOverScreenBuilder
{
    public const float RingSize = 300f;

    /// <summary>The ring's band runs from 70 % of its radius out, so the rider (119 units out) rides on it.</summary>
    public const float RingHole = 0.7f;

    // A circle shape, so the fill sweeps a round band instead of the picture's square outline.
    private static readonly Sprite RingShape = Sprite.FromShape("results_ring", ShapeKind.Circle, new Vector2(RingSize, RingSize));

    /// <summary>Labels stay inside the 540-unit-wide menu canvas with a margin either side.</summary>
    public const float LabelWidth = 460f;

    public static readonly Template Template = new("GameOver", Build);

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
        screen.targetTransformCurrency = Box(root.Transform, "CurrencyTarget", new Vector2(-280f, 560f), new Vector2(10f, 10f)).Transform;
        return root;
    }

    private static ProgessEndGameCotroller BuildProgress(Transform parent, out Transform rivalFrame)
    {
        GameObject page = Node("Progress", parent);
        page.AddComponent<RectTransform>().Stretch();
        ProgessEndGameCotroller controller = page.AddComponent<ProgessEndGameCotroller>();
        ProgessEndGameView view = page.AddComponent<ProgessEndGameView>();
        controller.progessEndGameView = view;
        controller.minAngle = 0f;
        controller.maxAngle = 360f;

        Icon(page.Transform, ArtNames.IconCoin, new Vector2(-160f, 420f));
        view.txtCash = Label(page.Transform, "Cash", new Vector2(20f, 420f), 36f);
        Icon(page.Transform, ArtNames.IconGem, new Vector2(-160f, 350f));
        view.txtDiamond = Label(page.Transform, "Diamond", new Vector2(20f, 350f), 36f);
        GameObject x2 = Icon(page.Transform, ArtNames.IconX2Coin, new Vector2(180f, 420f)).GameObject;
        x2.SetActive(false);
        view.x2CoinShow = x2;

        Image back = Box(page.Transform, "RingBack", new Vector2(0f, 80f), new Vector2(RingSize, RingSize)).GameObject.AddComponent<Image>();
        back.Sprite = RingShape;
        back.FillMethod = FillMethod.Radial360;
        back.RingHole = RingHole;
        back.Color = new Color(1f, 1f, 1f, 0.2f);
        Image ring = Box(page.Transform, "Ring", new Vector2(0f, 80f), new Vector2(RingSize, RingSize)).GameObject.AddComponent<Image>();
        ring.Sprite = RingShape;
        ring.Color = Color.FromHex("#37d67a");
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Right;
        ring.RingHole = RingHole;
        ring.FillAmount = 0f;
        view.fillPercent = ring;
        RectTransform follow = Box(ring.Transform, "Follow", Vector2.Zero, new Vector2(36f, 36f));
        follow.GameObject.AddComponent<Image>().Sprite = Sprites.Get(ArtNames.IconStar);
        view.itemRunFollow = follow.Transform;

        view.txtPercent = Label(page.Transform, "Percent", new Vector2(0f, 110f), 40f);
        view.txtPercent.Alignment = TextAlignment.Center;
        Text level = Label(page.Transform, "Level", new Vector2(0f, 40f), 48f);
        level.Alignment = TextAlignment.Center;
        view.showLevel = level.GameObject.AddComponent(new SimpleDataUIShowNormal { typeShow = USER_DATA_SIMPLE.PLAYER_LEVEL, txtShowValue = level });

        GameObject rival = Node("Rival", page.Transform);
        rival.AddComponent<RectTransform>().AnchoredPosition = new Vector2(0f, -260f);
        view.canvasGroupRival = rival.AddComponent<CanvasGroup>();
        RectTransform circle = Box(rival.Transform, "Circle", Vector2.Zero, new Vector2(140f, 140f));
        view.circleTrans = circle.Transform;
        view.imgRival = circle.GameObject.AddComponent<Image>();
        view.imgRival.PreserveAspect = true;
        view.imgXmark = Icon(circle.Transform, ArtNames.IconCross, Vector2.Zero, 120f);
        view.txtRivalName = Label(rival.Transform, "RivalName", new Vector2(0f, -100f), 30f);
        view.txtRivalName.Alignment = TextAlignment.Center;
        rivalFrame = circle.Transform;

        view.btnSkip = Button(page.Transform, "Skip", new Vector2(0f, -390f), ArtNames.ButtonGray, nameof(Game.Core.KeyLocalizationConfig.video_reward_skip));
        return controller;
    }

    private static AnalyticController BuildStatistics(Transform parent)
    {
        GameObject page = Node("Statistics", parent);
        page.AddComponent<RectTransform>().Stretch();
        AnalyticController controller = page.AddComponent<AnalyticController>();
        AnalyticView view = page.AddComponent<AnalyticView>();
        controller.analyticViewer = view;

        RectTransform content = Box(page.Transform, "Content", Vector2.Zero, new Vector2(LabelWidth, 860f));
        view.contentAnalytics = content;
        view.txtRep = Statistic(content.Transform, "Rep", nameof(Game.Core.KeyLocalizationConfig.end_stat_rep), 330f);
        view.txtDistance = Statistic(content.Transform, "Distance", nameof(Game.Core.KeyLocalizationConfig.end_stat_distance), 270f);
        view.txtDamage = Statistic(content.Transform, "Damage", nameof(Game.Core.KeyLocalizationConfig.end_stat_damage), 210f);
        view.txtBonus = Statistic(content.Transform, "Bonus", nameof(Game.Core.KeyLocalizationConfig.end_stat_bonus), 150f);

        GameObject boss = Node("Boss", content.Transform);
        boss.AddComponent<RectTransform>().AnchoredPosition = new Vector2(0f, -60f);
        view.objBossPanel = boss;
        view.imgAvatar = Box(boss.Transform, "Avatar", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<Image>();
        view.imgAvatar.PreserveAspect = true;
        view.txtScoreNeed = Label(boss.Transform, "Score", new Vector2(0f, -140f), 36f);
        view.txtScoreNeed.Alignment = TextAlignment.Center;
        view.objX = Icon(boss.Transform, ArtNames.IconCross, Vector2.Zero, 180f).GameObject;
        view.objComplete = Icon(boss.Transform, ArtNames.IconTick, new Vector2(90f, 90f), 80f).GameObject;
        view.objX.SetActive(false);
        view.objComplete.SetActive(false);

        GameObject mascot = Node("Mascot", content.Transform);
        mascot.AddComponent<RectTransform>().AnchoredPosition = new Vector2(0f, -60f);
        view.objMascotPanel = mascot;
        view.txtMascotTalk = Label(mascot.Transform, "Talk", Vector2.Zero, 32f);
        view.txtMascotTalk.Alignment = TextAlignment.Center;
        mascot.SetActive(false);

        GameObject piggy = Node("Piggy", content.Transform);
        piggy.AddComponent<RectTransform>().AnchoredPosition = new Vector2(720f, 0f);
        controller.piggyEndGameController = piggy.AddComponent<PiggyEndGameAnalyticController>();

        view.btnProcess = Button(page.Transform, "Next", new Vector2(0f, -390f), ArtNames.ButtonGreen, nameof(Game.Core.KeyLocalizationConfig.name_ok));
        return controller;
    }

    private static Image Icon(Transform parent, string sprite, Vector2 position, float size = 56f)
    {
        Image image = Box(parent, sprite, position, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Get(sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A statistics row: its caption on the left, the figure the view fills on the right.</summary>
    private static Text Statistic(Transform parent, string name, string captionKey, float y)
    {
        Text caption = Label(parent, name + " caption", new Vector2(0f, y), 40f);
        caption.Alignment = TextAlignment.Left;
        caption.Content = Game.Core.Localization.Get(captionKey);
        Text figure = Label(parent, name, new Vector2(0f, y), 40f);
        figure.Alignment = TextAlignment.Right;
        return figure;
    }

    private static Text Label(Transform parent, string name, Vector2 position, float size)
    {
        Text text = Game.Core.UiNodes.Label(parent, name, position, size, LabelWidth);
        text.RichText = true;
        text.Alignment = TextAlignment.Center;
        return text;
    }

    private static Button Button(Transform parent, string name, Vector2 position, string sprite, string labelKey)
    {
        Button button = Game.Core.UiNodes.Button(parent, name, position, new Vector2(320f, 110f), sprite);
        Text label = Label(button.Transform, "Label", Vector2.Zero, 36f);
        label.Alignment = TextAlignment.Center;
        label.Content = Game.Core.Localization.Get(labelKey);
        return button;
    }
}
