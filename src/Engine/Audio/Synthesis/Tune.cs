namespace Engine.Audio.Synthesis;

/// <summary>
/// A small sequencer: a tempo and a few voices written in the note language of <see cref="NotePattern"/>,
/// rendered to one clip. The tune is as long as its longest voice (or <see cref="Beats"/>); shorter voices
/// repeat to fill it, so a one-bar drum loop under an eight-bar melody is written once.
/// <code>
/// new Tune("theme", 132)
///     .Voice(Instruments.Lead, "E5 G5 A5*2 | G5 E5 D5*2")
///     .Voice(Instruments.Bass, "A2 A3 A2 A3 | G2 G3 G2 G3")
///     .Drums("k h s h k k s h", step: 0.5f)
///     .Render();
/// </code>
/// A looping tune (the default) wraps the tails of its last notes into its start, so the loop point is seamless.
/// </summary>
public sealed class Tune
{
    private const float Ceiling = 0.95f;

    // A one-shot tune gets room for its last notes to ring out; the silent rest is trimmed after mixing.
    private const int MaxTailSamples = 2 * AudioClip.SampleRate;

    private readonly List<TuneVoice> _voices = new();
    private double? _beats;
    private bool _loop = true;

    public Tune(string name, float bpm)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(bpm, 0f);
        Name = name;
        Bpm = bpm;
    }

    public string Name { get; }

    /// <summary>Beats (quarter notes) per minute.</summary>
    public float Bpm { get; }

    public double LengthBeats
    {
        get
        {
            if (_beats is { } fixedLength)
            {
                return fixedLength;
            }

            double longest = 0;
            foreach (var voice in _voices)
            {
                longest = Math.Max(longest, voice.Beats);
            }

            return longest;
        }
    }

    public double LengthSeconds => LengthBeats * 60.0 / Bpm;

    /// <summary>Whether it renders as a seamless loop of exactly <see cref="LengthSeconds"/> (a one-off keeps its last notes' tails).</summary>
    public bool IsLoop => _loop;

    /// <summary>
    /// A melodic voice. <paramref name="step"/> is the length of one token in beats (0.5: eighth notes);
    /// <paramref name="transpose"/> moves every note by semitones, so one line can double another an octave up.
    /// </summary>
    public Tune Voice(Tone instrument, string notes, float step = 0.5f, float volume = 1f, int transpose = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(step, 0f);
        _voices.Add(new TuneVoice(instrument, null, NotePattern.Parse(notes, null), step, volume, transpose));
        return this;
    }

    /// <summary>A percussion voice; tokens are the kit's hit names (the standard kit by default).</summary>
    public Tune Drums(string hits, float step = 0.25f, float volume = 1f, DrumKit? kit = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(step, 0f);
        kit ??= DrumKit.Standard;
        _voices.Add(new TuneVoice(default, kit, NotePattern.Parse(hits, kit), step, volume, 0));
        return this;
    }

    /// <summary>Fixes the length instead of taking the longest voice; longer voices are cut.</summary>
    public Tune Beats(double beats)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(beats, 0.0);
        _beats = beats;
        return this;
    }

    /// <summary>Whether tails past the end ring into the start (for music loops) or are cut (jingles, which keep their last note's tail instead).</summary>
    public Tune Looping(bool loop)
    {
        _loop = loop;
        return this;
    }

    public AudioClip Render()
    {
        double beats = LengthBeats;
        double secondsPerBeat = 60.0 / Bpm;
        int total = (int)Math.Round(beats * secondsPerBeat * AudioClip.SampleRate);
        if (!_loop)
        {
            total += MaxTailSamples;
        }

        var samples = new float[Math.Max(1, total)];
        foreach (var voice in _voices)
        {
            RenderVoice(voice, samples, beats, secondsPerBeat);
        }

        if (!_loop)
        {
            samples = TrimSilentEnd(samples);
        }

        Mixing.Limit(samples, Ceiling);
        return new AudioClip(Name, samples);
    }

    private void RenderVoice(TuneVoice voice, float[] samples, double beats, double secondsPerBeat)
    {
        if (voice.Beats <= 0)
        {
            return;
        }

        // Loops repeat the same notes over and over: render each distinct note once and mix copies.
        var rendered = new Dictionary<(int Key, int Gate), float[]>();
        for (double pass = 0; pass < beats - 1e-9; pass += voice.Beats)
        {
            foreach (var hit in voice.Pattern.Hits)
            {
                double startBeat = pass + (hit.Start * voice.Step);
                if (startBeat >= beats - 1e-9)
                {
                    continue;
                }

                int start = (int)Math.Round(startBeat * secondsPerBeat * AudioClip.SampleRate);
                int gate = (int)Math.Round(hit.Length * voice.Step * secondsPerBeat * AudioClip.SampleRate);
                var sound = voice.Kit != null ? voice.Kit.Hit(hit.Key).Samples : Note(voice, hit.Key, gate, rendered);
                if (_loop)
                {
                    Mixing.AddWrapped(samples, start, sound, voice.Volume);
                }
                else if (start < samples.Length)
                {
                    Mixing.AddInto(samples.AsSpan(start), sound, voice.Volume);
                }
            }
        }
    }

    private static ReadOnlySpan<float> Note(TuneVoice voice, int midi, int gate, Dictionary<(int, int), float[]> rendered)
    {
        midi += voice.Transpose;
        if (!rendered.TryGetValue((midi, gate), out var samples))
        {
            var tone = voice.Instrument.Pitched(Synthesis.Note.FromMidi(midi))
                .For((gate / (float)AudioClip.SampleRate) + voice.Instrument.Shape.Release);
            samples = new float[tone.SampleCount];
            ToneRenderer.Add(tone, samples, 1f, (uint)midi * 2246822519u);
            rendered.Add((midi, gate), samples);
        }

        return samples;
    }

    private static float[] TrimSilentEnd(float[] samples)
    {
        int end = samples.Length;
        while (end > 1 && MathF.Abs(samples[end - 1]) < 1e-4f)
        {
            end--;
        }

        return end == samples.Length ? samples : samples[..end];
    }

    private sealed record TuneVoice(Tone Instrument, DrumKit? Kit, NotePattern Pattern, float Step, float Volume, int Transpose)
    {
        public double Beats => Pattern.Steps * Step;
    }
}
