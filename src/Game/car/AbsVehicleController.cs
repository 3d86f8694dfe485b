using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Timing;
using Game.Core;
using Game.Data;

namespace Game.Car;

/// <summary>
/// The player's car in a run: made from the car template by the pools when the run is built, set up once by the run
/// controller and stepped once per frame, before the input check. It steers under the finger (from where the car
/// stood at the last finger-up), fires its normal weapon on its cadence while the finger is down and its advance
/// weapon in bursts, switches the time scale with the finger, takes damage armour first, dies, continues, enters and
/// leaves the bonus levels and glides down the road when the boss is beaten. The cadence and burst timers run only
/// while the car can fire and are kept across finger lifts.
/// </summary>
public abstract class AbsVehicleController : Component, IHealth, ITriggerEnter2D
{
    /// <summary>The shoot line lies this far above the stand line.</summary>
    public const float ShootLineAboveStand = 0.7f;

    /// <summary>The stand line lies this far above the bottom of the zoomed-in view.</summary>
    public const float StandLineAboveViewBottom = 1.1f;

    /// <summary>Where the car glides after the win.</summary>
    public const float WinGlideY = -1f;

    public const float WinGlideSpeed = 2f;

    /// <summary>The nitro a continue starts, seconds.</summary>
    public const float ContinueBoost = 2f;

    /// <summary>How long the shooting waits after a bonus level's start, beyond its change time.</summary>
    public const float BonusStartShootPause = 1f;

    /// <summary>The time scale with the finger down and lifted.</summary>
    public const float TimeScaleFingerDown = 1f;

    public const float TimeScaleFingerUp = 0.1f;

    /// <summary>The car id (<c>IdVehicle</c>), set at creation.</summary>
    public int id;
    public InfoParameterVehicle infoParameterShip = new();
    public StateParameterVehicle stateParameterShip = new();

    /// <summary>The gun pieces on the body.</summary>
    public IVehicleUI? vehicleUI;
    public AbsVehicleView? vehicleView;

    /// <summary>The body; set on the template.</summary>
    public AbsVehicleAni? anim;

    /// <summary>The larger box the nitro switches on; set on the template.</summary>
    public BoxCollider2D? mBigCollider;

    /// <summary>The shield's circle; set on the template.</summary>
    public CircleCollider2D? mColliderShield;
    public PublicInfoVehicle? publicInfo;
    public AbsWeaponController? weaponController;
    public AbsWeaponController? weaponAdvanceController;
    public ScenePlayController? scenePlayController;
    public SortLayer? sortLayer;
    public ItemVehicleController? itemVehicleController;
    public DetectWhereLane? detectLane;

    /// <summary>Where the steering moves the car this frame.</summary>
    public Vector3 posTarget;

    /// <summary>The position being held inside the play area.</summary>
    public Vector3 posCurrent;

    /// <summary>The car's position at the last finger-up, death or win: the steering's origin.</summary>
    public Vector3 posStartTouch;

    /// <summary>The vertical glide's target; only its y is chosen, its x follows the car.</summary>
    public Vector3 v3MoveTopDown;

    public ClipAnimation? aniMainGun;
    public ClipAnimation? aniSideGunLeft;
    public ClipAnimation? aniSideGunRight;

    /// <summary>The car's y while the finger is up.</summary>
    public float yStartStand;

    /// <summary>The car's y while the finger is down; the boss's rocket warnings read it too.</summary>
    public float yStartShoot;

    /// <summary>The second bonus level's dragon; the template may have none.</summary>
    public DragonFever2Controller? dragonFever2Controller;
    public float timeShipMoveWhenSwipe = 100f;
    public float timeShipMoveWhenTouch = 0.5f;
    public bool isInit;
    public bool isInitConstant;
    public bool canMove = true;

    /// <summary>Set once the start delay has passed; cleared around the bonus levels.</summary>
    public bool canShoot;

    /// <summary>The normal gun's timer.</summary>
    public float tempTimeCount;

    /// <summary>The advance gun's shot timer within a burst.</summary>
    public float tempAdvanceTimeCount;
    public float sensitivityControl = 1f;
    public bool playedAni;

    /// <summary>The advance gun's cooldown and burst timers.</summary>
    public float tempCoolDown;
    public float tempDuration;

    /// <summary>The rate of the vertical glide; the template may set another.</summary>
    public float speedMoveTopDown = 10f;

    private CameraShake? _shake;

