using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Menu;

namespace Game.Enemies.Spawning;

/// <summary>The stage boss's spawner: the boss of the stage in play (the tutorial's during the first tutorial run), from the boss pool, with its avatar.</summary>
public sealed class BossSpawner : AbsSpawnEnemy
{
    private static BossSpawner? _instance;

    static BossSpawner() => ProcessState.Register(typeof(BossSpawner), static () => _instance = null);

    public static BossSpawner instance => _instance ??= new BossSpawner();

    public LevelBossData? levelBoss;

    /// <summary>How many times the boss entry has asked for its boss.</summary>
    public int spawnRequests;

    public override void Init(ScenePlayController scene)
    {
        base.Init(scene);
        levelBoss = MainMenuTutorialManager.IsTutorialRun ? RunData.Config?.levelBossTut1 : RunData.Profile?.levelBossData;
    }

    public override AbsEnemyController? Spawn()
    {
        spawnRequests++;
        if (levelBoss == null || levelBoss.idBoss == IdBoss.NONE)
        {
            Log.Warning("BossSpawner: the stage has no boss");
            return null;
        }

        string? problem = StageBossCheck.Problem(levelBoss);
        if (problem != null)
        {
            Log.Error("BossSpawner: " + problem);
            return null;
        }

        AbsEnemyController? boss = (scenePlayController?.poolManager ?? ObjectPoolManager.Instance).SpawnBoss((int)levelBoss.idBoss);
        AvatarEnemy? avatar = boss?.GetComponent<AvatarEnemy>();
        if (avatar != null && DataController.instance?.dataResource != null)
        {
            avatar.SetupAvatar(DataController.instance.dataResource.GetAvatarRival(levelBoss.idSpriteBoss));
        }

        return boss;
    }
}
