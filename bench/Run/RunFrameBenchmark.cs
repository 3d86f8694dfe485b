using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bench.Common;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Bench.Run;

/// <summary>
/// One headless frame of a run as the game builds it: the run controller's frame order with the car steering under a
/// sweeping finger and firing its guns (normal cadence and advance bursts), 60 listed targets that take every hit
/// through the damage interface, the bullet clock moving 2,000 (or 8,000) live bullets, and the physics of their contacts, hit
/// sparks and edge boxes. A filler gun re-fires, each frame, the filler bullets that ended, so the count stays at 2,000;
/// it uses a bullet kind the car does not, so the car's shots keep reusing their own pool. With road cars the 60
/// targets are real cars moving down the five lanes through their movers, dying inside the view with explosions and
/// kill counts, leaving at the bottom and coming back from their pools at the top. The mixed road does the same with
/// shooters firing their volleys, traps, missiles with their warnings and road blocks beside the cars.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class RunFrameBenchmark : PlayedFrameBenchmark
{
    public const int BulletCount = BusyScene.BulletCount;

    public enum RoadKind
    {
        Targets,
        Cars,
        Mixed,
    }

    [Params(RoadKind.Targets, RoadKind.Cars, RoadKind.Mixed)]
    public RoadKind Road { get; set; }

    private bool WithRoadCars => Road != RoadKind.Targets;

    /// <summary>Live bullets; the larger count shows whether the frame's cost grows in step with them.</summary>
    [Params(BulletCount, 4 * BulletCount)]
    public int Bullets { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Host = BenchRun.Start(out ScenePlayController run, WithRoadCars ? RoadFiller.UseToughRows : null);
        BusyScene.Fill(Host, Host.Input, run, Bullets, WithRoadCars, Road == RoadKind.Mixed ? RoadFiller.MixedKinds : null);
    }

    protected override Vector2 FingerAt(int frame) => BusyScene.FingerAt(frame);
}
