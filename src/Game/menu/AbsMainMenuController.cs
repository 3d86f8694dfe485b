using Game.Core;

namespace Game.Menu;

/// <summary>
/// Base of the five tab screens. The menu root runs <see cref="AbsController.InitConstant"/> once, reruns
/// <see cref="AbsController.InitState"/> when the tab becomes current, and calls <see cref="AbsController.UpdateState"/>
/// each frame for the current tab only.
/// </summary>
public abstract class AbsMainMenuController : AbsController
{
    protected AbsMainMenuController()
    {
        isHideUnderPanel = true;
        indexExtraUI = -1;
    }
}
