using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bench.Common;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Game.Core;
using Game.Shots;
using Game.Tests.Support;

namespace Bench.Shots;

/// <summary>
/// One headless frame of a heavy firefight through the shot engine: 2,000 live car bullets moved by the bullet clock,
/// climbing through a block of 60 targets that take their hits through the damage interface, leaving pooled sparks,
/// and ending at the zone box above the view. A gun re-fires every bullet that ended, from the pools, so the count
/// stays at 2,000 and bullets join and leave the list, the pools and the contact search every frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class BulletClockBenchmark
{
    public const int BulletCount = 2000;
    public const int TargetCount = 60;

    private HeadlessHost _host = null!;

    /// <summary>Without the hit sparks the frame shows what the bullets and their contacts cost alone.</summary>
    [Params(true, false)]
    public bool WithSparks { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStandardError = false;
        _host = new HeadlessHost(rethrowExceptions: false);
        ProcessState.ResetAll();
        Rng.Seed(GameWorld.DefaultSeed);
        GameLayers.Register();

        new GameObject("bullet clock").AddComponent<KvbTimer>();
        ScenePlayController run = new GameObject("run").AddComponent<ScenePlayController>();
        ScenePlayController.instance = run;
        run.GameObject.AddComponent<ObjectPass>().Run = run;
        ObjectPoolManager pools = ObjectPoolManager.Instance;
        Template?[] objects = HitEffectTemplates.BuildObjectList(ShotsConfig.Current.FireCollider);
        if (!WithSparks)
        {
            Array.Clear(objects);
        }

        pools.Init(new RunTemplateLists { listObjWeapon = ShotTemplates.BuildWeaponList(ShotsConfig.Current), listObjInGame = objects });

        for (int i = 0; i < TargetCount; i++)
        {
            SteadyTarget.Make(new Vector2(((i % 10) * 1.1f) - 5f, 4f + ((i / 10) * 1.2f)), new Vector2(0.8f, 0.5f));
        }

        var zone = new GameObject("zone weapon") { Tag = StringHelper.TAG_ZONE_WEAPON, Layer = GameLayers.ZoneWeapon };
        zone.Transform.Position = new Vector3(0f, 16f, 0f);
        zone.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 1f);

        RefillGun gun = new GameObject("gun").AddComponent<RefillGun>();
        gun.Pools = pools;
        gun.FireAll(BulletCount, spread: true);

        _host.RunFrames(240);
        if (Physics2D.ContactCount == 0 || KvbBulletManager.instance.SlotCount < BulletCount)
        {
            throw new InvalidOperationException("the bullets do not reach the targets; the benchmark would measure an idle frame");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame();

    /// <summary>The run controller's pass over its pooled objects, which sends the finished sparks home.</summary>
    private sealed class ObjectPass : Component
    {
        public ScenePlayController Run = null!;

        protected override void Update() => Run.UpdateObject();
    }
}
