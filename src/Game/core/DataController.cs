using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Car;
using Game.Data;
using Game.Menu;
using Game.Progression;
using Game.Store;

namespace Game.Core;

/// <summary>
/// The persistent root of everything that outlives a scene: the configuration and art assets, the profile and the
/// cross-scene controllers placed on it. The first root made becomes the instance, is kept across scene loads and
/// initialises its controllers once, in a fixed order; a later copy removes itself. Each frame it drives the music
/// playlist and a tick about once a second; when the application pauses it tells the profile, the leaderboard
/// clock and fuel regeneration.
/// </summary>
public class DataController : Component
{
    public static DataController? instance;

    static DataController() => ProcessState.Register(typeof(DataController), static () => instance = null);

    /// <summary>The main configuration asset.</summary>
    public DataInputController? dataInput;

    /// <summary>The art asset.</summary>
    public DataResource? dataResource;

    /// <summary>The template every persistent countdown is made from; a plain object with a countdown when unset.</summary>
    public Template? counterObject;

    public LoadingSceneController? sceneLoader;
    public MusicController? musicController;
    public AudioAssistant? audioAssitant;
    public InAppController? inAppController;
    public SpawnCurrrency? spawnCurrency;
    public PopUpManager? popUpManager;
    public ExchangeController? exchangecontroller;
    public Canvas? canvasGlobal;
    public EnergyRegener? energyRegener;
    public LeaderBoardRegener? leaderboarderRegener;
    public PushNotificationManager? pushNotifiManager;
    public FXHeartSpawner? fxHeartSpawner;
    public VideoRewardController? videoRewardController;
    public RateController? rateController;

    /// <summary>The profile component on the root's own object.</summary>
    public UserProfileController? UserProfile;

    public PiggyProfile? PiggyProfile;

    public DataResourceFever? dataFever;

    public bool isInit;

    /// <summary>Seconds left until the next tick; 0 at creation, so the first tick comes in the first frame.</summary>
    public float tempCounter;

    /// <summary>The real frame time sampled once when the root was made; every tick subtracts it.</summary>
    public float tempDeltaTime;

    protected override void Awake()
    {
        // A sample of 0 would stop the tick for ever; the engine never reports 0, and the clamp keeps it so.
        tempDeltaTime = Math.Max(Time.UnscaledDeltaTime, Time.MinimumFrameTime);
        if (!instance.Exists())
        {
            instance = this;
            GameObject.DontDestroyOnLoad(GameObject);
            Init();
        }
        else if (instance != this)
        {
            GameObject.Destroy(GameObject);
        }
    }

    public void Init()
    {
        if (isInit)
        {
            return;
        }

        Step("profile component");
        UserProfile = GetComponent<UserProfileController>();

        Step("piggy profile");
        PiggyProfile = GameObject.AddComponent<PiggyProfile>();
        PiggyProfile.Init();

        Step("piggy rules");
        PiggyController.Instance.Init();

        Step("player profile");
        UserProfile?.Init(this);

        if (!MainMenuTutorialManager.IsFirstTimeTutorial)
        {
            Step("store");
            inAppController?.InitConstant();
        }
        else
        {
            Step("store skipped during the first-time tutorial");
        }

        Step("music and sound");
        musicController?.Init();
        audioAssitant?.InitConstant();

        Step("message box and exchange");
        popUpManager?.InitConstant();
        exchangecontroller?.InitConstant();

        Step("rate prompt");
        rateController?.Init();

        if (!IsUnlimitedEnergy)
        {
            Step("fuel regeneration");
            energyRegener?.Init();
        }
        else
        {
            Step("fuel regeneration skipped: unlimited energy");
        }

        Step("leaderboard clock");
        leaderboarderRegener?.Init();

        Step("notifications and video counters");
        pushNotifiManager?.Init();
        videoRewardController?.Init();

        Step("analytics");
        Analystics.Init();

        isInit = true;
        Log.Info("root: initialised");
    }

    protected override void Update()
    {
        if (instance != this)
        {
            return;
        }

        musicController?.UpdateFrame();
        UpdateEachSecond();
    }

