using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Bench.Physics;

/// <summary>
/// The firefight of <see cref="PhysicsStepBenchmark"/> played outside BenchmarkDotNet with only the bullets' climb and
/// the physics step in each frame, the step timed: a quick reading of what the step costs, and whether it grows in
/// step with the bullets. Arguments: the bullet count, the frames to time.
/// </summary>
internal static class PhysicsLoop
{
    public static int Run(string[] args)
    {
        int bullets = args.Length > 1 ? int.Parse(args[1]) : 2000;
        int frames = args.Length > 2 ? int.Parse(args[2]) : 3000;
        HeadlessHost host = PhysicsStepBenchmark.Build(bullets, withColliders: true, out List<Transform> moving);
        host.RunFrames(600);
        var times = new double[frames];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            // The bullets climb as in a frame (a frame's own rise at 60 fps), then the step alone is timed.
            foreach (Transform bullet in moving)
            {
                PhysicsStepBenchmark.Climb(bullet, 0.25f);
            }

            long start = Stopwatch.GetTimestamp();
            Physics2D.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000.0;
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);
        Console.WriteLine($"physics step, {bullets} bullets and 60 targets: median {times[frames / 2]:F1} us, p90 {times[frames * 9 / 10]:F1} us, {(double)bytes / frames:F1} B/frame over {frames} frames, {Physics2D.ColliderCount} colliders, {Physics2D.ContactCount} contacts");
        ProcessState.ResetAll();
        host.Dispose();
        return 0;
    }
}
