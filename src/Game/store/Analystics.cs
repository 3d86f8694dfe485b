/*
 * Turns each game happening into an event name and typed parameters, then passes them to whatever
 * Services.Analytics supplies at that moment. Two paths lead there: events go through Send with no
 * check of IsInit, while user properties pass SetProperties, which drops them until Init has run.
 * IsInit is the state the two property methods share, so a property set too early reaches the
 * service only if Init later reads the same value from the profile or the preferences. The small
 * helpers P and N fix whether a value travels as a number or as text.
 */
using System.Globalization;
using Engine.Core;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Store;

/// <summary>
/// The game's one door to analytics: the user properties and one kind of event per operation, under the game's
/// fixed vocabulary. Names are a prefix and often a value name joined with no separator ("spent_gear" + "open_box"
/// gives "spent_gearopen_box"). User properties are sent only after <see cref="Init"/>: the profile loads before
/// it, and Init then sends the loaded values.
/// </summary>
public static class Analystics
{
    /// <summary>
    /// These keys are the ones Init sends. A later update has to use the same key through
    /// SetProperties, otherwise it lands in a separate property and leaves the old value standing.
    /// </summary>
    public const string PropertyGem = "gem";
    public const string PropertyCoin = "coin";
    public const string PropertyGear = "gear";
    public const string PropertyZone = "zone";
    public const string PropertyLevel = "level";
    public const string PropertyInstallVersion = "install_version";
    public const string PropertyMissionLevel = "mission_level";
    public const string PropertyDayPlay = "day_play";
    public const string PropertyLoginDay = "login_day";

    /// <summary>
    /// Opens the gate in SetProperties and makes a second Init return at once. Event methods don't
    /// consult it.
    /// </summary>
    public static bool IsInit { get; private set; }

    /// <summary>
    /// Runs before the first use of the class and hands ProcessState a callback that clears the
    /// flag. Once that callback has run, properties are dropped again and the next Init sends the
    /// full set anew.
    /// </summary>
    static Analystics() => ProcessState.Register(typeof(Analystics), static () => IsInit = false);

    /// <summary>
    /// Read afresh on every call instead of being cached, so a service swapped in Services is used
    /// from the next event on.
    /// </summary>
    private static IAnalytics Sdk => Services.Analytics;

    /// <summary>Once: marks analytics started and sends the nine user properties of the active profile.</summary>
    public static void Init()
    {
        if (IsInit)
        {
            return;
        }

        // Must come before the sends below: SetProperties tests this flag and would discard all
        // nine values if it were still false.
        IsInit = true;
        // A missing controller, profile or player data each gives null here. Init then sends
        // nothing but stays marked as done, so later SetProperties calls still go through.
        DataPlayer? player = DataController.instance?.UserProfile?.dataPlayer;
        if (player == null)
        {
            return;
        }

        SetProperties(PropertyGem, N(player.diamond));
        SetProperties(PropertyCoin, N(player.coin));
        // The key and the field differ in name: gear carries goldCash, and the zone below carries
        // levelBoss.
        SetProperties(PropertyGear, N(player.goldCash));
        SetProperties(PropertyZone, N(player.levelBoss));
        SetProperties(PropertyLevel, N(player.level));
        SetProperties(PropertyInstallVersion, PlayerPrefManager.GetVersionInstallGame());
        SetProperties(PropertyMissionLevel, N(player.currentMissionLevel));
        SetProperties(PropertyDayPlay, N(player.dayPlayGame));
        SetProperties(PropertyLoginDay, N(PlayerPrefManager.GetDayLoginFromInstallGame()));
    }

    /// <summary>Sends a user property, or drops it before <see cref="Init"/>.</summary>
    public static void SetProperties(string key, string value)
    {
        if (IsInit)
        {
            Sdk.SetUserProperty(key, value);
        }
    }

    public static void LogSceneName(string level) => Sdk.SetCurrentScreen(level, level);

