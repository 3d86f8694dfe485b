using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bench.Common;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Bench.Bosses;

/// <summary>
/// One headless frame of a boss fight: the gunship in its fighting place with every one of its seven slots firing
/// at once (five machine-gun bursts and both launchers sending rockets, state after state), the car under a sweeping
/// finger firing into it, and 180 enemy bullets (60 shooters' three-bullet volleys) falling down the road, kept at
/// that count by a filler gun. The boss and the car are made to last, so the fight never ends while it is measured.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class BossFightBenchmark : PlayedFrameBenchmark
{
    public const int EnemyBulletCount = BossScene.EnemyBulletCount;

    [GlobalSetup]
    public void Setup()
    {
        Host = BenchRun.Start(out ScenePlayController run);
        BossScene.Fill(Host, Host.Input, run);
    }

    protected override Vector2 FingerAt(int frame) => BossScene.FingerAt(frame);
}
