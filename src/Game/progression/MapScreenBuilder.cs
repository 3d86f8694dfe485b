using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data.Art;
using Game.Menu;

namespace Game.Progression;

/// <summary>
/// Builds the campaign map screen under a menu canvas: between the menu's upper bar and the bottom row of buttons, a
/// clipped view over a column of stage cards (zone picture, boss, score, rewards, the stage's state and its two clips)
/// with the coming-soon object at its top; back and the tutorial's button side by side at the bottom, the tutorial's
/// hint above them. The menu root makes it from its template and calls its set-up.
/// </summary>
public static class MapScreenBuilder
{
    public static readonly Vector2 CardSize = new(480f, 260f);
    public const float CardGap = 24f;
    public const float Margin = 20f;

    private static readonly Vector2 ButtonSize = new(200f, 84f);
    private const float StateSize = 56f;

    public static readonly Template Template = new("Map", Build);

    /// <summary>The screen's root object, with its own canvas so it draws above the menu's bars.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("Map");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<Image>().Color = new Color(0.04f, 0.06f, 0.1f, 0.95f);
        MapController controller = root.AddComponent<MapController>();
        MapViewer viewer = root.AddComponent<MapViewer>();
        controller.mapViewer = viewer;
        viewer.backObj = root.AddComponent<BackObj>();

        float bottom = ButtonSize.Y + (2f * Margin);
        RectTransform view = Layout.Fill(root.Transform, "View", new Padding(0f, 0f, MenuRootBuilder.UpperBarHeight + Margin, bottom));
        view.GameObject.AddComponent<RectMask>();

        // The cards read from the bottom (stage 0) up: the column runs from its top, which the view scrolls to.
        RectTransform content = Layout.Pin(view.Transform, "Content", new Vector2(0.5f, 0f), CardSize);
        Layout.Column(content, spacing: CardGap, fit: true);
        viewer.scroller = content;
        viewer.parentElement = content.Transform;
        viewer.mapElement = () => BuildCard(content.Transform);

        RectTransform soon = Layout.Item(content.Transform, "ComingSoon", CardSize);
        MenuUi.Picture(soon, ArtNames.PanelFrame).PreserveAspect = false;
        MenuUi.LocalLabel(Layout.Fill(soon.Transform, "Text", Padding.All(Margin)), nameof(KeyLocalizationConfig.level_boss_coming_soon), 32f);
        soon.GameObject.SetActive(false);
        viewer.objComingSoon = soon.GameObject;

        RectTransform buttons = Layout.Pin(root.Transform, "Buttons", new Vector2(0.5f, 0f), new Vector2(Screen.Width, ButtonSize.Y), new Vector2(0f, Margin));
        Layout.Row(buttons, spacing: Margin, justify: 0.5f);
        viewer.btnBack = MenuUi.Button(buttons.Transform, "Back", ButtonSize, ArtNames.ButtonGray, labelKey: nameof(KeyLocalizationConfig.setting_btn_back), labelSize: 32f);
        viewer.backObj.closeBtn = viewer.btnBack;

