using Engine.Core;
using Game.Data;
using Game.Shots;

namespace Game.Car;

/// <summary>
/// A side gun's advance burst: its count, damage and angle are the template's; only the bullet kind (the gun set's
/// advance kind) and the speed come from the car. With the homing gun set the bullets home on a random enemy, and
/// fly straight when there is none.
/// </summary>
public class SideGunAdvanceWave : MainGunBulletWave
{
    /// <summary>Degrees per second a homing side bullet turns toward its target.</summary>
    public const float HomingTurnSpeed = 210f;

    public override void SetBullet()
    {
        if (ship == null)
        {
            return;
        }

        idWeapon = MainGunAdvanceWave.AdvanceBulletOf(ship.infoParameterShip.idGunAdvance);
        m_bulletSpeed = ship.infoParameterShip.speedAdvanceBullet;
    }

    public override void ShotCoroutine()
    {
        if (m_bulletNum <= 0 || m_bulletSpeed <= 0f || m_shooting)
        {
            return;
        }

        m_shooting = true;
        SetUpPositionBullet();
        SetUpBullet();
    }

    public override void SetUpBullet()
    {
        int n = m_bulletNum;
        bool homing = GunSet == IndexGunSet.HOMING;
        for (int i = 0; i < n; i++)
        {
            KvbBullet? bullet = PlaceBullet(i);
            if (bullet == null)
            {
                return;
            }

            Transform? target = homing ? ship?.scenePlayController?.GetRandomEnemy() : null;
            ShotBullet(bullet, m_bulletSpeed, m_angle, homing, target, homing ? HomingTurnSpeed : 0f, false, 0f, 0f);
            bullet.damage = m_damage;
            FinishedShot();
        }
    }
}
