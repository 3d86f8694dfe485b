using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>
/// The rewarded-video service over the platform's video (<see cref="Services.RewardedVideo"/>). A video shown
/// reports its result once, on the main thread: <see cref="ShowResult.Finished"/> when it earned its reward,
/// <see cref="ShowResult.Skipped"/> when it closed without, <see cref="ShowResult.Failed"/> when it could not be
/// shown. When no video is available nothing is shown and no callback comes, which is always so on the desktop.
/// </summary>
public sealed class TelvorRewardAds
{
    private static TelvorRewardAds? _instance;

    static TelvorRewardAds() => ProcessState.Register(typeof(TelvorRewardAds), ResetInstance);

    private Action? _onOpen;
    private Action<ShowResult>? _onResult;
    private bool _rewarded;
    private IRewardedVideo? _video;

    public static TelvorRewardAds Instance => _instance ??= new TelvorRewardAds();

    /// <summary>The application key the ads service starts with.</summary>
    public const string AppKey = "e1f0d2a6";

    public void Init()
    {
        StandIn.NotBuilt("TelvorRewardAds");
        Video().Init(AppKey);
    }

    public bool IsReady()
    {
        StandIn.NotBuilt("TelvorRewardAds");
        return Video().IsAvailable;
    }

    public void Show(Action? OnAdsOpen, Action<ShowResult>? OnRewarded, VideoReason reason)
    {
        IRewardedVideo video = Video();
        if (!video.IsAvailable)
        {
            return;
        }

        _onOpen = OnAdsOpen;
        _onResult = OnRewarded;
        _rewarded = false;
        video.Show(reason.ToString());
    }

    /// <summary>Forgets the instance and the service it listens to, as a new process starts without them.</summary>
    private static void ResetInstance()
    {
        if (_instance?._video is { } video)
        {
            _instance.Unhook(video);
        }

        _instance = null;
    }

    /// <summary>The current platform video, listened to from its first use; a replaced one is let go.</summary>
    private IRewardedVideo Video()
    {
        IRewardedVideo current = Services.RewardedVideo;
        if (!ReferenceEquals(current, _video))
        {
            if (_video != null)
            {
                Unhook(_video);
            }

            _video = current;
            current.Opened += HandleOpened;
            current.Rewarded += HandleRewarded;
            current.Closed += HandleClosed;
            current.ShowFailed += HandleShowFailed;
        }

        return current;
    }

    private void Unhook(IRewardedVideo video)
    {
        video.Opened -= HandleOpened;
        video.Rewarded -= HandleRewarded;
        video.Closed -= HandleClosed;
        video.ShowFailed -= HandleShowFailed;
    }

    private void HandleOpened() => _onOpen?.Invoke();

    private void HandleRewarded() => _rewarded = true;

    private void HandleClosed() => Finish(_rewarded ? ShowResult.Finished : ShowResult.Skipped);

    private void HandleShowFailed(string reason) => Finish(ShowResult.Failed);

    private void Finish(ShowResult result)
    {
        Action<ShowResult>? callback = _onResult;
        _onOpen = null;
        _onResult = null;
        _rewarded = false;
        callback?.Invoke(result);
    }
}
