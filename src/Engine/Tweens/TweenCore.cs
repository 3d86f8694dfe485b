using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle. A tween is a function of its play position
/// (delay included): <see cref="Goto"/> renders any position, so the manager's step and a parent sequence
/// drive it the same way. Sequences render their timeline by walking their entries between two positions.
/// </summary>
internal sealed class TweenCore
{
    // Float frame times summed in double land a hair short of exact ends; this keeps 60 frames of 1/60 at 1 s.
    private const double Epsilon = 1e-6;

    // A tiny looping sequence could otherwise spin through thousands of loops in one long frame.
    private const int MaxLoopsPerStep = 8;

    /// <summary>Bumped when the tween ends, so handles to it (and to its next use from the pool) read as inactive.</summary>
    public int Version;
    public bool Alive;
    public TweenKind Kind;
    public TweenCore? Parent;
    public int CreatedFrame;

    public float Duration;
    public float Delay;
    public Ease Ease;
    public int Loops = 1;
    public LoopType LoopType;
    public bool IgnoreTimeScale;
    public bool Relative;
    public object? Target;
    public EngineObject? TargetOwner;
    public EngineObject? SubjectOwner;
    public Action? OnStart;
    public Action? OnUpdate;
    public Action? OnComplete;

    public object? Subject;
    public Delegate? Getter;
    public Delegate? Setter;
    public Vector4 From;
    public Vector4 To;
    public int Vibrato;
    public float Elasticity;
    public TypedText? Typed;
    public List<SequenceEntry>? Entries;
    public double LastChildStart;

    public double Position;
    public bool Touched;
    public bool Started;
    public bool StartCaptured;
    public bool ReachedEnd;
    private long _lastLoop = -1;
    private double _lastLocal = -1;
    private int _lastTyped = -1;

    /// <summary>The whole play length: delay plus all loops (infinite for endless loops; a zero duration ends at once).</summary>
    public double Span => Duration <= 0f ? Delay : Loops < 0 ? double.PositiveInfinity : Delay + ((double)Duration * Loops);

    /// <summary>True when what it animates (or its target) was destroyed.</summary>
    public bool IsOrphaned => (SubjectOwner != null && !SubjectOwner.IsAlive) || (TargetOwner != null && !TargetOwner.IsAlive);

    public void Goto(double position, bool fire)
    {
        if (!Alive)
        {
            return;
        }

        double span = Span;
        if (position >= span - Epsilon)
        {
            position = span;
        }

        if (position < 0)
        {
            position = 0;
        }

        if (Touched && position == Position)
        {
            return;
        }

        Touched = true;
        Position = position;
        if (position < Delay - Epsilon)
        {
            ReachedEnd = false;
            if (Started)
            {
                // A parent sequence rewound it to before its delay.
                Render(0, 0, fire);
            }

            return;
        }

        if (!Started)
        {
            Started = true;
            if (!StartCaptured)
            {
                Capture();
                StartCaptured = true;
            }

            if (fire)
            {
                OnStart?.Invoke();
            }

            if (!Alive)
            {
                return;
            }
        }

        Locate(position - Delay, out long loop, out double local);
        Render(loop, local, fire);
        if (!Alive)
        {
            return;
        }

        if (fire)
        {
            OnUpdate?.Invoke();
        }

        if (position >= span)
        {
            if (!ReachedEnd && Alive)
            {
                ReachedEnd = true;
                if (fire)
                {
                    OnComplete?.Invoke();
                }
            }
        }
        else
        {
            ReachedEnd = false;
        }
    }

    /// <summary>Makes the given end value the start: reads the current value as the destination and shows the given one now.</summary>
    public void ReverseFrom()
    {
        if (Started || Kind is TweenKind.PunchScale or TweenKind.Text or TweenKind.Sequence)
        {
            return;
        }

        Capture();
        (From, To) = (To, From);
        StartCaptured = true;
        Apply(0f);
    }

    public void AddEntry(SequenceEntry entry)
    {
        List<SequenceEntry> entries = Entries ??= new List<SequenceEntry>(8);

        // Kept in start order so one step that passes several entries handles them in time order.
        int at = entries.Count;
        while (at > 0 && entries[at - 1].Start > entry.Start)
        {
            at--;
        }

        entries.Insert(at, entry);
        double end = entry.Start + (entry.Child?.Span ?? entry.Length);
        if (end > Duration)
        {
            Duration = (float)end;
        }
    }

