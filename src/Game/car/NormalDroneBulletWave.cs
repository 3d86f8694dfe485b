using Engine.Core;
using Game.Core;
using Game.Shots;

namespace Game.Car;

/// <summary>The normal drone's wave: two straight bullets from P0 and P1 with the drone's damage and a flash each, and its sound once a shot.</summary>
public sealed class NormalDroneBulletWave : DroneBulletWave
{
    public GameObject?[] effectGuns = Array.Empty<GameObject?>();

    protected override int BulletCount(BaseDroneController drone) => 2;

    protected override void BeforeShot() => AudioAssistant.Shot(StringHelper.SOUND_DRONE_NORMAL);

    protected override void Launch(KvbBullet bullet, int i)
    {
        bullet.damage = ship?.inforParameterDrone.damage ?? bullet.damage;
        if (i < effectGuns.Length)
        {
            effectGuns[i]?.SetActive(true);
        }

        ShotBullet(bullet, m_bulletSpeed, m_angle, false, null, 0f, false, 0f, 0f);
    }
}
