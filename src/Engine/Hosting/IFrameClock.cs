namespace Engine.Hosting;

/// <summary>The real clock the host samples once per frame, in seconds since the host started.</summary>
public interface IFrameClock
{
    double Seconds { get; }

    /// <summary>Called by the host after each frame; a manual clock advances here, a real one does nothing.</summary>
    void FrameDone();
}
