using Engine.Diagnostics;
using Engine.Scenes;
using Game.Core;

namespace Game.Desktop;

/// <summary>
/// The <c>--run</c> test hook: when the menu scene first loads, a run is entered through the root's go-to-next-scene
/// (its loading overlay), as the lobby's Play button will do.
/// </summary>
internal static class RunHook
{
    private static bool _started;

    public static void InstallIf(bool enabled)
    {
        _started = false;
        if (enabled)
        {
            SceneManager.SceneLoaded += OnSceneLoaded;
        }
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (_started || scene.Name != SceneNames.MainMenu)
        {
            return;
        }

        _started = true;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        if (DataController.instance == null)
        {
            Log.Error("--run: no root to enter the run through");
            return;
        }

        Log.Info("--run: entering a run through the loading overlay");
        DataController.instance.GoToNextScene();
    }
}
