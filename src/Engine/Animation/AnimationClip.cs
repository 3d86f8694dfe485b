using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Animation;

/// <summary>
/// A named animation built by code: a length, keyed curves of the local position, scale, rotation, colour or alpha
/// of whatever plays it, custom float channels with setters, and events at times. Each key's ease shapes the way
/// into it from the key before (linear unless given). A clip holds no playback state, so objects may share one.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipChannel> _channels = new();
    private readonly List<ClipEvent> _events = new();

    public AnimationClip(float length, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        Loop = loop;
    }

    public float Length { get; }

    /// <summary>A looping clip starts over at its end and raises no end event; a clip that plays once stops on its last pose.</summary>
    public bool Loop { get; set; }

    internal int ChannelCount => _channels.Count;

    internal int EventCount => _events.Count;

    public AnimationClip PositionKey(float time, Vector3 localPosition, Ease ease = Ease.Linear) =>
        Key(ClipChannelKind.Position, null, time, new Vector4(localPosition, 0f), ease);

    public AnimationClip ScaleKey(float time, Vector3 localScale, Ease ease = Ease.Linear) =>
        Key(ClipChannelKind.Scale, null, time, new Vector4(localScale, 0f), ease);

    public AnimationClip RotationKey(float time, float degrees, Ease ease = Ease.Linear) =>
        Key(ClipChannelKind.Rotation, null, time, new Vector4(degrees, 0f, 0f, 0f), ease);

    /// <summary>Keys the colour of the object's sprite, text or colour target.</summary>
    public AnimationClip ColorKey(float time, Color color, Ease ease = Ease.Linear) =>
        Key(ClipChannelKind.Color, null, time, new Vector4(color.R, color.G, color.B, color.A), ease);

    /// <summary>Keys only the alpha of the object's sprite, text or colour target.</summary>
    public AnimationClip AlphaKey(float time, float alpha, Ease ease = Ease.Linear) =>
        Key(ClipChannelKind.Alpha, null, time, new Vector4(0f, 0f, 0f, alpha), ease);

    /// <summary>Declares a custom float channel; its keys are added with <see cref="FloatKey"/>.</summary>
    public AnimationClip FloatChannel(string name, Action<float> setter)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(setter);
        if (Find(ClipChannelKind.Float, name) != null)
        {
            throw new InvalidOperationException($"clip already has a float channel '{name}'");
        }

        _channels.Add(new ClipChannel(ClipChannelKind.Float, name, setter));
        return this;
    }

    public AnimationClip FloatKey(string name, float time, float value, Ease ease = Ease.Linear)
    {
        if (Find(ClipChannelKind.Float, name) == null)
        {
            throw new InvalidOperationException($"clip has no float channel '{name}'; declare it with FloatChannel first");
        }

        return Key(ClipChannelKind.Float, name, time, new Vector4(value, 0f, 0f, 0f), ease);
    }

    /// <summary>An event at a time in the clip: raised by the player with this name, and the callback (if any) is called.</summary>
    public AnimationClip Event(float time, string name, Action? callback = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        CheckTime(time);
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time)
        {
            at--;
        }

        _events.Insert(at, new ClipEvent(time, name, callback));
        return this;
    }

    internal ClipChannel GetChannel(int index) => _channels[index];

    internal ClipEvent GetEvent(int index) => _events[index];

    private AnimationClip Key(ClipChannelKind kind, string? name, float time, Vector4 value, Ease ease)
    {
        CheckTime(time);
        ClipChannel? channel = Find(kind, name);
        if (channel == null)
        {
            channel = new ClipChannel(kind, null, null);
            _channels.Add(channel);
        }

        channel.AddKey(new ClipKey(time, value, ease));
        return this;
    }

    private ClipChannel? Find(ClipChannelKind kind, string? name)
    {
        for (int i = 0; i < _channels.Count; i++)
        {
            if (_channels[i].Kind == kind && _channels[i].Name == name)
            {
                return _channels[i];
            }
        }

        return null;
    }

    private void CheckTime(float time)
    {
        if (!(time >= 0f && time <= Length))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"keys and events lie within the clip's 0..{Length} s");
        }
    }
}
