namespace Game.Enemies.Bosses;

/// <summary>
/// A boss's movement record, one per boss row: its entry speed, the share of HP lost after which each pattern ends
/// (the lane-hopping engine), and the numbers of each pattern. Every pattern a boss can reach has an entry, the
/// data-driven bosses' too, since their entry reads it.
/// </summary>
public sealed class DataBossState
{
    /// <summary>Entry speed, units per second.</summary>
    public float speedAppear = 2f;

    public Dictionary<TypePattern, float> percentHpChangePattern = new();

    public Dictionary<TypePattern, InfoPattern> listPattern = new();
}
