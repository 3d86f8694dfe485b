/*
 * Checks how the run's spawner turns text blocks into rows of enemies, when it holds rows back,
 * and how rival cars and the boss enter. Most tests write blocks with Blocks, point the spawner at
 * them with Start, and then either step frames, so that distance and holds decide, or call
 * RequestSpawnEnemy to get a row at once. Results are read from the run's live enemy list, where a
 * spawned car is appended and a killed one drops out. The world is built for each test, but the
 * spawner singletons are static, so the constructor resets the one whose data matters here.
 */
using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.Data;
using Game.Progression;

namespace Game.Tests.Enemies;

public sealed class SpawnerTests : IDisposable
{
    private readonly EnemyWorld _world = new();
    private readonly DataInputController _config = new();

    /// <summary>
    /// xUnit builds the class anew for each test, so this runs before each one.
    /// NormalEnemySpawner.instance is static and would otherwise carry its data from test to test.
    /// The spawner is pointed at a config of this class, so the blocks a test registers through
    /// Blocks are the ones it finds.
    /// </summary>
    public SpawnerTests()
    {
        NormalEnemySpawner.instance.dataEnemyNormal = new DataEnemyNormal();
        _world.Spawner.dataInputController = _config;
    }

    public void Dispose() => _world.Dispose();

    private SpawnEnemyController Spawner => _world.Spawner;

    private List<AbsEnemyController> Enemies => _world.Run.listEnemyController;

    /// <summary>
    /// The first row holds two cars and the spawner follows the slower one, at speed 3 against 6.
    /// Following the faster one would measure the gap from the wrong car and change the moment the
    /// next row comes.
    /// </summary>
    [Fact]
    public void RowsWaitUntilTheSlowestCarOfTheRowBeforeHasComeTheRowDistance()
    {
        _world.Row(IdEnemy.ENEMY_NORMAL_2).speedMove = 6f;
        Blocks(TypeBlock.A, "1,25,0,0,0\n25,0,0,0,0\n");
        Start(TypeBlock.A);

        _world.Frames(1);
        Assert.Equal(2, Enemies.Count);
        AbsEnemyController slow = Enemies[0];
        Assert.Same(slow, Spawner.enemyFollow);
        Assert.Equal(3f, Spawner.speedEnemyFollow);

        // Each pass records the gap before stepping a frame, so when the third car ends the loop,
        // before is the gap one frame earlier. Together the two gaps pin the rule: at exactly the
        // row distance nothing comes yet, and the row appears in the first frame that finds the
        // gap above it.
        float before = 0f;
        while (Enemies.Count == 2)
        {
            before = Spawner.ySpawnEnemy - slow.yPosIfNotDelay;
            _world.Frames(1);
        }

        Assert.True(before <= DataBlockManager.DISTANCE_ROW_TO_ROW_DEFAULT);
        Assert.True(Spawner.ySpawnEnemy - slow.yPosIfNotDelay > DataBlockManager.DISTANCE_ROW_TO_ROW_DEFAULT);
        Assert.Equal(_world.Run.laneRacingController!.GetPosLane(0).X, Enemies[2].Transform.Position.X);
    }

    /// <summary>
    /// With the followed car dead there is no gap left to wait for, so a single frame is enough.
    /// Assert.Single also shows that the killed car has left the list, and the lane 1 position
    /// shows that the survivor comes from the second row.
    /// </summary>
    [Fact]
    public void KillingTheFollowedCarBringsTheNextRowInTheNextFrame()
    {
        Blocks(TypeBlock.A, "1,0,0,0,0\n0,1,0,0,0\n");
        Start(TypeBlock.A);
        _world.Frames(1);
        AbsEnemyController first = Assert.Single(Enemies);

        first.HP(AbsEnemyController.KillDamage, false);
        _world.Frames(1);

        AbsEnemyController second = Assert.Single(Enemies);
        Assert.Equal(_world.Run.laneRacingController!.GetPosLane(1).X, second.Transform.Position.X);
    }

