namespace Game.Store;

/// <summary>Placements of rewarded videos; the names enter analytics event names and settings keys.</summary>
public enum AdsType
{
    none = -1,
    offer1 = 0,
    offer2 = 1,
    offer3 = 2,
    energy = 3,
    play_continue = 4,
    watch_ads_daily = 5,
    Daily_Video = 6,
    watch_box = 7,
    offer4 = 8,
}
