/*
 * Checks the game's callback hubs: the delegate-based global and menu managers, and
 * EventDispatcher, which routes posts by event id. The fixture brings up a headless host, clears
 * process-wide state and starts the test scenes, so that a test begins with fresh hubs. Tests then
 * attach callbacks, raise events and compare what was recorded. The last two follow the
 * dispatcher's life: it is made on demand, goes with its scene, and a second copy removes itself.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Core;
using Game.Data;

namespace Game.Tests.Core;

public sealed class EventHubTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public EventHubTests()
    {
        ProcessState.ResetAll();
        TwoScenes.Start();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACallbackAddedTwiceRunsTwiceAndRemovingItOnceLeavesOne()
    {
        var calls = new List<string>();
        void Closed() => calls.Add("closed");
        EventGlobalManager hub = EventGlobalManager.Instance;
        hub.delegateExtraScreenClose += Closed;
        hub.delegateExtraScreenClose += () => calls.Add("other");
        hub.delegateExtraScreenClose += Closed;

        hub.OnExtraScreenClose();
        // Removing a callback takes out its last matching entry, as C# delegates do: closed,
        // other, closed becomes closed, other. Had the first entry gone, the second round would
        // record other before closed.
        hub.delegateExtraScreenClose -= Closed;
        hub.OnExtraScreenClose();

        Assert.Equal(new[] { "closed", "other", "closed", "closed", "other" }, calls);
        // No callback is attached to this event, so the call passes by not throwing.
        hub.OnMissionChange();
    }

    [Fact]
    public void TheRewardTargetIsTheLastAnswerOrNothing()
    {
        EventGlobalManager hub = EventGlobalManager.Instance;
        Assert.Null(hub.OnGetRewardTransform(TypeGift.COIN));

        Transform menuCounter = new GameObject("menu coins").Transform;
        Transform hudCounter = new GameObject("hud coins").Transform;
        hub.delegateGetRewardTrans += _ => menuCounter;
        // Both callbacks run and the last result wins, even when it is null: COIN gives
        // hudCounter, while DIAMOND gives null although the first callback answered menuCounter.
        hub.delegateGetRewardTrans += gift => gift == TypeGift.COIN ? hudCounter : null;

        Assert.Same(hudCounter, hub.OnGetRewardTransform(TypeGift.COIN));
        Assert.Null(hub.OnGetRewardTransform(TypeGift.DIAMOND));
    }

    [Fact]
    public void TheMenuHubPassesItsArguments()
    {
        EventMainMenuManager menu = new GameObject("menu events").AddComponent<EventMainMenuManager>();
        menu.Init();
        (int, bool) opened = default;
        EventMainMenuManager.instance!.delegateOnClickOpenExtraPanel += (index, high) => opened = (index, high);

        menu.OnClickOpenExtraPanel(30, true);
        menu.OnGoToShop();

        Assert.Equal((30, true), opened);
    }

    [Fact]
    public void PostingAfterTheLastListenerLeftDropsTheEntryAndRegisteringAgainWorks()
    {
        var payloads = new List<object?>();
        Action<object?> listener = payloads.Add;
        EventDispatcher hub = EventDispatcher.Instance;
        hub.RegisterListener(EventID.PIGGY_CLAIMED, listener);
        hub.PostEvent(EventID.PIGGY_CLAIMED, 5);

        hub.RemoveListener(EventID.PIGGY_CLAIMED, listener);
        // No listener is left, so payload 6 is lost instead of being kept for the later
        // registration.
        hub.PostEvent(EventID.PIGGY_CLAIMED, 6);
        hub.RegisterListener(EventID.PIGGY_CLAIMED, listener);
        hub.PostEvent(EventID.PIGGY_CLAIMED, 7);
        hub.PostEvent(EventID.OPEN_SHOP);
        // The listener was never registered for this id; removing it must simply do nothing.
        hub.RemoveListener(EventID.OPEN_SHOP, listener);

        Assert.Equal(new object?[] { 5, 7 }, payloads);
    }

    [Fact]
    public void AfterItsSceneUnloadsTheNextUseMakesAFreshHub()
    {
        int heard = 0;
        Probe probe = new GameObject("probe").AddComponent<Probe>();
        probe.RegisterListener(EventID.PIGGY_UNLOCKED, _ => heard++);
        EventDispatcher first = EventDispatcher.Instance;
        Assert.Equal("Singleton - EventDispatcher", first.GameObject.Name);

        TwoScenes.Load(_host, "B");
        // HasInstance must look without creating, because reading Instance would make a new hub
        // and hide the loss of the old one.
        Assert.False(EventDispatcher.HasInstance());

        Probe later = new GameObject("later").AddComponent<Probe>();
        later.PostEvent(EventID.PIGGY_UNLOCKED);

        Assert.Equal(0, heard);
        Assert.NotSame(first, EventDispatcher.Instance);
    }

    [Fact]
    public void ASecondHubDestroysItselfAndRemovingWithNoHubMakesNone()
    {
        Probe probe = new GameObject("probe").AddComponent<Probe>();
        probe.RemoveListener(EventID.OPEN_SHOP, _ => { });
        Assert.False(EventDispatcher.HasInstance());

        EventDispatcher first = EventDispatcher.Instance;
        var copy = new GameObject("copy");
        copy.AddComponent<EventDispatcher>();
        // One frame is run so that the copy's destruction has taken effect before it is checked.
        _host.RunFrames(1);

        Assert.False(copy.IsAlive);
        Assert.Same(first, EventDispatcher.Instance);
    }

    public sealed class Probe : Component
    {
    }
}
