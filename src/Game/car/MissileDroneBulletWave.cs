using Game.Shots;

namespace Game.Car;

/// <summary>The missile drone's wave: one straight missile per drone level (the 4-missile layout above level 4), each with its template's damage.</summary>
public sealed class MissileDroneBulletWave : DroneBulletWave
{
    protected override int BulletCount(BaseDroneController drone) => drone.inforParameterDrone.levelMainGun;

    protected override void Launch(KvbBullet bullet, int i) => ShotBullet(bullet, m_bulletSpeed, m_angle, false, null, 0f, false, 0f, 0f);
}
