namespace Engine.Audio.Synthesis;

/// <summary>
/// One synthesized sound: an oscillator with a pitch sweep, an envelope, an optional low-pass, vibrato and a
/// pitch jump. Values are immutable; every builder method returns a changed copy, so recipes read in one line:
/// <code>Tone.Square(880).Slide(-24).For(0.15f).Duty(0.25f).Env(0.001f, 0.05f, 0.3f, 0.08f)</code>
/// Start with one of the factories: the default value is silent.
/// </summary>
public readonly record struct Tone
{
    public Waveform Wave { get; init; }

    public float StartHz { get; init; }

    /// <summary>The pitch the tone glides to (exponentially, so the glide sounds even); equal to the start for none.</summary>
    public float EndHz { get; init; }

    /// <summary>Length in seconds, including the envelope's release.</summary>
    public float Seconds { get; init; }

    public Envelope Shape { get; init; }

    public float PulseWidth { get; init; }

    public float Level { get; init; }

    /// <summary>Low-pass cutoff at the start and at the end in Hz; 0 leaves the sound unfiltered.</summary>
    public float CutoffHz { get; init; }

    public float CutoffEndHz { get; init; }

    public float VibratoHz { get; init; }

    public float VibratoSemitones { get; init; }

    public float JumpAfter { get; init; }

    public float JumpSemitones { get; init; }

    /// <summary>Where the tone starts inside a <see cref="SoundRecipe"/>, in seconds.</summary>
    public float Offset { get; init; }

    public int SampleCount => (int)(Math.Max(0f, Seconds) * AudioClip.SampleRate);

    public static Tone Of(Waveform wave, float hz, float seconds = 0.2f) => new()
    {
        Wave = wave,
        StartHz = hz,
        EndHz = hz,
        Seconds = seconds,
        Shape = Envelope.Flat,
        PulseWidth = 0.5f,
        Level = 1f,
    };

    public static Tone Sine(float hz, float seconds = 0.2f) => Of(Waveform.Sine, hz, seconds);

    public static Tone Square(float hz, float seconds = 0.2f, float duty = 0.5f) => Of(Waveform.Square, hz, seconds).Duty(duty);

    public static Tone Triangle(float hz, float seconds = 0.2f) => Of(Waveform.Triangle, hz, seconds);

    public static Tone Saw(float hz, float seconds = 0.2f) => Of(Waveform.Saw, hz, seconds);

    /// <summary>Noise; a new random value every sample unless <paramref name="hz"/> slows it to a lower rumble.</summary>
    public static Tone Noise(float seconds = 0.2f, float hz = AudioClip.SampleRate) => Of(Waveform.Noise, hz, seconds);

    public Tone For(float seconds) => this with { Seconds = seconds };

    public Tone SweepTo(float hz) => this with { EndHz = hz };

    /// <summary>Glides by <paramref name="semitones"/> over the tone's length (negative goes down; 12 is an octave).</summary>
    public Tone Slide(float semitones) => this with { EndHz = StartHz * Semitones(semitones) };

    public Tone Env(float attack, float decay, float sustain, float release) => this with { Shape = new Envelope(attack, decay, sustain, release) };

    public Tone Env(Envelope shape) => this with { Shape = shape };

    public Tone Duty(float pulseWidth) => this with { PulseWidth = Math.Clamp(pulseWidth, 0.01f, 0.99f) };

    public Tone Volume(float level) => this with { Level = level };

    public Tone LowPass(float hz) => this with { CutoffHz = hz, CutoffEndHz = hz };

    /// <summary>A cutoff that moves from <paramref name="startHz"/> to <paramref name="endHz"/>: closing it makes a hit die darker.</summary>
    public Tone LowPass(float startHz, float endHz) => this with { CutoffHz = startHz, CutoffEndHz = endHz };

    public Tone Vibrato(float hz, float semitones) => this with { VibratoHz = hz, VibratoSemitones = semitones };

    /// <summary>Jumps the pitch by <paramref name="semitones"/> after <paramref name="seconds"/>: the two-note blip of a pick-up.</summary>
    public Tone Jump(float semitones, float seconds) => this with { JumpSemitones = semitones, JumpAfter = seconds };

    public Tone At(float seconds) => this with { Offset = seconds };

    /// <summary>This tone at another pitch, keeping its glide, jump and vibrato relative to the new pitch.</summary>
    public Tone Pitched(float hz)
    {
        float ratio = StartHz > 0f ? EndHz / StartHz : 1f;
        return this with { StartHz = hz, EndHz = hz * ratio };
    }

    public AudioClip Render(string name) => new SoundRecipe(name).Add(this).Render();

    internal static float Semitones(float semitones) => MathF.Pow(2f, semitones / 12f);
}
