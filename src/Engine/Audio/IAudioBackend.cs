namespace Engine.Audio;

/// <summary>
/// What the engine needs from a sound device. Volumes are 0..1 and are clamped; pitch 1 is the clip's own speed.
/// Calls with an invalid or stale voice do nothing.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Opens the device. False means there is none and the caller should fall back to the silent backend.</summary>
    bool Initialize();

    /// <summary>How many voices one clip may have at once before the oldest one-shot is cut off.</summary>
    int VoicesPerClip { get; }

    /// <summary>Makes the clip playable. Loading the same clip again returns the same handle.</summary>
    AudioHandle Load(AudioClip clip);

    /// <summary>Starts the clip on a free voice of its pool; returns <see cref="VoiceId.None"/> when none can be had.</summary>
    VoiceId Play(AudioHandle clip, float volume, float pitch, bool loop, SoundChannel channel);

    void Stop(VoiceId voice);

    void SetVolume(VoiceId voice, float volume);

    bool IsPlaying(VoiceId voice);

    /// <summary>Once a frame, with the real (unscaled) time since the last call.</summary>
    void Update(float unscaledDeltaTime);
}
