namespace Engine.Audio.Synthesis;

public enum Waveform
{
    Sine = 0,

    /// <summary>A pulse whose high part is <see cref="Tone.PulseWidth"/> of each cycle (0.5 is a plain square).</summary>
    Square = 1,
    Triangle = 2,
    Saw = 3,

    /// <summary>Random values held for one cycle of the tone's frequency: high frequencies hiss, low ones rumble.</summary>
    Noise = 4,
}
