using System.Collections;
using System.Text;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Menu;
using Game.Progression;
using Game.Store;

namespace Game.Run.Hud;

/// <summary>
/// The run's HUD root. It owns the run score and the continue panel, sets up every HUD panel, chases the next rival
/// above the score (sending each passed rival down the road and calling the boss at the boss entry's score), runs the
/// session clock and a once-a-second tick, and handles death (a stepwise slow-down and the continue offer), the
/// continue, the game over and the win. The end of the run happens once, whichever of the game over, the win or the
/// tutorial's boss death comes first: time scale 1, the result flag, session analytics, then the menu scene.
/// </summary>
public sealed class UIScenePlayView : Component
{
    public const string ClipPlayIn = "PlayIn";
    public const float PlayInLead = 0.5f;
    public const float TimeScaleAtDeath = 0.12f;
    public const float SlowDownStep = 0.01f;
    public const float SlowDownFloor = 0.02f;
    public const float SlowDownCeiling = 0.6f;
    public const float SlowDownWait = 0.015f;
    public const float TutorialEndDelay = 2f;
    public const float WinEndDelay = 4f;
    public const float WinMusicVolume = 0.7f;

    public List<AbsController> listUIGamePlay = new();
    public Dictionary<IdNotifyInGame, AbsController> listNotify = new(new IdNotifyInGameEnumComparer());
    public UI_PanelPlayContinue? pnPlaycontinue;
    public GameObject? pnInfoGame;

    /// <summary>Profile-bound widgets; the run's HUD builder adds none.</summary>
    public List<SimpleDataUIShow> showInfos = new();

    /// <summary>The hit overlay the car's low-HP warning switches on.</summary>
    public GameObject? fxOverHit;
    public Text? txtScoreEnemy;
    public Text? txtBossFight;
    public Text? txtNameEnemy;
    public Image? iAvataEnemy;
    public GameObject? infoEnemy;
    public GameObject? foeAppear;
    public Transform? transCoin;
    public Transform? transExp;
    public Transform? transGem;
    public Transform? transEnergy;
    public Transform? transGoldCash;
    public ClipAnimation? animStartGame;
    public ScenePlayController? scenePlayController;
    public DataController? dataController;
    public ScoreGame? scoreGame;
    public RivalSpawner? rivalSpawn;
    public bool isModePlayEndless;
    public int indexRivalcurrent = -1;
    public RivalData? rivalDataNext;
    public float timeSesssion;
    public List<int> listTimeSession = new();
    public float tempCounter;
    public float tempDeltaTime;
    public Routine? slowMotion;

    /// <summary>Which end of the run came first ("game over", "win", "tutorial death"); empty while the run goes on.</summary>
    public string runEnd = string.Empty;

    /// <summary>The menu scene has been asked for.</summary>
    public bool endGameDone;

    private readonly StringBuilder _gap = new(8);
    private readonly Action _playIn;
    private readonly Action _winEnd;
    private readonly Action _endGame;
    private EventGlobalManager.GetTransform? _rewardTarget;

    public UIScenePlayView()
    {
        _playIn = PlayIn;
        _winEnd = WinEnd;
        _endGame = EndGame;
    }

    private EventGamePlayManager? Bus => scenePlayController?.evenGamePlayManager;

