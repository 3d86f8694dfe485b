using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.Store;

namespace Game.Run.Flow;

/// <summary>
/// The root of the run scene. When the scene starts it builds every part of the run in one fixed order and warms the
/// pools; from then on each frame steps the run state machine, whose in-game state calls the frame steps in a fixed
/// order, so objects of a run have no per-frame callbacks of their own. It holds the live lists the spawners fill,
/// the run's managers and the two speed factors everything scrolling multiplies in, and answers the homing weapons'
/// target queries. The HUD ends the run; there is no end step here.
/// </summary>
public class ScenePlayController : Component
{
    /// <summary>The pool id of the bonus scenery.</summary>
    public const int BonusSceneryId = 1;

    public static readonly Vector3 BonusSceneryPosition = new(0f, 0f, -12f);

    /// <summary>The warm-up: other objects, pick-ups, enemies and zone enemies, each made before the run starts.</summary>
    private static readonly ObjectInit[] WarmObjects =
    [
        new((int)IdObjIngame.EXPLODE, 5),
        new((int)IdObjIngame.TEXT_ADD_1_BULLET, 1),
        new((int)IdObjIngame.TEXT_X2_SCORE, 1),
        new((int)IdObjIngame.FIRE_COLLIDER, 10),
        new((int)IdObjIngame.SCORE_ENEMY, 5),
        new((int)IdObjIngame.WARNING_MISSILE, 4),
    ];

    private static readonly ObjectInit[] WarmItems = [new((int)IdItemInGame.MONEY, 5), new((int)IdItemInGame.MORE_MONEY, 5)];

    private static readonly ObjectInit[] WarmEnemies =
    [
        new((int)IdEnemy.ENEMY_NORMAL, 2),
        new((int)IdEnemy.ENEMY_NORMAL_2, 2),
        new((int)IdEnemy.ENEMY_NORMAL_3, 2),
        new((int)IdEnemy.ENEMY_MISSION, 4),
        new((int)IdEnemy.ENEMY_AMBULANCE, 1),
        new((int)IdEnemy.ENEMY_SHOOTER, 2),
        new((int)IdEnemy.BOX_FEVER_1, 10),
    ];

    private static readonly ObjectInit[] WarmZoneEnemies = [new((int)IdEnemy.ENEMY_TRAP1, 2), new((int)IdEnemy.ENEMY_TRAP2, 2)];

    /// <summary>The run controller of the current run; never cleared.</summary>
    public static ScenePlayController? instance;

    static ScenePlayController() => ProcessState.Register(typeof(ScenePlayController), static () => instance = null);

    public EventInGame? eventInGame;

    /// <summary>The side detectors: left, right, top, bottom.</summary>
    public List<DetectPositionSide> listDetectSideMap = new();

    /// <summary>The two road dividers, left and right.</summary>
    public List<Transform> listDetectLaneRoad = new();

    public TypeControl typeControlShip = TypeControl.SWIPE;
    public PlayerInput? playerInput;
    public AbsVehicleController? shipController;
    public AbsEnemyController? bossController;
    public List<AbsEnemyController> listEnemyController = new(16);
    public List<BaseDroneController> listDroneController = new(2);
    public List<AbsItemInGame> listItem = new(18);
    public ItemController? itemController;
    public ObjectList<AbsObjectController> listObjectController = NewObjectList();

    /// <summary>The hit sparks resting in <see cref="listObjectController"/>, whose height is watched through what they ride on.</summary>
    public RidingSparks ridingSparks = new();
    public SpawnDecorateController? decorateController;
    public List<AbsDecorateController> listDecorate = new(2);
    public List<AbsDecorateController> listLights = new(2);

    /// <summary>The last bonus scenery spawned; it stays set after its bonus level ends.</summary>
    public AbsBonus? bonusController;

    public ObjectPoolManager? poolManager;
    public SpawnEnemyController? spawnEnemyController;
    public LaneRacingController? laneRacingController;
    public DetechWhereCol? detechWhereCol;
    public DroneSpawnController? spawnDroneController;
    public FeverSpawnController? spawnFeverController;

    /// <summary>Which car a normal block cell brings, by distance; the normal spawner fills it from the shipped table when unset.</summary>
    public DataEnemyNormal? dataEnemyNormal;

    /// <summary>The templates handed to the pools.</summary>
    public IRunTemplates? dataResource;

    public ScenePlayStateController? gamePlayStateController;

    /// <summary>The run's speed factor; only the speed manager changes it.</summary>
    public float gameSpeed = 1f;

    /// <summary>Lowered and restored by the freeze drone.</summary>
    public float gameSpeedWithFreezeDrone = 1f;

