namespace Engine.Audio.Synthesis;

/// <summary>
/// Named percussion hits for the drum voices of a <see cref="Tune"/>. Each hit is rendered once, on first
/// use, and then only mixed, which keeps busy drum lines cheap.
/// </summary>
public sealed class DrumKit
{
    private readonly List<Entry> _entries = new();

    /// <summary>
    /// k kick, s snare, h closed hat, o open hat, c clap, t low tom, m mid tom, x crash.
    /// </summary>
    public static DrumKit Standard { get; } = new DrumKit()
        .With("k", new SoundRecipe("kick")
            .Add(Tone.Sine(160f, 0.28f).SweepTo(42f).Env(0.001f, 0.26f, 0f, 0.02f))
            .Add(Tone.Noise(0.012f).LowPass(3000f).Volume(0.35f).Env(Envelope.Percussive(0.012f))))
        .With("s", new SoundRecipe("snare")
            .Add(Tone.Noise(0.2f).LowPass(7000f, 2500f).Volume(0.55f).Env(Envelope.Percussive(0.18f)))
            .Add(Tone.Triangle(200f, 0.09f).SweepTo(150f).Volume(0.5f).Env(Envelope.Percussive(0.09f))))
        .With("h", new SoundRecipe("hat")
            .Add(Tone.Noise(0.05f).Volume(0.22f).Env(Envelope.Percussive(0.045f))))
        .With("o", new SoundRecipe("open hat")
            .Add(Tone.Noise(0.3f).LowPass(12000f, 6000f).Volume(0.2f).Env(0.001f, 0.28f, 0f, 0.02f)))
        .With("c", new SoundRecipe("clap")
            .Repeat(Tone.Noise(0.02f).LowPass(4000f).Volume(0.4f).Env(Envelope.Percussive(0.02f)), 3, 0.011f)
            .Add(Tone.Noise(0.15f).LowPass(3500f).Volume(0.35f).Env(Envelope.Percussive(0.14f)), 0.033f))
        .With("t", new SoundRecipe("low tom")
            .Add(Tone.Sine(110f, 0.3f).SweepTo(75f).Env(Envelope.Percussive(0.28f)).Volume(0.8f)))
        .With("m", new SoundRecipe("mid tom")
            .Add(Tone.Sine(170f, 0.25f).SweepTo(120f).Env(Envelope.Percussive(0.23f)).Volume(0.75f)))
        .With("x", new SoundRecipe("crash")
            .Add(Tone.Noise(1.2f).LowPass(14000f, 4000f).Volume(0.3f).Env(0.001f, 1.15f, 0f, 0.05f)));

    public int Count => _entries.Count;

    /// <summary>Adds or replaces a hit. Names are what drum patterns write, so keep them short and without spaces or + * / [ ] |.</summary>
    public DrumKit With(string name, SoundRecipe recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(recipe);
        int index = IndexOf(name);
        var entry = new Entry(name, recipe);
        if (index >= 0)
        {
            _entries[index] = entry;
        }
        else
        {
            _entries.Add(entry);
        }

        return this;
    }

    public DrumKit With(string name, Tone tone) => With(name, new SoundRecipe(name).Add(tone));

    public int IndexOf(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (name.SequenceEqual(_entries[i].Name))
            {
                return i;
            }
        }

        return -1;
    }

    internal AudioClip Hit(int index) => _entries[index].Rendered;

    private sealed class Entry(string name, SoundRecipe recipe)
    {
        private AudioClip? _rendered;

        public string Name { get; } = name;

        public AudioClip Rendered => _rendered ??= recipe.Render();
    }
}
