/*
 * Builds the quit pop-up with empty labels, which QuitView fills from the current language once
 * its controller initialises it.
 */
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

        QuitView view = root.AddComponent<QuitView>();
        view.txtContent = MenuUi.Label(MenuUi.MessagePanel(root.Transform, out RectTransform buttons), string.Empty, 28f);
        Button stay = MenuUi.MessageButton(buttons, "Stay", ArtNames.ButtonGreen, out view.txtStay);
        view.btnLeave = MenuUi.MessageButton(buttons, "Leave", ArtNames.ButtonRed, out view.txtleave);

        // Stay has no click action of its own here; it is handed to BackObj as the close button,
        // while QuitView wires Leave.
        BackObj back = root.AddComponent<BackObj>();
        back.closeBtn = stay;
        // With the view assigned directly, the controller's InitConstant skips its component
        // lookup.
        root.AddComponent<QuitController>().quitView = view;
        return root;
    }
}
