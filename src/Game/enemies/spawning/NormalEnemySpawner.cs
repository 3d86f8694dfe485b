using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Enemies.Spawning;

/// <summary>
/// The normal cells' spawner: it draws the actual car from the weighted band of the run's distance, and the mission's
/// collect-item car only while the player's collection mission still needs items.
/// </summary>
public sealed class NormalEnemySpawner : AbsSpawnEnemy
{
    private static NormalEnemySpawner? _instance;

    static NormalEnemySpawner() => ProcessState.Register(typeof(NormalEnemySpawner), static () => _instance = null);

    public DataEnemyNormal? dataEnemyNormal;
    public int currentIndexMission = -1;
    public int maxMissionCollection;

    public static NormalEnemySpawner instance => _instance ??= new NormalEnemySpawner();

    public override void Init(ScenePlayController scene)
    {
        base.Init(scene);
        dataEnemyNormal = scene.dataEnemyNormal ??= DataEnemyNormal.Current;
        currentIndexMission = RunData.Profile?.dataPlayer.currentIndexMission ?? -1;
        if (currentIndexMission != -1)
        {
            maxMissionCollection = RunData.Config.GetAmountNeedMisionItemCollection();
        }
    }

    public override AbsEnemyController? Spawn() => ObjectPoolManager.Instance.SpawnEnemy(GetEnemyNormalReality());

    /// <summary>The kind of the band the distance is strictly below; the plain car past the last band or when the roll misses.</summary>
    public int GetEnemyNormalReality()
    {
        float d = scenePlayController?.backgroundManager?.GetDistance() ?? 0f;
        DataChangeSprite?[] bands = dataEnemyNormal?.dataChangeSprite ?? Array.Empty<DataChangeSprite?>();
        DataChangeSprite? band = null;
        for (int i = 0; i < bands.Length; i++)
        {
            if (bands[i] != null && d < bands[i]!.distanceTo)
            {
                band = bands[i];
                break;
            }
        }

        if (band == null)
        {
            return (int)IdEnemy.ENEMY_NORMAL;
        }

        bool collectAllowed = IsCollectAllowed();
        float total = 0f;
        foreach (KeyValuePair<IdEnemy, float> entry in band.enemyNormalSpawn)
        {
            if (entry.Key != IdEnemy.ENEMY_COLLECT_ITEM || collectAllowed)
            {
                total += entry.Value;
            }
        }

        float r = Rng.Range(0f, total);
        float sum = 0f;
        foreach (KeyValuePair<IdEnemy, float> entry in band.enemyNormalSpawn)
        {
            if (entry.Key == IdEnemy.ENEMY_COLLECT_ITEM && !collectAllowed)
            {
                continue;
            }

            sum += entry.Value;
            if (r < sum)
            {
                return (int)entry.Key;
            }
        }

        return (int)IdEnemy.ENEMY_NORMAL;
    }

    /// <summary>Only with an open mission that still has a stage to do and whose stage is not collected yet.</summary>
    public bool IsCollectAllowed()
    {
        if (currentIndexMission == -1)
        {
            return false;
        }

        int collected = RunData.Profile?.dataPlayer.currentMissionAmountCollection ?? 0;
        if (ResultCollection.Instance.itemCollect >= maxMissionCollection || collected >= maxMissionCollection)
        {
            return false;
        }

        return RunData.Config.GetAmountNeedMisionItemCollection() != -1;
    }
}
