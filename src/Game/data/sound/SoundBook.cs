using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Game.Data.Sound;

/// <summary>
/// The game's sounds as made once per process: each name with its recipe or tune. Registering the book again (each
/// new host resets the engine's audio) hands the engine the same recipes, whose clips it has kept, so a second boot
/// in one process synthesizes nothing.
/// </summary>
internal sealed class SoundBook
{
    private readonly List<(string Name, SoundRecipe? Recipe, Tune? Tune, Func<AudioClip>? Make)> _entries = new();

    public void Register(string name, SoundRecipe recipe) => _entries.Add((name, recipe, null, null));

    public void Register(string name, Tune tune) => _entries.Add((name, null, tune, null));

    /// <summary>A sound made by code of its own (layers of other rendered sounds), kept with that code.</summary>
    public void Register(string name, Func<AudioClip> make) => _entries.Add((name, null, null, make));

    /// <summary>A single tone is kept as a one-layer recipe, which renders the same clip.</summary>
    public void Register(string name, Tone tone) => Register(name, new SoundRecipe(name).Add(tone));

    public void RegisterWithEngine()
    {
        foreach ((string name, SoundRecipe? recipe, Tune? tune, Func<AudioClip>? make) in _entries)
        {
            if (recipe != null)
            {
                Audio.Register(name, recipe);
            }
            else if (tune != null)
            {
                Audio.Register(name, tune);
            }
            else
            {
                Audio.Register(name, make!, make!);
            }
        }
    }
}
