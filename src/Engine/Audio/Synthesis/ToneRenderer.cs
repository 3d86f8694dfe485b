using System.Runtime.CompilerServices;

namespace Engine.Audio.Synthesis;

/// <summary>
/// The inner loop of the synthesizer. It adds a tone into a buffer rather than writing it, so layers, notes
/// and drum hits mix by simply rendering one after another.
/// </summary>
internal static class ToneRenderer
{
    private const float Rate = AudioClip.SampleRate;
    private const float TwoPi = MathF.PI * 2f;

    // Envelope, vibrato and filter cutoff change slowly, so they are worked out once per block of samples and
    // the envelope is ramped linearly inside it: the per-sample loop is left with the oscillator and filter,
    // which keeps a half-minute tune well inside its render budget.
    private const int Block = 32;

    /// <summary>Adds <paramref name="tone"/> (ignoring its offset) into <paramref name="into"/>, from index 0.</summary>
    /// <remarks>Clips are made once, at load, so this loop would otherwise run mostly as unoptimized first-tier code.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(in Tone tone, Span<float> into, float gain, uint seed)
    {
        int length = tone.SampleCount;
        int count = Math.Min(length, into.Length);
        if (count <= 0 || tone.StartHz <= 0f)
        {
            return;
        }

        // The oscillator state stays in locals: a struct holding it would be kept in memory, not in registers.
        var wave = tone.Wave;
        float duty = tone.PulseWidth > 0f ? tone.PulseWidth : 0.5f;
        uint noise = seed == 0 ? 0x9E3779B9u : seed;
        float held = 0f;
        float phase = 0f;
        float amplitude = tone.Level * gain;
        float step = tone.StartHz / Rate;
        float glide = tone.EndHz > 0f && tone.EndHz != tone.StartHz ? MathF.Pow(tone.EndHz / tone.StartHz, 1f / length) : 1f;
        int jumpAt = tone.JumpSemitones != 0f ? (int)(tone.JumpAfter * Rate) : -1;
        float jump = Tone.Semitones(tone.JumpSemitones);

        bool vibrato = tone.VibratoHz > 0f && tone.VibratoSemitones != 0f;
        float vibratoDepth = Tone.Semitones(tone.VibratoSemitones) - 1f;
        float vibratoPerBlock = tone.VibratoHz * Block / Rate;

        bool filtered = tone.CutoffHz > 0f;
        float cutoff = tone.CutoffHz;
        float cutoffGlide = filtered && tone.CutoffEndHz > 0f ? MathF.Pow(tone.CutoffEndHz / tone.CutoffHz, Block / (float)length) : 1f;
        float low1 = 0f;
        float low2 = 0f;

        var envelope = new Envelope.Levels(tone.Shape, length, Rate);
        float level = envelope.At(0);

        for (int blockStart = 0; blockStart < count; blockStart += Block)
        {
            int blockEnd = Math.Min(count, blockStart + Block);
            float nextLevel = envelope.At(blockEnd);
            float levelStep = (nextLevel - level) / (blockEnd - blockStart);
            float blockGlide = vibrato
                ? 1f + (vibratoDepth * MathF.Sin(vibratoPerBlock * (blockStart / Block) * TwoPi))
                : 1f;
            float coefficient = filtered ? 1f - MathF.Exp(-TwoPi * Math.Min(cutoff, Rate * 0.45f) / Rate) : 1f;

            for (int i = blockStart; i < blockEnd; i++)
            {
                if (i == jumpAt)
                {
                    step *= jump;
                }

                float sample = wave switch
                {
                    Waveform.Sine => SineTable.At(phase),
                    Waveform.Square => phase < duty ? 1f : -1f,
                    Waveform.Triangle => phase < 0.5f ? (4f * phase) - 1f : 3f - (4f * phase),
                    Waveform.Saw => (2f * phase) - 1f,
                    _ => held,
                };

                phase += step * blockGlide;
                if (phase >= 1f)
                {
                    phase -= MathF.Floor(phase);

                    // Noise holds one random value per cycle, so its frequency sets how dark it sounds.
                    noise = NextNoise(noise);
                    held = (int)noise * (1f / int.MaxValue);
                }

                step *= glide;

                if (filtered)
                {
                    // Two one-pole stages: steep enough to darken noise into a rumble, still cheap.
                    low1 += coefficient * (sample - low1);
                    low2 += coefficient * (low1 - low2);
                    sample = low2;
                }

                into[i] += sample * amplitude * level;
                level += levelStep;
            }

            level = nextLevel;
            cutoff *= cutoffGlide;
        }
    }

    /// <summary>One cycle of a sine, read with linear interpolation: far cheaper than a sine call per sample and no audible difference.</summary>
    private static class SineTable
    {
        private const int Size = 4096;
        private static readonly float[] Values = Build();

        public static float At(float phase)
        {
            float position = phase * Size;
            int index = (int)position;
            float fraction = position - index;
            float a = Values[index];
            return a + ((Values[index + 1] - a) * fraction);
        }

        private static float[] Build()
        {
            var values = new float[Size + 1];
            for (int i = 0; i <= Size; i++)
            {
                values[i] = MathF.Sin(TwoPi * i / Size);
            }

            return values;
        }
    }

    private static uint NextNoise(uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}
