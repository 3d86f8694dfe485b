namespace Engine.Routines;

/// <summary>Waits a number of frames (at least one). Shareable.</summary>
public sealed class WaitFrames(int frames)
{
    public int Frames { get; } = frames;
}
