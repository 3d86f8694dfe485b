/*
 * Checks that a shake only adds an offset to the camera's local position and that the rest
 * position comes back exactly. Presets are registered by name, shakes are started on a camera made
 * by NewCamera, and the host then runs frames of a sixtieth of a second. Positions are compared
 * without tolerance, except where separately recorded offsets are summed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Effects;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Tests.Effects;

public sealed class CameraShakeTests
{
    private const float Frame = 1f / 60f;

    // Values a float does not hold exactly, so drift from adding and subtracting offsets would show.
    private static readonly Vector3 Rest = new(0.1f, 2.3f, -10f);

    [Fact]
    public void OverlappingShakesEndExactlyAtTheRestPosition()
    {
        using var host = new HeadlessHost(Frame);
        CameraShake.RegisterPreset("hit", 0.3f, 25f, 0.25f, 1f);
        CameraShake.RegisterPreset("boom", 0.7f, 12f, 0.6f, 2f);
        CameraShake shake = NewCamera();

        shake.Shake("hit");
        host.RunFrames(5);
        Assert.NotEqual(Rest, shake.Transform.LocalPosition);
        // The shake moves the camera in X and Y only, so its depth must be untouched.
        Assert.Equal(Rest.Z, shake.Transform.LocalPosition.Z);
        Assert.Equal(Rest, shake.RestPosition);

        shake.Shake("boom");
        shake.Shake("hit");
        // RunUntil gives up after 60 frames, so a shake that never ends fails here instead of
        // hanging the test.
        Assert.True(host.RunUntil(() => !shake.IsShaking, 60));

        Assert.Equal(Rest, shake.Transform.LocalPosition);
    }

    /// <summary>
    /// A position written from outside during a shake becomes the new rest position. The running
    /// shake goes on around it and must end there, not at the place where it began.
    /// </summary>
    [Fact]
    public void ACameraPlacedWhileShakingRestsAtTheNewPlace()
    {
        using var host = new HeadlessHost(Frame);
        CameraShake.RegisterPreset("hit", 0.3f, 25f, 0.5f, 1f);
        CameraShake shake = NewCamera();
        shake.Shake("hit");
        host.RunFrames(3);

        var placed = new Vector3(4.7f, -1.3f, -10f);
        shake.Transform.LocalPosition = placed;
        host.RunFrames(2);
        Assert.Equal(placed, shake.RestPosition);
        Assert.NotEqual(placed, shake.Transform.LocalPosition);

        host.RunSeconds(1f);
        Assert.Equal(placed, shake.Transform.LocalPosition);

        shake.Shake("hit");
        host.RunFrames(2);
        // Switching the object off in mid-shake ends the shake and puts the camera back at once,
        // with no further frame run.
        shake.GameObject.SetActive(false);
        Assert.Equal(placed, shake.Transform.LocalPosition);
        Assert.False(shake.IsShaking);
    }

    [Fact]
    public void SimultaneousShakesAddUp()
    {
        Vector3[] both = Record(("a", 0.4f), ("b", 0.25f));
        // The silent shake is still started with amplitude 0, so both runs take the same random
        // draws and the other shake keeps its phases.
        Vector3[] onlyA = Record(("a", 0.4f), ("b", 0f));
        Vector3[] onlyB = Record(("a", 0f), ("b", 0.25f));

        for (int i = 0; i < both.Length; i++)
        {
            Vector3 sum = onlyA[i] + onlyB[i];
            // Adding floats in a different order rounds differently, so the sums are compared
            // within a small tolerance.
            Assert.Equal(sum.X, both[i].X, 1e-5f);
            Assert.Equal(sum.Y, both[i].Y, 1e-5f);
        }

        // Without this check, offsets that were zero throughout would pass the comparison above.
        Assert.Contains(both, o => o != Vector3.Zero);
    }

    [Fact]
    public void GameTimeShakesWaitThroughAPauseRealTimeOnesDoNot()
    {
        using var host = new HeadlessHost(Frame);
        CameraShake.RegisterPreset("hit", 0.3f, 25f, 0.25f, 1f);
        CameraShake game = NewCamera();
        CameraShake real = NewCamera();
        real.UseRealTime = true;
        game.Shake("hit");
        real.Shake("hit");

        // With the time scale at 0 game time stands still, so half a second of frames ends only
        // the shake that uses real time.
        Time.TimeScale = 0f;
        host.RunSeconds(0.5f);

        Assert.True(game.IsShaking);
        Assert.False(real.IsShaking);
        Assert.Equal(Rest, real.Transform.LocalPosition);
    }

    [Fact]
    public void AnUnknownPresetIsLoggedOnceAndShakesNothing()
    {
        using var host = new HeadlessHost(Frame);
        using LogCapture log = Log.Capture();
        CameraShake shake = NewCamera();

        shake.Shake("quake");
        shake.Shake("quake");
        host.RunFrames(3);

        // Two calls with the same unknown name leave one log entry.
        Assert.Equal(1, log.Count("camera shake preset not found: quake"));
        Assert.False(shake.IsShaking);
        Assert.Equal(Rest, shake.Transform.LocalPosition);
    }

    private static CameraShake NewCamera()
    {
        var go = new GameObject("camera");
        // The position is set before the component is added, so the shake starts out with Rest as
        // its rest position.
        go.Transform.LocalPosition = Rest;
        return go.AddComponent<CameraShake>();
    }

    /// <summary>Offsets of a shake "a" then "b" started together from the same seed, so each keeps its phases across runs.</summary>
    private static Vector3[] Record((string Name, float Amplitude) a, (string Name, float Amplitude) b)
    {
        using var host = new HeadlessHost(Frame);
        CameraShake.RegisterPreset(a.Name, a.Amplitude, 9f, 0.5f, 1f);
        CameraShake.RegisterPreset(b.Name, b.Amplitude, 14f, 0.3f, 0f);
        CameraShake shake = NewCamera();
        // Seeded right before the two shakes start, so they draw from the same point of the
        // sequence in each run.
        Rng.Seed(42);
        shake.Shake(a.Name);
        shake.Shake(b.Name);

        var offsets = new Vector3[30];
        for (int i = 0; i < offsets.Length; i++)
        {
            host.RunFrames(1);
            // Taking Rest away leaves the offset alone, which can then be added up across runs.
            offsets[i] = shake.Transform.LocalPosition - Rest;
        }

        return offsets;
    }
}
