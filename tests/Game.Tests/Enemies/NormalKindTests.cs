/*
 * Checks which enemy kind the spawners pick for a distance, a mission state or a trap. The normal
 * spawner is a shared instance, so the constructor gives it the same three distance bands and no
 * open mission before each test. A test then sets the distance or the mission values and asks for
 * an id. Random choices are repeated under a fixed seed, which keeps the outcome repeatable.
 */
using Engine.Core;
using Game.Data.Art;

namespace Game.Tests.Enemies;

public sealed class NormalKindTests : IDisposable
{
    private readonly EnemyWorld _world = new();
    private readonly NormalEnemySpawner _spawner = NormalEnemySpawner.instance;

    public NormalKindTests()
    {
        _spawner.dataEnemyNormal = new DataEnemyNormal
        {
            dataChangeSprite =
            [
                Band(100, (IdEnemy.ENEMY_NORMAL_2, 1f)),
                Band(200, (IdEnemy.ENEMY_COLLECT_ITEM, 1f)),
                Band(300, (IdEnemy.ENEMY_NORMAL_3, 1f), (IdEnemy.ENEMY_COLLECT_ITEM, 3f), (IdEnemy.ENEMY_NORMAL_4, 1f)),
            ],
        };
        // An index of -1 means no mission is open, which shuts the collect car out; the mission
        // test sets 0 instead.
        _spawner.currentIndexMission = -1;
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, IdEnemy.ENEMY_NORMAL_2)]
    [InlineData(99.9f, IdEnemy.ENEMY_NORMAL_2)]
    [InlineData(100f, IdEnemy.ENEMY_NORMAL)]
    [InlineData(150f, IdEnemy.ENEMY_NORMAL)]
    [InlineData(300f, IdEnemy.ENEMY_NORMAL)]
    [InlineData(5000f, IdEnemy.ENEMY_NORMAL)]
    public void TheBandTheDistanceIsStrictlyBelowChoosesAndNoBandMeansThePlainCar(float distance, IdEnemy kind)
    {
        _world.Run.backgroundManager!.distance = distance;

        Assert.Equal((int)kind, _spawner.GetEnemyNormalReality());
    }

    [Fact]
    public void WithoutAnOpenMissionTheCollectCarIsLeftOutOfTheDraw()
    {
        _world.Run.backgroundManager!.distance = 250f;
        // The collect car holds 3 of the 5 weight units in this band, so its absence from 200
        // draws shows exclusion and not luck.
        Rng.Seed(11);
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            seen.Add(_spawner.GetEnemyNormalReality());
        }

        Assert.Equal(new HashSet<int> { (int)IdEnemy.ENEMY_NORMAL_3, (int)IdEnemy.ENEMY_NORMAL_4 }, seen);
    }

    [Fact]
    public void TheCollectCarStopsOnceTheRunCollectedTheStagesItems()
    {
        _spawner.currentIndexMission = 0;
        _spawner.maxMissionCollection = 3;
        // Reaching the maximum is enough: 3 of 3 already closes the collection.
        ResultCollection.Instance.itemCollect = 3;

        Assert.False(_spawner.IsCollectAllowed());
    }

    [Fact]
    public void BothTrapVariantsComeAtEvenOddsInTheStagesZoneLook()
    {
        Rng.Seed(5);
        int first = 0;
        for (int i = 0; i < 400; i++)
        {
            int id = Trap1Spawner.instance.ChooseId();
            Assert.Contains(id, new[] { (int)IdEnemy.ENEMY_TRAP1, (int)IdEnemy.ENEMY_TRAP1_1 });
            first += id == (int)IdEnemy.ENEMY_TRAP1 ? 1 : 0;
        }

        // Even odds give about 200 of 400, with a standard deviation of 10, so the range leaves
        // four deviations on each side.
        Assert.InRange(first, 160, 240);
        Assert.Contains(Trap2Spawner.instance.ChooseId(), new[] { (int)IdEnemy.ENEMY_TRAP2, (int)IdEnemy.ENEMY_TRAP2_1 });
        AbsEnemyController trap = Trap2Spawner.instance.Spawn()!;
        Assert.IsAssignableFrom<TrapEnemy>(trap);
        Assert.Contains(trap.id, new[] { (int)IdEnemy.ENEMY_TRAP2, (int)IdEnemy.ENEMY_TRAP2_1 });
        Assert.Equal(ArtNames.Trap(trap.id, (int)Trap2Spawner.instance.typeZone), ((TrapEnemy)trap).srRoadError!.Sprite!.Name);
    }

    /// <summary>
    /// Builds a band whose upper end is exclusive. An id listed twice would keep its last weight.
    /// </summary>
    private static DataChangeSprite Band(int to, params (IdEnemy Id, float Weight)[] kinds)
    {
        var band = new DataChangeSprite { distanceTo = to };
        foreach ((IdEnemy id, float weight) in kinds)
        {
            band.enemyNormalSpawn[id] = weight;
        }

        return band;
    }
}
