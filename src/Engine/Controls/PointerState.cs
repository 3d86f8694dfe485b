using System.Numerics;

namespace Engine.Controls;

/// <summary>
/// What a backend reads of the pointer in one poll. <see cref="Presses"/> and <see cref="Releases"/> count the
/// button's changes since the last poll when the backend sees them, so taps that fall between two polls are not
/// lost; with both 0 only the state is known, and a change of <see cref="Down"/> counts as one press or release.
/// </summary>
public readonly record struct PointerState(bool Down, Vector2 ScreenPosition, int Presses = 0, int Releases = 0);
