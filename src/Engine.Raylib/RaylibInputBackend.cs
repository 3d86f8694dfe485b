using System.Numerics;
using Engine.Controls;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The left mouse button as the one finger, converted from window pixels into the letterboxed logical screen; Escape as the back key.</summary>
public sealed class RaylibInputBackend(RaylibRenderBackend renderer, int logicalHeight) : IInputBackend
{
    public PointerState ReadPointer()
    {
        Vector2 mouse = Raylib_cs.Raylib.GetMousePosition();
        float scale = renderer.LetterboxScale <= 0f ? 1f : renderer.LetterboxScale;
        Vector2 logical = (mouse - renderer.LetterboxOffset) / scale;
        var screen = new Vector2(logical.X, logicalHeight - logical.Y);
        return new PointerState(
            Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left),
            screen,
            Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left));
    }

    public bool ReadBackReleased() => Raylib_cs.Raylib.IsKeyReleased(KeyboardKey.Escape);
}
