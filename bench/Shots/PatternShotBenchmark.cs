using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Core;
using Game.Shots;
using Game.Shots.Library;
using Game.Tests.Support;

namespace Bench.Shots;

/// <summary>
/// One headless frame of the pattern-shot library at its heaviest: four turning five-way fans a frame from one
/// wave, every bullet from the library pool and back to it on a timed release, about 2,000 bullets alive at once.
/// The wave fires again as soon as a shot ends, so bullets are handed out, flown and released every frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class PatternShotBenchmark
{
    public const int LiveBullets = 2000;
    private const float Frame = 1f / 60f;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStandardError = false;
        _host = new HeadlessHost(rethrowExceptions: false);
        ProcessState.ResetAll();
        Rng.Seed(GameWorld.DefaultSeed);
        GameLayers.Register();
        new GameObject("bullet clock").AddComponent<KvbTimer>();

        var bullet = new Template("pattern bullet", () =>
        {
            var obj = new GameObject("pattern bullet");
            obj.SetActive(false);
            obj.AddComponent<KvbSimpleBullet>();
            return obj;
        });

        var waveObject = new GameObject("pattern wave");
        waveObject.Transform.Position = new Vector3(0f, 4f, 0f);
        KvbSpiralMultiNwayShot wave = waveObject.AddComponent<KvbSpiralMultiNwayShot>();
        wave.m_bulletTemplate = bullet;
        wave.m_bulletNum = 400;
        wave.m_bulletSpeed = 3f;
        wave.m_nextLineDelay = Frame;
        wave.m_useAutoRelease = true;

        // Twenty bullets a frame for a hundred frames gives the live count.
        wave.m_autoReleaseTime = LiveBullets / 20 * Frame;
        waveObject.AddComponent<Refire>().Wave = wave;
        KvbObjectPool.instance.CreatePool(bullet, LiveBullets + 100);

        _host.RunFrames(300);
        if (KvbObjectPool.instance.GetActiveBulletsCount() < LiveBullets * 9 / 10)
        {
            throw new InvalidOperationException("the pattern is not keeping its bullets alive; the benchmark would measure a light frame");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void PatternFrame() => _host.RunFrame();

    /// <summary>Fires the wave again whenever its shot has ended.</summary>
    private sealed class Refire : Component
    {
        public KvbBaseShot Wave = null!;

        protected override void Update()
        {
            if (!Wave.shooting)
            {
                Wave.Shoot();
            }
        }
    }
}
