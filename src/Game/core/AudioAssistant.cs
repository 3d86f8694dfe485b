using Game.Data;
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Core;

/// <summary>
/// The game's sound on the root: named effects with a random clip each and a short filter against the same effect
/// starting twice at once, the music's cross-fades, and the music and effect volumes and mute switches kept in the
/// settings store. Everything else plays effects by name through <see cref="Shot"/>.
/// </summary>
public sealed class AudioAssistant : Component
{
    public const string KEY_MUSIC_VOLUME = "Music Volume";
    public const string KEY_SFX_VOLUME = "SFX Volume";
    public const float DefaultVolume = 0.7f;

    /// <summary>Names played since the buffer was last cleared.</summary>
    public static readonly List<string> mixBuffer = new(16);

    /// <summary>The count at which the buffer is cleared.</summary>
    public static float mixBufferClearDelay = 0.05f;

    /// <summary>The fixed step the buffer routine and the cross-fades advance by each frame, whatever the frame time.</summary>
    public static float timeUnScaleDentaTime = 0.02f;

    public static AudioAssistant? instance;

    private static bool _earlyShotReported;

    static AudioAssistant() => ProcessState.Register(typeof(AudioAssistant), static () =>
    {
        instance = null;
        mixBuffer.Clear();
        _earlyShotReported = false;
    });

    /// <summary>The music catalogue; several entries may share a name, one of them is picked at random.</summary>
    public readonly List<MusicTrack> tracks = new();

    /// <summary>The effect catalogue.</summary>
    public readonly List<Sound> sounds = new();

    public GameAudioSource? music;
    public GameAudioSource? sfx;

    /// <summary>Music muted.</summary>
    public bool mute;

    /// <summary>Sound effects muted.</summary>
    public bool quiet_mode;

    /// <summary>The last non-empty track asked for.</summary>
    public string currentTrack = string.Empty;

    private readonly List<MusicTrack> _matches = new(4);
    private readonly HashSet<string> _unknownTracks = new(StringComparer.Ordinal);

    /// <summary>The stored music volume, 0.7 when there is none; writing stores without applying.</summary>
    public float musicVolume
    {
        get => ReadVolume(KEY_MUSIC_VOLUME);
        set => Prefs.SetFloat(KEY_MUSIC_VOLUME, value);
    }

    /// <summary>The stored effects volume, 0.7 when there is none; writing stores without applying.</summary>
    public float sfxVolume
    {
        get => ReadVolume(KEY_SFX_VOLUME);
        set => Prefs.SetFloat(KEY_SFX_VOLUME, value);
    }

    /// <summary>Plays the named effect once; an unknown name, or one that already started in this buffer period, plays nothing.</summary>
    public static void Shot(string clip)
    {
        AudioAssistant? assistant = instance;
        if (!assistant.Exists())
        {
            if (!_earlyShotReported)
            {
                _earlyShotReported = true;
                Log.Warning("AudioAssistant: effect '" + clip + "' asked for before the sound was set up");
            }

            return;
        }

        Sound? sound = assistant.GetSoundByName(clip);
        if (sound == null || mixBuffer.Contains(clip) || sound.clips.Count == 0)
        {
            return;
        }

        mixBuffer.Add(clip);
        assistant.sfx?.PlayOneShot(sound.clips[Rng.Range(0, sound.clips.Count)]);
    }

    /// <summary>The one-time set-up, run by the root after the playlist's.</summary>
    public void InitConstant()
    {
        if (!instance.Exists())
        {
            instance = this;
            mixBuffer.Clear();
        }
        else if (!ReferenceEquals(instance, this))
        {
            GameObject.Destroy(GameObject);
        }

        if (sounds.Count == 0 && tracks.Count == 0)
        {
            // Nothing was put in the catalogues by hand: the game's own library is the catalogue.
            SoundLibrary.RegisterAll();
            SoundLibrary.FillCatalogue(sounds, tracks);
        }

        music = new GameAudioSource(isMusic: true);
        sfx = new GameAudioSource(isMusic: false);
        ChangeMusicVolume(musicVolume);
        ChangeSFXVolume(sfxVolume);
        StartRoutine(MixBuffer());
        quiet_mode = StoredReads.Int(StringHelper.QUIET_MODE, 0) == 1;
        sfx.mute = quiet_mode;
        mute = StoredReads.Int(StringHelper.MUSIC_MUTE, 0) == 1;
        music.mute = mute;
    }

