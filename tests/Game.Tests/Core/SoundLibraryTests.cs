/*
 * Guards the sound library in two ways. One test uses reflection to compare the library's names
 * with the string constants, so a constant without a sound, or a sound without a constant, fails.
 * The other registers the whole library and checks each clip's name, peak and length, then uses
 * Fingerprint to find clips that are too much alike.
 */
using System.Reflection;
using Engine.Audio;
using Engine.Hosting;
using Game.Core;

namespace Game.Tests.Core;

public sealed class SoundLibraryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EverySoundNameOfTheSharedConstantsIsInTheLibraryOnce()
    {
        // The sound names are the constants from the first music track to the last effect, in declaration order.
        var names = new List<string>();
        bool inside = false;
        foreach (FieldInfo field in typeof(StringHelper).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Once the first track is met the flag stays true, so that track and the fields after
            // it are considered.
            inside |= field.Name == nameof(StringHelper.SOUND_MAIN01);
            if (inside && field.IsLiteral && field.FieldType == typeof(string))
            {
                names.Add((string)field.GetRawConstantValue()!);
            }

            // Tested after the add, so the last effect is itself included.
            if (field.Name == nameof(StringHelper.DRAGON_LASER_END))
            {
                break;
            }
        }

        var library = SoundLibrary.MusicNames.Concat(SoundLibrary.EffectNames).ToList();
        Assert.Equal(library.Count, library.Distinct(StringComparer.Ordinal).Count());
        // Both sides are sorted, so only the contents count here; the next check does depend on
        // order.
        Assert.Equal(names.OrderBy(n => n, StringComparer.Ordinal), library.OrderBy(n => n, StringComparer.Ordinal));
        Assert.Equal(SoundLibrary.Playlist.Append(StringHelper.SOUND_BOSS_FIGHT), SoundLibrary.MusicNames);
    }

    [Fact]
    public void EverySoundIsMadeAsItsOwnAudibleClip()
    {
        SoundLibrary.RegisterAll();
        var fingerprints = new Dictionary<string, string>(StringComparer.Ordinal);

        foreach (string name in SoundLibrary.EffectNames.Concat(SoundLibrary.MusicNames))
        {
            AudioClip clip = Audio.Clip(name)!;
            Assert.Equal(name, clip.Name);
            Assert.True(clip.Peak > 0.05f, name + " is silent");
            bool isMusic = SoundLibrary.MusicNames.Contains(name);
            // Music must last at least 15 s; an effect must last more than 0.02 s and less than 5
            // s.
            Assert.True(isMusic ? clip.Length >= 15f : clip.Length is > 0.02f and < 5f, name + " lasts " + clip.Length + " s");

            string print = Fingerprint(clip);
            Assert.False(fingerprints.TryGetValue(print, out string? same), name + " sounds like " + same);
            fingerprints.Add(print, name);
        }
    }

    /// <summary>The length and a coarse loudness curve: two clips with the same print would sound alike.</summary>
    private static string Fingerprint(AudioClip clip)
    {
        ReadOnlySpan<float> samples = clip.Samples;
        // Starting with the sample count keeps clips of different lengths from ever matching.
        var print = new System.Text.StringBuilder(clip.SampleCount.ToString());
        // For example, 1610 samples give windows of 100: sixteen are measured and the last 10
        // samples are ignored. The minimum of 1 keeps the loop advancing for clips under 16
        // samples.
        int window = Math.Max(1, samples.Length / 16);
        for (int start = 0; start + window <= samples.Length; start += window)
        {
            double sum = 0;
            foreach (float s in samples.Slice(start, window))
            {
                sum += s * s;
            }

            // Root mean square of the window; rounding to three decimals hides tiny differences.
            print.Append(':').Append(Math.Round(Math.Sqrt(sum / window), 3));
        }

        return print.ToString();
    }
}
