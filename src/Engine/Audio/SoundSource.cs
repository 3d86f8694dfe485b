namespace Engine.Audio;

/// <summary>
/// A sound that belongs to something in the world: an engine hum, a siren, a charging weapon. It owns at most
/// one voice at a time; volume and mute apply at once to what is playing, and the effects volume and mute of
/// <see cref="Audio"/> scale it too. A muted source still plays (silently), so unmuting a loop picks it up where it is.
/// </summary>
public sealed class SoundSource
{
    private VoiceId _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;

    public SoundSource(string? clip = null)
    {
        Clip = clip;
    }

    /// <summary>The registered clip name <see cref="Play"/> starts.</summary>
    public string? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            ApplyVolume();
        }
    }

    /// <summary>Playback speed for the next <see cref="Play"/>: 2 is an octave up.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => Audio.Backend.IsPlaying(_voice);

    public VoiceId Voice => _voice;

    internal bool IsLive { get; set; }

    private float EffectiveVolume => _mute ? 0f : _volume * Audio.EffectsGain;

    /// <summary>(Re)starts <see cref="Clip"/> from the beginning, stopping what this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null)
        {
            return;
        }

        _voice = Audio.Start(Clip, EffectiveVolume, _pitch, Loop, SoundChannel.Effects);
        if (_voice.IsValid)
        {
            Audio.TrackSource(this);
        }
    }

    /// <summary>Fires another clip at this source's volume without touching its own voice (hits, bounces).</summary>
    public VoiceId PlayOneShot(string clip, float volumeScale = 1f)
    {
        float volume = EffectiveVolume * volumeScale;
        return volume > 0f ? Audio.Start(clip, volume, _pitch, loop: false, SoundChannel.Effects) : VoiceId.None;
    }

    public void Stop()
    {
        if (_voice.IsValid)
        {
            Audio.Backend.Stop(_voice);
            _voice = VoiceId.None;
        }
    }

    internal void ApplyVolume()
    {
        if (_voice.IsValid)
        {
            Audio.Backend.SetVolume(_voice, EffectiveVolume);
        }
    }
}
