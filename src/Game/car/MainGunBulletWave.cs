using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Car;

/// <summary>
/// The car's main gun and the base of every car wave: one pooled bullet per muzzle, launched through the shot-wave
/// base. Its list position in its weapon (the slot) picks its 11 muzzle points; its <see cref="KvbBaseShot.index"/>
/// picks its bullet count, read again at every shot. Damage, speed and bullet kind are read once, at set-up.
/// With the AOE gun set the bullets leave from the centre muzzle's x in a fan.
/// </summary>
public class MainGunBulletWave : KvbBaseShot
{
    /// <summary>Degrees between two bullets of a fan.</summary>
    public const float DISTANCE_TWO_ANGLE = 12f;

    /// <summary>The largest muzzle layout; a count above it fires this many.</summary>
    public const int MaxLayoutBullets = 6;

    /// <summary>The muzzle of the slot the one-bullet and the odd layouts centre on.</summary>
    public const int CentreMuzzle = 6;

    /// <summary>
    /// The muzzles of each bullet count: odd counts use the centre group 6 to 10, even counts the pairs 0 to 5.
    /// </summary>
    private static readonly int[][] Layouts =
    [
        [],
        [6],
        [0, 1],
        [6, 7, 8],
        [0, 1, 2, 3],
        [6, 7, 8, 9, 10],
        [0, 1, 2, 3, 4, 5],
    ];

    public float m_damage;
    public AbsVehicleController? ship;

    /// <summary>The muzzles of the current shot.</summary>
    public readonly Transform?[] listPos = new Transform?[7];

    /// <summary>The 11 muzzle points of the wave's slot.</summary>
    public List<Transform> listPosShot = new();

    /// <summary>Muzzle flashes; each switches itself off shortly after it shows.</summary>
    public GameObject[] effectGuns = Array.Empty<GameObject>();

    /// <summary>The position of the bullet being placed.</summary>
    public Vector3 v3_Position;

    protected ObjectPoolManager? pools;

    private bool _reportedLayout;

    /// <summary>The angle of bullet <paramref name="i"/> of a fan of <paramref name="n"/> with <paramref name="step"/> degrees between two, centred on the wave's direction.</summary>
    public static float FanAngle(int i, int n, float step) => (i - ((n - 1) / 2f)) * step;

    /// <summary>The muzzle numbers (of the slot's 11) for a bullet count of 1 to 6; none for other counts.</summary>
    public static ReadOnlySpan<int> MuzzlesFor(int count) => count >= 0 && count < Layouts.Length ? Layouts[count] : ReadOnlySpan<int>.Empty;

    /// <summary>Takes the slot's muzzles from the car and the gun stats; a wave whose owner is not the player's car stays unusable.</summary>
    public override void Init(Component character, int index)
    {
        if (character is not AbsVehicleController car)
        {
            Log.Error(GetType().Name + ": a car wave needs the player's car as its owner, not " + (character == null ? "nothing" : character.GetType().Name));
            return;
        }

        ship = car;
        pools = ObjectPoolManager.Instance;
        listPosShot = car.publicInfo != null ? car.publicInfo.GetListPosBullet(index) : new List<Transform>();
        base.Init(character, index);
        SetBullet();
    }

    public override void Shoot()
    {
        if (isInit && IsAllowShot())
        {
            ShotCoroutine();
        }
    }

    /// <summary>The car's gun waves are quiet in both bonus levels.</summary>
    public virtual bool IsAllowShot()
    {
        StateParameterVehicle? state = ship?.stateParameterShip;
        return state == null || (!state.isFever1 && !state.isFever2);
    }

    public virtual void SetBullet()
    {
        if (ship == null)
        {
            return;
        }

        InfoParameterVehicle info = ship.infoParameterShip;
        idWeapon = (IdWeapon)info.GetBulletId(0);
        m_damage = info.damageMainGun;
        m_bulletSpeed = info.speedBullet;
    }

    /// <summary>One shot: the bullet count afresh, then the muzzles, then the bullets; none while a shot is under way or without bullets or speed.</summary>
    public virtual void ShotCoroutine()
    {
        if (ship != null)
        {
            m_bulletNum = ship.infoParameterShip.GetNumberBullet(index);
        }

        if (m_bulletNum <= 0 || m_bulletSpeed <= 0f || m_shooting)
        {
            return;
        }

        m_shooting = true;
        SetUpPositionBullet();
        SetUpBullet();
    }

    /// <summary>
    /// The muzzles of this shot by the bullet count. The layouts stop at 6: a larger count (a table row plus bonuses)
    /// fires the 6-bullet layout, and the wave says so once.
    /// </summary>
    public virtual void SetUpPositionBullet()
    {
        if (m_bulletNum > MaxLayoutBullets)
        {
            if (!_reportedLayout)
            {
                _reportedLayout = true;
                Log.Warning(GetType().Name + ": " + m_bulletNum + " bullets asked for; the muzzle layouts stop at " + MaxLayoutBullets + ", so " + MaxLayoutBullets + " are fired");
            }

            m_bulletNum = MaxLayoutBullets;
        }

        ReadOnlySpan<int> muzzles = MuzzlesFor(m_bulletNum);
        for (int i = 0; i < muzzles.Length; i++)
        {
            int m = muzzles[i];
            listPos[i] = m < listPosShot.Count ? listPosShot[m] : null;
        }
    }

    public virtual void SetUpBullet()
    {
        for (int f = 0; f < effectGuns.Length; f++)
        {
            effectGuns[f].SetActive(false);
        }

        int n = m_bulletNum;
        bool aoe = GunSet == IndexGunSet.AOE;
        for (int i = 0; i < n; i++)
        {
            KvbBullet? bullet = PlaceBullet(i);
            if (bullet == null)
            {
                return;
            }

            if (i < effectGuns.Length)
            {
                GameObject flash = effectGuns[i];
                flash.SetActive(true);
                flash.Transform.Position = v3_Position;
            }

            float angle = 0f;
            if (aoe)
            {
                MoveToCentreX(bullet);
                angle = FanAngle(i, n, DISTANCE_TWO_ANGLE);
            }

            ShotBullet(bullet, m_bulletSpeed, angle, false, null, 0f, false, 0f, 0f);
            bullet.damage = m_damage;
            FinishedShot();
        }
    }

    protected IndexGunSet GunSet => ship?.infoParameterShip.idGunAdvance ?? IndexGunSet.RAPID;

    /// <summary>A bullet of the wave's kind from the pools, switched on, turned as the wave and placed at muzzle <paramref name="i"/> of the shot; null when the pools give none.</summary>
    protected KvbBullet? PlaceBullet(int i)
    {
        KvbBullet? bullet = pools?.SpawnBullet((int)idWeapon);
        if (bullet == null)
        {
            return null;
        }

        bullet.GameObject.SetActive(true);
        Transform t = bullet.transform;
        t.Rotation = transform.Rotation;
        Transform? muzzle = listPos[i];
        v3_Position = muzzle != null ? muzzle.Position : transform.Position;
        t.Position = v3_Position;
        return bullet;
    }

    /// <summary>The AOE layouts leave from the x of the slot's centre muzzle, each bullet keeping its own y.</summary>
    protected void MoveToCentreX(KvbBullet bullet)
    {
        if (CentreMuzzle < listPosShot.Count)
        {
            v3_Position.X = listPosShot[CentreMuzzle].Position.X;
            bullet.transform.Position = v3_Position;
        }
    }
}