    /// <summary>The first effect of that name (ordinal), or null.</summary>
    public Sound? GetSoundByName(string name)
    {
        for (int i = 0; i < sounds.Count; i++)
        {
            if (string.Equals(sounds[i].name, name, StringComparison.Ordinal))
            {
                return sounds[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Cross-fades the music to a track of that name: each fade lasts <paramref name="delay"/> / 0.02 frames, with
    /// <paramref name="delayStartFadeOut"/> seconds of game time in silence between. An empty name fades out and stops.
    /// </summary>
    public void PlayMusic(string trackName, float delay, float delayStartFadeOut)
    {
        AudioAssistant owner = instance.Exists() ? instance : this;
        if (owner.music == null)
        {
            Log.Warning("AudioAssistant: music '" + trackName + "' asked for before the sound was set up");
            return;
        }

        string? target = null;
        if (trackName.Length > 0)
        {
            _matches.Clear();
            for (int i = 0; i < tracks.Count; i++)
            {
                if (string.Equals(tracks[i].name, trackName, StringComparison.Ordinal))
                {
                    _matches.Add(tracks[i]);
                }
            }

            if (_matches.Count == 0)
            {
                // The music goes on as it is rather than falling silent for a name nobody made.
                if (_unknownTracks.Add(trackName))
                {
                    Log.Warning("AudioAssistant: no music track named '" + trackName + "'");
                }

                return;
            }

            currentTrack = trackName;
            target = _matches[Rng.Range(0, _matches.Count)].track;
        }

        owner.StartRoutine(owner.CrossFade(target, delay, delayStartFadeOut));
    }

    /// <summary>The routine behind <see cref="PlayMusic"/>; the volume during a fade is the count times the stored volume.</summary>
    public IEnumerator CrossFade(string? to, float delay, float delayStartFadeOut)
    {
        GameAudioSource source = music!;
        float count = delay;
        if (source.clip != null)
        {
            while (count > 0f)
            {
                source.volume = count * musicVolume;
                count -= timeUnScaleDentaTime;
                yield return null;
            }
        }

        source.clip = to;
        if (to == null)
        {
            source.Stop();
            yield break;
        }

        yield return Yielders.Get(delayStartFadeOut);
        count = 0f;
        if (!source.isPlaying)
        {
            source.Play();
        }

        while (count < delay)
        {
            source.volume = count * musicVolume;
            count += timeUnScaleDentaTime;
            yield return null;
        }

        source.volume = musicVolume;
    }

    public void MuteButton()
    {
        mute = !mute;
        Prefs.SetInt(StringHelper.MUSIC_MUTE, mute ? 1 : 0);
        Prefs.Save();
        if (music != null)
        {
            music.mute = mute;
        }
    }

    public void QuietButton()
    {
        quiet_mode = !quiet_mode;
        Prefs.SetInt(StringHelper.QUIET_MODE, quiet_mode ? 1 : 0);
        Prefs.Save();
        if (sfx != null)
        {
            sfx.mute = quiet_mode;
        }
    }

    /// <summary>Stores the player's music volume and applies it.</summary>
    public void ChangeMusicVolume(float v)
    {
        musicVolume = v;
        if (music != null)
        {
            music.volume = musicVolume;
        }
    }

    public void ChangeSFXVolume(float v)
    {
        sfxVolume = v;
        if (sfx != null)
        {
            sfx.volume = sfxVolume;
        }
    }

    /// <summary>
    /// A volume for the music playing now only (the boss's death turns it down); the player's stored volume is
    /// left alone, so <see cref="RestoreMusicVolume"/> brings the player's setting back.
    /// </summary>
    public void SetTemporaryMusicVolume(float v)
    {
        if (music != null)
        {
            music.volume = v;
        }
    }

    /// <summary>Applies the player's stored music volume again (the end of a won run).</summary>
    public void RestoreMusicVolume()
    {
        if (music != null)
        {
            music.volume = musicVolume;
        }
    }

    public void Pause() => music?.Pause();

    public void PlayAgain() => music?.UnPause();

    private static float ReadVolume(string key)
    {
        float stored = StoredReads.Float(key, DefaultVolume);
        return float.IsFinite(stored) ? Math.Clamp(stored, 0f, 1f) : DefaultVolume;
    }

    /// <summary>Clears the duplicate filter every third frame: the count steps by a fixed 0.02, not by the frame time.</summary>
    private static IEnumerator MixBuffer()
    {
        float counter = timeUnScaleDentaTime;
        yield return null;
        while (true)
        {
            if (counter < mixBufferClearDelay)
            {
                counter += timeUnScaleDentaTime;
            }
            else
            {
                mixBuffer.Clear();
                counter = timeUnScaleDentaTime;
            }

            yield return null;
        }
    }

    /// <summary>An effect of the catalogue: its name and the clips one of which plays each time.</summary>
    public sealed class Sound
    {
        public Sound(string name, params string[] clips)
        {
            this.name = name;
            this.clips = new List<string>(clips);
        }

        public string name { get; }

        /// <summary>Registered clip names.</summary>
        public List<string> clips { get; }
    }

    /// <summary>A music track of the catalogue: its name and its registered clip.</summary>
    public sealed class MusicTrack
    {
        public MusicTrack(string name, string track)
        {
            this.name = name;
            this.track = track;
        }

        public string name { get; }

        public string track { get; }
    }
}
