namespace Engine.Controls;

/// <summary>The input a host polls once per frame.</summary>
public interface IInputBackend
{
    PointerState ReadPointer();

    /// <summary>How many times the back key (Escape on the desktop) was released since the last poll.</summary>
    int ReadBackReleases();
}
