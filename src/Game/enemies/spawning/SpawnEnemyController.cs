/*
 * Turns authored blocks into enemies on the road, one row per RequestSpawnEnemy. Init has to run
 * first: it readies the spawners, parses the block order and subscribes to the scene's events,
 * whose handlers then change the hold flags, the rival queue and the box routine. The per-frame
 * SpawnEnemy reads those flags and the progress of enemyFollow before it asks for a row. A row
 * passes through CheckStateSpawnBlock, which picks a block when one is due, and SpawnCell, which
 * fills a lane and may choose a new enemyFollow. Box waves and the boss entry run as routines
 * beside this path, holding rows back through spawningRival and spawnedBoss.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Data.Art;
using Game.Menu;
using Game.Progression;

namespace Game.Enemies.Spawning;

/// <summary>
/// The run's enemy spawner. After the first touch it brings rows of five lanes from the authored blocks, in a block
/// order the stage draws by weight and repeats for the whole run; each row waits until the slowest car of the row
/// before has come the block's distance down the road. Passed rivals take the next changeable cell as rival cars,
/// rivals met before come back as experience cars. It runs the bonus levels' box waves and the boss entry, after
/// which no more rows come, and it offers the two clear-alls.
/// </summary>
public sealed class SpawnEnemyController : Component
{
    public const float SpeedFollowStart = 10f;
    /// <summary>
    /// Upper limit for a row's pace-setter: only an enemy slower than 15 can become enemyFollow, so
    /// a row whose cars all do 15 or more leaves the earlier enemyFollow in place.
    /// </summary>
    public const float SpeedFollowRow = 15f;
    public const int XpRivalScoreLimit = 100000;

    public static SpawnEnemyController? instance;

    /// <summary>
    /// Registers the reset of the static reference with ProcessState, so a process-wide reset does
    /// not leave a controller of an earlier run behind.
    /// </summary>
    static SpawnEnemyController() => ProcessState.Register(typeof(SpawnEnemyController), static () => instance = null);

    public float offsetSpawnMin = -0.5f;
    public float offsetSpawnMax = 0.5f;
    public ScenePlayController? scenePlayController;
    public LaneRacingController? laneRacingController;
    public string[] levelOrderBlock = Array.Empty<string>();
    public TypeBlock[] blockOrders = Array.Empty<TypeBlock>();
    /// <summary>
    /// The row the next request will bring, not the one last brought; -1 means that no block has
    /// been picked yet.
    /// </summary>
    public int indexRowSpawnCurrent = -1;
    public int indexBlockSpawnCurrent;
    public float ySpawnEnemy;
    public bool canSpawnEnemy;

    /// <summary>True while a bonus level runs and for 1 s after it.</summary>
    public bool spawningRival;
    /// <summary>
    /// Set and cleared by the delaySpawnEnemy event; it holds the rows only, not the box waves or
    /// the boss entry.
    /// </summary>
    public bool delaySpawn;
    public bool spawnedBoss;
    public Queue<RivalData> listRivalCanAppear = new();
    public bool changeRivalToXp;
    public RivalData? dataRivalChangeToXp;
    public List<RivalData> listRivalPlayed = new();
    public Routine? spawnPlanes;
    public DataInputController? dataInputController;
    public DataPlayer? dataPlayer;
    public DataBlock? dataBlock;
    public DataBlockManager dataBlockManager = new();
    public float speedEnemyFollow = SpeedFollowStart;
    public AbsEnemyController? enemyFollow;
    public AbsSpawnEnemy? normalSpawner;
    public AbsSpawnEnemy? trap1Spawner;
    public AbsSpawnEnemy? trap2Spawner;
    public AbsSpawnEnemy? bossSpawner;
    public RivalSpawner? rivalSpawner;
    public PlaneSpanwer? planeSpawner;

    private Routine? _bossEntry;

    public void Init(ScenePlayController scene)
    {
        instance = this;
        scenePlayController = scene;
        laneRacingController = scene.laneRacingController;
        dataInputController = RunData.Config;
        dataPlayer = RunData.Profile?.dataPlayer;
        ySpawnEnemy = laneRacingController?.GetYSpawnEnemy() ?? 0f;
        // The spawners come first because the later steps read the rival spawner: InitInforBoss
        // takes its list of rivals met before, and InitListener asks it whether the run is
        // endless.
        InitEnemySpawner();
        InitSpawnBlock();
        InitInforBoss();
        InitListener();
    }

    /// <summary>Called once per frame by the run controller, after the pick-ups.</summary>
    public void SpawnEnemy()
    {
        if (!canSpawnEnemy || spawnedBoss || spawningRival || delaySpawn)
        {
            return;
        }

        // The index already points at the next row, so index - 1 gives the distance of the row
        // last brought. With a spawn height of 12 and a distance of 4, the next row waits until
        // enemyFollow is below 8. If enemyFollow is missing, inactive or not initialised, nothing
        // is waited for and the row comes at once.
        if (enemyFollow != null && enemyFollow.GameObject.ActiveSelf && enemyFollow.isInit
            && ySpawnEnemy - enemyFollow.yPosIfNotDelay <= dataBlockManager.GetDistance(indexRowSpawnCurrent - 1))
        {
            return;
        }

        RequestSpawnEnemy();
    }

    /// <summary>
    /// True from the call to SpawnBoss on, so at least 4 s before a boss car exists, and it stays
    /// true when no boss could be spawned.
    /// </summary>
    public bool HasBoss() => spawnedBoss;

    /// <summary>Starts the boss entry once per run; a second call does nothing.</summary>
    public void SpawnBoss()
    {
        if (spawnedBoss)
        {
            return;
        }

        // Set before the routine starts, so rows stop and a second call is refused even while
        // BossEntry is still waiting for a bonus level or fever to end.
        spawnedBoss = true;
        _bossEntry = StartRoutine(BossEntry());
    }

    /// <summary>Every listed enemy dies, last listed first; drops follow the usual rule (inside the view only).</summary>
    public void DeleteEnemyWithItem() => KillAll();

    /// <summary>
    /// Runs the same KillAll as DeleteEnemyWithItem, so drops are treated alike in both.
    /// </summary>
    public void DeleteEnemyNoItem() => KillAll();

    /// <summary>The next row: a new block when the current one is done, then one enemy per filled cell.</summary>
    public void RequestSpawnEnemy()
    {
        CheckStateSpawnBlock();
        // Reset for every row, so the slowest car is sought within this row and not against the
        // one before.
        speedEnemyFollow = SpeedFollowRow;
        List<int> cells = dataBlockManager.matrixEnemy;
        for (int lane = 0; lane < RoadTileLayout.LaneCount; lane++)
        {
            // The matrix is flat, row after row: with five lanes, row 2 and lane 3 give index 13.
            // A cell of 0 is empty, and the range check also covers a matrix with no cells, which
            // brings an empty row.
            int index = lane + (indexRowSpawnCurrent * RoadTileLayout.LaneCount);
            if (index < 0 || index >= cells.Count || cells[index] == 0)
            {
                continue;
            }

            SpawnCell(cells[index], lane);
        }

        indexRowSpawnCurrent++;
    }

    /// <summary>Of the rivals met before, the lowest one below both the run score and 100000 comes back as an experience car.</summary>
    public void CheckHaveRivalXP(int score)
    {
        // Holds the index of the lowest qualifying score so far. With rivals at 300, 1200 and
        // 90000 and a run score of 1500, it ends on the 300 one; a rival level with the run score
        // does not count.
        int best = -1;
        for (int i = 0; i < listRivalPlayed.Count; i++)
        {
            RivalData rival = listRivalPlayed[i];
            if (rival.Score < score && rival.Score < XpRivalScoreLimit && (best < 0 || rival.Score < listRivalPlayed[best].Score))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            return;
        }

        dataRivalChangeToXp = listRivalPlayed[best];
        // Taken out so that the next score change cannot pick the same rival again; the list is
        // the rival spawner's own, so it shrinks there too.
        listRivalPlayed.RemoveAt(best);
        changeRivalToXp = true;
    }

    private void InitEnemySpawner()
    {
        ScenePlayController scene = scenePlayController!;
        normalSpawner = NormalEnemySpawner.instance;
        trap1Spawner = Trap1Spawner.instance;
        trap2Spawner = Trap2Spawner.instance;
        bossSpawner = BossSpawner.instance;
        rivalSpawner = RivalSpawner.instance;
        planeSpawner = PlaneSpanwer.instance;
        normalSpawner.Init(scene);
        trap1Spawner.Init(scene);
        trap2Spawner.Init(scene);
        bossSpawner.Init(scene);
        rivalSpawner.Init(scene);
        planeSpawner.Init(scene);
    }

    private void InitSpawnBlock()
    {
        LevelBossData? stage = MainMenuTutorialManager.IsTutorialRun ? dataInputController?.levelBossTut1 : RunData.Profile?.levelBossData;
        if (stage == null || stage.patterns.Count == 0)
        {
            Log.Error("SpawnEnemyController: the stage has no block order; no rows will come");
            levelOrderBlock = Array.Empty<string>();
        }
        else
        {
            levelOrderBlock = stage.GetPattern().Split(',');
        }

        blockOrders = new TypeBlock[levelOrderBlock.Length];
        for (int i = 0; i < levelOrderBlock.Length; i++)
        {
            // Trimmed because the pattern is split at bare commas, which leaves any space after a
            // comma on the name.
            blockOrders[i] = Kelu.ParseEnum<TypeBlock>(levelOrderBlock[i].Trim());
        }

        indexRowSpawnCurrent = -1;
        indexBlockSpawnCurrent = 0;
        speedEnemyFollow = SpeedFollowStart;
        canSpawnEnemy = false;
        dataBlockManager = new DataBlockManager();
        dataBlockManager.Init(scenePlayController!);
    }

    private void InitInforBoss()
    {
        listRivalCanAppear.Clear();
        // Shares the list instead of copying it. It has to be fetched after RivalSpawner.Init,
        // which builds a new list each time.
        listRivalPlayed = rivalSpawner!.listRialPlayed;
    }

    private void InitListener()
    {
        ScenePlayController scene = scenePlayController!;
        if (scene.playerInput != null)
        {
            scene.playerInput.OnFirstTimeSwipe += FirstTouch;
        }

        EventGamePlayManager? bus = scene.evenGamePlayManager;
        if (bus == null)
        {
            return;
        }

        // An endless run has no rivals to bring back, so the score is not watched.
        if (!rivalSpawner!.IsPlayEndless())
        {
            bus.OnScoreChange += CheckHaveRivalXP;
        }

        bus.OnStartBonusLevel += StartBonusLevel;
        bus.OnEndBonusLevel += EndBonusLevel;
        bus.RivalSpanw += RivalSpanw;
        bus.delaySpawnEnemy += DelaySpawnEnemy;
    }

    private void FirstTouch() => canSpawnEnemy = true;

    private void RivalSpanw(RivalData rival) => listRivalCanAppear.Enqueue(rival);

    private void DelaySpawnEnemy(bool hold) => delaySpawn = hold;

    private void CheckStateSpawnBlock()
    {
        // A block is picked at the start (-1) or once the index equals the row count. In a block
        // of 4 rows the index reads 4 after the last row, and the next request changes block.
        if (indexRowSpawnCurrent != -1 && indexRowSpawnCurrent != dataBlockManager.GetNumberRowInBlock())
        {
            return;
        }

        if (blockOrders.Length > 0)
        {
            GetBlock(blockOrders[indexBlockSpawnCurrent]);
            // Wraps round to repeat the order: with three entries the index goes 0, 1, 2, 0.
            indexBlockSpawnCurrent = (indexBlockSpawnCurrent + 1) % blockOrders.Length;
        }

        // Rewinds even when GetBlock changed nothing, which is what makes the block before play
        // again from its first row.
        indexRowSpawnCurrent = 0;
    }

    /// <summary>One block of the kind at random; a kind without blocks keeps the block before.</summary>
    private void GetBlock(TypeBlock type)
    {
        List<DataBlock?>? blocks = dataInputController?.listDataBlocks.TryGetValue(type, out ListDataBlock? list) == true ? list.dataBlocks : null;
        if (blocks == null || blocks.Count == 0)
        {
            Log.Warning("SpawnEnemyController: no block of kind " + type + "; the block before plays again");
            return;
        }

        DataBlock? block = blocks[Rng.Range(0, blocks.Count)];
        // An empty entry in the list is treated like a kind without blocks, but without a log
        // line.
        if (block == null)
        {
            return;
        }

        dataBlock = block;
        dataBlockManager.SetDataBlock(block);
    }

    private void SpawnCell(int id, int lane)
    {
        ScenePlayController scene = scenePlayController!;
        Vector2 lanePoint = laneRacingController?.GetPosLane(lane) ?? Vector2.Zero;
        var position = new Vector3(lanePoint, 0f);
        // Only the height is varied, by up to half a unit either way with the default offsets; the
        // car stays in the middle of its lane.
        if (dataBlockManager.CheckCanRamdomPosition(indexRowSpawnCurrent, id))
        {
            position.Y += Rng.Range(offsetSpawnMin, offsetSpawnMax);
        }

        AbsEnemyController? enemy = null;
        bool taken = false;
        // Passed rivals go before a returning one, and each such cell uses up one of them. Cells
        // that may not be changed keep their authored enemy, and the rivals wait for a later cell.
        if (dataBlockManager.CheckCanChangeEnemy(id))
        {
            if (listRivalCanAppear.Count > 0)
            {
                enemy = rivalSpawner!.Spawn(listRivalCanAppear.Dequeue());
                // Marks the cell as used whatever the pool returned, so a cell given to a rival
                // does not fall back to its authored id.
                taken = true;
            }
            else if (changeRivalToXp && dataRivalChangeToXp != null)
            {
                enemy = rivalSpawner!.SpawnXP_RIVAL(dataRivalChangeToXp);
                changeRivalToXp = false;
                taken = true;
            }
        }

        if (!taken)
        {
            // The named ids are matched before the zone-trap test, and whatever is left goes
            // straight to the pool by its id.
            enemy = id switch
            {
                (int)IdEnemy.ENEMY_NORMAL => normalSpawner!.Spawn(),
                (int)IdEnemy.ENEMY_TRAP1 => trap1Spawner!.Spawn(),
                (int)IdEnemy.ENEMY_TRAP2 => trap2Spawner!.Spawn(),
                (int)IdEnemy.RIVAL => rivalSpawner!.Spawn(),
                _ when HazardTemplates.IsZoneTrap(id) => ObjectPoolManager.Instance.SpawnEnemyWithZone(id, RunData.Zone),
                _ => ObjectPoolManager.Instance.SpawnEnemy(id),
            };
        }

        if (enemy == null)
        {
            return;
        }

        scene.listEnemyController.Add(enemy);
        enemy.Init(scene, position);
        // Activated only after Init has received the position, so the car does not show at its old
        // place first.
        enemy.GameObject.SetActive(true);
        // The strict comparison keeps the first of several equally slow cars. Speeds 12, 9 and 9
        // make the second car the one that the next row waits for.
        if (enemy.infoParameter.speedMove < speedEnemyFollow)
        {
            enemyFollow = enemy;
            speedEnemyFollow = enemy.infoParameter.speedMove;
        }
    }

    private IEnumerator BossEntry()
    {
        // Checked once a second, so the entry can start up to a second after the road is clear of
        // fever items and the car is out of fever.
        while (spawningRival || HasFeverOnRoad() || IsCarInFever())
        {
            yield return Yielders.Get(1f);
        }

        scenePlayController?.backgroundManager?.DelayUpdateDistance(true);
        FindMusic()?.StartBossFight();
        yield return Yielders.Get(2f);
        scenePlayController?.evenGamePlayManager?.OnBossAppear?.Invoke();
        yield return Yielders.Get(2f);
        AbsEnemyController? boss = bossSpawner?.Spawn();
        if (boss == null || scenePlayController == null)
        {
            // A stage that expects a boss could not end without one, so it is won here; for other
            // stages the missing boss is only logged.
            if (scenePlayController != null && StageBossCheck.IsBossStage((bossSpawner as BossSpawner)?.levelBoss))
            {
                Log.Error("SpawnEnemyController: no boss came; the run is won at the stage's boss score");
                WinWithoutBoss(scenePlayController);
            }
            else
            {
                Log.Info("SpawnEnemyController: no boss came; the run goes on without one");
            }

            yield break;
        }

        float x = laneRacingController?.GetPosLane(Lane.LANE_3).X ?? 0f;
        // Places the boss 5 units beyond the camera's orthographic size: a size of 8 gives a
        // height of 13.
        float y = (scenePlayController.cameraFollow?.OrthographicSize ?? 0f) + 5f;
        boss.Init(scenePlayController, new Vector3(x, y, 0f));
        scenePlayController.bossController = boss;
        boss.GameObject.SetActive(true);
    }

    /// <summary>The stage's win when its boss cannot come: as a boss's death wins it, without the boss.</summary>
    private static void WinWithoutBoss(ScenePlayController scene)
    {
        // Set before Win and OnWin run, so that whatever they trigger can already read it.
        ResultCollection.Instance.hasDefeatedBoss = true;
        scene.shipController?.Win();
        scene.evenGamePlayManager?.OnWin?.Invoke();
        AudioAssistant.Shot(StringHelper.SOUND_VICTORY);
    }

    private void StartBonusLevel(IdBonusLevel id)
    {
        spawningRival = true;
        // Ends waves still running before new ones start, or two loops would send boxes at once.
        StopRoutine(spawnPlanes);
        spawnPlanes = StartRoutine(BoxWaves());
    }

    private void EndBonusLevel(IdBonusLevel id)
    {
        // The waves stop before the clear, otherwise a box could still arrive after it.
        StopRoutine(spawnPlanes);
        spawnPlanes = null;
        DeleteEnemyWithItem();
        CoroutineUtil.After(this, 1f, EndHold);
    }

    private void EndHold() => spawningRival = false;

    private IEnumerator BoxWaves()
    {
        float gameSpeed = scenePlayController?.gameSpeed ?? 1f;
        // The game speed is read once, at the start of the level: at speed 1 the first box comes
        // 1.2 s after the state-change time.
        yield return Yielders.Get(RunData.TimeChangeState + 0.7f + (gameSpeed * 0.5f));
        // Has no exit of its own; it ends when the routine held in spawnPlanes is stopped.
        while (true)
        {
            AbsEnemyController? box = planeSpawner?.Spawn();
            if (box != null && scenePlayController != null)
            {
                scenePlayController.listEnemyController.Add(box);
                box.Init(scenePlayController, new Vector3(12f, 0f, 0f));
                box.GameObject.SetActive(true);
            }

            yield return Yielders.Get(RunData.Fever?.deltaTimeSpawnEnemy ?? 1f);
        }
    }

    private bool HasFeverOnRoad()
    {
        List<AbsItemInGame>? items = scenePlayController?.listItem;
        if (items == null)
        {
            return false;
        }

        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].id == IdItemInGame.FEVER)
            {
                return true;
            }
        }

        return false;
    }

    private bool IsCarInFever()
    {
        StateParameterVehicle? state = scenePlayController?.shipController?.stateParameterShip;
        return state != null && (state.isFever1 || state.isFever2);
    }

    private static MusicController? FindMusic() =>
        DataController.instance?.GetComponent<MusicController>() ?? GameObject.FindObjectOfType<MusicController>();

    private void KillAll()
    {
        List<AbsEnemyController>? enemies = scenePlayController?.listEnemyController;
        if (enemies == null)
        {
            return;
        }

        // A kill may take entries out of the list. Going down from the end keeps the lower indexes
        // valid, and the check inside covers a kill that removes several: if five enemies become
        // two at index 4, indexes 3 and 2 are skipped.
        for (int i = enemies.Count - 1; i >= 0; i--)
        {
            if (i < enemies.Count)
            {
                enemies[i].HP(AbsEnemyController.KillDamage, true);
            }
        }
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this controller, so a late destroy does not
        // wipe out a successor that has already run Init.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
