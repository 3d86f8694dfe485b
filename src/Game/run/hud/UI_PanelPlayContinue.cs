using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Menu;
using Game.Store;

namespace Game.Run.Hud;

/// <summary>
/// The offer to continue after a death. Opening it credits the coins and gems picked up so far, then five seconds of
/// real time count down (digits 5 to 1) while the world crawls on. Gems pay a continue (the price list is indexed by
/// the continues used and its last price repeats); a rewarded video pays one, once per run; giving up or letting the
/// count end raises the game over. In the first tutorial run everything is free and the count's end continues.
/// </summary>
public sealed class UI_PanelPlayContinue : Component
{
    public const string RemoteVideoContinue = "video_ads_continue_button";
    public const int CountDownFrom = 5;
    public const float GiveUpLockSeconds = 0.8f;

    public ScenePlayController? scenePlayController;
    public DataController? dataController;

    /// <summary>The buy-gems-to-continue screen; it opens only when the store is up, and the local store never is.</summary>
    public AbsController? buyGemContinue;
    public Button? btnPlayContinue;
    public Button? btn_AdsToContinue;
    public Button? btn_Free;
    public Button? btnEndContinue;
    public Image? imgCountDown;

    /// <summary>Digit pictures; 1 to 5 are shown.</summary>
    public Sprite?[] listAvatarNumber = new Sprite?[CountDownFrom + 1];
    public Text? txtPlayContinue;
    public GameObject? character;
    public Image? iBgButtonWatch;
    public Image? iBgButtonGem;
    public bool playedAds;
    public bool isTouchedPlayContinue;
    public Routine? countDownContinue;
    public bool canCountDown;

    /// <summary>The digit the countdown shows now, 5 to 1; 0 before it starts.</summary>
    public int digitShown;

    private static bool TutorialRun => MainMenuTutorialManager.IsTutorialRun;

    private static int GemsHeld => RunData.Profile?.dataPlayer.diamond ?? 0;

    /// <summary>The price's colour as built, given back when the button is lit again after a grey opening.</summary>
    private Color? _priceColour;

    private EventGamePlayManager? Bus => scenePlayController?.evenGamePlayManager;

    public void InitFirst(ScenePlayController scene, DataController? root)
    {
        scenePlayController = scene;
        dataController = root;
        btnPlayContinue?.OnClick.AddListener(OnPlayContinueByBuyGem);
        btn_AdsToContinue?.OnClick.AddListener(OnClickPlayAdsToContinue);
        btn_Free?.OnClick.AddListener(OnPlayContinue);
        btnEndContinue?.OnClick.AddListener(OnEndPlayContinue);
        playedAds = false;
    }

