namespace Game.Enemies.Bosses;

/// <summary>The jeep's stops: every arrival, the entry's too, fires the volley series.</summary>
public sealed class BossJunkyJeepMoveState : BossMoveState
{
    public override void InTarget()
    {
        base.InTarget();
        boss?.Shoot();
    }
}
