using Engine.Core;
using Engine.Effects;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Data.Art;
using Game.Shots;
using Game.Menu;

namespace Game.Run.World;

/// <summary>
/// Fills the run's pools, once the run is built and before its first frame (where a loading screen would), to the
/// most this stage can have out at once, so nothing is made in the middle of play: the enemies of as many rows of the
/// stage's blocks as the road holds at once, their explosions, score texts and drops, the car's bullets of a full
/// volley at every muzzle for as long as a bullet flies, with their hit sparks, and the zone's scenery. A pool that
/// already holds as many keeps what it has.
/// </summary>
public sealed class RunPoolWarmUp : Component
{
    /// <summary>Rivals and experience rivals come one at a time; a second may enter before the first has gone.</summary>
    public const int RivalsAtOnce = 2;

    /// <summary>Copies of each roadside decoration and light kind; the scenery spawner keeps a few of each on the road.</summary>
    public const int SceneryOfEachKind = 3;

    /// <summary>Pick-ups of each kind that are not money or experience: a kill drops one at most.</summary>
    public const int PickUpsOfEachKind = 4;

    /// <summary>The power-up's bullet and the power-up drone's: the main gun's volley grows by one for each.</summary>
    public const int MaxBonusBullets = 2;

    internal static readonly IdObjIngame[] KillEffects =
    [
        IdObjIngame.EXPLODE, IdObjIngame.SCORE_ENEMY, IdObjIngame.EXPLODE_ACID, IdObjIngame.FX_TRAP_EXPLODE, IdObjIngame.FX_TRAP_EXPLODE_2,
    ];

    private static readonly IdItemInGame[] KillDrops = [IdItemInGame.MONEY, IdItemInGame.MORE_MONEY, IdItemInGame.XP];


    /// <summary>The enemies each kind may have on the road at once, from the stage's blocks; filled by <see cref="Warm"/>.</summary>
    public Dictionary<int, int> EnemyPeaks { get; } = new();

    /// <summary>The enemies of all kinds on the road at once at most, whose kills bring their effects and drops; filled by <see cref="Warm"/>.</summary>
    public int EnemiesAtOnce { get; private set; }

    /// <summary>The car's bullets in flight at most; filled by <see cref="Warm"/>.</summary>
    public int CarBulletPeak { get; private set; }

    /// <summary>The hit sparks of the car's bullets showing at once at most; filled by <see cref="Warm"/>.</summary>
    public int SparkPeak { get; private set; }

    protected override void Start()
    {
        ScenePlayController? run = ScenePlayController.instance;
        if (run is { isInit: true, poolManager: not null })
        {
            Warm(run, run.poolManager);
        }
    }

    public void Warm(ScenePlayController run, ObjectPoolManager pools)
    {
        TypeZone zone = RunData.Zone;
        int enemiesAtOnce = EnemiesAtOnce = WarmEnemies(run, pools, zone);
        for (int i = 0; i < KillEffects.Length; i++)
        {
            pools.TopUpGameObj((int)KillEffects[i], enemiesAtOnce);
        }

        IReadOnlyList<Template?> items = pools.dataResource?.listObjItemInGame ?? Array.Empty<Template?>();
        for (int id = 0; id < items.Count; id++)
        {
            if (items[id] != null)
            {
                TopUpItems(pools, id, Array.IndexOf(KillDrops, (IdItemInGame)id) >= 0 ? enemiesAtOnce : PickUpsOfEachKind);
            }
        }

        // Each missile shows its lane warning while it comes.
        pools.TopUpGameObj((int)IdObjIngame.WARNING_MISSILE,
            EnemyPeaks.GetValueOrDefault((int)IdEnemy.ENEMY_MISSION) + EnemyPeaks.GetValueOrDefault((int)IdEnemy.ENEMY_MISSION_MOVE));

        WarmCarBullets(run, pools);
        WarmScenery(pools, zone);
        WarmVolcano(run, pools);
    }

    /// <summary>
    /// The second bonus level's volcano throws a rock of a random kind every interval, each riding down the road
    /// until it is below the view: as many of each kind as can be in the air at once, from the entry line at the
    /// road's speed; its flare shows once a second.
    /// </summary>
    public static int RocksAtOnce(ScenePlayController run)
    {
        float top = (run.laneRacingController?.GetYSpawnEnemy() ?? 0f) + AbsDecorateController.LeaveBelowView;
        float bottom = -AbsDecorateController.LeaveBelowView - (run.cameraFollow?.OrthographicSize ?? 0f);
        float perRock = RunData.SpeedRoad * SpawnRockVolcano.TIME_UPDATE_SPAWN_ROCK;
        return perRock > 0f ? (int)MathF.Ceiling((top - bottom) / perRock) + 1 : 1;
    }

