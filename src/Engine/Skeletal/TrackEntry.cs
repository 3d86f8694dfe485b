namespace Engine.Skeletal;

/// <summary>
/// One animation played (or queued) on a track of a <see cref="SkeletonAnimation"/>. Keep it to change how it plays
/// or to hear when it completes; once it has ended (replaced, cleared or followed by the next queued one) it plays no more.
/// </summary>
public sealed class TrackEntry
{
    private float _timeScale = 1f;

    internal TrackEntry(SkeletonAnimation skeleton, int trackIndex, AnimationData animation, bool loop)
    {
        Skeleton = skeleton;
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public SkeletonAnimation Skeleton { get; }

    public int TrackIndex { get; private set; }

    public AnimationData Animation { get; private set; }

    public string AnimationName => Animation.Name;

    public bool Loop { get; set; }

    /// <summary>Speed of this entry alone, on top of the skeleton's own <see cref="SkeletonAnimation.TimeScale"/>; never below 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f ? value : 0f;
    }

    /// <summary>
    /// Seconds to wait. While queued: how far into the previous entry's play this one takes over. While current:
    /// skeleton seconds before it starts to play (it shows nothing meanwhile).
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds this entry has played (its own time scale applied); set it to jump, skipping the events between.</summary>
    public float TrackTime { get; set; }

    /// <summary>Where in the animation the entry is: within one loop, or held at the end once a single play is over.</summary>
    public float AnimationTime
    {
        get
        {
            float duration = Animation.Duration;
            if (!Loop || duration <= SkeletonAnimation.MinimumLoopDuration)
            {
                return Math.Min(TrackTime, duration);
            }

            return TrackTime % duration;
        }
    }

    /// <summary>True once the animation has played through at least once.</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    public bool HasEnded { get; private set; }

    internal bool Begun { get; set; }

    /// <summary>Raised each time the animation plays through: at every loop's end, or once at the end of a single play.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when an event of the animation is passed.</summary>
    public event Action<TrackEntry, EventData>? Event;

    /// <summary>Raised once when this entry stops being the track's current one.</summary>
    public event Action<TrackEntry>? End;

    public override string ToString() => AnimationName;

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEvent(EventData e) => Event?.Invoke(this, e);

    internal void RaiseEnd()
    {
        if (!HasEnded)
        {
            HasEnded = true;
            End?.Invoke(this);
            Skeleton.Ended(this);
        }
    }

    /// <summary>
    /// Drops this queued entry and those queued after it, which never became current: no end is raised for them, but
    /// they count as ended and a recycling skeleton takes them back.
    /// </summary>
    internal void DropQueue()
    {
        for (TrackEntry? entry = this; entry != null;)
        {
            TrackEntry? next = entry.Next;
            entry.Next = null;
            if (!entry.HasEnded)
            {
                entry.HasEnded = true;
                Skeleton.Ended(entry);
            }

            entry = next;
        }
    }

    /// <summary>Makes an ended entry a fresh one for another play, forgetting its handlers.</summary>
    internal void Reuse(int trackIndex, AnimationData animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        _timeScale = 1f;
        Delay = 0f;
        TrackTime = 0f;
        Next = null;
        HasEnded = false;
        Begun = false;
        Complete = null;
        Event = null;
        End = null;
    }
}
