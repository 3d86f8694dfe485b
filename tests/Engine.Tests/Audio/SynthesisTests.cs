/*
 * Tests the synthesis toolkit by rendering short sounds and measuring the samples. Pitch is judged
 * by counting rising zero crossings, loudness by RMS and peak, tone colour by brightness, and
 * likeness by correlation, mostly through the Signal helpers. Expected values come from arithmetic
 * on the tone's settings, with tolerances for partial cycles and edge ramps. No facade or backend
 * is involved, so the class does not use the shared audio base.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

public sealed class SynthesisTests
{
    /// <summary>
    /// Samples per second, so Rate / 2 is half a second of sound and a slice index divided by Rate
    /// is a time.
    /// </summary>
    private const int Rate = AudioClip.SampleRate;

    [Theory]
    [MemberData(nameof(SampleSounds.EffectNames), MemberType = typeof(SampleSounds))]
    public void EveryKindOfShooterEffectRendersAsAShortAudibleClipWithinRange(string name)
    {
        var clip = SampleSounds.Effects[name]();

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.02f, 2.5f);
        Assert.InRange(clip.Peak, 0.1f, 1f);
        Assert.True(clip.Rms > 0.01f, "too quiet: " + clip.Rms);
    }

    [Fact]
    public void TheShooterEffectsAllSoundDifferentFromEachOther()
    {
        var clips = SampleSounds.Effects.Values.Select(make => make()).ToArray();
        for (int a = 0; a < clips.Length; a++)
        {
            // Starting at a + 1 compares each pair once and skips comparing a clip with itself.
            for (int b = a + 1; b < clips.Length; b++)
            {
                double correlation = Signal.Correlation(clips[a].Samples, clips[b].Samples);
                // The absolute value matters: an inverted copy correlates at -1 but sounds the
                // same.
                Assert.True(Math.Abs(correlation) < 0.5, clips[a].Name + " ~ " + clips[b].Name + ": " + correlation);
            }
        }
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void EachOscillatorRunsAtItsFrequencyAndLastsItsDuration(Waveform wave)
    {
        var clip = Tone.Of(wave, 441f, 0.5f).Render("tone");

        Assert.Equal(Rate / 2, clip.SampleCount);
        // 441 Hz for half a second is 220.5 cycles, so the count may fall on either side of that.
        Assert.InRange(Signal.RisingCrossings(clip.Samples), 219, 221);
        Assert.InRange(clip.Peak, 0.9f, 0.98f);
    }

    /// <summary>
    /// A pulse at +1 for a share d of its cycle and at -1 for the rest has the mean 2d - 1, so a
    /// duty of 0.25 gives -0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.25f, -0.5f)]
    [InlineData(0.125f, -0.75f)]
    public void TheDutyCycleSetsTheShareOfEachPulseSpentHigh(float duty, float mean)
    {
        // Attack and release are set to zero because ramps at the edges would pull the mean
        // towards zero.
        var samples = Tone.Square(441f, 0.5f, duty).Env(Envelope.Flat with { Attack = 0f, Release = 0f }).Render("pulse").Samples;

        double sum = 0;
        foreach (float s in samples)
        {
            sum += s;
        }

        Assert.InRange(sum / samples.Length, mean - 0.02, mean + 0.02);
    }

    [Fact]
    public void SweepsAndJumpsMoveThePitchTheRightWay()
    {
        var falling = Tone.Sine(1600f, 1f).SweepTo(400f).Render("fall").Samples;
        var rising = Tone.Sine(400f, 1f).Slide(24f).Render("rise").Samples;
        var jump = Tone.Sine(500f, 1f).Jump(12f, 0.5f).Render("jump").Samples;

        // The pitch drops by two octaves, so the first half must hold clearly more cycles than the
        // second.
        Assert.True(Signal.RisingCrossings(falling[..(Rate / 2)]) > 1.8 * Signal.RisingCrossings(falling[(Rate / 2)..]));
        // Slide(24) climbs 24 semitones, from 400 to 1600 Hz. The last tenth of a second must hold
        // 150 to 162 cycles, which means an average of 1500 to 1620 Hz.
        Assert.InRange(Signal.RisingCrossings(rising[(Rate * 9 / 10)..]), 150, 162);
        Assert.InRange(Signal.RisingCrossings(jump[..(Rate / 2)]), 249, 251);
        // Twelve semitones up from 500 Hz is 1000 Hz, or 500 cycles in the second half.
        Assert.InRange(Signal.RisingCrossings(jump[(Rate / 2)..]), 498, 502);
    }

    [Fact]
    public void VibratoWobblesThePitchAroundTheNote()
    {
        var samples = Tone.Sine(1000f, 1f).Vibrato(5f, 2f).Render("wobble").Samples;
        int fastest = 0;
        int slowest = int.MaxValue;
        // Twenty windows of 50 ms hold about 50 cycles each at 1000 Hz. They are short enough to
        // show the pitch moving, while over the whole second the wobble averages out.
        for (int window = 0; window < 20; window++)
        {
            int n = Signal.RisingCrossings(samples.Slice(window * Rate / 20, Rate / 20));
            fastest = Math.Max(fastest, n);
            slowest = Math.Min(slowest, n);
        }

        Assert.InRange(Signal.RisingCrossings(samples), 990, 1010);
        Assert.True(fastest - slowest >= 8, fastest + " vs " + slowest);
    }

    /// <summary>
    /// The levels follow from the shape below: 0.05 s is halfway up the attack, 0.20 s is halfway
    /// down from 1 to 0.5, and 0.90 s is halfway through the release from 0.5. At 0.999 s about
    /// 0.0025 remains, which rounds to 0.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.10f, 1f)]
    [InlineData(0.20f, 0.75f)]
    [InlineData(0.50f, 0.5f)]
    [InlineData(0.90f, 0.25f)]
    [InlineData(0.999f, 0f)]
    public void AnEnvelopeRisesDecaysToSustainAndReleasesAtTheEnd(float second, float level)
    {
        // A 0.1 s attack, 0.2 s decay to half, released over the last 0.2 s of a 1 s tone.
        var shape = new Envelope(0.1f, 0.2f, 0.5f, 0.2f);
        // Rate appears twice because a one-second tone has exactly as many samples as the sample
        // rate.
        Assert.Equal(level, shape.LevelAt((int)(second * Rate), Rate, Rate), 2);
    }

    [Fact]
    public void AToneShorterThanItsEnvelopeStillFadesOutToSilence()
    {
        var samples = Tone.Saw(200f, 0.05f).Env(Envelope.Pad).Render("short").Samples;
        // The last sample must be near zero or the tone would end in a click; the RMS check keeps
        // an all-silent result from passing.
        Assert.True(MathF.Abs(samples[^1]) < 0.01f);
        Assert.True(Signal.Rms(samples) > 0.01f);
    }

    [Fact]
    public void ALowPassDarkensNoiseAndAClosingCutoffDarkensItOverTime()
    {
        var open = Tone.Noise(0.5f).Render("open").Samples;
        var closed = Tone.Noise(0.5f).LowPass(500f).Render("closed").Samples;
        var closing = Tone.Noise(1f).LowPass(8000f, 200f).Render("closing").Samples;

        Assert.True(Signal.Brightness(closed) < Signal.Brightness(open) / 20);
        // Compares the last fifth of the sound with the first fifth, where the cutoff is still
        // high.
        Assert.True(Signal.Brightness(closing[(Rate * 8 / 10)..]) < Signal.Brightness(closing[..(Rate / 5)]) / 5);
    }

    [Fact]
    public void SlowNoiseRumblesWhereFastNoiseHisses()
    {
        var hiss = Tone.Noise(0.5f).Render("hiss").Samples;
        var rumble = Tone.Noise(0.5f, 300f).Render("rumble").Samples;
        Assert.True(Signal.Brightness(rumble) < Signal.Brightness(hiss) / 20);
    }

    [Fact]
    public void ARecipePlacesLayersInTimeAndScalesDownOnlyAMixThatWouldClip()
    {
        var beep = Tone.Square(800f, 0.1f).Volume(0.3f);
        // Then places its layer after the end of what is already there, and At adds a gap: the
        // first beep ends at 0.1 s, the second runs from 0.2 to 0.3 s. The silent slice checked
        // below, 0.12 to 0.18 s, lies inside that gap.
        var sequence = new SoundRecipe("seq").Add(beep).Then(beep.At(0.1f)).Render();
        Assert.Equal(0.3f, sequence.Length, 2);
        Assert.Equal(0f, Signal.Rms(sequence.Samples.Slice((int)(0.12f * Rate), (int)(0.06f * Rate))));
        // The peak stays at the beep's own 0.3, so a quiet mix is not scaled up.
        Assert.Equal(0.3f, sequence.Peak, 2);

        // Three equal sines in phase would add up to about three times full scale, so the mix is
        // brought down to a peak of 0.98.
        var loud = new SoundRecipe("loud").Add(Tone.Sine(300f, 0.2f)).Add(Tone.Sine(300f, 0.2f)).Add(Tone.Sine(300f, 0.2f)).Render();
        Assert.Equal(0.98f, loud.Peak, 2);

        var beeps = new SoundRecipe("beeps").Repeat(beep, 4, 0.25f).Render();
        // The fourth beep starts at 3 * 0.25 = 0.75 s and lasts 0.1 s.
        Assert.Equal(0.85f, beeps.Length, 2);
    }

    [Fact]
    public void ARecipeMixesFinishedClipsWithTheirGain()
    {
        var click = Tone.Sine(1000f, 0.1f).Volume(0.8f).Render("click");
        // The click peaks at 0.8, so the copies peak at 0.8 * 0.5 = 0.4 and 0.8 * 0.25 = 0.2. They
        // do not overlap, and slicing from Rate / 5 isolates the second.
        var twice = new SoundRecipe("twice").Add(click, 0f, 0.5f).Add(click, 0.2f, 0.25f).Render();

        Assert.Equal(0.3f, twice.Length, 2);
        Assert.Equal(0.4f, twice.Peak, 2);
        Assert.Equal(0.2f, new AudioClip("late", twice.Samples[(Rate / 5)..].ToArray()).Peak, 2);
    }

    [Fact]
    public void RenderingIsRepeatable()
    {
        var a = SampleSounds.Effects["explosion"]();
        var b = SampleSounds.Effects["explosion"]();
        // Compares exact samples, with no tolerance. The explosion contains noise, so the noise
        // must come out the same on each render.
        Assert.True(a.Samples.SequenceEqual(b.Samples));
    }

    /// <summary>
    /// The number is 12 * (octave + 1) plus semitones above C: Bb2 gives 12 * 3 + 10 = 46. C#4 and
    /// Db4 are two spellings of one pitch.
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("C4", 60, 261.63f)]
    [InlineData("C#4", 61, 277.18f)]
    [InlineData("Db4", 61, 277.18f)]
    [InlineData("Bb2", 46, 116.54f)]
    [InlineData("E0", 16, 20.6f)]
    public void NoteNamesMapToMidiNumbersAndFrequencies(string name, int midi, float hz)
    {
        Assert.Equal(midi, Note.Midi(name));
        Assert.Equal(hz, Note.Frequency(name), 1);
    }

    /// <summary>
    /// Refused are an unknown or lower-case letter, a missing octave, an unknown accidental and a
    /// second octave digit.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("c4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    [InlineData("C44")]
    public void BadNoteNamesAreRefused(string name)
    {
        Assert.False(Note.TryMidi(name, out _));
        Assert.Throws<FormatException>(() => Note.Midi(name));
    }

    [Fact]
    public void ClipsConvertTo16BitAndSaveAsWav()
    {
        var clip = new AudioClip("pcm", new short[] { 0, short.MaxValue, -short.MaxValue, 16384 });
        // Full scale is 32767, so 16384 converts to slightly more than 0.5 and needs the small
        // tolerance.
        Assert.Equal(new[] { 0f, 1f, -1f, 0.5f }, clip.Samples.ToArray(), (x, y) => MathF.Abs(x - y) < 1e-4f);
        Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue, 16384 }, clip.ToPcm16());

        using var wav = new MemoryStream();
        WavFile.Write(clip, wav);
        var bytes = wav.ToArray();
        // A 44-byte header followed by four samples of two bytes each.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size field leaves out the eight bytes of the tag and of the field itself.
        Assert.Equal(44 + 8 - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(AudioClip.SampleRate, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
    }
}
