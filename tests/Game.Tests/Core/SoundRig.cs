using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>
/// A root object with the playlist and the sound assistant set up in the root's order, over a small catalogue of
/// short clips (so no test waits for the full library) and a settings store that outlives the rig.
/// </summary>
internal sealed class SoundRig
{
    public SoundRig(ISettingsStore store, Action<AudioAssistant>? catalogue = null, params string[] playlist)
    {
        Prefs.Store = store;
        AudioAssistant.instance = null;
        var root = new GameObject("root");
        Music = root.AddComponent<MusicController>();
        Assistant = root.AddComponent<AudioAssistant>();
        if (playlist.Length > 0)
        {
            Music.listMusicPlay.Clear();
            Music.listMusicPlay.AddRange(playlist);
        }

        (catalogue ?? DefaultCatalogue)(Assistant);
        Music.Init();
        Assistant.InitConstant();
    }

    public MusicController Music { get; }

    public AudioAssistant Assistant { get; }

    public static PlayRecordLog Plays => ((SilentAudioBackend)Audio.Backend).Plays;

    public static int EffectPlays(string clip)
    {
        int n = 0;
        foreach (PlayRecord play in Plays)
        {
            n += !play.IsMusic && play.Clip == clip ? 1 : 0;
        }

        return n;
    }

    /// <summary>Effects "hit" (three clips), "coin" and "mute" (no clip); tracks t0..t2 of two seconds and "boss".</summary>
    public static void DefaultCatalogue(AudioAssistant assistant)
    {
        foreach (string clip in new[] { "hitA", "hitB", "hitC", "coin" })
        {
            Audio.Register(clip, Tone.Square(440f + clip.Length, 0.1f));
        }

        assistant.sounds.Add(new AudioAssistant.Sound("hit", "hitA", "hitB", "hitC"));
        assistant.sounds.Add(new AudioAssistant.Sound("coin", "coin"));
        assistant.sounds.Add(new AudioAssistant.Sound("mute"));
        foreach (string track in new[] { "t0", "t1", "t2", "boss" })
        {
            Audio.Register(track, Tone.Sine(220f + (track[^1] * 3), 2f));
            assistant.tracks.Add(new AudioAssistant.MusicTrack(track, track));
        }
    }
}
