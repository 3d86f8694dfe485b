namespace Engine.Tweens;

/// <summary>
/// A handle to a running tween. Handles are small values: copying one is free, and a handle to a tween that has
/// ended reads as inactive and ignores every call, even after the pool has reused the tween for something else.
/// The common settings (delay, loops, callbacks, kill) are in <see cref="TweenSettings"/>.
/// </summary>
public readonly struct Tween : ITweenHandle
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>True until the tween completes or is killed (or its sequence ends).</summary>
    public bool IsActive => Core != null;

    Tween ITweenHandle.Handle => this;

    internal TweenCore? Core => _core != null && _core.Alive && _core.Version == _version ? _core : null;

    public Tween SetEase(Ease ease)
    {
        if (Core is { } core)
        {
            core.Ease = ease;
        }

        return this;
    }

    /// <summary>Treats the end value as an offset from the value the tween starts from.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Core is { Started: false } core)
        {
            core.Relative = relative;
        }

        return this;
    }

    /// <summary>Plays from the given value to the current one; the given value shows at once.</summary>
    public Tween From()
    {
        Core?.ReverseFrom();
        return this;
    }
}
