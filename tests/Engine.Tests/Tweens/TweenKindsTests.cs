/*
 * Checks the values that each kind of tween writes: moves, scales, rotations, punches, colours,
 * fills and plain values through a getter and setter. Each test creates tweens, steps a host by a
 * fixed frame time and compares the result with numbers worked out by hand. The default host
 * advances 0.1 s per frame, so a 0.3 s tween takes three frames. Two small private classes stand
 * in as colour and fill targets that are not components.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

using Tweens = Engine.Tweens.Tweens;

public class TweenKindsTests
{
    [Fact]
    public void WorldAndLocalMovesAimAtDifferentSpacesUnderAMovedParent()
    {
        using var host = EvenFrames.Host();
        Transform parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(100f, 0f, 0f);
        Transform world = Child(parent, "world");
        Transform local = Child(parent, "local");

        world.TweenMove(new Vector3(110f, 5f, 0f), 0.5f);
        local.TweenLocalMove(new Vector3(10f, 5f, 0f), 0.5f);
        host.RunFrames(5);

        // The parent sits at x = 100, so world 110 reads back as local 10 and local 10 as world
        // 110. Each assertion reads the space its tween was not given.
        Assert.Equal(new Vector3(10f, 5f, 0f), world.LocalPosition);
        Assert.Equal(new Vector3(110f, 5f, 0f), local.Position);
    }

    [Fact]
    public void ScaleRotationAndRelativeMovesLandOnTheirValues()
    {
        using var host = EvenFrames.Host();
        Transform t = new GameObject("box").Transform;
        t.LocalPosition = new Vector3(1f, 1f, 0f);
        t.LocalRotation = 10f;

        t.TweenScale(2f, 0.3f);
        // Ends on 370, not on the equivalent 10, so the angle has to be treated as a plain number
        // without wrapping. Starting at 10 makes a wrapped result look like no movement at all.
        t.TweenLocalRotate(370f, 0.3f);
        // Relative means the vector is added to the start: (1, 1, 0) plus (0, 4, 0) gives (1, 5,
        // 0).
        t.TweenLocalMove(new Vector3(0f, 4f, 0f), 0.3f).SetRelative();
        host.RunFrames(3);

        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.Equal(370f, t.LocalRotation);
        Assert.Equal(new Vector3(1f, 5f, 0f), t.LocalPosition);
    }

    [Fact]
    public void FromShowsTheGivenValueAtOnceAndPlaysBackToTheCurrentOne()
    {
        using var host = EvenFrames.Host();
        Transform t = new GameObject("box").Transform;
        t.LocalScale = new Vector3(1f);

        // From makes 0 the start and the current scale of 1 the end, and it writes the start
        // before any frame runs. One linear frame of 0.1 s out of 0.3 s then gives 1/3.
        t.TweenScale(0f, 0.3f).SetEase(Ease.Linear).From();
        Assert.Equal(Vector3.Zero, t.LocalScale);

        host.RunFrames(1);
        Assert.Equal(1f / 3f, t.LocalScale.X, 3);
        host.RunFrames(2);
        Assert.Equal(new Vector3(1f), t.LocalScale);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void APunchSwingsOutAndBackAndEndsExactlyOnTheStartScale(float elasticity)
    {
        using var host = EvenFrames.Host(1f / 60f);
        Transform t = new GameObject("coin").Transform;
        var start = new Vector3(1.5f, 1.5f, 1f);
        t.LocalScale = start;
        Tween punch = t.TweenPunchScale(new Vector3(0.5f, 0.5f, 0f), 1f, vibrato: 4, elasticity: elasticity);
        float max = float.MinValue;
        float min = float.MaxValue;

        // Samples after every frame until the handle goes inactive, so the extremes also take in
        // the final value written by the punch.
        while (punch.IsActive)
        {
            host.RunFrames(1);
            max = MathF.Max(max, t.LocalScale.X);
            min = MathF.Min(min, t.LocalScale.X);
        }

        Assert.Equal(start, t.LocalScale);
        // The full swing would reach 1.5 + 0.5 = 2, and the limit of 1.9 leaves room for frames
        // that miss the exact peak.
        Assert.True(max > 1.9f, $"peak {max}");
        if (elasticity == 0f)
        {
            // With no elasticity the scale must not swing below its start. The last sample is the
            // start itself, so the minimum is exactly 1.5 when nothing went lower.
            Assert.Equal(1.5f, min, 4);
        }
        else
        {
            // The swing below the start has to grow with elasticity: 1 must dip under 1.4, and 0.5
            // under 1.45.
            Assert.True(min < 1.5f - (0.1f * elasticity), $"lowest {min}");
        }
    }

    [Fact]
    public void FadeChangesOnlyAlphaWhileColourTweensReachTheirColour()
    {
        using var host = EvenFrames.Host();
        var go = new GameObject("label");
        SpriteRenderer sprite = go.AddComponent<SpriteRenderer>();
        TextRenderer text = go.AddComponent<TextRenderer>();
        var image = new ColorBox { Color = Color.White };
        sprite.Color = new Color(1f, 0f, 0f, 1f);

        sprite.TweenFade(0.25f, 0.3f);
        text.TweenColor(Color.Blue, 0.3f);
        image.TweenColor(new Color(0f, 1f, 0f, 0.5f), 0.3f);
        host.RunFrames(3);

        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), sprite.Color);
        Assert.Equal(Color.Blue, text.Color);
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), image.Color);
    }

    [Fact]
    public void FillsStayWithin0And1UnderAnOvershootingEase()
    {
        using var host = EvenFrames.Host(1f / 60f);
        var bar = new FillBox();
        float other = 0f;
        float highest = 0f;
        // OutBack runs past its end before settling, so a highest value of exactly 1 shows that
        // the overshoot was clamped on the way and not just at the end.
        bar.TweenFill(1f, 0.5f).SetEase(Ease.OutBack).OnUpdate(() => highest = MathF.Max(highest, bar.FillAmount));
        Tweens.Fill(() => other, v => other = v, 1f, 0.5f).SetEase(Ease.OutBack);

        // The 0.5 s tweens need 30 frames at 60 per second; the extra one absorbs rounding in the
        // summed frame times.
        host.RunFrames(31);

        Assert.Equal(1f, highest);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void ValueTweensReadTheirStartWhenTheyStartAndRoundInts()
    {
        using var host = EvenFrames.Host();
        float f = 2f;
        int i = 0;
        Vector3 v = Vector3.Zero;
        var seen = new List<int>();
        Tweens.To(() => f, x => f = x, 4f, 0.2f).SetEase(Ease.Linear);
        Tweens.To(() => i, x => { i = x; seen.Add(x); }, 3, 0.4f).SetEase(Ease.Linear);
        Tweens.To(() => v, x => v = x, Vector3.One, 0.2f);
        // Changed after the tween was made but before its first frame. Halfway from 0 to 4 is 2,
        // whereas a start read at creation would give 3.
        f = 0f;

        host.RunFrames(1);
        Assert.Equal(2f, f, 4);
        host.RunFrames(3);

        Assert.Equal(4f, f);
        Assert.Equal(Vector3.One, v);
        // The int runs linearly from 0 to 3 over four frames: 0.75, 1.5, 2.25 and 3 round to 1, 2,
        // 2 and 3. The setter is called even when the rounded value repeats.
        Assert.Equal([1, 2, 2, 3], seen);
    }

    private static Transform Child(Transform parent, string name)
    {
        Transform child = new GameObject(name).Transform;
        child.SetParent(parent, worldPositionStays: false);
        return child;
    }

    private sealed class ColorBox : IColorTarget
    {
        public Color Color { get; set; }
    }

    /// <summary>
    /// Stores whatever it is given, so any limit seen in the test comes from the tween and not from
    /// this class.
    /// </summary>
    private sealed class FillBox : IFillTarget
    {
        public float FillAmount { get; set; }
    }
}
