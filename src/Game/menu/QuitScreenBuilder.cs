using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Data.Art;

namespace Game.Menu;

/// <summary>The quit question's screen: a dimmed backdrop, the question, Stay (its close button) and Leave.</summary>
public static class QuitScreenBuilder
{
    public static readonly Template Template = new("QuitScreen", Build);

    public static GameObject Build()
    {
        var root = new GameObject("QuitScreen");
        RectTransform rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        root.AddComponent<Canvas>();
        MenuUi.Picture(rect, null, MenuUi.Dim, raycast: true);

        RectTransform panel = MenuUi.Box(root.Transform, "Panel", new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(460f, 300f));
        MenuUi.Picture(panel, ArtNames.PanelFrame, raycast: true).PreserveAspect = false;
        QuitView view = root.AddComponent<QuitView>();
        view.txtContent = MenuUi.Label(MenuUi.Stretch(panel.Transform, "Content", 30f, 30f, 30f, 130f), string.Empty, 28f);
        Button stay = MenuUi.Button(panel.Transform, "Stay", new Vector2(0.25f, 0f), new Vector2(10f, 65f), new Vector2(170f, 70f), ArtNames.ButtonGreen);
        view.txtStay = MenuUi.Label(MenuUi.Stretch(stay.Transform, "Label"), string.Empty, 26f);
        view.btnLeave = MenuUi.Button(panel.Transform, "Leave", new Vector2(0.75f, 0f), new Vector2(-10f, 65f), new Vector2(170f, 70f), ArtNames.ButtonRed);
        view.txtleave = MenuUi.Label(MenuUi.Stretch(view.btnLeave.Transform, "Label"), string.Empty, 26f);

        BackObj back = root.AddComponent<BackObj>();
        back.closeBtn = stay;
        root.AddComponent<QuitController>().quitView = view;
        return root;
    }
}