    public void UpdateEachSecond()
    {
        tempCounter -= tempDeltaTime;
        if (tempCounter > 0f)
        {
            return;
        }

        tempCounter = 1f;
        if (!IsUnlimitedEnergy)
        {
            energyRegener?.UpdateEachSecond();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Resuming calls nothing here: each countdown catches up by itself.
        if (paused && isInit && instance == this)
        {
            ApplicationPause();
        }
    }

    public void ApplicationPause()
    {
        UserProfile?.ApplicationPause();
        leaderboarderRegener?.ApplicationPause();
        energyRegener?.ApplicationPause();
    }

    public void UpdateCameraCanvasGlobal(Camera? camera)
    {
        if (canvasGlobal != null)
        {
            canvasGlobal.WorldCamera = camera;
        }
    }

    public void GoToNextScene()
    {
        if (sceneLoader == null)
        {
            Log.Error("DataController: no loading overlay to start the run");
            return;
        }

        sceneLoader.StartOpenLoading();
    }

    /// <summary>Whether the player is at the top of the level table (or, on a damaged profile, above it).</summary>
    public bool IsMaxLevel() => CurrentLevel() >= LevelCount();

    /// <summary>
    /// The experience needed to leave the current level: the level table's row at the level (level 0 reads row 1);
    /// 0 at the top level, and never a row past the table.
    /// </summary>
    public int GetExpRequireToLevelUp()
    {
        if (IsMaxLevel())
        {
            return 0;
        }

        int level = CurrentLevel();
        int row = level == 0 ? 1 : level;
        List<UserExp?>? table = dataInput?.listUserExps;
        if (table == null || row >= table.Count)
        {
            return 0;
        }

        return table[row]?.expRequire ?? 0;
    }

    public void SpawnCurrency(Sprite? image, Template? fx, Vector3 startPos, Vector3 endPos, int amount) =>
        spawnCurrency?.Spawn(image, fx, startPos, endPos, amount);

    /// <summary>A new countdown object made from <see cref="counterObject"/>.</summary>
    public CounterRegen GetCounter()
    {
        GameObject made = counterObject != null ? counterObject.Instantiate() : new GameObject("Counter");
        CounterRegen? counter = made.GetComponent<CounterRegen>();
        if (counter == null)
        {
            if (counterObject != null)
            {
                Log.Warning("DataController: the countdown template '" + counterObject.Name + "' has no CounterRegen; adding one");
            }

            counter = made.AddComponent<CounterRegen>();
        }

        return counter;
    }

    public void SpawnerHeartFx(Vector3 position) => fxHeartSpawner?.SpawnHeartFx(position);

    public int GetAmountNeededMissionCollection() => dataInput?.GetAmountNeedMisionItemCollection() ?? -1;

    /// <summary>The drone the crew box gives, or -1 when every drone is unlocked at its top rank.</summary>
    public int GetRandomIdDroneChest()
    {
        if (UserProfile == null || dataInput == null)
        {
            return -1;
        }

        _candidates.Clear();
        foreach (ShopDataDrone? drone in dataInput.listDataDrone)
        {
            if (drone == null)
            {
                continue;
            }

            if (!UserProfile.IsThisDroneUnlocked(drone.id))
            {
                _candidates.Add(drone.id);
                continue;
            }

            DroneInventory? inventory = UserProfile.GetDataDrone(drone.id);
            if (inventory != null && inventory.rankMax < drone.maxRank)
            {
                _candidates.Add(drone.id);
            }
        }

        if (_candidates.Count == 0)
        {
            return -1;
        }

        int id = _candidates[RandomDrone(_candidates)];
        UserProfile.UpdateTimeOpenChest(1);
        return id;
    }

    public int RandomDrone(List<int> listAvailable)
    {
        int opened = UserProfile?.dataPlayer.numberTimeOpenChest ?? 0;
        return opened switch
        {
            0 => 0,

            // The second box never gives the first candidate, but with a single candidate left there is no other.
            1 => listAvailable.Count > 1 ? Engine.Core.Rng.Range(1, listAvailable.Count) : 0,
            _ => Engine.Core.Rng.Range(0, listAvailable.Count),
        };
    }

    private readonly List<int> _candidates = new();

    private bool IsUnlimitedEnergy => UserProfile?.dataPlayer.isUnlimitedEnergy ?? false;

    private int CurrentLevel() => UserProfile?.dataPlayer.level ?? 0;

    private int LevelCount() => dataInput?.listUserExps.Count ?? 0;

    private static void Step(string what) => Log.Info("root init: " + what);
}