    /// <summary>The run scene's controller builds the run when it starts; a controller made by hand (a test's) waits to be told.</summary>
    public bool buildOnStart;

    /// <summary>The build is complete; the per-frame entry does nothing before.</summary>
    public bool isInit;

    public UIScenePlayView? uiScenePlayManager;
    public BackgroundManager? backgroundManager;

    /// <summary>The game camera; its object carries the <see cref="CameraController"/>.</summary>
    public Camera? cameraFollow;

    public CameraController? cameraController;

    /// <summary>The camera of the run's screen-space interface.</summary>
    public Camera? uiCamera;

    public GameSpeedManager? gameSpeedManager;
    public StepMoveEnemyManager? stepMoveEnemyManager;
    public EventGamePlayManager? evenGamePlayManager;

    private readonly List<ObjectInit> _warmBullets = new(3);
    private readonly List<ObjectInit> _warmObjects = new(5);
    private readonly List<ObjectInit> _warmItems = new(2);
    private readonly List<ObjectInit> _warmEnemies = new(7);
    private readonly List<ObjectInit> _warmZoneEnemies = new(2);

    protected override void Start()
    {
        if (buildOnStart)
        {
            RunEntry.EnterRun();
            Init();
        }
    }

    protected override void Update()
    {
        if (isInit)
        {
            gamePlayStateController!.UpdateState();
        }
    }

    /// <summary>
    /// Checks, once the scene's builder has wired the controller, that every part the build and the frame steps call
    /// is there (see <see cref="Wiring"/>); the build then calls them without further checks.
    /// </summary>
    public void CheckWiring() => Wiring.Require(
        nameof(ScenePlayController),
        (nameof(dataResource), dataResource),
        (nameof(playerInput), playerInput),
        (nameof(eventInGame), eventInGame),
        (nameof(detechWhereCol), detechWhereCol),
        (nameof(spawnEnemyController), spawnEnemyController),
        (nameof(laneRacingController), laneRacingController),
        (nameof(decorateController), decorateController),
        (nameof(backgroundManager), backgroundManager),
        (nameof(uiScenePlayManager), uiScenePlayManager),
        (nameof(cameraFollow), cameraFollow),
        (nameof(CameraController), cameraFollow?.GetComponent<CameraController>()),
        (nameof(uiCamera), uiCamera),
        (nameof(DroneSpawnController), GetComponent<DroneSpawnController>()),
        (nameof(FeverSpawnController), GetComponent<FeverSpawnController>()));

    /// <summary>The build, in its fixed order.</summary>
    public void Init()
    {
        Step("controller");
        instance = this;
        gameSpeed = 1f;
        Analystics.LogSceneName(StringHelper.PLAY_NAME_SCENE);
        typeControlShip = TypeControl.SWIPE;

        Step("live lists");
        InitCapacityList();

        Step("event bus");
        InitObserver();

        Step("game speed and step tables");
        InitGameSpeedManager();

        Step("input");
        playerInput!.Init(this);

        Step("camera");
        InitCam();

        Step("in-game events");
        eventInGame!.Init();

        Step("column lookup");
        detechWhereCol!.Init(this);

        Step("pools");
        InitPool();

        // The enemies' stat rows are read with the run, not by the first enemy that asks in the middle of play.
        _ = Game.Enemies.Kinds.EnemyStatRows.Current;

        Step("car");
        InitPlayer();

        Step("lanes and enemy spawner");
        InitEnemy();

        Step("pick-ups");
        InitItem();

        Step("drones");
        InitDrone();

        Step("fever");
        InitFever();

        Step("background");
        InitBackground();

        Step("run states");
        InitStateGamePlay();

        Step("HUD");
        InitUIScencePlay();

        Step("scenery");
        InitOther();

        Step("result record");
        RunEntry.ClearResult();

        Step("pool warm-up");
        InitCreateObjectPool();
        Engine.Audio.Audio.LoadMade();

        Step("side detectors");
        InitSideMap();

        Step("interface camera");
        RunEntry.GiveGlobalCanvas(uiCamera);

        isInit = true;
        Step("built");

        RunEntry.RememberPiggyFill();
    }

    public void UpdateDistanceMove() => stepMoveEnemyManager!.UpdateFrame();

    /// <summary>The car moves by the drag the input check stored in the previous frame.</summary>
    public void UpdatePlayer()
    {
        if (shipController != null)
        {
            shipController.UpdateFrame();
        }

        playerInput!.CheckUserInput();
    }

    public void UpdateBonus()
    {
        if (bonusController != null)
        {
            bonusController.UpdateFrame();
        }
    }

