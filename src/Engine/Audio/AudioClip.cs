namespace Engine.Audio;

/// <summary>
/// A named piece of mono sound at <see cref="SampleRate"/>. Samples are floats in -1..1; 16-bit input is
/// converted once so every backend and the synthesizer share one format.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44_100;

    private readonly float[] _samples;

    public AudioClip(string name, float[] samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        _samples = samples;
    }

    public AudioClip(string name, short[] pcm16)
        : this(name, FromPcm16(pcm16))
    {
    }

    public string Name { get; }

    public ReadOnlySpan<float> Samples => _samples;

    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => _samples.Length / (float)SampleRate;

    /// <summary>The loudest absolute sample; 0 means the clip is silent.</summary>
    public float Peak
    {
        get
        {
            float peak = 0f;
            foreach (float s in _samples)
            {
                float a = MathF.Abs(s);
                if (a > peak)
                {
                    peak = a;
                }
            }

            return peak;
        }
    }

    /// <summary>Root-mean-square level: a rough loudness, to compare clips with each other.</summary>
    public float Rms
    {
        get
        {
            if (_samples.Length == 0)
            {
                return 0f;
            }

            double sum = 0;
            foreach (float s in _samples)
            {
                sum += s * s;
            }

            return (float)Math.Sqrt(sum / _samples.Length);
        }
    }

    /// <summary>The samples as signed 16-bit values, clipped to the range, for formats that want integers.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[_samples.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(_samples[i], -1f, 1f) * short.MaxValue);
        }

        return pcm;
    }

    /// <summary>Direct access for backends that hand the buffer to native code; callers must not write to it.</summary>
    internal float[] Buffer => _samples;

    private static float[] FromPcm16(short[] pcm16)
    {
        ArgumentNullException.ThrowIfNull(pcm16);
        var samples = new float[pcm16.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = pcm16[i] / (float)short.MaxValue;
        }

        return samples;
    }
}
