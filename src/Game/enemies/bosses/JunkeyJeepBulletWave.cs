using System.Collections;
using Engine.Core;
using Game.Core;
using Game.Shots;

namespace Game.Enemies.Bosses;

/// <summary>
/// The jeep's two guns: at every stop a series of two-bullet volleys, as many as its pattern fires at a stop, all
/// along the aim the gun had when the series started. The pause between volleys is read from the current pattern
/// before each wait, so a pattern change speeds up the series already running.
/// </summary>
public sealed class JunkeyJeepBulletWave : KvbBaseShot
{
    public const int MuzzleCount = 2;

    public List<Transform> listPosShot = new();
    public GameObject?[] effectGuns = Array.Empty<GameObject?>();

    /// <summary>Unused: the volleys keep the pattern's pace.</summary>
    public float fireRate = 0.09f;
    public AbsBossController? boss;

    /// <summary>Volleys of the running series.</summary>
    public int numberBullet;

    public override void Init(Component character, int index)
    {
        base.Init(character, index);
        boss = character as AbsBossController;
        if (boss != null)
        {
            m_bulletSpeed = boss.infoParameter.speedBullet;
        }
    }

    public override void Shoot()
    {
        if (isInit && boss != null)
        {
            StartRoutine(Series(boss));
        }
    }

    private IEnumerator Series(AbsBossController owner)
    {
        m_bulletNum = MuzzleCount;
        numberBullet = CurrentPattern(owner)?.numberBulletInOneWay ?? 0;
        float angle = owner.m_AngleGun;
        float rotation = transform.Rotation;
        ObjectPoolManager pools = owner.poolManager ?? ObjectPoolManager.Instance;
        for (int v = 0; v < numberBullet; v++)
        {
            owner.aniController?.Shoot(false);
            for (int j = 0; j < MuzzleCount && j < listPosShot.Count; j++)
            {
                KvbBullet? bullet = pools.SpawnBullet((int)idWeapon);
                if (bullet == null)
                {
                    break;
                }

                bullet.GameObject.SetActive(true);
                bullet.transform.Rotation = rotation;
                bullet.transform.Position = listPosShot[j].Position;
                if (j < effectGuns.Length)
                {
                    effectGuns[j]?.SetActive(true);
                }

                ShotBullet(bullet, m_bulletSpeed, angle, false, null, 0f, false, 0f, 0f);
                FinishedShot();
                AudioAssistant.Shot(StringHelper.SOUND_SHOOT_ENEMY);
            }

            yield return Yielders.Get(CurrentPattern(owner)?.fireRate ?? 0f);
        }

        owner.canUpdateAngleGun = true;
    }

    private static InfoPattern? CurrentPattern(AbsBossController owner) =>
        owner.dataBossMove != null && owner.dataBossMove.listPattern.TryGetValue(owner.typePattern, out InfoPattern? info) ? info : null;
}
