using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Data.Art;

using Game.Core;

namespace Game.Composition;

/// <summary>Registers the game's scenes and drawing layers with the engine and sets how it loads them; the host then loads <see cref="SceneNames.Start"/>.</summary>
public static class GameBoot
{
    /// <summary>
    /// Forgets every process-wide part of the game first (<see cref="ProcessState.ResetAll"/>), so a second boot in
    /// one process, a test's or a benchmark's, starts as a new process does. <paramref name="config"/>, read ahead
    /// since the process start, is what the root is built from; without it the root reads its configuration itself.
    /// </summary>
    public static void Register(GameBootConfig? config = null)
    {
        ProcessState.ResetAll();
        GameBootConfig.HandToNextRoot(config);
        GameLayers.Register();
        ArtBook.RegisterAll();
        CarUiSkeletons.RegisterAll();

        // A scene here is built by code within the frame it switches in, and nothing reads a load's progress (the run's
        // overlay waits out its own minimum time), so an asynchronous load switches at the end of the frame that asks
        // for it. Each frame more would hold the start's menu back by a frame's time.
        SceneManager.AsyncLoadFrames = 1;
        SceneManager.Register(SceneNames.Start, StartSceneBuilder.Build);
        SceneManager.Register(SceneNames.MainMenu, MainMenuSceneBuilder.Build);
        SceneManager.Register(SceneNames.GamePlay, RunSceneBuilder.Build);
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
