using Engine.Audio;
using S = Game.Core.StringHelper;

using Game.Core;

namespace Game.Data.Sound;

/// <summary>
/// Every sound of the game, synthesized by our own code: one clip per effect name and one loop per music track,
/// registered with the engine under the names the game plays them by. Clips are made ahead of need, off the main thread.
/// </summary>
public static class SoundLibrary
{
    /// <summary>The music tracks: the playlist in playing order, then the boss track.</summary>
    public static readonly IReadOnlyList<string> MusicNames = new[]
    {
        S.SOUND_MAIN01, S.SOUND_MAIN02, S.SOUND_IN_GAME01, S.SOUND_IN_GAME02, S.SOUND_IN_GAME03, S.SOUND_BOSS_FIGHT,
    };

    /// <summary>The playlist the music runs through between boss fights.</summary>
    public static readonly IReadOnlyList<string> Playlist = new[]
    {
        S.SOUND_MAIN01, S.SOUND_MAIN02, S.SOUND_IN_GAME01, S.SOUND_IN_GAME02, S.SOUND_IN_GAME03,
    };

    /// <summary>Every sound-effect name the game plays.</summary>
    public static readonly IReadOnlyList<string> EffectNames = new[]
    {
        S.SOUND_BUTTON, S.SOUND_SHOOT, S.SOUND_CRASH, S.SOUND_DAMAGE, S.SOUND_EXPLODE, S.SOUND_HP, S.SOUND_MAGNET,
        S.SOUND_MONEY_1, S.SOUND_MONEY_2, S.SOUND_NITRO, S.SOUND_NITRO_END, S.SOUND_X2_SCORE, S.SOUND_START,
        S.SOUND_LOW_HP, S.SOUND_MISSILE_LANUCH, S.SOUND_WARN, S.SOUND_DRONE_COLLECT, S.SOUND_DRONE_LASER,
        S.SOUND_DRONE_FREEZE, S.SOUND_DRONE_NORMAL, S.SOUND_XP_COLLECT, S.SOUND_ENEMY_NORMAL_3, S.SOUND_ENEMY_XP,
        S.SOUND_SHOOT_ENEMY, S.SOUND_UI_TAB_MAIN_CAR, S.SOUND_UI_TAB_MAIN_DRONE, S.SOUND_UI_TAB_MAIN_RANK,
        S.SOUND_UI_TAB_MAIN_SHOP, S.SOUND_UI_TAB_MAIN_LAB, S.SOUND_UI_UPGRADE_ARMOR, S.SOUND_UI_UPGRADE_MAIN_GUN,
        S.SOUND_UI_UPGRADE_SIDE_GUN, S.SOUND_UI_UNLOCK_CAR, S.SOUND_UI_SELECT_CREW, S.SOUND_UI_UPGRADE_CREW,
        S.SOUND_UI_OK_BACK, S.SOUND_UI_START_LOADING_DONE, S.SOUND_UI_SETTING_N_PROFILE, S.SOUND_UI_START_VOICE,
        S.SOUND_UI_KILL_RIVAL, S.SOUND_UI_CAR_SWIPE, S.SOUND_UI_BOX_BREAK, S.SOUND_CRASHED_COUNTDOWN,
        S.SOUND_TRANFORM_DOWN, S.SOUND_TRANFORM_UP, S.SOUND_COUNT_DOWN, S.SOUND_VICTORY, S.SOUND_GEM_APPEAR,
        S.SOUND_GEM_COLLECT, S.SOUND_CRASH_BOSS, S.SOUND_CRASH_COLLIDE, S.SOUND_BOSS2_APPEAR, S.SOUND_BOSS2_LANCH,
        S.SOUND_BOSS2_PRELAUCH, S.SOUND_BOSS2_ROCKET_EXPLODE, S.UI_LAB_UPGRADE_SUCCESS, S.UI_Door_slide,
        S.SOUND_NPC_01, S.SOUND_NPC_03, S.SOUND_NPC_04, S.SOUND_NPC_05, S.SOUND_NPC_06, S.BANNER_APPEAR_SOUND,
        S.CREW_OPEN_BOX, S.TUT_BOSS_SHOW, S.SOUND_EXPLOSION_ENEMY, S.SOUND_DECO_BIRD, S.UI_LEVEL_UP_SOUND,
        S.BOSS_DFA_APPEAR, S.BOSS_DFA_SHOOT_MACHINE, S.BOSS_LAUNCH_RED_BLUE, S.BOSS_LAUNCH_YELLOW,
        S.BOSS_DFA_MISSILE_FLY, S.BOSS_WARNING_COMING, S.MASCOT_SHOW, S.MASCOT_IDLE, S.MASCOT_SAD, S.STAGE_CLEAR_UI,
        S.STAGE_CLEAR_VOICE, S.NEW_MISSION, S.UNLOCK_NEW_CAR_SOUND, S.ADVANCE_GUN_01, S.ADVANCE_GUN_02,
        S.ADVANCE_GUN_03, S.ADVANCE_GUN_04, S.DRAGON_TRANSFORM, S.DRAGON_LASER_START, S.DRAGON_LASER_LOOP,
        S.DRAGON_LASER_END,
    };

    private static readonly Lazy<SoundBook> Book = new(() =>
    {
        var book = new SoundBook();
        SoundEffectRecipes.RegisterAll(book);
        MusicTunes.RegisterAll(book);
        return book;
    });

    /// <summary>
    /// Registers every effect and track with the engine (again after the engine's audio was reset) and has the
    /// engine make the clips it has not made yet on a worker thread, effects first, so none is made in play.
    /// </summary>
    public static void RegisterAll()
    {
        Book.Value.RegisterWithEngine();
        Audio.SynthesizeAhead();
    }

    /// <summary>
    /// The sound catalogues of <see cref="AudioAssistant"/>: one entry per effect with its one clip, and one per track
    /// in <see cref="MusicNames"/> order, so the playlist's index is also the track catalogue's.
    /// </summary>
    public static void FillCatalogue(List<AudioAssistant.Sound> sounds, List<AudioAssistant.MusicTrack> tracks)
    {
        for (int i = 0; i < EffectNames.Count; i++)
        {
            sounds.Add(new AudioAssistant.Sound(EffectNames[i], EffectNames[i]));
        }

        for (int i = 0; i < MusicNames.Count; i++)
        {
            tracks.Add(new AudioAssistant.MusicTrack(MusicNames[i], MusicNames[i]));
        }
    }
}
