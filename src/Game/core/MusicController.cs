using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Game.Core;

/// <summary>
/// The background playlist on the root. It starts at a random place, moves on when a track has played its length in
/// real time (so it keeps going while the game is slowed or paused), gives way to the boss track during a boss fight
/// and answers the menu's music buttons. The playlist's index is also the index of the sound's track catalogue.
/// </summary>
public sealed class MusicController : Component
{
    public const float PlaylistFade = 0.3f;
    public const float BossFade = 2f;
    public const float BossSilence = 6f;
    public const float FirstTrackDelay = 0.2f;
    public const float PlaylistClockRestart = 1.833f;

    /// <summary>Track names in playing order.</summary>
    public readonly List<string> listMusicPlay = new(SoundLibrary.Playlist);

    public string stringMusicBossFight = StringHelper.SOUND_BOSS_FIGHT;

    /// <summary>The playlist entry playing now.</summary>
    public int currentIndexTrack;

    /// <summary>The playlist clock runs.</summary>
    public bool isPlaying;

    /// <summary>Real seconds left before the next track.</summary>
    public float songTimeCounter;

    /// <summary>Raised with the new playlist index each time a track is set up; the menu's music panel listens.</summary>
    public Action<int>? OnSongChange;

    private bool _reported;

    public void Init()
    {
        currentIndexTrack = Rng.Range(0, 2);
        isPlaying = true;
        Invoke(SetIsPlayingTrue, PlaylistClockRestart);
        songTimeCounter = FirstTrackDelay;
    }

    /// <summary>Called by the root every frame.</summary>
    public void UpdateFrame()
    {
        if (!isPlaying)
        {
            return;
        }

        songTimeCounter -= Time.UnscaledDeltaTime;
        if (songTimeCounter <= 0f)
        {
            GoUpCurrentIndex();
            SetUpNextTrack();
        }
    }

    /// <summary>The boss track takes over after a long fade and six seconds of silence; the playlist waits.</summary>
    public void StartBossFight()
    {
        isPlaying = false;
        AudioAssistant? assistant = Assistant();
        assistant?.PlayMusic(stringMusicBossFight, BossFade, BossSilence);
    }

    /// <summary>After a run the current playlist entry starts again.</summary>
    public void EndBossFight() => SetUpNextTrack();

    public void NextTrack()
    {
        GoUpCurrentIndex();
        SetUpNextTrack();
    }

    public void PrevTrack()
    {
        currentIndexTrack--;
        if (currentIndexTrack < 0)
        {
            currentIndexTrack = listMusicPlay.Count - 1;
        }

        SetUpNextTrack();
    }

    public void Pause()
    {
        Assistant()?.Pause();
        isPlaying = false;
    }

    public void Play()
    {
        isPlaying = true;
        Assistant()?.PlayAgain();
    }

    public void SetIsPlayingTrue() => isPlaying = true;

    private void GoUpCurrentIndex()
    {
        currentIndexTrack++;
        if (currentIndexTrack >= listMusicPlay.Count)
        {
            currentIndexTrack = 0;
        }
    }

    private void SetUpNextTrack()
    {
        AudioAssistant? assistant = Assistant();
        if (assistant == null || currentIndexTrack < 0 || currentIndexTrack >= listMusicPlay.Count)
        {
            Report("MusicController: nothing to play (empty playlist or no sound set-up)");
            isPlaying = false;
            return;
        }

        assistant.PlayMusic(listMusicPlay[currentIndexTrack], PlaylistFade, 0f);
        OnSongChange?.Invoke(currentIndexTrack);
        songTimeCounter = TrackLength(assistant);
        isPlaying = true;
    }

    /// <summary>The length of the catalogue's track at the playlist index; a track that cannot be made counts one second.</summary>
    private float TrackLength(AudioAssistant assistant)
    {
        string clipName = currentIndexTrack < assistant.tracks.Count
            ? assistant.tracks[currentIndexTrack].track
            : listMusicPlay[currentIndexTrack];
        float length = Engine.Audio.Audio.Length(clipName);
        if (length > 0f)
        {
            return length;
        }

        Report("MusicController: track '" + clipName + "' has no length; the playlist moves on after a second");
        return 1f;
    }

    private AudioAssistant? Assistant() => AudioAssistant.instance.Exists() ? AudioAssistant.instance : null;

    private void Report(string message)
    {
        if (!_reported)
        {
            _reported = true;
            Log.Warning(message);
        }
    }
}
