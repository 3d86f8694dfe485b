using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>
/// One of the two drones a Helios boss flies with. It is not placed at its mount: it glides there from wherever it
/// is, a share of 5 × frame time of the way each frame, and its boss steps it from the boss's own frame.
/// </summary>
public sealed class DroneBoss : Component
{
    public const float GlideRate = 5f;

    public Transform? mTrans;
    public GameObject? gameObj;
    public Transform? mTransBoss;
    public bool isInit;
    public ScenePlayController? scenePlayController;

    /// <summary>Where the lightning bolt from the boss ends.</summary>
    public GameObject? posConnectMainBoss;
    public DroneBossWave? bulletEnemyWaves;

    public void Init(ScenePlayController? scene, Vector3 pos, DataDroneBoss data)
    {
        mTrans = Transform;
        gameObj = GameObject;
        scenePlayController = scene;
        if (bulletEnemyWaves != null)
        {
            bulletEnemyWaves.Init(this, 0);
            bulletEnemyWaves.m_bulletNum = data.numberBullet;
            bulletEnemyWaves.fireRate = data.firerate;
            bulletEnemyWaves.damageBullet = data.damage;
        }

        isInit = true;
    }

    public void SetParentPos(Transform? parent) => mTransBoss = parent;

    public void UpdateFrame()
    {
        if (isInit)
        {
            MoveToBoss();
        }
    }

    public void MoveToBoss()
    {
        if (mTransBoss == null)
        {
            return;
        }

        Vector3 from = Transform.Position;
        Transform.Position = Vector3.Lerp(from, mTransBoss.Position, Math.Clamp(GlideRate * Time.DeltaTime, 0f, 1f));
    }

    public void Shoot() => bulletEnemyWaves?.Shoot();
}
