namespace Game.Platform;

/// <summary>
/// The ads-mediation service, rewarded video only: start-up with the application key, availability, showing a
/// video, the pause notice, and the events of a video's life. Events are raised on the main thread.
/// </summary>
public interface IRewardedVideo
{
    bool IsAvailable { get; }

    event Action? Opened;

    event Action? Started;

    event Action? Ended;

    /// <summary>The video earned its reward (before <see cref="Closed"/>).</summary>
    event Action? Rewarded;

    event Action? Closed;

    event Action<string>? ShowFailed;

    event Action<bool>? AvailabilityChanged;

    void Init(string appKey);

    void Show(string placement);

    void ApplicationPause(bool paused);
}
