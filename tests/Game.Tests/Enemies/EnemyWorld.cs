using System.Numerics;
using Engine.Core;
using Game.Car;
using Game.Data;
using Game.Tests.Run;

namespace Game.Tests.Enemies;

/// <summary>
/// A built run scene with the game's enemy templates in its pools and test-owned stat rows: every kind starts from
/// one plain row (speed 3, HP 10, no delay, one drop roll of nothing) that a test changes before it spawns.
/// Drops and kills are recorded.
/// </summary>
internal sealed class EnemyWorld : IDisposable
{
    public readonly List<(IdItemInGame Id, Vector3 At)> Drops = new();
    public readonly List<(IdItemInGame Id, int Layer, Vector2 Direction)> Fans = new();
    public readonly List<(AbsEnemyController Enemy, float Score)> Kills = new();
    public readonly List<int> Jobs = new();
    public readonly List<(IdItemInGame Id, Vector3 At)> Laid = new();

    public EnemyWorld()
    {
        World = new RunWorld();
        Rows = new DataEnemy?[21];
        for (int i = 0; i < Rows.Length; i++)
        {
            Rows[i] = PlainRow();
        }

        EnemyStatRows.Current = new DataResourceInGame { listDataEnemies = Rows };
        EnemyDrops.Requested += (id, at) => Drops.Add((id, at));
        EnemyDrops.RequestedWithoutRules += (id, _, layer, direction) => Fans.Add((id, layer, direction));
        EnemyDrops.Laid += (id, at) => Laid.Add((id, at));
        Run = World.StartRun();
        Run.evenGamePlayManager!.OnEnemyDie += (enemy, score) => Kills.Add((enemy, score));
        Run.evenGamePlayManager.UpdateJobData += Jobs.Add;
    }

    public RunWorld World { get; }

    public ScenePlayController Run { get; }

    public DataEnemy?[] Rows { get; }

    public SpawnEnemyController Spawner => Run.spawnEnemyController!;

    public float HalfView => Run.cameraController!.sizeCamZoomOut;

    public static DataEnemy PlainRow() => new()
    {
        speedMove = 3f,
        speedMoveGrowFollowGameSpeed = 0f,
        hpBase = 10f,
        hpMultiMax = 10f,
        scoreForVehicle = 7,
        crashDamage = 5,
        offsetDie = 1f,
        numberItemSpawn = 1,
        itemSpawn = new Dictionary<IdItemInGame, float> { [IdItemInGame.NONE] = 1f },
    };

    /// <summary>Every row stands still, so an enemy stays where a test puts it until the test gives its row a speed.</summary>
    public void HoldRowsStill()
    {
        foreach (DataEnemy? row in Rows)
        {
            row!.speedMove = 0f;
        }
    }

    /// <summary>The row every spawn of the id reads.</summary>
    public DataEnemy Row(IdEnemy id) => Rows[DataConfigInGame.HASH_ID_ENEMY_TO_FILE_CONFIG[(int)id]]!;

    /// <summary>An enemy as a spawner brings one: from its pool, listed, set up at the place and switched on.</summary>
    public AbsEnemyController Spawn(IdEnemy id, Vector2 at)
    {
        AbsEnemyController enemy = Run.poolManager!.SpawnEnemy((int)id) ?? throw new InvalidOperationException("no template for " + id);
        Run.listEnemyController.Add(enemy);
        enemy.Init(Run, new Vector3(at, 0f));
        enemy.GameObject.SetActive(true);
        return enemy;
    }

    /// <summary>A zone hazard (a trap) in the zone's look, as the trap spawners bring one.</summary>
    public AbsEnemyController SpawnInZone(IdEnemy id, Vector2 at, TypeZone zone = TypeZone.CYBER)
    {
        // The run's pool of the id holds copies of the run's own zone, warmed with the run; another zone's come new.
        if (zone != RunData.Zone)
        {
            Run.poolManager!.dicPoolEnemy.Remove((int)id);
        }

        AbsEnemyController enemy = Run.poolManager!.SpawnEnemyWithZone((int)id, zone) ?? throw new InvalidOperationException("no zone template for " + id);
        Run.listEnemyController.Add(enemy);
        enemy.Init(Run, new Vector3(at, 0f));
        enemy.GameObject.SetActive(true);
        return enemy;
    }

    /// <summary>A profile whose job slots count the given targets, handed to the enemy as its own.</summary>
    public static UserProfileController ProfileCounting(AbsEnemyController enemy, params IdJobBase[] targets)
    {
        UserProfileController profile = new GameObject("profile").AddComponent<UserProfileController>();
        foreach (IdJobBase target in targets)
        {
            profile.canUpdateQuantityJoy[(int)target] = true;
        }

        enemy.userProfile = profile;
        return profile;
    }

    public Vector3 CarAt => Run.shipController!.Transform.Position;

    public int Stored(IdEnemy id) => Run.poolManager!.dicPoolEnemy.TryGetValue((int)id, out var pool) ? pool.Count : 0;

    public void Frames(int count) => World.Host.RunFrames(count);

    public void Dispose() => World.Dispose();
}
