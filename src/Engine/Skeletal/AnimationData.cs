using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// A named animation of a skeleton: keyed tracks of bone position, rotation, scale and colour over
/// <see cref="Duration"/> seconds, and named events at times. Keyed values are relative to the bone's rest pose:
/// positions and rotations add to it, scales multiply it; colours replace the white a bone rests at. Before its first
/// key a track holds the first value, after its last key the last one.
/// </summary>
public sealed class AnimationData
{
    private readonly SkeletonData _skeleton;
    private readonly List<BoneTimeline> _timelines = new();
    private readonly List<EventData> _events = new();

    internal AnimationData(SkeletonData skeleton, string name, float duration)
    {
        _skeleton = skeleton;
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    /// <summary>Seconds of one play-through; a loop restarts after it.</summary>
    public float Duration { get; }

    public int EventCount => _events.Count;

    internal int TimelineCount => _timelines.Count;

    /// <summary>An event by place; events are kept in time order.</summary>
    public EventData GetEvent(int index) => _events[index];

    internal BoneTimeline GetTimeline(int index) => _timelines[index];

    /// <summary>Keys the bone's position as an offset from its rest position.</summary>
    public AnimationData Translate(string bone, params (float Time, Vector2 Offset)[] keys) => Translate(bone, KeyCurve.Linear, keys);

    public AnimationData Translate(string bone, KeyCurve curve, params (float Time, Vector2 Offset)[] keys) =>
        Key(bone, BoneProperty.Position, curve, keys, v => new Vector4(v.X, v.Y, 0f, 0f));

    /// <summary>Keys the bone's rotation in degrees added to its rest rotation; values are taken as written, so 0 to 360 is a full turn.</summary>
    public AnimationData Rotate(string bone, params (float Time, float Degrees)[] keys) => Rotate(bone, KeyCurve.Linear, keys);

    public AnimationData Rotate(string bone, KeyCurve curve, params (float Time, float Degrees)[] keys) =>
        Key(bone, BoneProperty.Rotation, curve, keys, v => new Vector4(v, 0f, 0f, 0f));

    /// <summary>Keys the bone's scale as a factor of its rest scale.</summary>
    public AnimationData Scale(string bone, params (float Time, Vector2 Scale)[] keys) => Scale(bone, KeyCurve.Linear, keys);

    public AnimationData Scale(string bone, KeyCurve curve, params (float Time, Vector2 Scale)[] keys) =>
        Key(bone, BoneProperty.Scale, curve, keys, v => new Vector4(v.X, v.Y, 0f, 0f));

    /// <summary>Keys the tint of the bone's attachment (multiplied with the skin's colour).</summary>
    public AnimationData Tint(string bone, params (float Time, Color Color)[] keys) => Tint(bone, KeyCurve.Linear, keys);

    public AnimationData Tint(string bone, KeyCurve curve, params (float Time, Color Color)[] keys) =>
        Key(bone, BoneProperty.Color, curve, keys, c => new Vector4(c.R, c.G, c.B, c.A));

    /// <summary>Adds an event raised when playback passes <paramref name="time"/> (once per loop).</summary>
    public AnimationData AddEvent(string name, float time, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        CheckTime(time);
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time)
        {
            at--;
        }

        _events.Insert(at, new EventData(name, time, intValue, floatValue, stringValue));
        return this;
    }

    private AnimationData Key<T>(string bone, BoneProperty property, KeyCurve curve, (float Time, T Value)[] keys, Func<T, Vector4> toVector)
    {
        int boneIndex = _skeleton.RequireBone(bone).Index;
        if (keys.Length == 0)
        {
            throw new ArgumentException("a keyed track needs at least one key", nameof(keys));
        }

        for (int i = 0; i < _timelines.Count; i++)
        {
            if (_timelines[i].BoneIndex == boneIndex && _timelines[i].Property == property)
            {
                throw new ArgumentException($"'{Name}' already keys the {property} of '{bone}'", nameof(bone));
            }
        }

        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            CheckTime(keys[i].Time);
            if (i > 0 && keys[i].Time < times[i - 1])
            {
                throw new ArgumentException($"keys of '{bone}' in '{Name}' must be in time order", nameof(keys));
            }

            times[i] = keys[i].Time;
            values[i] = toVector(keys[i].Value);
        }

        _timelines.Add(new BoneTimeline(boneIndex, property, curve, times, values));
        return this;
    }

    private void CheckTime(float time)
    {
        if (!(time >= 0f && time <= Duration))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"times of '{Name}' lie within 0..{Duration}");
        }
    }
}