    /// <summary>
    /// The second row's car outruns the first, so the spawner must go on measuring from the older,
    /// slower one. That car is already beyond the row distance when row two appears, which is why
    /// the third row follows after just one more frame instead of after a fresh wait.
    /// </summary>
    [Fact]
    public void ARowOfFastCarsKeepsTheFollowedCarOfAnOlderRow()
    {
        _world.Row(IdEnemy.ENEMY_NORMAL_2).speedMove = 15f;
        Blocks(TypeBlock.A, "1,0,0,0,0\n0,25,0,0,0\n0,0,1,0,0\n");
        Start(TypeBlock.A);
        _world.Frames(1);
        AbsEnemyController old = Enemies[0];
        while (Enemies.Count < 2)
        {
            _world.Frames(1);
        }

        Assert.Same(old, Spawner.enemyFollow);
        Assert.Equal(2, Enemies.Count);
        _world.Frames(1);
        Assert.Equal(3, Enemies.Count);
    }

    /// <summary>
    /// Factors multiply into the current distance and do not replace it: 6.5 * 1.2 = 7.8, then 7.8
    /// * 0.83 = 6.474. Ending a freeze therefore means sending a second factor that roughly undoes
    /// the first, not sending 1.
    /// </summary>
    [Fact]
    public void TheFreezeDronesFactorStretchesTheRowDistance()
    {
        _world.Run.evenGamePlayManager!.OnDroneFreezeChangeSpeed?.Invoke(1.2f);
        Assert.Equal(6.5f * 1.2f, Spawner.dataBlockManager.GetDistance(0), 4);
        _world.Run.evenGamePlayManager.OnDroneFreezeChangeSpeed?.Invoke(0.83f);
        Assert.Equal(6.5f * 1.2f * 0.83f, Spawner.dataBlockManager.GetDistance(0), 4);
    }

    /// <summary>
    /// Each block has one row, so each request uses up a block and moves to the next. Seven
    /// requests over three blocks pass the end of the order twice and finish on A again. Calling
    /// RequestSpawnEnemy directly leaves the row distance out of it.
    /// </summary>
    [Fact]
    public void TheOrderRepeatsForTheWholeRun()
    {
        Blocks(TypeBlock.A, "1,0,0,0,0\n");
        Blocks(TypeBlock.B, "0,1,0,0,0\n");
        Blocks(TypeBlock.C, "0,0,1,0,0\n");
        Start(TypeBlock.A, TypeBlock.B, TypeBlock.C);

        var kinds = new List<TypeBlock>();
        for (int i = 0; i < 7; i++)
        {
            Spawner.RequestSpawnEnemy();
            kinds.Add(Spawner.dataBlock!.typeBlock);
        }

        Assert.Equal(new[] { TypeBlock.A, TypeBlock.B, TypeBlock.C, TypeBlock.A, TypeBlock.B, TypeBlock.C, TypeBlock.A }, kinds);
    }

    /// <summary>
    /// The row reads 9, 7, 1: the missile cell is passed over, the 7 becomes the rival and the 1
    /// stays what it was, so the row still has three enemies. Using the rival empties
    /// listRivalCanAppear, which keeps it from appearing twice. Its kill then sets played and puts
    /// the same object in listRivalPass.
    /// </summary>
    [Fact]
    public void APassedRivalTakesTheFirstChangeableCellAndAMissileCellIsNeverOne()
    {
        Blocks(TypeBlock.A, "9,7,1,0,0\n");
        Start(TypeBlock.A);
        var rival = new RivalData("Ada", 120, 3, false);
        _world.Run.evenGamePlayManager!.RivalSpanw?.Invoke(rival);

        Spawner.RequestSpawnEnemy();

        Assert.Equal(3, Enemies.Count);
        Assert.IsNotType<RivalEnemy>(Enemies[0]);
        RivalEnemy car = Assert.IsType<RivalEnemy>(Enemies[1]);
        Assert.Same(rival, car.rivalData);
        Assert.Equal(_world.Run.laneRacingController!.GetPosLane(0).Y, Enemies[0].Transform.Position.Y);
        Assert.Empty(Spawner.listRivalCanAppear);

        car.HP(AbsEnemyController.KillDamage, true);
        Assert.True(rival.played);
        Assert.Same(rival, Assert.Single(RivalSpawner.Instance.listRivalPass));
    }

