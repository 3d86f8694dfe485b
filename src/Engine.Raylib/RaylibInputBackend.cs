using System.Numerics;
using Engine.Controls;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The left mouse button as the one finger, converted from window pixels into the letterboxed logical screen; Escape
/// as the back key. Raylib keeps a queue of the keys pressed since the last frame, so an Escape pressed and released
/// between two frames is still counted. Its mouse buttons are states only, so a click pressed and released between
/// two frames leaves nothing to read there: on X11 the button's presses and releases come from the server's raw
/// events instead (<see cref="X11RawButtons"/>), elsewhere from Raylib's state.
/// </summary>
public sealed class RaylibInputBackend(RaylibRenderBackend renderer, int logicalHeight) : IInputBackend, IDisposable
{
    private readonly X11RawButtons? _raw = X11RawButtons.TryOpen();
    private bool _escapeWasDown;

    public PointerState ReadPointer()
    {
        Vector2 mouse = Raylib_cs.Raylib.GetMousePosition();
        float scale = renderer.LetterboxScale <= 0f ? 1f : renderer.LetterboxScale;
        Vector2 logical = (mouse - renderer.LetterboxOffset) / scale;
        var screen = new Vector2(logical.X, logicalHeight - logical.Y);
        if (_raw == null)
        {
            return new PointerState(Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left), screen);
        }

        (int presses, int releases) = _raw.Read(Raylib_cs.Raylib.IsWindowFocused() && Raylib_cs.Raylib.IsCursorOnScreen());
        return new PointerState(_raw.Down, screen, presses, releases);
    }

    public void Dispose() => _raw?.Dispose();

    /// <summary>
    /// The releases since the last frame: the queued presses, plus the press still held at the last frame, less the
    /// one held now. Draining the queue drops the other keys' presses, which nothing reads.
    /// </summary>
    public int ReadBackReleases()
    {
        int presses = 0;
        for (int key = Raylib_cs.Raylib.GetKeyPressed(); key != 0; key = Raylib_cs.Raylib.GetKeyPressed())
        {
            if (key == (int)KeyboardKey.Escape)
            {
                presses++;
            }
        }

        bool down = Raylib_cs.Raylib.IsKeyDown(KeyboardKey.Escape);
        int releases = presses + (_escapeWasDown ? 1 : 0) - (down ? 1 : 0);
        _escapeWasDown = down;
        return Math.Max(0, releases);
    }
}
