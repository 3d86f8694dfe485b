using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Core;
using Game.Run;

namespace Game.Desktop;

/// <summary>
/// The <c>--run</c> test hook: when the menu scene first loads, a run is entered through the loading overlay, as the
/// lobby's Play button will do. The root that will carry the overlay is not there yet, so the hook keeps its own.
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
        Log.Info("--run: entering a run through the loading overlay");
        var owner = new GameObject("Run hook");
        GameObject.DontDestroyOnLoad(owner);
        LoadingOverlayBuilder.AddTo(owner).StartOpenLoading();
    }
}
