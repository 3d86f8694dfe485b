using System.Numerics;
using Engine.Rendering;
using Game.Core;

namespace Game.Enemies.Movement;

/// <summary>
/// Straight down the road: the enemy waits out its start delay (counted 0.01 per frame, so it is a number of frames),
/// then moves by its speed's step of this frame. A fast-dying enemy enters the view twice as fast, slows into the
/// freeze drone's factor in the top two units of the view and leaves three times as fast below it. Past its bottom
/// limit the enemy is taken off the road. The limits follow the camera's zoom.
/// </summary>
public class MoveToForwardState : AbsEnemyState
{
    public float speed;
    public float speedGrow;
    public float delaytime;
    public bool fastDie;
    public Vector3 tempVector3;
    public float limitedY;
    public float yBottomToChangeSpeed;
    public float yTopToChangeSpeed;
    public float yToPlaySoundAppear;
    public float yTopCamera;
    public float tempTimeDelayMove;
    public float deltaTime = 0.01f;
    public float tempGameSpeedWWithFreezeDrone = 1f;
    public StepMoveEnemyManager? stepMoveEnemyManager;
    public Camera? cam;

    private CameraController? _listened;
    private Action? _onCameraSize;

    public override void Init(StateControllerFsm controller)
    {
        base.Init(controller);
        tempTimeDelayMove = 0f;
        ScenePlayController? scene = enemyController?.sceneController;
        stepMoveEnemyManager = scene?.stepMoveEnemyManager;
        cam = scene?.cameraFollow;
        speedGrow = enemyController?.dataEnemy?.speedMoveGrowFollowGameSpeed ?? 1f;
        CalculatorLimitedY();
        InitListenObserver();
    }

    public override void StartState()
    {
        base.StartState();
        if (enemyController == null)
        {
            return;
        }

        speed = enemyController.infoParameter.speedMove;
        delaytime = enemyController.infoParameter.timeDelayMove;
        fastDie = enemyController.infoParameter.fastDie;
        tempVector3 = enemyController.Transform.Position;
        tempGameSpeedWWithFreezeDrone = 1f;
    }

    public override void EndState() => base.EndState();

    public override void UpdateState()
    {
        if (!isStartState || enemyController == null || stepMoveEnemyManager == null)
        {
            return;
        }

        if (delaytime > tempTimeDelayMove)
        {
            tempTimeDelayMove += deltaTime;
            return;
        }

        ScenePlayController? scene = enemyController.sceneController;
        float freeze = scene?.gameSpeedWithFreezeDrone ?? 1f;
        float m = Lookup(stepMoveEnemyManager.speedMove, speed);
        float y = tempVector3.Y;
        float s;
        if (!fastDie)
        {
            s = m * Lookup(stepMoveEnemyManager.speedGrow, speedGrow) * freeze;
        }
        else if (y < yBottomToChangeSpeed)
        {
            s = m * Lookup(stepMoveEnemyManager.speedGrowFastDie, speedGrow);
        }
        else if (y - (2f * m) > yTopCamera)
        {
            s = m * Lookup(stepMoveEnemyManager.speedGrowFastShow, speedGrow);
        }
        else if (y - (2f * m) > yTopToChangeSpeed)
        {
            if (tempGameSpeedWWithFreezeDrone > freeze)
            {
                tempGameSpeedWWithFreezeDrone -= 0.02f;
            }

            s = m * Lookup(stepMoveEnemyManager.speedGrow, speedGrow) * tempGameSpeedWWithFreezeDrone;
        }
        else
        {
            s = m * Lookup(stepMoveEnemyManager.speedGrow, speedGrow) * freeze;
        }

        tempVector3.Y -= s;
        enemyController.Transform.Position = tempVector3;
        enemyController.yPosIfNotDelay = tempVector3.Y;
        if (CheckOverZone())
        {
            return;
        }

        CheckPlaySound();
        CheckOutCam();
    }

    /// <summary>
    /// Listens to the run camera's zoom steps. A copy listens once per camera and keeps listening while it waits in
    /// its pool (recomputing an idle copy's limits costs nothing), so spawning never rebuilds the camera's handler list.
    /// </summary>
    public virtual void InitListenObserver()
    {
        CameraController? controller = enemyController?.sceneController?.cameraController;
        if (controller == null || ReferenceEquals(controller, _listened))
        {
            return;
        }

        StopListening();

        _onCameraSize ??= CalculatorLimitedY;
        controller.ChangeCameraSize += _onCameraSize;
        _listened = controller;
    }

    public virtual void MoveCollider()
    {
    }

    public virtual void CheckOutCam()
    {
        if (enemyController != null && !enemyController.stateParameter.outedCamera && tempVector3.Y < yBottomToChangeSpeed)
        {
            enemyController.stateParameter.outedCamera = true;
        }
    }

    public virtual void CheckPlaySound()
    {
        if (enemyController != null && !enemyController.stateParameter.playedSound && tempVector3.Y < yToPlaySoundAppear)
        {
            enemyController.PlaySoundAppear();
        }
    }

    public virtual void CalculatorLimitedY()
    {
        float h = HalfHeight();
        float offsetDie = enemyController?.infoParameter.offsetDie ?? 0f;
        limitedY = -h - offsetDie;
        yBottomToChangeSpeed = -h;
        yTopCamera = h;
        yTopToChangeSpeed = h - 2f;
        yToPlaySoundAppear = h + 2f;
    }

    /// <summary>Past the bottom limit the state stops and the enemy leaves the road; true when it did.</summary>
    public bool CheckOverZone()
    {
        if (tempVector3.Y >= limitedY)
        {
            return false;
        }

        EndState();
        enemyController?.DisactiveEnemy();
        return true;
    }

    /// <summary>A key registered in this frame has its raw value until the next table update.</summary>
    protected static float Lookup(Dictionary<float, float> table, float key) => table.TryGetValue(key, out float value) ? value : key;

    protected override void OnDestroy() => StopListening();

    private float HalfHeight()
    {
        if (cam == null)
        {
            return 0f;
        }

        if (cam.Orthographic)
        {
            return cam.OrthographicSize;
        }

        float distance = enemyController?.sceneController?.DistanceFromCamToBg() ?? 0f;
        return distance * MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f);
    }

    private void StopListening()
    {
        if (_listened != null && _onCameraSize != null)
        {
            _listened.ChangeCameraSize -= _onCameraSize;
        }

        _listened = null;
    }
}
