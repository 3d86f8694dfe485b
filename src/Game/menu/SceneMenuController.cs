using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;
using Game.Data;
using Game.Store;

namespace Game.Menu;

/// <summary>
/// The menu scene's controller. When the scene starts it sets the time scale to 1, records the scene, points the
/// root's cross-scene canvas at this camera, starts the menu hub, builds the menu root from its template and unlocks
/// what the player's level has earned. Each frame: the back key (with no pop-up open it asks the quit question,
/// unless a level-up waits), the root's frame step, then the tick about once a second.
/// </summary>
public sealed class SceneMenuController : BaseScene
{
    public Template? rootTemplate;
    public UISceneMenuController? sceneUIControllerIns;
    public EventMainMenuManager? sceneEventManager;
    public Camera? cameraMain;
    public bool isInit;

    /// <summary>Seconds left to the next tick; 0 at the start, so the first tick runs on the first frame.</summary>
    public float tempCounter;

    /// <summary>The frame time read once when the scene starts; every frame takes it off the tick's counter.</summary>
    public float tempDeltaTime;

    /// <summary>
    /// The tick's step from the frame time sampled at the start. The frame after a scene load can read 0 (a run
    /// left at time scale 0), and a step of 0 would stop the tick for the whole visit, so such a sample counts as
    /// one target frame.
    /// </summary>
    internal static float TickStep(float sampledFrameTime) =>
        sampledFrameTime > 0f && float.IsFinite(sampledFrameTime) ? sampledFrameTime : Time.TargetFrameTime;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        ResultCollection.Instance.currentScene = StringHelper.MAIN_MENU_NAME_SCENE;
        cameraMain ??= Camera.Main;
        DataController.instance?.UpdateCameraCanvasGlobal(cameraMain);
        sceneEventManager ??= GetComponent<EventMainMenuManager>() ?? GameObject.AddComponent<EventMainMenuManager>();
        sceneEventManager.Init();

        if (rootTemplate == null)
        {
            Log.Error("SceneMenuController: no menu root template");
        }
        else
        {
            GameObject root = rootTemplate.Instantiate();
            sceneUIControllerIns = root.GetComponent<UISceneMenuController>();
            if (sceneUIControllerIns == null)
            {
                Log.Error("SceneMenuController: the root template makes no UISceneMenuController");
            }
            else
            {
                sceneUIControllerIns.Init(cameraMain);
            }
        }

        Analystics.LogSceneName(StringHelper.MAIN_MENU_NAME_SCENE);
        tempDeltaTime = TickStep(Time.DeltaTime);
        CheckUnlock();
        isInit = true;
    }

    protected override void Update()
    {
        base.Update();
        if (sceneUIControllerIns == null || !sceneUIControllerIns.IsAlive)
        {
            return;
        }

        sceneUIControllerIns.UpdateFrame();
        tempCounter -= tempDeltaTime;
        if (tempCounter <= 0f)
        {
            tempCounter = 1f;
            sceneUIControllerIns.UpdateEachSecond();
        }
    }

    protected override void OnBaseBack()
    {
        if (UISceneMenuController.IsRequestingLevelUp)
        {
            return;
        }

        EventMainMenuManager? hub = sceneEventManager ?? EventMainMenuManager.instance;
        hub?.OnClickOpenExtraPanel((int)IndexExtraUIObject.QUIT_GAME, false);
    }

    /// <summary>Unlocks by level: the first fever over level 14, the second over 33, missions over 21.</summary>
    private static void CheckUnlock()
    {
        UserProfileController? profile = DataController.instance?.UserProfile;
        if (profile == null)
        {
            return;
        }

        DataPlayer player = profile.dataPlayer;
        if (player.level > 14 && !profile.IsThisPickUpUnlocked((int)IdPickUp.FEVER_1))
        {
            profile.UnlockPickUp((int)IdPickUp.FEVER_1);
        }

        if (player.level > 33 && !profile.IsThisPickUpUnlocked((int)IdPickUp.FEVER_2))
        {
            profile.UnlockPickUp((int)IdPickUp.FEVER_2);
        }

        if (!player.isActiveMission && player.level > 21)
        {
            profile.UpdateActiveMission();
        }
    }
}
