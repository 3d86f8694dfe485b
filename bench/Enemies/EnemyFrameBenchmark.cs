using System.Numerics;
using Bench.Shots;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;
using Game.Data;
using Game.Enemies;
using Game.Run;
using Game.Shots;

namespace Bench.Enemies;

/// <summary>
/// One headless frame of a built run with 60 road cars moving down the five lanes through their movers and 2,000 car
/// bullets climbing through them: cars take hits, die inside the view with explosions and kill counts, leave at the
/// bottom, and come back from their pools at the top, so the road stays at 60 cars and the bullets at 2,000.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class EnemyFrameBenchmark
{
    public const int EnemyCount = 60;
    public const int BulletCount = 2000;

    private static readonly IdEnemy[] Kinds =
    [
        IdEnemy.ENEMY_NORMAL, IdEnemy.ENEMY_NORMAL_2, IdEnemy.ENEMY_NORMAL_3, IdEnemy.ENEMY_NORMAL_4, IdEnemy.ENEMY_NORMAL_5, IdEnemy.ENEMY_NORMAL_6,
    ];

    /// <summary>Tough enough that a car takes a few hundred hits, so cars both die to the bullets and leave at the bottom.</summary>
    public const float CarHp = 300f;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStandardError = false;
        _host = new HeadlessHost(rethrowExceptions: false);
        KvbTimer.ResetInstance();
        KvbBulletManager.ResetInstance();
        KvbRoutineRunner.ResetInstance();
        ObjectPoolManager.ResetInstance();
        ScenePlayController.instance = null;
        DataController.instance = null;
        SortingLayers.Define("Background", "Enemy", "Player", "Default", "Sky", "Top", "UI");
        GameLayers.Register();
        SceneManager.Register(SceneNames.GamePlay, RunSceneBuilder.Build);
        DataResourceInGame rows = DataResourceInGame.Load();
        foreach (DataEnemy? row in rows.listDataEnemies)
        {
            if (row != null)
            {
                row.hpBase = CarHp;
            }
        }

        EnemyRows.Current = rows;
        SceneManager.LoadSceneNow(SceneNames.GamePlay);
        _host.RunFrames(1);

        ScenePlayController run = ScenePlayController.instance ?? throw new InvalidOperationException("no run built");
        Road road = new GameObject("road").AddComponent<Road>();
        road.Run = run;
        road.Fill();
        BulletGun gun = new GameObject("gun").AddComponent<BulletGun>();
        gun.Pools = ObjectPoolManager.Instance;
        gun.BottomY = -10f;
        gun.FireAll(BulletCount, spread: true);

        // Past the intro, with the finger down so the world runs at full speed.
        _host.Input.DownAtScreen(new Vector2(270f, 300f));
        _host.RunFrames(600);
        if (run.listEnemyController.Count < EnemyCount - 10 || KvbBulletManager.instance.SlotCount < BulletCount || road.Spawned <= EnemyCount)
        {
            throw new InvalidOperationException("the road is not busy (" + run.listEnemyController.Count + " cars, " + KvbBulletManager.instance.SlotCount + " bullets, " + road.Spawned + " spawns); the benchmark would measure an idle frame");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame();

    /// <summary>Keeps 60 cars on the road: each one that left comes back from its pool above the view.</summary>
    private sealed class Road : Component
    {
        public const float Gap = 2.4f;

        public ScenePlayController Run = null!;
        public int Spawned;

        /// <summary>The highest car of each lane, so a new car queues behind it; one kind per lane keeps a lane's speed.</summary>
        private readonly AbsEnemyController?[] _last = new AbsEnemyController?[5];

        public void Fill()
        {
            while (Run.listEnemyController.Count < EnemyCount)
            {
                int lane = Spawned++ % 5;
                AbsEnemyController? enemy = Run.poolManager!.SpawnEnemy((int)Kinds[lane]);
                if (enemy == null)
                {
                    return;
                }

                Vector2 point = Run.laneRacingController!.GetPosLane(lane);
                AbsEnemyController? last = _last[lane];
                float y = last != null && last.isInit ? MathF.Max(point.Y, last.Transform.Position.Y + Gap) : point.Y;
                Run.listEnemyController.Add(enemy);
                enemy.Init(Run, new Vector3(point.X, y, 0f));
                enemy.GameObject.SetActive(true);
                _last[lane] = enemy;
            }
        }

        protected override void Update() => Fill();
    }
}
