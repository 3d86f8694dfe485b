using System.Numerics;

namespace Engine.Controls;

/// <summary>
/// What a backend reads of the pointer in one frame. <see cref="PressedThisFrame"/> and <see cref="ReleasedThisFrame"/>
/// catch a press and release that both fall between two frames.
/// </summary>
public readonly record struct PointerState(bool Down, Vector2 ScreenPosition, bool PressedThisFrame = false, bool ReleasedThisFrame = false);
