/*
 * Plays particle effects in a headless host with a fixed frame time and checks particle counts,
 * end events, stop actions and what is drawn. A test makes an effect with NewEffect, sets it up,
 * plays it and steps the host by whole frames, so each assertion belongs to a known particle age.
 * Tests that count time run one frame before making the effect, because the first frame may not
 * last the time asked for. Tests that look at drawing also add a camera, then read the textured
 * quads from a RecordingBackend. Several rely on the defaults of 10 particles a burst and room for
 * 64.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.Timing;

namespace Engine.Tests.Effects;

public sealed class ParticleEffectTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frame times add up without rounding: four
    /// frames make exactly 0.5 s, and a lifetime ends on a predictable frame.
    /// </summary>
    private const float Frame = 0.125f;

    [Theory]
    [InlineData(ParticleStopAction.None, true, true)]
    [InlineData(ParticleStopAction.Disable, false, true)]
    [InlineData(ParticleStopAction.Destroy, false, false)]
    public void ABurstLivesItsLifetimeThenFinishesAndAppliesTheStopAction(ParticleStopAction action, bool activeAfter, bool aliveAfter)
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        ParticleEffect effect = NewEffect("explosion");
        effect.BurstCount = 12;
        effect.Lifetime = 0.5f;
        effect.StopAction = action;
        int finished = 0;
        effect.Finished += _ => finished++;

        effect.Play();
        Assert.Equal(12, effect.ParticleCount);
        // A lifetime of 0.5 s is four frames. After three the particles are 0.375 s old and still
        // live, though the burst itself has stopped emitting.
        host.RunFrames(3);
        Assert.True(effect.IsEmittingOrAlive);
        Assert.False(effect.IsEmitting);
        Assert.Equal(0, finished);

        host.RunFrames(2);
        Assert.False(effect.IsEmittingOrAlive);
        Assert.Equal(1, finished);
        Assert.Equal(activeAfter, effect.GameObject.ActiveInHierarchy);
        Assert.Equal(aliveAfter, effect.GameObject.IsAlive);

        // Frames after the end must not raise the event again, whatever the stop action did to the
        // object.
        host.RunFrames(4);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// A replay from the Finished handler overrides the Disable of that end; the object goes
    /// inactive only at an end that is not followed by a replay.
    /// </summary>
    [Fact]
    public void PlayedAgainWhenFinishedItKeepsItsObject()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        ParticleEffect effect = NewEffect("flicker");
        effect.Lifetime = 0.25f;
        effect.StopAction = ParticleStopAction.Disable;
        int plays = 1;
        effect.Finished += e =>
        {
            // The counter rises on the last finish too: the test sees 1, 2 and 3, the first two
            // replay, and the third leaves plays at 4.
            if (plays++ < 3)
            {
                e.Play();
            }
        };
        effect.Play();

        // With a life of two frames the ends fall on frames 2, 4 and 6, so after four frames the
        // third play has just begun.
        host.RunFrames(4);
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.True(effect.IsEmittingOrAlive);

        host.RunFrames(2);
        Assert.False(effect.GameObject.ActiveSelf);
        Assert.Equal(4, plays);
    }

    [Fact]
    public void StopEndsEmissionAndLetsLiveParticlesFinish()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        ParticleEffect smoke = PlaySmoke();

        host.RunFrames(8);
        Assert.Equal(20, smoke.ParticleCount);

        smoke.Stop();
        // Sixteen frames are 2 s, but the oldest particle was emitted during the first of them and
        // has not reached its lifetime, so all 20 remain.
        host.RunFrames(8);
        Assert.False(smoke.IsEmitting);
        Assert.True(smoke.IsEmittingOrAlive);
        Assert.Equal(20, smoke.ParticleCount);

        // Seventeen frames after Stop is 2.125 s, longer than even the last particle emitted can
        // live.
        host.RunFrames(9);
        Assert.False(smoke.IsEmittingOrAlive);
        Assert.True(smoke.GameObject.ActiveSelf);
    }

    [Fact]
    public void ClearDropsLiveParticlesButEmissionGoesOn()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        ParticleEffect smoke = PlaySmoke();
        host.RunFrames(2);

        // Two frames have emitted exactly five particles with no half left over, so the next two
        // give 2 x 2.5 = 5 again.
        smoke.Clear();
        Assert.Equal(0, smoke.ParticleCount);
        host.RunFrames(2);
        Assert.Equal(5, smoke.ParticleCount);
        Assert.True(smoke.IsEmitting);
    }

    [Fact]
    public void StillAliveCountsOnlyItsOwnParticles()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        ParticleEffect hit = NewEffect("hit");
        hit.Lifetime = 0.25f;
        ParticleEffect sparks = NewEffect("sparks");
        // The child streams on under its parent, so the parent would seem alive if it counted
        // particles below it in the hierarchy.
        sparks.Transform.SetParent(hit.Transform);
        sparks.Looping = true;
        sparks.Rate = 10f;
        ParticleEffect other = NewEffect("other");
        other.Lifetime = 5f;

        hit.Play();
        sparks.Play();
        other.Play();
        host.RunFrames(3);

        Assert.False(hit.IsEmittingOrAlive);
        Assert.True(sparks.IsEmittingOrAlive);
        Assert.True(other.IsEmittingOrAlive);
    }

    [Fact]
    public void ParticlesFlyInTheTurnedDirectionAndBlendSizeAndColourOverLife()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        RecordingBackend.AddCamera();
        ParticleEffect jet = NewEffect("jet");
        // The object's rotation adds to the effect's own direction: 90 + 0 degrees sends the
        // particles straight up.
        jet.Transform.Rotation = 90f;
        jet.Direction = 0f;
        jet.Spread = 0f;
        // Equal speeds and no spread take chance out of the result, so any of the three dots can
        // stand for the rest.
        jet.MinSpeed = jet.MaxSpeed = 2f;
        jet.BurstCount = 3;
        jet.Lifetime = 1f;
        jet.StartSize = 1f;
        jet.EndSize = 0f;
        jet.StartColor = Color.Red;
        jet.EndColor = Color.Blue;
        jet.Play();

        // Four frames are half the lifetime: the dots have risen 2 x 0.5 = 1 unit, which is 96
        // pixels, size is halfway from 1 to 0 (48 pixels), and the tint is halfway from red to
        // blue.
        host.RunFrames(4);
        List<RecordingBackend.TextureDraw> dots = new RecordingBackend().Render().Textures;

        // The default particle is the engine's round dot: a textured quad that batches with the sprites.
        Assert.Equal(3, dots.Count);
        RecordingBackend.TextureDraw drawn = dots[0];
        Assert.Same(SpriteAtlas.ParticleDot.Texture, drawn.Texture);
        Assert.Equal(270f, drawn.Position.X, 1e-3f);
        Assert.Equal(480f + 96f, drawn.Position.Y, 1e-3f);
        Assert.Equal(new Vector2(48f, 48f), drawn.Size);
        Assert.Equal(new Color(0.5f, 0f, 0.5f), drawn.Tint);
    }

    [Fact]
    public void ABurstLargerThanTheArrayKeepsWhatFits()
    {
        using var host = new HeadlessHost(Frame);
        ParticleEffect effect = NewEffect("big");
        effect.MaxParticles = 16;
        effect.BurstCount = 40;

        // The burst is cut to MaxParticles and the array does not grow: 40 asked for, 16 kept.
        effect.Play();

        Assert.Equal(16, effect.ParticleCount);
    }

    [Fact]
    public void ABuilderThatSizesAnInactiveEffectPaysOnlyForTheArrayItAskedFor()
    {
        using var host = new HeadlessHost(Frame);
        var obj = new GameObject("spark");
        obj.SetActive(false);
        // Measured after the object exists, so only the component's cost counts, and per thread,
        // so tests running on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ParticleEffect spark = obj.AddComponent<ParticleEffect>();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(made < 64 * 24, $"made {made} B");
        Assert.Equal(64, spark.MaxParticles);

        // The size is set while the object is still inactive; switching it on then plays the
        // burst, cut from 10 to 4.
        spark.MaxParticles = 4;
        spark.BurstCount = 10;
        spark.PlayOnEnable = true;
        obj.SetActive(true);
        Assert.Equal(4, spark.ParticleCount);

        // One that is never sized holds the default once it is first switched on.
        ParticleEffect plain = NewEffect("plain");
        plain.BurstCount = 80;
        plain.Play();
        Assert.Equal(64, plain.ParticleCount);
    }

    [Fact]
    public void APooledEffectReplaysWhereItIsEnabledAgain()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        ParticleEffect effect = NewEffect("pooled");
        effect.PlayOnEnable = true;
        effect.StopAction = ParticleStopAction.Disable;
        effect.Lifetime = 0.25f;
        // Without speed the dots stay where they were emitted, so the drawn position shows where
        // the replay started.
        effect.MinSpeed = effect.MaxSpeed = 0f;
        // Switched off first, so that the next SetActive(true) is a real enable and plays the
        // effect.
        effect.GameObject.SetActive(false);

        effect.Transform.Position = new Vector3(3f, 4f, 0f);
        effect.GameObject.SetActive(true);
        Assert.Equal(10, effect.ParticleCount);
        host.RunFrames(3);
        Assert.False(effect.GameObject.ActiveSelf);

        effect.Transform.Position = new Vector3(-2f, 1f, 0f);
        effect.GameObject.SetActive(true);
        RecordingBackend.AddCamera();
        // One frame is less than the two-frame life, so the second burst is still there to draw.
        host.RunFrames(1);
        RecordingBackend.TextureDraw drawn = new RecordingBackend().Render().Textures[0];
        // The world origin draws at (270, 480) with 96 pixels to a unit, so (-2, 1) lands 192 to
        // the left and 96 further along Y.
        Assert.Equal(new Vector2(270f - 192f, 480f + 96f), drawn.Position);
    }

    /// <summary>A looping stream of 20 a second, no burst, living 2 seconds: 2.5 particles a frame.</summary>
    private static ParticleEffect PlaySmoke()
    {
        ParticleEffect smoke = NewEffect("smoke");
        // The default burst would add 10 particles to the counts that the tests work out from the
        // rate alone.
        smoke.BurstCount = 0;
        smoke.Rate = 20f;
        smoke.Looping = true;
        smoke.Lifetime = 2f;
        smoke.Play();
        return smoke;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABurstJoinedByALateParticleOrPulledMidFlightGoesOnFromWhereItWas(bool pulled)
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        RecordingBackend.AddCamera();
        ParticleEffect effect = NewEffect("burst");
        effect.Direction = 90f;
        effect.Spread = 0f;
        effect.MinSpeed = effect.MaxSpeed = 1f;
        effect.BurstCount = 2;
        effect.Lifetime = 1f;
        effect.EndColor = effect.StartColor;
        effect.Play();
        // Read before any frame has run, so this is the height at which the burst starts.
        float origin = DrawnHeights()[0];

        // Half a second up at one unit a second.
        host.RunFrames(4);
        float[] heights = DrawnHeights();
        // The rise over half a second at one unit a second gives the pixels in a unit, so the
        // checks below need no fixed scale.
        float unit = (heights[0] - origin) / 0.5f;
        Assert.Equal(heights[0], heights[1]);
        if (pulled)
        {
            // Two frames of the pull take the velocity from 1 to 0, then to -1: an eighth of a unit down in all.
            effect.Gravity = new Vector2(0f, -8f);
            host.RunFrames(2);
            heights = DrawnHeights();
            Assert.Equal(2, heights.Length);
            // Each frame changes the velocity before it moves the particle: 0.5 + 0 - 0.125 =
            // 0.375. Moving first would give 0.625.
            Assert.Equal(origin + (0.375f * unit), heights[0], 1e-2f);
        }
        else
        {
            effect.Emit(1);
            host.RunFrames(2);
            heights = DrawnHeights();
            Assert.Equal(3, heights.Length);
            Assert.Equal(origin + (0.75f * unit), heights[0], 1e-2f);
            // The late particle is drawn last and has flown for two frames only, 0.25 units, while
            // the burst is at 0.75.
            Assert.Equal(origin + (0.25f * unit), heights[2], 1e-2f);
        }

        // The burst ends at its lifetime; the late particle lives its own.
        host.RunFrames(2);
        // Eight frames since Play make the 1 s lifetime exactly, and reaching it is enough to end;
        // the late particle is only four frames old.
        Assert.Equal(pulled ? 0 : 1, effect.ParticleCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABurstSetToRealTimeWhileItFliesEndsByTheClockItReadsNow(bool realTime)
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        ParticleEffect effect = NewEffect("sparks");
        effect.Lifetime = 0.5f;
        effect.Play();
        host.RunFrames(2);

        // Game time stops; the burst has a quarter second left, two frames of real time.
        Time.TimeScale = 0f;
        effect.UseRealTime = realTime;
        host.RunFrames(1);
        // On real time the burst is now 0.375 s old, on stopped game time still 0.25 s, so neither
        // has reached 0.5 s.
        Assert.Equal(10, effect.ParticleCount);
        host.RunFrames(4);
        Assert.Equal(realTime ? 0 : 10, effect.ParticleCount);

        // Time going again, the game-time burst ends after its two frames left.
        Time.TimeScale = 1f;
        host.RunFrames(2);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsEmittingOrAlive);
    }

    [Fact]
    public void BurstsEndingTogetherEachEndOnceWhenTheFirstEndReplaysOneAndSwitchesAnotherOff()
    {
        using var host = new HeadlessHost(Frame);
        host.RunFrames(1);
        ParticleEffect first = NewEffect("first");
        ParticleEffect replayed = NewEffect("replayed");
        ParticleEffect switchedOff = NewEffect("switched off");
        var finished = new Dictionary<ParticleEffect, int> { [first] = 0, [replayed] = 0, [switchedOff] = 0 };
        foreach (ParticleEffect effect in finished.Keys)
        {
            effect.Lifetime = 0.5f;
            // This counter is attached before the extra handler on first, so the end of first is
            // already counted when that handler acts on the others.
            effect.Finished += e => finished[e]++;
        }

        first.Finished += _ =>
        {
            replayed.Play();
            switchedOff.GameObject.SetActive(false);
        };
        first.Play();
        replayed.Play();
        switchedOff.Play();

        // All three rest after their first frame and are due in the same step.
        host.RunFrames(4);
        // All three were due, but the replay and the switch-off came from the first end, so the
        // other two must not report an end of their own here.
        Assert.Equal((1, 0, 0), (finished[first], finished[replayed], finished[switchedOff]));
        Assert.True(replayed.IsEmittingOrAlive);
        host.RunFrames(1);
        Assert.Equal(10, replayed.ParticleCount);

        // The replayed burst lives its whole lifetime again from its replay.
        host.RunFrames(2);
        // Three frames after the replay its particles are 0.375 s old; the fourth frame ends them
        // and raises the event once.
        Assert.Equal(0, finished[replayed]);
        host.RunFrames(1);
        Assert.Equal((1, 1, 0), (finished[first], finished[replayed], finished[switchedOff]));
    }

    /// <summary>
    /// Renders the present state into a fresh backend and returns each quad's Y in draw order;
    /// callers add a camera first.
    /// </summary>
    private static float[] DrawnHeights() => new RecordingBackend().Render().Textures.Select(d => d.Position.Y).ToArray();

    private static ParticleEffect NewEffect(string name) => new GameObject(name).AddComponent<ParticleEffect>();
}
