/*
 * Turns linear tween progress into eased progress with pure functions that share no state.
 * Evaluate settles both ends before its switch, so the formulas only see values strictly between 0
 * and 1. Bounce curves derive from the Out form and Back curves from the In form, by mirroring and
 * halving.
 */
namespace Engine.Tweens;

/// <summary>The easing curves. Every curve gives exactly 0 at 0 and exactly 1 at 1, so tweens land on their values.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    /// <summary>Eased progress for linear progress <paramref name="t"/> (clamped to 0..1); Back curves leave 0..1 on the way.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The negated test also sends NaN to 0, which t <= 0f would let through.
        if (!(t > 0f))
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - ((1f - t) * (1f - t));
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t));
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - (4f * Cube(1f - t));
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return (1f - MathF.Cos(t * MathF.PI)) / 2f;
            case Ease.InBack: return InBack(t, BackOvershoot);
            case Ease.OutBack: return 1f - InBack(1f - t, BackOvershoot);
            case Ease.InOutBack:
                // Each half spans a full In curve at half height: t = 0.75 gives 1 - InBack(0.5) /
                // 2.
                return t < 0.5f ? InBack(2f * t, BackOvershootInOut) / 2f : 1f - (InBack(2f - (2f * t), BackOvershootInOut) / 2f);
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f;
            // Linear and undefined enum values end here.
            default: return t;
        }
    }

    private static float Cube(float v) => v * v * v;

    /// <summary>
    /// Negative while t &lt; s / (s + 1), about 0.63 for BackOvershoot, and 1 at t = 1.
    /// </summary>
    private static float InBack(float t, float s) => t * t * (((s + 1f) * t) - s);

    private static float OutBounce(float t)
    {
        // n equals d squared, so the first arc reaches exactly 1 at t = 1 / d.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            // Centres the arc on its low point; its edges lie 0.5 / d away, giving 0.25 + 0.75 =
            // 1, so neighbouring arcs join.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