    /// <summary>
    /// The zone is part of the event name, so each zone counts as its own event: zone 3 gives
    /// "play_3", with the car id as a text parameter.
    /// </summary>
    public static void LogPlay(int zone, int iDCar) => Send("play_" + N(zone), P("Car", N(iDCar)));

    /// <summary>The level-up event, unless the multiple of 10 above the level was already logged.</summary>
    public static void LogUserLevelExp(int levelExp)
    {
        // Gives the next multiple of 10 strictly above the level: 7 gives 10, 23 gives 30, and an
        // exact 20 gives 30, not 20.
        int nextTen = levelExp - (levelExp % 10) + 10;
        if (PlayerPrefManager.IsLogedPassLevelExp(nextTen))
        {
            return;
        }

        Send("userlevel_", P("levelExp", levelExp));
    }

    /// <summary>The list of times is not sent.</summary>
    public static void LogSessionTime(int zone, List<int> time, int timeSessionMax, int numberRevive) =>
        Send("sessiontime_", P("session_time_max_", timeSessionMax), P("revive_", numberRevive), P("zone_", zone));

    /// <summary>
    /// The ids go out as numbers here, whereas LogPlay sends its car id as text; changing either
    /// changes the parameter's type for that event.
    /// </summary>
    public static void LogTimePlay(int zone, int idCar, int timePlay, int numberRevive) =>
        Send("session_car_play_", P("zone_", zone), P("car_", idCar), P("sessiontime_", timePlay), P("revive_", numberRevive));

    public static void LogUnlockZone(int zone) => Send("unlock_zone_" + N(zone));

    public static void LogEmptyFuel(int maxFuel) => Send("empty_fuel_", P("maxFuel", N(maxFuel)));

    public static void LogBuyFuel(int maxFuel) => Send("buy_fuel_", P("maxFuel", N(maxFuel)));

    public static void LogUpgradeMaxFuel(int maxFuel) => Send("up_fuel_", P("maxFuel", N(maxFuel)));

    public static void LogOpenBox() => Send("openbox_");

    public static void LogSpentCoinUpdateDrone(ReasonSpentCoin reason, IdDrone idDrone, long amount) =>
        Send("spent_coin_" + reason, P("amount", amount), P("id", idDrone.ToString()));

    public static void LogSpentCoinUpdatePickUp(ReasonSpentCoin reason, IdPickUp idPickUp, long amount) =>
        Send("spent_coin_" + reason, P("amount", amount), P("id", idPickUp.ToString()));

    /// <summary>
    /// The reason and the part both enter the name, so every pairing is a separate event. The
    /// reason is written by its enum member name, which means renaming a member renames the event.
    /// </summary>
    public static void LogSpentCoinUpdateCar(ReasonSpentCoin reason, int idCar, string part, int amount) =>
        Send("spent_coin_" + reason + "_" + part, P("amount", amount), P("id", N(idCar)));

    public static void LogSpentGem(ReasonSpentGem reason, int amount) => Send("spent_gem_" + reason, P("amount", amount));

    public static void LogEarnCoin(ReasonEarnCoin reason, int amount) => Send("earn_coin_" + reason, P("amount", amount));

    public static void LogEarnGem(ReasonEarnGem reason, int amount) => Send("earn_gem_" + reason, P("amount", amount));

    /// <summary>
    /// No underscore follows the prefix here or in LogEarnGear, unlike the coin and gem events.
    /// Adding one would start a new event name.
    /// </summary>
    public static void LogSpentGear(ReasonSpentGear reason, int amount) => Send("spent_gear" + reason, P("amount", amount));

    public static void LogEarnGear(ReasonEarnGear reason, int amount) => Send("earn_gear" + reason, P("amount", amount));

    public static void LogBuyCar(int idCar) => Send("buy_car_" + N(idCar));

    public static void LogUpgradeArmor(int idCar, int levelArmor) => Send("upgrade_armor_", P("idCar", N(idCar)), P("levelArmor", levelArmor));

