using Engine.Timing;
using Game.Core;

namespace Game.Car;

/// <summary>
/// Base of the drones that shoot: every <c>distTimeShoot</c> seconds (strictly more, the counter then restarting
/// from 0) the drone fires its weapon, which fires each of its waves once. The waves are set up once per drone
/// object; the counter carries over into the drone's next use.
/// </summary>
public abstract class ShootingDroneController : BaseDroneController
{
    public float tempTimeCount;

    public override void InitConstant(int id, ObjectPoolManager pool)
    {
        base.InitConstant(id, pool);
        weaponController?.InitBullet(this);
    }

    public override void Shoot()
    {
        tempTimeCount += Time.DeltaTime;
        if (tempTimeCount > inforParameterDrone.distTimeShoot)
        {
            tempTimeCount = 0f;
            weaponController?.Shoot();
        }
    }
}
