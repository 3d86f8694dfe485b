using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Game.Core;
using Game.Data;

namespace Game.Car;

/// <summary>
/// Base of the drones that ride the car's two mounts. The drone pool makes a copy and sets it up once
/// (<see cref="InitConstant"/>); every spawn then puts it on a mount (<see cref="SetParentPos"/>) and starts it
/// (<see cref="Init"/>: stats, life, <see cref="OnDroneEnable"/>, <see cref="PlaySound"/>, the spawn event). Each
/// frame of its life (<see cref="UpdateFrame"/>) it follows its mount (<see cref="MoveToPlayer"/>), does its kind's
/// work (<see cref="Shoot"/>), counts its life down (<see cref="UpdateDestroy"/>, which may call <see cref="Die"/>)
/// and raises the update event. <see cref="Die"/> runs <see cref="OnDroneDisable"/>, leaves the run's drone list,
/// switches the drone off (back to its pool while <see cref="isInit"/> is still set), frees the mount and raises the
/// end event. All times are game time.
/// </summary>
public abstract class BaseDroneController : Component, ITriggerEnter2D
{
    /// <summary>The follow rate, per second.</summary>
    public const float speedFolowwer = 16f;

    /// <summary>The drone id (<c>IdDrone</c>).</summary>
    public int id;
    public int indexDrone;
    public InforParameterDrone inforParameterDrone = new();
    public PublicInforDrone? publicInfor;
    public AbsWeaponController? weaponController;
    public ObjectPoolManager? poolManager;
    public ScenePlayController? scenePlayController;
    public float counterToDie;
    public DronePositionState? parentTransform;

    /// <summary>The drone is alive in a run: set at the end of its start, cleared at the end of its death.</summary>
    public bool isInit;
    public bool isInitConstant;

    public Transform? transf { get; private set; }

    public GameObject? gameObj { get; private set; }

    protected EventGamePlayManager? Bus => scenePlayController?.evenGamePlayManager;

    /// <summary>The car's buff manager, or null.</summary>
    protected ItemVehicleController? Buffs => scenePlayController?.shipController?.itemVehicleController;

    public virtual void InitConstant(int id, ObjectPoolManager pool)
    {
        isInitConstant = true;
        this.id = id;
        transf = Transform;
        poolManager = pool;
        gameObj = GameObject;
        publicInfor = GetComponent<PublicInforDrone>();
        inforParameterDrone = new InforParameterDrone();
    }

    public virtual void Init(ScenePlayController scene, int levelBullet, int index, ShopDataDrone? dataDrone)
    {
        indexDrone = index;
        scenePlayController = scene;
        inforParameterDrone.Init(this, levelBullet, dataDrone);
        counterToDie = inforParameterDrone.timeToDie;
        OnDroneEnable();
        PlaySound();
        Bus?.OnDroneSpawn?.Invoke((IdDrone)id, indexDrone);
        isInit = true;
    }

    public virtual void PlaySound()
    {
    }

    public virtual void OnDroneEnable()
    {
    }

    public virtual void OnDroneDisable()
    {
    }

    public virtual void Shoot()
    {
    }

    public virtual void MoveToPlayer()
    {
        Transform? mount = parentTransform?.transf;
        if (mount == null || transf == null)
        {
            return;
        }

        float t = Math.Min(1f, Time.DeltaTime * speedFolowwer);
        transf.Position = Vector3.Lerp(transf.Position, mount.Position, t);
    }

    public virtual void UpdateFrame()
    {
        if (!isInit)
        {
            return;
        }

        MoveToPlayer();
        Shoot();
        UpdateDestroy();
        Bus?.OnDroneUpdate?.Invoke((IdDrone)id, indexDrone, counterToDie, inforParameterDrone.timeToDie);
    }

    public virtual void UpdateDestroy()
    {
        counterToDie -= Time.DeltaTime;
        if (counterToDie <= 0f && isInit)
        {
            Die();
        }
    }

    public virtual void Die()
    {
        OnDroneDisable();
        scenePlayController?.listDroneController.Remove(this);
        Transform.SetParent(null, false);
        GameObject.SetActive(false);
        if (parentTransform != null)
        {
            parentTransform.isBeUsing = false;
        }

        Bus?.OnDroneEnd?.Invoke((IdDrone)id, indexDrone);
        isInit = false;
    }

    public virtual void ResetPosition(int index)
    {
    }

    public void OnTriggerEnter2D(Collider2D other) => OnContact(other);

    /// <summary>The contact hook; the base ignores contacts.</summary>
    public virtual void OnContact(Collider2D other)
    {
    }

    public virtual void OnColliderEnemy(Collider2D collision)
    {
    }

    /// <summary>Puts the drone on the mount and marks the mount used by this drone.</summary>
    public void SetParentPos(DronePositionState parentTrans)
    {
        parentTransform = parentTrans;
        parentTrans.isBeUsing = true;
        parentTrans.typeDrone = (IdDrone)id;
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The drone dies in its next frame step, raising its end events then.</summary>
    public void ForceDestroy() => counterToDie = 0f;

    protected override void OnDisable()
    {
        if (isInit && poolManager.Exists())
        {
            ObjectPoolManager.TakeBack(poolManager.dicPoolDrones, id, this);
        }
    }
}
