/*
 * Holds the references to the lobby's widgets and gives the controller small calls to change them.
 * InitConstant must come first and only once: it adds click listeners and badge subscriptions,
 * starts the badge counters, opens the gate and starts the banner slider. Clicks then go either to
 * the controller, for Play, or to the menu hub, which opens the numbered screens and the shop.
 * Most widgets are checked for null before use, so a page that lacks some of them still works with
 * the rest.
 */
using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Data.Art;
using Game.Progression;

namespace Game.Menu;

/// <summary>
/// The lobby's widgets: the Play button and the buttons that open the other screens, the offer banners and their
/// slider, the player's avatar, the car preview in its gate, the garage and jobs badges, the daily-video button and
/// the special offer's countdown. It wires the buttons to forwarding calls and decides nothing itself.
/// </summary>
public sealed class LobbyScreenView : Component
{
    public const string GateOpenAnimation = "GateOpen";

    /// <summary>Seconds between the car preview's little flourishes.</summary>
    public const float FlourishInterval = 2f;

    public Button? btnPlay;
    public Button? btnGoToUpgrade;
    public Button? btnGoToMission;
    public Button? btnGoToMap;
    public Button? btnSetting;
    public Button? btnAvatar;
    public Button? btnPiggy;
    public Button? btnDailyReward;
    public Button? btnOpenPopUpNewCar;
    public Button? btn3Drone;
    public Button? btnNewDrone;
    public Button? btnOpenSpecialOffer;
    public UILobbyElement? elementPopUpNewCar;
    public UILobbyElement? elementPopUpNew3Drone;
    public UILobbyElement? elementPopUpNewDrone;
    public UILobbyElement? elementPopUpSpecialEnergy;
    public UILobbySlider? sliderUI;
    public Image? imgAvatar;
    public SkeletonGraphic? skeletonCarUI;
    public GameObject? aimStart;
    public GarageNotify? garageNotify;
    public GameObject? canvasNotify;
    public Image? imgNumberNotify;
    public JobNotify? missionNotify;
    public GameObject? canvasMissionNotify;
    public Image? imgNumberMissionNotify;
    public GameObject? effectChestReward;
    public Transform? tweenDailyReward;
    public Text? txtSpecialCountDown;
    public LobbyScreenUIController? controller;

    /// <summary>
    /// Kept in fields because a listener can only be removed with the delegate that was added;
    /// Rewire needs these for the garage and map buttons.
    /// </summary>
    private Action? _garageClick;
    private Action? _mapClick;
    private Engine.Routines.Routine? _flourish;

    /// <summary>
    /// A second call would add every listener again, so one click would act twice. The tab's
    /// repeated refresh therefore goes through the controller's InitState and never through here.
    /// </summary>
    public void InitConstant(LobbyScreenUIController lobby)
    {
        controller = lobby;
        Wire(btnPlay, lobby.OnClickButtonPlay);
        _garageClick = () => Open(IndexExtraUIObject.GARAGE, false, sound: false);
        _mapClick = () => Open(IndexExtraUIObject.MAP, false, sound: true);
        Wire(btnGoToUpgrade, _garageClick);
        // The jobs screen is the one opened with high priority; the others pass false.
        Wire(btnGoToMission, () => Open(IndexExtraUIObject.MISSION, true, sound: true));
        Wire(btnGoToMap, _mapClick);
        Wire(btnSetting, () => Open(IndexExtraUIObject.SETTING, false, sound: true));
        Wire(btnAvatar, () => Open(IndexExtraUIObject.AVATAR_CHOOSER, false, sound: true));
        Wire(btnPiggy, () => Open(IndexExtraUIObject.PIGGY_DETAIL, false, sound: true));
        Wire(btnDailyReward, () => Open(IndexExtraUIObject.VIDEO_REWARD_WATCH_BOX, false, sound: true));
        Wire(btnOpenPopUpNewCar, () => Open(IndexExtraUIObject.POP_UP_BUY_CAR, false, sound: false));
        Wire(btn3Drone, () => Open(IndexExtraUIObject.POPUP_BUY_3_DRONE, false, sound: false));
        Wire(btnNewDrone, static () => EventMainMenuManager.instance?.OnGoToShop());
        Wire(btnOpenSpecialOffer, static () => EventMainMenuManager.instance?.OnClickSpecialButton());

        if (garageNotify != null && DataController.instance is { } root)
        {
            // Subscribing comes before Init, so a count published while the counter starts up
            // still reaches the badge.
            garageNotify.OnChangeStateNotify += count => ShowBadge(canvasNotify, imgNumberNotify, count);
            garageNotify.Init(root);
        }

        if (missionNotify != null && DataController.instance is { } rootForJobs)
        {
            missionNotify.OnChangeStateNotify += count => ShowBadge(canvasMissionNotify, imgNumberMissionNotify, count);
            missionNotify.Init(rootForJobs);
        }

        AudioAssistant.Shot(StringHelper.UI_Door_slide);
        // The opening clip plays only when the gate object carries a clip animation; otherwise the
        // door sound is heard alone.
        if (aimStart != null && aimStart.GetComponent<Engine.Animation.ClipAnimation>() is { } gate)
        {
            gate.Play(GateOpenAnimation);
        }

        sliderUI?.StartSlider();
    }

    /// <summary>A piggy-upgrade button bound by a template opens the piggy upgrade offer.</summary>
    public void OnClickUpgradePiggyBank() => Open(IndexExtraUIObject.PIGGY_UPFRADE_OPTION, false, sound: true);

