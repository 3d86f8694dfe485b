/*
 * Tests the rules that decide whether a requested pick-up appears or is replaced by money.
 * SpawnItem applies the rules: distance bands with a maximum count, running boosts and fevers, and
 * what the player owns. Spawn skips them but still adds to the band's count. Tests set the
 * distance driven by hand, make requests, and compare the kinds in the run's pick-up list in
 * order. Two tests exercise SpawnedItem, the band counter, on its own.
 */
using System.Numerics;
using Game.Car;
using Game.Data;

namespace Game.Tests.Car;

public sealed class PickUpSpawnTests : IDisposable
{
    private static readonly Vector3 At = new(0f, 3f, 0f);

    private readonly CarWorld _world = new();

    public void Dispose() => _world.Dispose();

    private ItemController Items => _world.Items;

    /// <summary>
    /// Writes the distance straight into the background manager, so a test can jump to any band
    /// without driving there.
    /// </summary>
    private float Distance
    {
        set => _world.Run.backgroundManager!.distance = value;
    }

    /// <summary>
    /// Builds a band table: the key is the distance at which a band starts, the value how many may
    /// spawn in it, and -1 means no limit.
    /// </summary>
    private static IntIntDictionary Table(params (int Distance, int Max)[] bands)
    {
        var table = new IntIntDictionary();
        foreach ((int distance, int max) in bands)
        {
            table[distance] = max;
        }

        return table;
    }

    /// <summary>The kinds the run's pick-up list holds, in spawn order.</summary>
    private IdItemInGame[] OnRoad() => _world.Run.listItem.Select(item => item.id).ToArray();

    /// <summary>
    /// With bands starting at 0 and 500, a distance equal to a key belongs to no band: 0 and 500
    /// are refused, 0.5 falls in the first and 700 in the second. The last band ends before 100000.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    [InlineData(500f, false)]
    [InlineData(700f, true)]
    [InlineData(100000f, false)]
    public void ABandHoldsTheDistancesStrictlyBetweenItsKeyAndTheNextAndTheLastRunsTo100000(float distance, bool inBand)
    {
        var cap = new SpawnedItem(Table((0, 1), (500, -1)));

        Assert.Equal(inBand, cap.CanSpawnItem(distance));
    }

    [Fact]
    public void ABandAllowsItsCountAndAnUnlimitedBandAnyNumberWhileAnEmptyTableAllowsNothing()
    {
        var cap = new SpawnedItem(Table((0, 1), (500, -1)));
        cap.UpdateItemSpawned(10f, 1);
        // 500 lies on the border and so in no band; this call is counted nowhere, which is why the
        // counts are 1 and 0.
        cap.UpdateItemSpawned(500f, 1);
        Assert.False(cap.CanSpawnItem(499f));
        Assert.Equal(new[] { 1, 0 }, cap.itemSpawned);

        // Twenty spawns in the band with -1 must leave it open.
        for (int i = 0; i < 20; i++)
        {
            cap.UpdateItemSpawned(600f, 1);
        }

        Assert.True(cap.CanSpawnItem(600f));
        Assert.False(new SpawnedItem(new IntIntDictionary()).CanSpawnItem(10f));
    }

    [Fact]
    public void TheShippedBandsLetOneMagnetThroughBefore1500ThenAnotherOnlyOnceTheFirstHasLeft()
    {
        Distance = 100f;
        Items.SpawnItem(IdItemInGame.MAGNET, At, null);
        Items.SpawnItem(IdItemInGame.MAGNET, At, null);
        // The first magnet uses up the single place of its band, so the second request becomes
        // money.
        Assert.Equal(new[] { IdItemInGame.MAGNET, IdItemInGame.MONEY }, OnRoad());

        // The count is of spawns, not of magnets still on the road, so removing the first gives no
        // place back and the next request is money again.
        _world.Run.listItem[0].Die();
        Items.SpawnItem(IdItemInGame.MAGNET, At, null);
        Assert.Equal(new[] { IdItemInGame.MONEY, IdItemInGame.MONEY }, OnRoad());

        // 1600 is in the band that starts at 1500, which has a count of its own.
        Distance = 1600f;
        Items.SpawnItem(IdItemInGame.MAGNET, At, null);
        Assert.Equal(IdItemInGame.MAGNET, OnRoad()[^1]);
    }

