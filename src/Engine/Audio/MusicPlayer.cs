namespace Engine.Audio;

/// <summary>
/// The one music source: plays a registered clip as a loop, fades it in and out and cross-fades between tracks
/// over real time (a paused game still fades). While a cross-fade runs two voices sound; starting another
/// change cuts the one already on its way out. Muting keeps the track running silently, so unmuting resumes it
/// where it would be.
/// </summary>
public sealed class MusicPlayer
{
    private Track _current;
    private Track _outgoing;
    private float _volume = 1f;
    private bool _muted;

    private (string? Track, float Seconds, bool CrossFade) _pending;

    internal MusicPlayer()
    {
    }

    /// <summary>The track playing or fading in; null when there is none (a track fading out after Stop is not current).</summary>
    public string? Current => _current.Name;

    /// <summary>The track fading out during a cross-fade or a fading stop, if any.</summary>
    public string? Outgoing => _outgoing.Name;

    public bool IsPlaying => _current.Name != null;

    /// <summary>Where the current track's fade stands, 0..1, before volume and mute.</summary>
    public float CurrentGain => _current.Gain;

    public float OutgoingGain => _outgoing.Gain;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            Apply();
        }
    }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            Apply();
        }
    }

    /// <summary>Starts a track at once (or fading in), cutting whatever played. Asking for the current track changes nothing.</summary>
    public void Play(string track, float fadeInSeconds = 0f)
    {
        if (track == _current.Name)
        {
            return;
        }

        _pending = default;
        var voice = StartVoice(track, fadeInSeconds > 0f ? 0f : 1f);
        if (!voice.IsValid)
        {
            Defer(track, fadeInSeconds, crossFade: false);
            return;
        }

        StopNow(ref _outgoing);
        StopNow(ref _current);
        _current = new Track(track, voice, 0f, 1f, fadeInSeconds);
        Apply();
    }

    /// <summary>Fades the current track out while <paramref name="track"/> fades in, both over <paramref name="seconds"/>.</summary>
    public void CrossFade(string track, float seconds)
    {
        if (track == _current.Name)
        {
            return;
        }

        if (seconds <= 0f || _current.Name == null)
        {
            Play(track, seconds);
            return;
        }

        _pending = default;
        var voice = StartVoice(track, 0f);
        if (!voice.IsValid)
        {
            Defer(track, seconds, crossFade: true);
            return;
        }

        StopNow(ref _outgoing);
        _outgoing = new Track(_current.Name, _current.Voice, _current.Gain, 0f, seconds);
        _current = new Track(track, voice, 0f, 1f, seconds);
        Apply();
    }

    /// <summary>Stops the music, at once or fading out over <paramref name="fadeOutSeconds"/>.</summary>
    public void Stop(float fadeOutSeconds = 0f)
    {
        _pending = default;
        StopNow(ref _outgoing);
        if (fadeOutSeconds > 0f && _current.Name != null)
        {
            _outgoing = new Track(_current.Name, _current.Voice, _current.Gain, 0f, fadeOutSeconds);
            _current = default;
            Apply();
        }
        else
        {
            StopNow(ref _current);
        }
    }

    internal void Update(float unscaledDeltaTime)
    {
        if (_pending.Track != null && Audio.IsReady(_pending.Track))
        {
            (string track, float seconds, bool crossFade) = _pending;
            _pending = default;
            if (crossFade)
            {
                CrossFade(track, seconds);
            }
            else
            {
                Play(track, seconds);
            }
        }

        if (_current.Name == null && _outgoing.Name == null)
        {
            return;
        }

        _current.Advance(unscaledDeltaTime);
        _outgoing.Advance(unscaledDeltaTime);
        if (_outgoing.Name != null && _outgoing.Finished)
        {
            StopNow(ref _outgoing);
        }

        Apply();
    }

    /// <summary>Forgets both tracks without touching the backend (whose voices are gone with it).</summary>
    internal void Reset()
    {
        _pending = default;
        _current = default;
        _outgoing = default;
    }

    private float Scale => _muted ? 0f : _volume;

    /// <summary>A track still being made starts once it is ready, rather than the frame waiting for it; one that cannot be made never does.</summary>
    private void Defer(string track, float seconds, bool crossFade)
    {
        if (Audio.IsRegistered(track) && !Audio.IsReady(track))
        {
            _pending = (track, seconds, crossFade);
        }
    }

    private VoiceId StartVoice(string track, float gain) =>
        Audio.Start(track, gain * Scale, 1f, loop: true, SoundChannel.Music);

    private static void StopNow(ref Track track)
    {
        if (track.Name != null)
        {
            Audio.Backend.Stop(track.Voice);
        }

        track = default;
    }

    private void Apply()
    {
        _current.Apply(Scale);
        _outgoing.Apply(Scale);
    }

    private struct Track
    {
        private readonly float _from;
        private readonly float _to;
        private readonly float _seconds;
        private float _elapsed;
        private float _applied;

        public Track(string name, VoiceId voice, float from, float to, float seconds)
        {
            Name = name;
            Voice = voice;
            _from = from;
            _to = to;
            _seconds = seconds;
            _applied = -1f;
        }

        public string? Name { get; }

        public VoiceId Voice { get; }

        public readonly bool Finished => _elapsed >= _seconds;

        public readonly float Gain => _seconds <= 0f || _elapsed >= _seconds
            ? _to
            : _from + ((_to - _from) * (_elapsed / _seconds));

        public void Advance(float seconds) => _elapsed += seconds;

        public void Apply(float scale)
        {
            if (Name == null)
            {
                return;
            }

            float volume = Gain * scale;
            if (volume != _applied)
            {
                _applied = volume;
                Audio.Backend.SetVolume(Voice, volume);
            }
        }
    }
}
