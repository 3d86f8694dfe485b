/*
 * Times the loading overlay between the menu and the run, and checks that a finger pressed under
 * it carries over into the run. The tests build an overlay in the menu scene with OpenOverlay and
 * then step the RunWorld host until the active scene is GamePlay. The scene, the time scale and
 * the current run are static state, so each test must open the overlay before it reads any of
 * them.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Timing;
using Game.Core;

namespace Game.Tests.Run;

public sealed class LoadingOverlayTests : IDisposable
{
    private readonly RunWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheOverlayShowsAboutFourSecondsAt60FpsBeforeTheRunLoadsEvenFromAFrameAtTimeScale0(float firstFrameScale)
    {
        LoadingSceneController loading = OpenOverlay(firstFrameScale);
        Assert.True(loading.imgBackGround!.ActiveSelf);

        int frames = RunUntilTheRunLoads();

        // Four seconds at 60 fps are 240 frames, the lower bound. The upper bound adds the frames
        // of the asynchronous load and three to spare.
        Assert.InRange(frames, 240, 240 + SceneManager.AsyncLoadFrames + 3);
        _world.Host.RunFrames(2);
        Assert.False(loading.imgBackGround.ActiveSelf);
        Assert.True(ScenePlayController.instance!.isInit);
    }

    [Fact]
    public void TheOverlayStillShowsAboutFourSecondsWhenFrameTimesWaverRoundTheTarget()
    {
        // Window frames come a little early and a little late in turn; a step waited from the frame it ended in
        // took two frames after every early one.
        OpenOverlay(1f);
        double shown = Time.GameTime;
        int frames = 0;
        while (SceneManager.ActiveScene.Name != SceneNames.GamePlay && frames < 1000)
        {
            // Even frames are 0.2 ms short and odd ones 0.2 ms long, so each pair still lasts 1/30
            // s and the average stays on target.
            _world.Host.Clock.FrameTime = (1f / 60f) + (frames % 2 == 0 ? -0.0002f : 0.0002f);
            _world.Host.RunFrames(1);
            frames++;
        }

        Assert.InRange(Time.GameTime - shown, 4.0, 4.1);
    }

    [Fact]
    public void AFingerPressedDuringTheOverlayAndHeldIntoTheRunIsDownThereAndMakesTheFirstTouch()
    {
        OpenOverlay(1f);
        _world.Host.RunFrames(30);
        // Pressed after 30 of about 240 frames, and not pressed again below, so a selected input
        // in the run can only come from this touch.
        _world.Host.Input.DownAtScreen(new System.Numerics.Vector2(270f, 300f));
        RunUntilTheRunLoads();
        _world.Host.RunFrames(2);

        ScenePlayController run = ScenePlayController.instance!;
        PlayerInput input = run.playerInput!;
        HoldToStartController hold = run.uiScenePlayManager!.GameObject.GetComponentInChildren<HoldToStartController>(includeInactive: true)!;
        Assert.True(input.isSelected);
        Assert.False(hold.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);

        _world.Host.RunFrames((int)MathF.Ceiling(RunData.TimeStartGame * 60f) + 2);
        Assert.False(input.isFirstTimeTouch);

        _world.Host.Input.Up();
        _world.Host.RunFrames(1);
        Assert.True(hold.GameObject.ActiveSelf);
    }

    private LoadingSceneController OpenOverlay(float firstFrameScale)
    {
        SceneManager.LoadSceneNow(SceneNames.MainMenu);
        _world.Host.RunFrames(2);
        var root = new GameObject("Root");
        // The root must outlive the menu scene, or the overlay and its image would go before the
        // run is up.
        GameObject.DontDestroyOnLoad(root);
        var image = new GameObject("Loading image");
        image.Transform.SetParent(root.Transform, false);
        image.SetActive(false);
        LoadingSceneController loading = root.AddComponent<LoadingSceneController>();
        loading.imgBackGround = image;

        // The wait is sampled in the frame the run is asked for; the menu sets time scale 1 right after.
        Time.TimeScale = firstFrameScale;
        // One frame has to pass at the new scale before the call below, so that this frame's delta
        // time carries it.
        _world.Host.RunFrames(1);
        loading.StartOpenLoading();
        Time.TimeScale = 1f;
        return loading;
    }

    private int RunUntilTheRunLoads()
    {
        int frames = 0;
        // The cap ends the loop if the run never loads. The result is then 1000, which the range
        // check rejects.
        while (SceneManager.ActiveScene.Name != SceneNames.GamePlay && frames < 1000)
        {
            _world.Host.RunFrames(1);
            frames++;
        }

        return frames;
    }

    /// <summary>
    /// 0 and 0.004 lie below 1/60 (about 0.0167) and are raised to it, while 0.05 lies above and
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f / 60f)]
    [InlineData(0.004f, 1f / 60f)]
    [InlineData(0.05f, 0.05f)]
    public void TheWaitStepsByTheSampledFrameButNeverByLessThanOneTargetFrame(float sampled, float step)
    {
        Assert.Equal(step, LoadingSceneController.MinimumStep(sampled), 6);
    }
}
