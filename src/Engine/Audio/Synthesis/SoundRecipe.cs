namespace Engine.Audio.Synthesis;

/// <summary>
/// Layers tones (and finished clips) at offsets and mixes them into one clip: a shot is a square sweep over a
/// burst of noise, an explosion a low noise rumble under a falling sine, a jingle a few tones one after another.
/// The mix is scaled down only if it would clip, so layer levels keep their meaning.
/// </summary>
public sealed class SoundRecipe
{
    private const float Ceiling = 0.98f;

    private readonly List<Layer> _layers = new();
    private float _volume = 1f;
    private float _cursor;

    public SoundRecipe(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Where the last layer ends, in seconds; <see cref="Then"/> starts there.</summary>
    public float Length => _cursor;

    /// <summary>Adds a tone at its own <see cref="Tone.Offset"/>.</summary>
    public SoundRecipe Add(Tone tone) => Add(tone, tone.Offset);

    public SoundRecipe Add(Tone tone, float at)
    {
        _layers.Add(new Layer(tone, null, Math.Max(0f, at), 1f));
        _cursor = Math.Max(_cursor, Math.Max(0f, at) + tone.Seconds);
        return this;
    }

    /// <summary>Mixes in an existing clip, e.g. a rendered drum hit or another recipe.</summary>
    public SoundRecipe Add(AudioClip clip, float at = 0f, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _layers.Add(new Layer(default, clip, Math.Max(0f, at), gain));
        _cursor = Math.Max(_cursor, Math.Max(0f, at) + clip.Length);
        return this;
    }

    /// <summary>Adds the tone where everything so far ends (plus its own offset as a gap).</summary>
    public SoundRecipe Then(Tone tone) => Add(tone, _cursor + tone.Offset);

    /// <summary>The tone <paramref name="count"/> times, <paramref name="every"/> seconds apart: alarms, beeps, rattles.</summary>
    public SoundRecipe Repeat(Tone tone, int count, float every)
    {
        for (int i = 0; i < count; i++)
        {
            Add(tone, tone.Offset + (i * every));
        }

        return this;
    }

    public SoundRecipe Volume(float level)
    {
        _volume = level;
        return this;
    }

    public AudioClip Render()
    {
        var samples = new float[(int)MathF.Ceiling(_cursor * AudioClip.SampleRate)];
        for (int i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            int start = Math.Min(samples.Length, (int)(layer.At * AudioClip.SampleRate));
            var into = samples.AsSpan(start);
            if (layer.Clip is { } clip)
            {
                Mixing.AddInto(into, clip.Samples, layer.Gain * _volume);
            }
            else
            {
                ToneRenderer.Add(layer.Tone, into, _volume, (uint)(i + 1) * 2654435761u);
            }
        }

        Mixing.Limit(samples, Ceiling);
        return new AudioClip(Name, samples);
    }

    private readonly record struct Layer(Tone Tone, AudioClip? Clip, float At, float Gain);
}
