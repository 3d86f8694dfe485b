using System.Numerics;
using Engine.Tweens;

namespace Engine.Animation;

/// <summary>The keys of one animated value, kept in time order; sampling holds the first and last values outside them.</summary>
internal sealed class ClipChannel(ClipChannelKind kind, string? name, Action<float>? setter)
{
    private readonly List<ClipKey> _keys = new();

    public ClipChannelKind Kind { get; } = kind;

    public string? Name { get; } = name;

    public Action<float>? Setter { get; } = setter;

    public int KeyCount => _keys.Count;

    /// <summary>Adds a key; a key at a time already keyed replaces it.</summary>
    public void AddKey(ClipKey key)
    {
        int at = _keys.Count;
        while (at > 0 && _keys[at - 1].Time > key.Time)
        {
            at--;
        }

        if (at > 0 && _keys[at - 1].Time == key.Time)
        {
            _keys[at - 1] = key;
            return;
        }

        _keys.Insert(at, key);
    }

    public Vector4 Sample(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (int i = 1; i < _keys.Count; i++)
        {
            ClipKey next = _keys[i];
            if (time < next.Time)
            {
                ClipKey previous = _keys[i - 1];
                float u = (time - previous.Time) / (next.Time - previous.Time);
                return Vector4.Lerp(previous.Value, next.Value, Easing.Evaluate(next.Ease, u));
            }
        }

        return _keys[^1].Value;
    }
}
