namespace Engine.Raylib;

/// <summary>
/// The window could not be opened: no display to connect to, or no window on it. Raylib itself only logs this and
/// carries on without a window into a crash, so the host asks first and stops here, and the game can say why it quits.
/// </summary>
public sealed class WindowUnavailableException : Exception
{
    /// <summary>The exit code of a program that quits for this reason: the game's and the window benchmark's alike, which CI tells apart from a crash.</summary>
    public const int ExitCode = 4;

    public WindowUnavailableException(string message)
        : base(message)
    {
    }
}
