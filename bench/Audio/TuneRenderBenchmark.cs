/*
 * Measures the time and allocations of rendering one tune of two voices and drums, built once in
 * setup so that composing it stays out of the timing.
 */
using BenchmarkDotNet.Attributes;
using Engine.Audio.Synthesis;

namespace Bench.Audio;

/// <summary>How long a half-minute music loop takes to synthesize at load time.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 5)]
public class TuneRenderBenchmark
{
    private Tune _tune = null!;

    [GlobalSetup]
    public void Setup()
    {
        // 72 beats at 150 a minute make 72 / 150 * 60 = 28.8 seconds of music.
        _tune = new Tune("race", 150f)
            .Voice(Instruments.Lead, "A4 - C5 - E5 D5 C5 D5 | F5*2 E5 D5 C5*2 A4 - | G4 - C5 - E5 - G5 E5 | D5*3 B4 G4*2 - -")
            .Voice(Instruments.SynthBass, "[A2 A3]x4 [F2 F3]x4 [C3 C4]x4 [G2 G3]x4")
            .Drums("[k - h - s - h - k - k h s - h o]x4")
            .Beats(72);
    }

    /// <summary>
    /// Returning the length hands BenchmarkDotNet a result to consume, so the JIT cannot drop the
    /// render as dead code.
    /// </summary>
    [Benchmark]
    public int Render() => _tune.Render().Samples.Length;
}