    /// <summary>Back to the pool's blank state; the version survives so old handles stay stale.</summary>
    public void Clear()
    {
        Alive = false;
        Parent = null;
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        IgnoreTimeScale = false;
        Relative = false;
        Target = null;
        TargetOwner = null;
        SubjectOwner = null;
        OnStart = null;
        OnUpdate = null;
        OnComplete = null;
        Subject = null;
        Getter = null;
        Setter = null;
        From = default;
        To = default;
        Typed?.Clear();
        Entries?.Clear();
        LastChildStart = 0;
        Position = 0;
        Touched = false;
        Started = false;
        StartCaptured = false;
        ReachedEnd = false;
        _lastLoop = -1;
        _lastLocal = -1;
        _lastTyped = -1;
    }

    private void Locate(double t, out long loop, out double local)
    {
        if (Duration <= 0f)
        {
            loop = Math.Max(Loops, 1) - 1;
            local = 0;
            return;
        }

        double d = Duration;
        if (t < 0)
        {
            t = 0;
        }

        loop = (long)Math.Floor(t / d);
        local = t - (loop * d);

        // A loop boundary belongs to the loop that ends there, so the last loop ends on its end value.
        if (local <= Epsilon && loop > 0)
        {
            loop--;
            local = d;
        }

        if (Loops > 0 && loop >= Loops)
        {
            loop = Loops - 1;
            local = d;
        }

        local = Math.Min(local, d);
    }

