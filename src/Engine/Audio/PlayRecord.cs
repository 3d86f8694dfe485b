namespace Engine.Audio;

/// <summary>
/// One voice the silent backend started: in order (<see cref="Sequence"/> counts from 1), stamped with the
/// backend's frame and time, which advance with every <see cref="IAudioBackend.Update"/>.
/// </summary>
public readonly record struct PlayRecord(
    long Sequence,
    long Frame,
    double Time,
    string Clip,
    float Volume,
    float Pitch,
    bool Loop,
    SoundChannel Channel,
    VoiceId Voice)
{
    public bool IsMusic => Channel == SoundChannel.Music;
}
