using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>The rewarded-video service. On the desktop no video is ever available, so nothing is shown and no callback comes.</summary>
public sealed class TelvorRewardAds
{
    private static TelvorRewardAds? _instance;

    static TelvorRewardAds() => ProcessState.Register(typeof(TelvorRewardAds), static () => _instance = null);

    public static TelvorRewardAds Instance => _instance ??= new TelvorRewardAds();

    public void Init() => StandIn.NotBuilt("TelvorRewardAds");

    public bool IsReady()
    {
        StandIn.NotBuilt("TelvorRewardAds");
        return false;
    }

    public void Show(Action? OnAdsOpen, Action<ShowResult>? OnRewarded, VideoReason reason)
    {
    }
}
