/*
 * Queues slow motion requests and follows the global time scale and the callbacks as real seconds
 * pass. The constructor loads a small scene holding only the controller, which works through a
 * static request list one entry at a time. A request gives its length, its scale and, optionally,
 * a callback, a delay and an end scale.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Timing;

namespace Game.Tests.Run;

public sealed class SlowMotionTests : IDisposable
{
    private readonly RunWorld _world = new();
    private readonly List<string> _done = new();

    public SlowMotionTests()
    {
        SceneManager.Register("Slow", _ => new GameObject("Slow motion").AddComponent<SlowMotionController>());
        SceneManager.LoadSceneNow("Slow");
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void RequestsRunOneAfterAnotherInOrderEachEndingOnItsEndScale()
    {
        SlowMotionController.AddSlowMotion(0.5f, 0.5f, () => _done.Add("first"));
        SlowMotionController.AddSlowMotion(0.25f, 0.2f, () => _done.Add("second"), 0f, 0.8f);

        // The first starts in the call that adds it; the second waits behind it.
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(2, SlowMotionController.slowMotionList.Count);

        // Lengths count in real seconds: the first request is still running at 0.45 and over by
        // 0.55, although game time moves at half speed. Counted in game time it would last a full
        // second.
        _world.Host.RunSeconds(0.45f);
        Assert.Empty(_done);
        _world.Host.RunSeconds(0.1f);
        Assert.Equal(new[] { "first" }, _done);
        Assert.Equal(0.2f, Time.TimeScale);

        _world.Host.RunSeconds(0.3f);
        Assert.Equal(new[] { "first", "second" }, _done);
        Assert.Equal(0.8f, Time.TimeScale);
        Assert.True(SlowMotionController.canSlowMotion);
        Assert.Empty(SlowMotionController.slowMotionList);
    }

    [Fact]
    public void AScaleChangedMeanwhileIsKeptAndTheCallbackStillRuns()
    {
        SlowMotionController.AddSlowMotion(0.2f, 0.5f, () => _done.Add("done"));
        _world.Host.RunFrames(2);
        // Another part of the game taking over the scale is imitated here. The request's end must
        // not overwrite this value.
        Time.TimeScale = 0.1f;
        _world.Host.RunSeconds(0.5f);
        Assert.Equal(new[] { "done" }, _done);
        Assert.Equal(0.1f, Time.TimeScale);
    }

    [Fact]
    public void ADelayIsCountedInGameTimeAndARequestAddedMeanwhileWaitsBehindIt()
    {
        Time.TimeScale = 0.5f;
        SlowMotionController.AddSlowMotion(0.5f, 0.25f, 1f);
        SlowMotionController.AddSlowMotion(0.5f, 0.3f);
        Assert.Equal(0.5f, Time.TimeScale);

        // One second of game time at half speed is two real seconds.
        _world.Host.RunSeconds(1.9f);
        Assert.Equal(0.5f, Time.TimeScale);
        _world.Host.RunSeconds(0.2f);
        Assert.Equal(0.25f, Time.TimeScale);
        _world.Host.RunSeconds(0.5f);
        Assert.Equal(0.3f, Time.TimeScale);
    }

    [Fact]
    public void ARequestCutOffByASceneChangeDoesNotBlockTheQueueOfTheNextScene()
    {
        SlowMotionController.AddSlowMotion(5f, 0.5f, () => _done.Add("lost"));
        Assert.False(SlowMotionController.canSlowMotion);
        // The load cuts the five-second request off before it can clear the static flag, so the
        // new scene's controller has to start with a free queue. The scale is then set by hand to
        // give the next request a known start.
        SceneManager.LoadScene("Slow");
        _world.Host.RunFrames(1);
        Time.TimeScale = 1f;

        SlowMotionController.AddSlowMotion(0.1f, 0.4f, () => _done.Add("next"));
        Assert.Equal(0.4f, Time.TimeScale);
        _world.Host.RunSeconds(0.2f);
        Assert.Equal(new[] { "next" }, _done);
        Assert.Equal(1f, Time.TimeScale);
    }
}