    private void WarmVolcano(ScenePlayController run, ObjectPoolManager pools)
    {
        int rocks = RocksAtOnce(run);
        for (int id = (int)IdObjIngame.ROCK_1; id <= (int)IdObjIngame.ROCK_6; id++)
        {
            pools.TopUpGameObj(id, rocks);
        }

        pools.TopUpGameObj((int)IdObjIngame.FX_VOLCANO, (int)MathF.Ceiling(rocks * SpawnRockVolcano.TIME_UPDATE_SPAWN_ROCK / SpawnRockVolcano.TIME_UPDATE_SPAWN_FX) + 1);
    }

    /// <summary>
    /// Rows the road holds at once: from the entry line above the view to a row's length below it, at the stage's
    /// shortest row distance.
    /// </summary>
    public static int RowsAtOnce(ScenePlayController run, IEnumerable<DataBlock> blocks)
    {
        float shortest = DataBlockManager.DISTANCE_ROW_TO_ROW_DEFAULT;
        foreach (DataBlock block in blocks)
        {
            foreach (KeyValuePair<int, float> row in block.distanceToSpawnNextRow ?? new IntFloatDictionary())
            {
                if (row.Value > 0f)
                {
                    shortest = MathF.Min(shortest, row.Value);
                }
            }
        }

        float entry = run.laneRacingController?.GetYSpawnEnemy() ?? 0f;
        float view = run.cameraFollow?.OrthographicSize ?? 0f;
        return (int)MathF.Ceiling((entry + view + DataBlockManager.DISTANCE_ROW_TO_ROW_DEFAULT) / shortest) + 1;
    }

    /// <summary>The enemy kinds a cell id brings: the normal cells any car of the distance bands, the trap cells either trap.</summary>
    public static void KindsOfCell(int cell, DataEnemyNormal? normal, List<int> into)
    {
        into.Clear();
        switch (cell)
        {
            case (int)IdEnemy.ENEMY_NORMAL:
                into.Add(cell);
                foreach (DataChangeSprite? band in normal?.dataChangeSprite ?? Array.Empty<DataChangeSprite?>())
                {
                    foreach (IdEnemy kind in band?.enemyNormalSpawn.Keys ?? Enumerable.Empty<IdEnemy>())
                    {
                        if (!into.Contains((int)kind))
                        {
                            into.Add((int)kind);
                        }
                    }
                }

                break;
            case (int)IdEnemy.ENEMY_TRAP1:
                into.Add((int)IdEnemy.ENEMY_TRAP1);
                into.Add((int)IdEnemy.ENEMY_TRAP1_1);
                break;
            case (int)IdEnemy.ENEMY_TRAP2:
                into.Add((int)IdEnemy.ENEMY_TRAP2);
                into.Add((int)IdEnemy.ENEMY_TRAP2_1);
                break;
            default:
                into.Add(cell);
                break;
        }
    }

