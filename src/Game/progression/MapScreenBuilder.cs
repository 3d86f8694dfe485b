using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data.Art;
using static Game.Core.UiNodes;

namespace Game.Progression;

/// <summary>
/// Builds the campaign map screen under a menu canvas: the scrolled stage cards (zone picture, boss, score, rewards,
/// played / open / done states and their two clips), the coming-soon object above them, back, and the tutorial's hint
/// and button. The menu root makes it from its template and calls its set-up.
/// </summary>
public static class MapScreenBuilder
{
    public static readonly Vector2 CardSize = new(500f, 300f);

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

        RectTransform content = Box(root.Transform, "Content", new Vector2(0f, -190f), new Vector2(CardSize.X, CardSize.Y));
        viewer.scroller = content;
        viewer.parentElement = content.Transform;
        viewer.mapElement = () => BuildCard(content.Transform);

        GameObject soon = Box(content.Transform, "ComingSoon", Vector2.Zero, CardSize).GameObject;
        soon.AddComponent<Image>().Sprite = Sprites.Get(ArtNames.PanelFrame);
        Label(soon.Transform, "Text", Vector2.Zero, 44f).Content = "…";
        soon.SetActive(false);
        viewer.objComingSoon = soon;

        viewer.btnBack = Button(root.Transform, "Back", new Vector2(-125f, -410f), ArtNames.ButtonGray, nameof(KeyLocalizationConfig.setting_btn_back));
        viewer.backObj.closeBtn = viewer.btnBack;

        // The tutorial's own way into the boss run; it shows only for that step.
        viewer.btnClickTut = Button(root.Transform, "TutPlay", new Vector2(125f, -410f), ArtNames.ButtonGreen, nameof(KeyLocalizationConfig.main_btn_Play));
        viewer.btnClickTut.GameObject.SetActive(false);
        GameObject hint = Box(root.Transform, "TutHint", new Vector2(0f, -310f), new Vector2(80f, 80f)).GameObject;
        hint.AddComponent<Image>().Sprite = Sprites.Get(ArtNames.IconArrowDown);
        hint.SetActive(false);
        viewer.objTut = hint;
        return root;
    }

    private static MapElement BuildCard(Transform parent)
    {
        RectTransform card = Box(parent, "Stage", Vector2.Zero, CardSize);
        card.GameObject.AddComponent<Image>().Sprite = Sprites.Get(ArtNames.PanelFrame);
        MapElement element = card.GameObject.AddComponent<MapElement>();

        int zones = Enum.GetValues<Game.Data.TypeZone>().Length;
        element.skeletonMap = new GameObject?[zones];
        for (int z = 0; z < zones; z++)
        {
            Image picture = Box(card.Transform, "Zone" + z, new Vector2(0f, 30f), new Vector2(460f, 160f)).GameObject.AddComponent<Image>();
            picture.Color = ZoneTint(z);
            picture.RaycastTarget = false;
            element.skeletonMap[z] = picture.GameObject;
        }

        element.imgBossAvatar = Box(card.Transform, "Boss", new Vector2(-165f, 30f), new Vector2(120f, 120f)).GameObject.AddComponent<Image>();
        element.imgBossAvatar.PreserveAspect = true;
        element.txtMapName = Label(card.Transform, "MapName", new Vector2(40f, 110f), 30f);
        element.txtBossName = Label(card.Transform, "BossName", new Vector2(40f, 60f), 26f);
        element.txtRepGot = Label(card.Transform, "Rep", new Vector2(40f, 10f), 26f);
        RewardIcon(card.Transform, ArtNames.IconCoin, new Vector2(-215f, -100f));
        element.txtCoinReward = Label(card.Transform, "Coins", new Vector2(-40f, -100f), 26f);
        RewardIcon(card.Transform, ArtNames.IconGem, new Vector2(-5f, -100f));
        element.txtGemReward = Label(card.Transform, "Gems", new Vector2(170f, -100f), 26f);

        element.objPlayedPanel = Box(card.Transform, "Played", Vector2.Zero, CardSize).GameObject;
        element.objUnlockPanel = Box(card.Transform, "Open", new Vector2(210f, 110f), new Vector2(50f, 50f)).GameObject;
        element.objUnlockPanel.AddComponent<Image>().Sprite = Sprites.Get(ArtNames.IconStar);
        element.objLockPanel = Box(card.Transform, "Done", new Vector2(210f, 110f), new Vector2(50f, 50f)).GameObject;
        element.objLockPanel.AddComponent<Image>().Sprite = Sprites.Get(ArtNames.IconTick);

        element.animations = card.GameObject.AddComponent<ClipAnimation>();
        element.animationClipStageComplete = Pulse(1.2f);
        element.animationClipUnlockNewStages = Pulse(1.08f);
        return element;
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

    private static void RewardIcon(Transform parent, string sprite, Vector2 position)
    {
        Image icon = Box(parent, sprite, position, new Vector2(36f, 36f)).GameObject.AddComponent<Image>();
        icon.Sprite = Sprites.Get(sprite);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
    }

    private static Text Label(Transform parent, string name, Vector2 position, float size) => UiNodes.Label(parent, name, position, size, 300f);

    private static Button Button(Transform parent, string name, Vector2 position, string sprite, string labelKey)
    {
        Button button = UiNodes.Button(parent, name, position, new Vector2(200f, 90f), sprite);
        Text label = Label(button.Transform, "Label", Vector2.Zero, 32f);
        label.Alignment = TextAlignment.Center;
        label.Content = Localization.Get(labelKey);
        return button;
    }
}
