/*
 * Checks how pointer and back-key input turns into per-frame touches, world positions and log
 * lines. Most tests drive a scripted finger through `HeadlessHost`; those about polling set raw
 * `PointerState` values through `PointerBackend` and `PointerHost`. In both cases a watcher object
 * reads `Input` during its Update callback and appends one entry per frame to `_seen`, which is
 * compared as a whole sequence. Input has to be scripted before the frame that should see it is
 * run.
 */
using System.Globalization;
using System.Numerics;
using Engine.Controls;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Controls;

public sealed class InputTests
{
    /// <summary>
    /// One entry per frame run, in order, so a missing or extra frame fails a test just as a wrong
    /// phase does.
    /// </summary>
    private readonly List<string> _seen = new();

    public InputTests()
    {
        Log.WriteToStandardError = false;
    }

    [Fact]
    public void AScriptedFingerGoesThroughItsPhasesAtWorldPointsOfTheMainCamera()
    {
        using var host = new HeadlessHost();
        MakeCameras();
        WatchTheFinger();

        host.Input.DownAt(new Vector3(2, 3, 0));
        host.RunFrames(2);
        host.Input.MoveTo(new Vector3(2.5f, 3, 0));
        host.RunFrames(1);
        host.Input.Up();
        host.RunFrames(2);

        // The camera maps 96 pixels to a world unit, so the move from x 2 to 2.5 gives a delta of
        // 0.5 * 96 = 48 pixels. The delta falls back to zero in the frame that reports the end.
        Assert.Equal(
            ["Began (2.00,3.00) d(0,0)", "Stationary (2.00,3.00) d(0,0)", "Moved (2.50,3.00) d(48,0)", "Ended (2.50,3.00) d(0,0)", "none"],
            _seen);
    }

