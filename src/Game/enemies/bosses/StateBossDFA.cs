namespace Game.Enemies.Bosses;

/// <summary>The gunship boss's mover: its move state only brings it to its stop on the screen.</summary>
public sealed class StateBossDFA : StateBossController
{
    protected override BossMoveState AddMoveState() => GameObject.AddComponent<BossDFAMoveState>();
}
