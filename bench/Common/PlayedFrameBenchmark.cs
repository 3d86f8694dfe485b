using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;

namespace Bench.Common;

/// <summary>
/// The benchmarks that time one frame of a built run with the finger down and moving: a subclass builds its scene into
/// <see cref="Host"/> in its own set-up and says where the finger is in each frame. Each call plays one frame; the
/// clean-up forgets every process-wide part of the run before the host goes.
/// </summary>
public abstract class PlayedFrameBenchmark
{
    private int _frame;

    protected HeadlessHost Host { get; set; } = null!;

    [GlobalCleanup]
    public void Cleanup()
    {
        ProcessState.ResetAll();
        Host.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        Host.Input.MoveToScreen(FingerAt(++_frame));
        Host.RunFrame();
    }

    protected abstract Vector2 FingerAt(int frame);
}
