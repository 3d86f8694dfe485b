using Engine.Core;
using Game.Core;
using Game.Shots;

namespace Game.Enemies.Bosses;

/// <summary>
/// A boss drone's gun: a burst of bullets from its muzzle along its fixed angle, one every <see cref="fireRate"/>
/// seconds of game time; a re-armed drone changes the burst that is running.
/// </summary>
public sealed class DroneBossWave : SteppedBurst
{
    public float fireRate = 0.2f;
    public float damageBullet;

    /// <summary>The firing angle; 180 is straight down the road.</summary>
    public float rotate = 180f;
    public Transform? posShot;
    public GameObject? effectGun;

    protected override int BurstCount => m_bulletNum;

    protected override float BurstPause => fireRate;

    public override void Shoot()
    {
        if (isInit)
        {
            StartBurst();
        }
    }

    protected override void FireOne()
    {
        KvbBullet? bullet = ObjectPoolManager.Instance.SpawnBullet((int)idWeapon);
        if (bullet == null)
        {
            return;
        }

        bullet.damage = damageBullet;
        bullet.GameObject.SetActive(true);
        bullet.transform.Position = (posShot ?? transform).Position;
        effectGun?.SetActive(true);
        ShotBullet(bullet, m_bulletSpeed, rotate, false, null, 0f, false, 0f, 0f);
        FinishedShot();
        AudioAssistant.Shot(StringHelper.SOUND_SHOOT_ENEMY);
    }
}
