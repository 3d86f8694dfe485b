using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Car;

/// <summary>
/// The freeze drone: it slows the whole world for its life. From its start the run's freeze speed factor falls by
/// 0.01 a frame down to the configured lowest speed, stays there, starts rising a ramp's time before the drone's
/// planned end and is set back to exactly 1 when the drone ends, however it ends. Its life is lengthened by the two
/// ramps (each 0.02 s per step of 0.01). Meanwhile row distances stretch by <see cref="RowStretch"/>, the enemies
/// show their freeze mark and the road its frost overlay.
/// </summary>
public sealed class FreezeDroneController : BaseDroneController
{
    public const float timeStepUpdate = 0.01f;

    /// <summary>The row distances stretch by this while a freeze lasts; its end divides it back out.</summary>
    public const float RowStretch = 1.2f;

    /// <summary>Seconds a ramp takes per step of 0.01 at 50 frames a second.</summary>
    public const float SecondsPerStep = 0.02f;

    public RotateItem? rotateItem;
    public SPEED_DIRECTION speedDirection;
    public float speedLimit;
    public float counterToStartIncreaseSpeed;
    public GameObject? goFreezeDrone;
    public FxDroneFreeze? fxDroneFreeze;
    public float alphaBgFx;

    public override void InitConstant(int id, ObjectPoolManager pool)
    {
        base.InitConstant(id, pool);
        rotateItem?.Init();
        speedLimit = RunData.Config.speedWithDroneFreeze;
    }

    public override void Init(ScenePlayController scene, int levelBullet, int index, ShopDataDrone? dataDrone)
    {
        base.Init(scene, levelBullet, index, dataDrone);
        Bus?.OnDroneFreezeChangeSpeed?.Invoke(RowStretch);
        speedDirection = SPEED_DIRECTION.DECREASE;
        float ramp = (1f - speedLimit) / timeStepUpdate * SecondsPerStep;
        inforParameterDrone.timeToDie += 2f * ramp;
        counterToStartIncreaseSpeed = inforParameterDrone.timeToDie - ramp;
        counterToDie = inforParameterDrone.timeToDie;

        goFreezeDrone = (poolManager ?? ObjectPoolManager.Instance).SpawnGameObj((int)IdObjIngame.FX_DRONE_FREEZE);
        fxDroneFreeze = goFreezeDrone?.GetComponent<FxDroneFreeze>();
        if (fxDroneFreeze != null)
        {
            scene.listObjectController.Add(fxDroneFreeze);
            fxDroneFreeze.Init(System.Numerics.Vector3.Zero);
            goFreezeDrone!.SetActive(true);
        }

        List<AbsEnemyController> enemies = scene.listEnemyController;
        for (int i = 0; i < enemies.Count; i++)
        {
            enemies[i].AddEffectDroneFreeze();
        }

        if (scene.shipController != null)
        {
            scene.shipController.stateParameterShip.isBoostingFreeze = true;
        }

        AudioAssistant.Shot(StringHelper.SOUND_DRONE_FREEZE);
    }

    public override void UpdateFrame()
    {
        base.UpdateFrame();
        rotateItem?.Rotate();
        ScenePlayController? scene = scenePlayController;
        if (!isInit || scene == null)
        {
            return;
        }

        if (speedDirection == SPEED_DIRECTION.DECREASE && scene.gameSpeedWithFreezeDrone > speedLimit)
        {
            scene.gameSpeedWithFreezeDrone -= timeStepUpdate;
        }
        else if (speedDirection == SPEED_DIRECTION.INCREASE && scene.gameSpeedWithFreezeDrone < 1f)
        {
            scene.gameSpeedWithFreezeDrone += timeStepUpdate;
        }
    }

    public override void UpdateDestroy()
    {
        base.UpdateDestroy();
        counterToStartIncreaseSpeed -= Engine.Timing.Time.DeltaTime;
        if (counterToStartIncreaseSpeed <= 0f)
        {
            speedDirection = SPEED_DIRECTION.INCREASE;
        }
    }

    public override void Die()
    {
        base.Die();
        ScenePlayController? scene = scenePlayController;
        if (scene?.shipController != null)
        {
            scene.shipController.stateParameterShip.isBoostingFreeze = false;
        }

        if (scene != null)
        {
            scene.gameSpeedWithFreezeDrone = 1f;
        }

        goFreezeDrone?.SetActive(false);
        goFreezeDrone = null;
        fxDroneFreeze = null;
        Bus?.OnDroneFreezeChangeSpeed?.Invoke(1f / RowStretch);
        List<AbsEnemyController>? enemies = scene?.listEnemyController;
        for (int i = 0; enemies != null && i < enemies.Count; i++)
        {
            enemies[i].RemoveEffectDroneFreeze();
        }
    }
}
