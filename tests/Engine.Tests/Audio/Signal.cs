namespace Engine.Tests.Audio;

/// <summary>Measurements on rendered samples, for asserting on pitch and loudness without listening.</summary>
internal static class Signal
{
    /// <summary>Crossings from below zero to zero or above: one per cycle of a periodic wave.</summary>
    public static int RisingCrossings(ReadOnlySpan<float> samples)
    {
        int n = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                n++;
            }
        }

        return n;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }

        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Normalised correlation at zero lag over the shorter length: 1 for identical shapes, near 0 for unrelated sounds.</summary>
    public static double Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        int n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }

        return aa == 0 || bb == 0 ? 0 : ab / Math.Sqrt(aa * bb);
    }

    /// <summary>The share of energy in the first differences: high for hiss, low for rumble.</summary>
    public static double Brightness(ReadOnlySpan<float> samples)
    {
        double diff = 0, total = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            double d = samples[i] - samples[i - 1];
            diff += d * d;
            total += samples[i] * samples[i];
        }

        return total == 0 ? 0 : diff / total;
    }
}
