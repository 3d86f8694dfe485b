/*
 * Defines sounds as code: short effects in a table of factories keyed by name, and three music
 * loops returned as unrendered tunes. Effects are built from Tone chains, layered in a SoundRecipe
 * where one tone is not enough, or from a short non-looping Tune. Synthesis starts only when a
 * caller invokes a factory or calls Render on a tune. EffectNames hands the table's keys to a
 * theory, which looks each factory up again by name.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

/// <summary>
/// One recipe for each kind of sound a shooter needs and three music loops, written with nothing but the
/// public toolkit: the tests check the toolkit can make them all, and the game can start from them.
/// </summary>
internal static class SampleSounds
{
    /// <summary>
    /// Each key must equal the name its factory gives the clip, because the theory looks up by key
    /// and compares it with clip.Name. The values are functions, so filling the table renders
    /// nothing. A new entry is picked up by the tests without further wiring, and must last 0.02 to
    /// 2.5 s, peak between 0.1 and 1, have an RMS above 0.01 and correlate by less than 0.5 with
    /// the other effects. For example, the warning's three 0.12 s beeps, 0.2 s apart, end at 2 *
    /// 0.2 + 0.12 = 0.52 s.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<AudioClip>> Effects = new Dictionary<string, Func<AudioClip>>
    {
        ["shot"] = () => new SoundRecipe("shot")
            .Add(Tone.Square(1400f, 0.12f, 0.25f).SweepTo(300f).Env(0.001f, 0.04f, 0.4f, 0.06f).Volume(0.5f))
            .Add(Tone.Noise(0.05f).LowPass(6000f, 1500f).Env(Envelope.Percussive(0.05f)).Volume(0.3f))
            .Render(),
        ["hit"] = () => new SoundRecipe("hit")
            .Add(Tone.Square(320f, 0.09f).SweepTo(80f).Env(Envelope.Percussive(0.09f)).Volume(0.6f))
            .Add(Tone.Noise(0.06f).LowPass(3000f).Env(Envelope.Percussive(0.06f)).Volume(0.4f))
            .Render(),
        ["explosion"] = () => new SoundRecipe("explosion")
            .Add(Tone.Noise(0.9f).LowPass(2500f, 150f).Env(0.001f, 0.85f, 0f, 0.05f))
            .Add(Tone.Noise(0.7f, 500f).Env(0.001f, 0.6f, 0f, 0.1f).Volume(0.5f))
            .Add(Tone.Sine(110f, 0.6f).SweepTo(30f).Env(Envelope.Percussive(0.6f)).Volume(0.7f))
            .Render(),
        ["coin"] = () => Tone.Square(Note.Frequency("B5"), 0.3f).Jump(5f, 0.07f).Env(0.001f, 0.25f, 0.2f, 0.05f).Volume(0.4f).Render("coin"),
        ["click"] = () => new SoundRecipe("click")
            .Add(Tone.Sine(1800f, 0.03f).Env(Envelope.Percussive(0.028f)).Volume(0.6f))
            .Add(Tone.Noise(0.01f).Env(Envelope.Percussive(0.01f)).Volume(0.2f))
            .Render(),
        ["warning"] = () => new SoundRecipe("warning")
            .Repeat(Tone.Square(988f, 0.12f).Env(0.005f, 0f, 1f, 0.02f).Volume(0.4f), 3, 0.2f)
            .Render(),
        ["power-up"] = () => Tone.Square(300f, 0.5f, 0.25f).SweepTo(1200f).Vibrato(14f, 0.6f).Env(0.01f, 0.1f, 0.7f, 0.15f).Volume(0.4f).Render("power-up"),
        ["victory"] = () => new Tune("victory", 160f)
            .Voice(Instruments.Lead, "C5 E5 G5 C6 - G5 C6*6", step: 0.25f)
            .Voice(Instruments.Bass, "C3*4 G2*4 C3*8", step: 0.25f)
            .Drums("k - - - k - - - x*8", step: 0.25f)
            .Looping(false)
            .Render(),
    };

    /// <summary>A driving loop in A minor.</summary>
    public static Tune Race() => new Tune("race", 150f)
        .Voice(Instruments.Lead, """
            A4 - C5 - E5 D5 C5 D5 | F5*2 E5 D5 C5*2 A4 - | G4 - C5 - E5 - G5 E5 | D5*3 B4 G4*2 - -
            A4 C5 E5 A5 G5 E5 C5 E5 | F5 E5 F5 A5 G5*2 F5 E5 | E5 D5 C5 D5 E5*2 G5*2 | A5*6 - -
            """)
        .Voice(Instruments.SynthBass, "[A2 A3]x4 [F2 F3]x4 [C3 C4]x4 [G2 G3]x4")
        .Drums("[k - h - s - h - k - k h s - h o]x4")
        .Drums("x*32", step: 1f);

    /// <summary>A calm major-key loop: bell arpeggios over pads.</summary>
    public static Tune Title() => new Tune("title", 96f)
        .Voice(Instruments.Bell, """
            C5 E5 G5 E5 C6 G5 E5 G5 | B4 D5 G5 D5 B5 G5 D5 G5
            A4 C5 E5 C5 A5 E5 C5 E5 | F4 A4 C5 A4 F5 C5 A4 C5
            """)
        .Voice(Instruments.Pad, "C4+E4+G4*4 B3+D4+G4*4 A3+C4+E4*4 A3+C4+F4*4", step: 1f)
        .Voice(Instruments.Bass, "C3*2 G2*2 | G2*2 D3*2 | A2*2 E2*2 | F2*2 C3*2", step: 1f)
        .Drums("k h h h s h h h", step: 0.5f, volume: 0.6f);

    /// <summary>A tense, fast loop on E with a half-step grind.</summary>
    public static Tune Boss() => new Tune("boss", 172f)
        .Voice(Instruments.SynthBass, "[E2 E2 E3 E2 F2 E2 E3 E2]x2 [E2 E2 E3 E2 G2 F2 E3 D3]x2", step: 0.25f)
        .Voice(Instruments.Organ, "E4*2 F4*2 | G4 F4 E4*2 | B3*2 C4*2 | D4 C4 B3*2", step: 1f)
        .Voice(Instruments.Lead, "- - - - E5*4 | F5*4 E5*2 D5*2 | - - - - B5*4 | C6*4 B5*4", step: 0.5f, volume: 0.7f)
        .Drums("k - k - s - k m k k - t s - m t");

    /// <summary>
    /// Found by name through MemberData, so it has to stay public and static. It yields names and
    /// not clips, which keeps synthesis out of test discovery and lets a failing case show which
    /// effect broke.
    /// </summary>
    public static IEnumerable<object[]> EffectNames()
    {
        foreach (string name in Effects.Keys)
        {
            // One row per effect; the array has one element because the theory takes one
            // parameter.
            yield return new object[] { name };
        }
    }
}
