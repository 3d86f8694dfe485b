using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>The desktop's rewarded video: no video is ever available, so none is shown and no event comes.</summary>
public sealed class LocalRewardedVideo : IRewardedVideo
{
#pragma warning disable CS0067 // a local service has no video, so it raises none of the events
    public event Action? Opened;

    public event Action? Started;

    public event Action? Ended;

    public event Action? Rewarded;

    public event Action? Closed;

    public event Action<string>? ShowFailed;

    public event Action<bool>? AvailabilityChanged;
#pragma warning restore CS0067

    public bool IsAvailable => false;

    public void Init(string appKey) => Log.Info("rewarded video (local): not available");

    public void Show(string placement)
    {
    }

    public void ApplicationPause(bool paused)
    {
    }
}
