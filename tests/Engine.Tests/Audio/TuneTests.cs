/*
 * Covers the note language and the tunes built from it. The first tests parse text with
 * NotePattern and compare hits, or check the message for a faulty pattern. The later ones render
 * tunes and measure length, loudness per beat and pitch to see how voices repeat, are cut, wrap
 * round the loop and transpose. The last test runs the three sample loops through the whole chain.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

public sealed class TuneTests
{
    private const int Rate = AudioClip.SampleRate;

    /// <summary>
    /// A length applies to the whole chord and may be a fraction: E4*3/2 lasts 1.5 steps. A hold
    /// adds one step to the note or chord before it, so A4/2 _ lasts 0.5 + 1 = 1.5. After a closed
    /// group a hold extends nothing and just takes up a step: in "[C4 D4] _ E4" D4 keeps length 1
    /// and E4 starts at 3. Bars and line breaks take no time.
    /// </summary>
    public static TheoryData<string, double, string> Patterns => new()
    {
        // pattern, length in steps, hits as "start:length:midi" in order of appearance
        { "C4 E4 G4", 3, "0:1:60 1:1:64 2:1:67" },
        { "C4 - G4 .", 4, "0:1:60 2:1:67" },
        { "C4*2 D4/2 E4*3/2", 4, "0:2:60 2:0.5:62 2.5:1.5:64" },
        { "A4 _ _ - A4/2 _", 5.5, "0:3:69 4:1.5:69" },
        { "C4+E4+G4*4", 4, "0:4:60 0:4:64 0:4:67" },
        { "C4+E4 _", 2, "0:2:60 0:2:64" },
        { "[C4 D4]x3 E4", 7, "0:1:60 1:1:62 2:1:60 3:1:62 4:1:60 5:1:62 6:1:64" },
        { "[[C4]x2 -]x2", 6, "0:1:60 1:1:60 3:1:60 4:1:60" },
        { "| F#3 Bb3 |\n  Db5 |", 3, "0:1:54 1:1:58 2:1:73" },
        { "[C4 D4] _ E4", 4, "0:1:60 1:1:62 3:1:64" },
        { "", 0, "" },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void TheNoteLanguagePlacesNotesRestsHoldsChordsAndRepeats(string pattern, double steps, string hits)
    {
        // With no drum kit the words are read as notes and Key is a MIDI number.
        var parsed = NotePattern.Parse(pattern, null);
        string written = string.Join(" ", parsed.Hits.Select(h => h.Start + ":" + h.Length + ":" + h.Key));

        Assert.Equal(steps, parsed.Steps, 9);
        Assert.Equal(hits, written);
    }

    /// <summary>
    /// Positions count from zero and point at the faulty part: the H in "C4 H4" is at 3, the 0 in
    /// "[C4]x0" at 5. An unclosed bracket is reported at the end of the text, hence 9.
    /// </summary>
    [Theory]
    [InlineData("C4 H4", "'H4' is not a note", 3)]
    [InlineData("C4 c4", "'c4' is not a note", 3)]
    [InlineData("C4+", "'' is not a note", 3)]
    [InlineData("C4*0", "a length is", 2)]
    [InlineData("C4/x", "a length is", 2)]
    [InlineData("C4 [D4 E4", "'[' is never closed", 9)]
    [InlineData("C4 ]", "']' without '['", 3)]
    [InlineData("[C4]x0", "a repeat needs a count", 5)]
    public void MistakesInAPatternSayWhatAndWhere(string pattern, string what, int position)
    {
        // The error comes from Voice itself; Render is not called.
        var error = Assert.Throws<FormatException>(() => new Tune("bad", 120f).Voice(Instruments.Lead, pattern));
        Assert.Contains(what, error.Message);
        Assert.Contains("at position " + position + " of \"" + pattern + "\"", error.Message);
    }

    [Fact]
    public void DrumVoicesTakeTheKitsHitNames()
    {
        var kit = new DrumKit().With("boom", Tone.Sine(60f, 0.1f)).With("tss", Tone.Noise(0.05f));
        var parsed = NotePattern.Parse("boom tss boom+tss", kit);
        // With a kit, Key is the index of the hit in the order it was added: boom is 0 and tss is
        // 1.
        Assert.Equal("0:0 1:1 2:0 2:1", string.Join(" ", parsed.Hits.Select(h => h.Start + ":" + h.Key)));

        var error = Assert.Throws<FormatException>(() => new Tune("bad", 120f).Drums("k q", kit: DrumKit.Standard));
        Assert.Contains("the drum kit has no hit 'q'", error.Message);
    }

    [Fact]
    public void ATuneLastsItsLongestVoiceAndShorterVoicesRepeatToFillIt()
    {
        var tune = new Tune("fill", 120f)
            .Voice(Tone.Sine(440f).Env(Envelope.Flat), "C5*8", step: 1f)
            .Voice(Tone.Sine(440f).Env(Envelope.Flat), "- - - A2", step: 1f);

        Assert.Equal(8, tune.LengthBeats);
        // Eight beats at 120 beats per minute last 8 * 60 / 120 = 4 s.
        Assert.Equal(4, tune.LengthSeconds, 9);
        var clip = tune.Render();
        Assert.Equal(4 * Rate, clip.SampleCount);

        // The short voice's note sounds in the fourth and the eighth beat only, on top of the long one.
        float Loudness(int beat) => Signal.Rms(clip.Samples.Slice(beat * Rate / 2, Rate / 2));
        // Beats count from zero, so 3 and 7 are the two passes of the four-beat voice's note. A
        // second unrelated tone of equal level raises the RMS by about 1.41, which clears the 1.3
        // limit.
        Assert.True(Loudness(3) > 1.3f * Loudness(2));
        Assert.True(Loudness(7) > 1.3f * Loudness(6));
        Assert.Equal(Loudness(2), Loudness(6), 2);
    }

    [Fact]
    public void AFixedLengthCutsLongerVoices()
    {
        var tune = new Tune("cut", 60f).Voice(Instruments.Lead, "C4 D4 E4 F4", step: 1f).Beats(2);
        // Two beats at 60 beats per minute are two seconds, so E4 and F4 are dropped.
        Assert.Equal(2 * Rate, tune.Render().SampleCount);
    }

    [Fact]
    public void ALoopWrapsItsTailsIntoTheStartWhileAJingleKeepsThemAtTheEnd()
    {
        // The 0.4 s release is the tail under test: C5 occupies the second half-second of a
        // one-second tune and rings on past its end.
        var ringing = Tone.Sine(440f).Env(0.001f, 0f, 1f, 0.4f);
        var loop = new Tune("loop", 120f).Voice(ringing, "- C5", step: 1f).Render();
        var jingle = new Tune("jingle", 120f).Voice(ringing, "- C5", step: 1f).Looping(false).Render();

        Assert.Equal(Rate, loop.SampleCount);
        // The pattern opens with a rest, so sound here can only be the wrapped tail.
        Assert.True(Signal.Rms(loop.Samples[..(Rate / 10)]) > 0.1f);
        // The jingle grows by its tail to about 1 + 0.4 = 1.4 s.
        Assert.InRange(jingle.Length, 1.35f, 1.41f);
        Assert.Equal(0f, Signal.Rms(jingle.Samples[..(Rate / 2)]));
    }

    [Fact]
    public void TransposingAVoiceMovesItsPitch()
    {
        // The instrument's own 1 Hz is replaced by the pitch of each note, so A4 gives about 440
        // cycles in one second and twelve semitones up gives 880.
        var plain = new Tune("plain", 60f).Voice(Tone.Sine(1f).Env(Envelope.Flat), "A4", step: 1f).Render();
        var octaveUp = new Tune("up", 60f).Voice(Tone.Sine(1f).Env(Envelope.Flat), "A4", step: 1f, transpose: 12).Render();

        Assert.InRange(Signal.RisingCrossings(plain.Samples), 438, 442);
        Assert.InRange(Signal.RisingCrossings(octaveUp.Samples), 876, 884);
    }

    [Fact]
    public void TheSampleLoopsAreDistinctAndSoundAllTheWayThrough()
    {
        var tunes = new[] { SampleSounds.Race().Render(), SampleSounds.Title().Render(), SampleSounds.Boss().Render() };

        Assert.Equal(3, tunes.Select(t => t.SampleCount).Distinct().Count());
        for (int a = 0; a < tunes.Length; a++)
        {
            // Visits whole seconds only; a shorter remainder at the end is skipped because the
            // slice would run past the samples.
            for (int second = 0; second + 1 <= tunes[a].Length; second++)
            {
                Assert.True(Signal.Rms(tunes[a].Samples.Slice(second * Rate, Rate)) > 0.03f, tunes[a].Name + " is quiet at " + second + " s");
            }

            for (int b = a + 1; b < tunes.Length; b++)
            {
                double correlation = Signal.Correlation(tunes[a].Samples, tunes[b].Samples);
                Assert.True(Math.Abs(correlation) < 0.2, tunes[a].Name + " ~ " + tunes[b].Name + ": " + correlation);
            }
        }
    }
}
