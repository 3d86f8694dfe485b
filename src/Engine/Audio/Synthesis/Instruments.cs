namespace Engine.Audio.Synthesis;

/// <summary>
/// Ready-made voices for <see cref="Tune"/>. An instrument is just a <see cref="Tone"/>: each note takes its
/// waveform, envelope, filter and vibrato, replaces the pitch and keeps any glide relative to the note.
/// Change one with the tone builders, e.g. <c>Instruments.Lead.Duty(0.125f)</c>.
/// </summary>
public static class Instruments
{
    /// <summary>A thin pulse that cuts through the mix.</summary>
    public static readonly Tone Lead = Tone.Square(440f, 0.2f, 0.25f).Env(0.005f, 0.08f, 0.6f, 0.06f).Volume(0.32f).Vibrato(5.5f, 0.12f);

    /// <summary>A hollow square, softer than the lead, for counter-melodies.</summary>
    public static readonly Tone Pulse = Tone.Square(440f, 0.2f, 0.5f).Env(Envelope.Organ).LowPass(3500f).Volume(0.28f);

    /// <summary>A round triangle bass.</summary>
    public static readonly Tone Bass = Tone.Triangle(110f).Env(0.004f, 0.1f, 0.75f, 0.04f).Volume(0.6f);

    /// <summary>A filtered saw bass with a bite at the start of each note.</summary>
    public static readonly Tone SynthBass = Tone.Saw(110f).Env(0.003f, 0.12f, 0.55f, 0.04f).LowPass(1800f, 400f).Volume(0.45f);

    /// <summary>A saw that darkens as it fades: arpeggios and harp-like runs.</summary>
    public static readonly Tone Pluck = Tone.Saw(440f).Env(Envelope.Pluck).LowPass(5000f, 700f).Volume(0.3f);

    /// <summary>A slow swelling chord voice.</summary>
    public static readonly Tone Pad = Tone.Saw(220f).Env(Envelope.Pad).LowPass(1400f).Volume(0.16f).Vibrato(4f, 0.08f);

    /// <summary>A sine that rings out: chimes, music-box melodies.</summary>
    public static readonly Tone Bell = Tone.Sine(880f).Env(0.002f, 0.5f, 0.05f, 0.2f).Volume(0.4f);

    /// <summary>A steady organ, for stately or spooky themes.</summary>
    public static readonly Tone Organ = Tone.Square(440f, 0.2f, 0.5f).Env(Envelope.Organ).LowPass(2200f).Volume(0.25f);
}
