using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Enemies.Kinds;

/// <summary>
/// Base of every enemy, trap, obstacle, missile, box and boss: what bullets and the car hit. Each spawn refills its
/// stats from its data row (HP scaled by the distance driven) and starts its mover; a hit lowers HP and the first one
/// that brings it to 0 kills it. Only a death inside the zoomed-out view drops pick-ups, explodes and counts as a
/// kill. Touching a weaker enemy kills that one. Taking it off the road stores it back in the pool of its id.
/// Its template tags the object of its collider "Enemy" (traps: "Trap").
/// </summary>
public abstract class AbsEnemyController : Component, IHealth, ITriggerEnter2D
{
    /// <summary>A hit that kills anything on the road: the car's ram, a crash, a wipe of the road.</summary>
    public const float KillDamage = ConfigInGame.HP_MAX_TO_DESTROY_ENEMY_IMMEDIATELY;

    /// <summary>The enemy id (<see cref="IdEnemy"/>), or the boss id (<see cref="IdBoss"/>) for a boss.</summary>
    public int id;
    public InfoParameterEnemy infoParameter = new();
    public StateParameterEnemy stateParameter = new();
    public GameObject? go_HP;
    public AbsStateEnemyController? stateController;
    public ScenePlayController? sceneController;
    public UserProfileController? userProfile;
    public DataResource? dataResource;

    /// <summary>From the end of <see cref="Init"/> to the removal.</summary>
    public bool isInit;

    /// <summary>Counts this copy's spawns, so a holder of an old reference can tell a reused enemy from the one it met.</summary>
    public int spawnSerial;
    public PublicInfoEnemy? publicInfoEnemy;
    public Transform? mTransGun;
    public float m_AngleGun;
    public bool canUpdateAngleGun;
    public DataEnemy? dataEnemy;

    /// <summary>The y the enemy would have without its start wait; the row spawner measures row distances with it.</summary>
    public float yPosIfNotDelay;
    public GameObject? fxDroneFreeze;

    public GameObject? mGameObj { get; private set; }

    public Transform? mTrans { get; private set; }

    public BoxCollider2D? mBoxs { get; private set; }

    /// <summary>The run's pools; the deactivation hook gives the enemy back to them.</summary>
    public ObjectPoolManager? poolManager { get; private set; }

    /// <summary>Set by the hit that brings HP to 0; later hits only lower HP.</summary>
    public bool isDie
    {
        get => stateParameter.isDie;
        set => stateParameter.isDie = value;
    }

