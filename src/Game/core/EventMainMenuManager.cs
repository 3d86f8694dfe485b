using Engine.Core;

namespace Game.Core;

/// <summary>
/// The menu scene's event hub: tabs, pop-up screens opened by number, car and avatar changes, the shop, the map,
/// special offers, the daily video and sale packs. One multicast field per event, raised in the order added.
/// </summary>
public class EventMainMenuManager : Component
{
    /// <summary>The last menu scene's hub; set by <see cref="Init"/> and never cleared.</summary>
    public static EventMainMenuManager? instance;

    static EventMainMenuManager() => ProcessState.Register(typeof(EventMainMenuManager), static () => instance = null);

    public delegate void NormalMethod();

    public delegate void MethodOneInt(int index);

    public delegate void MethodOneIntOneBool(int index, bool isHighPreority);

    public delegate void LogicMethod(bool value);

    public delegate void NormalWithTimeSpan(TimeSpan timeSpan);

    public delegate void MethodWithTwoInt(int first, int second);

    public MethodOneInt? delegateOnChangeTabViewIndex;
    public MethodOneInt? delegateChangeTabIndex;
    public MethodOneIntOneBool? delegateOnClickOpenExtraPanel;
    public NormalMethod? delegateOnCarChange;
    public NormalMethod? delegateOnAvatarChange;
    public NormalMethod? delegateGoToShop;
    public NormalMethod? delegateOnUpdateNewMap;
    public NormalMethod? delegateOnClickSpecial;
    public NormalMethod? delegateOnStateAvailableDailyRewardChange;
    public NormalMethod? delegateOnSpecialOfferCountDone;
    public LogicMethod? delegateOnExtraScreenClose;
    public NormalWithTimeSpan? delegateOnSpecialTimeChange;
    public NormalWithTimeSpan? delegateOnDailyRewardTimeChange;
    public MethodWithTwoInt? delegateSetSalePack;

    /// <summary>Makes this the hub; the menu scene calls it when it starts, before anything subscribes.</summary>
    public void Init() => instance = this;

    public void OnChangeTabViewIndex(int index) => delegateOnChangeTabViewIndex?.Invoke(index);

    public void OnChangeTabIndex(int index) => delegateChangeTabIndex?.Invoke(index);

    public void OnClickOpenExtraPanel(int index, bool isHighPreority) => delegateOnClickOpenExtraPanel?.Invoke(index, isHighPreority);

    public void OnCarChange() => delegateOnCarChange?.Invoke();

    public void OnAvatarChange() => delegateOnAvatarChange?.Invoke();

    public void OnGoToShop() => delegateGoToShop?.Invoke();

    public void OnNewMapUpdate() => delegateOnUpdateNewMap?.Invoke();

    public void OnClickSpecialButton() => delegateOnClickSpecial?.Invoke();

    public void OnDailyRewardStateChange() => delegateOnStateAvailableDailyRewardChange?.Invoke();

    public void OnNewSpecialOfferCountDone() => delegateOnSpecialOfferCountDone?.Invoke();

    public void OnExtraScreenClose(bool isShowMainMenu) => delegateOnExtraScreenClose?.Invoke(isShowMainMenu);

    public void OnSpecialTimeChange(TimeSpan spaner) => delegateOnSpecialTimeChange?.Invoke(spaner);

    public void OnDailyRewardTimeChange(TimeSpan timeSpan) => delegateOnDailyRewardTimeChange?.Invoke(timeSpan);

    public void OnSetSalePack(int idPack, int indexSale) => delegateSetSalePack?.Invoke(idPack, indexSale);
}
