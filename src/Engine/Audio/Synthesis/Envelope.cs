namespace Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay and release in seconds, sustain as a level 0..1. The release is part of a tone's duration:
/// it starts <see cref="Release"/> seconds before the tone ends.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level with just enough ramp at both ends to avoid clicks.</summary>
    public static readonly Envelope Flat = new(0.002f, 0f, 1f, 0.01f);

    /// <summary>A quick hit that dies away: strings, bells, blips.</summary>
    public static readonly Envelope Pluck = new(0.002f, 0.25f, 0.15f, 0.08f);

    /// <summary>Held notes for leads and organs.</summary>
    public static readonly Envelope Organ = new(0.01f, 0.05f, 0.8f, 0.06f);

    /// <summary>Slow swell for chords under a melody.</summary>
    public static readonly Envelope Pad = new(0.25f, 0.3f, 0.7f, 0.35f);

    /// <summary>Instant attack, then straight down to silence over <paramref name="decay"/> seconds.</summary>
    public static Envelope Percussive(float decay) => new(0.001f, decay, 0f, 0.005f);

    /// <summary>The level at <paramref name="sample"/> of a tone <paramref name="length"/> samples long.</summary>
    internal float LevelAt(int sample, int length, float sampleRate) => new Levels(this, length, sampleRate).At(sample);

    /// <summary>
    /// The envelope laid out in samples for one tone, so the render loop pays for the arithmetic once.
    /// A tone too short for its attack and release gets all three stages shrunk in proportion: a quick note on
    /// a slow pad still swells and fades instead of staying silent.
    /// </summary>
    internal readonly struct Levels
    {
        private readonly float _attack;
        private readonly float _decay;
        private readonly float _sustain;
        private readonly int _gate;
        private readonly float _release;
        private readonly float _atGate;

        public Levels(Envelope shape, int length, float sampleRate)
        {
            float attack = Math.Max(0f, shape.Attack) * sampleRate;
            float decay = Math.Max(0f, shape.Decay) * sampleRate;
            float release = Math.Max(0f, shape.Release) * sampleRate;
            if (attack + release > length && attack + release > 0f)
            {
                float fit = length / (attack + release);
                attack *= fit;
                decay *= fit;
                release *= fit;
            }

            _attack = attack;
            _decay = decay;
            _sustain = Math.Clamp(shape.Sustain, 0f, 1f);
            _release = release;
            _gate = Math.Max(0, length - (int)release);
            _atGate = Held(_gate);
        }

        public float At(int sample)
        {
            if (sample < _gate || _release <= 0f)
            {
                return Held(sample);
            }

            return Math.Max(0f, _atGate * (1f - ((sample - _gate) / _release)));
        }

        private float Held(int sample)
        {
            if (sample < _attack)
            {
                return sample / _attack;
            }

            float t = sample - _attack;
            return t < _decay ? 1f - ((1f - _sustain) * (t / _decay)) : _sustain;
        }
    }
}