    public Transform? mtrans { get; private set; }

    public GameObject? mGameObj { get; private set; }

    /// <summary>The car's own box.</summary>
    public BoxCollider2D? mCollider { get; private set; }

    private EventGamePlayManager? Bus => scenePlayController?.evenGamePlayManager;

    /// <summary>The damage interface: the same as <see cref="HP(float, bool)"/>.</summary>
    void IHealth.HP(float damage, bool canSpawnItem) => HP(damage, canSpawnItem);

    /// <summary>The contact handler: pick-ups go to the buff manager, enemies and traps are rammed; other tags are ignored.</summary>
    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(StringHelper.TAG_ITEM))
        {
            OnColliderItem(other);
        }
        else if (other.CompareTag(StringHelper.TAG_ENEMY) || other.CompareTag(StringHelper.TAG_TRAP))
        {
            OnCollideEnemy(other);
        }
    }

    /// <summary>The one-time set-up of a new copy, given the selected car id.</summary>
    public virtual void InitConstant(int id)
    {
        isInitConstant = true;
        this.id = id;
        mtrans = Transform;
        mGameObj = GameObject;
        mCollider = GetComponent<BoxCollider2D>();
        publicInfo = GetComponent<PublicInfoVehicle>();
        infoParameterShip = new InfoParameterVehicle { shipController = this };
        stateParameterShip = new StateParameterVehicle();
        stateParameterShip.Init(this);
        sortLayer = GameObject.AddComponent<SortLayer>();
        itemVehicleController = GetComponent<ItemVehicleController>();
        vehicleView = GameObject.AddComponent<AbsVehicleView>();
        detectLane = GetComponent<DetectWhereLane>();
        vehicleUI = GetComponent<IVehicleUI>();
        sensitivityControl = RunData.Profile?.dataPlayer.sensitivity ?? 1f;
        vehicleView.Init(this);
    }

    /// <summary>The run set-up, once, right after the car is spawned.</summary>
    public virtual void Init(ScenePlayController scene)
    {
        scenePlayController = scene;
        ShopDataVehicle? entry = RunData.Config.GetShopDataVehicle(DataConfig.IndexOfVehicle(id));
        infoParameterShip.Init(this, entry);
        stateParameterShip.Init(this);
        publicInfo?.Init(this);
        anim?.Init(scene, id);
        itemVehicleController?.Init(this);
        detectLane?.Init(this);
        vehicleUI?.Init(this);
        weaponController?.InitBullet(this);
        weaponAdvanceController?.InitBullet(this);
        dragonFever2Controller?.InitFirst(scene);
        SubscribeToPlayerInput();

        float sizeZoomIn = scene.cameraController?.sizeCamZoomIn ?? 0f;
        yStartStand = StandLineAboveViewBottom - sizeZoomIn;
        yStartShoot = yStartStand + ShootLineAboveStand;
        v3MoveTopDown.Y = yStartStand;
        Transform.Position = new Vector3(0f, yStartStand, 0f);
        posTarget.Y = Transform.Position.Y;
        posStartTouch = Vector3.Zero;

        InitListenObserver();

        // The engine forgets its shake presets with each host, so the crash's is registered for every run.
        CarTemplate.RegisterShake(CarConfig.Current.crashShake);
        if (scene.cameraFollow != null)
        {
            _shake = scene.cameraFollow.GetComponent<CameraShake>() ?? scene.cameraFollow.GameObject.AddComponent<CameraShake>();
        }

        StartRoutine(StartDelay(RunData.TimeStartGame));
        isInit = true;
    }

    /// <summary>The car's frame: steer by last frame's drag, fire, then the buffs' countdowns and the lane timer.</summary>
    public virtual void UpdateFrame()
    {
        if (!isInit)
        {
            return;
        }

        PlayerInput? input = scenePlayController?.playerInput;
        Move(canMove && input != null ? input.direction : Vector3.Zero);
        if (CanShoot())
        {
            Shoot();
            SetUpAnimationGunShoot(true);
        }
        else
        {
            SetUpAnimationGunShoot(false);
        }

        if (CanShootAdvance())
        {
            ShootAdvance();
        }

        if (stateParameterShip.isFever2 && dragonFever2Controller != null)
        {
            dragonFever2Controller.UpdateFrame();
        }

        itemVehicleController?.UpdateInfoItem();
        detectLane?.Detect();
    }

    public virtual void UpdateWithTime()
    {
    }

    /// <summary>The normal gun's cadence: its timer keeps what it has counted when the finger lifts, so the next touch does not fire at once.</summary>
    public virtual void Shoot()
    {
        tempTimeCount += Time.DeltaTime;
        if (tempTimeCount > infoParameterShip.fireRateNormal)
        {
            tempTimeCount = 0f;
            AudioAssistant.Shot(StringHelper.SOUND_SHOOT);
            weaponController?.Shoot();
        }
    }

    public virtual void SetUpAnimationGunShoot(bool play)
    {
        if (play && !playedAni)
        {
            playedAni = true;
            aniMainGun?.Play();
            aniSideGunLeft?.Play();
            aniSideGunRight?.Play();
        }
        else if (!play && playedAni)
        {
            playedAni = false;
            aniMainGun?.Stop();
            aniSideGunLeft?.Stop();
            aniSideGunRight?.Stop();
        }
    }

    /// <summary>After <c>advanceCoolDown</c> seconds of firing, <c>advanceDuration</c> seconds of burst; both timers count only while the car can fire.</summary>
    public virtual bool CanShootAdvance()
    {
        if (!CanShoot())
        {
            return false;
        }

        float dt = Time.DeltaTime;
        tempCoolDown += dt;
        if (tempCoolDown < infoParameterShip.advanceCoolDown)
        {
            return false;
        }

        tempDuration += dt;
        if (tempDuration < infoParameterShip.advanceDuration)
        {
            return true;
        }

        tempCoolDown = 0f;
        tempDuration = 0f;
        return false;
    }

    public virtual void ShootAdvance()
    {
        tempAdvanceTimeCount += Time.DeltaTime;
        if (tempAdvanceTimeCount > infoParameterShip.advanceFireRate)
        {
            tempAdvanceTimeCount = 0f;
            weaponAdvanceController?.Shoot();
        }
    }

    /// <summary>
    /// Damage (positive) or a heal (negative), armour first. Nothing at all happens while boosting, in the first bonus
    /// level, after the win or after death. The HP is held at its maximum; both bars hear the result; at 0 the car dies.
    /// </summary>
    public virtual void HP(float damage, bool canSpawnItem)
    {
        StateParameterVehicle state = stateParameterShip;
        if (state.isBoosting || state.isFever1 || state.isWin || state.isDie)
        {
            return;
        }

        if (damage > 0f)
        {
            SoundLowHpWarning(damage);
        }

        InfoParameterVehicle info = infoParameterShip;
        info.DoHP(damage);
        if (info.hpCurrent > info.hpMax)
        {
            info.hpCurrent = info.hpMax;
        }

        EventGamePlayManager? bus = Bus;
        bus?.OnPlayerHPChange?.Invoke(info.hpMax, info.hpCurrent);
        bus?.OnPlayerAmorChange?.Invoke(info.amorMax, info.amor);
        if (info.hpCurrent <= 0f)
        {
            detectLane?.UpdateDataJob();
            StateDie();
            bus?.OnDie?.Invoke();
            Explosion();
        }
    }

    /// <summary>A hit that takes the HP from above half to below half warns, judged on the full amount even when armour will take it.</summary>
    public virtual void SoundLowHpWarning(float damage)
    {
        InfoParameterVehicle info = infoParameterShip;
        float half = info.hpMax * 0.5f;
        if (info.hpCurrent > half && info.hpCurrent - damage < half)
        {
            AudioAssistant.Shot(StringHelper.SOUND_LOW_HP);
            scenePlayController?.uiScenePlayManager?.fxOverHit?.SetActive(true);
        }
    }

    public virtual void StateDie()
    {
        posStartTouch = Transform.Position;
        stateParameterShip.isDie = true;
        canMove = false;
    }

    /// <summary>The pooled explosion at the car, listed in the run's objects so the run steps it.</summary>
    public virtual void Explosion()
    {
        GameObject? effect = ObjectPoolManager.Instance.SpawnGameObj((int)IdObjIngame.EXPLODE);
        if (effect != null)
        {
            AbsObjectController? controller = effect.GetComponent<AbsObjectController>();
            if (controller != null)
            {
                scenePlayController?.listObjectController.Add(controller);
                controller.Init(Transform.Position);
            }
            else
            {
                effect.Transform.Position = Transform.Position;
            }

            effect.SetActive(true);
        }

        AudioAssistant.Shot(StringHelper.SOUND_CRASH);
    }

    /// <summary>
    /// Ramming: nothing in the first bonus level; while boosting the enemy dies with its drops and it costs nothing;
    /// otherwise the car takes the enemy's crash damage, the enemy dies without drops and the camera shakes.
    /// </summary>
    public virtual void OnCollideEnemy(Collider2D other)
    {
        if (stateParameterShip.isFever1)
        {
            return;
        }

        AbsEnemyController? enemy = other.GetComponentInParent<AbsEnemyController>();
        if (enemy == null)
        {
            return;
        }

        if (stateParameterShip.isBoosting)
        {
            enemy.HP(AbsEnemyController.KillDamage, true);
        }
        else
        {
            HP(enemy.infoParameter.crashDamage, true);
            enemy.HP(AbsEnemyController.KillDamage, false);
            if (_shake.Exists())
            {
                _shake.Shake(CarConfig.Current.crashShake.name);
            }
        }

        Bus?.UpdateJobData?.Invoke((int)IdJobBase.COLLIDE_ENEMIES);
    }

    public virtual void OnColliderItem(Collider2D other)
    {
        AbsItemInGame? item = other.GetComponentInParent<AbsItemInGame>();
        if (item != null)
        {
            itemVehicleController?.AddItem((int)item.id, item);
        }
    }

    /// <summary>A bonus level starts: guns hidden, pick-ups drawn to the car, the car rises to the sky layer; the dragon starts 2 seconds into the second one.</summary>
    public virtual void StartTempestLevel(IdBonusLevel level)
    {
        vehicleUI?.SetStateVehicleGun(false);
        stateParameterShip.isMagnetting = true;
        vehicleView?.IncreaseOrderLayer(StringHelper.SORT_LAYER_SKY, RunData.TimeChangeState);
        if (level == IdBonusLevel.FEVER2)
        {
            Invoke(StartDragon, 2f);
        }
    }

    public virtual void EndTempestLevel(IdBonusLevel level)
    {
        float timeChangeState = RunData.TimeChangeState;
        vehicleUI?.SetStateVehicleGun(true);
        Invoke(EndMagnet, timeChangeState);
        vehicleView?.DecreaseOrderLayer(StringHelper.SORT_LAYER_PLAYER, timeChangeState);
    }

    /// <summary>The boss is beaten: steering stops, pick-ups fly to the car, and the car eases down the screen.</summary>
    public virtual void Win()
    {
        stateParameterShip.isWin = true;
        canMove = false;
        stateParameterShip.isMagnetting = true;
        PresentOnWin();
    }

    public virtual void PresentOnWin()
    {
        Vector3 position = Transform.Position;
        v3MoveTopDown = new Vector3(position.X, WinGlideY, 0f);
        speedMoveTopDown = WinGlideSpeed;
        posStartTouch = position;
    }

    /// <summary>Steering in the run's mode, then the play-area bounds, the camera and the vertical glide.</summary>
    public void Move(Vector3 direction)
    {
        Transform t = Transform;
        Vector3 position = t.Position;
        posTarget.Y = position.Y;
        switch (scenePlayController?.typeControlShip ?? TypeControl.SWIPE)
        {
            case TypeControl.SWIPE:
                posTarget.X = posStartTouch.X + (sensitivityControl * direction.X);
                posTarget.Z = 0f;
                t.Position = Vector3.Lerp(position, posTarget, Math.Clamp(timeShipMoveWhenSwipe, 0f, 1f));
                break;
            case TypeControl.TOUCH:
                posTarget = direction;
                t.Position = Vector3.Lerp(position, posTarget, Math.Clamp(timeShipMoveWhenTouch, 0f, 1f));
                break;
        }

        CheckEnforceBounds();
        MoveCamera();
        MoveUpDown();
    }

    /// <summary>Holds the car between the side markers: left and right bound x, bottom and top bound y.</summary>
    public void CheckEnforceBounds()
    {
        List<DetectPositionSide>? sides = scenePlayController?.listDetectSideMap;
        if (sides == null || sides.Count < 4)
        {
            return;
        }

        posCurrent = Transform.Position;
        posCurrent.X = Math.Clamp(posCurrent.X, sides[0].Transform.Position.X, sides[1].Transform.Position.X);
        posCurrent.Y = Math.Clamp(posCurrent.Y, sides[3].Transform.Position.Y, sides[2].Transform.Position.Y);
        Transform.Position = posCurrent;
    }

    /// <summary>The camera follows the car except while it boosts or in the first bonus level.</summary>
    public void MoveCamera()
    {
        if (!stateParameterShip.isBoosting && !stateParameterShip.isFever1)
        {
            scenePlayController?.cameraController?.MoveCamera();
        }
    }

    /// <summary>Eases the car toward its line in game time, so the glide slows with the time scale.</summary>
    public void MoveUpDown()
    {
        Transform t = Transform;
        Vector3 position = t.Position;
        v3MoveTopDown.X = position.X;
        t.Position = Vector3.Lerp(position, v3MoveTopDown, Math.Clamp(speedMoveTopDown * Time.DeltaTime, 0f, 1f));
    }

    /// <summary>The finger is down, the car can fire, it has neither won nor died, and it is not boosting unless the boss has been met.</summary>
    public bool CanShoot()
    {
        StateParameterVehicle state = stateParameterShip;
        PlayerInput? input = scenePlayController?.playerInput;
        return canShoot
            && input != null && input.isSelected
            && !state.isWin && !state.isDie
            && (!state.isBoosting || ResultCollection.Instance.meetBoss);
    }

    /// <summary>Finger down: full speed, and the car rises to the shoot line.</summary>
    public void SwipeStarted(Vector3 point)
    {
        if (stateParameterShip.isWin || stateParameterShip.isDie)
        {
            return;
        }

        Time.TimeScale = TimeScaleFingerDown;
        v3MoveTopDown.Y = yStartShoot;
    }

    /// <summary>Finger up: the world slows to a tenth, the next drag starts from here, and the car sinks to the stand line.</summary>
    public void SwipeEnded(Vector3 point)
    {
        if (stateParameterShip.isWin || stateParameterShip.isDie)
        {
            return;
        }

        Time.TimeScale = TimeScaleFingerUp;
        posStartTouch = Transform.Position;
        v3MoveTopDown.Y = yStartStand;
    }

    /// <summary>A continue: alive again with full HP (the armour stays), every listed enemy killed with its drops, and a short nitro.</summary>
    public void OnPlayContinues()
    {
        stateParameterShip.isDie = false;
        if (scenePlayController != null)
        {
            List<AbsEnemyController> enemies = scenePlayController.listEnemyController;
            for (int i = enemies.Count - 1; i >= 0; i--)
            {
                if (i < enemies.Count)
                {
                    enemies[i].HP(AbsEnemyController.KillDamage, true);
                }
            }
        }

        infoParameterShip.hpCurrent = infoParameterShip.hpMax;
        Bus?.OnPlayerHPChange?.Invoke(infoParameterShip.hpMax, infoParameterShip.hpCurrent);
        canMove = true;
        itemVehicleController?.ActiveBooster(ContinueBoost);
    }

    public void SubscribeToPlayerInput()
    {
        PlayerInput? input = scenePlayController?.playerInput;
        if (input == null)
        {
            return;
        }

        input.OnSwipeStarted += SwipeStarted;
        input.OnSwipeEnded += SwipeEnded;
    }

    public void InitListenObserver()
    {
        EventGamePlayManager? bus = Bus;
        if (bus == null)
        {
            return;
        }

        bus.OnPlayContinues += OnPlayContinues;
        bus.OnStartBonusLevel += StartTempestLevel;
        bus.OnEndBonusLevel += EndTempestLevel;
        bus.OnStartBonusLevel += PauseShootingAtBonusStart;
        bus.OnEndBonusLevel += PauseShootingAtBonusEnd;
    }

    /// <summary>The width of the car's box; enemy missiles and traps are placed by it.</summary>
    public float GetWidth() => mCollider == null ? 0f : mCollider.Bounds.Size.X;

    public float GetHeight() => mCollider == null ? 0f : mCollider.Bounds.Size.Y;

    private IEnumerator StartDelay(float seconds)
    {
        yield return Yielders.Get(seconds);
        canShoot = true;
    }

    private void PauseShootingAtBonusStart(IdBonusLevel level)
    {
        canShoot = false;
        Invoke(AllowShooting, RunData.TimeChangeState + BonusStartShootPause);
    }

    private void PauseShootingAtBonusEnd(IdBonusLevel level)
    {
        canShoot = false;
        Invoke(AllowShooting, RunData.TimeChangeState);
    }

    private void AllowShooting() => canShoot = true;

    private void EndMagnet() => stateParameterShip.isMagnetting = false;

    private void StartDragon() => dragonFever2Controller?.Init();
}
