namespace Engine.Controls;

/// <summary>The input a host polls once per frame.</summary>
public interface IInputBackend
{
    PointerState ReadPointer();

    /// <summary>True in the frame the back key (Escape on the desktop) was released.</summary>
    bool ReadBackReleased();
}
