/*
 * Plays a headless run frame by frame and checks when, where and under which conditions roadside
 * pieces appear. Each test that needs a run calls Start first, which fills the shared run field;
 * the spawner properties then look up their spawner in that run. Timing tests go through Watch,
 * which turns the changes between frames into lists of attempts and spawns. Others call Spawn
 * directly, raise bonus level events on the run's event bus, or take pieces from the object pools
 * by hand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Car;
using Game.Core;
using Game.Data;

namespace Game.Tests.Run;

/// <summary>The roadside scenery of a run, played by a manual clock: decorations, lights, the volcano and their pauses.</summary>
public sealed class SceneryTests : IDisposable
{
    private const int Fps = 60;
    private readonly RunWorld _world = new();
    /// <summary>
    /// Null until Start has run, so neither the spawner properties nor Watch may be used before it.
    /// </summary>
    private ScenePlayController _run = null!;

    public void Dispose() => _world.Dispose();

    private SpawnDecorate Decorations => Spawner<SpawnDecorate>();

    private SpawnLight Lights => Spawner<SpawnLight>();

    private SpawnRockVolcano Volcano => Spawner<SpawnRockVolcano>();

    /// <summary>
    /// Single throws when the run holds no spawner of the type or more than one, so a wiring
    /// mistake stops the test here.
    /// </summary>
    private T Spawner<T>() => _run.decorateController!.lsSpawnDeco.OfType<T>().Single();

    /// <summary>
    /// The seed is set before the run is built, so draws made while building repeat from one test
    /// run to the next. The huge hit points keep the car alive through as much as two minutes of
    /// driving, and the press is not released by these tests.
    /// </summary>
    private void Start()
    {
        Rng.Seed(11);
        _run = _world.StartRun();
        AbsVehicleController car = _run.shipController!;
        car.infoParameterShip.hpMax = car.infoParameterShip.hpCurrent = 1e9f;
        _world.Host.Input.DownAtScreen(new Vector2(270f, 760f));
        _world.Host.RunFrames(2);
    }

    /// <summary>Runs the clock and notes every attempt of the spawner (its count starting again) and every piece that joined the list.</summary>
    private (List<(float Time, int Delay)> Attempts, List<(float Time, AbsDecorateController Piece, Vector3 At)> Spawns) Watch(
        TimedSpawner spawner, List<AbsDecorateController> list, int frames)
    {
        var attempts = new List<(float, int)>();
        var spawns = new List<(float, AbsDecorateController, Vector3)>();
        var seen = new HashSet<AbsDecorateController>(list);
        // The spawner's count climbs and drops when an attempt is made, so a value below the
        // previous frame's marks one attempt. The delay is remembered from the frame before,
        // because by the time the drop is seen the spawner may already hold the delay of the next
        // wait.
        float last = spawner.f_TempTimeCount;
        int delay = spawner.i_TimeDelay;
        for (int f = 1; f <= frames; f++)
        {
            _world.Host.RunFrame();
            if (spawner.f_TempTimeCount < last)
            {
                attempts.Add((f / (float)Fps, delay));
            }

            last = spawner.f_TempTimeCount;
            delay = spawner.i_TimeDelay;
            foreach (AbsDecorateController piece in list)
            {
                // Add returns false for a piece already noted, so a piece is recorded only in the
                // frame it joins the list.
                if (seen.Add(piece))
                {
                    spawns.Add((f / (float)Fps, piece, piece.tempVector3));
                }
            }

            // Pieces that have left the list are forgotten. Without this, a pooled piece coming
            // out a second time would still count as seen and its spawn would be missed.
            seen.IntersectWith(list);
        }

        return (attempts, spawns);
    }

    [Fact]
    public void DecorationsComeEveryFiveToSevenSecondsAtTheirMarkers()
    {
        Start();

        var (attempts, spawns) = Watch(Decorations, _run.listDecorate, 120 * Fps);

        // Two minutes allow between 15 and 24 attempts. Delays of 7 seconds alone would give about
        // 17, and delays of 5 seconds alone give 24.
        Assert.InRange(attempts.Count, 120 / 8, 120 / 5);
        Assert.All(attempts, a => Assert.InRange(a.Delay, 5, 7));
        for (int i = 1; i < attempts.Count; i++)
        {
            // Whole seconds of game time, give or take the frame the count passes them in.
            Assert.InRange(attempts[i].Time - attempts[i - 1].Time, attempts[i].Delay - (1f / Fps), attempts[i].Delay + (2f / Fps));
        }

        // Both ends of the range have to turn up, which shows that 5 and 7 are themselves possible
        // draws.
        Assert.Contains(attempts, a => a.Delay == 5);
        Assert.Contains(attempts, a => a.Delay == 7);

        Assert.NotEmpty(spawns);
        float edge = Game.Data.Art.RoadTileLayout.RoadWidth / 2f;
        foreach ((_, AbsDecorateController piece, Vector3 at) in spawns)
        {
            // The type arms come first because a centre piece or a bird has no fixed marker here
            // and must not reach the edge arms; their noted X is taken as it is. For the rest, a
            // left piece with an offset of 1 belongs at minus half the road width minus 1, and a
            // right piece at the mirrored spot.
            float expected = piece switch
            {
                DecorandomCenter => at.X,
                Bird => at.X,
                _ when piece.edgeSpawn == EDGE_SPAWN.MID => 0f,
                _ when piece.edgeSpawn == EDGE_SPAWN.EDGE_LEFT => -edge - piece.offsizeX,
                _ => edge + piece.offsizeX,
            };
            Assert.Equal(expected, at.X, 3);
            if (piece is DecorandomCenter)
            {
                Assert.InRange(at.X, -DecorandomCenter.HalfSpread, DecorandomCenter.HalfSpread);
            }
        }
    }

    [Fact]
    public void LightsComeEveryThreeOrFourSecondsOnEitherSide()
    {
        Start();

        var (attempts, spawns) = Watch(Lights, _run.listLights, 60 * Fps);

        Assert.All(attempts, a => Assert.InRange(a.Delay, 3, 4));
        // Unlike decorations, which an attempt may skip, every light attempt in this minute must
        // put out a light.
        Assert.Equal(attempts.Count, spawns.Count);
        Assert.Contains(spawns, s => s.At.X < 0f);
        Assert.Contains(spawns, s => s.At.X > 0f);
    }

    [Fact]
    public void NoDecorationComesWhileATrapIsOnTheRoad()
    {
        Start();
        var trap = new GameObject("trap") { Tag = StringHelper.TAG_TRAP };
        _run.listEnemyController.Add(trap.AddComponent<TrapStandIn>());

        var (attempts, spawns) = Watch(Decorations, _run.listDecorate, 30 * Fps);

        // Attempts must go on while the trap stands. An empty spawn list alone would also pass if
        // the spawner had simply stopped counting.
        Assert.NotEmpty(attempts);
        Assert.Empty(spawns);
    }

    [Fact]
    public void TheBridgeNeverComesDuringAFeverOrWithAFeverPickUpInPlay()
    {
        Start();
        SpawnDecorate decorations = Decorations;
        StateParameterVehicle state = _run.shipController!.stateParameterShip;
        int bridges = 0;
        int others = 0;
        for (int i = 0; i < 400; i++)
        {
            // Even rounds set the first fever and odd rounds the second, so each kind is tried 200
            // times with exactly one of them on.
            state.isFever1 = i % 2 == 0;
            state.isFever2 = i % 2 == 1;
            // Spawn may add nothing, so the last piece is read only when the list has grown. It is
            // switched off straight away to keep hundreds of active pieces from gathering on the
            // road.
            int before = _run.listDecorate.Count;
            decorations.Spawn();
            if (_run.listDecorate.Count > before)
            {
                AbsDecorateController piece = _run.listDecorate[^1];
                bridges += piece.id == (int)IdDecorate.BRIDGE ? 1 : 0;
                others += piece.id == (int)IdDecorate.BRIDGE ? 0 : 1;
                piece.GameObject.SetActive(false);
            }
        }

        Assert.Equal(0, bridges);
        // Guards against an empty success: no bridges would prove little if few pieces had come at
        // all.
        Assert.True(others > 300);

        // Without a fever the bridge comes about a ninth of the time.
        state.isFever1 = state.isFever2 = false;
        for (int i = 0; i < 400; i++)
        {
            int before = _run.listDecorate.Count;
            decorations.Spawn();
            if (_run.listDecorate.Count > before)
            {
                AbsDecorateController piece = _run.listDecorate[^1];
                bridges += piece.id == (int)IdDecorate.BRIDGE ? 1 : 0;
                piece.GameObject.SetActive(false);
            }
        }

        // A ninth of 400 is about 44, and the wide range leaves room for chance. The counter can
        // be reused because it was just shown to be 0.
        Assert.InRange(bridges, 20, 80);
    }

    [Fact]
    public void ABonusLevelClearsTheLightsAndTheDragonClearsTheDecorations()
    {
        Start();
        for (int i = 0; i < 6; i++)
        {
            Decorations.Spawn();
            Lights.Spawn();
        }

        Assert.NotEmpty(_run.listLights);
        Assert.NotEmpty(_run.listDecorate);
        EventGamePlayManager bus = _run.evenGamePlayManager!;

        // The first fever empties only the lights, yet it stops both spawners until the level
        // ends. The second, below, empties the decorations as well.
        bus.OnStartBonusLevel!(IdBonusLevel.FEVER1);
        Assert.Empty(_run.listLights);
        Assert.NotEmpty(_run.listDecorate);
        Assert.False(Decorations.canSpawn || Lights.canSpawn);
        bus.OnEndBonusLevel!(IdBonusLevel.FEVER1);
        Assert.True(Decorations.canSpawn && Lights.canSpawn);

        bus.OnStartBonusLevel!(IdBonusLevel.FEVER2);
        Assert.Empty(_run.listDecorate);
        Assert.All(_run.decorateController!.lsSpawnDeco.OfType<TimedSpawner>(), s => Assert.False(s.canSpawn));

        // Cleared pieces went back to their pools and come out again after the level.
        bus.OnEndBonusLevel!(IdBonusLevel.FEVER2);
        Lights.Spawn();
        Assert.NotEmpty(_run.listLights);
    }

    [Fact]
    public void TheVolcanoThrowsRocksOnlyDuringTheDragonAndNeverTwiceFromOneSide()
    {
        Start();
        EventGamePlayManager bus = _run.evenGamePlayManager!;
        var sides = new List<POSITION_SPAWN>();
        SpawnRockVolcano volcano = Volcano;

        // The first fever serves as the counter-check: two seconds of it must not bring a single
        // rock.
        bus.OnStartBonusLevel!(IdBonusLevel.FEVER1);
        _world.Host.RunFrames(2 * Fps);
        Assert.DoesNotContain(_run.listObjectController, o => o is RockDeco);
        bus.OnEndBonusLevel!(IdBonusLevel.FEVER1);

        bus.OnStartBonusLevel!(IdBonusLevel.FEVER2);
        for (int f = 0; f < 6 * Fps; f++)
        {
            // Side and count are read before the frame, since a throw changes both within it. A
            // falling count marks the throw, and the side must then differ from the one held
            // before.
            POSITION_SPAWN before = volcano.e_posSpawn;
            float count = volcano.f_TempTimeSpawnRock;
            _world.Host.RunFrame();
            if (volcano.f_TempTimeSpawnRock < count)
            {
                sides.Add(volcano.e_posSpawn);
                Assert.NotEqual(before, volcano.e_posSpawn);
            }
        }

        // Between 15 and 21 throws in six seconds means one roughly every 0.3 to 0.4 seconds.
        Assert.InRange(sides.Count, 15, 21);
        Assert.Contains(_run.listObjectController, o => o is RockDeco);
        RockDeco rock = _run.listObjectController.OfType<RockDeco>().First();
        Assert.True(rock.mSpriteRender!.SortingOrder > RockDeco.ORDER_LAYER_DEFAULT);

        // The throwing stops at the event before the end, not at the end itself. Two seconds later
        // the count still has to stand at the full interval.
        bus.OnBeforeEndBonusLevel!(IdBonusLevel.FEVER2);
        int thrown = sides.Count;
        _world.Host.RunFrames(2 * Fps);
        Assert.False(volcano.canSpawn);
        Assert.Equal(SpawnRockVolcano.TIME_UPDATE_SPAWN_ROCK, volcano.f_TempTimeSpawnRock);
        Assert.Equal(thrown, sides.Count);
    }

    /// <summary>
    /// Two sides remain after any throw, and the pick chooses between them. From an edge, 0 gives
    /// the opposite edge and 1 the middle; from the middle, 0 gives left and 1 right.
    /// </summary>
    [Theory]
    [InlineData(POSITION_SPAWN.LEFT, 0, POSITION_SPAWN.RIGHT)]
    [InlineData(POSITION_SPAWN.LEFT, 1, POSITION_SPAWN.MID)]
    [InlineData(POSITION_SPAWN.RIGHT, 0, POSITION_SPAWN.LEFT)]
    [InlineData(POSITION_SPAWN.RIGHT, 1, POSITION_SPAWN.MID)]
    [InlineData(POSITION_SPAWN.MID, 0, POSITION_SPAWN.LEFT)]
    [InlineData(POSITION_SPAWN.MID, 1, POSITION_SPAWN.RIGHT)]
    public void ARockSideNeverRepeats(POSITION_SPAWN last, int pick, POSITION_SPAWN next) => Assert.Equal(next, SpawnRockVolcano.NextSide(last, pick));

    [Fact]
    public void AGhostLeavesAfterFourSecondsAndABirdCrossesTheViewUpward()
    {
        Start();
        ObjectPoolManager pools = ObjectPoolManager.Instance;

        // The pool holds the run zone's decorations, warmed with the run; the graveyard's ghost comes new.
        pools.dicDecorate.Remove((int)IdDecorate.ZONE);
        var ghost = (DecoGhost)pools.SpawnDecorate((int)IdDecorate.ZONE, TypeZone.GRAVE)!;
        ghost.Init(_run, new Vector3(0f, 12f, 0f));
        _run.listDecorate.Add(ghost);
        ghost.GameObject.SetActive(true);
        Vector3 at = ghost.Transform.Position;

        // Four seconds are 240 frames. The ghost is checked at frame 235, still present and
        // unmoved, and again at 245, when it must be gone.
        _world.Host.RunFrames((4 * Fps) - 5);
        Assert.True(ghost.GameObject.ActiveSelf);
        Assert.Equal(at, ghost.Transform.Position);
        _world.Host.RunFrames(10);
        Assert.False(ghost.GameObject.ActiveSelf);
        Assert.DoesNotContain(ghost, _run.listDecorate);
        // Asking the pool again must hand back the very same object, which shows that the ghost
        // was returned and not destroyed.
        Assert.Same(ghost, pools.SpawnDecorate((int)IdDecorate.ZONE, TypeZone.GRAVE));

        // Pools are keyed by decoration id and not by zone, so a graveyard piece left under the
        // same id could be handed out for the desert.
        pools.dicDecorate.Clear();
        var bird = (Bird)pools.SpawnDecorate((int)IdDecorate.ZONE, TypeZone.DESERT)!;
        bird.Init(_run, new Vector3(0f, 12f, 0f));
        _run.listDecorate.Add(bird);
        bird.GameObject.SetActive(true);
        // Init turns the height of 12 into -12, so the bird starts below the view. A second later
        // it is between -3 and -1, a climb of 9 to 11 units.
        Assert.Equal(-12f, bird.tempVector3.Y);
        _world.Host.RunFrames(Fps);
        Assert.InRange(bird.Transform.Position.Y, -3f, -1f);
        _world.Host.RunFrames(3 * Fps);
        Assert.False(bird.GameObject.ActiveSelf);
    }

    [Fact]
    public void EveryZoneHasAPieceForEveryDecorationIdAndAPoolThatFailsGivesNothing()
    {
        Start();
        ObjectPoolManager pools = ObjectPoolManager.Instance;
        foreach (TypeZone zone in Enum.GetValues<TypeZone>())
        {
            // Emptied for each zone, because a piece kept under the same id from the previous zone
            // would hide a gap in this one.
            pools.dicDecorate.Clear();
            for (int id = 0; id <= (int)IdDecorate.BRIDGE; id++)
            {
                AbsDecorateController? piece = pools.SpawnDecorate(id, zone);
                Assert.NotNull(piece);
                Assert.Equal(id, piece!.id);
            }
        }

        // A zone list that lacks the drawn id is reported once and skipped.
        using LogCapture log = Log.Capture();
        SpawnDecorate decorations = Decorations;
        decorations.typeZone = (TypeZone)99;
        for (int i = 0; i < 20; i++)
        {
            decorations.Spawn();
        }

        Assert.Equal(1, log.Count("has no decoration"));
    }

    [Fact]
    public void ALightRowFillsPairByPairOrRunsAPairThenBlinks()
    {
        Start();
        var row = new GameObject("row");
        // The row stays inactive until its sprites and lights are set, so the controller does not
        // start on empty fields.
        row.SetActive(false);
        LightController lights = row.AddComponent<LightController>();
        lights.sprGreenLightOn = Engine.Rendering.Sprite.FromShape("on", Engine.Rendering.ShapeKind.Circle, Vector2.One);
        lights.sprGreenLightOff = Engine.Rendering.Sprite.FromShape("off", Engine.Rendering.ShapeKind.Circle, Vector2.One);
        lights.listImageGreenLights = Enumerable.Range(0, 5).Select(_ => new GameObject("light").AddComponent<Image>()).ToArray();
        row.SetActive(true);

        string Lit() => string.Concat(Enumerable.Range(0, 5).Select(i => lights.IsOn(i) ? "1" : "0"));
        // The first look is taken right after activation, before a frame has run, and the next
        // eight follow one second apart.
        var looks = new List<string> { Lit() };
        for (int s = 0; s < 8; s++)
        {
            _world.Host.RunFrames(Fps);
            looks.Add(Lit());
        }

        // Five lights: the last step of a pass lights the last light alone.
        bool filling = looks.Take(3).SequenceEqual(["11000", "11110", "11111"]);
        // Either pattern is accepted, since the test does not choose which one the row plays. The
        // running one must also wrap round to its first pair.
        bool running = looks.Take(4).SequenceEqual(["11000", "00110", "00001", "11000"]);
        Assert.True(filling || running, string.Join(" ", looks));

        row.SetActive(false);
        string stopped = Lit();
        // A switched-off row keeps the look it had; two more seconds must not advance it.
        _world.Host.RunFrames(2 * Fps);
        Assert.Equal(stopped, Lit());
    }

    private sealed class TrapStandIn : AbsEnemyController
    {
    }
}
