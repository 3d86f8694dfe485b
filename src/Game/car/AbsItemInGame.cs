using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;

namespace Game.Car;

/// <summary>
/// Base of the in-run pick-ups. The pools make a copy and set it up once with <see cref="InitFisrt"/>; every spawn
/// then throws it out of the dying enemy in an arc chosen by its lane, lets it fall down the screen bouncing off the
/// side edges, or pulls it to the car when it was spawned under the magnet, or lets it drift with the road when a
/// caller made it silent. It can be taken 0.3 s after it is spawned and switches itself off below the screen, back
/// into its pool and off the run's item list. Its per-frame step comes from the step tables by its speed key, so
/// the pick-ups of one speed share one multiplication.
/// </summary>
public abstract class AbsItemInGame : Component
{
    public const float TIME_TO_CAN_BE_EAT = 0.3f;
    public const float TIME_MIN_cANT_CHANGE_DIRECTION = 1.0f;

    /// <summary>Beyond this x either way a pick-up is gone for good.</summary>
    public const float LimitX = 50f;

    /// <summary>The switch-off line lies this far below the bottom of the view.</summary>
    public const float BelowView = 2f;

    /// <summary>The magnet's pull: (reach − distance) / softness units per second, at least 1.</summary>
    public const float MagnetReach = 45f;

    public const float MagnetSoftness = 2.5f;

    /// <summary>A pulled pick-up this far or more below the car falls normally until it is above that line again.</summary>
    public const float MagnetBelowCar = 3f;

    public IdItemInGame id;
    public AbsEnemyController? enemySpawnThis;
    public Collider2D? box2d;
    public SpriteRenderer? mSprite;
    public ObjectPoolManager? poolManage;
    public bool isMove;
    public bool isSilent;
    public Vector3 v3DirectionMove;
    public float timeChangeDirection;
    public bool changedDirFirstTime;
    public float speedMove;
    public float speedMoveUpY;
    public float speedMoveDownY;
    public float speedMoveDownYMax;
    public float factorDecreaseSpeedUp;
    public float factorDecreaseSpeedown;
    public Camera? cam;
    public Transform? mTransCam;
    public float widthCamDivide2;
    public float widthItemDivide2;
    public float zoneLimitedDown;
    public bool moveLikeMagnet;
    public ScenePlayController? scenePlayController;
    public DataController? dataController;
    public StepMoveEnemyManager? stepMoveManager;
    public float counterTimeToEat;
    public Vector3 temPosShip;
    public Vector3 tempPosItem;
    public float distanceBetweenItemAndShip;
    public float speedItemWithMagnet;

    private readonly Action _zoneItem;
    private CameraController? _cameraController;

    protected AbsItemInGame()
    {
        _zoneItem = ZoneItem;
    }

    public GameObject? mObj { get; private set; }

    public Transform? mTrans { get; private set; }

    /// <summary>The flight direction; enemies that fan several drops out set it after the spawn.</summary>
    public Vector3 DirectionMove
    {
        get => v3DirectionMove;
        set => v3DirectionMove = value;
    }

    /// <summary>The pools' one-time set-up of a new copy: references, the sorting helper, the sizes and the camera listener.</summary>
    public virtual void InitFisrt(int id, ObjectPoolManager poolManage)
    {
        this.poolManage = poolManage;
        this.id = (IdItemInGame)id;
        mObj = GameObject;
        mTrans = Transform;
        box2d = GetComponent<Collider2D>();
        dataController = DataController.instance;
        scenePlayController = ScenePlayController.instance;
        stepMoveManager = scenePlayController?.stepMoveEnemyManager;
        cam = scenePlayController?.cameraFollow;
        mTransCam = cam?.Transform;
        if (GetComponent<SortLayer>() == null)
        {
            GameObject.AddComponent<SortLayer>();
        }

        widthItemDivide2 = mSprite?.Sprite == null ? 0f : mSprite.Sprite.Size.X * mSprite.Transform.LossyScale.X / 2f;
        ZoneItem();
        _cameraController = scenePlayController?.cameraController;
        if (_cameraController != null)
        {
            _cameraController.ChangeCameraSize += _zoneItem;
        }
    }