    public void Init(ScenePlayController scene)
    {
        timeSesssion = 0f;
        listTimeSession = new List<int>();

        // A zero sample would stop the tick for the whole run.
        tempDeltaTime = Math.Max(Time.UnscaledDeltaTime, Time.MinimumFrameTime);

        scenePlayController = scene;
        dataController = DataController.instance;
        pnPlaycontinue?.InitFirst(scene, dataController);

        scoreGame = GameObject.AddComponent<ScoreGame>();
        scoreGame.Init(scene, this);

        rivalSpawn = RivalSpawner.instance;
        isModePlayEndless = rivalSpawn.IsPlayEndless();
        if (!isModePlayEndless)
        {
            SetUpRival(0);
        }

        CoroutineUtil.After(this, RunData.TimeStartGame - PlayInLead, _playIn);

        if (dataController != null)
        {
            for (int i = 0; i < showInfos.Count; i++)
            {
                showInfos[i].Init(dataController);
            }
        }

        EventGamePlayManager? bus = Bus;
        if (bus != null)
        {
            bus.OnDie += OnDie;
            bus.OnWin += OnWin;
            bus.OnPlayContinues += OnPlayContinue;
            bus.OnGameOver += OnEndGame;
        }

        _rewardTarget = GetRewardTransf;
        EventGlobalManager.Instance.delegateGetRewardTrans += _rewardTarget;

        if (isModePlayEndless)
        {
            infoEnemy?.SetActive(false);
        }

        for (int i = 0; i < listUIGamePlay.Count; i++)
        {
            listUIGamePlay[i].InitConstant();
        }

        foreach (AbsController notice in listNotify.Values)
        {
            notice.InitConstant();
        }

        if (!listNotify.ContainsKey(IdNotifyInGame.JOB_AND_MISSION))
        {
            Platform.StandIn.NotBuilt("in-run job panel (the HUD's once-a-second tick has no panel to drive)");
        }
    }

    /// <summary>Called last in the run's frame.</summary>
    public void UpdateFrame()
    {
        timeSesssion += Time.DeltaTime;
        tempCounter -= tempDeltaTime;
        if (tempCounter > 0f)
        {
            return;
        }

        tempCounter = 1f;
        if (listNotify.TryGetValue(IdNotifyInGame.JOB_AND_MISSION, out AbsController? jobs))
        {
            jobs.UpdateEachSecond();
        }
    }

    /// <summary>The next rival above the score; a rival the score has reached is passed and sent down the road.</summary>
    public void SetUpRival(int score)
    {
        SetUpRepPlayer(score);
        if (isModePlayEndless || rivalSpawn == null)
        {
            return;
        }

        int index = rivalSpawn.GetRivalNext(score);
        if (index == -1 || index == indexRivalcurrent)
        {
            return;
        }

        if (rivalDataNext != null)
        {
            if (!rivalDataNext.IsBoss)
            {
                foeAppear?.SetActive(true);
            }

            Bus?.RivalSpanw?.Invoke(rivalDataNext);
        }

        indexRivalcurrent = index;
        rivalDataNext = rivalSpawn.GetRival(index);
        ShowGap(Math.Max(0, rivalDataNext.Score - score));
        if (txtNameEnemy != null)
        {
            txtNameEnemy.Content = rivalDataNext.Name;
        }

        DataResource? art = dataController?.dataResource;
        if (iAvataEnemy != null && art != null)
        {
            iAvataEnemy.Sprite = rivalDataNext.IsBoss ? BossAvatar(art, rivalDataNext.IdSprite) : art.GetAvatarRival(rivalDataNext.IdSprite);
        }
    }

    /// <summary>Where a flying reward of this kind lands, or none.</summary>
    public Transform? GetRewardTransf(TypeGift typeGift) => typeGift switch
    {
        TypeGift.COIN => transCoin,
        TypeGift.DIAMOND => transGem,
        TypeGift.FUEL => transEnergy,
        TypeGift.EXP => transExp,
        TypeGift.GOLD_CASH => transGoldCash,
        _ => null,
    };

    public void OnDie()
    {
        if (runEnd.Length > 0)
        {
            return;
        }

        listTimeSession.Add(Utils.RoundTimeSession(timeSesssion));
        Analystics.LogEventDie((int)timeSesssion, listTimeSession.Count);
        Time.TimeScale = TimeScaleAtDeath;

        if (MainMenuTutorialManager.IsTutorialRun && ResultCollection.Instance.meetBoss)
        {
            runEnd = "tutorial death";
            scoreGame?.OnGameSummary();
            Invoke(_endGame, TutorialEndDelay, realTime: true);
            return;
        }

        if (pnPlaycontinue != null)
        {
            pnPlaycontinue.GameObject.SetActive(true);
            pnPlaycontinue.Init();
        }

        pnInfoGame?.SetActive(true);
        StopSlowMotion();
        slowMotion = StartRoutine(SlowMotionDie());
    }

    public void OnPlayContinue()
    {
        StopSlowMotion();
        Time.TimeScale = 1f;
        pnInfoGame?.SetActive(false);
    }

