using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Engine.Tweens;

/// <summary>
/// The tween manager: makes tweens from a pool and steps every running one once per frame in the host's late step,
/// each on game time or real time by its own flag. A tween made during a frame first moves in the next frame's step,
/// so a one-second tween made at frame N ends on the frame one second later. Ended tweens go back to the pool at the
/// next step; nothing is allocated per frame while tweens run (typed text builds its string only when it grows).
/// Tweens keep running on inactive objects; they end silently when what they animate, or their target, is destroyed.
/// </summary>
public static class Tweens
{
    private static readonly List<TweenCore> Active = new(64);
    private static readonly List<TweenCore> Ended = new(64);
    private static readonly Stack<TweenCore> Pool = new(64);
    private static bool _listDirty;

    /// <summary>
    /// Whether tweens made from now on run on real time. Read when a tween is made, so switching it later leaves
    /// existing tweens as they are; <see cref="TweenSettings.SetIgnoreTimeScale{T}"/> overrides it per tween.
    /// </summary>
    public static bool DefaultIgnoreTimeScale { get; set; }

    /// <summary>The easing given to tweens when they are made (typed text and punches always start linear).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Running tweens and sequences, not counting the tweens inside sequences.</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Active.Count; i++)
            {
                n += Active[i].Alive && Active[i].Parent == null ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>Tweens a float through a getter (read when the tween starts) and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Value(TweenKind.Float, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween To(Func<int> getter, Action<int> setter, int to, float duration) =>
        Value(TweenKind.Int, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Value(TweenKind.Vector, getter, setter, new Vector4(to, 0f), duration);

    /// <summary>Tweens a 0..1 fill amount through a getter and setter; values stay inside 0..1 even with overshooting eases.</summary>
    public static Tween Fill(Func<float> getter, Action<float> setter, float to, float duration) =>
        Value(TweenKind.Fill, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>Types <paramref name="text"/> into a setter, one character (or whole tag) at a time.</summary>
    public static Tween Type(Action<string> setter, string text, float duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        TweenCore core = Typing(null, text, duration);
        core.Setter = setter;
        return new Tween(core);
    }

    /// <summary>A new, empty sequence; fill it in the same frame.</summary>
    public static Sequence Sequence() => new(Rent(TweenKind.Sequence, 0f, null, null));

    /// <summary>Ends every tween whose target is <paramref name="target"/>, jumping each to its end first when asked; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Tweens that completion callbacks start on the same target are new work and stay.
        int n = 0;
        int count = Active.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore core = Active[i];
            if (core.Alive && core.Parent == null && ReferenceEquals(core.Target, target))
            {
                Kill(core, complete);
                n++;
            }
        }

        return n;
    }

    public static bool IsTweening(object target)
    {
        for (int i = 0; i < Active.Count; i++)
        {
            TweenCore core = Active[i];
            if (core.Alive && core.Parent == null && ReferenceEquals(core.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    public static void KillAll(bool complete = false)
    {
        int count = Active.Count;
        for (int i = 0; i < count; i++)
        {
            if (Active[i].Alive && Active[i].Parent == null)
            {
                Kill(Active[i], complete);
            }
        }
    }

    internal static TweenCore Rent(TweenKind kind, float duration, object? subject, EngineObject? subjectOwner)
    {
        TweenCore core = Pool.Count > 0 ? Pool.Pop() : new TweenCore();
        core.Alive = true;
        core.Kind = kind;
        core.Duration = Math.Max(0f, duration);
        core.Ease = kind is TweenKind.Text or TweenKind.PunchScale ? Ease.Linear : DefaultEase;
        core.IgnoreTimeScale = DefaultIgnoreTimeScale;
        core.Subject = subject;
        core.SubjectOwner = subjectOwner;
        core.Target = subject;
        core.TargetOwner = subjectOwner;
        core.CreatedFrame = Time.FrameCount;
        Active.Add(core);
        return core;
    }

    internal static TweenCore Typing(object? subject, string text, float duration)
    {
        ArgumentNullException.ThrowIfNull(text);
        TweenCore core = Rent(TweenKind.Text, duration, subject, subject as EngineObject);
        core.Typed ??= new TypedText();
        core.Typed.Parse(text);
        return core;
    }

    internal static void Kill(TweenCore? core, bool complete)
    {
        if (core == null || !core.Alive)
        {
            return;
        }

        if (!complete || core.Parent != null)
        {
            End(core);
            return;
        }

        try
        {
            GotoEnd(core);
        }
        finally
        {
            End(core);
        }
    }

    /// <summary>A tween moved into a sequence leaves the step list at the next step.</summary>
    internal static void MarkAdopted() => _listDirty = true;

    internal static void Reset()
    {
        for (int i = 0; i < Active.Count; i++)
        {
            End(Active[i]);
        }

        Active.Clear();
        Ended.Clear();
        Pool.Clear();
        _listDirty = false;
        DefaultIgnoreTimeScale = false;
        DefaultEase = Ease.OutQuad;
    }

    /// <summary>The host's tween step, right after the late per-frame callbacks.</summary>
    internal static void Step()
    {
        Recycle();
        int frame = Time.FrameCount;
        double scaled = Time.DeltaTime;
        double real = Time.UnscaledDeltaTime;
        int count = Active.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore core = Active[i];
            if (!core.Alive || core.Parent != null || core.CreatedFrame >= frame)
            {
                continue;
            }

            if (core.IsOrphaned)
            {
                End(core);
                continue;
            }

            try
            {
                core.Goto(core.Position + (core.IgnoreTimeScale ? real : scaled), fire: true);
            }
            catch (Exception e) when (!World.RethrowExceptions)
            {
                World.ReportException("tween", e);
                End(core);
                continue;
            }

            if (core.ReachedEnd)
            {
                End(core);
            }
        }
    }

    private static Tween Value(TweenKind kind, Delegate getter, Delegate setter, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        TweenCore core = Rent(kind, duration, null, null);
        core.Getter = getter;
        core.Setter = setter;
        core.To = to;
        return new Tween(core);
    }

    private static void GotoEnd(TweenCore core)
    {
        double end = core.Span;
        if (double.IsPositiveInfinity(end))
        {
            // An endless loop ends at the end of its current pass that runs forward.
            long loop = (long)Math.Floor(Math.Max(0, core.Position - core.Delay) / core.Duration);
            if (core.LoopType == LoopType.Yoyo && (loop & 1) == 1)
            {
                loop++;
            }

            end = core.Delay + ((loop + 1) * (double)core.Duration);
        }

        core.Goto(end, fire: true);
        if (core.Alive && !core.ReachedEnd)
        {
            core.ReachedEnd = true;
            core.OnComplete?.Invoke();
        }
    }

    /// <summary>
    /// Ends a tween and the tweens inside it. Only the outermost one is queued: its sequence still holds the ones
    /// inside, so they go back to the pool with it, at the next step, when no walk can still see them.
    /// </summary>
    private static void End(TweenCore core)
    {
        if (!core.Alive)
        {
            return;
        }

        core.Alive = false;
        core.Version++;
        if (core.Parent == null)
        {
            Ended.Add(core);
            _listDirty = true;
        }

        List<SequenceEntry>? entries = core.Entries;
        if (entries == null)
        {
            return;
        }

        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Child is { } child)
            {
                End(child);
            }
        }
    }

    private static void ReturnToPool(TweenCore core)
    {
        List<SequenceEntry>? entries = core.Entries;
        if (entries != null)
        {
            for (int i = 0; i < entries.Count; i++)
            {
                if (entries[i].Child is { } child)
                {
                    ReturnToPool(child);
                }
            }
        }

        core.Clear();
        Pool.Push(core);
    }

    private static void Recycle()
    {
        if (!_listDirty)
        {
            return;
        }

        _listDirty = false;
        int write = 0;
        for (int read = 0; read < Active.Count; read++)
        {
            TweenCore core = Active[read];
            if (core.Alive && core.Parent == null)
            {
                Active[write++] = core;
            }
        }

        Active.RemoveRange(write, Active.Count - write);
        for (int i = 0; i < Ended.Count; i++)
        {
            ReturnToPool(Ended[i]);
        }

        Ended.Clear();
    }
}
