using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Controls;

/// <summary>
/// The one finger (the mouse's left button on the desktop) as a touch, and the back key. Polled once per frame
/// by the host before any callback runs. A press and release inside one frame still gives Began, then Ended in the
/// next frame. Each finger down and up is logged with its screen and world point.
/// </summary>
public static class Input
{
    private static bool _wasDown;
    private static bool _pendingRelease;
    private static Vector2 _lastPosition;
    private static Touch _touch;

    public static int TouchCount { get; private set; }

    public static bool BackKeyReleased { get; private set; }

    public static Vector2 PointerPosition => _lastPosition;

    public static bool IsPointerDown => _wasDown;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "no touch at index " + index);
        }

        return _touch;
    }

    /// <summary>The camera that turns screen points into world points: the active scene's input camera, else the main camera.</summary>
    public static Camera? ConversionCamera => SceneManager.ActiveScene.InputCamera is { IsActiveAndEnabled: true } c ? c : Camera.Main;

    public static Vector3 ScreenToWorld(Vector2 screen)
    {
        Camera? camera = ConversionCamera;
        return camera == null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(new Vector3(screen, 0f));
    }

    internal static void Reset()
    {
        _wasDown = false;
        _pendingRelease = false;
        _lastPosition = Vector2.Zero;
        _touch = default;
        TouchCount = 0;
        BackKeyReleased = false;
    }

    internal static void Poll(IInputBackend backend)
    {
        BackKeyReleased = backend.ReadBackReleased();
        PointerState state = backend.ReadPointer();
        Vector2 position = state.ScreenPosition;

        if (_pendingRelease)
        {
            // The press and release of the last frame fell between two polls; the release is reported now.
            _pendingRelease = false;
            Set(TouchPhase.Ended, _lastPosition, Vector2.Zero);
            LogFinger("up", _lastPosition);
            _wasDown = false;
            return;
        }

        if (state.Down && !_wasDown)
        {
            _wasDown = true;
            _lastPosition = position;
            Set(TouchPhase.Began, position, Vector2.Zero);
            LogFinger("down", position);
        }
        else if (state.Down)
        {
            Vector2 delta = position - _lastPosition;
            _lastPosition = position;
            Set(delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, position, delta);
        }
        else if (_wasDown)
        {
            _wasDown = false;
            Set(TouchPhase.Ended, position, position - _lastPosition);
            _lastPosition = position;
            LogFinger("up", position);
        }
        else if (state.PressedThisFrame && state.ReleasedThisFrame)
        {
            _wasDown = true;
            _pendingRelease = true;
            _lastPosition = position;
            Set(TouchPhase.Began, position, Vector2.Zero);
            LogFinger("down", position);
        }
        else
        {
            TouchCount = 0;
            _lastPosition = position;
        }
    }

    private static void Set(TouchPhase phase, Vector2 position, Vector2 delta)
    {
        _touch = new Touch(0, position, delta, phase);
        TouchCount = 1;
    }

    private static void LogFinger(string what, Vector2 screen)
    {
        Vector3 world = ScreenToWorld(screen);
        Log.Debug(FormattableString.Invariant($"finger {what} screen=({screen.X:0.#},{screen.Y:0.#}) world=({world.X:0.###},{world.Y:0.###})"));
    }
}
