using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Core;
using Game.Data;

namespace Game.Car;

/// <summary>
/// The car's buff manager. It turns every pick-up the car touches into its effect and runs the timed ones: the
/// power-up's extra main-gun bullet, double score, the magnet, the nitro with its end sequence, the shield drone's
/// armour and the two fever modes. Each has a countdown and a flag; the car's frame runs them down in a fixed order.
/// A second start of a running buff only refills its countdown. Nothing here stops at death, continue or win: the
/// countdowns go on by game time.
/// </summary>
public class ItemVehicleController : Component
{
    /// <summary>The nitro end's first step, seconds of game time.</summary>
    public const float BoostEndFlash = 0.2f;

    /// <summary>After the clear, spawning waits the game speed times this many seconds.</summary>
    public const float BoostEndHoldPerSpeed = 0.1f;

    /// <summary>The camera zooms out and back for a nitro over this long.</summary>
    public const float BoostZoomTime = 1f;

    /// <summary>The shield drains this much armour per second.</summary>
    public const float AmorDrainPerSecond = 20f;

    /// <summary>The fever-2 end warning comes when this little is left.</summary>
    public const float Fever2WarningTime = 0.5f;

    public const float HpEffectTime = 1f;

    public ScenePlayController? scenePlayController;
    public AbsVehicleController? vehicleController;

    /// <summary>The car's effect templates; the car template gives the shared asset.</summary>
    public DataEffectVehicle? effectVehicle;

    public Transform? tranFxMagnet;
    public Transform? tranFxX2Rep;
    public Transform? tranBoosterNitro;
    public Transform? tranFxHp;
    public Transform? tranFxDrone;
    public Transform? tranFxAddHpDrone;
    public Transform? tranFxDroneShield;
    public Transform? tranFxCenter;

    public GameObject? fxMagnet;
    public GameObject? fx_X2Rep;
    public GameObject? fxBoosterNitro;
    public GameObject? fxBoosterNitroClear;
    public GameObject? fxHp;
    public GameObject? fxDrone;
    public GameObject? fxDroneHp;
    public GameObject? fxDroneShield;
    public GameObject? fxDestroyGun;
    public GameObject? fxLanding;

    public float counterFever1;
    public float counterFever2;
    public float counterMagnet;
    public float counterBooster;
    public float counterDoubleCoin;
    public float counterPowerUp;
    public float counterAmor;

    public bool isCountForEndFever1;
    public bool isCountForEndFever2;
    public bool isCountForEndMagnet;
    public bool isCountForEndBooster;
    public bool isCountForEndDoubleCoin;
    public bool isCountForEndPowerUp;
    public bool isCountForEndAmor;
    public bool isCountForPrepareEndFever2;

    /// <summary>The game speed when the boost started; its end ramps back to it.</summary>
    public float tempGameSpeed = 1f;

    private readonly Action _hideFxHp;
    private bool _endingBoost;
    private readonly Action _showLanding;

    public ItemVehicleController()
    {
        _hideFxHp = HideFxHp;
        _showLanding = ShowLanding;
    }

    private InfoParameterVehicle Info => vehicleController!.infoParameterShip;

    private StateParameterVehicle State => vehicleController!.stateParameterShip;

    private EventGamePlayManager? Bus => scenePlayController?.evenGamePlayManager;

    /// <summary>The set-up: the armour listener, the effects, and the start-of-run boost behind the intro delay.</summary>
    public void Init(AbsVehicleController vehicleController)
    {
        this.vehicleController = vehicleController;
        scenePlayController = vehicleController.scenePlayController;
        EventGamePlayManager? bus = Bus;
        if (bus != null)
        {
            bus.OnPlayerAmorChange += OffShield;
        }

        InitFx();
        ActiveBooterStartGame(RunData.TimeStartGame);
    }