    public void OnEndGame()
    {
        if (!BeginEnd("game over"))
        {
            return;
        }

        EndGame();
    }

    public void OnWin()
    {
        if (!BeginEnd("win"))
        {
            return;
        }

        // A boss that dies while the car lies dead would otherwise wait out its four seconds at the crawl of the death
        // slow-down, with the continue offer still taking gems for a run that is over.
        StopSlowMotion();
        if (pnPlaycontinue != null && pnPlaycontinue.GameObject.ActiveSelf)
        {
            pnPlaycontinue.GameObject.SetActive(false);
        }

        CoroutineUtil.After(this, WinEndDelay, _winEnd);
    }

    /// <summary>Leaves the run for the menu; a second call does nothing.</summary>
    public void EndGame()
    {
        if (endGameDone)
        {
            return;
        }

        endGameDone = true;
        Time.TimeScale = 1f;
        ResultCollection result = ResultCollection.Instance;
        result.isHasResult = true;
        int session = Utils.RoundTimeSession(timeSesssion);
        UserProfileController? profile = RunData.Profile;
        profile?.UpdateSessionTimeLatest(session);
        int stage = profile?.dataPlayer.levelBoss ?? 0;
        Analystics.LogSessionTime(stage, listTimeSession, session, result.numberClickContinues);
        Analystics.LogTimePlay(stage, RunData.IdVehicleSelect, session, result.numberClickContinues);
        if (MainMenuTutorialManager.IsTutorialRun)
        {
            profile?.RemoveDataFake();
        }

        // The rep is the score summarised at the end (a boss's kill points come after its win and count for nothing).
        Log.Info("run: ended (" + runEnd + ") with rep " + result.rep + " after " + session + " s; the menu loads");
        SceneManager.LoadScene(StringHelper.MAIN_MENU_NAME_SCENE);
    }

    protected override void OnDestroy()
    {
        if (_rewardTarget != null)
        {
            EventGlobalManager.Instance.delegateGetRewardTrans -= _rewardTarget;
        }
    }

    /// <summary>The first end of the run wins; a later one is logged and dropped.</summary>
    private bool BeginEnd(string what)
    {
        if (runEnd.Length > 0)
        {
            Log.Info("run: " + what + " after the run already ended (" + runEnd + "); ignored");
            return false;
        }

        runEnd = what;
        return true;
    }

    private void SetUpRepPlayer(int score)
    {
        if (rivalDataNext == null)
        {
            return;
        }

        int gap = rivalDataNext.Score - score;
        if (gap <= 0 && rivalDataNext.IsBoss)
        {
            txtBossFight?.GameObject.SetActive(true);
            txtScoreEnemy?.GameObject.SetActive(false);
            txtNameEnemy?.GameObject.SetActive(false);
            scenePlayController?.spawnEnemyController?.SpawnBoss();
        }

        ShowGap(Math.Max(0, gap));
    }

    private void ShowGap(int gap)
    {
        if (txtScoreEnemy != null)
        {
            txtScoreEnemy.SetContent(Utils.RoundBigNumber(_gap, gap));
        }
    }

    private static Sprite BossAvatar(DataResource art, int index) =>
        index >= 0 && index < art.listAvatarBoss.Length ? Sprites.Get(art.listAvatarBoss[index]) : art.GetAvatarRival(-1);

    private IEnumerator SlowMotionDie()
    {
        while (Time.TimeScale > SlowDownFloor && Time.TimeScale <= SlowDownCeiling)
        {
            Time.TimeScale -= SlowDownStep;
            yield return Yielders.Get(SlowDownWait);
        }

        slowMotion = null;
    }

    private void StopSlowMotion()
    {
        if (slowMotion != null)
        {
            StopRoutine(slowMotion);
            slowMotion = null;
        }
    }

    private void PlayIn() => animStartGame?.Play(ClipPlayIn);

    private void WinEnd()
    {
        AudioAssistant? audio = dataController?.audioAssitant ?? AudioAssistant.instance;
        audio?.ChangeMusicVolume(WinMusicVolume);
        EndGame();
    }
}
