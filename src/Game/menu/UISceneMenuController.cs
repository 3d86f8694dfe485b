using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Progression;
using Game.Store;

namespace Game.Menu;

/// <summary>
/// The menu root, one per visit of the menu scene: the five tabs in the page scroller with the tab bar, and the
/// numbered pop-up screens. Screens are made from their templates on first opening and kept for the visit; open
/// screens form a stack (top = opened last). A request made while any screen is open waits in the high-priority
/// queue (served first) or in the normal queue, where a number already waiting is dropped whatever its priority;
/// every close serves one waiting number, also while other screens stay open under it. A number that has no
/// screen is dropped with a warning and the next waiting number is served in its place, so the queues never
/// stall. The root also waits for a quiet menu to show a pending level-up and runs the menu's once-a-second tick.
/// </summary>
public sealed class UISceneMenuController : Component
{
    public static readonly int ScreenCount = Enum.GetValues<IndexExtraUIObject>().Cast<int>().Max() + 1;
    public const int LabTab = 0;
    public const int CrewTab = 1;
    public const int LobbyTab = 2;
    public const int RankingTab = 3;
    public const int ShopTab = 4;
    public const string timeFormat = EnergyRegener.timeFormat;

    public const int RootCanvasOrder = 0;
    public const int MainPanelCanvasOrder = 1;
    public const int LowerCanvasOrder = 2;
    public const int ExtraCanvasOrder = 3;
    public const int UpperCanvasOrder = 4;

    private const float DefaultDelayShowLevelUp = 0.3f;

    public static UISceneMenuController? instance;

    /// <summary>Seconds of quiet menu before a pending level-up shows; the first-time tutorial sets it to 0 for good.</summary>
    public static float DELAY_TIME_SHOW_LEVEL_UP = DefaultDelayShowLevelUp;

    /// <summary>Set once the daily login has been requested in this process.</summary>
    public static bool showedDailyLogin;

    static UISceneMenuController() => ProcessState.Register(typeof(UISceneMenuController), static () =>
    {
        instance = null;
        showedDailyLogin = false;
        DELAY_TIME_SHOW_LEVEL_UP = DefaultDelayShowLevelUp;
    });

    /// <summary>The five tabs: lab 0, crew 1, lobby 2, ranking 3, shop 4.</summary>
    public AbsMainMenuController?[] listMainScreenController = new AbsMainMenuController?[5];

    public TabViewController? tabView;
    public HorizontalPageScroller? mainScrollRec;

    /// <summary>One template per pop-up number (<see cref="MenuScreens"/>); a number without one has no screen.</summary>
    public Template?[] listExtraUIInstace = new Template?[ScreenCount];

    public Transform? extraParentPanel;
    public List<SimpleDataUIShow> listUIShow = new();
    public List<GoToShopButton> listButtonGoToShop = new();
    public Transform? transCoin;
    public Transform? transExp;
    public Transform? transGem;
    public Transform? transEnergy;
    public Transform? transGoldCash;
    public Text? txtCounterTime;
    public Canvas? mainMenuCanvas;
    public CanvasGroup? lowestCanvasGroup;
    public CanvasGroup? upperCanvasGroup;
    public Canvas? rootCanvas;
    public Canvas? mainPanelCanvas;
    public Canvas? lowerCanvas;
    public Canvas? extraCanvas;
    public Canvas? upperCanvas;
    public CounterMission? counterMission;
    public SpecialOfferManager? specialOfferController;
    public WatchVideoRewardDailyManager? watchVideoDailyManager;

    public bool isInit;
    public int currentIndexScreen = LobbyTab;

    /// <summary>The screen made for each number opened in this visit.</summary>
    public readonly Dictionary<int, AbsController> listExtraUI = new();

    /// <summary>The open screens, the top (opened last) at the end.</summary>
    public readonly List<AbsController> listExtraUIActivating = new();

    public readonly Queue<int> listQueueUIIndex = new();
    public readonly Queue<int> listQueueUIIndexHighPreority = new();
    public float counterDelayLevepUp;

    private readonly List<AbsController> _closing = new();
    private EventMainMenuManager? _hub;
    private UserProfileController? _profile;
    private Action? _onLevelUp;
    private Action<USER_DATA_SIMPLE>? _onUpdateData;
    private bool _subscribedGlobal;

