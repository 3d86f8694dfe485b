namespace Game.Enemies.Bosses;

/// <summary>The classic Helios's mover: lane hops whose stops fire.</summary>
public sealed class StateBossHeliosClassic : StateBossController
{
    protected override BossMoveState AddMoveState() => GameObject.AddComponent<BossHeliosStopMoveState>();
}
