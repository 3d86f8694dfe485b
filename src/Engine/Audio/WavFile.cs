namespace Engine.Audio;

/// <summary>
/// Writes a clip as a 16-bit mono WAV file, so a synthesized sound can be auditioned in any player while its
/// recipe is being tuned (the game itself never reads audio files).
/// </summary>
public static class WavFile
{
    public static void Save(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }

    public static void Write(AudioClip clip, Stream to)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(to);
        const int bytesPerSample = 2;
        int dataBytes = clip.SampleCount * bytesPerSample;
        using var writer = new BinaryWriter(to, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * bytesPerSample);
        writer.Write((short)bytesPerSample);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (short sample in clip.ToPcm16())
        {
            writer.Write(sample);
        }
    }
}
