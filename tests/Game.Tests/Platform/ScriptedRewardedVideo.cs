using Game.Platform;

namespace Game.Tests.Platform;

/// <summary>A rewarded video a test scripts: its availability and what a shown video does (its events, in order).</summary>
internal sealed class ScriptedRewardedVideo : IRewardedVideo
{
    public event Action? Opened;

    public event Action? Started;

    public event Action? Ended;

    public event Action? Rewarded;

    public event Action? Closed;

    public event Action<string>? ShowFailed;

    public event Action<bool>? AvailabilityChanged;

    public bool IsAvailable { get; set; } = true;

    /// <summary>The events a shown video raises: "open", "start", "end", "reward", "close" or "fail".</summary>
    public string[] Script { get; set; } = ["open", "start", "end", "reward", "close"];

    public List<string> Shown { get; } = new();

    public void Init(string appKey) => AvailabilityChanged?.Invoke(IsAvailable);

    public void Show(string placement)
    {
        Shown.Add(placement);
        foreach (string step in Script)
        {
            switch (step)
            {
                case "open": Opened?.Invoke(); break;
                case "start": Started?.Invoke(); break;
                case "end": Ended?.Invoke(); break;
                case "reward": Rewarded?.Invoke(); break;
                case "close": Closed?.Invoke(); break;
                default: ShowFailed?.Invoke("scripted failure"); break;
            }
        }
    }

    public void ApplicationPause(bool paused)
    {
    }
}
