/*
 * Checks the easing curves at their ends, at known points and, for the two unusual ones, over
 * their whole range.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Listing the enum's values puts a newly added ease under the end-point test without any
        // change here.
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAt0AndLandsExactlyOn1(Ease ease)
    {
        // Compared without tolerance, since a tween must land exactly on its target; input outside
        // 0 to 1 is held to the nearest end.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void CurvesHaveTheirShapeInBetween(Ease ease, float t, float expected)
    {
        // The values follow from the formulas: InOutCubic at 0.25 is 4 * 0.25^3 = 0.0625, and at
        // 0.75 it mirrors that as 1 - 0.0625 = 0.9375.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void OutBackOvershootsAndOutBounceStaysWithinRange()
    {
        float maxBack = 0f;
        float minBounce = 1f;
        float maxBounce = 0f;
        // Samples 0.01 to 0.99; the ends are left out because they are checked exactly above.
        for (int i = 1; i < 100; i++)
        {
            float t = i / 100f;
            maxBack = MathF.Max(maxBack, Easing.Evaluate(Ease.OutBack, t));
            minBounce = MathF.Min(minBounce, Easing.Evaluate(Ease.OutBounce, t));
            maxBounce = MathF.Max(maxBounce, Easing.Evaluate(Ease.OutBounce, t));
        }

        // OutBack must pass its target by more than 5 percent, while OutBounce may come back from
        // 1 but never exceed it.
        Assert.True(maxBack > 1.05f, $"OutBack peaked at {maxBack}");
        Assert.InRange(minBounce, 0f, 1f);
        Assert.InRange(maxBounce, 0f, 1f);
    }
}
