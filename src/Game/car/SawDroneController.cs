using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Timing;
using Game.Core;

namespace Game.Car;

/// <summary>
/// The saw drone: it circles the car clockwise, 1.6 units from its centre at 6 radians a second, and kills every
/// enemy and trap it touches, shaking the camera. It keeps its mount but never flies to it. After every drone spawn
/// its phase becomes its list index times 180 (radians, as the orbit counts them).
/// </summary>
public sealed class SawDroneController : BaseDroneController
{
    public Transform? shipTrans;
    public float RotateSpeed = 6f;
    public float Radius = 1.6f;
    public float angle;
    public Vector2 v2TempPositionDrone;
    public Vector2 offSet;
    public RotateItem? itemRotate;

    public override void Init(ScenePlayController scene, int levelBullet, int index, Data.ShopDataDrone? dataDrone)
    {
        base.Init(scene, levelBullet, index, dataDrone);
        shipTrans = scene.shipController?.mtrans;
        itemRotate?.Init();
    }

    public override void MoveToPlayer()
    {
        if (shipTrans == null)
        {
            return;
        }

        angle += RotateSpeed * Time.DeltaTime;
        Vector3 car = shipTrans.Position;
        v2TempPositionDrone = new Vector2(car.X + (MathF.Sin(angle) * Radius), car.Y + (MathF.Cos(angle) * Radius));
        Transform.Position = new Vector3(v2TempPositionDrone, 0f);
    }

    public override void UpdateFrame()
    {
        base.UpdateFrame();
        itemRotate?.Rotate();
    }

    public override void ResetPosition(int index) => angle = index * 180f;

    public override void OnContact(Collider2D other)
    {
        if (isInit && (other.CompareTag(StringHelper.TAG_ENEMY) || other.CompareTag(StringHelper.TAG_TRAP)))
        {
            OnColliderEnemy(other);
        }
    }

    public override void OnColliderEnemy(Collider2D collision)
    {
        collision.GetComponent<AbsEnemyController>()?.HP(AbsEnemyController.KillDamage, true);
        CameraShake? shake = scenePlayController?.cameraFollow?.GetComponent<CameraShake>();
        shake?.Shake(CarConfig.Current.crashShake.name);
    }
}
