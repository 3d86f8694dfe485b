namespace Engine.Audio.Synthesis;

/// <summary>Buffer arithmetic shared by recipes and tunes.</summary>
internal static class Mixing
{
    public static void AddInto(Span<float> into, ReadOnlySpan<float> source, float gain)
    {
        int count = Math.Min(into.Length, source.Length);
        for (int i = 0; i < count; i++)
        {
            into[i] += source[i] * gain;
        }
    }

    /// <summary>Adds <paramref name="source"/> at <paramref name="start"/>; past the end it wraps to the beginning, so a loop's tails ring into its first bar.</summary>
    public static void AddWrapped(float[] into, int start, ReadOnlySpan<float> source, float gain)
    {
        int at = start % into.Length;
        int done = 0;
        while (done < source.Length)
        {
            int count = Math.Min(source.Length - done, into.Length - at);
            AddInto(into.AsSpan(at, count), source.Slice(done, count), gain);
            done += count;
            at = 0;
        }
    }

    /// <summary>Scales the buffer down if any sample exceeds <paramref name="ceiling"/>; quieter mixes are left alone.</summary>
    public static void Limit(float[] samples, float ceiling)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, MathF.Abs(s));
        }

        if (peak <= ceiling)
        {
            return;
        }

        float scale = ceiling / peak;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }
}
