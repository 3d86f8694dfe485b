using Game.Platform;

namespace Game.Store;

/// <summary>
/// The analytics facade. Its events and user properties come with the analytics work; until then every call
/// is accepted and does nothing, and user properties are dropped before <see cref="Init"/> as they will be.
/// </summary>
public static class Analystics
{
    public static bool IsInit { get; private set; }

    public static void Init()
    {
        if (IsInit)
        {
            return;
        }

        IsInit = true;
        StandIn.NotBuilt("Analystics");
    }

    public static void SetProperties(string key, string value)
    {
    }

    public static void LogSceneName(string name)
    {
    }

    public static void LogUserLevelExp(int level)
    {
    }

    public static void LogUnlockZone(int zone)
    {
    }

    public static void LogEventDie(int time, int count)
    {
    }

    public static void LogSessionTime(int zone, List<int> time, int timeSessionMax, int numberRevive)
    {
    }

    public static void LogTimePlay(int zone, int idCar, int timePlay, int numberRevive)
    {
    }

    public static void LogSpentGem(ReasonSpentGem reason, int amount)
    {
    }

    public static void LogEarnCoin(ReasonEarnCoin reason, int amount)
    {
    }

    public static void LogEarnGem(ReasonEarnGem reason, int amount)
    {
    }

    public static void LogShowVideoRewardAds(AdsType type)
    {
    }

    public static void LogFinishedVideoRewardAds(AdsType type)
    {
    }

    public static void LogSkippedVideoRewardAds(AdsType type)
    {
    }

    public static void LogFailledVideoRewardAds(AdsType type)
    {
    }

    internal static void ResetForTests() => IsInit = false;
}
