using Game.Data;
using Game.Shots;

namespace Game.Car;

/// <summary>A side gun of the car: its bullets point outward by the side-gun angle; with the AOE gun set they fan out from the slot's centre muzzle's x.</summary>
public class SideGunBulletWave : MainGunBulletWave
{
    /// <summary>Degrees between two bullets of a side fan.</summary>
    public new const float DISTANCE_TWO_ANGLE = 8f;

    public TypeSideGun typeSideGun;

    public override void SetBullet()
    {
        if (ship == null)
        {
            return;
        }

        InfoParameterVehicle info = ship.infoParameterShip;
        idWeapon = (IdWeapon)info.GetBulletId(1);
        m_damage = info.damageSideGun;
        m_bulletSpeed = info.speedBullet;
        m_angle = typeSideGun == TypeSideGun.LEFT ? info.angleSideGun : -info.angleSideGun;
    }

    public override void SetUpBullet()
    {
        int n = m_bulletNum;
        bool aoe = GunSet == IndexGunSet.AOE;
        for (int i = 0; i < n; i++)
        {
            KvbBullet? bullet = PlaceBullet(i);
            if (bullet == null)
            {
                break;
            }

            float angle = m_angle;
            if (aoe)
            {
                MoveToCentreX(bullet);
                angle = m_angle + FanAngle(i, n, DISTANCE_TWO_ANGLE);
            }

            ShotBullet(bullet, m_bulletSpeed, angle, false, null, 0f, false, 0f, 0f);
            bullet.damage = m_damage;
            FinishedShot();
        }

        // Off and on again, so the flash shows afresh for this shot.
        if (effectGuns.Length > 0)
        {
            effectGuns[0].SetActive(false);
            if (n > 0)
            {
                effectGuns[0].SetActive(true);
            }
        }
    }
}
