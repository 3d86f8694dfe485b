/*
 * Turns profile data into what the lobby shows and handles the press of Play. InitConstant runs
 * first: it has the view wire its buttons, subscribes to the menu hub and pushes the first car,
 * avatar, video and banner states. After that, hub events refresh single parts, and InitState
 * re-evaluates the banners each time the tab becomes current. Results go out through
 * LobbyScreenView and the isActive flags of its banner elements; the two offer flags live in
 * stored preferences, not in fields.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core;
using Game.Data;
using Game.Store;

namespace Game.Menu;

/// <summary>
/// The lobby, the middle tab: the selected car, the avatar, the Play button that starts a run for one fuel (or,
/// with none left, offers the shop) and the buttons to the other screens. It owns the two stored once-only flags of
/// the buy-car and three-drone offers and decides which offer banners apply.
/// </summary>
public sealed class LobbyScreenUIController : AbsMainMenuController
{
    public const string KeyShowPopUpBuyCar = "isShowPopUpBuyCar";
    public const string KeyShowPopUp3Drone = "isShowPopUp3Drone";

    public LobbyScreenView? lobbyView;

    /// <summary>
    /// The hub is looked up when the player accepts, not when the question is shown, so a menu that
    /// has gone by then simply makes this do nothing.
    /// </summary>
    private readonly Action _goToShop = static () => EventMainMenuManager.instance?.OnGoToShop();
    /// <summary>
    /// Remembers the hub that was subscribed to, so OnDestroy unsubscribes from that same object
    /// even if the static instance has since changed or been cleared.
    /// </summary>
    private EventMainMenuManager? _hub;

    /// <summary>The buy-car offer has shown by itself once (kept across restarts).</summary>
    public bool isShowPopUpBuyCar => StoredReads.Int(KeyShowPopUpBuyCar, 0) == 1;

    /// <summary>The three-drone offer has shown by itself once (kept across restarts).</summary>
    public bool isShowPopUp3Drone => StoredReads.Int(KeyShowPopUp3Drone, 0) == 1;

    public override void InitConstant()
    {
        base.InitConstant();
        lobbyView ??= GetComponent<LobbyScreenView>();
        // The view is set up before anything is pushed into it, and the subscriptions come before
        // the last refreshes, so those refreshes show the state as it stands once events are being
        // heard.
        lobbyView?.InitConstant(this);
        UpdateAvatarCar();

        _hub = EventMainMenuManager.instance;
        if (_hub != null)
        {
            _hub.delegateOnCarChange += UpdateAvatarCar;
            _hub.delegateOnAvatarChange += UpdateAvatarUser;
            _hub.delegateOnStateAvailableDailyRewardChange += InitStateVideoRewardButton;
        }

        UpdateAvatarUser();
        InitStateVideoRewardButton();
        InitState();
    }

    public override void InitState()
    {
        if (lobbyView == null || Profile == null)
        {
            return;
        }

        DataPlayer player = Profile.dataPlayer;
        RefreshBuyCarBanner();
        Refresh3DroneBanner();
        if (lobbyView.elementPopUpNewDrone != null)
        {
            lobbyView.elementPopUpNewDrone.isActive = !player.isBoughtTimeVoyagerPack;
        }

        // This only ever switches the energy offer off. Switching it on is left to the view's
        // SetStateSpecialObject, so a missing else here is no invitation to set it to true.
        if (player.isUnlimitedEnergy && lobbyView.elementPopUpSpecialEnergy != null)
        {
            lobbyView.elementPopUpSpecialEnergy.isActive = false;
            lobbyView.sliderUI?.SkipCurrentSlide();
        }
    }

    /// <summary>Play: one fuel (none with unlimited energy), the run's counters, then the loading overlay starts the run.</summary>
    public void OnClickButtonPlay()
    {
        UserProfileController? profile = Profile;
        DataController? root = DataController.instance;
        if (profile == null || root == null)
        {
            Log.Error("lobby: Play without a profile");
            return;
        }

        DataPlayer player = profile.dataPlayer;
        // Fuel is settled before anything is counted, so a refused press leaves counters and jobs
        // untouched. With 1 fuel the press takes it to 0 and the run starts; the next press finds
        // 0 and asks about the shop instead. Unlimited energy skips both the check and the charge.
        if (!player.isUnlimitedEnergy)
        {
            if (player.fuel <= 0)
            {
                if (root.popUpManager == null)
                {
                    Log.Error("lobby: no message box to offer fuel");
                    return;
                }

                root.popUpManager.ShowAskQuestion(Localization.Get(nameof(KeyLocalizationConfig.pop_up_ask_buy_energy)), _goToShop, null);
                return;
            }

            profile.UpdateFuel(-1);
        }

        Analystics.LogPlay(player.levelBoss, player.idVehicleSelect);
        profile.UpdateTimePlayToAdsPlay();
        profile.UpdateQuantityJob(IdJobBase.PLAY_GAME);
        AudioAssistant.Shot(StringHelper.SOUND_START);
        ResultCollection.Instance.timePlayGame++;
        root.GoToNextScene();
    }

    public void ActivePopUpBuyCar()
    {
        // The flag must be stored before the refresh, because the refresh reads it back through
        // isShowPopUpBuyCar.
        Prefs.SetInt(KeyShowPopUpBuyCar, 1);
        RefreshBuyCarBanner();
    }

    public void ActivePopUp3Drone()
    {
        Prefs.SetInt(KeyShowPopUp3Drone, 1);
        Refresh3DroneBanner();
    }

    /// <summary>The car preview follows the selected car and its current skin.</summary>
    public void UpdateAvatarCar()
    {
        UserProfileController? profile = Profile;
        DataResource? art = DataController.instance?.dataResource;
        if (profile == null || art == null || lobbyView == null)
        {
            return;
        }

        int id = profile.dataPlayer.idVehicleSelect;
        // The vehicle id is a key, not a position: the table maps it to an index into the preview
        // list. An unknown id or an index past the list's end leaves the current preview standing.
        if (!DataConfig.HASH_ID_VEHICLE.TryGetValue(id, out int index) || index >= art.listCarUIAnim.Length)
        {
            Log.Warning("lobby: no car preview for car " + id);
            return;
        }

        // A car without stored data, or a skin number outside the name list, falls back to skin 0,
        // so the lookup below can't go out of range.
        int skin = profile.GetDataVehicle(id)?.currentSkin ?? 0;
        if (skin < 0 || skin >= StringHelper.CAR_SKIN_NAME.Count)
        {
            skin = 0;
        }

        lobbyView.SetCarPreview(art.listCarUIAnim[index], StringHelper.CAR_SKIN_NAME[skin]);
    }

    public void UpdateAvatarUser()
    {
        DataResource? art = DataController.instance?.dataResource;
        if (art != null && Profile != null)
        {
            lobbyView?.SetAvatar(art.GetAvatarRival(Profile.dataPlayer.avatarIndex));
        }
    }

    public void InitStateVideoRewardButton()
    {
        // With the menu root or the video manager missing, the answer is false and the effects are
        // off.
        bool allow = UISceneMenuController.instance?.watchVideoDailyManager?.GetStateAllowShow() ?? false;
        lobbyView?.SetDailyReward(allow);
    }

    protected override void OnDestroy()
    {
        if (_hub != null)
        {
            _hub.delegateOnCarChange -= UpdateAvatarCar;
            _hub.delegateOnAvatarChange -= UpdateAvatarUser;
            _hub.delegateOnStateAvailableDailyRewardChange -= InitStateVideoRewardButton;
        }
    }

    private static UserProfileController? Profile => DataController.instance?.UserProfile;

    private void RefreshBuyCarBanner()
    {
        if (lobbyView?.elementPopUpNewCar != null && Profile != null)
        {
            // The banner needs both conditions: the offer has been shown once, and the car it
            // sells is still locked. Unlocking the car therefore retires the banner at the next
            // refresh.
            lobbyView.elementPopUpNewCar.isActive = isShowPopUpBuyCar && !Profile.IsThisCarUnlock((int)IdVehicle.VEHICLE8);
        }
    }

    private void Refresh3DroneBanner()
    {
        if (lobbyView?.elementPopUpNew3Drone != null && Profile != null)
        {
            lobbyView.elementPopUpNew3Drone.isActive = isShowPopUp3Drone && !Profile.dataPlayer.isBought3DronePack;
            // The slider is told to move on after each refresh, whether the banner was switched on
            // or off.
            lobbyView.sliderUI?.SkipCurrentSlide();
        }
    }
}
