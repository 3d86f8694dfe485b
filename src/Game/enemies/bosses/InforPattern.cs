namespace Game.Enemies.Bosses;

/// <summary>
/// One pattern of a data-driven boss: the HP share at or below which it takes over, the pause before each state,
/// whether its states run shuffled, which slots carry each skill kind's wave (slot indexes separated by commas), and
/// its states keyed 0 to n - 1.
/// </summary>
public sealed class InforPattern
{
    public float percentHP = 1f;
    public float timeDelayChangeState = 1f;
    public bool isRandomState;
    public Dictionary<TypeSkill, string> skillsInPattern = new();
    public Dictionary<int, StateInfo> allStateInPattern = new();
}