    private int WarmEnemies(ScenePlayController run, ObjectPoolManager pools, TypeZone zone)
    {
        EnemyPeaks.Clear();
        List<List<DataBlock>> order = StageBlocks();
        var all = new List<DataBlock>();
        foreach (List<DataBlock> kind in order)
        {
            all.AddRange(kind);
        }

        if (order.Count == 0)
        {
            return 0;
        }

        int window = RowsAtOnce(run, all);
        DataEnemyNormal? normal = run.dataEnemyNormal ?? DataEnemyNormal.Current;

        // Each block kind of the order as its worst rows: per row, the most cells of each enemy kind any of its blocks has there.
        var rows = new List<Dictionary<int, int>>();
        var kinds = new List<int>();
        var reader = new DataBlockManager();
        foreach (List<DataBlock> blocks in order)
        {
            int start = rows.Count;
            foreach (DataBlock block in blocks)
            {
                reader.SetDataBlock(block);
                List<int> cells = reader.matrixEnemy;
                for (int row = 0; row < reader.GetNumberRowInBlock(); row++)
                {
                    if (start + row == rows.Count)
                    {
                        rows.Add(new Dictionary<int, int>());
                    }

                    var counts = new Dictionary<int, int>();
                    for (int lane = 0; lane < RoadTileLayout.LaneCount; lane++)
                    {
                        int cell = cells[(row * RoadTileLayout.LaneCount) + lane];
                        if (cell == 0)
                        {
                            continue;
                        }

                        KindsOfCell(cell, normal, kinds);
                        counts[-1] = counts.GetValueOrDefault(-1) + 1;
                        foreach (int kind in kinds)
                        {
                            counts[kind] = counts.GetValueOrDefault(kind) + 1;
                        }
                    }

                    Dictionary<int, int> worst = rows[start + row];
                    foreach (KeyValuePair<int, int> count in counts)
                    {
                        worst[count.Key] = Math.Max(worst.GetValueOrDefault(count.Key), count.Value);
                    }
                }
            }
        }

        // The order repeats, so a window may run from its end into its start.
        for (int first = 0; first < rows.Count; first++)
        {
            var sums = new Dictionary<int, int>();
            for (int i = 0; i < Math.Min(window, rows.Count * 2); i++)
            {
                foreach (KeyValuePair<int, int> count in rows[(first + i) % rows.Count])
                {
                    sums[count.Key] = sums.GetValueOrDefault(count.Key) + count.Value;
                }
            }

            foreach (KeyValuePair<int, int> sum in sums)
            {
                EnemyPeaks[sum.Key] = Math.Max(EnemyPeaks.GetValueOrDefault(sum.Key), sum.Value);
            }
        }

        int total = EnemyPeaks.GetValueOrDefault(-1) + RivalsAtOnce;
        EnemyPeaks.Remove(-1);
        EnemyPeaks[(int)IdEnemy.RIVAL] = Math.Max(EnemyPeaks.GetValueOrDefault((int)IdEnemy.RIVAL), RivalsAtOnce);
        EnemyPeaks[(int)IdEnemy.ENEMY_RIVAL_XP] = Math.Max(EnemyPeaks.GetValueOrDefault((int)IdEnemy.ENEMY_RIVAL_XP), RivalsAtOnce);
        foreach (KeyValuePair<int, int> peak in EnemyPeaks)
        {
            bool zoned = HazardTemplates.IsZoneTrap(peak.Key);
            if (zoned ? !pools.HasZoneEnemyTemplate(peak.Key, zone) : !pools.HasEnemyTemplate(peak.Key))
            {
                continue;
            }

            pools.TopUp(pools.dicPoolEnemy, peak.Key, peak.Value, () => zoned ? pools.SpawnEnemyWithZone(peak.Key, zone) : pools.SpawnEnemy(peak.Key));
        }

        return total;
    }

    /// <summary>The blocks of each block kind the stage's patterns name, in pattern order; kinds without blocks are left out.</summary>
    private static List<List<DataBlock>> StageBlocks()
    {
        var order = new List<List<DataBlock>>();
        DataInputController? config = RunData.Config;
        LevelBossData? stage = MainMenuTutorialManager.IsTutorialRun ? config?.levelBossTut1 : RunData.Profile?.levelBossData;
        if (config == null || stage == null)
        {
            return order;
        }

        foreach (string pattern in stage.patterns.Keys)
        {
            foreach (string name in pattern.Split(','))
            {
                if (!Enum.TryParse(name.Trim(), out TypeBlock type) || !config.listDataBlocks.TryGetValue(type, out ListDataBlock? list))
                {
                    continue;
                }

                var blocks = new List<DataBlock>();
                foreach (DataBlock? block in list.dataBlocks)
                {
                    if (block?.block != null)
                    {
                        blocks.Add(block);
                    }
                }

                if (blocks.Count > 0)
                {
                    order.Add(blocks);
                }
            }
        }

        return order;
    }