    /// <summary>The spawn: placed, on, its collider off for a moment, magnet mode fixed for this life, launched.</summary>
    public virtual void Init(Vector3 posStart, AbsEnemyController? enemySpawnThis)
    {
        this.enemySpawnThis = enemySpawnThis;
        Transform.Position = posStart;
        GameObject.SetActive(true);
        if (box2d != null)
        {
            box2d.Enabled = false;
        }

        timeChangeDirection = 10f;
        counterTimeToEat = TIME_TO_CAN_BE_EAT;
        changedDirFirstTime = false;
        moveLikeMagnet = scenePlayController?.shipController?.stateParameterShip.isMagnetting ?? false;
        InitParameterMove();
        RegisterSpeed();
        isMove = true;
        isSilent = false;
    }

    /// <summary>The launch: an arc out of the lane, higher the lower the pick-up starts.</summary>
    public virtual void InitParameterMove()
    {
        factorDecreaseSpeedUp = 0.99f;
        factorDecreaseSpeedown = 1.01f;
        speedMove = 0.7f;
        Vector3 position = Transform.Position;
        int lane = scenePlayController?.detechWhereCol?.DetectWhereLane(position.X) ?? -1;
        switch (lane)
        {
            case 0:
                v3DirectionMove.X = Rng.Range(0, 2) == 0 ? Rng.Range(-3, -5) : 1f;
                break;
            case 1:
                v3DirectionMove.X = Rng.Range(0, 2) == 0 ? Rng.Range(-4, -6) : 1f;
                break;
            case 2:
                int draw = Rng.Range(0, 3);
                v3DirectionMove.X = draw == 0 ? Rng.Range(-1f, 1f) : draw == 1 ? -1f : 1f;
                break;
            case 3:
                v3DirectionMove.X = Rng.Range(0, 2) == 0 ? Rng.Range(4, 6) : Rng.Range(-1f, 1f);
                break;
            case 4:
                v3DirectionMove.X = Rng.Range(0, 2) == 0 ? Rng.Range(3, 5) : -1f;
                break;
        }

        v3DirectionMove.Y = position.Y > 2f ? Rng.Range(3f, 4f) : position.Y > -2.5f ? Rng.Range(6f, 7f) : Rng.Range(9f, 10f);
        speedMoveUpY = 10f;
        speedMoveDownY = 18f;
        speedMoveDownYMax = 20f;
    }

    /// <summary>The run controller's per-frame step: the collider timer, the move, the switch-off check.</summary>
    public virtual void UpdateFrame()
    {
        if (counterTimeToEat >= 0f)
        {
            counterTimeToEat -= Time.DeltaTime;
            if (counterTimeToEat <= 0f && box2d != null)
            {
                box2d.Enabled = true;
            }
        }

        Move();
        CheckStateDisable();
    }

    public virtual void Move()
    {
        if (!isMove)
        {
            return;
        }

        if (moveLikeMagnet)
        {
            HandleMoveMagnet();
        }
        else if (isSilent)
        {
            Vector3 p = Transform.Position;
            p.Y -= stepMoveManager?.stepRoadSpeed ?? 0f;
            Transform.Position = p;
        }
        else
        {
            HandleMoveNormal();
        }

        timeChangeDirection += Time.DeltaTime;
    }

    /// <summary>The arc: decelerating up, accelerating down to a cap, bouncing off the view's side edges.</summary>
    public virtual void HandleMoveNormal()
    {
        Transform t = Transform;
        t.Position += v3DirectionMove * Step();
        float k;
        if (v3DirectionMove.Y > 0f)
        {
            if (speedMoveUpY > 1f)
            {
                speedMoveUpY *= factorDecreaseSpeedUp;
            }

            k = speedMoveUpY;
        }
        else
        {
            if (speedMoveDownY < speedMoveDownYMax)
            {
                speedMoveDownY *= factorDecreaseSpeedown;
            }

            k = speedMoveDownY;
        }

        v3DirectionMove.Y -= Time.DeltaTime * k;
        if (timeChangeDirection > TIME_MIN_cANT_CHANGE_DIRECTION || !changedDirFirstTime)
        {
            float x = t.Position.X;
            float camX = mTransCam?.Position.X ?? 0f;
            if (x < camX - widthCamDivide2 + widthItemDivide2 || x > camX + widthCamDivide2 - widthItemDivide2)
            {
                v3DirectionMove.X = -v3DirectionMove.X;
                timeChangeDirection = 0f;
                changedDirFirstTime = true;
            }
        }
    }

