using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Game.Core;

/// <summary>Loads the menu scene asynchronously as soon as the start scene is up.</summary>
public sealed class StartLoader : Component
{
    protected override void Start() => StartRoutine(LoadMenu());

    private IEnumerator LoadMenu()
    {
        SceneLoadOperation? load = SceneManager.LoadSceneAsync(SceneNames.MainMenu);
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