    /// <summary>At each death, once the panel is active.</summary>
    public void Init()
    {
        ResultCollection.Instance.UpdateData();
        int price = ResultCollection.Instance.GetDiamondNeed();
        if (txtPlayContinue != null)
        {
            txtPlayContinue.Content = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        isTouchedPlayContinue = false;
        canCountDown = true;
        character?.SetActive(false);
        SetBackground(iBgButtonWatch, ButtonSprite(dataController?.dataResource?.spriteButtonPurple, Data.Art.ArtNames.ButtonPurple));
        StartRoutine(UnlockGiveUp());
        InitStateButtonPlayContinue(price);
        InitABTesting();
        StartCountDown();

        bool tutorial = TutorialRun;
        btn_Free?.GameObject.SetActive(tutorial);
        btnPlayContinue?.GameObject.SetActive(!tutorial);
    }

    public void OnPlayContinueByBuyGem()
    {
        if (CanShowPanelGemContinue())
        {
            InitPanelBuyGemContinue();
            StopCountDown();
            return;
        }

        OnPlayContinue();
    }

    /// <summary>Pays the price and continues; with too few gems nothing happens.</summary>
    public void OnPlayContinue()
    {
        int price = ResultCollection.Instance.GetDiamondNeed();
        if (GemsHeld < price)
        {
            return;
        }

        isTouchedPlayContinue = true;
        SetGiveUpTouchable(false);
        RunData.Profile?.UpdateDiamond(-price);
        Analystics.LogSpentGem(ReasonSpentGem.revive, price);
        Bus?.UpdateJobData?.Invoke((int)IdJobBase.USER_CONTINUES);
        StopCountDown();
        Bus?.OnPlayContinues?.Invoke();
        CountPaidContinue();
        GameObject.SetActive(false);
    }

    /// <summary>Gives up, unless a continue was chosen; in the first tutorial run it is a free continue.</summary>
    public void OnEndPlayContinue()
    {
        if (TutorialRun)
        {
            OnPlayContinue();
            return;
        }

        if (!isTouchedPlayContinue)
        {
            Bus?.OnGameOver?.Invoke();
        }
    }

    public void OnClickPlayAdsToContinue()
    {
        if (playedAds || !TelvorRewardAds.Instance.IsReady())
        {
            return;
        }

        isTouchedPlayContinue = true;
        TelvorRewardAds.Instance.Show(HandleAdsOpen, HandleShowResult, VideoReason.RESPAWN);
    }

    public void HandleAdsOpen()
    {
    }

    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                isTouchedPlayContinue = false;
                character?.SetActive(true);
                SetBackground(iBgButtonWatch, ButtonSprite(dataController?.dataResource?.spriteButtonGray, Data.Art.ArtNames.ButtonGray));
                Analystics.LogFailledVideoRewardAds(AdsType.play_continue);
                break;
            case ShowResult.Skipped:
                isTouchedPlayContinue = false;
                Analystics.LogSkippedVideoRewardAds(AdsType.play_continue);
                OnEndPlayContinue();
                break;
            case ShowResult.Finished:
                playedAds = true;
                Analystics.LogFinishedVideoRewardAds(AdsType.play_continue);
                Bus?.UpdateJobData?.Invoke((int)IdJobBase.USER_CONTINUES);
                OnFinishedWathVideoAds();
                break;
        }
    }

    /// <summary>The continue without payment.</summary>
    public void OnFinishedWathVideoAds()
    {
        SetGiveUpTouchable(false);
        StopCountDown();
        Bus?.OnPlayContinues?.Invoke();
        scenePlayController?.playerInput?.StartGameNotTouchDown();
        GameObject.SetActive(false);
    }

    /// <summary>The buy-gems screen closed: pay and continue when the gems now suffice, else count again from 5.</summary>
    public void OnBuyGemScreenClosed()
    {
        int price = ResultCollection.Instance.GetDiamondNeed();
        if (GemsHeld >= price)
        {
            RunData.Profile?.UpdateDiamond(-price);
            CountPaidContinue();
            OnFinishedWathVideoAds();
            return;
        }

        StartCountDown();
    }

    public bool CanShowPanelGemContinue()
    {
        InAppController? store = dataController?.inAppController;
        return GemsHeld < ResultCollection.Instance.GetDiamondNeed()
            && store != null && store.IsInitialized()
            && !MainMenuTutorialManager.IsFirstTimeTutorial;
    }

    private void InitPanelBuyGemContinue()
    {
        if (buyGemContinue == null)
        {
            Log.Warning("UI_PanelPlayContinue: no buy-gems screen to open");
            return;
        }

        buyGemContinue.InitConstant();
        buyGemContinue.SetActivePanel(true);
        BackObj? back = buyGemContinue.GetComponent<BackObj>();
        if (back != null)
        {
            back.delegateOnThisPopUpHide = OnBuyGemScreenClosed;
        }
    }

    private static void CountPaidContinue()
    {
        ResultCollection result = ResultCollection.Instance;
        int prices = result.ContinuePriceCount();
        if (result.numberClickContinues < prices - 1)
        {
            result.numberClickContinues++;
        }
    }

    /// <summary>
    /// Lit when the gems pay the price, or, outside the first-time tutorial, when a press opens the buy-gems screen;
    /// otherwise a press would do nothing, so the button shows unavailable, as the menu's buttons do.
    /// </summary>
    private void InitStateButtonPlayContinue(int price)
    {
        _priceColour ??= txtPlayContinue?.Color;
        bool enabled = GemsHeld >= price || (!MainMenuTutorialManager.IsFirstTimeTutorial && CanShowPanelGemContinue());
        if (btnPlayContinue != null)
        {
            btnPlayContinue.Interactable = enabled;
        }

        if (enabled)
        {
            SetBackground(iBgButtonGem, ButtonSprite(dataController?.dataResource?.spriteButtonYellow, Data.Art.ArtNames.ButtonYellow));
            if (txtPlayContinue != null && _priceColour is { } ink)
            {
                txtPlayContinue.Color = ink;
            }
        }
        else
        {
            SetBackground(iBgButtonGem, ButtonSprite(dataController?.dataResource?.spriteButtonGray, Data.Art.ArtNames.ButtonGray));
            if (txtPlayContinue != null)
            {
                txtPlayContinue.Color = Color.White;
            }
        }
    }

    private void InitABTesting()
    {
        bool show = TelvorRemoteConfig.GetBoolConfig(RemoteVideoContinue, true)
            && TelvorRewardAds.Instance.IsReady()
            && !playedAds
            && !TutorialRun;
        btn_AdsToContinue?.GameObject.SetActive(show);
        if (show)
        {
            Analystics.LogShowVideoRewardAds(AdsType.play_continue);
        }
    }

    private void StartCountDown()
    {
        StopCountDown();
        countDownContinue = StartRoutine(CountDownContinue());
    }

    private void StopCountDown()
    {
        if (countDownContinue != null)
        {
            StopRoutine(countDownContinue);
            countDownContinue = null;
        }
    }

    private IEnumerator CountDownContinue()
    {
        for (int n = CountDownFrom; n >= 1; n--)
        {
            digitShown = n;
            if (imgCountDown != null && n < listAvatarNumber.Length)
            {
                imgCountDown.Sprite = listAvatarNumber[n];
            }

            AudioAssistant.Shot(StringHelper.SOUND_COUNT_DOWN);
            yield return CoroutineUtil.WaitForRealSeconds(1f);
        }

        countDownContinue = null;
        if (TutorialRun)
        {
            OnFinishedWathVideoAds();
        }
        else
        {
            OnEndPlayContinue();
        }
    }

    private IEnumerator UnlockGiveUp()
    {
        yield return CoroutineUtil.WaitForRealSeconds(GiveUpLockSeconds);
        SetGiveUpTouchable(true);
    }

    private void SetGiveUpTouchable(bool touchable)
    {
        if (btnEndContinue?.TargetGraphic != null)
        {
            btnEndContinue.TargetGraphic.RaycastTarget = touchable;
        }
    }

    private static Sprite? ButtonSprite(string? configured, string fallback) =>
        Sprites.Get(string.IsNullOrEmpty(configured) ? fallback : configured);

    private static void SetBackground(Image? image, Sprite? sprite) => HudMath.SetSprite(image, sprite);
}