    /// <summary>This visit follows a run; read before the results screen takes the record's result flag.</summary>
    private bool _afterRun;

    /// <summary>A level-up waits to be shown; kept in the settings store across restarts.</summary>
    public static bool IsRequestingLevelUp
    {
        get => StoredReads.Int(StringHelper.IS_REQUEST_SHOW_LEVEL_UP, 0) == 1;
        set => Prefs.SetInt(StringHelper.IS_REQUEST_SHOW_LEVEL_UP, value ? 1 : 0);
    }

    public LobbyScreenUIController? Lobby => listMainScreenController[LobbyTab] as LobbyScreenUIController;

    /// <summary>The screen on top of the stack, or null with none open.</summary>
    public AbsController? TopScreen => listExtraUIActivating.Count > 0 ? listExtraUIActivating[^1] : null;

    public void Init(Camera? cam)
    {
        instance = this;
        if (rootCanvas != null)
        {
            rootCanvas.WorldCamera = cam;
            rootCanvas.SortingOrder = RootCanvasOrder;
        }

        SetOrder(mainPanelCanvas, MainPanelCanvasOrder);
        SetOrder(lowerCanvas, LowerCanvasOrder);
        SetOrder(upperCanvas, UpperCanvasOrder);
        SetOrder(extraCanvas, ExtraCanvasOrder);

        watchVideoDailyManager?.InitConstant();

        _hub = EventMainMenuManager.instance;
        if (_hub != null)
        {
            _hub.delegateOnClickOpenExtraPanel += AddUIExtra;
            _hub.delegateGoToShop += OnGoToShop;
        }

        EventGlobalManager global = EventGlobalManager.Instance;
        global.delegateGetRewardTrans += GetRewardTransf;
        global.delegateExtraScreenClose += OnExtraScreenClose;
        global.delegateOnCounterShow += ShowTimeCountDown;
        global.delegateMissionChange += OnMissionChange;
        global.delegateSetStateCounterEnergy += SetStateShowCounterEnergy;
        _subscribedGlobal = true;
        _profile = DataController.instance?.UserProfile;
        if (_profile != null)
        {
            _onLevelUp = RequestShowLevel;
            _profile.OnLevelUp += _onLevelUp;
        }

        _onUpdateData = UpdateStateFuel;
        PlayerPrefManager.UpdateData += _onUpdateData;

        for (int i = 0; i < listMainScreenController.Length; i++)
        {
            listMainScreenController[i]?.InitConstant();
        }

        foreach (GoToShopButton button in listButtonGoToShop)
        {
            button.Init();
        }

        if (DataController.instance is { } data)
        {
            foreach (SimpleDataUIShow widget in listUIShow)
            {
                widget.Init(data);
            }
        }

        counterDelayLevepUp = DELAY_TIME_SHOW_LEVEL_UP;
        if (_hub != null)
        {
            _hub.delegateChangeTabIndex += OnChangeTab;
        }

        tabView?.InitConstant(this);
        ShowFuelCountdownAtStart();
        InitOrderExtraPanel();
        counterMission?.Init();
        specialOfferController?.Init();
        isInit = true;
    }

    /// <summary>Opens the screen at once when none is open, else queues its number (see the class comment).</summary>
    public void AddUIExtra(int index, bool isHighPreority)
    {
        if (listQueueUIIndex.Contains(index))
        {
            return;
        }

        if (listExtraUIActivating.Count > 0)
        {
            (isHighPreority ? listQueueUIIndexHighPreority : listQueueUIIndex).Enqueue(index);
            return;
        }

        if (!OpenExtraPanel(index))
        {
            OpenQueuePanel();
        }
    }

