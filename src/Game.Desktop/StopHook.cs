using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Timing;
using Game.Core;
using Game.Menu;

namespace Game.Desktop;

/// <summary>
/// The <c>--stop-at</c> test hook: the game quits (writing its screenshot) once what CI wants to see has been on
/// screen for a moment: the boss fighting at its stop, a fever mode under way, both drone mounts busy, or the results
/// screen's statistics page after a run; or at once when the menu
/// first takes input, which times a start. A frame count cannot say when those are, because the window's frame time
/// follows the machine.
/// </summary>
internal sealed class StopHook : Component
{
    public const float BossSeconds = 1.5f;

    /// <summary>Seconds on the statistics page: its figures are typed and a beaten boss's stamp is on.</summary>
    public const float ResultsSeconds = 2.5f;

    /// <summary>Seconds into a fever: the car has risen and the second fever's dragon fires its laser.</summary>
    public const float FeverSeconds = 4.5f;

    public const float DronesSeconds = 1f;

    private static StopAt _what;
    private float _shown;

    public static void InstallIf(StopAt what)
    {
        _what = what;
        if (what != StopAt.None)
        {
            SceneManager.SceneLoaded += OnSceneLoaded;
        }
    }

    protected override void Update()
    {
        if (!Showing())
        {
            _shown = 0f;
            return;
        }

        // Game time, which the screens' own waits follow, however slowly the window draws.
        _shown += Time.DeltaTime;
        if (_shown >= Seconds(_what))
        {
            Log.Info("--stop-at: the " + Describe(_what) + " is on screen; stopping");
            Application.Quit();
        }
    }

    private static float Seconds(StopAt what) => what switch
    {
        StopAt.Boss => BossSeconds,
        StopAt.Results => ResultsSeconds,
        StopAt.Fever => FeverSeconds,
        StopAt.Drones => DronesSeconds,
        _ => 0f,
    };

    private static string Describe(StopAt what) => what switch
    {
        StopAt.Boss => "boss",
        StopAt.Results => "results screen",
        StopAt.Fever => "fever",
        StopAt.Drones => "pair of drones",
        _ => "menu",
    };

    private static bool Showing() => _what switch
    {
        StopAt.Menu => UISceneMenuController.instance is { isInit: true },
        StopAt.Boss => ScenePlayController.instance?.bossController is AbsBossController { isStartPlay: true } boss && boss.GameObject.ActiveSelf,
        StopAt.Results => UISceneMenuController.instance is { } root && root.IsOpen(IndexExtraUIObject.GAME_OVER)
            && root.listExtraUI[(int)IndexExtraUIObject.GAME_OVER] is GameOverController { analyticPanel.GameObject.ActiveSelf: true },
        StopAt.Fever => ScenePlayController.instance?.shipController?.stateParameterShip is { } car && (car.isFever1 || car.isFever2),
        StopAt.Drones => ScenePlayController.instance?.listDroneController.Count == 2,
        _ => false,
    };

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.Name is SceneNames.GamePlay or SceneNames.MainMenu)
        {
            new GameObject("stop hook").AddComponent<StopHook>();
        }
    }
}
