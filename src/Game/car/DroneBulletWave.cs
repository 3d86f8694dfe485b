using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Shots;

namespace Game.Car;

/// <summary>
/// Base of the drones' waves: a shot of n bullets leaves from the drone's attack points by the layout of n (1: P4;
/// 2: P0, P1; 3: P4, P5, P6; 4: P0 to P3), each bullet taken from the pools, turned as the wave, placed and
/// launched by the kind; a pool that gives no bullet ends the shot there. A wave whose speed is 0 or less fires nothing.
/// </summary>
public abstract class DroneBulletWave : KvbBaseShot
{
    /// <summary>The largest layout; a larger count fires this many.</summary>
    public const int MaxLayoutBullets = 4;

    private static readonly int[][] Layouts = [[], [4], [0, 1], [4, 5, 6], [0, 1, 2, 3]];

    public BaseDroneController? ship;
    public readonly Transform?[] listPos = new Transform?[7];
    public List<Transform> listPosShot = new();

    private bool _reportedLayout;

    /// <summary>The attack points of a count of 1 to 4 bullets; none for other counts.</summary>
    public static ReadOnlySpan<int> MuzzlesFor(int count) => count >= 0 && count < Layouts.Length ? Layouts[count] : ReadOnlySpan<int>.Empty;

    public override void Init(Component character, int index)
    {
        ship = character as BaseDroneController;
        listPosShot = ship?.publicInfor?.listTransPointAttack ?? new List<Transform>();
        base.Init(character, index);
    }

    public override void Shoot()
    {
        if (isInit)
        {
            ShotRoutine();
        }
    }

    /// <summary>The bullets of this shot.</summary>
    protected abstract int BulletCount(BaseDroneController drone);

    /// <summary>Before the bullets: the kind's sound.</summary>
    protected virtual void BeforeShot()
    {
    }

    /// <summary>Bullet <paramref name="i"/> is placed and on: the kind sets its damage and flash and launches it.</summary>
    protected abstract void Launch(KvbBullet bullet, int i);

    private void ShotRoutine()
    {
        if (ship != null)
        {
            m_bulletNum = BulletCount(ship);
        }

        if (m_bulletNum <= 0 || m_bulletSpeed <= 0f || m_shooting)
        {
            return;
        }

        if (m_bulletNum > MaxLayoutBullets)
        {
            if (!_reportedLayout)
            {
                _reportedLayout = true;
                Log.Warning(GetType().Name + ": " + m_bulletNum + " bullets asked for; the layouts stop at " + MaxLayoutBullets + ", so " + MaxLayoutBullets + " are fired");
            }

            m_bulletNum = MaxLayoutBullets;
        }

        m_shooting = true;
        ReadOnlySpan<int> muzzles = MuzzlesFor(m_bulletNum);
        for (int i = 0; i < muzzles.Length; i++)
        {
            listPos[i] = muzzles[i] < listPosShot.Count ? listPosShot[muzzles[i]] : null;
        }

        BeforeShot();
        ObjectPoolManager pools = ship?.poolManager ?? ObjectPoolManager.Instance;
        for (int i = 0; i < muzzles.Length; i++)
        {
            KvbBullet? bullet = pools.SpawnBullet((int)idWeapon);
            if (bullet == null)
            {
                m_shooting = false;
                return;
            }

            Transform t = bullet.transform;
            t.Rotation = transform.Rotation;
            t.Position = listPos[i]?.Position ?? transform.Position;
            bullet.GameObject.SetActive(true);
            Launch(bullet, i);
            FinishedShot();
        }
    }
}
