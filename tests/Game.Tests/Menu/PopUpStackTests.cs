/*
 * Checks how the menu's pop-up screens queue, stack and close. Request goes through the menu's
 * event manager: with no screen open it opens one, otherwise the number waits in the normal or the
 * high-priority queue, while Root.OpenExtraPanel stacks a screen without queueing. Close
 * deactivates a screen's object, upon which the menu takes it off the stack and opens a waiting
 * one. The asserts use raw numbers: MAP is 4, SETTING 5, AVATAR_CHOOSER 6, LEVEL_UP 7,
 * PIGGY_DETAIL 18 and DAILY_LOGIN 30.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Core;
using Game.Menu;

namespace Game.Tests.Menu;

public sealed class PopUpStackTests : IDisposable
{
    private readonly MenuWorld _menu = new();

    public PopUpStackTests()
    {
        foreach (IndexExtraUIObject index in new[] { IndexExtraUIObject.MAP, IndexExtraUIObject.SETTING, IndexExtraUIObject.AVATAR_CHOOSER, IndexExtraUIObject.LEVEL_UP, IndexExtraUIObject.DAILY_LOGIN })
        {
            _menu.Screen(index);
        }

        // The one test screen that leaves the menu visible, needed to tell whether the newest
        // screen or those under it decide what shows.
        _menu.Screen(IndexExtraUIObject.PIGGY_DETAIL, hidesMenu: false);
    }

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void TheFirstRequestOpensAtOnceAndLaterOnesWaitHighPriorityFirstOnePerClose()
    {
        _menu.Request(IndexExtraUIObject.MAP);
        _menu.Request(IndexExtraUIObject.SETTING);
        // Asked for last but opened before SETTING, since the high queue empties first: the stack
        // goes 4, 30, 5, then nothing.
        _menu.Request(IndexExtraUIObject.DAILY_LOGIN, high: true);
        Assert.Equal(new[] { 4 }, _menu.Stack);
        Assert.False(_menu.MainPanelShown);

        _menu.Close(IndexExtraUIObject.MAP);
        Assert.Equal(new[] { 30 }, _menu.Stack);
        _menu.Close(IndexExtraUIObject.DAILY_LOGIN);
        Assert.Equal(new[] { 5 }, _menu.Stack);
        _menu.Close(IndexExtraUIObject.SETTING);
        Assert.Empty(_menu.Stack);
        Assert.True(_menu.MainPanelShown);
    }

    [Fact]
    public void OnlyTheNormalQueueIsSearchedForANumberAlreadyWaiting()
    {
        _menu.Request(IndexExtraUIObject.MAP);
        _menu.Request(IndexExtraUIObject.SETTING);
        _menu.Request(IndexExtraUIObject.SETTING, high: true); // waits as normal: dropped whatever its priority
        _menu.Request(IndexExtraUIObject.AVATAR_CHOOSER, high: true);
        _menu.Request(IndexExtraUIObject.AVATAR_CHOOSER, high: true); // the high queue is not searched
        _menu.Request(IndexExtraUIObject.AVATAR_CHOOSER); // waiting with high priority does not stop a normal wait

        // The 5 is from the first SETTING wait, and the high-priority repeat was dropped against
        // it. The 6 got in although two sixes already waited in the high queue.
        Assert.Equal(new[] { 5, 6 }, _menu.Root.listQueueUIIndex);
        Assert.Equal(new[] { 6, 6 }, _menu.Root.listQueueUIIndexHighPreority);
    }

    [Fact]
    public void ClosingTheTopOfTwoOpensTheWaitingOneOverTheOtherAndTheNewestScreenAloneDecidesTheMenu()
    {
        _menu.Request(IndexExtraUIObject.MAP);
        // Request would only queue SETTING behind the open map; the direct call gives a stack of
        // two.
        _menu.Root.OpenExtraPanel((int)IndexExtraUIObject.SETTING);
        _menu.Request(IndexExtraUIObject.PIGGY_DETAIL);

        _menu.Close(IndexExtraUIObject.SETTING);

        // 18 opened over 4 as soon as 5 left. The map beneath still asks to hide the menu, yet the
        // main panel shows because 18, the newest, does not.
        Assert.Equal(new[] { 4, 18 }, _menu.Stack);
        Assert.True(_menu.MainPanelShown);
        _menu.Root.OpenExtraPanel((int)IndexExtraUIObject.AVATAR_CHOOSER);
        Assert.False(_menu.MainPanelShown);
    }

    [Fact]
    public void AScreenClosedUnderAnotherLeavesTheStackItselfAndTheOneAboveStaysOnTop()
    {
        // Before the mend the close took the top entry whichever screen closed, leaving the closed one listed as open.
        _menu.Request(IndexExtraUIObject.MAP);
        _menu.Root.OpenExtraPanel((int)IndexExtraUIObject.SETTING);

        _menu.Close(IndexExtraUIObject.MAP);

        Assert.Equal(new[] { 5 }, _menu.Stack);
        _menu.Close(IndexExtraUIObject.SETTING);
        Assert.Empty(_menu.Stack);
        Assert.True(_menu.MainPanelShown);
    }

    [Fact]
    public void ANumberWithoutAScreenIsDroppedWithAWarningAndTheNextWaitingOneOpensInItsPlace()
    {
        _menu.Request(IndexExtraUIObject.MAP);
        _menu.Request(IndexExtraUIObject.RATE_GAME);
        _menu.Request(IndexExtraUIObject.SETTING);

        _menu.Close(IndexExtraUIObject.MAP);

        Assert.Equal(new[] { 5 }, _menu.Stack);
        Assert.Empty(_menu.Root.listQueueUIIndex);
        Assert.True(_menu.Logs.Contains("pop-up RATE_GAME (23) has no screen yet; the request is dropped"));
    }

    [Fact]
    public void AScreenIsMadeOncePerVisitAndReopeningRefreshesTheSameObject()
    {
        _menu.Request(IndexExtraUIObject.MAP);
        AbsController first = _menu.Root.listExtraUI[4];
        _menu.Close(IndexExtraUIObject.MAP);
        _menu.Request(IndexExtraUIObject.MAP);

        // Closing only deactivates the object, so state kept in a screen outlives a close and must
        // be refreshed on reopening.
        Assert.Same(first, _menu.Root.listExtraUI[4]);
        Assert.Equal(4, first.indexExtraUI);
        Assert.True(first.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALevelUpShowsAfterAQuietMenuAndEachOpeningRestartsTheWait()
    {
        _menu.Profile.UpdateExp(1_000_000);
        Assert.True(UISceneMenuController.IsRequestingLevelUp);
        _menu.Request(IndexExtraUIObject.MAP);
        // Longer than the whole wait, so an open screen is shown to hold the level-up back.
        _menu.Host.RunSeconds(1f);
        Assert.Equal(new[] { 4 }, _menu.Stack);

        _menu.Close(IndexExtraUIObject.MAP);
        // After the close, 0.2 s is too short and 0.4 s in all is enough, so the quiet time lies
        // between them. Changing it beyond that range breaks one of the two asserts. The request
        // flag stays set until the screen opens.
        _menu.Host.RunSeconds(0.2f);
        Assert.Empty(_menu.Stack);
        _menu.Host.RunSeconds(0.2f);

        Assert.Equal(new[] { 7 }, _menu.Stack);
        Assert.False(UISceneMenuController.IsRequestingLevelUp);
    }

    [Fact]
    public void TheTopScreenAloneGetsTheTickAboutOnceASecond()
    {
        _menu.Request(IndexExtraUIObject.MAP);
        _menu.Root.OpenExtraPanel((int)IndexExtraUIObject.SETTING);
        var lower = (MenuWorld.TestScreen)_menu.Root.listExtraUI[4];
        var upper = (MenuWorld.TestScreen)_menu.Root.listExtraUI[5];

        _menu.Host.RunSeconds(5f);

        Assert.Equal(0, lower.SecondTicks);
        // Five seconds hold five ticks at most; four is allowed because the last may fall just
        // past the final frame.
        Assert.InRange(upper.SecondTicks, 4, 5);
    }

    /// <summary>
    /// Zero, negative and NaN samples all fall back to a sixtieth of a second, while a usable
    /// sample such as 0.02 comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void ATickSampledFromAFrameOfNoTimeStillSteps(float sampled)
    {
        // The menu entered from a run left at time scale 0 sampled 0 and never ticked again.
        Assert.Equal(1f / 60f, SceneMenuController.TickStep(sampled), 6);
        Assert.Equal(0.02f, SceneMenuController.TickStep(0.02f), 6);
    }

    [Theory]
    [InlineData(30, 2, false)]
    [InlineData(5, 6, true)]
    [InlineData(6, 6, false)]
    [InlineData(1, 28, true)]
    public void TheDailyLoginComparesDaysOfTheMonth(int exitDay, int visitDay, bool due)
    {
        // Exit days from 28 up are put in November so that the first case crosses a month end: 30
        // November to 2 December is not due, because 2 is not above 30. The other cases stay in
        // December, where 1 to 28 is due and 6 to 6 is not.
        var exit = new DateTime(2026, exitDay >= 28 ? 11 : 12, exitDay);
        var visit = new DateTime(2026, 12, visitDay);
        Assert.Equal(due, UISceneMenuController.IsDailyLoginDay(visit, exit));
    }
}
