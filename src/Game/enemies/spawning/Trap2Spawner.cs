using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Enemies.Spawning;

/// <summary>The second trap cell's spawner: one of two variants at even odds, in the stage's zone look.</summary>
public sealed class Trap2Spawner : AbsSpawnEnemy
{
    public const int PERCENT_SPAWN_TRAP_2 = 50;

    private static Trap2Spawner? _instance;

    static Trap2Spawner() => ProcessState.Register(typeof(Trap2Spawner), static () => _instance = null);

    public TypeZone typeZone;

    public static Trap2Spawner instance => _instance ??= new Trap2Spawner();

    public override void Init(ScenePlayController scene)
    {
        base.Init(scene);
        typeZone = RunData.Zone;
    }

    /// <summary>The chosen variant in the stage's zone look.</summary>
    public override AbsEnemyController? Spawn() => ObjectPoolManager.Instance.SpawnEnemyWithZone(ChooseId(), typeZone);

    public int ChooseId() => Rng.Range(0, 100) < PERCENT_SPAWN_TRAP_2 ? (int)IdEnemy.ENEMY_TRAP2 : (int)IdEnemy.ENEMY_TRAP2_1;
}
