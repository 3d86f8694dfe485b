/*
 * Keys the texts in NotifyDictionary and tags each TimePushNotify with its kind.
 */
namespace Game.Store;

public enum TypeNotify
{
    leaderboard_Change = 0,
    energy_full = 1,
    common = 2,
    leaderboard_Rank_Drop = 3,
}
