using Engine.Core;
using Game.Core;
using Game.Shots;

namespace Game.Enemies.Kinds;

/// <summary>One missile per shot, from the muzzle along the owner's current aim.</summary>
public class MissileBossWave : KvbBaseShot
{
    public Transform? posShot;
    public AbsEnemyController? enemy;

    public override void Init(Component character, int index)
    {
        base.Init(character, index);
        enemy = character as AbsEnemyController;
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