    /// <summary>Opens (making it on first use) the screen of a number and pushes it; false when there is no such screen.</summary>
    public bool OpenExtraPanel(int index)
    {
        counterDelayLevepUp = DELAY_TIME_SHOW_LEVEL_UP;
        if (listExtraUI.TryGetValue(index, out AbsController? screen) && screen.IsAlive)
        {
            if (listExtraUIActivating.Contains(screen))
            {
                // Already open (asked for again while it was open): it stays where it is, on the stack once.
                return false;
            }

            listExtraUIActivating.Add(screen);
            screen.GameObject.SetActive(true);
        }
        else
        {
            Template? template = index >= 0 && index < listExtraUIInstace.Length ? listExtraUIInstace[index] : null;
            if (template == null)
            {
                Log.Warning("menu: pop-up " + ScreenName(index) + " has no screen yet; the request is dropped");
                return false;
            }

            GameObject made = template.Instantiate(extraParentPanel);
            screen = made.GetComponent<AbsController>();
            if (screen == null)
            {
                Log.Error("menu: the template of pop-up " + ScreenName(index) + " makes no screen controller; the request is dropped");
                GameObject.Destroy(made);
                return false;
            }

            screen.indexExtraUI = index;
            listExtraUI[index] = screen;
            listExtraUIActivating.Add(screen);
            made.SetActive(true);
            screen.InitConstant();
        }

        SetMainPanelShown(!screen.isHideUnderPanel);
        return true;
    }

    /// <summary>A pop-up screen was deactivated: it leaves the stack, and one waiting number is served.</summary>
    public void OnExtraScreenClose()
    {
        if (!IsActiveAndEnabled)
        {
            // The visit is ending and its screens are being torn down with it.
            return;
        }

        // The closed screen is the one no longer active; it is not always the top one (going to the shop closes several).
        for (int i = listExtraUIActivating.Count - 1; i >= 0; i--)
        {
            AbsController screen = listExtraUIActivating[i];
            if (!screen.IsAlive || !screen.GameObject.ActiveInHierarchy)
            {
                listExtraUIActivating.RemoveAt(i);
                break;
            }
        }

        if (listExtraUIActivating.Count == 0)
        {
            SetMainPanelShown(true);
            CheckShowMascotAtShop();
        }

        OpenQueuePanel();
    }

    /// <summary>Opens the first waiting number, high priority first; numbers without a screen are skipped.</summary>
    public void OpenQueuePanel()
    {
        while (listQueueUIIndexHighPreority.Count > 0 || listQueueUIIndex.Count > 0)
        {
            int index = listQueueUIIndexHighPreority.Count > 0 ? listQueueUIIndexHighPreority.Dequeue() : listQueueUIIndex.Dequeue();
            if (OpenExtraPanel(index))
            {
                return;
            }
        }
    }

    /// <summary>The root's per-frame step: the current tab's hook, then the level-up wait.</summary>
    public void UpdateFrame()
    {
        if (currentIndexScreen >= 0 && currentIndexScreen < listMainScreenController.Length)
        {
            listMainScreenController[currentIndexScreen]?.UpdateState();
        }

        if (listExtraUIActivating.Count > 0 || !IsRequestingLevelUp)
        {
            return;
        }

        if (counterDelayLevepUp > 0f)
        {
            counterDelayLevepUp -= Time.DeltaTime;
        }
        else
        {
            IsRequestingLevelUp = false;
            AddUIExtra((int)IndexExtraUIObject.LEVEL_UP, false);
        }
    }

    /// <summary>The menu's tick, about once a second.</summary>
    public void UpdateEachSecond()
    {
        specialOfferController?.UpdateEachSecond();
        watchVideoDailyManager?.UpdateEachSecond();
        TopScreen?.UpdateEachSecond();
    }

    public void RequestShowLevel() => IsRequestingLevelUp = true;

    public void OnChangeTab(int index)
    {
        if (index == currentIndexScreen)
        {
            return;
        }

        currentIndexScreen = index;
        if (index >= 0 && index < listMainScreenController.Length)
        {
            listMainScreenController[index]?.InitState();
        }
    }

    /// <summary>Going to the shop: the shop event, the normal queue emptied, every open screen closed top first.</summary>
    public void OnGoToShop()
    {
        EventDispatcher.Instance.PostEvent(EventID.OPEN_SHOP);
        listQueueUIIndex.Clear();
        _closing.Clear();
        _closing.AddRange(listExtraUIActivating);
        for (int i = _closing.Count - 1; i >= 0; i--)
        {
            AbsController screen = _closing[i];
            if (screen.IsAlive && screen.GameObject.ActiveSelf)
            {
                screen.GameObject.SetActive(false);
            }

            // A screen that was already inactive raised no close; it must not stay on the stack.
            listExtraUIActivating.Remove(screen);
        }

        _closing.Clear();
        if (listExtraUIActivating.Count == 0)
        {
            SetMainPanelShown(true);
        }
    }

