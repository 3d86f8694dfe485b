using Engine.Diagnostics;

namespace Engine.Tweens;

/// <summary>
/// A handle to a timeline of tweens, intervals and callbacks that plays as one tween. Build it before it starts
/// (that is, in the frame it was made) and set each tween up before adding it: a tween's place is fixed when it is added.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly Tween _tween;

    internal Sequence(TweenCore core)
    {
        _tween = new Tween(core);
    }

    public bool IsActive => _tween.IsActive;

    /// <summary>The timeline's length of one loop so far.</summary>
    public float Duration => _tween.Core?.Duration ?? 0f;

    Tween ITweenHandle.Handle => _tween;

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    /// <summary>Adds the tween at the end of everything added so far.</summary>
    public Sequence Append(Tween tween) => Add(tween, null);

    /// <summary>Adds the tween at the start of the tween added last, so the two run together.</summary>
    public Sequence Join(Tween tween)
    {
        TweenCore? seq = Editable();
        return seq == null ? this : Add(tween, seq.LastChildStart);
    }

    /// <summary>Adds the tween at a time from the start, beside whatever runs then.</summary>
    public Sequence Insert(float time, Tween tween) => Add(tween, Math.Max(0f, time));

    public Sequence AppendInterval(float seconds)
    {
        if (Editable() is { } seq && seconds > 0f)
        {
            seq.AddEntry(new SequenceEntry(null, null, seq.Duration, seconds));
        }

        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(null, callback);

    public Sequence InsertCallback(float time, Action callback) => AddCallback(Math.Max(0f, time), callback);

    private Sequence AddCallback(float? time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Editable() is { } seq)
        {
            seq.AddEntry(new SequenceEntry(null, callback, time ?? seq.Duration, 0));
        }

        return this;
    }

    private Sequence Add(Tween tween, double? start)
    {
        TweenCore? seq = Editable();
        TweenCore? child = tween.Core;
        if (seq == null)
        {
            return this;
        }

        if (child == null || child.Parent != null || child.Touched || IsSelfOrAncestor(child, seq))
        {
            Log.Warning("sequence: only a new, unstarted tween that is in no other sequence can be added");
            return this;
        }

        if (child.Loops < 0)
        {
            Log.Warning("sequence: a tween with endless loops plays once inside a sequence");
            child.Loops = 1;
        }

        child.Parent = seq;
        double at = start ?? seq.Duration;
        seq.LastChildStart = at;
        seq.AddEntry(new SequenceEntry(child, null, at, 0));
        Tweens.MarkAdopted();
        return this;
    }

    private TweenCore? Editable()
    {
        TweenCore? seq = _tween.Core;
        if (seq != null && seq.Touched)
        {
            Log.Warning("sequence: cannot change a sequence that has started");
            return null;
        }

        return seq;
    }

    private static bool IsSelfOrAncestor(TweenCore candidate, TweenCore seq)
    {
        for (TweenCore? s = seq; s != null; s = s.Parent)
        {
            if (s == candidate)
            {
                return true;
            }
        }

        return false;
    }
}