    [Fact]
    public void FingerDownAndUpAreLoggedWithTheirScreenAndWorldPoints()
    {
        using var host = new HeadlessHost();
        MakeCameras();
        using LogCapture log = Log.Capture();

        host.Input.DownAt(new Vector3(2, 3, 0));
        host.RunFrames(1);
        host.Input.MoveTo(new Vector3(0, -1, 0));
        host.RunFrames(1);
        host.Input.Up();
        host.RunFrames(1);

        // Only the finger's own lines are kept. The move adds none, but the up line carries the
        // point moved to: with the camera at x 1, world (0,-1) is 96 pixels left of and below the
        // centre (270,480), giving (174,384).
        var fingerLines = log.Lines.Where(l => l.Message.StartsWith("finger", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            [(LogLevel.Debug, "finger down screen=(366,768) world=(2,3)"), (LogLevel.Debug, "finger up screen=(174,384) world=(0,-1)")],
            fingerLines);
    }

    [Fact]
    public void ATouchLoggedToTheFileAloneAllocatesNothingAndReadsAsBefore()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost();
        MakeCameras();
        Log.OpenFile(folder.File("game.log"));
        try
        {
            host.Input.DownAt(new Vector3(2, 3, 0));
            host.RunFrames(1);
            host.Input.Up();
            host.RunFrames(1);

            // Steady taps: the first ones above warmed whatever the log file and the formatting make once.
            long bytes = SteadyAllocation.Bytes(() =>
            {
                host.Input.DownAt(new Vector3(2, 3, 0));
                host.RunFrames(1);
                host.Input.Up();
                host.RunFrames(1);
            });
            Assert.Equal(0, bytes);
        }
        finally
        {
            // The log is closed even when an assertion throws, and before its lines are read back
            // below.
            Log.CloseFile();
        }

        string[] lines = File.ReadAllLines(folder.File("game.log"));
        Assert.Contains(lines, l => l.EndsWith(" [debug] finger down screen=(366,768) world=(2,3)", StringComparison.Ordinal));
        // The first 23 characters are the timestamp, the length of `yyyy-MM-dd HH:mm:ss.fff`.
        // Passing the line as the message shows which one failed to parse.
        Assert.All(lines, l => Assert.True(DateTime.TryParseExact(l[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture, DateTimeStyles.None, out _), l));
    }

    [Fact]
    public void ATapBetweenTwoPollsBeginsInOneFrameAndEndsInTheNextWhereItWasMade()
    {
        var pointer = new PointerBackend();
        using var host = new PointerHost(pointer);
        WatchTheFinger();

        // The finger is already up when polled, so only the counts tell that a tap took place. The
        // next poll reports (10,10), and the end must still come at the point of the tap.
        pointer.State = new PointerState(false, new Vector2(270, 480), Presses: 1, Releases: 1);
        host.RunFrame();
        pointer.State = new PointerState(false, new Vector2(10, 10));
        host.RunFrame();
        host.RunFrame();

        // No camera: screen points read as world points.
        Assert.Equal(["Began (270.00,480.00) d(0,0)", "Ended (270.00,480.00) d(0,0)", "none"], _seen);
    }

    /// <summary>
    /// Each case pairs the state of the first poll with the phase expected in each frame from then
    /// on. The length of the phase list also sets how many frames the test runs.
    /// </summary>
    public static TheoryData<PointerState, string[]> ChangesInOnePoll => new()
    {
        // Two quick taps: four frames, one change each.
        { new PointerState(false, new Vector2(5, 5), Presses: 2, Releases: 2), ["Began", "Ended", "Began", "Ended", "none"] },
        // A tap, then a press still held: the held finger comes after the tap.
        { new PointerState(true, new Vector2(5, 5), Presses: 2, Releases: 1), ["Began", "Ended", "Began", "Stationary", "Stationary"] },
        // A state-only backend: a press it saw as a change of state.
        { new PointerState(true, new Vector2(5, 5)), ["Began", "Stationary", "Stationary", "Stationary", "Stationary"] },
        // More taps than the queue holds: whole taps are dropped and the finger still ends up.
        { new PointerState(false, new Vector2(5, 5), Presses: 40, Releases: 40), [.. Taps(Input.MaxQueuedChanges / 2), "none"] },
    };

    [Theory]
    [MemberData(nameof(ChangesInOnePoll))]
    public void EveryChangeOfOnePollIsPlayedBackOnePerFrame(PointerState state, string[] phases)
    {
        var pointer = new PointerBackend();
        using var host = new PointerHost(pointer);
        WatchTheFinger();

        pointer.State = state;
        host.RunFrame();
        // The counts describe a single poll. Left in place, they would report the same presses
        // again on the next frame, while the down flag has to stay for a held finger.
        pointer.State = state with { Presses = 0, Releases = 0 };
        // Starts at 1 because the first phase came from the frame already run above.
        for (int i = 1; i < phases.Length; i++)
        {
            host.RunFrame();
        }

        Assert.Equal(phases, _seen.Select(s => s.Split(' ')[0]));
    }

    [Fact]
    public void AScriptedTapBeforeTheNextFrameIsATap()
    {
        using var host = new HeadlessHost();
        WatchTheFinger();

        // Press and release both happen before a frame runs, yet they must show up in two separate
        // frames instead of cancelling out.
        host.Input.TapAtScreen(new Vector2(100, 200));
        host.RunFrames(3);

        Assert.Equal(["Began", "Ended", "none"], _seen.Select(s => s.Split(' ')[0]));
    }

    [Fact]
    public void EachBackKeyReleaseReadsAsReleasedForAFrameOfItsOwnAndIsLogged()
    {
        using var host = new HeadlessHost();
        using LogCapture log = Log.Capture();
        // The recorder's own list is thrown away; the hook writes to `_seen` instead, once per
        // Update.
        Recorder.On("Watcher", new FrameRecorder(new List<string>())).Hook = callback =>
        {
            if (callback == "Update")
            {
                _seen.Add(Input.BackKeyReleased ? "back" : "-");
            }
        };

        host.RunFrames(1);
        host.Input.PressBack();
        host.RunFrames(2);
        // Two presses before one frame must not merge: they read as released in two frames
        // running, and with the earlier press make three log lines.
        host.Input.PressBack();
        host.Input.PressBack();
        host.RunFrames(3);

        Assert.Equal(["-", "back", "-", "back", "back", "-"], _seen);
        Assert.Equal(3, log.Lines.Count(l => l.Message == "back key"));
    }

    private static IEnumerable<string> Taps(int count) => Enumerable.Repeat(new[] { "Began", "Ended" }, count).SelectMany(t => t);

    /// <summary>
    /// Puts the main camera at x 1 so that a conversion ignoring its position gives wrong numbers:
    /// the screen centre (270,480) is world (1,0), not the origin. Converting through the other
    /// camera would be about 100 units off.
    /// </summary>
    private static void MakeCameras()
    {
        // An untagged camera that went live first must not be the one input converts through.
        new GameObject("Minimap camera").AddComponent<Camera>().Transform.Position = new Vector3(100, 100, -10);
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        main.Transform.Position = new Vector3(1, 0, -10);
    }

    /// <summary>
    /// Installs the per-frame reader. It notes "none" for a frame without a touch, otherwise the
    /// phase, world point and pixel delta, with the phase first so that tests can split it off at
    /// the space.
    /// </summary>
    private void WatchTheFinger()
    {
        Recorder.On("Watcher", new FrameRecorder(new List<string>())).Hook = callback =>
        {
            if (callback != "Update")
            {
                return;
            }

            if (Input.TouchCount == 0)
            {
                _seen.Add("none");
                return;
            }

            Touch touch = Input.GetTouch(0);
            Vector3 world = Input.ScreenToWorld(touch.Position);
            // The invariant culture keeps the decimal point the expected strings use, whatever the
            // machine's locale.
            _seen.Add(string.Create(
                CultureInfo.InvariantCulture,
                $"{touch.Phase} ({world.X:0.00},{world.Y:0.00}) d({touch.DeltaPosition.X:0},{touch.DeltaPosition.Y:0})"));
        };
    }

    /// <summary>
    /// Returns the same state on each poll until a test replaces it, and reports no back-key
    /// releases.
    /// </summary>
    private sealed class PointerBackend : IInputBackend
    {
        public PointerState State { get; set; }

        public PointerState ReadPointer() => State;

        public int ReadBackReleases() => 0;
    }

    // A backend whose every poll the test sets.
    private sealed class PointerHost(IInputBackend input) : EngineHost(new ManualFrameClock(), input, null);
}
