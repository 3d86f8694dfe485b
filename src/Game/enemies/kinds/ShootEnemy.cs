using System.Numerics;
using Game.Core;

namespace Game.Enemies.Kinds;

/// <summary>
/// A car with a turning gun: while it is inside its y band (one unit under the top of the view down to three units
/// above the bottom) it fires a volley from each of its guns at once on entering the band, then every four seconds of
/// game time. Below the band it only drives.
/// </summary>
public class ShootEnemy : AbsEnemyController
{
    /// <summary>Seconds of game time between volleys; the count starts full, so the first comes at once.</summary>
    public const float VolleyPeriod = 4f;

    public float tempTimeCount;
    public BulletEnemyWave[] bulletEnemyWaves = Array.Empty<BulletEnemyWave>();
    public float yStartShoot;
    public float yEndShoot;

    public override void Init(ScenePlayController scene, Vector3 position)
    {
        base.Init(scene, position);
        for (int i = 0; i < bulletEnemyWaves.Length; i++)
        {
            bulletEnemyWaves[i].Init(this, 0);
            bulletEnemyWaves[i].m_bulletSpeed = infoParameter.speedBullet;
        }

        tempTimeCount = VolleyPeriod;
        float size = scene.cameraFollow?.OrthographicSize ?? 0f;
        yStartShoot = size - 1f;
        yEndShoot = 3f - size;
    }

    public override void UpdateState()
    {
        base.UpdateState();
        HanderGunDirection();
        Shoot();
    }

    public override void Shoot()
    {
        if (!isInit || !GetConditionShoot())
        {
            return;
        }

        tempTimeCount += Engine.Timing.Time.DeltaTime;
        if (tempTimeCount <= VolleyPeriod)
        {
            return;
        }

        tempTimeCount = 0f;
        for (int i = 0; i < bulletEnemyWaves.Length; i++)
        {
            bulletEnemyWaves[i].Shoot();
        }
    }

    public virtual bool GetConditionShoot()
    {
        float y = Transform.Position.Y;
        return y <= yStartShoot && y >= yEndShoot;
    }
}
