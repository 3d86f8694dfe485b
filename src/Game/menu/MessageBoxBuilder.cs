using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Data.Art;

namespace Game.Menu;

/// <summary>The message box on the persistent root: its own canvas above every menu screen, and a hidden panel.</summary>
public static class MessageBoxBuilder
{
    /// <summary>Above the menu's pop-up screens, below the reward icons and the loading overlay.</summary>
    public const int CanvasOrder = 40;

    public static PopUpManager Build(GameObject holder)
    {
        Canvas canvas = holder.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasOrder;
        PopUpManager box = holder.AddComponent<PopUpManager>();

        RectTransform popUp = MenuUi.Stretch(holder.Transform, "PopUpPanel");
        MenuUi.Picture(popUp, null, MenuUi.Dim, raycast: true);
        RectTransform panel = MenuUi.Box(popUp.Transform, "Panel", new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(460f, 300f));
        MenuUi.Picture(panel, ArtNames.PanelFrame, raycast: true).PreserveAspect = false;
        box.content = MenuUi.Label(MenuUi.Stretch(panel.Transform, "Content", 30f, 30f, 30f, 130f), string.Empty, 28f);
        box.yesBtn = MenuUi.Button(panel.Transform, "Yes", new Vector2(0.25f, 0f), new Vector2(10f, 65f), new Vector2(170f, 70f), ArtNames.ButtonGreen);
        box.txtYes = MenuUi.Label(MenuUi.Stretch(box.yesBtn.Transform, "Label"), string.Empty, 26f);
        box.noBtn = MenuUi.Button(panel.Transform, "No", new Vector2(0.75f, 0f), new Vector2(-10f, 65f), new Vector2(170f, 70f), ArtNames.ButtonGray);
        box.txtNo = MenuUi.Label(MenuUi.Stretch(box.noBtn.Transform, "Label"), string.Empty, 26f);
        box.okBtn = MenuUi.Button(panel.Transform, "Ok", new Vector2(0.5f, 0f), new Vector2(0f, 65f), new Vector2(200f, 70f), ArtNames.ButtonBlue);
        box.txtOk = MenuUi.Label(MenuUi.Stretch(box.okBtn.Transform, "Label"), "OK", 26f);
        box.backObj = popUp.GameObject.AddComponent<BackObj>();
        box.popUp = popUp.GameObject;
        popUp.GameObject.SetActive(false);
        return box;
    }
}