    [Fact]
    public void ABlockCellOfTheRivalIdBringsARivalCarWithoutAnEntryThatMarksNothing()
    {
        // Switching a rival car on and off hands it back to the pool with an entry it once
        // carried. The pass list and the played flag are cleared afterwards, so whatever the
        // checks find at the end can only come from the second use of the car.
        var rival = new RivalData("Ada", 120, 3, false);
        AbsEnemyController met = RivalSpawner.Instance.Spawn(rival)!;
        met.GameObject.SetActive(true);
        met.GameObject.SetActive(false);
        RivalSpawner.Instance.listRivalPass.Clear();
        rival.played = false;

        Blocks(TypeBlock.A, "13,0,0,0,0\n");
        Start(TypeBlock.A);
        Spawner.RequestSpawnEnemy();

        RivalEnemy car = Assert.IsType<RivalEnemy>(Assert.Single(Enemies));
        // The same pooled object comes back, so the null entry proves that the earlier rival was
        // wiped on reuse. If it were kept, this kill would mark a rival the player did not meet.
        Assert.Same(met, car);
        Assert.Null(car.rivalData);
        car.HP(AbsEnemyController.KillDamage, true);
        Assert.Empty(RivalSpawner.Instance.listRivalPass);
        Assert.False(rival.played);
    }

    /// <summary>
    /// A score of 50 lies below all four rivals and picks none. At 200000 all qualify and the
    /// lowest wins; low and tie both have 100, so the one earlier in the list is taken. The chosen
    /// rival leaves listRivalPlayed, which is why the second call finds tie.
    /// </summary>
    [Fact]
    public void TheLowestPlayedRivalBelowTheScoreComesBackOnceAsAnExperienceCar()
    {
        var low = new RivalData("low", 100, 1, false) { played = true };
        var tie = new RivalData("tie", 100, 2, false) { played = true };
        var high = new RivalData("high", 900, 3, false) { played = true };
        var huge = new RivalData("huge", 150000, 4, false) { played = true };
        Spawner.listRivalPlayed = new List<RivalData> { high, low, tie, huge };

        Spawner.CheckHaveRivalXP(50);
        Assert.False(Spawner.changeRivalToXp);

        Spawner.CheckHaveRivalXP(200000);
        Assert.True(Spawner.changeRivalToXp);
        Assert.Same(low, Spawner.dataRivalChangeToXp);
        Assert.Equal(new[] { high, tie, huge }, Spawner.listRivalPlayed);

        // A later choice replaces one no cell has taken yet.
        Spawner.CheckHaveRivalXP(200000);
        Assert.Same(tie, Spawner.dataRivalChangeToXp);

        Blocks(TypeBlock.A, "1,1,0,0,0\n");
        Start(TypeBlock.A);
        Spawner.RequestSpawnEnemy();
        // The first cell is turned into the experience car and the flag drops at once, so the
        // second cell of the same row stays a normal enemy.
        XP_RivalEnemy xp = Assert.IsType<XP_RivalEnemy>(Enemies[0]);
        Assert.Same(tie, xp.rivalData);
        Assert.IsType<NormalEnemy>(Enemies[1]);
        Assert.False(Spawner.changeRivalToXp);
    }

