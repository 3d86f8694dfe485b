namespace Engine.Audio;

/// <summary>Which mix a voice belongs to: the player switches sound effects and music separately.</summary>
public enum SoundChannel
{
    Effects = 0,
    Music = 1,
}
