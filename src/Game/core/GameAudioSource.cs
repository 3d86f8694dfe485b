namespace Game.Core;

/// <summary>
/// One of the two process-wide sound sources of <see cref="AudioAssistant"/>: the music (one looping track at a
/// time, over the engine's music player) or the effects (one-shots that overlap, over the engine's voice pool).
/// Giving the music a new clip stops what played; a paused track is silent and not playing until resumed.
/// </summary>
public sealed class GameAudioSource
{
    private readonly bool _isMusic;
    private string? _clip;
    private bool _mute;
    private bool _paused;

    public GameAudioSource(bool isMusic)
    {
        _isMusic = isMusic;
    }

    public bool isMusic => _isMusic;

    /// <summary>The registered clip name the music plays; effects play by the name given to each one-shot.</summary>
    public string? clip
    {
        get => _clip;
        set
        {
            if (_isMusic)
            {
                Stop();
            }

            _clip = value;
        }
    }

    /// <summary>0..1; the engine's music volume, or its effects volume.</summary>
    public float volume
    {
        get => _isMusic ? Engine.Audio.Audio.Music.Volume : Engine.Audio.Audio.EffectsVolume;
        set
        {
            if (_isMusic)
            {
                Engine.Audio.Audio.Music.Volume = value;
            }
            else
            {
                Engine.Audio.Audio.EffectsVolume = value;
            }
        }
    }

    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Apply();
        }
    }

    public bool isPlaying => _isMusic && !_paused && _clip != null && Engine.Audio.Audio.Music.Current == _clip;

    public bool isPaused => _paused;

    /// <summary>Starts the music's clip (from its start unless it is playing already).</summary>
    public void Play()
    {
        if (!_isMusic || _clip == null)
        {
            return;
        }

        _paused = false;
        Apply();
        Engine.Audio.Audio.Music.Play(_clip);
    }

    public void Stop()
    {
        if (!_isMusic)
        {
            return;
        }

        _paused = false;
        Apply();
        Engine.Audio.Audio.Music.Stop();
    }

    /// <summary>The engine's music has no pause: a paused track goes on silently and is heard again from where it is then.</summary>
    public void Pause()
    {
        if (isPlaying)
        {
            _paused = true;
            Apply();
        }
    }

    public void UnPause()
    {
        if (_paused)
        {
            _paused = false;
            Apply();
        }
    }

    /// <summary>An effect over whatever sounds already, at the effects volume; nothing while muted.</summary>
    public void PlayOneShot(string clipName) => Engine.Audio.Audio.PlayOneShot(clipName);

    private void Apply()
    {
        if (_isMusic)
        {
            Engine.Audio.Audio.Music.Muted = _mute || _paused;
        }
        else
        {
            Engine.Audio.Audio.EffectsMuted = _mute;
        }
    }
}
