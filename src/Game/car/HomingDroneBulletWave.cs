using Engine.Core;
using Game.Shots;

namespace Game.Car;

/// <summary>The homing drone's wave: one bullet from P4 at a random angle within ten degrees, homing on the nearest enemy at or above the wave.</summary>
public sealed class HomingDroneBulletWave : DroneBulletWave
{
    public const float HomingTurn = 210f;
    public const float AngleSpread = 10f;

    protected override int BulletCount(BaseDroneController drone) => 1;

    protected override void Launch(KvbBullet bullet, int i)
    {
        bullet.damage = ship?.inforParameterDrone.damage ?? bullet.damage;
        m_angle = Rng.Range(-AngleSpread, AngleSpread);
        Transform? target = ship?.scenePlayController?.GetNearestEnemy(transform);
        ShotBullet(bullet, m_bulletSpeed, m_angle, true, target, HomingTurn, true, 20f, 5f);
    }
}
