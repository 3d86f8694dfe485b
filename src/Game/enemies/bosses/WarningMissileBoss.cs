using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.Timing;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Enemies.Kinds;

namespace Game.Enemies.Bosses;

/// <summary>
/// A Helios rocket's lane warning. Its fuse counts real seconds, so slowing the world does not slow it: when it runs
/// out the rocket's explosion goes off on the lane, and the car takes the rocket's damage (with a blast and a camera
/// shake) only when it is less than half a lane from the lane's centre. Then the warning goes back to its pool.
/// </summary>
public sealed class WarningMissileBoss : AbsObjectController
{
    /// <summary>The warnings lit now, for whoever steers around them.</summary>
    public static readonly List<WarningMissileBoss> Live = new(16);

    static WarningMissileBoss() => ProcessState.Register(typeof(WarningMissileBoss), static () => Live.Clear());

    public SpriteRenderer? spriteWarning;
    public Lane laneSpawnWarning;
    public float timeDelayExplosion;
    public float damageRocket;
    public DataEnemy? dataEnemy;
    public AbsVehicleController? shipController;
    public float widthLane;
    public LaneRacingController? laneRacingController;

    private float _fuse;
    private bool _lit;

    public float FuseLeft => _lit ? _fuse : 0f;

    public void SetUpParameter(Lane lane, float delayExplosion, float damage, DataEnemy? data)
    {
        laneSpawnWarning = lane;
        timeDelayExplosion = delayExplosion;
        damageRocket = damage;
        dataEnemy = data;
    }

    public override void Init(Vector3 posStart)
    {
        base.Init(posStart);
        scenePlayController = ScenePlayController.instance;
        shipController = scenePlayController?.shipController;
        laneRacingController = scenePlayController?.laneRacingController;
        if (spriteWarning != null)
        {
            spriteWarning.Enabled = true;
        }

        widthLane = laneRacingController?.GetWidthLane() ?? 0f;
        _fuse = timeDelayExplosion;
        _lit = true;
        Live.Add(this);
    }

    /// <summary>Whether a car at <paramref name="carX"/> is hit by a blast on the lane centred at <paramref name="laneX"/>: strictly within half a lane.</summary>
    public static bool InReach(float carX, float laneX, float widthLane) => MathF.Abs(carX - laneX) < widthLane / 2f;

    protected override void Update()
    {
        if (!_lit)
        {
            return;
        }

        _fuse -= Time.UnscaledDeltaTime;
        if (_fuse <= 0f)
        {
            Explode();
        }
    }

    protected override void OnDisable()
    {
        _lit = false;
        Live.Remove(this);
        base.OnDisable();
    }

    private void Explode()
    {
        _lit = false;
        Live.Remove(this);
        float laneX = laneRacingController?.GetPosLane(laneSpawnWarning).X ?? Transform.Position.X;
        var at = new Vector3(laneX, Transform.Position.Y, 0f);
        ObjectPoolManager pools = poolManage ?? ObjectPoolManager.Instance;
        GameObject? blast = pools.SpawnGameObj((int)IdObjIngame.EXPLOSION_ROCKET_BOSS);
        PS_Enemy? effect = blast?.GetComponent<PS_Enemy>();
        if (effect != null && scenePlayController != null)
        {
            scenePlayController.listObjectController.Add(effect);
            if (dataEnemy != null)
            {
                effect.Init(at, dataEnemy);
            }
            else
            {
                effect.Init(at);
            }
        }

        blast?.SetActive(true);
        if (spriteWarning != null)
        {
            spriteWarning.Enabled = false;
        }

        if (shipController != null && InReach(shipController.Transform.Position.X, laneX, widthLane))
        {
            AudioAssistant.Shot(StringHelper.SOUND_BOSS2_ROCKET_EXPLODE);
            shipController.HP(damageRocket, true);
            scenePlayController?.cameraFollow?.GetComponent<CameraShake>()?.Shake(CarConfig.Current.crashShake.name);
        }

        GameObject.SetActive(false);
    }
}
