/*
 * Checks when the run's PlayerInput announces a touch, its end and the first touch of the run, and
 * how it measures a drag. The constructor starts a run and subscribes handlers that append a short
 * word to _events. The tests move a scripted finger, run frames so that the input is read, and
 * compare the whole list, so a wrong order or a repeated event fails as well as a missing one.
 */
using System.Numerics;

namespace Game.Tests.Run;

public sealed class PlayerInputTests : IDisposable
{
    private static readonly Vector2 Touch = new(270f, 300f);
    private readonly RunWorld _world = new();
    private readonly List<string> _events = new();
    private readonly ScenePlayController _run;
    private readonly PlayerInput _input;

    public PlayerInputTests()
    {
        _run = _world.StartRun();
        _input = _run.playerInput!;
        _input.OnFirstTimeSwipe += () => _events.Add("first");
        _input.OnSwipeStarted += _ => _events.Add("down");
        // A swipe that ends with a non-zero position is recorded under another word, so the
        // expected lists also prove that the position is zero.
        _input.OnSwipeEnded += at => _events.Add(at == Vector3.Zero ? "up" : "up elsewhere");
    }

    /// <summary>
    /// Length of the intro in frames at 60 fps and time scale 1, rounded up.
    /// </summary>
    private int IntroFrames => (int)MathF.Ceiling(RunData.TimeStartGame * 60f);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AFingerAlreadyDownWhenTheIntroEndsMakesTheFirstTouchThenWithoutANewTouch()
    {
        _world.Host.Input.DownAtScreen(Touch);
        // Stops ten frames short of the intro's end, where the press is announced but the first
        // touch is held back. The 20 frames below cross the end by ten.
        _world.Host.RunFrames(IntroFrames - 10);
        Assert.Equal(new[] { "down" }, _events);
        Assert.False(_input.canCheckInput);

        _world.Host.RunFrames(20);
        Assert.Equal(new[] { "down", "first" }, _events);

        // Once per run: later touches only go down and up.
        _world.Host.Input.Up();
        _world.Host.RunFrames(1);
        _world.Host.Input.DownAtScreen(Touch);
        _world.Host.RunFrames(1);
        Assert.Equal(new[] { "down", "first", "up", "down" }, _events);
    }

    [Fact]
    public void TouchesDuringTheIntroGoDownAndUpAndTheFirstTouchWaitsForTheNextTouchAfterIt()
    {
        _world.Host.Input.DownAtScreen(Touch);
        _world.Host.RunFrames(2);
        _world.Host.Input.Up();

        // The car slows the world to a tenth while the finger is lifted, and the intro runs on game time.
        _world.Host.RunFrames((IntroFrames * 10) + 5);
        // The intro ended with no finger down, so input is allowed but the first touch is still
        // owed to the next press.
        Assert.Equal(new[] { "down", "up" }, _events);
        Assert.True(_input.canCheckInput);

        _world.Host.Input.DownAtScreen(Touch);
        _world.Host.RunFrames(1);
        Assert.Equal(new[] { "down", "up", "down", "first" }, _events);
    }

    [Fact]
    public void TapsMadeBetweenTwoFramesEachGoDownAndUp()
    {
        // Both taps are over before a frame runs, so reading only the finger's latest state would
        // miss them. The input has to work through them one by one.
        _world.Host.Input.TapAtScreen(Touch);
        _world.Host.Input.TapAtScreen(Touch);
        _world.Host.RunFrames(5);

        Assert.Equal(new[] { "down", "up", "down", "up" }, _events);
        Assert.False(_input.isSelected);
    }

    [Fact]
    public void TheDragIsMeasuredFromTheTouchDownPointInRoadUnitsAndADragBackGivesZeroWhileDown()
    {
        _world.Host.Input.DownAtScreen(Touch);
        _world.Host.RunFrames(1);
        _world.Host.Input.MoveToScreen(Touch + new Vector2(60f, 0f));
        _world.Host.RunFrames(1);
        Vector3 drag = _input.direction;
        Assert.True(drag.X > 0f);
        Assert.Equal(0f, drag.Y, 5);

        _world.Host.Input.MoveToScreen(Touch);
        _world.Host.RunFrames(1);
        // A zero drag does not mean a lifted finger. Only isSelected tells the two apart.
        Assert.True(_input.isSelected);
        Assert.Equal(Vector3.Zero, _input.direction);

        _world.Host.Input.Up();
        _world.Host.RunFrames(1);
        Assert.False(_input.isSelected);
        Assert.Equal(Vector3.Zero, _input.direction);
    }

    [Fact]
    public void TheDragDoesNotMoveWhenTheGameCameraFollowsOrZooms()
    {
        _world.Host.Input.DownAtScreen(Touch);
        _world.Host.RunFrames(1);
        _world.Host.Input.MoveToScreen(Touch + new Vector2(60f, 0f));
        _world.Host.RunFrames(1);
        Vector3 drag = _input.direction;

        // The game camera moves and zooms under a finger that comes back to the same screen point.
        _run.cameraFollow!.Transform.Position += new Vector3(1.5f, 0f, 0f);
        _run.cameraFollow.OrthographicSize = 6f;
        // The stop at 10 makes the input measure the drag anew. A finger that stayed at 60 could
        // pass on the value left from before the camera moved.
        _world.Host.Input.MoveToScreen(Touch + new Vector2(10f, 0f));
        _world.Host.RunFrames(1);
        _world.Host.Input.MoveToScreen(Touch + new Vector2(60f, 0f));
        _world.Host.RunFrames(1);

        // The comparison is exact: the same screen point must give the same drag, whatever the
        // position and zoom of the game camera.
        Assert.Equal(drag, _input.direction);
    }
}
