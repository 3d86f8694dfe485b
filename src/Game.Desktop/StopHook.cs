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
/// screen for a moment: the boss warning, the boss fighting at its stop, the continue panel, the results screen's
/// progress or statistics page after a run, a fever mode under way, both drone mounts busy, or the campaign map (for which it presses the statistics page's next, as
/// a player would, once that page has been read); or as soon as the menu takes input, which times a start, or when the road shows four kinds of enemy at once.
/// The menu takes input in the frame after the one it was first drawn in: the frame it is built in still draws it (its
/// first draw uploads what the menu shows), so a start is timed to a menu a player can see and press.
/// A frame count cannot say when those are, because the window's frame time follows the machine. Times are game time,
/// which the screens' own waits follow, except on the continue panel, whose countdown runs in real time while the
/// world crawls.
/// </summary>
internal sealed class StopHook : Component
{
    public const float BannerSeconds = 0.5f;
    public const float BossSeconds = 1.5f;
    public const float ContinueSeconds = 1f;

    /// <summary>Seconds on the progress page: its figures are typed and the ring has filled its first step.</summary>
    public const float ProgressSeconds = 1.5f;

    /// <summary>Seconds on the statistics page: its figures are typed and a beaten boss's stamp is on.</summary>
    public const float ResultsSeconds = 2.5f;

    /// <summary>Distinct enemy kinds the road stop waits for in view.</summary>
    public const int RoadKinds = 4;

    private static readonly HashSet<Type> Kinds = new();

    /// <summary>Seconds on the map: the change of stage has played.</summary>
    public const float MapSeconds = 2.5f;
    /// <summary>Seconds into a fever: the car has risen and the second fever's dragon fires its laser.</summary>
    public const float FeverSeconds = 4.5f;

    public const float DronesSeconds = 1f;

    private static StopAt _what;
    private float _shown;

    // Frames in which the sought screen was showing, this one included.
    private int _framesShown;

    public static void InstallIf(StopAt what)
    {
        _what = what;
        if (what != StopAt.None)
        {
            SceneManager.SceneLoaded += OnSceneLoaded;
        }
    }

    private float _read;

    protected override void Update()
    {
        if (_what == StopAt.Map)
        {
            PressNextOnceRead();
        }

        if (!Showing())
        {
            _shown = 0f;
            _framesShown = 0;
            return;
        }

        _shown += _what == StopAt.Continue ? Time.UnscaledDeltaTime : Time.DeltaTime;
        _framesShown++;
        if (_shown >= Seconds(_what) && (_what != StopAt.Menu || _framesShown > 1))
        {
            Log.Info("--stop-at: the " + Describe(_what) + " is on screen; stopping");
            Application.Quit();
        }
    }

    private static float Seconds(StopAt what) => what switch
    {
        StopAt.Banner => BannerSeconds,
        StopAt.Boss => BossSeconds,
        StopAt.Continue => ContinueSeconds,
        StopAt.Progress => ProgressSeconds,
        StopAt.Results => ResultsSeconds,
        StopAt.Map => MapSeconds,
        StopAt.Fever => FeverSeconds,
        StopAt.Drones => DronesSeconds,
        _ => 0f,
    };

    private static string Describe(StopAt what) => what switch
    {
        StopAt.Banner => "boss warning",
        StopAt.Boss => "boss",
        StopAt.Continue => "continue panel",
        StopAt.Progress => "results progress page",
        StopAt.Results => "results screen",
        StopAt.Map => "map",
        StopAt.Road => "road with " + RoadKinds + " enemy kinds",
        StopAt.Fever => "fever",
        StopAt.Drones => "pair of drones",
        _ => "menu",
    };

    private static bool Showing() => _what switch
    {
        StopAt.Menu => UISceneMenuController.instance is { isInit: true },
        StopAt.Banner => ScenePlayController.instance?.uiScenePlayManager?.listNotify.GetValueOrDefault(IdNotifyInGame.BOSS_APPEAR) is { GameObject.ActiveSelf: true },
        StopAt.Boss => ScenePlayController.instance?.bossController is AbsBossController { isStartPlay: true } boss && boss.GameObject.ActiveSelf,
        StopAt.Continue => ScenePlayController.instance?.uiScenePlayManager?.pnPlaycontinue is { GameObject.ActiveSelf: true },
        StopAt.Progress => Results() is { ProcessPanel.GameObject.ActiveSelf: true },
        StopAt.Results => Results() is { analyticPanel.GameObject.ActiveSelf: true },
        StopAt.Map => UISceneMenuController.instance is { } root && root.IsOpen(IndexExtraUIObject.MAP),
        StopAt.Road => KindsInView() >= RoadKinds,
        StopAt.Fever => ScenePlayController.instance?.shipController?.stateParameterShip is { } car && (car.isFever1 || car.isFever2),
        StopAt.Drones => ScenePlayController.instance?.listDroneController.Count == 2,
        _ => false,
    };

    private static GameOverController? Results() =>
        UISceneMenuController.instance is { } root && root.IsOpen(IndexExtraUIObject.GAME_OVER) ? root.listExtraUI[(int)IndexExtraUIObject.GAME_OVER] as GameOverController : null;

    /// <summary>Presses next on the results' statistics page once it has been up as long as <c>--stop-at results</c> waits.</summary>
    private void PressNextOnceRead()
    {
        if (Results() is not { analyticPanel.analyticViewer.btnProcess: { } next } results || !results.analyticPanel.GameObject.ActiveSelf)
        {
            _read = 0f;
            return;
        }

        _read += Time.DeltaTime;
        if (_read >= ResultsSeconds)
        {
            _read = 0f;
            Log.Info("--stop-at map: pressing the results screen's next");
            next.OnClick.Invoke();
        }
    }

    /// <summary>Kinds of the listed enemies well inside the view; the plain cars count as one.</summary>
    private static int KindsInView()
    {
        ScenePlayController? run = ScenePlayController.instance;
        float top = (run?.cameraFollow?.OrthographicSize ?? 0f) - 1f;
        Kinds.Clear();
        if (run == null)
        {
            return 0;
        }

        foreach (AbsEnemyController enemy in run.listEnemyController)
        {
            float y = enemy.Transform.Position.Y;
            if (enemy.isInit && enemy.GameObject.ActiveSelf && y < top && y > -top)
            {
                Kinds.Add(enemy is NormalEnemy ? typeof(NormalEnemy) : enemy.GetType());
            }
        }

        return Kinds.Count;
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.Name is SceneNames.GamePlay or SceneNames.MainMenu)
        {
            new GameObject("stop hook").AddComponent<StopHook>();
        }
    }
}
