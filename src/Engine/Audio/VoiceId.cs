namespace Engine.Audio;

/// <summary>
/// One playback on a backend. The generation changes whenever the slot is reused, so an id kept after its
/// voice was stolen or finished reads as not playing and ignores stop and volume calls.
/// The default value is no voice.
/// </summary>
public readonly record struct VoiceId(int Clip, int Slot, int Generation)
{
    public static readonly VoiceId None = default;

    public bool IsValid => Clip > 0;
}
