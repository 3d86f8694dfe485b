using Engine.Controls;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Runs the main loop. One frame, in this order (keep it true):
///   1. clock      sample the real clock; Time's scaled and unscaled frame times, game time, frame count
///   2. input      poll the backend: the finger's phase and point, the back key; then the UI takes its share of
///                 the touch (topmost canvas first: pointer down, up and click handlers) before any callback sees it
///   3. start      Start of components that became live since the last frame
///   4. update     Update of live components (types that override it), in the order they became live
///   5. routines   resume routines whose wait is over, then delayed calls that are due
///   6. physics    trigger contacts of live colliders at their current poses: exits, then enters, on both objects
///   7. late       LateUpdate of live components, then tweens (each on game or real time by its own flag),
///                 then audio (music fades, finished voices)
///   8. render     world renderers by sorting layer and order per camera, then screen layers (skipped headless)
///   9. end        end-of-frame waits, destruction of objects destroyed this frame, a pending scene load,
///                 and the settings store's flush, so every write of the frame is durable when it ends
/// The same inputs and clocks give the same frames.
/// </summary>
public abstract class EngineHost : IDisposable
{
    private bool _disposed;

    protected EngineHost(IFrameClock frameClock, IInputBackend input, IRenderBackend? renderer)
    {
        FrameClock = frameClock;
        InputBackend = input;
        Renderer = renderer;
        ResetEngineState();
        CastCacheWarmUp.StartOnce();
        Current = this;
    }

    public static EngineHost? Current { get; private set; }

    public IFrameClock FrameClock { get; }

    public IInputBackend InputBackend { get; }

    public IRenderBackend? Renderer { get; }

    public bool IsRunning => !_disposed && !Application.IsQuitRequested;

    /// <summary>Registers the scenes' builders and loads the start scene at once.</summary>
    public void Start(string startScene) => SceneManager.LoadSceneNow(startScene);

    public void RunFrame()
    {
        Time.BeginFrame(FrameClock.Seconds);
        Input.Poll(InputBackend);
        UIInput.Process();
        World.RunStarts();
        World.RunUpdates();
        RoutineScheduler.Step();
        DelayedCalls.Step();
        Physics2D.Step();
        World.RunLateUpdates();
        Engine.Tweens.Tweens.Step();
        Audio.Audio.Update(Time.UnscaledDeltaTime);
        if (Renderer != null)
        {
            RenderWorld.Render(Renderer);
        }

        RoutineScheduler.StepEndOfFrame();
        World.RunDestroys();
        SceneManager.EndOfFrame();
        Prefs.Store.Flush();
        FrameClock.FrameDone();
    }

    /// <summary>Tells every live component that the application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (Application.IsPaused == paused)
        {
            return;
        }

        Application.IsPaused = paused;
        Log.Info(paused ? "application paused" : "application resumed");
        RaisePauseIn(SceneManager.ActiveScene, paused);
        RaisePauseIn(SceneManager.KeptScene, paused);
        Application.RaisePauseChanged(paused);
        if (paused)
        {
            if (Clocks.Steady is SteadyClock steady)
            {
                steady.Persist();
            }

            Prefs.Store.Save();
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Shutdown();
        World.SummarizeRepeatedExceptions();
        if (Current == this)
        {
            Current = null;
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Raises the pause a closing application gets, then commits the store.</summary>
    protected virtual void Shutdown()
    {
        SetPaused(true);
        Prefs.Store.Save();
    }

    private static void RaisePauseIn(Scene scene, bool paused)
    {
        foreach (Transform root in scene.WalkRoots())
        {
            World.RaisePause(root.GameObject, paused);
        }
    }

    private static void ResetEngineState()
    {
        World.Reset();
        SceneManager.Reset();
        RoutineScheduler.Reset();
        DelayedCalls.Reset();
        Time.Reset();
        Input.Reset();
        UIInput.Reset();
        RenderWorld.Reset();
        Camera.Reset();
        SortingLayers.Reset();
        Sprites.Reset();
        CameraShake.ResetPresets();
        SkeletonLibrary.Reset();
        Application.Reset();
        Audio.Audio.Reset();
        Engine.Tweens.Tweens.Reset();
        Physics2D.Reset();
        PoseStore.Reset();
    }
}