    /// <summary>
    /// The single one-row block repeats without end, so a row is ready throughout and an empty list
    /// can only mean a hold. The three holds are tried in turn: canSpawnEnemy off, delaySpawnEnemy
    /// set, and the boss entry.
    /// </summary>
    [Fact]
    public void RowsStartWithTheFirstTouchAndStopForHoldsBonusLevelsAndTheBossEntry()
    {
        Blocks(TypeBlock.A, "1,0,0,0,0\n");
        Start(TypeBlock.A);
        Spawner.canSpawnEnemy = false;
        _world.Frames(3);
        Assert.Empty(Enemies);

        _world.Run.evenGamePlayManager!.delaySpawnEnemy?.Invoke(true);
        Spawner.canSpawnEnemy = true;
        _world.Frames(3);
        Assert.Empty(Enemies);

        _world.Run.evenGamePlayManager.delaySpawnEnemy?.Invoke(false);
        _world.Frames(1);
        Assert.Single(Enemies);

        // Killing the followed car would normally bring the next row in the next frame, so three
        // empty frames show that the boss entry is what stops it.
        Enemies[0].HP(AbsEnemyController.KillDamage, false);
        Spawner.SpawnBoss();
        _world.Frames(3);
        Assert.Empty(Enemies);
    }

    [Fact]
    public void TheBossEntryStopsTheDistanceStartsTheBossMusicWarnsAfterTwoSecondsAndSpawnsTwoSecondsLater()
    {
        MusicController music = new GameObject("music").AddComponent<MusicController>();
        music.isPlaying = true;
        var boss = new TestBossSpawner();
        Spawner.bossSpawner = boss;
        _world.Row(IdEnemy.ENEMY_NORMAL_6).speedMove = 0f;
        int warnings = 0;
        _world.Run.evenGamePlayManager!.OnBossAppear += () => warnings++;

        // The second call must not start a second entry; the counts of 1 at the end, five seconds
        // after the spawn, would otherwise be 2.
        Spawner.SpawnBoss();
        Spawner.SpawnBoss();
        Assert.True(Spawner.HasBoss());
        _world.Frames(1);
        Assert.False(_world.Run.backgroundManager!.canUpdateDistance);
        Assert.False(music.isPlaying);

        // The steps bracket both moments from each side: no warning at about 1.9 seconds and one
        // at 2.1, no boss at 3.9 and one at 4.1.
        _world.World.Host.RunSeconds(1.9f);
        Assert.Equal(0, warnings);
        _world.World.Host.RunSeconds(0.2f);
        Assert.Equal(1, warnings);
        _world.World.Host.RunSeconds(1.8f);
        Assert.Equal(0, boss.Calls);
        _world.World.Host.RunSeconds(0.2f);
        Assert.Equal(1, boss.Calls);

        AbsEnemyController spawned = _world.Run.bossController!;
        Assert.True(spawned.GameObject.ActiveSelf);
        Assert.Equal(_world.Run.laneRacingController!.GetPosLane(Lane.LANE_3).X, spawned.Transform.Position.X);
        Assert.Equal(_world.Run.cameraFollow!.OrthographicSize + 5f, spawned.Transform.Position.Y, 3);
        // The boss is held in bossController and kept out of the enemy list, so code that walks
        // the list, such as the clear-all, does not reach it.
        Assert.DoesNotContain(spawned, Enemies);

        _world.World.Host.RunSeconds(5f);
        Assert.Equal((1, 1), (warnings, boss.Calls));
    }

    /// <summary>
    /// While spawningRival is set the entry looks again once a second, so the distance keeps
    /// counting through the 3 seconds. After the release the next look may be up to a second away,
    /// hence a wait of 1.05 seconds before the distance has to stand still.
    /// </summary>
    [Fact]
    public void TheBossEntryWaitsInSecondStepsWhileABonusLevelHoldsTheRows()
    {
        var boss = new TestBossSpawner();
        Spawner.bossSpawner = boss;
        Spawner.spawningRival = true;
        Spawner.SpawnBoss();
        _world.World.Host.RunSeconds(3f);
        Assert.True(_world.Run.backgroundManager!.canUpdateDistance);

        Spawner.spawningRival = false;
        _world.World.Host.RunSeconds(1.05f);
        Assert.False(_world.Run.backgroundManager.canUpdateDistance);
    }

