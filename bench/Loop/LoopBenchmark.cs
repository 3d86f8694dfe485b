/*
 * Measures the frame loop's own cost on a headless host filled with tickers and waiting routines.
 * Setup builds them once and plays 120 frames, so timing starts on a loop already running. Each
 * timed call advances that same host, its state carrying over.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;

namespace Bench.Loop;

/// <summary>
/// The bare loop under load: 1,000 objects with a per-frame callback and 200 routines that keep waiting
/// (one frame, scaled seconds, real seconds). Figures are per frame (600 frames per operation).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 8)]
public class LoopBenchmark
{
    private const int Frames = 600;
    /// <summary>
    /// Shared by the routines that yield it, so repeating a wait creates no new wait object in the
    /// measured allocations.
    /// </summary>
    private static readonly WaitForSeconds ShortWait = new(0.05f);
    private static readonly WaitForSecondsRealtime ShortRealWait = new(0.03f);

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Engine.Diagnostics.Log.WriteToStandardError = false;
        _host = new HeadlessHost();
        for (int i = 0; i < 1000; i++)
        {
            var go = new GameObject("ticker " + i);
            Ticker ticker = go.AddComponent<Ticker>();
            if (i < 200)
            {
                // Kinds 0, 1 and 2 get 67, 67 and 66 of the 200 routines.
                ticker.StartRoutine(Waiter(i % 3));
            }
        }

        _host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// BenchmarkDotNet divides each call's figures by Frames, so the body must run exactly that
    /// many.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void RunFrames() => _host.RunFrames(Frames);

    /// <summary>
    /// Loops without end, so the waiting load doesn't thin out as frames pass.
    /// </summary>
    private static IEnumerator Waiter(int kind)
    {
        while (true)
        {
            switch (kind)
            {
                case 0:
                    yield return null;
                    break;
                case 1:
                    yield return ShortWait;
                    break;
                default:
                    yield return ShortRealWait;
                    break;
            }
        }
    }

    private sealed class Ticker : Component
    {
        public float Value;

        protected override void Update() => Value += Engine.Timing.Time.DeltaTime;
    }
}
