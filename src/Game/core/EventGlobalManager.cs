using Engine.Core;
using Game.Data;
using Game.Store;

namespace Game.Core;

/// <summary>
/// The hub of events that outlive a scene: a pop-up closed, the mission changed, the fuel countdown, flying rewards'
/// targets and finished reward videos. One multicast field per event; a raise calls every callback in the order added
/// and does nothing when there is none. Listeners remove their callbacks when they are destroyed.
/// </summary>
public sealed class EventGlobalManager
{
    private static EventGlobalManager? instance;

    static EventGlobalManager() => ProcessState.Register(typeof(EventGlobalManager), static () => instance = null);

    public delegate void SimpleMethod();

    public delegate void MethodWithBool(bool isShow);

    public delegate void MethodWithTimeSpan(TimeSpan timeSpan);

    public delegate Transform? GetTransform(TypeGift typeGift);

    public SimpleMethod? delegateExtraScreenClose;
    public SimpleMethod? delegateMissionChange;
    public MethodWithBool? delegateSetStateCounterEnergy;
    public MethodWithTimeSpan? delegateOnCounterShow;

    /// <summary>Raised directly on the field by the video-reward panel.</summary>
    public Action<AdsType, ShowResult>? OnCompletedShowVideoReward;

    public GetTransform? delegateGetRewardTrans;

    /// <summary>The hub, created on first access and kept for the process.</summary>
    public static EventGlobalManager Instance => instance ??= new EventGlobalManager();

    public void OnExtraScreenClose() => delegateExtraScreenClose?.Invoke();

    public void OnMissionChange() => delegateMissionChange?.Invoke();

    public void OnStateCounterEnergyChange(bool isShow) => delegateSetStateCounterEnergy?.Invoke(isShow);

    public void OnCounterShow(TimeSpan timeSpan) => delegateOnCounterShow?.Invoke(timeSpan);

    /// <summary>Where a reward of this kind should fly to: the answer of the last callback added, or null with none.</summary>
    public Transform? OnGetRewardTransform(TypeGift typeGift) => delegateGetRewardTrans?.Invoke(typeGift);
}
