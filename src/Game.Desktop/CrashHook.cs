using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Timing;
using Game.Car;
using Game.Core;

namespace Game.Desktop;

/// <summary>
/// The <c>--crash</c> test hook: in every run, <see cref="Seconds"/> of game time after the first touch the car takes
/// a hit no armour holds, so a scripted run reaches the continue panel (and, given up, the results after a loss)
/// before it meets its boss.
/// </summary>
internal sealed class CrashHook : Component
{
    public const float Seconds = 3f;

    private float _driven;
    private bool _crashed;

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
        if (_crashed || run is not { isInit: true, shipController: { } car } || run.spawnEnemyController is not { canSpawnEnemy: true })
        {
            return;
        }

        _driven += Time.DeltaTime;
        if (_driven < Seconds)
        {
            return;
        }

        _crashed = true;
        Log.Info("--crash: the car crashes " + Seconds + " s after the first touch");
        ((IHealth)car).HP(float.MaxValue, true);
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == SceneNames.GamePlay)
        {
            new GameObject("crash hook").AddComponent<CrashHook>();
        }
    }
}
