/*
 * Describes sound effects as layered tones and files them in a SoundBook under their names;
 * nothing is handed to the engine here. RegisterAll runs one method per group of sounds, and each
 * appends recipes, single tones, tunes or factory functions to the book.
 * SoundBook.RegisterWithEngine later walks those entries, so RegisterAll has to run first. Shapes
 * used more than once live in the builders at the end (Blast, Whoosh, Transform, Tab, Arpeggio,
 * Voice, Jingle), so changing one alters every sound built on it. Times are in seconds and pitches
 * in hertz, except in the tunes, which count steps at a tempo.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;
using S = Game.Core.StringHelper;

using Game.Core;

namespace Game.Data.Sound;

/// <summary>
/// How every sound effect of the game is synthesized. Related sounds share a family (clicks, coins, blasts, voices,
/// jingles) but each has its own pitch, length and shape, so the player can tell them apart by ear.
/// </summary>
internal static class SoundEffectRecipes
{
    /// <summary>
    /// Shared by the main button and, through Tab, by the tab sounds. At 0.03 s it is over almost
    /// at once, which lets Tab start its second layer only 0.02 s in.
    /// </summary>
    private static readonly Tone Click = Tone.Sine(1800f, 0.03f).Env(Envelope.Percussive(0.028f)).Volume(0.5f);
    /// <summary>
    /// Shared by the button, the countdown, the gun upgrades and Transform. Some of them place it
    /// later with At, so they count on At handing back a shifted tone and leaving this one at time
    /// zero.
    /// </summary>
    private static readonly Tone Tick = Tone.Noise(0.012f).LowPass(9000f).Env(Envelope.Percussive(0.012f)).Volume(0.35f);

    /// <summary>Puts every effect in the book under its name.</summary>
    internal static void RegisterAll(SoundBook book)
    {
        // The book appends without checking names: a name entered twice stays in it twice and
        // reaches the engine twice, in this order. Calling RegisterAll again on the same book
        // would double the whole list.
        RegisterGameplay(book);
        RegisterPickUps(book);
        RegisterDronesAndGuns(book);
        RegisterEnemiesAndBosses(book);
        RegisterInterface(book);
        RegisterVoices(book);
        RegisterJingles(book);
    }

    private static void RegisterGameplay(SoundBook book)
    {
        // Layers added without a start time begin together. Here a 0.04 s noise burst gives the
        // attack its edge while the square, 0.09 s long, drops from 1400 to 320 Hz.
        book.Register(S.SOUND_SHOOT, new SoundRecipe(S.SOUND_SHOOT)
            .Add(Tone.Square(1400f, 0.09f, 0.25f).SweepTo(320f).Env(0.001f, 0.03f, 0.4f, 0.04f).Volume(0.45f))
            .Add(Tone.Noise(0.04f).LowPass(6000f, 1500f).Env(Envelope.Percussive(0.04f)).Volume(0.25f)));
        // The noise and the falling sine carry the impact; the two squares come in late, at 0.02 s
        // and 0.11 s, so they are heard as separate knocks after the hit.
        book.Register(S.SOUND_CRASH, new SoundRecipe(S.SOUND_CRASH)
            .Add(Tone.Noise(0.45f).LowPass(5000f, 300f).Env(0.001f, 0.42f, 0f, 0.03f).Volume(0.8f))
            .Add(Tone.Sine(95f, 0.35f).SweepTo(40f).Env(Envelope.Percussive(0.33f)).Volume(0.8f))
            .Add(Tone.Square(180f, 0.12f).SweepTo(130f).Env(Envelope.Percussive(0.12f)).Volume(0.35f), 0.02f)
            .Add(Tone.Square(260f, 0.08f).Env(Envelope.Percussive(0.08f)).Volume(0.25f), 0.11f));
        book.Register(S.SOUND_DAMAGE, new SoundRecipe(S.SOUND_DAMAGE)
            .Add(Tone.Square(320f, 0.1f).SweepTo(80f).Env(Envelope.Percussive(0.1f)).Volume(0.55f))
            .Add(Tone.Noise(0.06f).LowPass(3000f).Env(Envelope.Percussive(0.06f)).Volume(0.4f)));
        // Blast derives its layer lengths from the 0.8 s given here: the main noise lasts 0.8 s,
        // the second noise 0.64 s and the sine, falling from 110 to 30 Hz, 0.6 s.
        book.Register(S.SOUND_EXPLODE, Blast(S.SOUND_EXPLODE, 0.8f, 110f, 2500f));
        book.Register(S.SOUND_EXPLOSION_ENEMY, new SoundRecipe(S.SOUND_EXPLOSION_ENEMY)
            .Add(Tone.Noise(0.5f, 3000f).LowPass(4000f, 400f).Env(0.001f, 0.45f, 0f, 0.05f).Volume(0.7f))
            .Add(Tone.Square(140f, 0.3f).SweepTo(45f).Env(Envelope.Percussive(0.3f)).Volume(0.4f))
            .Add(Tone.Noise(0.08f).Env(Envelope.Percussive(0.08f)).Volume(0.5f)));
        book.Register(S.SOUND_CRASH_COLLIDE, new SoundRecipe(S.SOUND_CRASH_COLLIDE)
            .Add(Tone.Sine(120f, 0.18f).SweepTo(55f).Env(Envelope.Percussive(0.18f)).Volume(0.9f))
            .Add(Tone.Noise(0.1f).LowPass(2500f, 600f).Env(Envelope.Percussive(0.1f)).Volume(0.5f)));
        // Repeat starts the three short squares at 0, 0.13 and 0.26 s, so they are over by 0.33 s,
        // while the noise and the low sine ring on to about 1 s.
        book.Register(S.SOUND_CRASH_BOSS, new SoundRecipe(S.SOUND_CRASH_BOSS)
            .Add(Tone.Noise(1.1f, 6000f).LowPass(3500f, 120f).Env(0.001f, 1.05f, 0f, 0.05f).Volume(0.8f))
            .Add(Tone.Sine(70f, 0.9f).SweepTo(28f).Env(Envelope.Percussive(0.9f)).Volume(0.9f))
            .Repeat(Tone.Square(410f, 0.07f).SweepTo(300f).Env(Envelope.Percussive(0.07f)).Volume(0.25f), 3, 0.13f));
        book.Register(S.SOUND_START, new SoundRecipe(S.SOUND_START)
            .Add(Tone.Saw(55f, 1.1f).SweepTo(140f).LowPass(500f, 1600f).Env(0.05f, 0.2f, 0.8f, 0.2f).Volume(0.5f).Vibrato(22f, 0.3f))
            .Add(Tone.Noise(1f, 400f).LowPass(700f).Env(0.05f, 0.3f, 0.6f, 0.2f).Volume(0.3f)));
        // Two thumps, the second lower (62 against 70 Hz) and 0.18 s later, leave a 0.06 s gap
        // after the first. The quiet 660 Hz beep sits on top of the first thump.
        book.Register(S.SOUND_LOW_HP, new SoundRecipe(S.SOUND_LOW_HP)
            .Add(Tone.Sine(70f, 0.12f).Env(Envelope.Percussive(0.12f)).Volume(0.9f))
            .Add(Tone.Sine(62f, 0.14f).Env(Envelope.Percussive(0.14f)).Volume(0.8f), 0.18f)
            .Add(Tone.Square(660f, 0.1f).Env(0.005f, 0f, 1f, 0.02f).Volume(0.25f), 0.02f));
        // Two strokes 0.25 s apart, each a Tick with a very short sine; the second sine is lower
        // (1900 against 2400 Hz), so the pair doesn't sound like one stroke repeated. The tick is
        // moved with At and the sine with Add's start time, and both must stay equal. The closing
        // Volume acts on the whole recipe, whose layers are quiet by themselves.
        book.Register(S.SOUND_CRASHED_COUNTDOWN, new SoundRecipe(S.SOUND_CRASHED_COUNTDOWN)
            .Add(Tick)
            .Add(Tone.Sine(2400f, 0.02f).Env(Envelope.Percussive(0.02f)).Volume(0.3f))
            .Add(Tick.At(0.25f))
            .Add(Tone.Sine(1900f, 0.02f).Env(Envelope.Percussive(0.02f)).Volume(0.3f), 0.25f)
            .Volume(1.8f));
        // Passing a bare Tone picks the SoundBook overload that wraps it in a one-layer recipe of
        // the same name, so a sound with one layer needs no SoundRecipe here.
        book.Register(S.SOUND_COUNT_DOWN, Tone.Square(880f, 0.16f).Env(0.003f, 0.02f, 0.8f, 0.05f).Volume(0.35f));
        // The order of the two frequencies sets the direction: from low to high here, from high to
        // low in the next entry.
        book.Register(S.SOUND_TRANFORM_UP, Transform(S.SOUND_TRANFORM_UP, 180f, 900f));
        book.Register(S.SOUND_TRANFORM_DOWN, Transform(S.SOUND_TRANFORM_DOWN, 900f, 160f));
        // Three chirps at 0, 0.1 and 0.2 s. Each ends before the next begins (0.07 and 0.16 s),
        // and the last falls in pitch where the first two rise, which closes the phrase at 0.32 s.
        book.Register(S.SOUND_DECO_BIRD, new SoundRecipe(S.SOUND_DECO_BIRD)
            .Add(Tone.Sine(2600f, 0.07f).SweepTo(3600f).Env(0.005f, 0.04f, 0.3f, 0.02f).Volume(0.35f))
            .Add(Tone.Sine(2900f, 0.06f).SweepTo(3900f).Env(0.005f, 0.03f, 0.3f, 0.02f).Volume(0.3f), 0.1f)
            .Add(Tone.Sine(3400f, 0.12f).SweepTo(2500f).Vibrato(30f, 1f).Env(0.005f, 0.08f, 0.2f, 0.03f).Volume(0.3f), 0.2f));
    }

    private static void RegisterPickUps(SoundBook book)
    {
        book.Register(S.SOUND_MONEY_1, Tone.Square(Note.Frequency("B5"), 0.28f).Jump(5f, 0.07f).Env(0.001f, 0.22f, 0.2f, 0.05f).Volume(0.35f));
        // The repeats start at 0, 0.07 and 0.14 s, and the closing B6 at 0.21 s takes the next
        // place in that rhythm. Change the spacing and the 0.21 has to move with it.
        book.Register(S.SOUND_MONEY_2, new SoundRecipe(S.SOUND_MONEY_2)
            .Repeat(Tone.Square(Note.Frequency("E6"), 0.12f).Jump(4f, 0.04f).Env(Envelope.Percussive(0.12f)).Volume(0.3f), 3, 0.07f)
            .Add(Tone.Triangle(Note.Frequency("B6"), 0.25f).Env(Envelope.Percussive(0.25f)).Volume(0.3f), 0.21f));
        book.Register(S.SOUND_GEM_COLLECT, Tone.Triangle(Note.Frequency("E6"), 0.35f).Jump(7f, 0.06f).Env(0.001f, 0.3f, 0.1f, 0.05f).Volume(0.5f));
        book.Register(S.SOUND_GEM_APPEAR, Arpeggio(S.SOUND_GEM_APPEAR, Instruments.Bell, 0.05f, "E6", "G6", "B6", "E7"));
        // The 440 Hz is only a starting value: Arpeggio gives the tone a new pitch for each note.
        // The notes last 0.12 s but start 0.06 s apart, so each overlaps the next.
        book.Register(S.SOUND_HP, Arpeggio(S.SOUND_HP, Tone.Sine(440f, 0.12f).Env(0.005f, 0.08f, 0.4f, 0.05f).Volume(0.4f), 0.06f, "C5", "E5", "G5", "C6"));
        book.Register(S.SOUND_MAGNET, Tone.Sine(220f, 0.6f).SweepTo(660f).Vibrato(18f, 1.5f).Env(0.02f, 0.2f, 0.6f, 0.15f).Volume(0.4f));
        // The filter opens from 600 to 7000 Hz as the saw climbs from 90 to 360 Hz, so brightness
        // and pitch rise together. The ending sound below runs both the other way, from high to
        // low.
        book.Register(S.SOUND_NITRO, new SoundRecipe(S.SOUND_NITRO)
            .Add(Tone.Noise(0.9f).LowPass(600f, 7000f).Env(0.05f, 0.3f, 0.7f, 0.3f).Volume(0.5f))
            .Add(Tone.Saw(90f, 0.9f).SweepTo(360f).LowPass(1200f, 3000f).Env(0.02f, 0.3f, 0.6f, 0.3f).Volume(0.35f)));
        book.Register(S.SOUND_NITRO_END, new SoundRecipe(S.SOUND_NITRO_END)
            .Add(Tone.Noise(0.6f).LowPass(5000f, 300f).Env(0.005f, 0.55f, 0f, 0.05f).Volume(0.4f))
            .Add(Tone.Saw(330f, 0.6f).SweepTo(70f).LowPass(2500f, 400f).Env(0.005f, 0.5f, 0.1f, 0.1f).Volume(0.3f)));
        // The same note an octave apart. G6 enters at 0.1 s, while the 0.12 s G5 is still fading,
        // so no gap is heard between them.
        book.Register(S.SOUND_X2_SCORE, new SoundRecipe(S.SOUND_X2_SCORE)
            .Add(Tone.Triangle(Note.Frequency("G5"), 0.12f).Env(Envelope.Percussive(0.12f)).Volume(0.5f))
            .Add(Tone.Triangle(Note.Frequency("G6"), 0.3f).Env(0.002f, 0.25f, 0.2f, 0.05f).Volume(0.5f), 0.1f));
        book.Register(S.SOUND_XP_COLLECT, Tone.Sine(600f, 0.16f).SweepTo(1800f).Env(0.002f, 0.1f, 0.4f, 0.05f).Volume(0.45f));
        book.Register(S.SOUND_ENEMY_XP, Arpeggio(S.SOUND_ENEMY_XP, Tone.Triangle(440f, 0.1f).Vibrato(9f, 0.3f).Env(0.002f, 0.08f, 0.2f, 0.03f).Volume(0.35f), 0.04f, "A5", "E6", "A6", "C#7", "E7"));
    }

    private static void RegisterDronesAndGuns(SoundBook book)
    {
        book.Register(S.SOUND_DRONE_COLLECT, Arpeggio(S.SOUND_DRONE_COLLECT, Tone.Triangle(440f, 0.14f).Vibrato(12f, 0.4f).Env(0.003f, 0.1f, 0.4f, 0.05f).Volume(0.4f), 0.07f, "D5", "A5", "D6", "F#6"));
        book.Register(S.SOUND_DRONE_LASER, Tone.Saw(2200f, 0.18f).SweepTo(420f).LowPass(8000f, 2000f).Env(0.001f, 0.12f, 0.3f, 0.05f).Volume(0.35f));
        // One layer is itself a finished recipe, and it has to be rendered to a clip before it can
        // be added. The lambda puts that work off: the book stores only the function, and nothing
        // is rendered while the book is being filled. The inner name "freeze bells" is never
        // entered in the book.
        book.Register(S.SOUND_DRONE_FREEZE, () => new SoundRecipe(S.SOUND_DRONE_FREEZE)
            .Add(Tone.Noise(0.7f).LowPass(12000f, 5000f).Env(0.05f, 0.5f, 0.2f, 0.15f).Volume(0.2f))
            .Add(Arpeggio("freeze bells", Instruments.Bell, 0.06f, "B6", "F#7", "D7", "A7").Render(), 0.02f, 0.8f)
            .Render());
        book.Register(S.SOUND_DRONE_NORMAL, Tone.Square(900f, 0.06f, 0.3f).SweepTo(480f).Env(Envelope.Percussive(0.06f)).Volume(0.35f));
        book.Register(S.ADVANCE_GUN_01, new SoundRecipe(S.ADVANCE_GUN_01)
            .Add(Tone.Square(260f, 0.25f).SweepTo(60f).Env(Envelope.Percussive(0.25f)).Volume(0.6f))
            .Add(Tone.Noise(0.2f, 8000f).LowPass(3000f, 300f).Env(Envelope.Percussive(0.2f)).Volume(0.55f)));
        // Each saw lasts 0.05 s, the same as the spacing, so the three follow one another with no
        // silence between them, 0.15 s in all.
        book.Register(S.ADVANCE_GUN_02, new SoundRecipe(S.ADVANCE_GUN_02)
            .Repeat(Tone.Saw(1800f, 0.05f).SweepTo(900f).Env(Envelope.Percussive(0.05f)).Volume(0.3f), 3, 0.05f));
        book.Register(S.ADVANCE_GUN_03, Tone.Sine(2000f, 0.35f).SweepTo(1200f).Vibrato(40f, 0.8f).Env(0.002f, 0.1f, 0.6f, 0.1f).Volume(0.4f));
        // Registered as a function for the same reason as the freeze sound: the boom is a rendered
        // clip. It starts at 0.18 s, before the 0.25 s whoosh has ended, so the two run into each
        // other.
        book.Register(S.ADVANCE_GUN_04, () => new SoundRecipe(S.ADVANCE_GUN_04)
            .Add(Whoosh(0.25f, 800f, 4000f).Volume(0.4f))
            .Add(Blast("advance boom", 0.4f, 90f, 1800f).Render(), 0.18f, 0.7f)
            .Render());
        book.Register(S.DRAGON_TRANSFORM, new SoundRecipe(S.DRAGON_TRANSFORM)
            .Add(Tone.Saw(140f, 1.2f).SweepTo(60f).LowPass(1500f, 300f).Vibrato(11f, 1.2f).Env(0.05f, 0.4f, 0.6f, 0.3f).Volume(0.5f))
            .Add(Tone.Noise(1.2f, 1200f).LowPass(1200f, 200f).Env(0.05f, 0.8f, 0.2f, 0.3f).Volume(0.4f)));
        // The rising sine lasts 0.6 s and the 160 Hz saw enters at 0.55 s, which covers the join.
        // That saw has the pitch of the loop below, so the start leads into it without a step.
        book.Register(S.DRAGON_LASER_START, new SoundRecipe(S.DRAGON_LASER_START)
            .Add(Tone.Sine(300f, 0.6f).SweepTo(1600f).Vibrato(20f, 0.5f).Env(0.05f, 0f, 1f, 0.02f).Volume(0.35f))
            .Add(Tone.Saw(160f, 0.3f).Env(0.002f, 0.2f, 0.5f, 0.08f).LowPass(3000f).Volume(0.4f), 0.55f));
        // Zero decay and full sustain hold the level for the whole second, with edges of only 1
        // ms, so repeats don't swell or fade. The square lies 1.5 Hz above the saw, which makes
        // the sound beat slowly. The 160 Hz is shared with the start and end sounds and should
        // change in all three together.
        book.Register(S.DRAGON_LASER_LOOP, new SoundRecipe(S.DRAGON_LASER_LOOP)
            .Add(Tone.Saw(160f, 1f).LowPass(2500f).Vibrato(7f, 0.2f).Env(0.001f, 0f, 1f, 0.001f).Volume(0.3f))
            .Add(Tone.Square(161.5f, 1f, 0.3f).LowPass(1800f).Env(0.001f, 0f, 1f, 0.001f).Volume(0.2f)));
        // Starts at the loop's 160 Hz and slides down to 40 Hz as the filter closes, so it takes
        // over from the held tone at the same pitch.
        book.Register(S.DRAGON_LASER_END, new SoundRecipe(S.DRAGON_LASER_END)
            .Add(Tone.Saw(160f, 0.5f).SweepTo(40f).LowPass(2500f, 300f).Env(0.001f, 0.45f, 0f, 0.05f).Volume(0.4f))
            .Add(Tone.Noise(0.3f).LowPass(3000f, 500f).Env(Envelope.Percussive(0.3f)).Volume(0.2f)));
    }

    private static void RegisterEnemiesAndBosses(SoundBook book)
    {
        // Two squares with the same envelope and a frequency ratio of 415/330, about 1.26, or
        // close to a major third, are heard as one chord. Change the envelope of one and they come
        // apart.
        book.Register(S.SOUND_ENEMY_NORMAL_3, new SoundRecipe(S.SOUND_ENEMY_NORMAL_3)
            .Add(Tone.Square(330f, 0.35f).Env(0.01f, 0.05f, 0.8f, 0.05f).LowPass(2500f).Volume(0.3f))
            .Add(Tone.Square(415f, 0.35f).Env(0.01f, 0.05f, 0.8f, 0.05f).LowPass(2500f).Volume(0.3f)));
        book.Register(S.SOUND_SHOOT_ENEMY, new SoundRecipe(S.SOUND_SHOOT_ENEMY)
            .Add(Tone.Square(520f, 0.12f).SweepTo(150f).Env(Envelope.Percussive(0.12f)).Volume(0.4f))
            .Add(Tone.Noise(0.05f, 9000f).LowPass(2500f).Env(Envelope.Percussive(0.05f)).Volume(0.3f)));
        // Four beeps of 0.06 s, 0.1 s apart, leave 0.04 s of silence between them and end at 0.36
        // s.
        book.Register(S.SOUND_WARN, new SoundRecipe(S.SOUND_WARN)
            .Repeat(Tone.Square(1760f, 0.06f).Env(0.002f, 0f, 1f, 0.01f).Volume(0.3f), 4, 0.1f));
        // Whoosh takes its filter range in either direction. Going from 6000 down to 900 Hz makes
        // the noise grow duller, as if moving away; the car swipe, from 700 to 3500 Hz, grows
        // brighter.
        book.Register(S.SOUND_MISSILE_LANUCH, new SoundRecipe(S.SOUND_MISSILE_LANUCH)
            .Add(Tone.Sine(90f, 0.15f).SweepTo(45f).Env(Envelope.Percussive(0.15f)).Volume(0.7f))
            .Add(Whoosh(0.6f, 6000f, 900f).Volume(0.45f)));
        // The saws at 55 and 58.3 Hz are about a semitone apart, so they clash and beat roughly
        // three times a second. Tuning them to each other would lose that roughness.
        book.Register(S.SOUND_BOSS2_APPEAR, new SoundRecipe(S.SOUND_BOSS2_APPEAR)
            .Add(Tone.Noise(1.6f, 300f).LowPass(500f).Env(0.3f, 0.6f, 0.6f, 0.5f).Volume(0.5f))
            .Add(Tone.Saw(55f, 1.6f).LowPass(400f, 1400f).Vibrato(5f, 0.3f).Env(0.4f, 0.3f, 0.8f, 0.4f).Volume(0.45f))
            .Add(Tone.Saw(58.3f, 1.6f).LowPass(400f, 1400f).Env(0.4f, 0.3f, 0.8f, 0.4f).Volume(0.35f)));
        book.Register(S.SOUND_BOSS2_PRELAUCH, Tone.Sine(200f, 0.8f).SweepTo(1200f).Vibrato(14f, 0.6f).Env(0.02f, 0f, 1f, 0.05f).Volume(0.35f));
        book.Register(S.SOUND_BOSS2_LANCH, new SoundRecipe(S.SOUND_BOSS2_LANCH)
            .Add(Tone.Sine(70f, 0.3f).SweepTo(35f).Env(Envelope.Percussive(0.3f)).Volume(0.9f))
            .Add(Whoosh(0.9f, 2500f, 500f).Volume(0.55f))
            .Add(Tone.Noise(0.9f, 700f).LowPass(900f).Env(0.01f, 0.8f, 0f, 0.1f).Volume(0.35f)));
        book.Register(S.SOUND_BOSS2_ROCKET_EXPLODE, Blast(S.SOUND_BOSS2_ROCKET_EXPLODE, 1.1f, 80f, 3500f));
        // The vibrato here is far slower and deeper than in the other sounds, so the square wails
        // instead of trembling. The thumps fall at 0, 0.45 and 0.9 s and are done by 1.2 s, inside
        // the 1.4 s wail.
        book.Register(S.BOSS_DFA_APPEAR, new SoundRecipe(S.BOSS_DFA_APPEAR)
            .Repeat(Tone.Sine(75f, 0.3f).SweepTo(45f).Env(Envelope.Percussive(0.3f)).Volume(0.9f), 3, 0.45f)
            .Add(Tone.Square(440f, 1.4f).Vibrato(1.4f, 5f).LowPass(2000f).Env(0.05f, 0f, 1f, 0.2f).Volume(0.2f)));
        // Both repeats use the same count and spacing, so each noise burst lands exactly on a
        // square and the two are heard as one shot. Keep the 6 and the 0.06 equal in both.
        book.Register(S.BOSS_DFA_SHOOT_MACHINE, new SoundRecipe(S.BOSS_DFA_SHOOT_MACHINE)
            .Repeat(Tone.Noise(0.04f, 12000f).LowPass(4000f, 1500f).Env(Envelope.Percussive(0.04f)).Volume(0.5f), 6, 0.06f)
            .Repeat(Tone.Square(240f, 0.04f).SweepTo(120f).Env(Envelope.Percussive(0.04f)).Volume(0.3f), 6, 0.06f));
        // The second whoosh is moved by At on the tone itself instead of by a start time in Add.
        // It begins at 0.18 s, while the first still sounds, and ends at 0.63 s.
        book.Register(S.BOSS_LAUNCH_RED_BLUE, new SoundRecipe(S.BOSS_LAUNCH_RED_BLUE)
            .Add(Whoosh(0.45f, 5000f, 700f).Volume(0.9f))
            .Add(Whoosh(0.45f, 4000f, 600f).Volume(0.8f).At(0.18f)));
        book.Register(S.BOSS_LAUNCH_YELLOW, new SoundRecipe(S.BOSS_LAUNCH_YELLOW)
            .Add(Whoosh(0.4f, 9000f, 1800f).Volume(0.45f))
            .Add(Tone.Sine(1500f, 0.35f).SweepTo(2200f).Env(0.01f, 0.3f, 0.2f, 0.05f).Volume(0.2f)));
        book.Register(S.BOSS_DFA_MISSILE_FLY, new SoundRecipe(S.BOSS_DFA_MISSILE_FLY)
            .Add(Tone.Noise(1.2f).LowPass(2500f, 1500f).Env(0.1f, 0f, 1f, 0.3f).Volume(0.3f))
            .Add(Tone.Sine(1800f, 1.2f).SweepTo(700f).Env(0.1f, 0f, 1f, 0.3f).Volume(0.25f)));
        // Four sweeps of 0.7 s laid end to end make the siren. Each starts at the frequency where
        // the one before stopped (600 to 950, 950 to 600 and so on), so the pitch never jumps.
        // Only the last has the longer 0.2 s release, to let the sound die away at 2.8 s.
        book.Register(S.BOSS_WARNING_COMING, new SoundRecipe(S.BOSS_WARNING_COMING)
            .Add(Tone.Square(600f, 0.7f).SweepTo(950f).LowPass(3000f).Env(0.02f, 0f, 1f, 0.05f).Volume(0.3f))
            .Add(Tone.Square(950f, 0.7f).SweepTo(600f).LowPass(3000f).Env(0.02f, 0f, 1f, 0.05f).Volume(0.3f), 0.7f)
            .Add(Tone.Square(600f, 0.7f).SweepTo(950f).LowPass(3000f).Env(0.02f, 0f, 1f, 0.05f).Volume(0.3f), 1.4f)
            .Add(Tone.Square(950f, 0.7f).SweepTo(600f).LowPass(3000f).Env(0.02f, 0f, 1f, 0.2f).Volume(0.3f), 2.1f));
        // C3 and F#3 are a tritone apart, a harsh interval, and share one envelope so they are
        // heard as a single tense chord above the low thump.
        book.Register(S.TUT_BOSS_SHOW, new SoundRecipe(S.TUT_BOSS_SHOW)
            .Add(Tone.Sine(55f, 1f).SweepTo(40f).Env(Envelope.Percussive(1f)).Volume(0.9f))
            .Add(Tone.Noise(0.5f).LowPass(3000f, 200f).Env(Envelope.Percussive(0.5f)).Volume(0.4f))
            .Add(Tone.Saw(Note.Frequency("C3"), 1.2f).LowPass(1500f).Env(0.01f, 0.6f, 0.4f, 0.3f).Volume(0.25f))
            .Add(Tone.Saw(Note.Frequency("F#3"), 1.2f).LowPass(1500f).Env(0.01f, 0.6f, 0.4f, 0.3f).Volume(0.25f)));
    }

    private static void RegisterInterface(SoundBook book)
    {
        book.Register(S.SOUND_BUTTON, new SoundRecipe(S.SOUND_BUTTON).Add(Click).Add(Tick));
        book.Register(S.SOUND_UI_OK_BACK, Tone.Sine(900f, 0.07f).SweepTo(560f).Env(Envelope.Percussive(0.07f)).Volume(0.5f));
        // The second tone starts at 0.06 s, just as the first ends, and is half as high again (750
        // against 500 Hz), so the pair reads as one step upwards.
        book.Register(S.SOUND_UI_SETTING_N_PROFILE, new SoundRecipe(S.SOUND_UI_SETTING_N_PROFILE)
            .Add(Tone.Sine(500f, 0.06f).Env(Envelope.Percussive(0.06f)).Volume(0.5f))
            .Add(Tone.Sine(750f, 0.08f).Env(Envelope.Percussive(0.08f)).Volume(0.45f), 0.06f));
        // Tab supplies the click that the tab sounds have in common; only the tone passed in tells
        // them apart.
        book.Register(S.SOUND_UI_TAB_MAIN_CAR, Tab(S.SOUND_UI_TAB_MAIN_CAR, Tone.Saw(110f, 0.18f).SweepTo(150f).LowPass(900f).Env(Envelope.Percussive(0.18f)).Volume(0.5f)));
        book.Register(S.SOUND_UI_TAB_MAIN_DRONE, Tab(S.SOUND_UI_TAB_MAIN_DRONE, Tone.Triangle(1100f, 0.2f).Vibrato(30f, 0.7f).Env(Envelope.Percussive(0.2f)).Volume(0.4f)));
        book.Register(S.SOUND_UI_TAB_MAIN_RANK, Tab(S.SOUND_UI_TAB_MAIN_RANK, Tone.Triangle(Note.Frequency("C6"), 0.18f).Jump(4f, 0.07f).Env(Envelope.Percussive(0.18f)).Volume(0.45f)));
        // Built by hand instead of through Tab: a noise burst takes the place of the click, and
        // two bells follow it at 0.04 and 0.09 s. For sets how long each bell lasts.
        book.Register(S.SOUND_UI_TAB_MAIN_SHOP, new SoundRecipe(S.SOUND_UI_TAB_MAIN_SHOP)
            .Add(Tone.Noise(0.05f).LowPass(6000f).Env(Envelope.Percussive(0.05f)).Volume(0.35f))
            .Add(Instruments.Bell.Pitched(Note.Frequency("A6")).For(0.35f), 0.04f)
            .Add(Instruments.Bell.Pitched(Note.Frequency("E7")).For(0.4f), 0.09f));
        book.Register(S.SOUND_UI_TAB_MAIN_LAB, Tab(S.SOUND_UI_TAB_MAIN_LAB, Tone.Sine(700f, 0.22f).SweepTo(1000f).Vibrato(25f, 2f).Env(Envelope.Percussive(0.22f)).Volume(0.4f)));
        // 331 Hz is 1 Hz above an exact fifth over 220 Hz. The small mismatch makes the two
        // squares beat, which roughens the ring.
        book.Register(S.SOUND_UI_UPGRADE_ARMOR, new SoundRecipe(S.SOUND_UI_UPGRADE_ARMOR)
            .Add(Tone.Square(220f, 0.3f).Env(Envelope.Percussive(0.3f)).LowPass(3000f).Volume(0.35f))
            .Add(Tone.Square(331f, 0.3f).Env(Envelope.Percussive(0.28f)).LowPass(3000f).Volume(0.3f))
            .Add(Tone.Noise(0.04f).Env(Envelope.Percussive(0.04f)).Volume(0.4f)));
        // Ticks at 0 and 0.08 s lead up to the rising square at 0.14 s; the three start times form
        // one rhythm, so move them together.
        book.Register(S.SOUND_UI_UPGRADE_MAIN_GUN, new SoundRecipe(S.SOUND_UI_UPGRADE_MAIN_GUN)
            .Add(Tick)
            .Add(Tick.At(0.08f))
            .Add(Tone.Square(400f, 0.2f, 0.25f).SweepTo(1200f).Env(0.002f, 0.15f, 0.3f, 0.05f).Volume(0.35f), 0.14f));
        book.Register(S.SOUND_UI_UPGRADE_SIDE_GUN, new SoundRecipe(S.SOUND_UI_UPGRADE_SIDE_GUN)
            .Add(Tick)
            .Repeat(Tone.Square(700f, 0.08f, 0.25f).SweepTo(1500f).Env(Envelope.Percussive(0.08f)).Volume(0.3f), 2, 0.09f));
        book.Register(S.SOUND_UI_SELECT_CREW, new SoundRecipe(S.SOUND_UI_SELECT_CREW)
            .Add(Tone.Triangle(Note.Frequency("E6"), 0.07f).Env(Envelope.Percussive(0.07f)).Volume(0.45f))
            .Add(Tone.Triangle(Note.Frequency("B6"), 0.09f).Env(Envelope.Percussive(0.09f)).Volume(0.45f), 0.06f));
        book.Register(S.SOUND_UI_UPGRADE_CREW, Tone.Square(300f, 0.45f, 0.25f).SweepTo(1200f).Vibrato(14f, 0.6f).Env(0.01f, 0.1f, 0.7f, 0.12f).Volume(0.35f));
        book.Register(S.SOUND_UI_CAR_SWIPE, Whoosh(0.28f, 700f, 3500f).Volume(1f));
        // The thud at 0.48 s overlaps the last 0.02 s of the sliding noise, so the stop seems to
        // be caused by the slide.
        book.Register(S.UI_Door_slide, new SoundRecipe(S.UI_Door_slide)
            .Add(Tone.Noise(0.5f, 2000f).LowPass(1200f, 2500f).Env(0.05f, 0f, 1f, 0.05f).Volume(0.35f))
            .Add(Tone.Sine(90f, 0.15f).SweepTo(60f).Env(Envelope.Percussive(0.15f)).Volume(0.7f), 0.48f));
        book.Register(S.SOUND_UI_BOX_BREAK, new SoundRecipe(S.SOUND_UI_BOX_BREAK)
            .Add(Tone.Noise(0.08f, 5000f).LowPass(3500f).Env(Envelope.Percussive(0.08f)).Volume(0.6f))
            .Add(Tone.Noise(0.06f, 3000f).LowPass(2500f).Env(Envelope.Percussive(0.06f)).Volume(0.5f), 0.07f)
            .Add(Tone.Triangle(180f, 0.2f).SweepTo(90f).Env(Envelope.Percussive(0.2f)).Volume(0.6f))
            .Add(Tone.Noise(0.25f).LowPass(6000f, 1000f).Env(Envelope.Percussive(0.25f)).Volume(0.25f), 0.1f));
        // The sparkle is a rendered clip, so this is registered as a function too. It enters at
        // 0.4 s, during the last 0.05 s of the saw.
        book.Register(S.CREW_OPEN_BOX, () => new SoundRecipe(S.CREW_OPEN_BOX)
            .Add(Tone.Saw(95f, 0.45f).SweepTo(130f).LowPass(700f).Vibrato(17f, 0.8f).Env(0.02f, 0.2f, 0.6f, 0.1f).Volume(0.4f))
            .Add(Arpeggio("box sparkle", Instruments.Bell, 0.05f, "C7", "G6", "E7", "C8").Render(), 0.4f, 0.8f)
            .Render());
        book.Register(S.BANNER_APPEAR_SOUND, new SoundRecipe(S.BANNER_APPEAR_SOUND)
            .Add(Whoosh(0.3f, 1500f, 6000f).Volume(0.35f))
            .Add(Instruments.Bell.Pitched(Note.Frequency("D6")).For(0.6f), 0.25f));
        book.Register(S.NEW_MISSION, new SoundRecipe(S.NEW_MISSION)
            .Add(Instruments.Bell.Pitched(Note.Frequency("A5")).For(0.4f))
            .Add(Instruments.Bell.Pitched(Note.Frequency("D6")).For(0.6f), 0.15f));
        book.Register(S.SOUND_UI_START_LOADING_DONE, new SoundRecipe(S.SOUND_UI_START_LOADING_DONE)
            .Add(Instruments.Bell.Pitched(Note.Frequency("G5")).For(0.5f))
            .Add(Instruments.Bell.Pitched(Note.Frequency("D6")).For(0.7f), 0.12f)
            .Add(Tone.Sine(Note.Frequency("G4"), 0.8f).Env(0.01f, 0.5f, 0.3f, 0.2f).Volume(0.25f)));
    }

    /// <summary>
    /// Each tuple is one syllable: its length, then the filter frequency at its start and at its
    /// end. Most of what sets the speakers apart is in these numbers and in the base pitch.
    /// </summary>
    private static void RegisterVoices(SoundBook book)
    {
        // A voice is a saw through a moving low-pass, which reads as vowels; each speaker has its own pitch and cadence.
        book.Register(S.SOUND_UI_START_VOICE, Voice(S.SOUND_UI_START_VOICE, 190f, (0.12f, 700f, 1900f), (0.3f, 2100f, 900f)));
        // The second syllable opens its filter at 2300 Hz, where the first left it, so the two
        // join smoothly, and its greater length (0.45 against 0.15 s) puts the weight on the end.
        book.Register(S.STAGE_CLEAR_VOICE, Voice(S.STAGE_CLEAR_VOICE, 220f, (0.15f, 600f, 2300f), (0.45f, 2300f, 1400f)));
        book.Register(S.SOUND_NPC_01, Voice(S.SOUND_NPC_01, 260f, (0.08f, 900f, 1500f), (0.08f, 1600f, 800f), (0.12f, 1100f, 1800f)));
        book.Register(S.SOUND_NPC_03, Voice(S.SOUND_NPC_03, 140f, (0.14f, 500f, 900f), (0.18f, 900f, 600f)));
        // The highest voice, with the shortest syllables. Voice gives the second and fourth a
        // pitch 6% higher, 349.8 Hz against 330 Hz.
        book.Register(S.SOUND_NPC_04, Voice(S.SOUND_NPC_04, 330f, (0.06f, 1400f, 2200f), (0.06f, 2200f, 1300f), (0.06f, 1500f, 2400f), (0.1f, 2400f, 1200f)));
        book.Register(S.SOUND_NPC_05, Voice(S.SOUND_NPC_05, 200f, (0.2f, 700f, 1200f), (0.1f, 1300f, 2000f)));
        book.Register(S.SOUND_NPC_06, Voice(S.SOUND_NPC_06, 290f, (0.1f, 1800f, 900f), (0.1f, 900f, 1700f), (0.2f, 1600f, 700f)));
        book.Register(S.MASCOT_SHOW, Tone.Sine(300f, 0.45f).SweepTo(900f).Vibrato(9f, 2.5f).Env(0.005f, 0.3f, 0.3f, 0.1f).Volume(0.5f));
        // Each 0.2 s note begins 0.18 s after the one before, so the notes just touch and the
        // phrase stays smooth.
        book.Register(S.MASCOT_IDLE, Arpeggio(S.MASCOT_IDLE, Tone.Triangle(440f, 0.2f).Env(0.01f, 0.1f, 0.5f, 0.08f).Volume(0.35f), 0.18f, "E5", "G5", "E5"));
        // Four notes fall by semitones from G3 to E3, each with a darker filter (1400 down to 1100
        // Hz). They start 0.32 s apart and the first three last 0.3 s, which leaves a short breath
        // between them; the last is held for 0.9 s.
        book.Register(S.MASCOT_SAD, new SoundRecipe(S.MASCOT_SAD)
            .Add(Tone.Saw(Note.Frequency("G3"), 0.3f).LowPass(1400f).Vibrato(5f, 0.3f).Env(0.02f, 0.1f, 0.7f, 0.05f).Volume(0.35f))
            .Add(Tone.Saw(Note.Frequency("F#3"), 0.3f).LowPass(1300f).Vibrato(5f, 0.3f).Env(0.02f, 0.1f, 0.7f, 0.05f).Volume(0.35f), 0.32f)
            .Add(Tone.Saw(Note.Frequency("F3"), 0.3f).LowPass(1200f).Vibrato(5f, 0.3f).Env(0.02f, 0.1f, 0.7f, 0.05f).Volume(0.35f), 0.64f)
            .Add(Tone.Saw(Note.Frequency("E3"), 0.9f).LowPass(1100f).Vibrato(6f, 0.6f).Env(0.02f, 0.3f, 0.6f, 0.3f).Volume(0.35f), 0.96f));
    }

    /// <summary>
    /// These are mostly tunes, so they go in through the book's Tune overload. Text such as C6*6
    /// holds a note for six steps, and a dash is a silent step.
    /// </summary>
    private static void RegisterJingles(SoundBook book)
    {
        book.Register(S.SOUND_VICTORY, Jingle(S.SOUND_VICTORY, 160f, "C5 E5 G5 C6 - G5 C6*6", "C3*4 G2*4 C3*8", "k - - - k - - - x*8"));
        book.Register(S.STAGE_CLEAR_UI, Jingle(S.STAGE_CLEAR_UI, 150f, "G5 A5 B5 D6*2 B5 D6*5", "G2*4 D3*4 G3*4", "k - h - k - s - x*4"));
        book.Register(S.UI_LEVEL_UP_SOUND, Jingle(S.UI_LEVEL_UP_SOUND, 180f, "C5 D5 E5 F5 G5 A5 B5 C6*6", "C3*8 C4*6", "- - - - - - - - x*6"));
        // Doesn't fit Jingle, which brings its own lead, bass and drums, so it has to turn looping
        // off itself. The parts use different steps: the bell's seven half-beat steps take 3.5
        // beats and the pad chord takes 4, or 1.2 s at 200 beats a minute.
        book.Register(S.UI_LAB_UPGRADE_SUCCESS, new Tune(S.UI_LAB_UPGRADE_SUCCESS, 200f)
            .Voice(Instruments.Bell, "E5 G#5 B5 E6*4", step: 0.5f)
            .Voice(Instruments.Pad, "E4+G#4+B4*4", step: 1f)
            .Looping(false));
        book.Register(S.SOUND_UI_UNLOCK_CAR, Jingle(S.SOUND_UI_UNLOCK_CAR, 140f, "D5 F#5 A5*2 F#5 A5 D6*4", "D3*4 A2*4", "k - s - k k s -"));
        // The longest jingle: three rounds of eight drum steps and a held x of eight make 32
        // quarter-beat steps, that is 8 beats or about 3.6 s at 132 beats a minute.
        book.Register(S.UNLOCK_NEW_CAR_SOUND, Jingle(S.UNLOCK_NEW_CAR_SOUND, 132f, "A4 C#5 E5 A5*2 G#5 F#5 E5 | F#5*2 A5*2 B5 C#6*5", "A2*4 F#2*4 D3*4 E3*4", "[k - h - s - h -]x3 x*8"));
        // A recipe and not a tune, because C5, E5 and G5 must sound at the same moment as the
        // noise and the thump. The squares stay at 0.25 each since their levels add up.
        book.Register(S.SOUND_UI_KILL_RIVAL, new SoundRecipe(S.SOUND_UI_KILL_RIVAL)
            .Add(Tone.Square(Note.Frequency("C5"), 0.25f).Env(0.002f, 0.15f, 0.4f, 0.08f).Volume(0.25f))
            .Add(Tone.Square(Note.Frequency("E5"), 0.25f).Env(0.002f, 0.15f, 0.4f, 0.08f).Volume(0.25f))
            .Add(Tone.Square(Note.Frequency("G5"), 0.25f).Env(0.002f, 0.15f, 0.4f, 0.08f).Volume(0.25f))
            .Add(Tone.Noise(0.3f).LowPass(9000f, 3000f).Env(Envelope.Percussive(0.3f)).Volume(0.25f))
            .Add(Tone.Sine(150f, 0.2f).SweepTo(50f).Env(Envelope.Percussive(0.2f)).Volume(0.7f)));
    }

    /// <summary>A noise burst closing down over a falling sine: the bigger, the longer and lower.</summary>
    private static SoundRecipe Blast(string name, float seconds, float thumpHz, float brightHz) => new SoundRecipe(name)
        .Add(Tone.Noise(seconds).LowPass(brightHz, 150f).Env(0.001f, seconds * 0.95f, 0f, 0.05f))
        .Add(Tone.Noise(seconds * 0.8f, 500f).Env(0.001f, seconds * 0.7f, 0f, 0.1f).Volume(0.5f))
        .Add(Tone.Sine(thumpHz, seconds * 0.75f).SweepTo(30f).Env(Envelope.Percussive(seconds * 0.75f)).Volume(0.7f));

    /// <summary>Air rushing by: noise whose filter opens from one frequency to another.</summary>
    private static Tone Whoosh(float seconds, float fromHz, float toHz) =>
        Tone.Noise(seconds).LowPass(fromHz, toHz).Env(seconds * 0.3f, seconds * 0.5f, 0.3f, seconds * 0.2f).Volume(0.5f);

    /// <summary>
    /// The square runs at half the saw's frequency at both ends of the sweep, so it stays an octave
    /// below throughout. The four ticks fall at 0, 0.09, 0.18 and 0.27 s, inside the 0.4 s sweep.
    /// </summary>
    private static SoundRecipe Transform(string name, float fromHz, float toHz) => new SoundRecipe(name)
        .Add(Tone.Saw(fromHz, 0.4f).SweepTo(toHz).LowPass(2500f).Env(0.01f, 0.3f, 0.5f, 0.08f).Volume(0.35f))
        .Add(Tone.Square(fromHz * 0.5f, 0.4f, 0.2f).SweepTo(toHz * 0.5f).Env(0.01f, 0.3f, 0.5f, 0.08f).Volume(0.2f))
        .Repeat(Tick, 4, 0.09f);

    /// <summary>
    /// The character tone starts at 0.02 s, before the 0.03 s click has finished, so the two are
    /// heard as one press.
    /// </summary>
    private static SoundRecipe Tab(string name, Tone character) => new SoundRecipe(name).Add(Click).Add(character, 0.02f);

    /// <summary>
    /// Plays one instrument over a list of note names, a fixed time apart. That time is measured
    /// from start to start, not from the end of a note, so a longer instrument simply overlaps.
    /// With no notes the recipe comes back empty.
    /// </summary>
    private static SoundRecipe Arpeggio(string name, Tone instrument, float every, params string[] notes)
    {
        var recipe = new SoundRecipe(name);
        for (int i = 0; i < notes.Length; i++)
        {
            // The start is worked out from the index, so the first note is always at zero: with a
            // spacing of 0.06 s, four notes start at 0, 0.06, 0.12 and 0.18 s.
            recipe.Add(instrument.Pitched(Note.Frequency(notes[i])), i * every);
        }

        return recipe;
    }

    /// <summary>
    /// Builds a spoken-sounding phrase from one saw per syllable. Syllables are joined in the order
    /// given, and the length of the phrase follows from their lengths, so there are no start times
    /// to keep in step.
    /// </summary>
    private static SoundRecipe Voice(string name, float pitchHz, params (float Seconds, float FromHz, float ToHz)[] syllables)
    {
        var recipe = new SoundRecipe(name);
        for (int i = 0; i < syllables.Length; i++)
        {
            (float seconds, float fromHz, float toHz) = syllables[i];
            // Every second syllable is 6% higher, which gives the phrase a lilt: a base of 190 Hz
            // gives 190, 201.4, 190 and so on.
            float pitch = pitchHz * (1f + (0.06f * (i % 2)));
            // Then takes no start time, unlike the Add in Arpeggio, and At puts a further 0.015 s
            // before each syllable. The pitch sags to 92% within a syllable, from 190 to 174.8 Hz
            // for example. The attack, decay and release need 0.04 s plus 0.3 of the length, so
            // they fit only from about 0.057 s upwards; the shortest syllable in use is 0.06 s.
            recipe.Then(Tone.Saw(pitch, seconds).SweepTo(pitch * 0.92f).LowPass(fromHz, toHz).Vibrato(6f, 0.25f)
                .Env(0.01f, seconds * 0.3f, 0.7f, 0.03f).Volume(0.45f).At(0.015f));
        }

        return recipe;
    }

    /// <summary>
    /// Puts three parts on one grid of quarter beats and turns looping off, so the jingle plays
    /// once. Count steps when editing: the victory bass, C3*4 G2*4 C3*8, is 16 steps or 4 beats,
    /// which lasts 1.5 s at 160 beats a minute, and its drum part has 16 steps as well.
    /// </summary>
    private static Tune Jingle(string name, float bpm, string lead, string bass, string drums) => new Tune(name, bpm)
        .Voice(Instruments.Lead, lead, step: 0.25f)
        .Voice(Instruments.Bass, bass, step: 0.25f)
        .Drums(drums, step: 0.25f)
        .Looping(false);
}