    /// <summary>
    /// Every volley of the normal gun and of the bursts that can be in the air at once, at the most bullets a volley
    /// can have (the main gun with both bonus bullets), over a bullet's flight from the car to past the top of the
    /// view; and the sparks of as many hits as those guns can land while a spark lasts.
    /// </summary>
    private void WarmCarBullets(ScenePlayController run, ObjectPoolManager pools)
    {
        AbsVehicleController? car = run.shipController;
        CarBulletPeak = 0;
        SparkPeak = 0;
        if (car == null)
        {
            return;
        }

        InfoParameterVehicle info = car.infoParameterShip;
        int perVolley = 0;
        if (car.weaponController is GunWeaponController gun)
        {
            foreach (KvbBaseShot wave in gun.listWave)
            {
                int n = info.GetNumberBullet(wave.index);
                perVolley += wave.index == 0 ? Math.Min(MainGunBulletWave.MaxLayoutBullets, n + MaxBonusBullets - info.bulletBonus) : n;
            }
        }

        int perBurst = 0;
        if (car.weaponAdvanceController is GunWeaponController advance)
        {
            foreach (KvbBaseShot wave in advance.listWave)
            {
                perBurst += Math.Max(0, wave.m_bulletNum);
            }
        }

        float reach = (2f * (run.cameraFollow?.OrthographicSize ?? 0f)) + DataBlockManager.DISTANCE_ROW_TO_ROW_DEFAULT;
        int normal = Volleys(reach / Speed(info.speedBullet), info.fireRateNormal) * perVolley;
        int bursts = Volleys(reach / Speed(info.speedAdvanceBullet), info.advanceFireRate) * perBurst;
        CarBulletPeak = normal + bursts;

        // The bursts have their own bullet kind; a kind shared by two guns gets both counts.
        int main = info.GetBulletId(0);
        int side = info.GetBulletId(1);
        int burst = (int)MainGunAdvanceWave.AdvanceBulletOf(info.idGunAdvance);
        TopUpBullets(pools, main, normal + (burst == main ? bursts : 0));
        if (side != main)
        {
            TopUpBullets(pools, side, normal + (burst == side ? bursts : 0));
        }

        if (burst != main && burst != side)
        {
            TopUpBullets(pools, burst, bursts);
        }

        float spark = SparkLifetime(pools);
        SparkPeak = Math.Min(CarBulletPeak, (Volleys(spark, info.fireRateNormal) * perVolley) + (Volleys(spark, info.advanceFireRate) * perBurst));
        pools.TopUpGameObj((int)IdObjIngame.FIRE_COLLIDER, SparkPeak);
    }

    private static float Speed(float speed) => speed > 0f ? speed : 1f;

    /// <summary>Volleys in the air at once: one per firing interval over the time, and the one leaving.</summary>
    private static int Volleys(float time, float interval) =>
        interval > 0f && float.IsFinite(time) ? (int)MathF.Ceiling(time / interval) + 1 : 1;

    /// <summary>How long a hit spark shows: the longest particle of the pooled spark.</summary>
    private static float SparkLifetime(ObjectPoolManager pools)
    {
        if (!pools.HasObjectTemplate((int)IdObjIngame.FIRE_COLLIDER))
        {
            return 0f;
        }

        GameObject? spark = pools.SpawnGameObj((int)IdObjIngame.FIRE_COLLIDER);
        if (spark == null)
        {
            return 0f;
        }

        float lifetime = spark.GetComponent<ParticleEffect>()?.Lifetime ?? 0f;
        pools.dicPoolGameObj[(int)IdObjIngame.FIRE_COLLIDER].Store(spark);
        return lifetime;
    }

    private void WarmScenery(ObjectPoolManager pools, TypeZone zone)
    {
        IRunTemplates? templates = pools.dataResource;
        if (templates == null)
        {
            return;
        }

        if (templates.lisDecorates.TryGetValue(zone, out IReadOnlyList<Template>? decorations))
        {
            for (int id = 0; id < decorations.Count; id++)
            {
                int kind = id;
                pools.TopUp(pools.dicDecorate, kind, SceneryOfEachKind, () => pools.SpawnDecorate(kind, zone));
            }
        }

        if (templates.listLights.TryGetValue(zone, out IReadOnlyList<Template>? lights))
        {
            for (int id = 0; id < lights.Count; id++)
            {
                int kind = id;
                pools.TopUp(pools.dicLights, kind, SceneryOfEachKind, () => pools.SpawnDecorateOutLane(kind, zone));
            }
        }
    }

    private void TopUpBullets(ObjectPoolManager pools, int id, int count)
    {
        if (id >= 0 && pools.HasBulletTemplate(id))
        {
            pools.TopUp(pools.dicPoolBullet, id, count, () => pools.SpawnBullet(id));
        }
    }

    private void TopUpItems(ObjectPoolManager pools, int id, int count) =>
        pools.TopUp(pools.dicPoolItemInGame, id, count, () => pools.SpawnItem(id));
}
