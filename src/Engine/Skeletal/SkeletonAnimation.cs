using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Skeletal;

/// <summary>
/// Shows and plays a registered skeleton, drawn as one renderer (attachments in bone order).
///
/// Tracks are numbered; each plays one entry at a time with a queue behind it. Every frame the pose starts from the
/// rest pose and the tracks apply in ascending number, so a higher track overrides a lower one for exactly the bone
/// properties its animation keys. Held bone rotations (<see cref="Bone.Rotation"/>) win over every track.
///
/// Time advances in LateUpdate, on game time unless <see cref="UseRealTime"/>, scaled by <see cref="TimeScale"/> and each
/// entry's own time scale. Events and completions of a frame are raised in time order, track by track; a handler may
/// set, queue or clear animations, and whatever it replaces raises nothing further that frame.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    /// <summary>Shorter looping animations are treated as single plays, so a loop cannot spin without end.</summary>
    internal const float MinimumLoopDuration = 1e-4f;

    private const int MaxTracks = 64;
    private const int MaxLoopsPerFrame = 64;

    private SkeletonData? _data;
    private Bone[] _bones = [];
    private Attachment?[] _attachments = [];
    private Color[] _skinColors = [];
    private TrackEntry?[] _tracks = new TrackEntry?[4];
    private readonly List<TrackEntry> _endedEntries = new();
    private readonly Stack<TrackEntry> _freeEntries = new();
    private float _timeScale = 1f;
    private int _version;
    private bool _warnedUninitialised;

    public SkeletonData? Data => _data;

    public bool IsInitialized => _data != null;

    public Skin? Skin { get; private set; }

    public string? SkinName => Skin?.Name;

    /// <summary>Speed of every track; never below 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f ? value : 0f;
    }

    public bool UseRealTime { get; set; }

    /// <summary>
    /// Reuses ended entries for later plays instead of making new ones, so a skeleton that switches animations all
    /// the time allocates nothing. Set it only where no caller keeps an entry (or its handlers) past its end: the
    /// object comes back as another play. An entry is reused from the next frame's animation step on, never while
    /// the step that ended it may still be walking it.
    /// </summary>
    public bool RecycleEntries { get; set; }

    /// <summary>Tint of the whole skeleton.</summary>
    public Color Color { get; set; } = Color.White;

    public int BoneCount => _bones.Length;

    /// <summary>Raised for every entry's completion (after the entry's own handlers).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised for every animation event passed on any track (after the entry's own handlers).</summary>
    public event Action<TrackEntry, EventData>? Event;

    public Bone GetBone(int index) => _bones[index];

    public Bone? FindBone(string name)
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            if (_bones[i].Name == name)
            {
                return _bones[i];
            }
        }

        return null;
    }

    /// <summary>What the current skin shows on the bone (null: nothing, or no such bone).</summary>
    public Attachment? GetAttachment(string boneName)
    {
        Bone? bone = FindBone(boneName);
        return bone == null ? null : _attachments[bone.Data.Index];
    }

    /// <summary>Shows the skeleton registered under <paramref name="dataName"/>, at rest, in its default skin, with no animation.</summary>
    public void Initialize(string dataName) => Initialize(SkeletonLibrary.Get(dataName));

    /// <summary>Starts over with the same skeleton: rest pose, default skin, empty tracks, no held rotations. Found bones stay valid.</summary>
    public void Initialize() => Initialize(RequireData());

    public void Initialize(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _version++;
        if (data != _data || _bones.Length != data.BoneCount)
        {
            _data = data;
            _bones = new Bone[data.BoneCount];
            _attachments = new Attachment?[data.BoneCount];
            _skinColors = new Color[data.BoneCount];
            for (int i = 0; i < _bones.Length; i++)
            {
                BoneData bone = data.GetBone(i);
                _bones[i] = new Bone(this, bone, bone.Parent == null ? null : _bones[bone.Parent.Index]);
            }
        }
        else
        {
            for (int i = 0; i < _bones.Length; i++)
            {
                _bones[i].ResetHeld();
            }
        }

        Array.Clear(_tracks);
        Skin = data.DefaultSkin;
        ResolveSkin();
        ApplyPose();
    }

    /// <summary>Switches to the named skin (attachments and colours); the pose and the tracks stay.</summary>
    public void SetSkin(string name)
    {
        SkeletonData data = RequireData();
        Skin = data.FindSkin(name) ?? throw new ArgumentException($"skeleton '{data.Name}' has no skin '{name}'", nameof(name));
        ResolveSkin();
    }

    /// <summary>Plays the animation on the track from its start at once, ending the track's current entry and dropping its queue.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        AnimationData animation = RequireAnimation(name);
        EnsureTrack(track);
        TrackEntry entry = NewEntry(track, animation, loop);
        TrackEntry? old = _tracks[track];
        _tracks[track] = entry;
        if (old != null)
        {
            TrackEntry? dropped = old.Next;
            old.Next = null;
            old.RaiseEnd();
            dropped?.DropQueue();
        }

        return entry;
    }

    /// <summary>
    /// Queues the animation after the track's last entry. A <paramref name="delay"/> above 0 is the seconds after that
    /// entry starts; 0 or less is counted from when it completes (its current loop, if it loops and is playing), so 0
    /// follows it seamlessly. On an empty track the animation starts after <paramref name="delay"/> seconds.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay)
    {
        AnimationData animation = RequireAnimation(name);
        EnsureTrack(track);
        TrackEntry entry = NewEntry(track, animation, loop);
        TrackEntry? last = _tracks[track];
        if (last == null)
        {
            entry.Delay = Math.Max(0f, delay);
            _tracks[track] = entry;
            return entry;
        }

        while (last.Next != null)
        {
            last = last.Next;
        }

        entry.Delay = delay > 0f ? delay : Math.Max(0f, CompletionTime(last) + delay);
        last.Next = entry;
        return entry;
    }

    internal void Ended(TrackEntry entry)
    {
        if (RecycleEntries)
        {
            _endedEntries.Add(entry);
        }
    }

    private TrackEntry NewEntry(int track, AnimationData animation, bool loop)
    {
        if (_freeEntries.TryPop(out TrackEntry? entry))
        {
            entry.Reuse(track, animation, loop);
            return entry;
        }

        return new TrackEntry(this, track, animation, loop);
    }

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Length ? _tracks[track] : null;

    /// <summary>Ends the track's entry and drops its queue; the bones it keyed fall back to lower tracks or rest.</summary>
    public void ClearTrack(int track)
    {
        TrackEntry? entry = GetCurrent(track);
        if (entry != null)
        {
            _tracks[track] = null;
            TrackEntry? dropped = entry.Next;
            entry.Next = null;
            entry.RaiseEnd();
            dropped?.DropQueue();
        }
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Length; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Seconds of one play of the named animation; 0 (and one warning per name) when there is none.</summary>
    public float GetAnimationDuration(string name)
    {
        if (_data == null)
        {
            if (!_warnedUninitialised)
            {
                _warnedUninitialised = true;
                Log.Warning("skeleton not initialised, no duration for animation: " + name);
            }

            return 0f;
        }

        AnimationData? animation = _data.FindAnimation(name);
        if (animation != null)
        {
            return animation.Duration;
        }

        if (_data.WarnedAnimationNames.Add(name))
        {
            Log.Warning("animation not found: " + name + " in skeleton " + _data.Name);
        }

        return 0f;
    }

    internal Vector3 SkeletonToWorld(Vector2 point) => new ObjectFrame(Transform).Point(point);

    internal float SkeletonToWorldRotation(float degrees) => new ObjectFrame(Transform).Rotation(degrees);

    internal float WorldToSkeletonRotation(float degrees)
    {
        var frame = new ObjectFrame(Transform);
        float relative = degrees - frame.Degrees;
        return frame.Mirrored ? -relative : relative;
    }

    /// <summary>Recomposes every bone's skeleton-space pose from the local poses, parents first.</summary>
    internal void RefreshSkeletonSpace()
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            Bone bone = _bones[i];
            Bone? parent = bone.Parent;
            if (parent == null)
            {
                bone.SkeletonPosition = bone.LocalPosition;
                bone.SkeletonRotation = bone.Rotation;
                bone.SkeletonScale = bone.LocalScale;
            }
            else
            {
                bone.SkeletonPosition = parent.SkeletonPosition + Rotate(bone.LocalPosition * parent.SkeletonScale, parent.SkeletonRotation);
                bone.SkeletonRotation = parent.SkeletonRotation + bone.Rotation;
                bone.SkeletonScale = parent.SkeletonScale * bone.LocalScale;
            }
        }
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < _endedEntries.Count; i++)
        {
            _freeEntries.Push(_endedEntries[i]);
        }

        _endedEntries.Clear();
        if (_data == null)
        {
            return;
        }

        float delta = (UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * _timeScale;
        int version = _version;
        for (int t = 0; t < _tracks.Length; t++)
        {
            if (_tracks[t] != null)
            {
                AdvanceTrack(t, delta, version);
                if (version != _version || !IsActiveAndEnabled)
                {
                    return;
                }
            }
        }

        ApplyPose();
    }

    /// <summary>False while a UI graphic draws this skeleton on its canvas instead of the world.</summary>
    internal bool DrawnInWorld { get; set; } = true;

    /// <summary>
    /// Draws the pose on the screen, skeleton space mapped to screen pixels around <paramref name="origin"/> (y up),
    /// ignoring the object's transform: the UI's way of showing a skeleton.
    /// </summary>
    internal void DrawOnScreen(IRenderBackend backend, Vector2 origin, float pixelsPerUnit, Color tint)
    {
        if (_data == null)
        {
            return;
        }

        for (int i = 0; i < _bones.Length; i++)
        {
            Attachment? attachment = _attachments[i];
            if (attachment == null)
            {
                continue;
            }

            Bone bone = _bones[i];
            Color color = tint * Color * _skinColors[i] * bone.Color * attachment.Color;
            if (color.A <= 0f)
            {
                continue;
            }

            Vector2 position = origin + ((bone.SkeletonPosition + Rotate(attachment.Offset * bone.SkeletonScale, bone.SkeletonRotation)) * pixelsPerUnit);
            Vector2 scale = bone.SkeletonScale * attachment.Scale;
            Sprite sprite = attachment.Sprite;
            Vector2 size = sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
            float rotation = bone.SkeletonRotation + attachment.Rotation;
            if (sprite.Shape == ShapeKind.Texture)
            {
                Texture texture = sprite.DrawSource(out RectF region);
                backend.DrawTexture(texture, region, position, size, sprite.Pivot, rotation, scale.X < 0f, scale.Y < 0f, color);
            }
            else
            {
                backend.DrawShape(sprite.Shape, position, size, sprite.Pivot, rotation, color);
            }
        }
    }

    internal override void Draw(IRenderBackend backend, Camera camera)
    {
        if (_data == null || Color.A <= 0f || !DrawnInWorld)
        {
            return;
        }

        var frame = new ObjectFrame(Transform);
        for (int i = 0; i < _bones.Length; i++)
        {
            Attachment? attachment = _attachments[i];
            if (attachment == null)
            {
                continue;
            }

            Bone bone = _bones[i];
            Color color = Color * _skinColors[i] * bone.Color * attachment.Color;
            if (color.A <= 0f)
            {
                continue;
            }

            Vector2 position = bone.SkeletonPosition + Rotate(attachment.Offset * bone.SkeletonScale, bone.SkeletonRotation);
            Vector2 scale = bone.SkeletonScale * attachment.Scale * frame.Scale;
            float rotation = frame.Rotation(bone.SkeletonRotation + attachment.Rotation);
            SpriteDraw.Draw(backend, camera, attachment.Sprite, frame.Point(position), rotation, scale, false, false, color);
        }
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }

        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }

    /// <summary>When an entry queued behind <paramref name="entry"/> with no delay takes over, in that entry's track time.</summary>
    private static float CompletionTime(TrackEntry entry)
    {
        float duration = entry.Animation.Duration;
        if (entry.Loop && duration > MinimumLoopDuration && entry.TrackTime >= duration)
        {
            return (MathF.Floor(entry.TrackTime / duration) + 1f) * duration;
        }

        return duration;
    }

    /// <summary>Plays one track for <paramref name="delta"/> skeleton seconds, handing the rest of the frame on to queued entries.</summary>
    private void AdvanceTrack(int track, float delta, int version)
    {
        TrackEntry? entry = _tracks[track];
        while (entry != null)
        {
            if (entry.Delay > 0f)
            {
                entry.Delay -= delta;
                if (entry.Delay > 0f)
                {
                    return;
                }

                delta = -entry.Delay;
                entry.Delay = 0f;
            }

            float from = entry.TrackTime;
            float to = from + (delta * entry.TimeScale);
            TrackEntry? next = entry.Next;
            bool handOver = next != null && to >= next.Delay;
            float until = handOver ? Math.Max(next!.Delay, from) : to;
            bool first = !entry.Begun;
            entry.Begun = true;
            entry.TrackTime = until;
            if (!RaiseTimed(entry, from, until, first, track, version) || !handOver)
            {
                return;
            }

            delta = entry.TimeScale > 0f ? (to - until) / entry.TimeScale : 0f;
            _tracks[track] = next;
            next!.Delay = 0f;
            entry.Next = null;
            entry.RaiseEnd();
            if (!IsCurrent(next, track, version))
            {
                return;
            }

            entry = next;
        }
    }

    /// <summary>
    /// Raises the events and completions whose track time lies in (from, to], and at <paramref name="from"/> too on the
    /// entry's first step (so events at 0 are not lost). False once a handler has taken the track from the entry.
    /// </summary>
    private bool RaiseTimed(TrackEntry entry, float from, float to, bool includeFrom, int track, int version)
    {
        float duration = entry.Animation.Duration;
        if (!entry.Loop || duration <= MinimumLoopDuration)
        {
            if (!RaiseEvents(entry, 0f, from, Math.Min(to, duration), includeFrom, track, version))
            {
                return false;
            }

            bool completes = to >= duration && (from < duration || (includeFrom && from == duration));
            return !completes || RaiseComplete(entry, track, version);
        }

        // One loop either side of the plain division, so rounding can never skip a loop; the time tests decide.
        int firstLoop = Math.Max(0, (int)(from / duration) - 1);
        int lastLoop = (int)(to / duration) + 1;
        firstLoop = Math.Max(firstLoop, lastLoop - MaxLoopsPerFrame);
        for (int k = firstLoop; k <= lastLoop; k++)
        {
            if (!RaiseEvents(entry, k * duration, from, to, includeFrom, track, version))
            {
                return false;
            }

            float end = (k + 1) * duration;
            if (end > from && end <= to && !RaiseComplete(entry, track, version))
            {
                return false;
            }
        }

        return true;
    }

    private bool RaiseEvents(TrackEntry entry, float loopStart, float from, float to, bool includeFrom, int track, int version)
    {
        AnimationData animation = entry.Animation;
        for (int i = 0; i < animation.EventCount; i++)
        {
            EventData e = animation.GetEvent(i);
            float at = loopStart + e.Time;
            if (at > to)
            {
                break;
            }

            if (at < from || (at == from && !includeFrom))
            {
                continue;
            }

            entry.RaiseEvent(e);
            Event?.Invoke(entry, e);
            if (!IsCurrent(entry, track, version))
            {
                return false;
            }
        }

        return true;
    }

    private bool RaiseComplete(TrackEntry entry, int track, int version)
    {
        entry.RaiseComplete();
        Complete?.Invoke(entry);
        return IsCurrent(entry, track, version);
    }

    private bool IsCurrent(TrackEntry entry, int track, int version) =>
        version == _version && track < _tracks.Length && _tracks[track] == entry && IsActiveAndEnabled;

    /// <summary>Rest pose, then every playing track in ascending order, then held rotations, then the skeleton-space pose.</summary>
    private void ApplyPose()
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            Bone bone = _bones[i];
            BoneData rest = bone.Data;
            bone.LocalPosition = rest.Position;
            bone.SetAnimatedRotation(rest.Rotation);
            bone.LocalScale = rest.Scale;
            bone.Color = Color.White;
        }

        for (int t = 0; t < _tracks.Length; t++)
        {
            TrackEntry? entry = _tracks[t];
            if (entry == null || entry.Delay > 0f)
            {
                continue;
            }

            AnimationData animation = entry.Animation;
            float time = entry.AnimationTime;
            for (int k = 0; k < animation.TimelineCount; k++)
            {
                BoneTimeline timeline = animation.GetTimeline(k);
                if (timeline.BoneIndex >= _bones.Length)
                {
                    continue;
                }

                Bone bone = _bones[timeline.BoneIndex];
                Vector4 v = timeline.Evaluate(time);
                switch (timeline.Property)
                {
                    case BoneProperty.Position:
                        bone.LocalPosition = bone.Data.Position + new Vector2(v.X, v.Y);
                        break;
                    case BoneProperty.Rotation:
                        bone.SetAnimatedRotation(bone.Data.Rotation + v.X);
                        break;
                    case BoneProperty.Scale:
                        bone.LocalScale = bone.Data.Scale * new Vector2(v.X, v.Y);
                        break;
                    case BoneProperty.Color:
                        bone.Color = new Color(v.X, v.Y, v.Z, v.W);
                        break;
                }
            }
        }

        RefreshSkeletonSpace();
    }

    private void ResolveSkin()
    {
        SkeletonData data = RequireData();
        Skin skin = Skin ?? data.DefaultSkin;
        for (int i = 0; i < _bones.Length; i++)
        {
            if (!skin.TryGetAttachment(i, out Attachment? attachment))
            {
                data.DefaultSkin.TryGetAttachment(i, out attachment);
            }

            if (!skin.TryGetColor(i, out Color color) && !data.DefaultSkin.TryGetColor(i, out color))
            {
                color = Color.White;
            }

            _attachments[i] = attachment;
            _skinColors[i] = color;
        }
    }

    private void EnsureTrack(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(track, MaxTracks);
        RequireData();
        if (track >= _tracks.Length)
        {
            Array.Resize(ref _tracks, Math.Min(MaxTracks, Math.Max(track + 1, _tracks.Length * 2)));
        }
    }

    private SkeletonData RequireData() => _data ?? throw new InvalidOperationException($"skeleton on '{GameObject.Name}' is not initialised");

    private AnimationData RequireAnimation(string name)
    {
        SkeletonData data = RequireData();
        return data.FindAnimation(name) ?? throw new ArgumentException($"skeleton '{data.Name}' has no animation '{name}'", nameof(name));
    }

    /// <summary>The object's world pose, read once, for mapping skeleton space to the world (mirrored when the scale flips one axis).</summary>
    private readonly struct ObjectFrame
    {
        private readonly Vector3 _origin;
        private readonly float _cos;
        private readonly float _sin;

        public ObjectFrame(Transform transform)
        {
            _origin = transform.Position;
            Degrees = transform.Rotation;
            Vector3 s = transform.LossyScale;
            Scale = new Vector2(s.X, s.Y);
            Mirrored = s.X * s.Y < 0f;
            float r = Degrees * (MathF.PI / 180f);
            _cos = MathF.Cos(r);
            _sin = MathF.Sin(r);
        }

        public float Degrees { get; }

        public Vector2 Scale { get; }

        public bool Mirrored { get; }

        public Vector3 Point(Vector2 p)
        {
            Vector2 q = p * Scale;
            return new Vector3(_origin.X + (q.X * _cos) - (q.Y * _sin), _origin.Y + (q.X * _sin) + (q.Y * _cos), _origin.Z);
        }

        public float Rotation(float skeletonDegrees) => Degrees + (Mirrored ? -skeletonDegrees : skeletonDegrees);
    }
}
