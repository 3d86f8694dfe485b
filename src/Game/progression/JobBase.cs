using Game.Core;

namespace Game.Progression;

/// <summary>A job kind: its target code and the texts of its title and description.</summary>
public sealed class JobBase
{
    public int idJob;
    public KeyLocalizationConfig keyLocalizationTitJob;
    public KeyLocalizationConfig keyLocalizationDesJob;
}