    public virtual void InitFx()
    {
        fxMagnet = MakeFx(IdEffectVehicle.FX_MAGNET, tranFxMagnet);
        fx_X2Rep = MakeFx(IdEffectVehicle.FX_X2_REP, tranFxX2Rep);
        fxBoosterNitro = MakeFx(IdEffectVehicle.FX_BOOSTER_NITRO, tranBoosterNitro);
        fxBoosterNitroClear = MakeFx(IdEffectVehicle.FX_BOOTER_NITRO_CLEAR, tranFxCenter);
        fxHp = MakeFx(IdEffectVehicle.FX_HP, tranFxHp);
        fxDrone = MakeFx(IdEffectVehicle.FX_DRONE, tranFxDrone);
        fxDroneHp = MakeFx(IdEffectVehicle.FX_HP_DRONE, tranFxAddHpDrone);
        fxDroneShield = MakeFx(IdEffectVehicle.FX_DRONE_SHIELD, tranFxDroneShield);
        fxDestroyGun = MakeFx(IdEffectVehicle.FX_DESTROY_GUN, tranFxCenter);
        fxLanding = MakeFx(IdEffectVehicle.FX_TEMPEST_LANDING, tranFxCenter);
    }

    /// <summary>
    /// Not part of the set-up: the first touch already ends nothing here, and subscribing would end the intro boost a
    /// second time.
    /// </summary>
    public virtual void InitListener()
    {
        PlayerInput? input = scenePlayController?.playerInput;
        if (input != null)
        {
            input.OnFirstTimeSwipe += DeactiveBooster;
        }
    }

