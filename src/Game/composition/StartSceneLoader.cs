using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;

using Game.Core;

namespace Game.Composition;

/// <summary>
/// The start scene's loader: runs the one-time start-up as soon as it wakes (before the root it is built ahead of),
/// then loads the menu scene asynchronously.
/// </summary>
public sealed class StartSceneLoader : Component
{
    protected override void Awake() => Context.Init();

    protected override void Start() => StartRoutine(LoadMenu());

    private IEnumerator LoadMenu()
    {
        // The menu needs the root, which waits for a save file that could not be read at launch.
        while (!DataController.instance.Exists())
        {
            yield return null;
        }

        SceneLoadOperation? load = SceneManager.LoadSceneAsync(StringHelper.MAIN_MENU_NAME_SCENE);
        if (load == null)
        {
            Log.Error("menu scene could not be loaded");
            yield break;
        }

        while (!load.IsDone)
        {
            yield return null;
        }
    }
}
