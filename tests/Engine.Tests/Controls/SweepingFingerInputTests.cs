/*
 * Wraps the host's scripted input in a `SweepingFingerInput` and checks both halves of the
 * handover. Before the start frame the wrapped input still gets through; after it, touches sweep
 * across the screen's middle.
 */
using System.Numerics;
using Engine.Controls;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Controls;

public class SweepingFingerInputTests
{
    [Fact]
    public void TheScriptedFingerTakesOverAtItsFrameSweepsBothWaysAndTouchesAnewEverySweep()
    {
        ScriptedInput real = null!;
        using var host = new HeadlessHost(input =>
        {
            // Keeps the inner input so the test can press its back key from behind the wrapper.
            real = (ScriptedInput)input;
            return new SweepingFingerInput(input, startFrame: 3, periodFrames: 8);
        });
        real.PressBack();
        host.RunFrames(1);
        Assert.True(Input.BackKeyReleased);
        Assert.Equal(0, Input.TouchCount);

        var phases = new List<TouchPhase>();
        float minX = float.MaxValue, maxX = float.MinValue;
        // Frames 2 to 19 run here, long enough from start frame 3 with a period of 8 for exactly
        // two touches to end.
        for (int i = 0; i < 18; i++)
        {
            host.RunFrames(1);
            if (Input.TouchCount > 0)
            {
                Touch touch = Input.GetTouch(0);
                phases.Add(touch.Phase);
                minX = MathF.Min(minX, touch.Position.X);
                maxX = MathF.Max(maxX, touch.Position.X);
            }
        }

        Assert.Equal(TouchPhase.Began, phases[0]);
        Assert.Equal(2, phases.FindAll(p => p == TouchPhase.Ended).Count);
        Assert.True(minX < Screen.Width / 2f && maxX > Screen.Width / 2f);
    }
}
