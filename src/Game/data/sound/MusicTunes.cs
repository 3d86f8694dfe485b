using Engine.Audio;
using Engine.Audio.Synthesis;
using S = Game.Core.StringHelper;

using Game.Core;

namespace Game.Data.Sound;

/// <summary>
/// The game's music: two calm menu themes, three driving run themes and a tense boss theme, each in its own key,
/// tempo and sound, so a change of track, or the switch to the boss, is heard at once. All are seamless loops.
/// </summary>
internal static class MusicTunes
{
    internal static void RegisterAll(SoundBook book)
    {
        book.Register(S.SOUND_MAIN01, Main01());
        book.Register(S.SOUND_MAIN02, Main02());
        book.Register(S.SOUND_IN_GAME01, InGame01());
        book.Register(S.SOUND_IN_GAME02, InGame02());
        book.Register(S.SOUND_IN_GAME03, InGame03());
        book.Register(S.SOUND_BOSS_FIGHT, BossFight01());
    }

    /// <summary>Bright C major: bell arpeggios under a soft pulse melody.</summary>
    private static Tune Main01() => new Tune(S.SOUND_MAIN01, 112f)
        .Voice(Instruments.Bell, """
            C5 E5 G5 E5 C6 G5 E5 G5 | B4 D5 G5 D5 B5 G5 D5 G5 | A4 C5 E5 C5 A5 E5 C5 E5 | F4 A4 C5 A4 F5 C5 A4 C5
            E5 G5 C6 G5 E6 C6 G5 C6 | D5 G5 B5 G5 D6 B5 G5 B5 | C5 F5 A5 F5 C6 A5 F5 A5 | D5 G5 B5 D6 G5*4
            """, volume: 0.8f)
        .Voice(Instruments.Pulse, """
            - - - - | - - - - | - - - - | - - - - | E5*2 G5 A5 | G5*2 D5*2 | C5 D5 E5 C5 | A4*4
            E5*2 G5 A5 | B5*2 D6*2 | C6 A5 F5 A5 | G5*4 | C6*2 B5 A5 | G5*2 E5*2 | F5 E5 D5 C5 | D5*2 G4*2
            """, step: 1f)
        .Voice(Instruments.Pad, "C4+E4+G4*4 B3+D4+G4*4 A3+C4+E4*4 A3+C4+F4*4 C4+E4+G4*4 B3+D4+G4*4 A3+C4+F4*4 B3+D4+G4*4", step: 1f)
        .Voice(Instruments.Bass, "C3*2 C3 G2 | G2*2 G2 D3 | A2*2 A2 E2 | F2*2 F2 C3 | C3*2 C3 G2 | G2*2 G2 D3 | F2*2 F2 C3 | G2*2 G2 B2", step: 1f)
        .Drums("k h s h k h s h", step: 0.5f, volume: 0.5f);

    /// <summary>Laid-back F major: plucked seventh-chord arpeggios and a bell tune.</summary>
    private static Tune Main02() => new Tune(S.SOUND_MAIN02, 92f)
        .Voice(Instruments.Pluck, "[F4 A4 C5 E5]x4 [D4 F4 A4 C5]x4 [Bb3 D4 F4 A4]x4 [C4 E4 G4 C5]x4", step: 0.25f, volume: 0.8f)
        .Voice(Instruments.Bell, """
            A5*2 G5 F5 | D5*4 | F5*2 E5 D5 | E5*2 C5*2 | A5 C6 A5 G5 | F5*2 D5*2 | D5 E5 F5 G5 | E5*4
            C6*2 A5 F5 | G5*2 D5*2 | A5*2 G5 F5 | G5*2 E5*2 | F5 A5 C6 A5 | Bb5*2 A5 G5 | A5 G5 F5 E5 | F5*4
            """, step: 1f)
        .Voice(Instruments.SynthBass, "F2*2 F2 C3 | D2*2 D2 A2 | Bb1*2 Bb1 F2 | C2*2 C2 G2", step: 1f)
        .Drums("k - h k s - h - k - h - s - h h", step: 0.5f, volume: 0.55f);

    /// <summary>Driving A minor at 150: a pumping octave bass and a busy lead.</summary>
    private static Tune InGame01() => new Tune(S.SOUND_IN_GAME01, 150f)
        .Voice(Instruments.Lead, """
            A4 A4 E5 A4 D5 A4 C5 B4 | A4 A4 E5 A4 G5 F5 E5 D5 | F4 F4 C5 F4 A4 F4 C5 D5 | E5*2 D5 C5 B4*2 G4*2
            A4 C5 E5 A5 G5 E5 D5 C5 | D5 F5 A5 D6 C6 A5 G5 F5 | E5 G5 C6 E6 D6 C6 B5 G5 | A5*4 E5*2 A4*2
            E5 E5 A5 E5 G5 E5 F5 E5 | D5 D5 A5 D5 F5 E5 D5 C5 | C5 C5 F5 C5 A5 G5 F5 E5 | D5*2 E5 F5 G5*2 B5*2
            C6 B5 A5 E5 C6 B5 A5 E5 | D6 C6 A5 F5 D6 C6 A5 F5 | B5 A5 G5 E5 B5 C6 D6 B5 | A5*8
            """)
        .Voice(Instruments.SynthBass, "[A2 A3]x4 [A2 A3]x4 [F2 F3]x4 [G2 G3]x4 [A2 A3]x4 [D2 D3]x4 [C3 C4]x4 [E2 E3]x4")
        .Drums("[k - h - s - h k k - h - s - h o]x4")
        .Drums("x*32", step: 1f);

