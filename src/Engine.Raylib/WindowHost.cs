using Engine.Controls;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The desktop window: portrait, resizable and letterboxed, 60 fps, running on while unfocused. Focus loss raises
/// the application pause and focus gain resumes; closing the window raises the pause, commits and quits cleanly.
/// Escape is the game's back key, so Raylib's own exit key is cleared.
/// </summary>
public sealed class WindowHost : EngineHost
{
    private readonly RaylibRenderBackend _renderer;
    private readonly RaylibInputBackend _input;
    private bool _wasFocused = true;

    private WindowHost(RaylibRenderBackend renderer, RaylibInputBackend input, Func<IInputBackend, IInputBackend>? wrapInput, Func<IRenderBackend, IRenderBackend>? wrapRenderer)
        : base(new StopwatchFrameClock(), Wrap(input, wrapInput), wrapRenderer == null ? renderer : wrapRenderer(renderer))
    {
        _renderer = renderer;
        _input = input;
    }

    /// <summary>
    /// Opens the window; <paramref name="wrapInput"/>, when given, decorates the mouse (a scripted finger for test runs),
    /// and <paramref name="wrapRenderer"/> the drawing (a recorder for the frame-time measurement).
    /// Throws <see cref="WindowUnavailableException"/> when there is no display or drawing context to open it on.
    /// </summary>
    public static WindowHost Open(string title, int width = 540, int height = 960, Func<IInputBackend, IInputBackend>? wrapInput = null, Func<IRenderBackend, IRenderBackend>? wrapRenderer = null)
    {
        string? whyNot = DisplayProbe.WhyNot(out IntPtr held);
        try
        {
            if (whyNot != null)
            {
                throw new WindowUnavailableException("the window could not be opened: " + whyNot);
            }

            Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            RaylibAudioBackend.OpenDeviceInBackground();
            Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
            Raylib_cs.Raylib.InitWindow(width, height, title);
            if (!Raylib_cs.Raylib.IsWindowReady())
            {
                // Raylib's close would crash on a window that never opened, so there is nothing to close here.
                RaylibAudioBackend.DiscardUntaken();
                throw new WindowUnavailableException("the window could not be opened; Raylib's warnings on standard output say why");
            }
        }
        finally
        {
            DisplayProbe.Release(held);
        }

        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetTargetFPS(Engine.Timing.Time.TargetFrameRate);
        Screen.SetSize(width, height);
        Log.Info("window opened " + width + "x" + height);
        var renderer = new RaylibRenderBackend(width, height);
        var host = new WindowHost(renderer, new RaylibInputBackend(renderer, height), wrapInput, wrapRenderer);
        Engine.Audio.Audio.Install(new RaylibAudioBackend());
        return host;
    }

    /// <summary>
    /// Runs until the window closes or the game quits; with <paramref name="frames"/> it stops after that many frames,
    /// writing <paramref name="screenshot"/> (if given) from the last one.
    /// </summary>
    public void Run(int? frames = null, string? screenshot = null)
    {
        int frame = 0;
        while (IsRunning)
        {
            if (Raylib_cs.Raylib.WindowShouldClose())
            {
                Log.Info("window closed");
                break;
            }

            bool focused = Raylib_cs.Raylib.IsWindowFocused();
            if (focused != _wasFocused)
            {
                _wasFocused = focused;
                SetPaused(!focused);
            }

            // A run that ends in a screenshot may end at any frame (the game can quit first), so each of its frames is
            // drawn at the logical size for the picture; other runs draw straight into the window.
            _renderer.CaptureNextFrame = screenshot != null;
            RunFrame();
            frame++;
            if (frames.HasValue && frame >= frames.Value)
            {
                break;
            }
        }

        if (screenshot != null)
        {
            _renderer.SaveScreenshot(screenshot);
        }
    }

    private static IInputBackend Wrap(IInputBackend input, Func<IInputBackend, IInputBackend>? wrapInput) => wrapInput == null ? input : wrapInput(input);

    protected override void Shutdown()
    {
        base.Shutdown();
        Engine.Audio.Audio.Shutdown();
        _renderer.Dispose();
        _input.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }
}
