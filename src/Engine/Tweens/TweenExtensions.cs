using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>
/// Tweens started from what they animate: <c>transform.TweenMove(to, 0.5f).SetEase(Ease.OutCubic)</c>.
/// Each tween's target is what it animates, so <c>Tweens.Kill(transform)</c> stops the transform's tweens.
/// </summary>
public static class TweenExtensions
{
    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) => Transform(TweenKind.Position, transform, new Vector4(to, 0f), duration);

    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) => Transform(TweenKind.LocalPosition, transform, new Vector4(to, 0f), duration);

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) => Transform(TweenKind.Scale, transform, new Vector4(to, 0f), duration);

    public static Tween TweenScale(this Transform transform, float to, float duration) => transform.TweenScale(new Vector3(to), duration);

    /// <summary>
    /// Kicks the local scale by <paramref name="punch"/> and lets it swing back: <paramref name="vibrato"/> swings,
    /// each going back past the start by <paramref name="elasticity"/> (0..1) of the way out; ends exactly on the start scale.
    /// </summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        Tween tween = Transform(TweenKind.PunchScale, transform, new Vector4(punch, 0f), duration);
        TweenCore core = tween.Core!;
        core.Vibrato = Math.Max(1, vibrato);
        core.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return tween;
    }

    /// <summary>Turns to a world rotation in degrees (no wrapping: 0 to 720 turns twice).</summary>
    public static Tween TweenRotate(this Transform transform, float degrees, float duration) => Transform(TweenKind.Rotation, transform, new Vector4(degrees, 0f, 0f, 0f), duration);

    public static Tween TweenLocalRotate(this Transform transform, float degrees, float duration) => Transform(TweenKind.LocalRotation, transform, new Vector4(degrees, 0f, 0f, 0f), duration);

    public static Tween TweenColor(this SpriteRenderer renderer, Color to, float duration) => Colour(TweenKind.Color, renderer, renderer, to, duration);

    public static Tween TweenColor(this TextRenderer renderer, Color to, float duration) => Colour(TweenKind.Color, renderer, renderer, to, duration);

    public static Tween TweenColor(this IColorTarget target, Color to, float duration) => Colour(TweenKind.Color, target, target as EngineObject, to, duration);

    /// <summary>Tweens only the alpha, so a colour change running at the same time is kept.</summary>
    public static Tween TweenFade(this SpriteRenderer renderer, float alpha, float duration) => Colour(TweenKind.Fade, renderer, renderer, Color.Clear.WithAlpha(alpha), duration);

    public static Tween TweenFade(this TextRenderer renderer, float alpha, float duration) => Colour(TweenKind.Fade, renderer, renderer, Color.Clear.WithAlpha(alpha), duration);

    public static Tween TweenFade(this IColorTarget target, float alpha, float duration) => Colour(TweenKind.Fade, target, target as EngineObject, Color.Clear.WithAlpha(alpha), duration);

    public static Tween TweenFill(this IFillTarget target, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        TweenCore core = Tweens.Rent(TweenKind.Fill, duration, target, target as EngineObject);
        core.To = new Vector4(to, 0f, 0f, 0f);
        return new Tween(core);
    }

    /// <summary>Types <paramref name="text"/> into the renderer, one character (or whole tag) at a time, linearly unless eased.</summary>
    public static Tween TweenText(this TextRenderer renderer, string text, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return new Tween(Tweens.Typing(renderer, text, duration));
    }

    public static Tween TweenText(this ITextTarget target, string text, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new Tween(Tweens.Typing(target, text, duration));
    }

    private static Tween Transform(TweenKind kind, Transform transform, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        TweenCore core = Tweens.Rent(kind, duration, transform, transform.GameObject);
        core.To = to;
        return new Tween(core);
    }

    private static Tween Colour(TweenKind kind, object subject, EngineObject? owner, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(subject);
        TweenCore core = Tweens.Rent(kind, duration, subject, owner);
        core.To = new Vector4(to.R, to.G, to.B, to.A);
        return new Tween(core);
    }
}