    public void UpdateEnemy()
    {
        for (int i = 0; i < listEnemyController.Count; i++)
        {
            listEnemyController[i].UpdateState();
        }

        if (bossController != null)
        {
            bossController.UpdateState();
        }
    }

    public void UpdateDrone()
    {
        // A drone that dies in its step leaves the list; the next one then stands at the same index.
        for (int i = 0; i < listDroneController.Count;)
        {
            BaseDroneController drone = listDroneController[i];
            drone.UpdateFrame();
            if (i < listDroneController.Count && ReferenceEquals(listDroneController[i], drone))
            {
                i++;
            }
        }
    }

    public void UpdateItem()
    {
        for (int i = 0; i < listItem.Count; i++)
        {
            listItem[i].UpdateFrame();
        }
    }

    public void UpdateObject()
    {
        ridingSparks.Check();
        foreach (AbsObjectController obj in listObjectController.WalkAwake())
        {
            obj.UpdateFrame();
        }
    }

    public void SpawnEnemy() => spawnEnemyController!.SpawnEnemy();

    public void UpdateDecorate()
    {
        for (int i = 0; i < listDecorate.Count; i++)
        {
            listDecorate[i].UpdateFrame();
        }

        for (int i = 0; i < listLights.Count; i++)
        {
            listLights[i].UpdateFrame();
        }

        decorateController!.UpdateFrame();
    }

    public void UpdateBackground() => backgroundManager!.UpdateFrame();

    public void UpdateViewController() => uiScenePlayManager!.UpdateFrame();

    /// <summary>The nearest enemy tagged "Enemy" not below the caller; of equal distances the first listed; the boss is not considered.</summary>
    public Transform? GetNearestEnemy(Transform callerTrans)
    {
        float best = 99999f;
        Transform? result = null;
        Vector3 caller = callerTrans.Position;
        for (int i = 0; i < listEnemyController.Count; i++)
        {
            AbsEnemyController enemy = listEnemyController[i];
            if (!enemy.CompareTag(StringHelper.TAG_ENEMY))
            {
                continue;
            }

            Vector3 p = enemy.Transform.Position;
            if (p.Y < caller.Y)
            {
                continue;
            }

            float d = Vector2.Distance(new Vector2(caller.X, caller.Y), new Vector2(p.X, p.Y));
            if (d < best)
            {
                best = d;
                result = enemy.Transform;
            }
        }

        return result;
    }

    public Transform? GetRandomEnemy() =>
        listEnemyController.Count == 0 ? null : listEnemyController[Rng.Range(0, listEnemyController.Count)].Transform;

    public Transform? GetRandomEnemyWithBoss()
    {
        Transform? enemy = GetRandomEnemy();
        if (enemy != null)
        {
            return enemy;
        }

        return bossController.Exists() ? bossController.Transform : null;
    }

    public float DistanceFromCamToBg()
    {
        if (cameraFollow == null || backgroundManager == null)
        {
            return 0f;
        }

        return MathF.Abs(cameraFollow.Transform.Position.Z - backgroundManager.Transform.Position.Z);
    }

    /// <summary>The first handler of the bonus-level start: the bonus scenery; which bonus level it is does not matter.</summary>
    public void AddBonus(IdBonusLevel idBonusLevel)
    {
        GameObject? obj = poolManager?.SpawnGameObj(BonusSceneryId);
        AbsBonus? bonus = obj?.GetComponent<AbsBonus>();
        if (bonus == null)
        {
            StandIn.NotBuilt("ScenePlayController bonus scenery (a bonus level starts without it)");
            return;
        }

        bonusController = bonus;
        bonus.Init(BonusSceneryPosition);
    }

    private static void Step(string what) => Log.Debug("run build: " + what);

    /// <summary>The run's object list; each object keeps its own place in it, so joining and leaving need no table.</summary>
    private static ObjectList<AbsObjectController> NewObjectList() =>
        new(static o => o.objectListSlot, static (o, slot) => o.objectListSlot = slot, 18);

    private void InitCapacityList()
    {
        listItem = new List<AbsItemInGame>(18);
        listEnemyController = new List<AbsEnemyController>(16);
        listDroneController = new List<BaseDroneController>(2);
        listObjectController = NewObjectList();
        ridingSparks = new RidingSparks();
        listDecorate = new List<AbsDecorateController>(2);
        listLights = new List<AbsDecorateController>(2);
    }

    private void InitObserver()
    {
        evenGamePlayManager = GameObject.AddComponent<EventGamePlayManager>();
        evenGamePlayManager.OnStartBonusLevel += AddBonus;
        RunEntry.AddJobCounters(evenGamePlayManager);
    }