    /// <summary>Shows a car's preview skeleton in the given skin, idling, with a flourish every two seconds.</summary>
    public void SetCarPreview(string skeletonName, string skin)
    {
        if (skeletonCarUI == null)
        {
            return;
        }

        // An unknown skeleton is refused before Initialize, so the car shown until now stays in
        // place.
        if (!Engine.Skeletal.SkeletonLibrary.Contains(skeletonName))
        {
            Engine.Diagnostics.Log.Warning("lobby: no car preview '" + skeletonName + "'");
            return;
        }

        var skeleton = skeletonCarUI.Skeleton;
        skeleton.Initialize(skeletonName);
        // A skin name the skeleton doesn't have is skipped, which leaves the skin that Initialize
        // set up.
        if (skeleton.Data!.FindSkin(skin) != null)
        {
            skeleton.SetSkin(skin);
        }

        // The idle loops on track 0 while flourishes play once on track 1, so a flourish doesn't
        // replace the idle.
        skeleton.SetAnimation(0, CarUiSkeletons.IdleShow, true);
        // One routine serves all cars: it reads the current skeleton at each flourish, so changing
        // the car needs no restart, and starting another would double the flourishes.
        if (_flourish is not { IsRunning: true })
        {
            _flourish = StartRoutine(Flourish());
        }
    }

    public void SetAvatar(Sprite? avatar)
    {
        if (imgAvatar != null)
        {
            imgAvatar.Sprite = avatar;
        }
    }

    /// <summary>The daily video's chest effect and the button's pulse, on exactly when a video may be watched.</summary>
    public void SetDailyReward(bool allow)
    {
        effectChestReward?.SetActive(allow);
        if (tweenDailyReward == null)
        {
            return;
        }

        // The old pulse is killed and the scale put back to 1 first, since this can be called
        // again in the middle of a pulse. Otherwise tweens would pile up and the next would start
        // from a scale such as 1.07.
        Tweens.Kill(tweenDailyReward, complete: false);
        tweenDailyReward.LocalScale = System.Numerics.Vector3.One;
        if (allow)
        {
            // Each half second goes from 1 to 1.1 or back, without end. SetTarget ties the tween
            // to the transform, which is the key Kill uses to find it.
            tweenDailyReward.TweenScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(tweenDailyReward);
        }
    }

    public void SetStateSpecialObject(bool isActive)
    {
        if (elementPopUpSpecialEnergy == null)
        {
            return;
        }

        elementPopUpSpecialEnergy.isActive = isActive;
        // Only switching off moves the slider on, so a banner that no longer applies doesn't stay
        // on display; a newly allowed one waits for its turn.
        if (!isActive)
        {
            sliderUI?.SkipCurrentSlide();
        }
    }

    public void ShowSpecialCountDown(string counterShow)
    {
        if (txtSpecialCountDown != null)
        {
            txtSpecialCountDown.Content = counterShow;
        }
    }

    public Button? GetStartButton() => btnPlay;

    public Button? GetGarageButton() => btnGoToUpgrade;

    public Button? GetMapButton() => btnGoToMap;

    public Button? GetMissionButton() => btnGoToMission;

    /// <summary>
    /// Hides the garage button altogether, and with it the badge pinned under it.
    /// </summary>
    public void SetDisableCar() => btnGoToUpgrade?.GameObject.SetActive(false);

    public void ReregisterGarageEvent() => Rewire(btnGoToUpgrade, _garageClick);

    public void ReregisterMapEvent() => Rewire(btnGoToMap, _mapClick);

    /// <summary>
    /// Removing before adding keeps a single registration whether or not the listener is still
    /// there, for instance after other code has cleared the button's listeners. Before InitConstant
    /// the delegate is null and nothing happens.
    /// </summary>
    private static void Rewire(Button? button, Action? click)
    {
        if (button != null && click != null)
        {
            button.OnClick.RemoveListener(click);
            button.OnClick.AddListener(click);
        }
    }

    /// <summary>
    /// A button the page doesn't have is passed over.
    /// </summary>
    private static void Wire(Button? button, Action click) => button?.OnClick.AddListener(click);

    /// <summary>
    /// Screens opened with sound false get no sound from here. The hub receives the enum's number,
    /// so the numbering in IndexExtraUIObject decides which screen opens.
    /// </summary>
    private static void Open(IndexExtraUIObject index, bool highPriority, bool sound)
    {
        if (sound)
        {
            AudioAssistant.Shot(StringHelper.SOUND_UI_SETTING_N_PROFILE);
        }

        EventMainMenuManager.instance?.OnClickOpenExtraPanel((int)index, highPriority);
    }

    private static void ShowBadge(GameObject? badge, Image? number, int count)
    {
        // A count of 0 or less hides the badge and leaves its old number in place, unseen; 1 or
        // more shows it with the matching picture.
        badge?.SetActive(count >= 1);
        if (count >= 1 && number != null)
        {
            number.Sprite = Sprites.Get(ArtNames.NumberBadge(count));
        }
    }

    /// <summary>
    /// The first flourish plays as soon as the routine starts, and the wait follows it. A skeleton
    /// that isn't initialised only misses its turn; the loop goes on.
    /// </summary>
    private IEnumerator Flourish()
    {
        // The interval is counted in steps of the frame time read when the flourishes start.
        float step = SceneMenuController.TickStep(Engine.Timing.Time.DeltaTime);
        while (true)
        {
            if (skeletonCarUI != null && skeletonCarUI.Skeleton.IsInitialized)
            {
                skeletonCarUI.Skeleton.SetAnimation(1, Rng.Range(0, 2) == 0 ? CarUiSkeletons.IdleLight : CarUiSkeletons.IdleGlass, false);
            }

            float left = FlourishInterval;
            // One step is taken off per frame, so a step of 0.5 means 4 frames between flourishes.
            // The loop ends only because the step is above zero.
            while (left > 0f)
            {
                left -= step;
                yield return null;
            }
        }
    }
}