    private bool IsBackward(long loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    private void Render(long loop, double local, bool fire)
    {
        bool backward = IsBackward(loop);
        if (Kind == TweenKind.Sequence)
        {
            DriveTo(loop, backward ? Duration - local : local, fire);
            return;
        }

        float u = Duration > 0f ? (float)(local / Duration) : 1f;
        Apply(Easing.Evaluate(Ease, backward ? 1f - u : u));
    }

    private void Capture()
    {
        switch (Kind)
        {
            case TweenKind.Position: From = new Vector4(((Transform)Subject!).Position, 0f); break;
            case TweenKind.LocalPosition: From = new Vector4(((Transform)Subject!).LocalPosition, 0f); break;
            case TweenKind.Scale:
            case TweenKind.PunchScale: From = new Vector4(((Transform)Subject!).LocalScale, 0f); break;
            case TweenKind.Rotation: From = new Vector4(((Transform)Subject!).Rotation, 0f, 0f, 0f); break;
            case TweenKind.LocalRotation: From = new Vector4(((Transform)Subject!).LocalRotation, 0f, 0f, 0f); break;
            case TweenKind.Color:
            case TweenKind.Fade: From = ToVector(ColorAccess.Get(Subject!)); break;
            case TweenKind.Fill: From = new Vector4(Subject is IFillTarget fill ? fill.FillAmount : ((Func<float>)Getter!)(), 0f, 0f, 0f); break;
            case TweenKind.Float: From = new Vector4(((Func<float>)Getter!)(), 0f, 0f, 0f); break;
            case TweenKind.Int: From = new Vector4(((Func<int>)Getter!)(), 0f, 0f, 0f); break;
            case TweenKind.Vector: From = new Vector4(((Func<Vector3>)Getter!)(), 0f); break;
            default: return;
        }

        if (Relative && Kind != TweenKind.PunchScale)
        {
            To += From;
        }
    }

    private void Apply(float e)
    {
        if (SubjectOwner != null && !SubjectOwner.IsAlive)
        {
            return;
        }

        Vector4 value = From + ((To - From) * e);
        switch (Kind)
        {
            case TweenKind.Position: ((Transform)Subject!).Position = AsVector3(value); break;
            case TweenKind.LocalPosition: ((Transform)Subject!).LocalPosition = AsVector3(value); break;
            case TweenKind.Scale: ((Transform)Subject!).LocalScale = AsVector3(value); break;
            case TweenKind.PunchScale: ((Transform)Subject!).LocalScale = AsVector3(From + (To * Punch(e))); break;
            case TweenKind.Rotation: ((Transform)Subject!).Rotation = value.X; break;
            case TweenKind.LocalRotation: ((Transform)Subject!).LocalRotation = value.X; break;
            case TweenKind.Color:
                Vector4 c = Vector4.Clamp(value, Vector4.Zero, Vector4.One);
                ColorAccess.Set(Subject!, new Color(c.X, c.Y, c.Z, c.W));
                break;
            case TweenKind.Fade: ColorAccess.Set(Subject!, ColorAccess.Get(Subject!).WithAlpha(Math.Clamp(value.W, 0f, 1f))); break;
            case TweenKind.Fill:
                float amount = Math.Clamp(value.X, 0f, 1f);
                if (Subject is IFillTarget fill)
                {
                    fill.FillAmount = amount;
                }
                else
                {
                    ((Action<float>)Setter!)(amount);
                }

                break;
            case TweenKind.Float: ((Action<float>)Setter!)(value.X); break;
            case TweenKind.Int: ((Action<int>)Setter!)((int)MathF.Round(value.X)); break;
            case TweenKind.Vector: ((Action<Vector3>)Setter!)(AsVector3(value)); break;
            case TweenKind.Text: ApplyText(e); break;
        }
    }

    private void ApplyText(float e)
    {
        int count = Typed!.CountAt(e);
        if (count == _lastTyped)
        {
            return;
        }

        _lastTyped = count;
        string shown = Typed.Build(count);
        switch (Subject)
        {
            case TextRenderer renderer: renderer.Text = shown; break;
            case ITextTarget target: target.Text = shown; break;
            default: ((Action<string>)Setter!)(shown); break;
        }
    }

    /// <summary>A decaying wave: out to the punch, back past the start by the elasticity, <see cref="Vibrato"/> times; 0 at both ends.</summary>
    private float Punch(float u)
    {
        if (u <= 0f || u >= 1f)
        {
            return 0f;
        }

        float wave = MathF.Sin(u * Vibrato * 2f * MathF.PI) * (1f - u);
        return wave < 0f ? wave * Elasticity : wave;
    }

    private void DriveTo(long loop, double at, bool fire)
    {
        if (_lastLoop < 0 || loop <= _lastLoop)
        {
            Drive(_lastLocal, at, fire);
        }
        else
        {
            Drive(_lastLocal, LoopEnd(_lastLoop), fire);
            long first = Math.Max(_lastLoop + 1, loop - MaxLoopsPerStep);
            for (long l = first; l <= loop && Alive; l++)
            {
                double begin = IsBackward(l) ? Duration : 0;
                if (LoopType == LoopType.Restart)
                {
                    // Every loop replays from the start: children go back to their start values, callbacks at 0 fire again.
                    Drive(Duration, 0, fire: false);
                    begin = -1;
                }

                Drive(begin, l == loop ? at : LoopEnd(l), fire);
            }
        }

        _lastLoop = loop;
        _lastLocal = at;
    }

    private double LoopEnd(long loop) => IsBackward(loop) ? 0 : Duration;

    /// <summary>
    /// Moves the timeline from one local time to another. Forward, entries are visited in start order and a
    /// callback fires when from &lt; time &lt;= to; backward, in reverse order and when to &lt;= time &lt; from,
    /// so a turn at either end does not fire the callback standing there twice. The order lets the tween that is
    /// current on the timeline write last when several animate the same value; tweens not reached yet are left alone.
    /// </summary>
    private void Drive(double from, double to, bool fire)
    {
        List<SequenceEntry>? entries = Entries;
        if (entries == null)
        {
            return;
        }

        if (to >= from)
        {
            for (int i = 0; i < entries.Count && Alive; i++)
            {
                SequenceEntry e = entries[i];
                if (e.Callback != null)
                {
                    if (fire && from < e.Start && e.Start <= to)
                    {
                        e.Callback();
                    }
                }
                else if (e.Child != null && to >= e.Start)
                {
                    e.Child.Goto(to - e.Start, fire);
                }
            }

            return;
        }

        for (int i = entries.Count - 1; i >= 0 && Alive; i--)
        {
            SequenceEntry e = entries[i];
            if (e.Callback != null)
            {
                if (fire && to <= e.Start && e.Start < from)
                {
                    e.Callback();
                }
            }
            else if (e.Child != null && e.Child.Touched)
            {
                e.Child.Goto(to - e.Start, fire);
            }
        }
    }

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
