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

        var fingerLines = log.Lines.Where(l => l.Message.StartsWith("finger", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            [(LogLevel.Debug, "finger down screen=(366,768) world=(2,3)"), (LogLevel.Debug, "finger up screen=(174,384) world=(0,-1)")],
            fingerLines);
    }

    [Fact]
    public void ATapBetweenTwoPollsBeginsInOneFrameAndEndsInTheNext()
    {
        var pointer = new PointerBackend();
        using var host = new PointerHost(pointer);
        WatchTheFinger();

        pointer.State = new PointerState(false, new Vector2(270, 480), PressedThisFrame: true, ReleasedThisFrame: true);
        host.RunFrame();
        pointer.State = new PointerState(false, new Vector2(10, 10));
        host.RunFrame();
        host.RunFrame();

        // No camera: screen points read as world points.
        Assert.Equal(["Began (270.00,480.00) d(0,0)", "Ended (270.00,480.00) d(0,0)", "none"], _seen);
    }

    [Fact]
    public void TheBackKeyReadsAsReleasedForOneFrame()
    {
        using var host = new HeadlessHost();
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

        Assert.Equal(["-", "back", "-"], _seen);
    }

    private static void MakeCameras()
    {
        // An untagged camera that went live first must not be the one input converts through.
        new GameObject("Minimap camera").AddComponent<Camera>().Transform.Position = new Vector3(100, 100, -10);
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        main.Transform.Position = new Vector3(1, 0, -10);
    }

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
            _seen.Add(string.Create(
                CultureInfo.InvariantCulture,
                $"{touch.Phase} ({world.X:0.00},{world.Y:0.00}) d({touch.DeltaPosition.X:0},{touch.DeltaPosition.Y:0})"));
        };
    }

    private sealed class PointerBackend : IInputBackend
    {
        public PointerState State { get; set; }

        public PointerState ReadPointer() => State;

        public bool ReadBackReleased() => false;
    }

    // The window backend reports a press and release that fell between two frames; scripted input never does.
    private sealed class PointerHost(IInputBackend input) : EngineHost(new ManualFrameClock(), input, null);
}
