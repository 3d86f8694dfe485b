using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Menu;
using Game.Platform;
using Game.Progression;
using Game.Shots;
using Game.Store;
using Game.Tests.Support;

namespace Game.Tests.Menu;

/// <summary>
/// The real game booted headless from its start scene into the menu (<see cref="GameWorld"/>), with recorded
/// analytics and the log captured. <see cref="Screen"/> registers a plain test screen for a pop-up number, so the
/// stack can be driven by screens of a test's own.
/// </summary>
internal sealed class MenuWorld : IDisposable
{
    private readonly GameWorld _game;

    /// <param name="seed">Writes a first state into the store before the boot.</param>
    /// <param name="store">The store to boot on; a fresh in-memory one when none is given. The caller disposes it.</param>
    /// <param name="now">The device and steady clocks' time at the boot.</param>
    /// <param name="wrapInput">Wraps the scripted finger (an unattended player, say).</param>
    /// <param name="rngSeed">The seed of the shared random generator.</param>
    public MenuWorld(Action<MemorySettingsStore>? seed = null, MemorySettingsStore? store = null, DateTime? now = null, Func<Engine.Controls.IInputBackend, Engine.Controls.IInputBackend>? wrapInput = null, int rngSeed = GameWorld.DefaultSeed)
    {
        if (store != null)
        {
            seed?.Invoke(store);
        }

        Logs = Engine.Diagnostics.Log.Capture();
        _game = new GameWorld(store == null ? seed : null, store, now, wrapInput, Analytics, seed: rngSeed);
        _game.OpenMenu();
    }

    /// <summary>The clocks' time at the boot unless another is given.</summary>
    public static readonly DateTime BootTime = GameWorld.BootTime;

    public HeadlessHost Host => _game.Host;

    public RecordingAnalytics Analytics { get; } = new();

    public LogCapture Logs { get; }

    public UISceneMenuController Root => UISceneMenuController.instance ?? throw new InvalidOperationException("no menu root");

    public DataController Data => DataController.instance!;

    public UserProfileController Profile => Data.UserProfile!;

    public PopUpManager Box => Data.popUpManager!;

    /// <summary>The numbers on the stack, bottom first.</summary>
    public int[] Stack => Root.listExtraUIActivating.Select(s => s.indexExtraUI).ToArray();

    /// <summary>Gives a pop-up number a plain screen that hides the menu under it or not.</summary>
    public void Screen(IndexExtraUIObject index, bool hidesMenu = true)
    {
        Root.listExtraUIInstace[(int)index] = new Template("Test" + index, () =>
        {
            var go = new GameObject("Test" + index);
            go.AddComponent<RectTransform>().Stretch();
            go.AddComponent<TestScreen>().isHideUnderPanel = hidesMenu;
            return go;
        });
    }

    public void Request(IndexExtraUIObject index, bool high = false) => EventMainMenuManager.instance!.OnClickOpenExtraPanel((int)index, high);

    public void Close(IndexExtraUIObject index) => Root.listExtraUI[(int)index].GameObject.SetActive(false);

    public bool MainPanelShown => Root.lowestCanvasGroup!.Alpha == 1f && Root.lowestCanvasGroup.Interactable;

    /// <summary>Taps the middle of a button through the real UI input.</summary>
    public void Tap(Button button)
    {
        RectF r = button.GetComponent<RectTransform>()!.GetScreenRect();
        Host.Input.DownAtScreen(new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f)));
        Host.RunFrames(1);
        Host.Input.Up();
        Host.RunFrames(1);
    }

    public void Back()
    {
        Host.Input.PressBack();
        Host.RunFrames(2);
    }

    public void Dispose()
    {
        _game.Dispose();
        Logs.Dispose();
    }

    /// <summary>A pop-up screen with nothing on it but what the base gives.</summary>
    internal sealed class TestScreen : AbsExtraScreenController
    {
        public int SecondTicks;

        public override void UpdateEachSecond() => SecondTicks++;
    }
}
