/*
 * Measures the steady cost of a frame in which each object runs three endless animations: a move,
 * a fade and a sequence, so 1000 objects keep 3000 loops going. Setup builds them on a headless
 * host that Frame then steps once per call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tweens;

namespace Bench;

/// <summary>One headless frame with many looping tweens and sequences running; allocated bytes should read 0.</summary>
[MemoryDiagnoser]
public class TweenBench
{
    private HeadlessHost _host = null!;

    [Params(100, 1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("item");
            SpriteRenderer sprite = go.AddComponent<SpriteRenderer>();
            // A loop count of -1 never ends, so the load stays the same however many frames are
            // measured.
            go.Transform.TweenMove(new Vector3(i % 10, 5f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutCubic);
            sprite.TweenFade(0.2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
            Tweens.Sequence()
                .Append(go.Transform.TweenPunchScale(new Vector3(0.3f), 0.4f))
                .AppendInterval(0.2f)
                .Append(go.Transform.TweenLocalRotate(90f, 0.3f))
                .SetLoops(-1, LoopType.Restart);
        }

        _host.RunFrames(10);
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