        // The tutorial's own way into the boss run; it shows only for that step, with its hint above the buttons.
        viewer.btnClickTut = MenuUi.Button(buttons.Transform, "TutPlay", ButtonSize, ArtNames.ButtonGreen, labelKey: nameof(KeyLocalizationConfig.main_btn_Play), labelSize: 32f);
        viewer.btnClickTut.GameObject.SetActive(false);
        RectTransform hint = Layout.Pin(root.Transform, "TutHint", new Vector2(0.5f, 0f), new Vector2(72f), new Vector2(0f, bottom));
        MenuUi.Picture(hint, ArtNames.IconArrowDown);
        hint.GameObject.SetActive(false);
        viewer.objTut = hint.GameObject;
        return root;
    }

    private static MapElement BuildCard(Transform parent)
    {
        RectTransform card = Layout.Item(parent, "Stage", CardSize);
        MenuUi.Picture(card, ArtNames.PanelFrame).PreserveAspect = false;
        MapElement element = card.GameObject.AddComponent<MapElement>();

        // The zone's picture behind everything else on the card.
        RectTransform zones = Layout.Fill(card.Transform, "Zones", Padding.All(12f));
        int count = Enum.GetValues<Game.Data.TypeZone>().Length;
        element.skeletonMap = new GameObject?[count];
        Layout.Stack(zones, stretch: true);
        for (int z = 0; z < count; z++)
        {
            Image picture = MenuUi.Picture(Layout.Item(zones.Transform, "Zone" + z, Vector2.Zero), null, ZoneTint(z));
            element.skeletonMap[z] = picture.GameObject;
        }

        RectTransform body = Layout.Fill(card.Transform, "Body", Padding.All(16f));
        Layout.Column(body, spacing: 6f, align: 0f);
        float width = CardSize.X - 32f;

        // The map's name, and the stage's state in the corner across from it.
        RectTransform title = Layout.Item(body.Transform, "Title", new Vector2(width, StateSize));
        element.txtMapName = MenuUi.Label(Layout.Pin(title.Transform, "MapName", new Vector2(0f, 0.5f), new Vector2(width - StateSize - 8f, StateSize)), string.Empty, 30f, TextAlignment.Left);
        BuildState(element, Layout.Pin(title.Transform, "State", new Vector2(1f, 0.5f), new Vector2(StateSize)));

        // The boss with its name and the score it takes.
        RectTransform bossRow = Layout.Item(body.Transform, "BossRow", new Vector2(width, 110f));
        Layout.Row(bossRow, spacing: 14f);
        element.imgBossAvatar = MenuUi.Picture(Layout.Item(bossRow.Transform, "Boss", new Vector2(110f)), null);
        element.imgBossAvatar.PreserveAspect = true;
        RectTransform about = Layout.Item(bossRow.Transform, "About", new Vector2(width - 124f, 100f));
        Layout.Column(about, spacing: 4f, justify: 0.5f, align: 0f);
        element.txtBossName = MenuUi.Label(Layout.Item(about.Transform, "BossName", new Vector2(width - 124f, 36f)), string.Empty, 26f, TextAlignment.Left);
        RectTransform score = Layout.Item(about.Transform, "ScoreRow", new Vector2(width - 124f, 36f));
        Layout.Row(score, spacing: 8f);
        Icon(score, ArtNames.IconSkull, 30f);
        element.txtRepGot = MenuUi.Label(Layout.Item(score.Transform, "Rep", new Vector2(width - 124f - 38f, 36f)), string.Empty, 26f, TextAlignment.Left);

        // The rewards: each icon right before its figure.
        RectTransform rewards = Layout.Item(body.Transform, "Rewards", new Vector2(width, 44f));
        Layout.Row(rewards, spacing: 8f, justify: 0.5f);
        Icon(rewards, ArtNames.IconCoin, 36f);
        element.txtCoinReward = MenuUi.Label(Layout.Item(rewards.Transform, "Coins", new Vector2(130f, 40f)), string.Empty, 26f, TextAlignment.Left);
        Icon(rewards, ArtNames.IconGem, 36f);
        element.txtGemReward = MenuUi.Label(Layout.Item(rewards.Transform, "Gems", new Vector2(130f, 40f)), string.Empty, 26f, TextAlignment.Left);

        element.animations = card.GameObject.AddComponent<ClipAnimation>();
        element.animationClipStageComplete = Pulse(1.06f);
        element.animationClipUnlockNewStages = Pulse(1.04f);
        return element;
    }

    /// <summary>
    /// The stage's state: a padlock while it is not played; over it, once played, a gold disc with a star while the
    /// stage's boss stands and a tick once it is beaten.
    /// </summary>
    private static void BuildState(MapElement element, RectTransform state)
    {
        Layout.Stack(state, stretch: true);
        MenuUi.Picture(Layout.Item(state.Transform, "Locked", Vector2.Zero), ArtNames.IconLock);
        RectTransform played = Layout.Item(state.Transform, "Played", Vector2.Zero);
        MenuUi.Picture(played, null, Color.FromHex("#27304a"));
        Layout.Stack(played, stretch: true);
        element.objPlayedPanel = played.GameObject;
        element.objUnlockPanel = MenuUi.Picture(Layout.Item(played.Transform, "Open", Vector2.Zero), ArtNames.IconStar).GameObject;
        element.objLockPanel = MenuUi.Picture(Layout.Item(played.Transform, "Done", Vector2.Zero), ArtNames.IconTick).GameObject;
    }

    /// <summary>A short swell of the card's scale and back.</summary>
    private static AnimationClip Pulse(float peak)
    {
        return new AnimationClip(0.4f).ScaleKey(0f, Vector3.One).ScaleKey(0.2f, new Vector3(peak, peak, 1f)).ScaleKey(0.4f, Vector3.One);
    }

    private static Color ZoneTint(int zone) => zone switch
    {
        0 => Color.FromHex("#3a2a6b"),
        1 => Color.FromHex("#6b4a2a"),
        2 => Color.FromHex("#2a5a6b"),
        3 => Color.FromHex("#6b2a3a"),
        4 => Color.FromHex("#2a6b4a"),
        5 => Color.FromHex("#5a6b2a"),
        _ => Color.FromHex("#2a6b2f"),
    };

    private static void Icon(RectTransform row, string sprite, float size) => MenuUi.Picture(Layout.Item(row.Transform, sprite, new Vector2(size)), sprite);
}
