namespace Game.Enemies.Movement;

/// <summary>One state of a data-driven boss's pattern: its move, if any, and its skills fired in list order.</summary>
public sealed class StateInfo
{
    public bool isHasMove;
    public InfoMoveInState movesInState = new();
    public List<SlotSkill> listSkills = new();
}
