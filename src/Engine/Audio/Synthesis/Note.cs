namespace Engine.Audio.Synthesis;

/// <summary>
/// Note names as the sequencer writes them: a capital letter A-G, an optional <c>#</c> or <c>b</c>, and an
/// octave 0-9, where C4 is middle C (MIDI 60) and A4 is 440 Hz.
/// </summary>
public static class Note
{
    public static float Frequency(string name) => FromMidi(Midi(name));

    public static float FromMidi(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static int Midi(string name) =>
        TryMidi(name, out int midi) ? midi : throw new FormatException("not a note name: '" + name + "'");

    public static bool TryMidi(ReadOnlySpan<char> name, out int midi)
    {
        midi = 0;
        if (name.Length < 2 || name.Length > 3)
        {
            return false;
        }

        int semitone = name[0] switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        if (semitone < 0)
        {
            return false;
        }

        int i = 1;
        if (name.Length == 3)
        {
            semitone += name[1] switch
            {
                '#' => 1,
                'b' => -1,
                _ => 100,
            };
            i = 2;
        }

        char octave = name[i];
        if (semitone > 11 + 1 || octave < '0' || octave > '9')
        {
            return false;
        }

        midi = ((octave - '0' + 1) * 12) + semitone;
        return true;
    }
}
