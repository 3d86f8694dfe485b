using Engine.Core;

namespace Engine.Tweens;

/// <summary>The settings every tween and sequence takes, chained: <c>t.SetDelay(0.2f).SetLoops(-1, LoopType.Yoyo)</c>.</summary>
public static class TweenSettings
{
    /// <summary>Seconds to wait before the tween starts; its start value is read when the wait ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITweenHandle
    {
        if (tween.Handle.Core is { Touched: false } core)
        {
            core.Delay = Math.Max(0f, seconds);
        }

        return tween;
    }

    /// <summary>How many times it plays (-1: without end), starting over or turning back each time.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (tween.Handle.Core is { } core)
        {
            core.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            core.LoopType = type;
        }

        return tween;
    }

    /// <summary>Runs on real time (true) or game time; the default comes from <see cref="Tweens.DefaultIgnoreTimeScale"/>.</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignore = true) where T : struct, ITweenHandle
    {
        tween.Handle.Core?.IgnoreTimeScale = ignore;
        return tween;
    }

    /// <summary>The key for <see cref="Tweens.Kill"/>; a destroyed object or component as target ends the tween silently.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : struct, ITweenHandle
    {
        if (tween.Handle.Core is { } core)
        {
            core.Target = target;
            core.TargetOwner = target switch
            {
                EngineObject engineObject => engineObject,
                Transform transform => transform.GameObject,
                _ => null,
            };
        }

        return tween;
    }

    public static T OnStart<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        tween.Handle.Core?.OnStart = callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        tween.Handle.Core?.OnUpdate = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        tween.Handle.Core?.OnComplete = callback;
        return tween;
    }

    /// <summary>Stops the tween where it is, or (complete) jumps it to its end and runs its completion first.</summary>
    public static void Kill<T>(this T tween, bool complete = false) where T : struct, ITweenHandle => Tweens.Kill(tween.Handle.Core, complete);

    /// <summary>Jumps to the end (an endless loop ends its current forward pass) and runs the completion.</summary>
    public static void Complete<T>(this T tween) where T : struct, ITweenHandle => Tweens.Kill(tween.Handle.Core, complete: true);
}
