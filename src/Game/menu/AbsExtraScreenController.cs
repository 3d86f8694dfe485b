using Engine.UI;
using Game.Core;

namespace Game.Menu;

/// <summary>
/// Base of every menu pop-up screen. The menu root creates it from its template on its first opening and keeps it
/// for the rest of the visit; closing is deactivating it (directly, or through a <see cref="BackObj"/>), which tells
/// the root through the global hub so the root can take it off its stack and serve the waiting numbers. Only the top
/// screen gets <see cref="AbsController.UpdateEachSecond"/>.
/// </summary>
public abstract class AbsExtraScreenController : AbsController
{
    /// <summary>Sorting order of a pop-up screen's own canvas: above the menu's bars.</summary>
    public const int ScreenCanvasOrder = 5;

    /// <summary>The screen's own canvas, if it has one.</summary>
    public Canvas? thisCanvas;

    protected AbsExtraScreenController()
    {
        isHideUnderPanel = true;
        indexExtraUI = -1;
    }

    /// <summary>The base set-up of every pop-up screen; each screen's own set-up calls it first.</summary>
    public override void InitConstant()
    {
        base.InitConstant();
        thisCanvas ??= GetComponent<Canvas>();
        if (thisCanvas != null)
        {
            thisCanvas.SortingOrder = ScreenCanvasOrder;
        }
    }

    /// <summary>Runs after the root has heard of the close; nothing in the base.</summary>
    public virtual void OnScreenDisable()
    {
    }

    protected override void OnDisable()
    {
        EventGlobalManager.Instance.OnExtraScreenClose();
        OnScreenDisable();
    }
}
