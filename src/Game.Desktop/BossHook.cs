using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Core;

namespace Game.Desktop;

/// <summary>
/// The <c>--boss</c> test hook: in every run, the first touch calls the stage boss at once, as reaching the boss
/// entry's score does, so a scripted run meets its boss before its car can be worn down by the road.
/// </summary>
internal sealed class BossHook : Component
{
    private bool _called;

    public static void InstallIf(bool enabled)
    {
        if (enabled)
        {
            SceneManager.SceneLoaded += OnSceneLoaded;
        }
    }

    protected override void Update()
    {
        ScenePlayController? run = ScenePlayController.instance;
        if (_called || run == null || !run.isInit || run.spawnEnemyController == null || !run.spawnEnemyController.canSpawnEnemy)
        {
            return;
        }

        _called = true;
        Log.Info("--boss: calling the stage boss at the first touch");
        run.spawnEnemyController.SpawnBoss();
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == SceneNames.GamePlay)
        {
            new GameObject("boss hook").AddComponent<BossHook>();
        }
    }
}
