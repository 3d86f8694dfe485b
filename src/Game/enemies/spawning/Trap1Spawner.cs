using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Enemies.Spawning;

/// <summary>The first trap cell's spawner: one of two variants at even odds, in the stage's zone look.</summary>
public sealed class Trap1Spawner : AbsSpawnEnemy
{
    public const int PERCENT_SPAWN_TRAP_1 = 50;

    private static Trap1Spawner? _instance;

    static Trap1Spawner() => ProcessState.Register(typeof(Trap1Spawner), static () => _instance = null);

    public TypeZone typeZone;

    public static Trap1Spawner instance => _instance ??= new Trap1Spawner();

    public override void Init(ScenePlayController scene)
    {
        base.Init(scene);
        typeZone = RunData.Zone;
    }

    /// <summary>The chosen variant in the stage's zone look.</summary>
    public override AbsEnemyController? Spawn() => ObjectPoolManager.Instance.SpawnEnemyWithZone(ChooseId(), typeZone);

    public int ChooseId() => Rng.Range(0, 100) < PERCENT_SPAWN_TRAP_1 ? (int)IdEnemy.ENEMY_TRAP1 : (int)IdEnemy.ENEMY_TRAP1_1;
}
