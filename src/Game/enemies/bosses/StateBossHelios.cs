namespace Game.Enemies.Bosses;

/// <summary>The Helios-H's mover: its move state only brings it to its stop on the screen.</summary>
public sealed class StateBossHelios : StateBossController
{
    protected override BossMoveState AddMoveState() => GameObject.AddComponent<BossHeliosMoveState>();
}
