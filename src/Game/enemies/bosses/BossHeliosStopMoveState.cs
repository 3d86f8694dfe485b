namespace Game.Enemies.Bosses;

/// <summary>The classic Helios's stops: every arrival fires the drones and the guns; the arrival that ends a series also launches the rockets.</summary>
public sealed class BossHeliosStopMoveState : BossMoveState
{
    public override void InTarget()
    {
        base.InTarget();
        if (boss is not BossHelios helios)
        {
            return;
        }

        helios.ShootNormalBullet();
        helios.HeliosWeapon?.ShootBulletNormal();
        if (countNumberPatternOneWay == 0)
        {
            helios.Shoot();
        }
    }
}