    private void InitGameSpeedManager()
    {
        gameSpeedManager = GameObject.AddComponent<GameSpeedManager>();
        gameSpeedManager.Init(this);
        stepMoveEnemyManager = GameObject.AddComponent<StepMoveEnemyManager>();
        stepMoveEnemyManager.Init(this);
    }

    private void InitCam()
    {
        cameraController = cameraFollow!.GetComponent<CameraController>()!;
        cameraController.Init(this);
    }

    private void InitPool()
    {
        poolManager ??= ObjectPoolManager.Instance;
        poolManager.Init(dataResource!);
    }

    private void InitPlayer()
    {
        if (poolManager == null || !poolManager.HasShipTemplate())
        {
            Wiring.Fail("ScenePlayController: the pools hold no car template; the run has no car");
            return;
        }

        shipController = poolManager.SpawnShip(RunData.IdVehicleSelect);
        if (shipController == null)
        {
            return;
        }

        shipController.GameObject.SetActive(true);
        shipController.Init(this);
    }

    private void InitEnemy()
    {
        laneRacingController!.Init(this);
        spawnEnemyController!.Init(this);
    }

    private void InitItem()
    {
        itemController = GameObject.AddComponent<ItemController>();
        itemController.Init(this);
    }

    private void InitDrone()
    {
        spawnDroneController = GetComponent<DroneSpawnController>()!;
        spawnDroneController.Init(this);
    }

    private void InitFever()
    {
        spawnFeverController = GetComponent<FeverSpawnController>()!;
        spawnFeverController.Init(this);
    }

    private void InitBackground() => backgroundManager!.InitFirst(this);

    private void InitStateGamePlay()
    {
        gamePlayStateController = GameObject.AddComponent<ScenePlayStateController>();
        gamePlayStateController.gamePlayController = this;
        gamePlayStateController.Init();
    }

    private void InitUIScencePlay() => uiScenePlayManager!.Init(this);

    private void InitOther() => decorateController!.Init(this);

    private void InitCreateObjectPool()
    {
        if (poolManager == null)
        {
            return;
        }

        _warmBullets.Clear();
        _warmObjects.Clear();
        _warmItems.Clear();
        _warmEnemies.Clear();
        _warmZoneEnemies.Clear();

        if (shipController != null)
        {
            int main = shipController.infoParameterShip.GetBulletId(0);
            int side = shipController.infoParameterShip.GetBulletId(1);
            if (main == side)
            {
                AddWarm(_warmBullets, main, 30, poolManager.HasBulletTemplate, "bullet");
            }
            else
            {
                AddWarm(_warmBullets, main, 15, poolManager.HasBulletTemplate, "bullet");
                AddWarm(_warmBullets, side, 15, poolManager.HasBulletTemplate, "bullet");
            }
        }
        else
        {
            Log.Info("run warm-up: no car, so no car bullets");
        }

        AddWarm(_warmBullets, (int)IdWeapon.BULLET_ENEMY, 8, poolManager.HasBulletTemplate, "bullet");

        AddWarm(_warmObjects, WarmObjects, poolManager.HasObjectTemplate, "object");
        AddWarm(_warmItems, WarmItems, poolManager.HasItemTemplate, "pick-up");
        AddWarm(_warmEnemies, WarmEnemies, poolManager.HasEnemyTemplate, "enemy");
        AddWarm(_warmZoneEnemies, WarmZoneEnemies, HasZoneEnemyTemplate, "zone enemy");

        poolManager.InitCreateObject(_warmBullets, _warmObjects, _warmItems, _warmEnemies, _warmZoneEnemies);
    }

    private static void AddWarm(List<ObjectInit> list, ObjectInit[] table, Func<int, bool> hasTemplate, string family)
    {
        for (int i = 0; i < table.Length; i++)
        {
            AddWarm(list, table[i].idObject, table[i].numberSpawn, hasTemplate, family);
        }
    }

    private bool HasZoneEnemyTemplate(int id) => poolManager != null && poolManager.HasZoneEnemyTemplate(id, ObjectPoolManager.ZoneOfCurrentStage());

    /// <summary>A kind without a template is left out of the warm-up, one line each.</summary>
    private static void AddWarm(List<ObjectInit> list, int id, int count, Func<int, bool> hasTemplate, string family)
    {
        if (id < 0 || !hasTemplate(id))
        {
            Log.Info("run warm-up: no " + family + " template for id " + id + "; skipped");
            return;
        }

        list.Add(new ObjectInit(id, count));
    }

    private void InitSideMap()
    {
        for (int i = 0; i < listDetectSideMap.Count; i++)
        {
            listDetectSideMap[i].Init();
        }
    }
}
