/*
 * Checks the timing helpers for repeated, conditional and delayed actions against a headless host
 * that advances 0.1 s per frame. Each test starts one helper, runs a counted number of frames and
 * checks its counters. Two tests set the time scale to zero to show that the waiting follows
 * unscaled time.
 */
using Engine.Hosting;
using Engine.Routines;
using Engine.Timing;
using Game.Core;

namespace Game.Tests.Core;

public sealed class HelperRoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameTime: 0.1f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARepeatWhoseStopConditionAlreadyHoldsRunsOnlyTheStopAfterTheFirstWait()
    {
        int actions = 0;
        int stops = 0;
        // Three frames give 0.3 s, short of the 0.5 s wait, and eight give 0.8 s. The stop
        // condition is tested before the action, so the action count stays 0.
        RoutineRunner.Start(Helper.StartThread(() => actions++, () => true, () => stops++, 0.5f));

        _host.RunFrames(3);
        Assert.Equal(0, stops);

        _host.RunFrames(5);
        Assert.Equal(1, stops);
        Assert.Equal(0, actions);
    }

    [Fact]
    public void ARepeatRunsInRealTimeUntilItsStopConditionHolds()
    {
        Time.TimeScale = 0f;
        int actions = 0;
        int stops = 0;
        RoutineRunner.Start(Helper.StartThread(() => actions++, () => actions == 3, () => stops++, 0.2f));

        // Three waits of 0.2 s need about 0.6 s of this 3 s run; the rest shows that the stop
        // callback is not repeated.
        _host.RunFrames(30);

        Assert.Equal(3, actions);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void AnActionWaitsForItsCondition()
    {
        bool ready = false;
        int runs = 0;
        RoutineRunner.Start(Helper.StartAction(() => runs++, () => ready));

        _host.RunFrames(5);
        Assert.Equal(0, runs);

        ready = true;
        _host.RunFrames(5);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void ADelayedActionWithoutARoutineRunsInRealTime()
    {
        Time.TimeScale = 0f;
        int runs = 0;
        Helper.StartActionNotUseCorutines(() => runs++, 1f);

        // Eight frames reach 0.8 s and twelve reach 1.2 s, on either side of the 1 s delay.
        _host.RunFrames(8);
        Assert.Equal(0, runs);

        _host.RunFrames(4);
        Assert.Equal(1, runs);
    }
}
