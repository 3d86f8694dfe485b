using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tweens;

namespace Engine.Animation;

/// <summary>
/// Plays named <see cref="AnimationClip"/>s on its object, one at a time, in the late step. Playing samples the
/// clip's first pose at once and starts moving in the next frame, on game time or real time. A clip that plays
/// once ends on its exact last pose and raises <see cref="ClipEnded"/> once; events are raised as the play time
/// passes them (events at 0 on the first step, and again each loop). It pauses while its object is inactive.
/// </summary>
public sealed class ClipAnimation : Component
{
    // A very short looping clip in a long frame would otherwise loop thousands of times in one step.
    private const int MaxLoopsPerStep = 8;

    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private AnimationClip? _clip;
    private double _time;
    private int _nextEvent;
    private bool _realTime;
    private int _playFrame = -1;
    private int _playId;
    private object? _colorTarget;
    private bool _warnedNoColorTarget;

    /// <summary>Raised with the clip's name when a clip that plays once reaches its end.</summary>
    public event Action<string>? ClipEnded;

    /// <summary>Raised with the clip's name and the event's name as the play time passes an event.</summary>
    public event Action<string, string>? EventRaised;

    /// <summary>The clip <see cref="Play()"/> plays; the first clip added unless set.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>Plays the default clip from the start each time the component becomes enabled (the first time at its start).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether plays that do not say otherwise run on real time.</summary>
    public bool RealTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The clip playing or played last.</summary>
    public string? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip (within its length; a loop counts from its latest start).</summary>
    public float CurrentTime => (float)_time;

    /// <summary>Adds a clip under a name, or replaces the clip of that name.</summary>
    public ClipAnimation AddClip(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        _clips[name] = clip;
        DefaultClip ??= name;
        return this;
    }

    public bool HasClip(string name) => _clips.ContainsKey(name);

    /// <summary>The clip's length in seconds; 0 (and a warning) for a name it does not have.</summary>
    public float GetClipLength(string name) => Lookup(name)?.Length ?? 0f;

    public void Play()
    {
        if (DefaultClip == null)
        {
            Log.Warning("clip animation on '" + GameObject.Name + "' has no default clip to play");
            return;
        }

        Play(DefaultClip, RealTime);
    }

    public void Play(string name) => Play(name, RealTime);

    /// <summary>Plays the clip from its start; an unknown name leaves whatever plays now alone.</summary>
    public void Play(string name, bool realTime)
    {
        AnimationClip? clip = Lookup(name);
        if (clip == null)
        {
            return;
        }

        _clip = clip;
        CurrentClip = name;
        _realTime = realTime;
        _time = 0;
        _nextEvent = 0;
        _playFrame = Time.FrameCount;
        _playId++;
        IsPlaying = true;
        Sample(clip, 0f);
    }

    /// <summary>Stops where it is; no end event.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _playId++;
    }

    protected override void Start()
    {
        if (PlayOnEnable && !IsPlaying)
        {
            Play();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable && Started)
        {
            Play();
        }
    }

    protected override void LateUpdate()
    {
        if (IsPlaying && _playFrame != Time.FrameCount)
        {
            Advance(_realTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
    }

    private void Advance(float dt)
    {
        AnimationClip clip = _clip!;
        string name = CurrentClip!;
        int id = _playId;
        double length = clip.Length;
        double next = _time + dt;

        if (clip.Loop && length > 0)
        {
            int loops = 0;
            while (next > length && loops++ < MaxLoopsPerStep)
            {
                if (!RaiseEvents(clip, name, length, id))
                {
                    return;
                }

                next -= length;
                _nextEvent = 0;
            }

            next = Math.Min(next, length);
        }
        else if (next >= length - 1e-6)
        {
            _time = length;
            Sample(clip, (float)length);
            if (!RaiseEvents(clip, name, length, id))
            {
                return;
            }

            IsPlaying = false;
            ClipEnded?.Invoke(name);
            return;
        }

        _time = next;
        Sample(clip, (float)next);
        RaiseEvents(clip, name, next, id);
    }

    /// <summary>Raises the events not raised yet up to <paramref name="until"/>; false when a handler started or stopped a play.</summary>
    private bool RaiseEvents(AnimationClip clip, string name, double until, int id)
    {
        while (_nextEvent < clip.EventCount)
        {
            ClipEvent e = clip.GetEvent(_nextEvent);
            if (e.Time > until + 1e-6)
            {
                break;
            }

            _nextEvent++;
            e.Callback?.Invoke();
            EventRaised?.Invoke(name, e.Name);
            if (id != _playId)
            {
                return false;
            }
        }

        return true;
    }

    private void Sample(AnimationClip clip, float time)
    {
        Transform t = Transform;
        for (int i = 0; i < clip.ChannelCount; i++)
        {
            ClipChannel channel = clip.GetChannel(i);
            if (channel.KeyCount == 0)
            {
                continue;
            }

            Vector4 v = channel.Sample(time);
            switch (channel.Kind)
            {
                case ClipChannelKind.Position: t.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
                case ClipChannelKind.Scale: t.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
                case ClipChannelKind.Rotation: t.LocalRotation = v.X; break;
                case ClipChannelKind.Float: channel.Setter!(v.X); break;
                case ClipChannelKind.Color when ColorTarget() is { } target:
                    ColorAccess.Set(target, new Color(v.X, v.Y, v.Z, v.W));
                    break;
                case ClipChannelKind.Alpha when ColorTarget() is { } target:
                    ColorAccess.Set(target, ColorAccess.Get(target).WithAlpha(v.W));
                    break;
            }
        }
    }

    private object? ColorTarget()
    {
        if (_colorTarget is EngineObject { IsAlive: false })
        {
            _colorTarget = null;
        }

        _colorTarget ??= (object?)GetComponent<SpriteRenderer>() ?? (object?)GetComponent<TextRenderer>() ?? GetComponent<IColorTarget>();
        if (_colorTarget == null && !_warnedNoColorTarget)
        {
            _warnedNoColorTarget = true;
            Log.Warning("clip '" + CurrentClip + "' colours '" + GameObject.Name + "', which has no sprite, text or colour target");
        }

        return _colorTarget;
    }

    private AnimationClip? Lookup(string name)
    {
        if (name != null && _clips.TryGetValue(name, out AnimationClip? clip))
        {
            return clip;
        }

        Log.Warning("clip animation on '" + GameObject.Name + "' has no clip '" + name + "'");
        return null;
    }
}
