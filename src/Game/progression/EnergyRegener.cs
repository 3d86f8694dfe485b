using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Data;
using Game.Store;

namespace Game.Progression;

/// <summary>
/// Fuel regeneration on the root: one fuel every 30 minutes of the device clock while the tank is below its maximum,
/// also for the time the game was closed (the countdown's stored expiry brings the missed periods in one report).
/// The countdown keeps ticking with a full tank; those expiries add nothing. "KEY_CHECK_IS_COUNTER" says whether the
/// menu shows the countdown, and it survives restarts with the expiry. Unlimited energy switches all of it off.
/// </summary>
public sealed class EnergyRegener : Component
{
    public const string keyCheckIsCounter = "KEY_CHECK_IS_COUNTER";

    /// <summary>The menu's countdown text: the minutes and seconds of the time left.</summary>
    public const string timeFormat = "{0}m{1}s";

    public static readonly TimeSpan Period = TimeSpan.FromMinutes(30);

    public string keyRegen = "KEY_REGEN_ENERGY";
    public TimeSpan timeSpan;
    public CounterRegen? counter;

    private bool _subscribed;

    /// <summary>True exactly while the stored flag is 1: the tank is below its maximum and the countdown shows.</summary>
    public bool IsCounter
    {
        get => StoredReads.Int(keyCheckIsCounter, 0) == 1;
        set => Prefs.SetInt(keyCheckIsCounter, value ? 1 : 0);
    }

    public void Init()
    {
        timeSpan = Period;
        counter = CounterRegen.CreateACounter(keyRegen, timeSpan, OnRegenDone, Transform);
        if (!_subscribed)
        {
            PlayerPrefManager.UpdateData += UpdateStateFuel;
            _subscribed = true;
        }
    }

    /// <summary>The text the menu shows for a time left, "30m0s" for half an hour.</summary>
    public static string CountDownText(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, timeFormat, left.Minutes, left.Seconds);

    public void OnRegenDone(int amountRegen, bool isDoneInGame)
    {
        UserProfileController? profile = Profile;
        if (profile == null || amountRegen <= 0)
        {
            return;
        }

        DataPlayer player = profile.dataPlayer;
        if (player.isUnlimitedEnergy || player.fuel >= player.fuelMax)
        {
            return;
        }

        profile.UpdateFuel(Math.Min(amountRegen, player.fuelMax - player.fuel));
    }

    public void UpdateStateFuel(USER_DATA_SIMPLE userSimpleData)
    {
        UserProfileController? profile = Profile;
        if (profile == null)
        {
            return;
        }

        DataPlayer player = profile.dataPlayer;
        switch (userSimpleData)
        {
            case USER_DATA_SIMPLE.FUEL:
                if (IsCounter)
                {
                    if (player.fuel < player.fuelMax)
                    {
                        return;
                    }

                    IsCounter = false;
                }
                else
                {
                    if (player.fuel >= player.fuelMax)
                    {
                        return;
                    }

                    IsCounter = true;
                    counter?.ResetTimeSpan();
                }

                EventGlobalManager.Instance.OnStateCounterEnergyChange(IsCounter);
                break;
            case USER_DATA_SIMPLE.IS_UNLIMITED_ENERGY:
                if (IsCounter)
                {
                    IsCounter = false;
                }

                break;
        }
    }

    public void UpdateEachSecond()
    {
        if (counter == null || !IsCounter)
        {
            return;
        }

        TimeSpan left = counter.DeltaTimeSpan();
        if (left >= TimeSpan.Zero)
        {
            ShowTimeCountDown(left);
        }
    }

    public void ShowTimeCountDown(TimeSpan left) => EventGlobalManager.Instance.OnCounterShow(left);

    /// <summary>With an empty tank, books a notice for the moment it will be full again.</summary>
    public void ApplicationPause()
    {
        UserProfileController? profile = Profile;
        PushNotificationManager? notices = PushNotificationManager.instance;
        if (counter == null || profile == null || notices == null || profile.dataPlayer.fuel != 0)
        {
            return;
        }

        int periodsAfterNext = profile.dataPlayer.fuelMax - 1;
        notices.AddNotification(TypeNotify.energy_full, counter.nextTime + timeSpan * periodsAfterNext);
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            PlayerPrefManager.UpdateData -= UpdateStateFuel;
            _subscribed = false;
        }
    }

    private static UserProfileController? Profile => DataController.instance?.UserProfile;
}
