using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Run.World;

namespace Bench.Common;

/// <summary>
/// Keeps a number of road cars on the run's road, the same number in each lane: each car that left (shot or passed)
/// comes back from its pool above the view into the lane it left, queued behind the highest car there; one kind per
/// lane keeps each lane at one speed. The mixed road puts a shooter, a trap, a missile, a road block and a plain car
/// in the five lanes instead. Refilled lane by lane, each kind keeps a fixed number on the road; refilled in turn, a
/// lane whose kind leaves more slowly than the others would gather ever more of them, and its pool would keep
/// growing.
/// </summary>
public sealed class RoadFiller : Component
{
    public const float Gap = 2.4f;

    /// <summary>
    /// Tough enough that a car takes a few hundred hits, so cars both die to the bullets and leave at the bottom. It
    /// stays the same however far the run drives: HP growing with the distance would give the later frames tougher
    /// cars, more hits on each and more sparks riding on them, so the load would never settle.
    /// </summary>
    public const float CarHp = 300f;

    private static readonly IdEnemy[] Kinds =
    [
        IdEnemy.ENEMY_NORMAL, IdEnemy.ENEMY_NORMAL_2, IdEnemy.ENEMY_NORMAL_3, IdEnemy.ENEMY_NORMAL_4, IdEnemy.ENEMY_NORMAL_5,
    ];

    /// <summary>One of each kind of the mixed road, by lane; traps come in the stage's zone look.</summary>
    public static readonly IdEnemy[] MixedKinds =
    [
        IdEnemy.ENEMY_SHOOTER, IdEnemy.ENEMY_TRAP1, IdEnemy.ENEMY_MISSION, IdEnemy.Obstacle04, IdEnemy.ENEMY_NORMAL,
    ];

    private readonly AbsEnemyController?[] _last = new AbsEnemyController?[5];

    // Each place on the road holds one car at a time, in lane (place % 5); the serial tells a car still on its first
    // spawn from the same pooled car spawned again into another place.
    private AbsEnemyController?[] _places = [];
    private int[] _serials = [];

    /// <summary>The kind of each lane.</summary>
    public IdEnemy[] LaneKinds = Kinds;

    public ScenePlayController Run = null!;
    public int Count = 60;
    public int Spawned;

    /// <summary>The shipped rows with every car at <see cref="CarHp"/> at any distance; set before the run is built.</summary>
    public static void UseToughRows()
    {
        DataResourceInGame rows = DataResourceInGame.Load();
        foreach (DataEnemy? row in rows.listDataEnemies)
        {
            if (row != null)
            {
                row.hpBase = CarHp;
                row.distanceAndHP.Clear();
                row.hpMultiMax = 1f;
            }
        }

        EnemyStatRows.Current = rows;
    }

    public void Fill()
    {
        if (_places.Length != Count)
        {
            _places = new AbsEnemyController?[Count];
            _serials = new int[Count];
        }

        for (int place = 0; place < _places.Length; place++)
        {
            AbsEnemyController? car = _places[place];
            if (car != null && car.isInit && car.spawnSerial == _serials[place])
            {
                continue;
            }

            int lane = place % 5;
            int id = (int)LaneKinds[lane];
            AbsEnemyController? enemy = HazardTemplates.IsZoneTrap(id) ? Run.poolManager!.SpawnEnemyWithZone(id, TypeZone.CYBER) : Run.poolManager!.SpawnEnemy(id);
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
            _places[place] = enemy;
            _serials[place] = enemy.spawnSerial;
            _last[lane] = enemy;
            Spawned++;
        }
    }

    /// <summary>
    /// Readies what the road's cars use for as long as it plays, as a stage's loading does for its own rows: every
    /// drop the lanes' kinds can leave and every kill effect, as many as there are cars on the road, with room in the
    /// run's list of pick-ups for all of them; and the child list of every part the bullets hit on every copy of the
    /// lanes' kinds, to what the sparks riding on it can need. A part carries one spark for each hit it took at most,
    /// and a hit takes at least one HP, so a part never carries more than <see cref="CarHp"/> sparks beside its own
    /// children.
    /// </summary>
    public void Warm()
    {
        ObjectPoolManager pools = Run.poolManager!;
        for (int i = 0; i < RunPoolWarmUp.KillEffects.Length; i++)
        {
            pools.TopUpGameObj((int)RunPoolWarmUp.KillEffects[i], Count);
        }

        for (int lane = 0; lane < LaneKinds.Length; lane++)
        {
            DataEnemy? row = EnemyStatRows.Row((int)LaneKinds[lane]);
            foreach (IdItemInGame drop in row?.itemSpawn.Keys ?? Enumerable.Empty<IdItemInGame>())
            {
                if (drop != IdItemInGame.NONE && pools.HasItemTemplate((int)drop))
                {
                    pools.TopUp(pools.dicPoolItemInGame, (int)drop, Count * Math.Max(1, row!.numberItemSpawn), () => pools.SpawnItem((int)drop));
                }
            }
        }

        // The run lists every pick-up out on the road: room for all the pools hold.
        int pickUps = Run.listItem.Count;
        foreach (ObjectPooling<AbsItemInGame> pool in pools.dicPoolItemInGame.Values)
        {
            pickUps += pool.Count;
        }

        Run.listItem.Capacity = Math.Max(Run.listItem.Capacity, pickUps);

        var spares = new Transform[(int)CarHp];
        for (int i = 0; i < spares.Length; i++)
        {
            spares[i] = new GameObject("spare spark").Transform;
        }

        var parts = new List<Collider2D>();
        foreach (AbsEnemyController car in EveryCopy(pools))
        {
            car.GameObject.GetComponentsInChildren(parts, includeInactive: true);
            foreach (Collider2D part in parts)
            {
                GrowChildren(part.Transform, spares);
            }
        }

        foreach (Transform spare in spares)
        {
            GameObject.Destroy(spare.GameObject);
        }
    }

    protected override void Update() => Fill();

    /// <summary>
    /// Brings a child list to the size it reaches under its most sparks at once: that many riders, then a stream of
    /// them (the oldest leaves, a new one comes), as hits come and go, until the list has settled.
    /// </summary>
    private static void GrowChildren(Transform part, Transform[] spares)
    {
        for (int i = 0; i < spares.Length; i++)
        {
            spares[i].SetParent(part, false);
        }

        for (int i = 0; i < 4 * spares.Length; i++)
        {
            Transform oldest = spares[i % spares.Length];
            oldest.SetParent(null, false);
            oldest.SetParent(part, false);
        }

        for (int i = 0; i < spares.Length; i++)
        {
            spares[i].SetParent(null, false);
        }
    }

    /// <summary>The copies of the lanes' kinds: those on the road and those in their pools.</summary>
    private IEnumerable<AbsEnemyController> EveryCopy(ObjectPoolManager pools)
    {
        var copies = new List<AbsEnemyController>();
        foreach (AbsEnemyController enemy in Run.listEnemyController)
        {
            copies.Add(enemy);
        }

        foreach (IdEnemy kind in LaneKinds.Distinct())
        {
            if (!pools.dicPoolEnemy.TryGetValue((int)kind, out ObjectPooling<AbsEnemyController>? pool))
            {
                continue;
            }

            var stored = new List<AbsEnemyController>();
            while (pool.New() is { } copy)
            {
                stored.Add(copy);
            }

            foreach (AbsEnemyController copy in stored)
            {
                pool.Store(copy);
            }

            copies.AddRange(stored);
        }

        return copies;
    }
}