    public void GoToLobby() => tabView?.GoToLobby();

    /// <summary>Lets the finger turn the tab pages, or not (tutorials lock the tabs).</summary>
    public void SetStateMainScrollRect(bool enabled)
    {
        if (mainScrollRec != null)
        {
            mainScrollRec.Interactable = enabled;
        }
    }

    public void SetInteractiveUpperCanvas(bool interactable)
    {
        if (upperCanvasGroup != null)
        {
            upperCanvasGroup.Interactable = interactable;
        }
    }

    /// <summary>The three-drone offer, once per installation, after a drone box gave a new drone.</summary>
    public void CheckShowPopUp3Drone()
    {
        LobbyScreenUIController? lobby = Lobby;
        bool bought = DataController.instance?.UserProfile?.dataPlayer.isBought3DronePack ?? false;
        if (lobby != null && !lobby.isShowPopUp3Drone && !bought)
        {
            AddUIExtra((int)IndexExtraUIObject.POPUP_BUY_3_DRONE, false);
            lobby.ActivePopUp3Drone();
        }
    }

    public void OnMissionChange() => AddUIExtra((int)IndexExtraUIObject.TUT_GO_TO_MISSION, false);

    public void ShowTimeCountDown(TimeSpan countdownTime)
    {
        if (txtCounterTime != null)
        {
            txtCounterTime.Content = EnergyRegener.CountDownText(countdownTime);
        }
    }

    public void SetStateShowCounterEnergy(bool isShow)
    {
        if (txtCounterTime != null)
        {
            txtCounterTime.GameObject.SetActive(isShow);
        }
    }

    public void UpdateStateFuel(USER_DATA_SIMPLE userSimpleData)
    {
        if (userSimpleData == USER_DATA_SIMPLE.IS_UNLIMITED_ENERGY)
        {
            SetStateShowCounterEnergy(false);
        }
    }

    public Transform? GetRewardTransf(TypeGift typeGift) => typeGift switch
    {
        TypeGift.COIN or TypeGift.X2_COIN => transCoin,
        TypeGift.DIAMOND => transGem,
        TypeGift.FUEL or TypeGift.MAX_FUEL or TypeGift.UNLIMITED_FUEL => transEnergy,
        TypeGift.EXP => transExp,
        TypeGift.GOLD_CASH => transGoldCash,
        _ => null,
    };

    /// <summary>Whether the screen of a number is open now.</summary>
    public bool IsOpen(IndexExtraUIObject index) =>
        listExtraUI.TryGetValue((int)index, out AbsController? screen) && listExtraUIActivating.Contains(screen);

    protected override void OnDestroy()
    {
        if (_subscribedGlobal)
        {
            EventGlobalManager global = EventGlobalManager.Instance;
            global.delegateGetRewardTrans -= GetRewardTransf;
            global.delegateExtraScreenClose -= OnExtraScreenClose;
            global.delegateOnCounterShow -= ShowTimeCountDown;
            global.delegateMissionChange -= OnMissionChange;
            global.delegateSetStateCounterEnergy -= SetStateShowCounterEnergy;
            _subscribedGlobal = false;
        }

        if (_profile != null && _onLevelUp != null)
        {
            _profile.OnLevelUp -= _onLevelUp;
        }

        if (_onUpdateData != null)
        {
            PlayerPrefManager.UpdateData -= _onUpdateData;
            _onUpdateData = null;
        }

        if (instance == this)
        {
            instance = null;
        }
    }

    private static void SetOrder(Canvas? canvas, int order)
    {
        if (canvas != null)
        {
            canvas.SortingOrder = order;
        }
    }

