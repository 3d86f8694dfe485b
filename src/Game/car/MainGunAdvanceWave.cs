using Engine.Core;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Car;

/// <summary>
/// The main gun's advance burst, shaped by the car's gun set: a random spray (rapid), a chevron whose middle bullets
/// lead (piercing), a fan (area) or homing rockets on a random enemy or the boss (homing).
/// </summary>
public class MainGunAdvanceWave : MainGunBulletWave
{
    public new const float DISTANCE_TWO_ANGLE = 12f;

    /// <summary>Sideways gap between two bullets of the piercing chevron.</summary>
    public const float DISTANCE_TWO_DISTANCE_X = 0.3f;

    /// <summary>How far each step toward the chevron's middle leads.</summary>
    public const float DISTANCE_TWO_DISTANCE_Y = 0.1f;

    /// <summary>Degrees per second a homing rocket turns toward its target.</summary>
    public const float HomingTurnSpeed = 240f;

    /// <summary>The rapid spray's half-width in degrees.</summary>
    public const float RapidSpread = 15f;

    public override void SetBullet()
    {
        if (ship == null)
        {
            return;
        }

        InfoParameterVehicle info = ship.infoParameterShip;
        idWeapon = AdvanceBulletOf(info.idGunAdvance);
        m_damage = info.advanceMainGunDamage;
        m_bulletNum = info.advanceMainGunCount;
        m_bulletSpeed = info.speedAdvanceBullet;
    }

    public override void ShotCoroutine()
    {
        if (m_bulletNum <= 0 || m_bulletSpeed <= 0f || m_shooting)
        {
            return;
        }

        m_shooting = true;
        SetUpPositionBullet();
        AudioAssistant.Shot(BurstSound(GunSet));
        SetUpBullet();
    }

    public override void SetUpBullet()
    {
        int n = m_bulletNum;
        IndexGunSet set = GunSet;
        for (int i = 0; i < n; i++)
        {
            KvbBullet? bullet = PlaceBullet(i);
            if (bullet == null)
            {
                return;
            }

            float angle = 0f;
            Transform? target = null;
            bool homing = false;
            switch (set)
            {
                case IndexGunSet.RAPID:
                    angle = Rng.Range(-RapidSpread, RapidSpread);
                    break;
                case IndexGunSet.PIERCING:
                    PlaceInChevron(bullet, i, n);
                    break;
                case IndexGunSet.AOE:
                    angle = FanAngle(i, n, DISTANCE_TWO_ANGLE);
                    break;
                case IndexGunSet.HOMING:
                    target = GetTargetHomingRocket();
                    if (target == null)
                    {
                        // Nothing to home on: the rocket goes straight back to its pool, unlaunched.
                        bullet.GameObject.SetActive(false);
                        FinishedShot();
                        continue;
                    }

                    homing = true;
                    angle = RocketStartAngle();
                    break;
            }

            m_angle = angle;
            ShotBullet(bullet, m_bulletSpeed, angle, homing, target, homing ? HomingTurnSpeed : 0f, false, 0f, 0f);
            bullet.damage = m_damage;
            FinishedShot();
        }
    }

    /// <summary>A random live enemy, else the boss, else none.</summary>
    public virtual Transform? GetTargetHomingRocket() => ship?.scenePlayController?.GetRandomEnemyWithBoss();

    /// <summary>The advance bullet kind of a gun set.</summary>
    public static IdWeapon AdvanceBulletOf(IndexGunSet set) =>
        DataConfig.CONVERT_GUN_ADVANCE_TO_BULLET.TryGetValue(set, out IdWeapon kind) ? kind : IdWeapon.BULLET_RAPID;

    public static string BurstSound(IndexGunSet set) => set switch
    {
        IndexGunSet.PIERCING => StringHelper.ADVANCE_GUN_02,
        IndexGunSet.AOE => StringHelper.ADVANCE_GUN_03,
        IndexGunSet.HOMING => StringHelper.ADVANCE_GUN_04,
        _ => StringHelper.ADVANCE_GUN_01,
    };

    /// <summary>Rockets leave sideways or ahead: two chances in five to the right (-80 to -41), two to the left (40 to 79), one ahead (-40 to 39).</summary>
    private static float RocketStartAngle()
    {
        int r = Rng.Range(0, 5);
        return r switch
        {
            0 or 1 => Rng.Range(-80, -40),
            2 or 3 => Rng.Range(40, 80),
            _ => Rng.Range(-40, 40),
        };
    }

    /// <summary>Around the centre muzzle's x, DISTANCE_TWO_DISTANCE_X apart; each step toward the middle leads by DISTANCE_TWO_DISTANCE_Y above the bullet's own muzzle.</summary>
    private void PlaceInChevron(KvbBullet bullet, int i, int n)
    {
        float centreX = CentreMuzzle < listPosShot.Count ? listPosShot[CentreMuzzle].Position.X : v3_Position.X;
        int lead = i < n / 2 ? i : n - 1 - i;
        v3_Position.X = centreX + ((i - ((n - 1) / 2f)) * DISTANCE_TWO_DISTANCE_X);
        v3_Position.Y += DISTANCE_TWO_DISTANCE_Y * lead;
        bullet.transform.Position = v3_Position;
    }
}
