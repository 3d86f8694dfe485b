namespace Game.Enemies.Bosses;

/// <summary>The jeep boss's mover: its move state fires at every stop.</summary>
public sealed class StateBossJunkyJeppController : StateBossController
{
    protected override BossMoveState AddMoveState() => GameObject.AddComponent<BossJunkyJeepMoveState>();
}
