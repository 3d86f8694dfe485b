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
        box.content = MenuUi.Label(MenuUi.MessagePanel(popUp.Transform, out RectTransform buttons), string.Empty, 28f);
        box.yesBtn = MenuUi.MessageButton(buttons, "Yes", ArtNames.ButtonGreen, out box.txtYes);
        box.noBtn = MenuUi.MessageButton(buttons, "No", ArtNames.ButtonGray, out box.txtNo);
        box.okBtn = MenuUi.MessageButton(buttons, "Ok", ArtNames.ButtonBlue, out box.txtOk);
        box.txtOk.Content = "OK";
        box.backObj = popUp.GameObject.AddComponent<BackObj>();
        box.popUp = popUp.GameObject;
        popUp.GameObject.SetActive(false);
        return box;
    }
}
