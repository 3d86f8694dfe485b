using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Timing;

namespace Bench.Physics;

/// <summary>
/// One headless frame of a heavy firefight: 2,000 (or 8,000) bullets climbing through a block of 60 targets and coming
/// round again, so contacts start and end every frame. Run with and without colliders on the same objects: the
/// difference is what the physics step costs per frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class PhysicsStepBenchmark
{
    private const int BulletLayer = 8;
    private const int TargetLayer = 9;
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool WithColliders { get; set; }

    /// <summary>Live bullets; the larger count shows whether the step's cost grows in step with them.</summary>
    [Params(2000, 8000)]
    public int Bullets { get; set; }

    [GlobalSetup]
    public void Setup() => _host = Build(Bullets, WithColliders, out _);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame();

    /// <summary>Makes the firefight and plays it until the bullets reach the targets.</summary>
    internal static HeadlessHost Build(int bullets, bool withColliders, out List<Transform> bulletTransforms)
    {
        bulletTransforms = new List<Transform>(bullets);
        Log.WriteToStandardError = false;
        var host = new HeadlessHost(rethrowExceptions: false);
        Layers.Register(BulletLayer, "Bullet");
        Layers.Register(TargetLayer, "Target");
        Physics2D.SetLayerCollision(BulletLayer, BulletLayer, false);
        Physics2D.SetLayerCollision(TargetLayer, TargetLayer, false);

        for (int i = 0; i < 60; i++)
        {
            var target = new GameObject("target") { Layer = TargetLayer };
            target.Transform.Position = new Vector3(((i % 10) * 1.1f) - 5f, 4f + ((i / 10) * 1.2f), 0f);
            target.AddComponent<TargetHits>();
            if (withColliders)
            {
                target.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.5f);
            }
        }

        var random = new Random(7);
        for (int i = 0; i < bullets; i++)
        {
            var bullet = new GameObject("bullet") { Layer = BulletLayer };
            bullet.Transform.Position = new Vector3((float)((random.NextDouble() * 11) - 5.5), (float)((random.NextDouble() * 20) - 5), 0f);
            bullet.AddComponent<Climber>();
            bulletTransforms.Add(bullet.Transform);
            if (withColliders)
            {
                bullet.AddComponent<CircleCollider2D>().Radius = 0.08f;
            }
        }

        host.RunFrames(120);
        if (withColliders && Physics2D.ContactCount == 0)
        {
            throw new InvalidOperationException("the bullets do not reach the targets; the benchmark would measure an idle step");
        }

        return host;
    }

    /// <summary>Moves a bullet up by <paramref name="step"/>, round to the bottom past the top.</summary>
    internal static void Climb(Transform bullet, float step)
    {
        Vector3 p = bullet.Position;
        p.Y += step;
        if (p.Y > 15f)
        {
            p.Y -= 20f;
        }

        bullet.Position = p;
    }

    private sealed class Climber : Component
    {
        protected override void Update() => Climb(Transform, 15f * Time.DeltaTime);
    }

    private sealed class TargetHits : Component, ITriggerEnter2D
    {
        public int Hits { get; private set; }

        public void OnTriggerEnter2D(Collider2D other) => Hits++;
    }
}