    /// <summary>The seven countdowns, in the order magnet, boost, power-up, x2, fever 1, fever 2, armour.</summary>
    public void UpdateInfoItem()
    {
        if (vehicleController == null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (isCountForEndMagnet)
        {
            counterMagnet -= dt;
            if (counterMagnet <= 0f)
            {
                DeactiveMagnet();
                isCountForEndMagnet = false;
            }
        }

        if (isCountForEndBooster)
        {
            counterBooster -= dt;
            if (counterBooster <= 0f)
            {
                isCountForEndBooster = false;
                DeactiveBooster();
            }
        }

        if (isCountForEndPowerUp)
        {
            counterPowerUp -= dt;
            if (counterPowerUp <= 0f)
            {
                DeactivePowerUp();
                isCountForEndPowerUp = false;
            }
        }

        if (isCountForEndDoubleCoin)
        {
            counterDoubleCoin -= dt;
            if (counterDoubleCoin <= 0f)
            {
                DeactiveDoubleCoin();
                isCountForEndDoubleCoin = false;
            }
        }

        if (isCountForEndFever1)
        {
            counterFever1 -= dt;
            if (counterFever1 <= 0f)
            {
                DeactiveFever1();
                isCountForEndFever1 = false;
            }
        }

        if (isCountForEndFever2)
        {
            counterFever2 -= dt;
            if (counterFever2 <= 0f)
            {
                DeactiveFever2();
                isCountForEndFever2 = false;
            }

            if (isCountForPrepareEndFever2 && counterFever2 < Fever2WarningTime)
            {
                isCountForPrepareEndFever2 = false;
                Bus?.OnBeforeEndBonusLevel?.Invoke(IdBonusLevel.FEVER2);
            }
        }

        if (isCountForEndAmor)
        {
            counterAmor -= dt;
            Info.MinusAmorOverTime(AmorDrainPerSecond * dt);
            if (counterAmor <= 0f)
            {
                isCountForEndAmor = false;
                DeactiveAmor();
            }
        }
    }

    /// <summary>A picked item: its effect on the car (most are absorbed in fever 1), then it vanishes and collects.</summary>
    public virtual void AddItem(int idItem, AbsItemInGame item)
    {
        var id = (IdItemInGame)idItem;
        if (vehicleController != null && State.isFever1)
        {
            switch (id)
            {
                case IdItemInGame.POWER_UP:
                case IdItemInGame.DRONE:
                case IdItemInGame.MAGNET:
                case IdItemInGame.BOOSTER_NITRO:
                case IdItemInGame.FEVER:
                    item.HandleCollision();
                    return;
                case IdItemInGame.DOUBLE_COIN:
                    AddDoubleCoin();
                    break;
                case IdItemInGame.HP:
                    AddHp();
                    break;
            }
        }
        else if (vehicleController != null)
        {
            switch (id)
            {
                case IdItemInGame.POWER_UP:
                    AddPowerUp();
                    break;
                case IdItemInGame.DRONE:
                    AddDrone();
                    break;
                case IdItemInGame.DOUBLE_COIN:
                    AddDoubleCoin();
                    break;
                case IdItemInGame.MAGNET:
                    AddMagnet(Info.maxTimeMagnet);
                    break;
                case IdItemInGame.BOOSTER_NITRO:
                    AddNitroBooster();
                    break;
                case IdItemInGame.HP:
                    AddHp();
                    break;
                case IdItemInGame.FEVER:
                    AddFever();
                    break;
            }
        }

        item.HandleCollision();
        item.HandleItemCollection();
    }

    /// <summary>Raises the main gun's level; nothing in a run calls it.</summary>
    public virtual void AddBullet()
    {
        if (Info.levelMainGun < Info.levelBulletMax)
        {
            Info.levelMainGun++;
        }
    }

    public virtual void AddPowerUp()
    {
        AudioAssistant.Shot(StringHelper.SOUND_DAMAGE);
        counterPowerUp = Info.maxDamage;
        if (!isCountForEndPowerUp)
        {
            ActivePowerUp();
            isCountForEndPowerUp = true;
        }
    }

    /// <summary>One bonus bullet of this source; the power-up drone brings its own, so two sources give two.</summary>
    public void ActivePowerUp()
    {
        State.isPowerUp = true;
        Info.bulletBonus++;
        vehicleController!.vehicleUI?.SetUpGun();
    }

    public void DeactivePowerUp()
    {
        Info.bulletBonus--;
        State.isPowerUp = false;
        vehicleController!.vehicleUI?.SetUpGun();
    }

    public virtual void AddMagnet(float timeActive)
    {
        AudioAssistant.Shot(StringHelper.SOUND_MAGNET);
        counterMagnet = timeActive;
        if (!isCountForEndMagnet)
        {
            ActiveMagnet();
            isCountForEndMagnet = true;
        }
    }

    public void ActiveMagnet()
    {
        fxMagnet?.SetActive(true);
        State.isMagnetting = true;
    }

    /// <summary>The first fever mode keeps pulling the pick-ups in, so the magnet's end leaves it on there.</summary>
    public void DeactiveMagnet()
    {
        fxMagnet?.SetActive(false);
        if (!State.isFever1)
        {
            State.isMagnetting = false;
        }
    }

    public virtual void AddDoubleCoin()
    {
        AudioAssistant.Shot(StringHelper.SOUND_X2_SCORE);
        counterDoubleCoin = Info.maxTimeRepBoost;
        if (!isCountForEndDoubleCoin)
        {
            ActiveDoubleCoin();
            isCountForEndDoubleCoin = true;
        }
    }

    public void ActiveDoubleCoin()
    {
        fx_X2Rep?.SetActive(true);
        State.is2xCoin = true;
        Bus?.OnActiveRepBoost?.Invoke();
    }

    public void DeactiveDoubleCoin()
    {
        fx_X2Rep?.SetActive(false);
        State.is2xCoin = false;
        Bus?.OnDeActiveRepBoost?.Invoke();
    }

    public virtual void AddNitroBooster()
    {
        AudioAssistant.Shot(StringHelper.SOUND_NITRO);
        ActiveBooster(Info.maxTimeNitro);
    }

    /// <summary>Starts a boost, or lengthens a running one to at least <paramref name="timeBoosting"/>.</summary>
    public void ActiveBooster(float timeBoosting) => StartBoost(timeBoosting, zoomOut: true);

    /// <summary>The start-of-run boost: the camera is already zoomed out, but its end is the normal one, zoom-in included.</summary>
    public void ActiveBooterStartGame(float timeBoosting) => StartBoost(timeBoosting, zoomOut: false);

    /// <summary>Starts the end sequence, unless a boost countdown still runs (it will end the boost).</summary>
    public void DeactiveBooster()
    {
        if (isCountForEndBooster || _endingBoost)
        {
            return;
        }

        StartRoutine(EndBoost());
    }

    /// <summary>One end sequence at a time: a nitro drone ending with its boost's own countdown ends the boost once.</summary>
    private IEnumerator EndBoost()
    {
        _endingBoost = true;
        IEnumerator steps = IDeactiveBooster();
        while (steps.MoveNext())
        {
            yield return steps.Current;
        }

        _endingBoost = false;
    }

    public virtual IEnumerator IDeactiveBooster()
    {
        fxBoosterNitroClear?.SetActive(true);
        Bus?.delaySpawnEnemy?.Invoke(true);
        AudioAssistant.Shot(StringHelper.SOUND_NITRO_END);
        yield return Yielders.Get(BoostEndFlash);

        fxBoosterNitro?.SetActive(false);
        State.isBoosting = false;
        SetCollider(vehicleController!.mBigCollider, false);
        ScenePlayController? scene = scenePlayController;
        scene?.cameraController?.ZoomIn(BoostZoomTime);
        scene?.gameSpeedManager?.DecreaseGameSpeed(tempGameSpeed);
        scene?.spawnEnemyController?.DeleteEnemyWithItem();
        yield return Yielders.Get((scene?.gameSpeed ?? 1f) * BoostEndHoldPerSpeed);

        Bus?.delaySpawnEnemy?.Invoke(false);
    }

    /// <summary>The HP pack: HP back up to the maximum, and its glow for a second.</summary>
    public virtual void AddHp()
    {
        AudioAssistant.Shot(StringHelper.SOUND_HP);
        InfoParameterVehicle info = Info;
        info.hpCurrent = Math.Min(info.hpCurrent + info.healthPack, info.hpMax);
        Bus?.OnPlayerHPChange?.Invoke(info.hpMax, info.hpCurrent);
        if (fxHp != null && !fxHp.ActiveSelf)
        {
            fxHp.SetActive(true);
            Invoke(_hideFxHp, HpEffectTime);
        }
    }

    /// <summary>A drone on the first free mount; with none the pick-up is taken without effect.</summary>
    public virtual void AddDrone()
    {
        DronePositionState? mount = vehicleController!.publicInfo?.GetDroneAvailablePosition();
        if (mount == null)
        {
            return;
        }

        fxDrone?.SetActive(true);
        DroneSpawnController? drones = scenePlayController?.spawnDroneController;
        drones?.RequestSpawnDrone(mount);
        drones?.ResetPositionDrone();
    }

    /// <summary>Shield armour for a time; a second call while shielded adds again.</summary>
    public void ActiveAmor(float amountAmor, float duration)
    {
        counterAmor = duration;
        InfoParameterVehicle info = Info;
        info.AddAmor(amountAmor);
        State.isAmoring = true;
        Bus?.OnPlayerAmorChange?.Invoke(info.amorMax, info.amor);
        fxDroneShield?.SetActive(true);
        SetCollider(vehicleController!.mColliderShield, true);
        isCountForEndAmor = true;
    }

    /// <summary>Only once the countdown is over: the armour goes to 0 and the bars hear it.</summary>
    public void DeactiveAmor()
    {
        if (isCountForEndAmor)
        {
            return;
        }

        fxDroneShield?.SetActive(false);
        InfoParameterVehicle info = Info;
        info.amor = 0f;
        info.amorMax = 0f;
        State.isAmoring = false;
        Bus?.OnPlayerAmorChange?.Invoke(0f, 0f);
    }

    /// <summary>The fever chooser decides which mode starts; with nothing to offer the pick-up is taken without effect.</summary>
    public virtual void AddFever()
    {
        IdBonusLevel? level = scenePlayController?.spawnFeverController?.RequestSpawn();
        if (level == IdBonusLevel.FEVER1)
        {
            AddFever1();
        }
        else if (level == IdBonusLevel.FEVER2)
        {
            AddFever2();
        }
    }

    /// <summary>Every running buff ends through its normal end on the next frame; a running fever 1 only refills.</summary>
    public virtual void AddFever1()
    {
        ResetItemInUpdate();
        scenePlayController?.spawnDroneController?.DestroyAllDrone();
        counterFever1 = Info.maxTimeFever1;
        if (isCountForEndFever1)
        {
            return;
        }

        ActiveFever1();
        isCountForEndFever1 = true;
    }

    public virtual void AddFever2()
    {
        ResetItemInUpdate();
        scenePlayController?.spawnDroneController?.DestroyAllDrone();
        counterFever2 = Info.maxTimeFever2;
        if (isCountForEndFever2)
        {
            return;
        }

        ActiveFever2();
        isCountForEndFever2 = true;
        isCountForPrepareEndFever2 = true;
    }

    public void ActiveFever1()
    {
        if (State.isFever1)
        {
            return;
        }

        State.isFever1 = true;
        StartFever(IdBonusLevel.FEVER1);
    }

    public void ActiveFever2()
    {
        if (State.isFever2)
        {
            return;
        }

        State.isFever2 = true;
        StartFever(IdBonusLevel.FEVER2);
    }

    public void DeactiveFever1()
    {
        State.isFever1 = false;
        EndFever(IdBonusLevel.FEVER1);
    }

    public void DeactiveFever2()
    {
        State.isFever2 = false;
        EndFever(IdBonusLevel.FEVER2);
    }

    /// <summary>True while a fever or the boost counts down; nothing calls it.</summary>
    public bool HaveItemCountDown() => isCountForEndFever1 || isCountForEndFever2 || isCountForEndBooster;

    /// <summary>Zeroes the seven countdowns; their flags stay, so each running buff ends in the next pass.</summary>
    public void ResetItemInUpdate()
    {
        counterFever1 = 0f;
        counterFever2 = 0f;
        counterMagnet = 0f;
        counterBooster = 0f;
        counterDoubleCoin = 0f;
        counterPowerUp = 0f;
        counterAmor = 0f;
    }

    private static void SetCollider(Engine.Physics.Collider2D? collider, bool on)
    {
        if (collider != null)
        {
            collider.Enabled = on;
        }
    }

    private GameObject? MakeFx(IdEffectVehicle id, Transform? anchor)
    {
        if (effectVehicle == null || !effectVehicle.fxVehicle.TryGetValue(id, out Template? template))
        {
            Log.Warning("ItemVehicleController: no effect template " + id);
            return null;
        }

        GameObject fx = template.Instantiate(anchor ?? Transform);
        fx.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        return fx;
    }

    private void StartBoost(float timeBoosting, bool zoomOut)
    {
        if (State.isBoosting)
        {
            counterBooster = Math.Max(counterBooster, timeBoosting);
            return;
        }

        counterBooster = timeBoosting;
        fxBoosterNitro?.SetActive(true);
        ScenePlayController? scene = scenePlayController;
        tempGameSpeed = scene?.gameSpeed ?? 1f;
        State.isBoosting = true;
        SetCollider(vehicleController!.mBigCollider, true);
        if (zoomOut)
        {
            scene?.cameraController?.ZoomOut(BoostZoomTime);
        }

        scene?.gameSpeedManager?.IncreaseGameSpeed(RunData.Config.gameSpeedWithNitro);
        isCountForEndBooster = true;
    }

    private void StartFever(IdBonusLevel level)
    {
        Info.bonusLevelCurrent = level;
        Log.Info("fever: " + level + " starts");
        RunData.StartFever(RunData.FeverAsset(level));

        Bus?.OnStartBonusLevel?.Invoke(level);
        scenePlayController?.spawnEnemyController?.DeleteEnemyNoItem();
        fxDestroyGun?.SetActive(true);
        vehicleController!.anim?.SetUpAni(TypeStateFly.GO_UP);
        AudioAssistant.Shot(StringHelper.SOUND_TRANFORM_UP);
    }

    private void EndFever(IdBonusLevel level)
    {
        vehicleController!.anim?.SetUpAni(TypeStateFly.GO_DOWN);
        AudioAssistant.Shot(StringHelper.SOUND_TRANFORM_DOWN);
        Bus?.OnEndBonusLevel?.Invoke(level);
        Invoke(_showLanding, RunData.TimeChangeState);
    }

    /// <summary>Armour reported at 0 or below hides the shield at once; the countdown goes on.</summary>
    private void OffShield(float amorMax, float amor)
    {
        if (amor > 0f)
        {
            return;
        }

        fxDroneShield?.SetActive(false);
        if (vehicleController != null)
        {
            SetCollider(vehicleController.mColliderShield, false);
        }
    }

    private void HideFxHp() => fxHp?.SetActive(false);

    private void ShowLanding() => fxLanding?.SetActive(true);
}
