using System.Numerics;
using Engine.Rendering;

namespace Engine.Controls;

/// <summary>
/// Input for the headless host: a test puts the finger down at a world or screen point, drags it and lifts it,
/// and presses the back key. World points are turned into screen points through the conversion camera when polled.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private bool _down;
    private Vector3? _world;
    private Vector2 _screen;
    private bool _back;

    public void DownAtScreen(Vector2 screen)
    {
        _down = true;
        _world = null;
        _screen = screen;
    }

    public void DownAt(Vector3 world)
    {
        _down = true;
        _world = world;
    }

    public void MoveToScreen(Vector2 screen)
    {
        _world = null;
        _screen = screen;
    }

    public void MoveTo(Vector3 world) => _world = world;

    public void Up() => _down = false;

    public void PressBack() => _back = true;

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

        return new PointerState(_down, _screen);
    }

    public bool ReadBackReleased()
    {
        bool back = _back;
        _back = false;
        return back;
    }
}
