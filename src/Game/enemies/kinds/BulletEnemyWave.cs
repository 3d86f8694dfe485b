using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.Core;
using Game.Shots;

namespace Game.Enemies.Kinds;

/// <summary>
/// A shooter's gun: a volley of three bullets 0.15 s apart along the aim its owner had when the volley started,
/// faster as the game speeds up. The volley stops as soon as the car is no longer more than three units below the
/// shooter (level with it or past it).
/// </summary>
public class BulletEnemyWave : KvbBaseShot
{
    public const int NUMBER_BULLET_IN_ONE_WAY = 3;

    /// <summary>The car must be at least this far below the shooter for a bullet to leave.</summary>
    public const float CarBelowLimit = 3f;

    public float fireRate = 0.15f;
    public float speedGrow;
    public Transform? posShot;
    public AbsEnemyController? enemy;
    public ScenePlayController? sceneController;
    public Routine? iShoot;
    public GameObject? effectGun;

    public override void Init(Component character, int index)
    {
        base.Init(character, index);
        enemy = character as AbsEnemyController;
        sceneController = enemy?.sceneController;
        speedGrow = enemy?.dataEnemy?.speedBulletGrowFollowGameSpeed ?? 0f;
    }

    public override void Shoot()
    {
        if (isInit && enemy != null)
        {
            iShoot = StartRoutine(Volley(enemy));
        }
    }

    private IEnumerator Volley(AbsEnemyController owner)
    {
        float angle = owner.m_AngleGun;
        for (int i = 0; i < NUMBER_BULLET_IN_ONE_WAY; i++)
        {
            ScenePlayController? scene = owner.sceneController ?? sceneController;
            Transform? car = scene?.shipController?.Transform;
            if (car != null && car.Position.Y > owner.Transform.Position.Y - CarBelowLimit)
            {
                yield break;
            }

            KvbBullet? bullet = (owner.poolManager ?? ObjectPoolManager.Instance).SpawnBullet((int)idWeapon);
            if (bullet != null)
            {
                bullet.GameObject.SetActive(true);
                bullet.transform.Position = (posShot ?? transform).Position;
                effectGun?.SetActive(true);
                float gameSpeed = scene?.gameSpeed ?? 1f;
                ShotBullet(bullet, m_bulletSpeed * (((gameSpeed - 1f) * speedGrow) + 1f), angle, false, null, 0f, false, 0f, 0f);
                FinishedShot();
                AudioAssistant.Shot(StringHelper.SOUND_SHOOT_ENEMY);
            }

            yield return Yielders.Get(fireRate);
        }
    }
}