    /// <summary>
    /// Both values are sent as text, and the count travels under the name "index".
    /// </summary>
    public static void LogEventDie(int time, int count) => Send("player_die_", P("time", N(time)), P("index", N(count)));

    public static void LogUpgradeMachineGun(int idCar, int levelGun) => Send("upgrade_mgun_", P("idCar", N(idCar)), P("levelGun", levelGun));

    public static void LogUpgradeExtraGun(int idCar, int levelGun) => Send("upgrade_egun_", P("idCar", N(idCar)), P("levelGun", levelGun));

    /// <summary>Shares the side gun's event name; only its level parameter is named apart.</summary>
    public static void LogUpgradeAdvanceGun(int idCar, int levelGun) =>
        Send("upgrade_egun_", P("idCar", N(idCar)), P("levelAdvanceGun", levelGun));

    public static void LogUpgradeLab(int idLab, int levelLab) => Send("upgrade_lab_", P("idLab", N(idLab)), P("levelLab", levelLab));

    public static void LogUpgradeDrone(int idDrone, int levelDrone) => Send("upgrade_drone_", P("idDrone", N(idDrone)), P("levelDrone", levelDrone));

    public static void LogCollectDrone(int idDrone, int levelDrone) => Send("collect_drone_", P("idDrone", N(idDrone)), P("levelDrone", levelDrone));

    /// <summary>
    /// The placement's enum name completes the event: offer1 gives "show_ads_offer1". The four
    /// methods below have no trailing underscore, so closing the same video gives
    /// "close_adsoffer1".
    /// </summary>
    public static void LogShowVideoRewardAds(AdsType adsType) => Send("show_ads_" + adsType);

    public static void LogCloseVideoRewardAds(AdsType adsType) => Send("close_ads" + adsType);

    public static void LogFinishedVideoRewardAds(AdsType adsType) => Send("watch_ads_finished" + adsType);

    public static void LogSkippedVideoRewardAds(AdsType adsType) => Send("watch_ads_canceled" + adsType);

    public static void LogFailledVideoRewardAds(AdsType adsType) => Send("watch_ads_failed" + adsType);

    /// <summary>
    /// The price skips P and is widened to double, because P takes text or whole numbers and a
    /// float converts to neither implicitly.
    /// </summary>
    public static void LogIAP(int idPack, float price, int dayPlay, int levelExp, int levelBoss, int sessionTimeLatest, string currentSceneName) =>
        Send(
            "inapp_",
            P("idPack", idPack),
            AnalyticsParameter.Of("price", (double)price),
            P("dayPlay", dayPlay),
            P("levelExp", levelExp),
            P("levelBoss", levelBoss),
            P("sessionTimeLatest", sessionTimeLatest),
            P("scene", currentSceneName));

    public static void LogNewCar(NewCarState state) => Send("newcar_show_" + state);

    public static void NotificationPush(TypeNotify typeNotify, int hourPush) =>
        Send("notify_push", P("typeNotify", typeNotify.ToString()), P("hourPush", hourPush));

    /// <summary>The touch hour goes under the push hour's parameter name.</summary>
    public static void NotificationTouch(TypeNotify typeNotify, int hourTouch) =>
        Send("notify_touch", P("typeNotify", typeNotify.ToString()), P("hourPush", hourTouch));

    /// <summary>
    /// The common exit for events. Calls without parameters pass an empty array, not null.
    /// </summary>
    private static void Send(string name, params AnalyticsParameter[] parameters) => Sdk.LogEvent(name, parameters);

    private static AnalyticsParameter P(string name, string value) => AnalyticsParameter.Of(name, value);

    /// <summary>
    /// Int arguments widen to long and land here, so they stay numeric; wrapping a value in N picks
    /// the text overload instead.
    /// </summary>
    private static AnalyticsParameter P(string name, long value) => AnalyticsParameter.Of(name, value);

    /// <summary>
    /// The invariant culture keeps names and text values the same on every device, whatever its
    /// language settings do to the minus sign.
    /// </summary>
    private static string N(long value) => value.ToString(CultureInfo.InvariantCulture);
}
