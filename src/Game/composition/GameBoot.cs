using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Data.Art;

using Game.Core;

namespace Game.Composition;

/// <summary>Registers the game's scenes and drawing layers with the engine; the host then loads <see cref="SceneNames.Start"/>.</summary>
public static class GameBoot
{
    public static void Register()
    {
        GameLayers.Register();
        ArtBook.RegisterAll();
        CarUiSkeletons.RegisterAll();
        SceneManager.Register(SceneNames.Start, StartSceneBuilder.Build);
        SceneManager.Register(SceneNames.MainMenu, MainMenuSceneBuilder.Build);
        SceneManager.Register(SceneNames.GamePlay, RunSceneBuilder.Build);
    }

    /// <summary>
    /// Forgets every process-wide part of the game, as a new process starts without them: tests and benchmarks that
    /// boot the game more than once in one process call it before each boot.
    /// </summary>
    internal static void ForgetProcessState()
    {
        Context.ResetForTests();
        DataController.instance = null;
        Game.Menu.UISceneMenuController.instance = null;
        Game.Menu.UISceneMenuController.showedDailyLogin = false;
        Game.Menu.UISceneMenuController.DELAY_TIME_SHOW_LEVEL_UP = 0.3f;
        EventMainMenuManager.instance = null;
        BaseScene.ResetStack();
        EventGlobalManager.ResetInstance();
        ResultCollection.ResetInstance();
        Game.Progression.PiggyController.ResetInstance();
        Game.Progression.RivalManager.ResetInstance();
        RivalSpawner.ResetInstance();
        ObjectPoolManager.ResetInstance();
        Game.Shots.KvbTimer.ResetInstance();
        Game.Shots.KvbBulletManager.ResetInstance();
        Game.Shots.KvbRoutineRunner.ResetInstance();
        SlowMotionController.ResetInstance();
        ScenePlayController.instance = null;
        Game.Store.Analystics.ResetForTests();
    }

    internal static Camera AddCamera(Scene scene, Color background)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = background;
        scene.InputCamera = camera;
        return camera;
    }
}
