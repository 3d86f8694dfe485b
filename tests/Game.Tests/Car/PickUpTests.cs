/*
 * Follows a pick-up from spawn to its end: how it moves, bounces and is pulled by the magnet, when
 * the car may take it, what taking it pays, and how it returns to its pool. Items are created
 * through the run's item controller without the spawn rules, then either handed to AddItem
 * directly or left to the frames. Many tests overwrite the position, direction or isMove of an
 * item after spawning it, to put it exactly at a limit. Earnings are read from the shared
 * ResultCollection and sound plays from SoundRig. The last test instead gets its item from a
 * killed enemy.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Storage;
using Game.Car;
using Game.Core;
using Game.Tests.Core;

namespace Game.Tests.Car;

public sealed class PickUpTests : IDisposable
{
    /// <summary>
    /// The clips registered for these tests; a kind whose sound is to be counted needs its clip
    /// here.
    /// </summary>
    private static readonly string[] ItemSounds =
    [
        StringHelper.SOUND_DAMAGE, StringHelper.SOUND_X2_SCORE, StringHelper.SOUND_MAGNET, StringHelper.SOUND_NITRO,
        StringHelper.SOUND_MONEY_1, StringHelper.SOUND_MONEY_2, StringHelper.SOUND_GEM_COLLECT, StringHelper.SOUND_GEM_APPEAR,
        StringHelper.SOUND_XP_COLLECT, StringHelper.SOUND_HP, StringHelper.SOUND_DRONE_COLLECT,
    ];

    private readonly CarWorld _world = new();

    public PickUpTests()
    {
        // The rig is built for what its constructor sets up, so the object itself is dropped; the
        // tests read play counts through its static members.
        _ = new SoundRig(new MemorySettingsStore(), ItemCatalogue);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// One row per kind, with 0 or an empty list where it pays or counts nothing. The amounts are
    /// multiples: MORE_MONEY has 10, so at a coin value of 3 it would credit 30.
    /// </summary>
    public static TheoryData<IdItemInGame, string?, int[], int, int, int> Collections() => new()
    {
        // Kind, sound, jobs, coins (times the car's coin value), gems, experience drops (times the stage's drop value).
        { IdItemInGame.POWER_UP, StringHelper.SOUND_DAMAGE, [207], 0, 0, 0 },
        { IdItemInGame.DOUBLE_COIN, StringHelper.SOUND_X2_SCORE, [], 0, 0, 0 },
        { IdItemInGame.MAGNET, StringHelper.SOUND_MAGNET, [222], 0, 0, 0 },
        { IdItemInGame.BOOSTER_NITRO, StringHelper.SOUND_NITRO, [201], 0, 0, 0 },
        { IdItemInGame.MONEY, StringHelper.SOUND_MONEY_1, [], 1, 0, 0 },
        { IdItemInGame.MORE_MONEY, StringHelper.SOUND_MONEY_2, [], 10, 0, 0 },
        { IdItemInGame.GEM, StringHelper.SOUND_GEM_COLLECT, [220], 0, 1, 0 },
        { IdItemInGame.XP, StringHelper.SOUND_XP_COLLECT, [], 0, 0, 1 },
        { IdItemInGame.HP, StringHelper.SOUND_HP, [], 0, 0, 0 },
        { IdItemInGame.DRONE, StringHelper.SOUND_DRONE_COLLECT, [216, 217], 0, 0, 0 },
    };

    /// <summary>
    /// Gives each clip a short generated tone, so no sound assets are needed, and lists it with the
    /// assistant under the same name.
    /// </summary>
    private static void ItemCatalogue(AudioAssistant assistant)
    {
        foreach (string clip in ItemSounds)
        {
            Audio.Register(clip, Tone.Square(440f, 0.05f));
            assistant.sounds.Add(new AudioAssistant.Sound(clip, clip));
        }
    }

    /// <summary>
    /// Fails with the kind's name when the pool has no template, instead of handing a null on to
    /// the test.
    /// </summary>
    private AbsItemInGame Spawn(IdItemInGame id, Vector3 at) => _world.Items.Spawn(id, at, null) ?? throw new InvalidOperationException("no template for " + id);

    [Theory]
    [MemberData(nameof(Collections))]
    public void TakingAPickUpPlaysItsSoundCountsItsJobsAndCreditsTheRun(IdItemInGame id, string? sound, int[] jobs, int coinValues, int gems, int xpDrops)
    {
        var heardJobs = new List<int>();
        var heardCoins = new List<int>();
        var heardGems = new List<int>();
        _world.Bus.UpdateJobData += heardJobs.Add;
        _world.Bus.OnCrashChange += heardCoins.Add;
        _world.Bus.OnGemChange += heardGems.Add;
        _world.Frames(1);
        AbsItemInGame item = Spawn(id, new Vector3(0f, 3f, 0f));
        // Read after the spawn but before the item is taken, so it holds only the sound of
        // appearing, which must play for a gem and no other kind here.
        int gemAppears = SoundRig.EffectPlays(StringHelper.SOUND_GEM_APPEAR);

        _world.Buffs.AddItem((int)id, item);

        Assert.False(item.GameObject.ActiveSelf);
        // Taking an item must both hide it and remove it from the run's list.
        Assert.DoesNotContain(item, _world.Run.listItem);
        Assert.Equal(1, SoundRig.EffectPlays(sound!));
        Assert.Equal(id == IdItemInGame.GEM ? 1 : 0, gemAppears);
        Assert.Equal(jobs, heardJobs);
        // The expected amounts are worked out from the car's coin value and the stage's drop
        // value, so the test holds when those are retuned.
        int coins = coinValues * _world.Info.factorCashValue;
        int xp = xpDrops * _world.World.Root.UserProfile!.levelBossData!.expRivalDrop;
        ResultCollection result = ResultCollection.Instance;
        Assert.Equal((coins, gems, xp), (result.coin, result.gem, result.exp));
        // A change event must come exactly once with the full amount, and not at all for kinds
        // that pay no coins.
        Assert.Equal(coinValues > 0 ? new[] { coins } : [], heardCoins);
        Assert.Equal(gems > 0 ? new[] { gems } : [], heardGems);
    }

    [Fact]
    public void APickUpTouchedByTheCarIsTakenOnlyAfterItsFirstThirdOfASecond()
    {
        AbsItemInGame coin = Spawn(IdItemInGame.MONEY, _world.Car.Transform.Position);
        // With its movement off, the coin stays on the car, so only the delay can keep it from
        // being taken.
        coin.isMove = false;

        // 0.25 s is short of a third of a second and the coin must stay; the next 0.1 s brings the
        // total to 0.35 s, just past it.
        _world.Seconds(0.25f);
        Assert.True(coin.GameObject.ActiveSelf);
        Assert.Equal(0, ResultCollection.Instance.coin);

        _world.Seconds(0.1f);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal(_world.Info.factorCashValue, ResultCollection.Instance.coin);
    }

    /// <summary>
    /// The rows fit 18 - 0.4 * distance: 0 gives 18, 5 gives 16 and 45 gives exactly 0, which is
    /// kept. At 50 the result would be -2, and 1 is used instead, so only negative values are
    /// replaced.
    /// </summary>
    [Theory]
    [InlineData(50f, 1f)]
    [InlineData(5f, 16f)]
    [InlineData(45f, 0f)]
    [InlineData(0f, 18f)]
    public void TheMagnetPullsFasterTheNearerThePickUpAndNeverBelowOneWhenTheFormulaGoesNegative(float distance, float speed)
    {
        Assert.Equal(speed, AbsItemInGame.MagnetPullSpeed(distance), 4);
    }

    [Fact]
    public void APickUpSpawnedUnderTheMagnetIsPulledForItsWholeLifeAndOneSpawnedBeforeNeverIs()
    {
        // The order matters: whether an item is pulled is settled when it spawns, so this one,
        // made before the magnet, must stay free.
        AbsItemInGame before = Spawn(IdItemInGame.MONEY, new Vector3(-2f, 4f, 0f));
        _world.Buffs.AddMagnet(0.2f);
        AbsItemInGame pulled = Spawn(IdItemInGame.MONEY, new Vector3(2f, 4f, 0f));
        Assert.True(pulled.moveLikeMagnet);
        Assert.False(before.moveLikeMagnet);

        // The magnet lasts 0.2 s, so after 0.3 s it is over while the second coin must keep its
        // pull.
        _world.Seconds(0.3f);
        Assert.False(_world.State.isMagnetting);

        // Still pulled after the magnet ended: it closes on the car, where a normal arc would still be rising.
        Vector3 car = _world.Car.Transform.Position;
        float start = Vector3.Distance(new Vector3(2f, 4f, 0f), car);
        // Being more than one unit closer than at the start shows a real pull and not a small
        // drift.
        Assert.True(Vector3.Distance(pulled.Transform.Position, car) < start - 1f);
        Assert.True(before.DirectionMove.Y > 0f || before.Transform.Position.Y > 4f);
    }

    [Fact]
    public void APulledPickUpThreeOrMoreBelowTheCarFallsNormally()
    {
        _world.Buffs.AddMagnet(5f);
        Vector3 car = _world.Car.Transform.Position;
        // Placed exactly 3 below the car, the limit at which the pull no longer applies even with
        // the magnet running.
        AbsItemInGame item = Spawn(IdItemInGame.MONEY, car + new Vector3(1f, -3f, 0f));
        Vector3 launch = item.DirectionMove;

        _world.Frames(1);

        // In normal flight the upward speed shrinks each frame while the item still rises, so the
        // direction's Y drops but the position goes up.
        Assert.True(item.DirectionMove.Y < launch.Y);
        Assert.True(item.Transform.Position.Y > car.Y - 3f);
    }

    [Fact]
    public void APickUpBouncesAtOnceOnItsFirstEdgeContactThenAtMostOncePerSecond()
    {
        AbsItemInGame item = Spawn(IdItemInGame.MONEY, new Vector3(0f, 0f, 0f));
        // The largest X at which the whole item is still in view: half the camera width less half
        // the item's width, shifted by the camera's X.
        float edge = item.widthCamDivide2 - item.widthItemDivide2 + _world.Run.cameraFollow!.Transform.Position.X;
        item.Transform.Position = new Vector3(edge + 0.5f, 0f, 0f);
        // Heading outward from half a unit past the edge, the item must be turned round in the
        // very next frame.
        item.DirectionMove = new Vector3(3f, 5f, 0f);

        _world.Frames(1);
        Assert.True(item.changedDirFirstTime);
        Assert.True(item.DirectionMove.X < 0f);

        // Sent outward again, it is in contact at once, but 30 frames are only half a second, so
        // the second turn must not have come yet.
        item.DirectionMove = new Vector3(3f, 5f, 0f);
        _world.Frames(30);
        Assert.True(item.DirectionMove.X > 0f);
        // The total since the first bounce is now about 1.1 s, past the one second wait. The item
        // has either been turned or is already back inside the edge.
        _world.Seconds(0.6f);
        Assert.True(item.DirectionMove.X < 0f || item.Transform.Position.X < edge);
    }

    [Fact]
    public void APickUpBelowTheViewOrFarToTheSideGoesBackToItsPool()
    {
        // Counted before anything is spawned, so the same number at the end proves both coins went
        // back to the pool.
        int warmed = _world.Run.poolManager!.dicPoolItemInGame[(int)IdItemInGame.MONEY].Count;
        AbsItemInGame low = Spawn(IdItemInGame.MONEY, new Vector3(0f, 0f, 0f));
        AbsItemInGame wide = Spawn(IdItemInGame.MONEY, new Vector3(0f, 0f, 0f));
        low.isMove = false;
        wide.isMove = false;
        // The lower limit is 2 units below the bottom of a view centred on height 0.
        float line = -2f - _world.Run.cameraFollow!.OrthographicSize;
        // One coin sits 0.01 above the lower limit and must stay; the other is at a good height
        // but 50.5 to the side and must go. Moving the first down by 0.02 later takes it over the
        // limit.
        low.Transform.Position = new Vector3(0f, line + 0.01f, 0f);
        wide.Transform.Position = new Vector3(50.5f, 0f, 0f);

        _world.Frames(1);
        Assert.True(low.GameObject.ActiveSelf);
        Assert.False(wide.GameObject.ActiveSelf);

        low.Transform.Position = new Vector3(0f, line - 0.01f, 0f);
        _world.Frames(1);
        Assert.False(low.GameObject.ActiveSelf);
        Assert.Empty(_world.Run.listItem);
        // The warmed coins are all stored again.
        Assert.Equal(warmed, _world.Run.poolManager!.dicPoolItemInGame[(int)IdItemInGame.MONEY].Count);
    }

    [Fact]
    public void APowerUpMovesAtOnceWithItsOwnSpeedKeyAndASilentGemDriftsWithTheRoad()
    {
        StepMoveEnemyManager steps = _world.Run.stepMoveEnemyManager!;
        // Checked first, to show that the key for speed 1 is added by the power-up's spawn and was
        // not there from the start.
        Assert.False(steps.speedItem.ContainsKey(1f));

        AbsItemInGame powerUp = Spawn(IdItemInGame.POWER_UP, new Vector3(0f, 3f, 0f));
        AbsItemInGame gem = Spawn(IdItemInGame.GEM, new Vector3(0f, 3f, 0f));
        gem.isSilent = true;
        Assert.Equal(1f, powerUp.speedMove);
        Assert.True(steps.speedItem.ContainsKey(1f));

        Vector3 start = powerUp.Transform.Position;
        _world.Frames(1);
        Assert.NotEqual(start, powerUp.Transform.Position);
        // A silent gem has no motion of its own: in one frame it sinks by exactly the road's step
        // and does not move sideways.
        Assert.Equal(3f - steps.stepRoadSpeed, gem.Transform.Position.Y, 4);
        Assert.Equal(0f, gem.Transform.Position.X);
    }

    [Fact]
    public void AKilledEnemyDropsThroughTheSpawnerSoAPickUpLandsOnTheRoad()
    {
        var world = new EnemyWorldProbe(_world.Run);
        world.KillWithDrop(IdItemInGame.MORE_MONEY, new Vector3(0f, 3f, 0f));

        AbsItemInGame item = Assert.Single(_world.Run.listItem);
        Assert.Equal(IdItemInGame.MORE_MONEY, item.id);
        Assert.True(item.GameObject.ActiveSelf);
    }

    /// <summary>One road car of the run with a single sure drop, killed where the test says.</summary>
    private sealed class EnemyWorldProbe(ScenePlayController run)
    {
        /// <summary>
        /// Spawns, lists, places and activates the enemy before killing it, as its death has to go
        /// through the run. The drop settings are written after Init and before the fatal hit, so
        /// they are the ones in force when it dies.
        /// </summary>
        public void KillWithDrop(IdItemInGame drop, Vector3 at)
        {
            AbsEnemyController enemy = run.poolManager!.SpawnEnemy((int)IdEnemy.ENEMY_NORMAL)!;
            run.listEnemyController.Add(enemy);
            enemy.Init(run, at);
            enemy.GameObject.SetActive(true);
            enemy.infoParameter.numberItemSpawn = 1;
            // A chance above 1 beats any roll between 0 and 1, so the drop is certain.
            enemy.infoParameter.itemSpawnPercent = new Dictionary<IdItemInGame, float> { [drop] = 1.01f };
            enemy.HP(AbsEnemyController.KillDamage, true);
        }
    }
}
