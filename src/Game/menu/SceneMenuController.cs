using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;
using Game.Platform;
using Game.Run;

namespace Game.Menu;

/// <summary>
/// The menu scene's controller: it sets the time scale to 1, records the scene for the result record, points the
/// root's cross-scene canvas at this scene's camera and starts the menu hub. With no pop-up open, the back key asks
/// for the quit question. The menu root, its tabs and pop-up screens come with the menu.
/// </summary>
public sealed class SceneMenuController : BaseScene
{
    public EventMainMenuManager? eventMainMenu;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        ResultCollection.Instance.currentScene = StringHelper.MAIN_MENU_NAME_SCENE;
        DataController.instance?.UpdateCameraCanvasGlobal(Camera.Main);
        eventMainMenu ??= GetComponent<EventMainMenuManager>() ?? GameObject.AddComponent<EventMainMenuManager>();
        eventMainMenu.Init();
        StandIn.NotBuilt("menu root (UISceneMenuController)");
    }

    protected override void OnBaseBack()
    {
        Log.Info("menu: back key with no pop-up open asks for the quit question");
        eventMainMenu?.OnClickOpenExtraPanel((int)IndexExtraUIObject.QUIT_GAME, false);
    }
}