    /// <summary>Toward the car, faster the nearer it is; a pick-up well below the car falls normally instead.</summary>
    public virtual void HandleMoveMagnet()
    {
        AbsVehicleController? car = scenePlayController?.shipController;
        if (car == null)
        {
            HandleMoveNormal();
            return;
        }

        temPosShip = car.Transform.Position;
        tempPosItem = Transform.Position;
        distanceBetweenItemAndShip = Vector3.Distance(temPosShip, tempPosItem);
        speedItemWithMagnet = MagnetPullSpeed(distanceBetweenItemAndShip);
        if (tempPosItem.Y <= temPosShip.Y - MagnetBelowCar)
        {
            HandleMoveNormal();
            return;
        }

        float dt = Time.DeltaTime;
        Vector3 moved = MoveTowards(tempPosItem, temPosShip, dt * speedItemWithMagnet);
        moved.X -= distanceBetweenItemAndShip * dt;
        Transform.Position = moved;
    }

    /// <summary>The pull speed at a distance: (45 − d) / 2.5, or 1 when that would be negative.</summary>
    public static float MagnetPullSpeed(float distance)
    {
        float speed = (MagnetReach - distance) / MagnetSoftness;
        return speed < 0f ? 1f : speed;
    }

    /// <summary>Taken by the car: it vanishes.</summary>
    public virtual void HandleCollision() => Die();

    /// <summary>The kind's collection effect; nothing in the base.</summary>
    public virtual void HandleItemCollection()
    {
    }

    public virtual void CheckStateDisable()
    {
        Vector3 p = Transform.Position;
        if (p.Y < zoneLimitedDown || p.X > LimitX || p.X < -LimitX)
        {
            Die();
        }
    }

    public virtual void Die() => GameObject.SetActive(false);

    /// <summary>The view's half width and the switch-off line, recomputed at every zoom of the camera.</summary>
    public virtual void ZoneItem()
    {
        if (cam == null)
        {
            return;
        }

        float h;
        if (cam.Orthographic)
        {
            h = cam.OrthographicSize;
        }
        else
        {
            float distance = scenePlayController?.DistanceFromCamToBg() ?? 0f;
            h = distance * MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f);
        }

        widthCamDivide2 = h * cam.Aspect;
        zoneLimitedDown = -BelowView - h;
    }

    public void SetLayerOrder(int order)
    {
        if (mSprite != null)
        {
            mSprite.SortingOrder = order;
        }
    }

    protected override void OnDisable()
    {
        if (poolManage.Exists())
        {
            ObjectPoolManager.TakeBack(poolManage.dicPoolItemInGame, (int)id, this);
        }

        if (scenePlayController.Exists())
        {
            scenePlayController.listItem.Remove(this);
        }
    }

    protected override void OnDestroy()
    {
        if (_cameraController.Exists())
        {
            _cameraController.ChangeCameraSize -= _zoneItem;
        }
    }

    /// <summary>Registers the final speed key before the first move, so a kind that changes it moves at once.</summary>
    protected void RegisterSpeed() => stepMoveManager?.AddKeySpeedItem(speedMove);

    private float Step() =>
        stepMoveManager != null && stepMoveManager.speedItem.TryGetValue(speedMove, out float step) ? step : speedMove * Time.DeltaTime * Time.TimeScale;

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDelta)
    {
        Vector3 d = to - from;
        float length = d.Length();
        return length <= maxDelta || length == 0f ? to : from + (d / length * maxDelta);
    }
}
