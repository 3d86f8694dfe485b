using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    /// <summary>
    /// BenchmarkDotNet's switcher; or <c>window</c>: the frame times in the real window (under Xvfb in CI); or
    /// <c>worst-frame</c>: the slowest and the most allocating frame of the scripted three-minute run; or
    /// <c>frame-loop</c> and <c>physics-loop</c>: quick medians of the run frame and of the physics step alone
    /// (<c>frame-loop ratio</c>: the 8,000-bullet frame against the 2,000-bullet one in one process).
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "window")
        {
            return Window.WindowFrameTimes.Run();
        }

        if (args.Length > 0 && args[0] == "worst-frame")
        {
            return Road.WorstFrame.Run();
        }

        if (args.Length > 0 && args[0] == "frame-loop")
        {
            return Run.FrameLoop.Run(args);
        }

        if (args.Length > 0 && args[0] == "physics-loop")
        {
            return Physics.PhysicsLoop.Run(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
