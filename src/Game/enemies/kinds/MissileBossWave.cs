using Engine.Core;
using Game.Core;
using Game.Shots;

namespace Game.Enemies.Kinds;

/// <summary>A shooter's missile gun: one missile per shot, from the muzzle along the shooter's current aim. Only a shooter can own it.</summary>
public class MissileBossWave : KvbBaseShot
{
    public Transform? posShot;
    public ShootEnemy? enemy;

    public override void Init(Component character, int index)
    {
        base.Init(character, index);
        enemy = character as ShootEnemy;
    }

    public override void Shoot()
    {
        if (!isInit || enemy == null)
        {
            return;
        }

        KvbBullet? bullet = (enemy.poolManager ?? ObjectPoolManager.Instance).SpawnBullet((int)idWeapon);
        if (bullet != null)
        {
            bullet.GameObject.SetActive(true);
            bullet.transform.Position = (posShot ?? transform).Position;
            ShotBullet(bullet, m_bulletSpeed, enemy.m_AngleGun, false, null, 0f, false, 0f, 0f);
        }

        FinishedShot();
    }
}
