using Engine.Controls;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Game.Core;
using Game.Menu;
using Game.Platform;

namespace Game.Tests.Support;

/// <summary>
/// The game assembled as the executable assembles it, headless: a settings store (a fresh in-memory one unless one is
/// given), manual device and steady clocks, the shared random generator seeded to a fixed value, the vendor services'
/// local stand-ins, the boot (which forgets every process-wide part of an earlier boot) and the start scene, whose
/// root is built and kept. From there <see cref="OpenMenu"/> lets the start scene move on to the menu, and
/// <see cref="EnterRun"/> loads the run scene at once, as the loading overlay does at its end. Tests and benchmarks
/// share it, so both assemble the game one way.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    /// <summary>The seed of the shared random generator unless another is given.</summary>
    public const int DefaultSeed = 1;

    /// <summary>The clocks' time at the boot unless another is given.</summary>
    public static readonly DateTime BootTime = new(2026, 12, 27, 10, 0, 0, DateTimeKind.Local);

    /// <param name="prepare">Writes a first state into the store before the boot.</param>
    /// <param name="store">The store to boot on; a fresh in-memory one when none is given. The caller disposes it.</param>
    /// <param name="now">The device and steady clocks' time at the boot.</param>
    /// <param name="wrapInput">Wraps the scripted finger (an unattended player, say).</param>
    /// <param name="analytics">Receives the analytics events; the local stand-in that keeps nothing when none is given.</param>
    /// <param name="renderer">Receives every frame's drawing (a recording backend); nothing is drawn when none is given.</param>
    /// <param name="beforeBoot">Runs once the engine is fresh and the process-wide state forgotten, before the start scene is built (tuning data, say).</param>
    public GameWorld(
        Action<MemorySettingsStore>? prepare = null,
        ISettingsStore? store = null,
        DateTime? now = null,
        Func<IInputBackend, IInputBackend>? wrapInput = null,
        IAnalytics? analytics = null,
        float frameTime = 1f / 60f,
        bool rethrowExceptions = true,
        int seed = DefaultSeed,
        Action? beforeBoot = null,
        IRenderBackend? renderer = null)
    {
        Log.WriteToStandardError = false;
        if (store == null)
        {
            var memory = new MemorySettingsStore();
            prepare?.Invoke(memory);
            store = memory;
        }
        else if (prepare != null)
        {
            throw new ArgumentException("a given store is prepared by its owner", nameof(prepare));
        }

        Prefs.Store = store;
        Rng.Seed(seed);
        Host = renderer != null ? new HeadlessHost(renderer, frameTime)
            : wrapInput == null ? new HeadlessHost(frameTime, rethrowExceptions) : new HeadlessHost(wrapInput, frameTime, rethrowExceptions);
        Clocks.Device = new ManualClock(now ?? BootTime);
        Clocks.Steady = Clocks.Device;
        Services.UseLocal();
        Services.Analytics = analytics ?? new LocalAnalytics();
        GameBoot.Register();
        beforeBoot?.Invoke();
        Host.Start(SceneNames.Start);
        if (DataController.instance is not { isInit: true })
        {
            throw new InvalidOperationException("the start scene built no root");
        }
    }

    public HeadlessHost Host { get; }

    public DataController Root => DataController.instance ?? throw new InvalidOperationException("no root");

    public ScenePlayController Run => ScenePlayController.instance ?? throw new InvalidOperationException("no run built");

    public UISceneMenuController Menu => UISceneMenuController.instance ?? throw new InvalidOperationException("no menu root");

    /// <summary>Runs the start scene on until the menu takes input.</summary>
    public UISceneMenuController OpenMenu()
    {
        if (!Host.RunUntil(() => UISceneMenuController.instance is { isInit: true }, 600))
        {
            throw new InvalidOperationException("the menu did not come up");
        }

        return Menu;
    }

    /// <summary>Loads the run scene at once and runs the frame whose start builds the run.</summary>
    public ScenePlayController EnterRun()
    {
        SceneManager.LoadSceneNow(SceneNames.GamePlay);
        Host.RunFrames(1);
        if (ScenePlayController.instance is not { isInit: true })
        {
            throw new InvalidOperationException("the run was not built");
        }

        return Run;
    }

    public void Dispose()
    {
        Host.Dispose();
        Services.Analytics = new LocalAnalytics();
        ProcessState.ResetAll();
    }

    /// <summary>Every object of the active scene, children included: what the pools and the road hold now.</summary>
    public static int CountObjects()
    {
        Scene scene = SceneManager.ActiveScene;
        int count = 0;
        for (int i = 0; i < scene.RootCount; i++)
        {
            count += Count(scene.GetRoot(i).Transform);
        }

        return count;
    }

    private static int Count(Transform t)
    {
        int count = 1;
        for (int i = 0; i < t.ChildCount; i++)
        {
            count += Count(t.GetChild(i));
        }

        return count;
    }
}
