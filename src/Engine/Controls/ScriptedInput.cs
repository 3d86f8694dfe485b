using System.Numerics;
using Engine.Rendering;

namespace Engine.Controls;

/// <summary>
/// Input for the headless host: a test puts the finger down at a world or screen point, drags it and lifts it,
/// and presses the back key. World points are turned into screen points through the conversion camera when polled.
/// Like a backend that sees every event, it counts the presses and releases between two polls, so a finger put down
/// and lifted before the next frame (<see cref="TapAtScreen"/>) is a tap, not nothing.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private bool _down;
    private Vector3? _world;
    private Vector2 _screen;
    private int _backReleases;
    private int _presses;
    private int _releases;

    public void DownAtScreen(Vector2 screen)
    {
        Press();
        _world = null;
        _screen = screen;
    }

    public void DownAt(Vector3 world)
    {
        Press();
        _world = world;
    }

    public void MoveToScreen(Vector2 screen)
    {
        _world = null;
        _screen = screen;
    }

    public void MoveTo(Vector3 world) => _world = world;

    public void Up()
    {
        if (_down)
        {
            _releases++;
        }

        _down = false;
    }

    /// <summary>A press and release at the screen point, both before the next poll.</summary>
    public void TapAtScreen(Vector2 screen)
    {
        DownAtScreen(screen);
        Up();
    }

    /// <summary>A press and release of the back key before the next poll; several count as several.</summary>
    public void PressBack() => _backReleases++;

    public PointerState ReadPointer()
    {
        if (_world.HasValue)
        {
            Camera? camera = Input.ConversionCamera;
            if (camera != null)
            {
                Vector3 s = camera.WorldToScreenPoint(_world.Value);
                _screen = new Vector2(s.X, s.Y);
            }
            else
            {
                _screen = new Vector2(_world.Value.X, _world.Value.Y);
            }
        }

        var state = new PointerState(_down, _screen, _presses, _releases);
        _presses = 0;
        _releases = 0;
        return state;
    }

    public int ReadBackReleases()
    {
        int back = _backReleases;
        _backReleases = 0;
        return back;
    }

    private void Press()
    {
        if (!_down)
        {
            _presses++;
        }

        _down = true;
    }
}
