namespace Game.Enemies.Bosses;

/// <summary>A data-driven boss's attack asset: its optional loop move and its patterns, consecutive from the first.</summary>
public sealed class DataInfoAttackBoss
{
    public bool isMoveLoop;
    public TypeMoveBossH typeMoveLoop;
    public MoveEllipse moveEllipse = new();
    public Dictionary<TypePattern, InforPattern> DataBossAttack = new();
}
