using Engine.Hosting;

namespace Engine.Tests;

/// <summary>
/// A headless host past its first frame: the first frame always lasts the target frame time, so tests that count
/// time in frames start after it and every later frame lasts exactly <c>frameTime</c>.
/// </summary>
public static class EvenFrames
{
    public static HeadlessHost Host(float frameTime = 0.1f, bool rethrowExceptions = true)
    {
        var host = new HeadlessHost(frameTime, rethrowExceptions);
        host.RunFrames(1);
        return host;
    }
}