    [Fact]
    public void BeforeTheDistanceCountsEveryCappedKindBecomesMoneyButMoneyBagsAndFreeKindsStay()
    {
        // Bands exclude their own start, so at distance 0 none applies and kinds limited by a
        // table cannot spawn.
        Distance = 0f;
        IdItemInGame[] capped = [IdItemInGame.DOUBLE_COIN, IdItemInGame.BOOSTER_NITRO, IdItemInGame.MAGNET, IdItemInGame.HP, IdItemInGame.POWER_UP];
        foreach (IdItemInGame id in capped)
        {
            Items.SpawnItem(id, At, null);
        }

        Items.SpawnItem(IdItemInGame.MORE_MONEY, At, null);
        Items.SpawnItem(IdItemInGame.GEM, At, null);
        Items.SpawnItem(IdItemInGame.XP, At, null);

        Assert.Equal(
            new[] { IdItemInGame.MONEY, IdItemInGame.MONEY, IdItemInGame.MONEY, IdItemInGame.MONEY, IdItemInGame.MONEY, IdItemInGame.MORE_MONEY, IdItemInGame.GEM, IdItemInGame.XP },
            OnRoad());
        // The money that replaces a pick-up must land where the refused one was asked for.
        Assert.All(_world.Run.listItem, item => Assert.Equal(At, item.Transform.Position));
    }

    [Fact]
    public void DuringABoostOrAFeverEveryBuffDropBecomesMoney()
    {
        Distance = 100f;
        _world.Buffs.ActiveBooster(5f);
        Items.SpawnItem(IdItemInGame.POWER_UP, At, null);
        // The flags are switched by hand to separate the cases: boost only, fever only, then
        // neither, when HP comes through as itself.
        _world.Buffs.isCountForEndBooster = false;
        _world.Buffs.isCountForEndFever2 = true;
        Items.SpawnItem(IdItemInGame.HP, At, null);
        _world.Buffs.isCountForEndFever2 = false;
        Items.SpawnItem(IdItemInGame.HP, At, null);

        Assert.Equal(new[] { IdItemInGame.MONEY, IdItemInGame.MONEY, IdItemInGame.HP }, OnRoad());
    }

    [Fact]
    public void APlayerWithoutDronesOrFeversNeverSeesThemAndTheSpawnerCountsWhatIsOnTheRoad()
    {
        Distance = 100f;
        Items.SpawnItem(IdItemInGame.DRONE, At, null);
        Items.SpawnItem(IdItemInGame.FEVER, At, null);
        // Spawn ignores ownership, so this fever appears although the two requests before it
        // turned into money.
        Items.Spawn(IdItemInGame.FEVER, At, null);

        Assert.Equal(new[] { IdItemInGame.MONEY, IdItemInGame.MONEY, IdItemInGame.FEVER }, OnRoad());
        Assert.Equal(1, Items.GetNumberItemCurrent((int)IdItemInGame.FEVER));
        // A replaced request counts as the money it became, not as the kind asked for.
        Assert.Equal(2, Items.GetNumberItemCurrent((int)IdItemInGame.MONEY));
    }

    [Fact]
    public void ASpawnWithoutTheRulesIsCountedInItsBand()
    {
        Distance = 100f;
        // The magnet leaves at once, yet it has taken the band's only place, so the request below
        // becomes money.
        Items.Spawn(IdItemInGame.MAGNET, At, null)!.Die();

        Items.SpawnItem(IdItemInGame.MAGNET, At, null);

        Assert.Equal(new[] { IdItemInGame.MONEY }, OnRoad());
        // The refused request must not raise the count.
        Assert.Equal(1, Items.dicNumberItemSpawn[IdItemInGame.MAGNET].itemSpawned[0]);
    }
}