    public virtual void HP(float damage, bool canSpawnItem)
    {
        if (go_HP != null && !go_HP.ActiveSelf)
        {
            go_HP.SetActive(true);
        }

        infoParameter.hp -= damage;
        publicInfoEnemy?.SetHP(infoParameter.hpMax, infoParameter.hp);
        if (!stateParameter.isDie && infoParameter.hp <= 0f)
        {
            stateParameter.isDie = true;
            Die(canSpawnItem);
            SoundDie();
        }
    }

    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(StringHelper.TAG_ENEMY))
        {
            OnColliderEnemy(other);
        }
    }

    public virtual void UpdateState()
    {
        if (isInit)
        {
            stateController?.UpdateState();
        }
    }

    /// <summary>The one-time set-up of a new copy, by the pool.</summary>
    public virtual void InitFisrt(int id)
    {
        this.id = id;
        poolManager = ObjectPoolManager.Instance;
        mGameObj = GameObject;
        mTrans = Transform;
        mBoxs = GetComponent<BoxCollider2D>();
        infoParameter = new InfoParameterEnemy();
        stateParameter = new StateParameterEnemy();
        userProfile = DataController.instance?.UserProfile;
        dataResource = DataController.instance?.dataResource;
        publicInfoEnemy ??= GetComponent<PublicInfoEnemy>();
        publicInfoEnemy?.InitFirst();
        InitConstant();
    }

    public virtual void InitConstant()
    {
        StateEnemyNormalController controller = GameObject.AddComponent<StateEnemyNormalController>();
        controller.enemyController = this;
        stateController = controller;
        controller.InitFisrt();
    }

    /// <summary>A spawn: called after the enemy joined the run's list and before it is switched on.</summary>
    public virtual void Init(ScenePlayController scene, Vector3 position)
    {
        sceneController = scene;
        spawnSerial++;
        Transform.Position = position;
        yPosIfNotDelay = position.Y;
        InitData();
        InitFx();
        stateParameter.Init();
        stateController?.Init();
        if (dataEnemy != null && scene.stepMoveEnemyManager != null)
        {
            scene.stepMoveEnemyManager.AddKeySpeedMove(dataEnemy.speedMove);
            scene.stepMoveEnemyManager.AddKeySpeedGrowMove(dataEnemy.speedMoveGrowFollowGameSpeed);
        }

        go_HP?.SetActive(false);
        publicInfoEnemy?.Init();
        InitLook();
        if (scene.shipController != null && scene.shipController.stateParameterShip.isBoostingFreeze)
        {
            AddEffectDroneFreeze();
        }

        isInit = true;
        canUpdateAngleGun = true;
    }

    public virtual void InitData()
    {
        dataEnemy = EnemyStatRows.Row(id);
        if (dataEnemy == null)
        {
            return;
        }

        float distance = sceneController?.backgroundManager?.GetDistance() ?? 0f;
        infoParameter.Init(this, dataEnemy, distance);
    }

    public virtual void InitFx()
    {
    }

    public virtual void PlaySoundAppear() => stateParameter.playedSound = true;

    public virtual void Shoot() => canUpdateAngleGun = false;

    public virtual void Die(bool canSpawnItem)
    {
        Vector3 position = Transform.Position;
        if (IsInsideView(position.Y))
        {
            if (canSpawnItem)
            {
                SpawnItem(position);
            }

            ExplodeEnemy(position);
            UpdateJob();
        }

        DisactiveEnemy();
    }

    public virtual void UpdateJob()
    {
        EventGamePlayManager? bus = sceneController?.evenGamePlayManager;
        if (bus == null)
        {
            return;
        }

        bus.OnEnemyDie?.Invoke(this, infoParameter.scoreForVehilce);
        bus.UpdateJobData?.Invoke((int)IdJobBase.DESTROY_ENEMIES);
        bus.UpdateJobData?.Invoke((int)IdJobBase.DESTROY_ENEMIES_1_RACE);
        if (EnemyCar.IsHpBelowHalf(sceneController!))
        {
            bus.UpdateJobData?.Invoke((int)IdJobBase.DESTROY_ENEMIES_WITH_BELOW_50_PERCENT_HP_1_RACE);
        }

        int drones = EnemyCar.DroneNumber(sceneController!);
        if (drones == 1)
        {
            bus.UpdateJobData?.Invoke((int)IdJobBase.DESTROY_ENEMIES_WITH_1_DRONE_ACTIVE);
        }
        else if (drones == 2)
        {
            bus.UpdateJobData?.Invoke((int)IdJobBase.DESTROY_ENEMIES_WITH_2_DRONE_ACTIVE);
        }
    }

    /// <summary>
    /// Takes the enemy off the road. A second call (it left the view and was killed in the same frame) finds it
    /// switched off already and does nothing, so no hook runs twice and it is stored in its pool once.
    /// </summary>
    public virtual void DisactiveEnemy()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        RemoveEffectDroneFreeze();
        stateController?.currentState?.EndState();
        sceneController?.listEnemyController.Remove(this);
        stateController?.StopStateController();
        GameObject.SetActive(false);
        isInit = false;
    }

    public virtual void ExplodeEnemy(Vector3 position) => SpawnExplosion(IdObjIngame.EXPLODE, position);

    /// <summary>A pooled explosion of the kind at the position, drifting with the enemy's row when it has one, and its sound.</summary>
    protected void SpawnExplosion(IdObjIngame kind, Vector3 position, string sound = StringHelper.SOUND_EXPLODE)
    {
        SpawnFire(kind, position);
        AudioAssistant.Shot(sound);
    }

    /// <summary>A pooled effect of the kind at the position, listed with the run's objects and drifting with the enemy's row when it has one.</summary>
    protected void SpawnFire(IdObjIngame kind, Vector3 position)
    {
        GameObject? obj = poolManager?.SpawnGameObj((int)kind);
        PS_Enemy? fx = obj?.GetComponent<PS_Enemy>();
        if (fx == null || sceneController == null)
        {
            return;
        }

        sceneController.listObjectController.Add(fx);
        if (dataEnemy != null)
        {
            fx.Init(position, dataEnemy);
        }
        else
        {
            fx.Init(position);
        }

        fx.GameObject.SetActive(true);
    }

    public virtual void SoundDie()
    {
    }

    /// <summary>Turns the gun toward the car; 180 degrees is straight down, as the shot engine counts angles.</summary>
    public virtual void HanderGunDirection()
    {
        if (mTransGun == null || !canUpdateAngleGun || sceneController?.shipController == null)
        {
            return;
        }

        Vector3 d = mTransGun.Position - sceneController.shipController.Transform.Position;
        m_AngleGun = (MathF.Atan2(d.Y, d.X) * 57.29578f) + 90f;
        mTransGun.Rotation = m_AngleGun + 180f;
    }

    /// <summary>
    /// One weighted roll per drop: the first entry whose running sum passes the roll is dropped; a fever pick-up is
    /// passed over once the boss entry has started, its weight still counted, so the roll falls to the next entry.
    /// With several rolls each drop moves a random step from the previous drop's place.
    /// </summary>
    public virtual void SpawnItem(Vector3 position)
    {
        bool hasBoss = sceneController?.spawnEnemyController?.HasBoss() ?? false;
        for (int n = 0; n < infoParameter.numberItemSpawn; n++)
        {
            float r = Rng.Value;
            float sum = 0f;
            IdItemInGame chosen = IdItemInGame.NONE;
            bool found = false;
            foreach (KeyValuePair<IdItemInGame, float> entry in infoParameter.itemSpawnPercent)
            {
                sum += entry.Value;
                if (r < sum && !(hasBoss && entry.Key == IdItemInGame.FEVER))
                {
                    chosen = entry.Key;
                    found = true;
                    break;
                }
            }

            if (!found || chosen == IdItemInGame.NONE)
            {
                continue;
            }

            if (infoParameter.numberItemSpawn >= 2)
            {
                position.X += Rng.Range(-1f, 1f);
                position.Y += Rng.Range(-1.5f, 1.5f);
            }

            EnemyDrops.SpawnItem(sceneController, chosen, position, this);
        }
    }

    /// <summary>The stronger of two touching enemies survives; of equal HP, each one's contact kills the other.</summary>
    public virtual void OnColliderEnemy(Collider2D other)
    {
        if (!other.CompareTag(StringHelper.TAG_ENEMY))
        {
            return;
        }

        AbsEnemyController? enemy = other.GetComponent<AbsEnemyController>();
        if (enemy == null || ReferenceEquals(enemy, this))
        {
            return;
        }

        float hp = infoParameter.hp;
        float otherHp = enemy.infoParameter.hp;
        if (otherHp > hp)
        {
            HP(KillDamage, true);
            return;
        }

        enemy.HP(KillDamage, true);

        // Of equal HP the other's own contact would kill this one, but the kill just switched it off before its
        // contact could run, so that kill happens here.
        if (otherHp == hp)
        {
            HP(KillDamage, true);
        }
    }

    public void AddEffectDroneFreeze()
    {
        if (publicInfoEnemy?.tranPositionEffect == null || poolManager == null || sceneController == null)
        {
            return;
        }

        GameObject? obj = poolManager.SpawnGameObj((int)IdObjIngame.FX_DRONE_FREEZE_ENEMY);
        PS_Enemy? fx = obj?.GetComponent<PS_Enemy>();
        if (fx == null)
        {
            return;
        }

        sceneController.listObjectController.Add(fx);
        fx.Init(publicInfoEnemy.tranPositionEffect.Position);
        fx.Transform.SetParent(Transform);
        fx.GameObject.SetActive(true);
        fxDroneFreeze = fx.GameObject;
    }

    public void RemoveEffectDroneFreeze()
    {
        if (fxDroneFreeze != null && fxDroneFreeze.IsAlive)
        {
            fxDroneFreeze.SetActive(false);
        }
    }

    /// <summary>Strictly inside the zoomed-out half-height of the view: only there does a death count.</summary>
    protected bool IsInsideView(float y)
    {
        float h = sceneController?.cameraController?.sizeCamZoomOut ?? 0f;
        return y > -h && y < h;
    }

    protected override void OnDisable()
    {
        if (poolManager.Exists())
        {
            poolManager.TakeBackEnemy(this);
        }
    }

    /// <summary>The body sprite follows the player's car; an id without a look keeps the template's sprites.</summary>
    private void InitLook()
    {
        if (dataResource == null || publicInfoEnemy == null)
        {
            return;
        }

        int idVehicle = userProfile?.dataPlayer.idVehicleSelect ?? RunData.IdVehicleSelect;
        if (dataResource.spriteEnemys.TryGetValue((IdEnemy)id, out ListSprite? looks)
            && DataConfig.HASH_ID_VEHICLE.TryGetValue(idVehicle, out int index)
            && index >= 0 && index < looks.spriteVehicle.Length && Sprites.Contains(looks.spriteVehicle[index]))
        {
            publicInfoEnemy.SetSprite(Sprites.Get(looks.spriteVehicle[index]));
        }

        if (dataResource.headLights.TryGetValue((IdEnemy)id, out Dictionary<IdVehicle, string>? lights)
            && lights.TryGetValue((IdVehicle)idVehicle, out string? light) && Sprites.Contains(light))
        {
            publicInfoEnemy.SetHeadLight(Sprites.Get(light));
        }
    }
}
