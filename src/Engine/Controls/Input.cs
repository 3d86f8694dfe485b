using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Controls;

/// <summary>
/// The one finger (the mouse's left button on the desktop) as a touch, and the back key. Polled once per frame
/// by the host before any callback runs. Every press and release the backend reports is played back one per frame,
/// so a tap that fell between two polls still gives Began in one frame and Ended in the next, and several quick
/// taps are not merged; likewise each back-key release reads as released for one frame of its own. Each finger
/// down and up is logged with its screen and world point, each back-key release as "back key".
/// </summary>
public static class Input
{
    /// <summary>Presses and releases waiting to be played back; more quick taps than this in one poll are dropped.</summary>
    public const int MaxQueuedChanges = 16;

    /// <summary>Back-key releases waiting to be played back.</summary>
    public const int MaxQueuedBackReleases = 16;

    private static readonly bool[] Changes = new bool[MaxQueuedChanges];
    private static int _changeHead;
    private static int _changeCount;
    private static int _pendingBack;
    private static bool _backendDown;
    private static bool _wasDown;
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
        _changeHead = 0;
        _changeCount = 0;
        _pendingBack = 0;
        _backendDown = false;
        _wasDown = false;
        _lastPosition = Vector2.Zero;
        _touch = default;
        TouchCount = 0;
        BackKeyReleased = false;
    }

    internal static void Poll(IInputBackend backend)
    {
        _pendingBack = Math.Min(MaxQueuedBackReleases, _pendingBack + Math.Max(0, backend.ReadBackReleases()));
        BackKeyReleased = _pendingBack > 0;
        if (BackKeyReleased)
        {
            _pendingBack--;
            Log.Debug("back key");
        }

        PointerState state = backend.ReadPointer();
        bool playingBack = _changeCount > 0;
        QueueChanges(state);
        Vector2 position = state.ScreenPosition;

        if (_changeCount > 0)
        {
            bool down = Changes[_changeHead];
            _changeHead = (_changeHead + 1) % MaxQueuedChanges;
            _changeCount--;
            _wasDown = down;
            if (down)
            {
                _lastPosition = position;
                Set(TouchPhase.Began, position, Vector2.Zero);
                LogFinger("down", position);
            }
            else
            {
                // A release played back after the poll that saw it is reported where the finger last was.
                Vector2 at = playingBack ? _lastPosition : position;
                Set(TouchPhase.Ended, at, at - _lastPosition);
                _lastPosition = at;
                LogFinger("up", at);
            }
        }
        else if (_wasDown)
        {
            Vector2 delta = position - _lastPosition;
            _lastPosition = position;
            Set(delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, position, delta);
        }
        else
        {
            TouchCount = 0;
            _lastPosition = position;
        }
    }

    /// <summary>
    /// Queues the button's changes since the last poll, alternating from the backend's last state and ending in its
    /// new one. Beyond the queue's room whole taps are dropped, so the played-back state still ends where the button is.
    /// </summary>
    private static void QueueChanges(PointerState state)
    {
        bool at = _backendDown;
        int presses = Math.Max(0, state.Presses);
        int releases = Math.Max(0, state.Releases);
        while (true)
        {
            if (!at && presses > 0)
            {
                presses--;
            }
            else if (at && releases > 0)
            {
                releases--;
            }
            else
            {
                break;
            }

            at = !at;
            Enqueue(at);
        }

        if (at != state.Down)
        {
            Enqueue(state.Down);
        }

        _backendDown = state.Down;
    }

    private static void Enqueue(bool down)
    {
        if (_changeCount == MaxQueuedChanges)
        {
            // No room: this change and the one before it (the other half of a tap) are dropped.
            _changeCount--;
            return;
        }

        Changes[(_changeHead + _changeCount) % MaxQueuedChanges] = down;
        _changeCount++;
    }

    private static void Set(TouchPhase phase, Vector2 position, Vector2 delta)
    {
        _touch = new Touch(0, position, delta, phase);
        TouchCount = 1;
    }

    /// <summary>
    /// Formats into a buffer of its own, piece by piece: a touch is logged on the frame it lands, which should not
    /// allocate for it (the interpolated form boxed each number).
    /// </summary>
    private static void LogFinger(string what, Vector2 screen)
    {
        if (!Log.IsEnabled(LogLevel.Debug))
        {
            return;
        }

        // Four floats at their longest (about 40 characters each, float.MaxValue in full) and the words fit.
        Vector3 world = ScreenToWorld(screen);
        Span<char> line = stackalloc char[256];
        int length = 0;
        Append(line, ref length, "finger ");
        Append(line, ref length, what);
        Append(line, ref length, " screen=(");
        Append(line, ref length, screen.X, "0.#");
        Append(line, ref length, ",");
        Append(line, ref length, screen.Y, "0.#");
        Append(line, ref length, ") world=(");
        Append(line, ref length, world.X, "0.###");
        Append(line, ref length, ",");
        Append(line, ref length, world.Y, "0.###");
        Append(line, ref length, ")");
        Log.Write(LogLevel.Debug, line[..length]);
    }

    private static void Append(Span<char> line, ref int length, ReadOnlySpan<char> text)
    {
        text.CopyTo(line[length..]);
        length += text.Length;
    }

    private static void Append(Span<char> line, ref int length, float value, string format)
    {
        value.TryFormat(line[length..], out int written, format, CultureInfo.InvariantCulture);
        length += written;
    }
}
