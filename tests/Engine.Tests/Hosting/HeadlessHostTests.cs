/*
 * Checks that a new HeadlessHost resets the engine's static state. A first host is used to change
 * settings and leave work pending, then a second one must show the defaults and run none of that
 * work.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void ANewHostStartsFromCleanEngineState()
    {
        int callsFired = 0;
        using (var first = new HeadlessHost())
        {
            // Each value differs from the default asserted below, so a setting that leaked into
            // the second host would show.
            Time.TimeScale = 0.2f;
            Time.TargetFrameRate = 30;
            SceneManager.AsyncLoadFrames = 7;
            var probe = Probe.Make();
            probe.StartRoutine(OddWait());
            // One frame is too short for this call to fire; the two seconds run later would reach
            // it if it had survived.
            DelayedCalls.After(1f, () => callsFired++);
            RoutineRunner.Start(Forever());
            first.RunFrames(1);
        }

        using var host = new HeadlessHost();
        using LogCapture log = Log.Capture();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.Equal(3, SceneManager.AsyncLoadFrames);
        Assert.Null(GameObject.FindObjectOfType<Probe>(includeInactive: true));
        Assert.Equal(0, RoutineScheduler.RunningCount);

        // A warning given once per process would be missing from every test after the first.
        Probe.Make().StartRoutine(OddWait());
        host.RunSeconds(2f);
        Assert.Equal(1, log.Count("yielded Int32; treated as one frame"));
        Assert.Equal(0, callsFired);
    }

    private static IEnumerator OddWait()
    {
        yield return 5;
    }

    private static IEnumerator Forever()
    {
        // Never ends by itself, so a running count of zero can only come from the reset.
        while (true)
        {
            yield return null;
        }
    }
}
