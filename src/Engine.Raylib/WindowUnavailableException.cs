namespace Engine.Raylib;

/// <summary>
/// The window could not be opened: no display to connect to, or no window on it. Raylib itself only logs this and
/// carries on without a window into a crash, so the host asks first and stops here, and the game can say why it quits.
/// </summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message)
        : base(message)
    {
    }
}