    [Fact]
    public void TheClearAllsKillEveryListedEnemyButNotTheBoss()
    {
        // MONEY gets a chance of 1, so luck plays no part in the drops. The two listed cars differ
        // only in position, at heights 3 and 30, and the clear leaves exactly one drop for the
        // pair.
        _world.Row(IdEnemy.ENEMY_NORMAL).itemSpawn = new Dictionary<Game.Car.IdItemInGame, float> { [Game.Car.IdItemInGame.MONEY] = 1f };
        _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(0f, 3f));
        _world.Spawn(IdEnemy.ENEMY_NORMAL, new Vector2(1f, 30f));
        _world.Run.bossController = _world.Spawn(IdEnemy.ENEMY_NORMAL_2, new Vector2(0f, 1f));
        // Spawning through the world lists the car like any other, so it is taken out by hand to
        // match a real boss, which is not listed.
        Enemies.Remove(_world.Run.bossController);

        Spawner.DeleteEnemyNoItem();

        Assert.Empty(Enemies);
        Assert.Single(_world.Drops);
        Assert.True(_world.Run.bossController.GameObject.ActiveSelf);
    }

    /// <summary>The bonus levels' boxes are spawned by the plane spawner, not named by blocks.</summary>
    private static readonly IdEnemy[] Planes = DataConfigInGame.CONVER_ID_BONUS_LEVEL_TO_ID_ENEMY.Values.ToArray();

    /// <summary>
    /// Comparing the id of the enemy with the id asked for catches a pool that answers with some
    /// other kind. Traps are asked for once per zone because their template depends on the zone as
    /// well as the id.
    /// </summary>
    [Fact]
    public void EveryIdABlockCanNameComesAsItsOwnKindAndEveryTrapInEveryZonesLook()
    {
        ObjectPoolManager pools = _world.Run.poolManager!;
        foreach (int id in DataConfigInGame.HASH_ID_ENEMY.Keys.Where(id => !Planes.Contains((IdEnemy)id)))
        {
            AbsEnemyController? enemy = pools.SpawnEnemy(id);
            Assert.True(enemy != null, "no template for " + (IdEnemy)id);
            Assert.Equal(id, enemy!.id);
        }

        foreach (IdEnemy trap in HazardTemplates.Traps)
        {
            for (int zone = 0; zone < HazardTemplates.ZoneCount; zone++)
            {
                Assert.IsAssignableFrom<TrapEnemy>(pools.SpawnEnemyWithZone((int)trap, (TypeZone)zone));
            }
        }

        Trap1Spawner.instance.Init(_world.Run);
        Assert.IsAssignableFrom<TrapEnemy>(Trap1Spawner.instance.Spawn());
    }

    /// <summary>
    /// Each line of text is a row and each comma-separated cell a lane, counted from 0; a 0 leaves
    /// the lane empty. The type's list is replaced by one holding just this block, so a choice
    /// among blocks of that type has one outcome.
    /// </summary>
    private void Blocks(TypeBlock type, string text)
    {
        var block = new DataBlock { typeBlock = type, block = new TextAsset(type.ToString(), text) };
        _config.listDataBlocks[type] = new ListDataBlock { dataBlocks = new List<DataBlock?> { block } };
    }

    /// <summary>
    /// Row -1 of block 0 stands just before the first row, so the first request yields row 0.
    /// Starting at 0 would skip it.
    /// </summary>
    private void Start(params TypeBlock[] order)
    {
        Spawner.blockOrders = order;
        Spawner.indexRowSpawnCurrent = -1;
        Spawner.indexBlockSpawnCurrent = 0;
        Spawner.canSpawnEnemy = true;
    }

    /// <summary>
    /// Counts the calls and hands out a pooled normal enemy, so the entry's timing can be tested
    /// without a real boss.
    /// </summary>
    private sealed class TestBossSpawner : AbsSpawnEnemy
    {
        public int Calls;

        public override AbsEnemyController? Spawn()
        {
            Calls++;
            return ObjectPoolManager.Instance.SpawnEnemy((int)IdEnemy.ENEMY_NORMAL_6);
        }
    }
}