    private static string ScreenName(int index) =>
        Enum.IsDefined(typeof(IndexExtraUIObject), index) ? ((IndexExtraUIObject)index).ToString() + " (" + index + ")" : index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The regenerator only announces changes of its counting state, so a menu built while it already counts (after a
    /// run, or a restart with the tank below its maximum) would keep the countdown hidden until the tank fills up.
    /// </summary>
    private void ShowFuelCountdownAtStart()
    {
        DataController? data = DataController.instance;
        EnergyRegener? regener = data?.energyRegener;
        bool counting = regener?.counter != null && regener.IsCounter && data?.UserProfile?.dataPlayer.isUnlimitedEnergy == false;
        SetStateShowCounterEnergy(counting);
        if (counting)
        {
            regener!.UpdateEachSecond();
        }
    }

    /// <summary>The start-up pop-ups, in their order; the first one opens at once and the rest wait.</summary>
    private void InitOrderExtraPanel()
    {
        ResultCollection result = ResultCollection.Instance;
        _afterRun = result.isHasResult;
        if (result.isHasResult)
        {
            AddUIExtra((int)IndexExtraUIObject.GAME_OVER, false);
        }

        if (result.hasDefeatedBoss)
        {
            AddUIExtra((int)IndexExtraUIObject.MAP, false);
        }

        if (MainMenuTutorialManager.IsFirstTimeTutorial)
        {
            Platform.StandIn.NotBuilt("first-time tutorial driver");
        }

        CheckShowDailyLogin();

        AdsType ads = DataController.instance?.videoRewardController?.AdsCanShow() ?? AdsType.none;
        if (DataConfig.HASH_ADS_TYPE_TO_INDEX_EXTRA.TryGetValue(ads, out IndexExtraUIObject offer))
        {
            AddUIExtra((int)offer, false);
        }

        CheckShowBuyCar(result);
    }

    private void CheckShowDailyLogin()
    {
        if (!IsDailyLoginDay(Clocks.Steady.Now, PlayerPrefManager.DayNearestOutGame) || showedDailyLogin)
        {
            return;
        }

        bool canShow = DataController.instance?.dataInput?.dailyGifts?.CanShowPopUp() ?? false;
        if (canShow)
        {
            showedDailyLogin = true;
            AddUIExtra((int)IndexExtraUIObject.DAILY_LOGIN, true);
        }
    }

    /// <summary>
    /// A visit qualifies for the daily login when its day of the month is past the last exit's. Only the days of
    /// the month are compared, so the first days of a month after an exit late in the previous one do not qualify.
    /// </summary>
    internal static bool IsDailyLoginDay(DateTime now, DateTime lastExit) => now.Day - lastExit.Day >= 1;

    private void CheckShowBuyCar(ResultCollection result)
    {
        UserProfileController? profile = DataController.instance?.UserProfile;
        LobbyScreenUIController? lobby = Lobby;
        if (profile == null || lobby == null || !_afterRun || result.hasDefeatedBoss)
        {
            return;
        }

        if (profile.dataPlayer.levelBoss == 1 && !lobby.isShowPopUpBuyCar && !profile.IsThisCarUnlock((int)IdVehicle.VEHICLE8))
        {
            AddUIExtra((int)IndexExtraUIObject.POP_UP_BUY_CAR, false);
            lobby.ActivePopUpBuyCar();
        }
    }

    /// <summary>After the last pop-up closed following a run: the shop mascot, when the shop has a sale and nothing else is due.</summary>
    private void CheckShowMascotAtShop()
    {
        if (!_afterRun || MainMenuTutorialManager.IsFirstTimeTutorial || IsRequestingLevelUp)
        {
            return;
        }

        if (specialOfferController != null && specialOfferController.IsHavingPack)
        {
            return;
        }

        if (listMainScreenController[ShopTab] is GemShopController shop && shop.IsHaveSale())
        {
            tabView?.ShowMascotShop();
        }
    }

    private void SetMainPanelShown(bool shown)
    {
        if (mainMenuCanvas != null)
        {
            mainMenuCanvas.Enabled = shown;
        }

        if (lowestCanvasGroup != null)
        {
            lowestCanvasGroup.Alpha = shown ? 1f : 0f;
            lowestCanvasGroup.Interactable = shown;
            lowestCanvasGroup.BlocksRaycasts = shown;
        }
    }
}
