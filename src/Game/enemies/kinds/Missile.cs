using System.Numerics;
using Engine.Physics;
using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Enemies.Kinds;

/// <summary>
/// A missile down one lane, much faster than the cars: a warning sign at the top of its lane announces it and turns
/// into a road barrier while the missile crosses the view. It neither kills nor dies by other enemies. When it comes
/// into the car's column near the top of the view it counts once for the rocket-avoiding jobs.
/// </summary>
public class Missile : AbsEnemyController
{
    public const float OFFSET_AVOID_MISSILE_SUCCESS = AvoidCount.Margin;

    public GameObject? warning;
    public WarningMissile? warningMissile;
    public Transform? mTransShip;
    public float positionCheck;
    public float positionCheckOffset = 3f;
    public float sizeBoxVehicle;
    public bool isAvoidMissileSuccess;

    public override void UpdateState()
    {
        base.UpdateState();
        if (!isInit)
        {
            return;
        }

        warningMissile?.UpdateWarning();
        if (AvoidCount.Counts(this, IdJobBase.AVOID_ROCKETS))
        {
            CheckHaveCar();
        }
    }

    public override void InitConstant()
    {
        StateMissileController controller = GameObject.AddComponent<StateMissileController>();
        controller.enemyController = this;
        stateController = controller;
        controller.InitFisrt();
    }

    public override void Init(ScenePlayController scene, Vector3 position)
    {
        base.Init(scene, position);
        mTransShip = scene.shipController?.Transform;
        AudioAssistant.Shot(StringHelper.SOUND_WARN);
        InitWarning();
        isAvoidMissileSuccess = false;
        positionCheck = (scene.cameraFollow?.OrthographicSize ?? 0f) + positionCheckOffset;
        sizeBoxVehicle = AvoidCount.HalfWidth(scene.shipController);
    }

    public override void DisactiveEnemy()
    {
        if (warning != null && warning.ActiveSelf)
        {
            warning.SetActive(false);
        }

        warning = null;
        warningMissile = null;
        base.DisactiveEnemy();
    }

    public override void OnColliderEnemy(Collider2D other)
    {
    }

    public virtual void InitWarning()
    {
        warning = (poolManager ?? ObjectPoolManager.Instance).SpawnGameObj((int)IdObjIngame.WARNING_MISSILE);
        warningMissile = warning?.GetComponent<WarningMissile>();
        if (warning == null || warningMissile == null)
        {
            return;
        }

        warning.SetActive(true);
        Vector3 at = warning.Transform.Position;
        warning.Transform.Position = new Vector3(Transform.Position.X, at.Y, at.Z);
        warningMissile.Init(this);
    }

    public virtual void CheckHaveCar()
    {
        if (isAvoidMissileSuccess || mTransShip == null)
        {
            return;
        }

        if (AvoidCount.LinesUp(Transform.Position, positionCheck, mTransShip.Position, sizeBoxVehicle))
        {
            isAvoidMissileSuccess = true;
            EventGamePlayManager? bus = sceneController?.evenGamePlayManager;
            bus?.UpdateJobData?.Invoke((int)IdJobBase.AVOID_ROCKETS);
            bus?.UpdateJobData?.Invoke((int)IdJobBase.AVOID_ROCKET_1_RACE);
        }
    }

    /// <summary>Puts the missile at an x, keeping its y; its mover drives from the new place.</summary>
    public void PlaceAtX(float x)
    {
        if (stateController is StateEnemyNormalController { moveToForwardState: { } state })
        {
            state.tempVector3.X = x;
        }

        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(x, p.Y, 0f);
    }
}