    /// <summary>Night-drive D minor at 128: gliding arpeggios, a long lead line entering after four bars.</summary>
    private static Tune InGame02() => new Tune(S.SOUND_IN_GAME02, 128f)
        .Voice(Instruments.Pluck, "[D3 A3 D4 F4]x4 [Bb2 F3 Bb3 D4]x4 [F3 C4 F4 A4]x4 [C3 G3 C4 E4]x4", step: 0.25f)
        .Voice(Instruments.Lead.Duty(0.125f), """
            - - - - | - - - - | - - - - | - - - - | A4*2 D5 E5 | F5*3 E5 | D5*2 C5 A4 | G4*2 C5*2
            A4*2 D5 E5 | F5*2 G5 A5 | Bb5*2 A5 F5 | G5*2 E5*2 | D6*2 C6 A5 | Bb5*2 A5 F5 | A5*2 G5 E5 | D5*4
            """, step: 1f)
        .Voice(Instruments.SynthBass, "[D2 D2 D3 D2]x2 [Bb1 Bb1 Bb2 Bb1]x2 [F2 F2 F3 F2]x2 [C2 C2 C3 C2]x2")
        .Voice(Instruments.Pad, "D4+F4+A4*4 Bb3+D4+F4*4 C4+F4+A4*4 C4+E4+G4*4", step: 1f, volume: 0.7f)
        .Drums("[k h s h k h s h]x3 k h s h k s s c", step: 0.5f);

    /// <summary>Fast E dorian at 164: a square lead, a counter-line and a rolling drum part.</summary>
    private static Tune InGame03() => new Tune(S.SOUND_IN_GAME03, 164f)
        .Voice(Instruments.Pulse, """
            E5 - B4 E5 F#5 E5 D5 B4 | A4 B4 D5 E5 F#5*2 E5 D5 | E5 - B4 E5 G5 F#5 E5 D5 | C#5*2 D5 E5 B4*4
            G5 F#5 E5 D5 E5 F#5 G5 A5 | B5*2 A5 G5 F#5*2 D5*2 | E5 G5 B5 E6 D6 B5 A5 F#5 | E5*8
            """)
        .Voice(Instruments.Lead, "- - - - | - - - - | - - - - | - - - - | B4*4 | A4*4 | B4*4 | F#4*4 | E5*2 D5*2 | B4*2 A4*2 | G4*2 A4*2 | B4*4 | E5*4 | D5*4 | C#5*4 | B4*4", step: 1f, volume: 0.5f)
        .Voice(Instruments.Bass, "[E2 E3 E2 E3 D2 D3 E2 B2]x2 [A2 A3 A2 A3 G2 G3 A2 E3]x2")
        .Drums("[k - h k s - h - k k h - s - h h]x3 k - s s s - s s k k s s s s x -");

    /// <summary>The boss: E phrygian at 176, a grinding low bass, organ stabs and a wailing lead.</summary>
    private static Tune BossFight01() => new Tune(S.SOUND_BOSS_FIGHT, 176f)
        .Voice(Instruments.SynthBass, "[E1 E2 E1 E2 E1 E2 F1 F2]x4 [C2 C3 C2 C3 C2 C3 B1 B2]x2 [D2 D3 D2 D3 F2 F3 F2 F3]x2", step: 0.25f)
        .Voice(Instruments.Organ, "E3+B3*4 F3+C4*4 C3+G3*4 D3+A3+F4*4", step: 1f)
        .Voice(Instruments.Lead, """
            - - - - - - - - | E5*3 F5 G5*2 F5 E5 | - - - - - - - - | B5*3 C6 B5 A5 G5 F5
            E5 - E5 F5 E5 - D5 C5 | B4*4 C5*4 | E5 G5 B5 E6 F6*2 E6*2 | D6 C6 B5 A5 G5*2 F5*2
            E6*2 D6 C6 B5*2 C6 D6 | E6*8 | F5*2 E5 D5 C5*2 D5 E5 | F5*8
            E5 F5 G5 A5 B5 C6 D6 E6 | F6*4 E6*4 | B5 A5 G5 F5 E5 F5 G5 A5 | E5*8
            """, volume: 0.8f)
        .Drums("[k - k - s - k t k k - t s m t m]x3 k k s k k s k s s s s s x - x -");
}
