using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Car;
using Game.Core;
using Game.Data;

namespace Game.Shots;

/// <summary>
/// Base of every bullet: a pooled object that a wave places, switches on and starts with <see cref="Shot"/>. It has
/// no per-frame callback: the bullet list moves it once per frame through <see cref="UpdateMove"/>, in bullet-clock
/// time. Its trigger contacts decide what it hits; switched off, it goes back to the pool of its kind and leaves the list.
/// This base is the player side (car, drones, fever gun): it hurts what is tagged "Enemy" and is absorbed by enemy
/// projectiles that can be shot.
/// </summary>
public class KvbBullet : KvbBehaviour, ITriggerEnter2D
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>The bullet's kind (<c>IdWeapon</c>): the pool it returns to.</summary>
    public int id;

    /// <summary>Damage dealt per hit; written by the wave or by the kind's <see cref="Init"/>, else the template's value.</summary>
    public float damage;

    protected float m_speed;
    protected float m_angle;
    protected float m_accelSpeed;
    protected float m_accelTurn;
    protected bool m_homing;
    protected Transform? m_homingTarget;
    protected float m_homingAngleSpeed;
    protected bool m_wave;
    protected float m_waveSpeed;
    protected float m_waveRangeSize;
    protected bool m_pauseAndResume;
    protected float m_pauseTime;
    protected float m_resumeTime;
    protected KvbUtil.AXIS m_axisMove;
    protected float m_selfFrameCnt;
    protected float m_selfTimeCount;

    /// <summary>The owner: the car, a drone, an enemy or a boss.</summary>
    public Component? character;
    public ObjectPoolManager? poolManager;

    /// <summary>Where the hit effect shows; the bullet's own position when the template has no such point.</summary>
    public Transform? mTransExplosion;

    /// <summary>Arms of bullets turning with this one, looked up when the bullet is created; usually none.</summary>
    protected KvbTentacleBullet? m_tentacleBullet;

    /// <summary>The template a bullet of the library pool was made from; none for the game's own pools.</summary>
    internal Template? m_libraryTemplate;

    /// <summary>The library bullet waits in its pool's free list.</summary>
    internal bool m_libraryWaiting;

    /// <summary>Counts the library pool's hand-outs of this bullet, so a timed release ends with the flight it was set for.</summary>
    internal int m_libraryFlight;

    /// <summary>The bullet's slot in the bullet list, kept by the list; -1 while not listed.</summary>
    internal int m_listSlot = -1;

    private bool m_shooting;

    // Our transforms turn only about the screen's normal, so a ground-plane flight keeps its turn about y here.
    private float m_localEulerY;

    // The heading the step below was worked out for; NaN until the first step, so that one works it out.
    private float m_headingAngle = float.NaN;
    private KvbUtil.AXIS m_headingAxis;
    private Vector2 m_heading;

    /// <summary>The bullet is flying: set by <see cref="Shot"/>, cleared when it is switched off.</summary>
    public bool shooting => m_shooting;

    /// <summary>Called once by the bullet pools when they make this copy.</summary>
    public virtual void InitFisrt(int id, ObjectPoolManager poolManager)
    {
        this.id = id;
        this.poolManager = poolManager;
    }

    /// <summary>Keeps the owner; the wave calls it right before <see cref="Shot"/>.</summary>
    public virtual void Init(Component? character) => this.character = character;

    /// <summary>Starts the flight; a bullet already flying keeps its first flight until it is switched off.</summary>
    public void Shot(
        float speed,
        float angle,
        float accelSpeed,
        float accelTurn,
        bool homing,
        Transform? homingTarget,
        float homingAngleSpeed,
        bool wave,
        float waveSpeed,
        float waveRangeSize,
        bool pauseAndResume,
        float pauseTime,
        float resumeTime,
        KvbUtil.AXIS axisMove)
    {
        if (m_shooting)
        {
            return;
        }

        m_shooting = true;
        m_speed = speed;
        m_angle = angle;
        m_accelSpeed = accelSpeed;
        m_accelTurn = accelTurn;
        m_homing = homing;
        m_homingTarget = homingTarget;
        m_homingAngleSpeed = homingAngleSpeed;
        m_wave = wave;
        m_waveSpeed = waveSpeed;
        m_waveRangeSize = waveRangeSize;
        m_pauseAndResume = pauseAndResume;
        m_pauseTime = pauseTime;
        m_resumeTime = resumeTime;
        m_axisMove = axisMove;
        if (axisMove == KvbUtil.AXIS.X_AND_Z)
        {
            m_localEulerY = -angle;
        }
        else
        {
            transform.SetEulerAnglesZ(angle);
        }

        m_selfFrameCnt = 0f;
        m_selfTimeCount = 0f;
        if (m_listSlot >= 0)
        {
            KvbBulletManager.existingInstance?.FlightChanged(this);
        }
    }

    /// <summary>
    /// The flight is plain: straight on the screen plane at one speed, with no pause, no arms and no step of a kind
    /// of its own. The bullet list then moves such a bullet itself (<see cref="UpdateMove"/> would take the same step)
    /// and its own time count stands still, which only a pausing flight reads.
    /// </summary>
    internal bool fliesStraight =>
        m_shooting && !m_homing && !m_wave && m_accelTurn == 0f && !m_pauseAndResume && m_axisMove == KvbUtil.AXIS.X_AND_Y
        && m_tentacleBullet == null && !StepsItsOwnWay(GetType());

    /// <summary>The screen-plane heading last worked out and the rotation it was for (NaN when none), for the bullet list's own step.</summary>
    internal (float Angle, Vector2 Heading) planeHeading
    {
        get => m_headingAxis == KvbUtil.AXIS.X_AND_Y ? (m_headingAngle, m_heading) : (float.NaN, default);
        set
        {
            m_headingAxis = KvbUtil.AXIS.X_AND_Y;
            (m_headingAngle, m_heading) = value;
        }
    }

    private static readonly Dictionary<Type, bool> OwnSteps = new();

    static KvbBullet() => ProcessState.Register(typeof(KvbBullet), static () => OwnSteps.Clear());

    /// <summary>Whether the kind moves by a step of its own rather than the plain flight.</summary>
    private static bool StepsItsOwnWay(Type type)
    {
        if (!OwnSteps.TryGetValue(type, out bool own))
        {
            own = type.GetMethod(nameof(UpdateMove), Type.EmptyTypes)!.DeclaringType != typeof(KvbBullet);
            OwnSteps[type] = own;
        }

        return own;
    }

    /// <summary>One step of flight in bullet-clock time; the bullet list calls it once per frame.</summary>
    public virtual void UpdateMove()
    {
        if (!m_shooting)
        {
            return;
        }

        KvbTimer timer = KvbTimer.instance;
        float dt = timer.deltaTime;
        m_selfTimeCount += dt;
        float t = m_selfTimeCount;
        if (m_pauseAndResume && m_pauseTime >= 0f && m_pauseTime < m_resumeTime && m_pauseTime <= t && t < m_resumeTime)
        {
            return;
        }

        if (m_homing)
        {
            TurnToTarget(dt);
        }
        else if (m_wave)
        {
            m_angle += m_accelTurn * dt;
            if (m_waveSpeed > 0f && m_waveRangeSize > 0f)
            {
                SetHeading(m_angle + (m_waveRangeSize * 0.5f * MathF.Sin(m_waveSpeed * m_selfFrameCnt / 100f)));
            }

            m_selfFrameCnt += timer.deltaFrameCount;
        }
        else if (m_accelTurn != 0f)
        {
            // A bullet that does not turn keeps its heading exactly; the turn of 0 is not written back every frame.
            if (m_axisMove == KvbUtil.AXIS.X_AND_Z)
            {
                m_localEulerY -= m_accelTurn * dt;
            }
            else
            {
                transform.AddLocalEulerAnglesZ(m_accelTurn * dt);
            }
        }

        Transform self = transform;
        float step = m_speed * dt;
        Vector2 heading = Heading(self);
        if (m_axisMove == KvbUtil.AXIS.X_AND_Z)
        {
            self.LocalPosition += new Vector3(heading.X * step, 0f, heading.Y * step);
        }
        else
        {
            self.LocalPosition += new Vector3(heading.X * step, heading.Y * step, 0f);
        }

        m_tentacleBullet?.UpdateRotate();
    }

    /// <summary>
    /// The unit step of flight (x and y on the screen; x and z on the ground plane), worked out again only when the
    /// heading it was worked out for has changed: most bullets fly straight, and need no sine or cosine per frame.
    /// </summary>
    private Vector2 Heading(Transform self)
    {
        float angle = m_axisMove == KvbUtil.AXIS.X_AND_Z ? m_localEulerY : self.Rotation;
        if (angle != m_headingAngle || m_axisMove != m_headingAxis)
        {
            m_headingAngle = angle;
            m_headingAxis = m_axisMove;
            if (m_axisMove == KvbUtil.AXIS.X_AND_Z)
            {
                (float sin, float cos) = MathF.SinCos(angle * DegreesToRadians);
                m_heading = new Vector2(sin, cos);
            }
            else
            {
                m_heading = self.Up;
            }
        }

        return m_heading;
    }

    /// <summary>The flight speed given by the last <see cref="Shot"/>.</summary>
    public float flightSpeed => m_speed;

    /// <summary>The flight's swing mode and its numbers, as the last <see cref="Shot"/> gave them.</summary>
    public (bool Wave, float Speed, float Range) flightSwing => (m_wave, m_waveSpeed, m_waveRangeSize);

    /// <summary>The homing mode and turn rate of the last <see cref="Shot"/>.</summary>
    public (bool Homing, Transform? Target, float AngleSpeed) flightHoming => (m_homing, m_homingTarget, m_homingAngleSpeed);

    /// <summary>The creation hook: a tentacle on the same object turns its arms with every step of flight.</summary>
    protected override void Awake() => m_tentacleBullet = GetComponent<KvbTentacleBullet>();

    /// <summary>The contact hook: routes a trigger contact by the other's tag and layer.</summary>
    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(StringHelper.TAG_ZONE_WEAPON))
        {
            OnColliderZoneWeapon(other);
        }

        // Enemy projectiles that take hits themselves absorb the bullet; their own contact step deals with the hit.
        if (other.GameObject.Layer == StringHelper.LAYER_BULLET_HEALTH)
        {
            SwitchOff();
            return;
        }

        if (other.CompareTag(StringHelper.TAG_ENEMY))
        {
            OnColliderShipEnemy(other);
        }
    }

    /// <summary>Hurts the enemy (a kill may drop pick-ups), shows the hit and ends the bullet.</summary>
    public virtual void OnColliderShipEnemy(Collider2D other)
    {
        other.GetComponent<IHealth>()?.HP(damage, true);
        EffectCollider(other);
        SwitchOff();
    }

    public virtual void OnColliderPlayer(Collider2D other)
    {
    }

    public virtual void OncolliderWeapon(Collider2D other)
    {
    }

    /// <summary>The boxes just outside the view end every bullet that reaches them.</summary>
    public virtual void OnColliderZoneWeapon(Collider2D other) => SwitchOff();

    /// <summary>Shows the pooled hit effect at the effect point, riding on the object that was hit.</summary>
    public virtual void EffectCollider(Collider2D other)
    {
        ObjectPoolManager pools = poolManager.Exists() ? poolManager : ObjectPoolManager.Instance;
        GameObject? effect = pools.SpawnGameObj((int)IdObjIngame.FIRE_COLLIDER);
        if (effect == null)
        {
            return;
        }

        ScenePlayController? scene = ScenePlayController.instance;
        AbsObjectController? controller = effect.GetComponent<AbsObjectController>();
        if (controller != null && scene.Exists())
        {
            scene.listObjectController.Add(controller);
        }

        // An object the hit has just switched off (a kill) cannot carry the effect: under it the effect would never
        // run nor return to its pool, and would come back with the reused enemy. It then stays where the hit was.
        effect.Transform.SetParent(other.GameObject.ActiveInHierarchy ? other.Transform : null);
        Vector3 at = mTransExplosion != null ? mTransExplosion.Position : transform.Position;
        (controller as PSBulletCollider)?.Init(at);
        effect.SetActive(true);
    }

    /// <summary>The activation hook: a bullet switched on joins the bullet list.</summary>
    protected override void OnEnable() => KvbBulletManager.instance.AddBullet(this);

    /// <summary>The deactivation hook: the bullet stops, goes back to its pool and leaves the bullet list.</summary>
    protected override void OnDisable()
    {
        // Off the list first: a bullet the list moves by itself must not be moved on by it whatever happens below.
        KvbBulletManager.existingInstance?.RemoveBullet(this);
        transform.ResetRotation(false);
        m_localEulerY = 0f;
        m_shooting = false;

        // No pool under the id means the pools were emptied for a new run since this spawn: the bullet must not return.
        if (poolManager.Exists() && poolManager.dicPoolBullet.TryGetValue(id, out ObjectPooling<KvbBullet>? pool))
        {
            pool.Store(this);
        }

        if (m_libraryTemplate != null)
        {
            KvbObjectPool.existingInstance?.Return(this);
        }
    }

    protected void SwitchOff() => GameObject.SetActive(false);

    private void TurnToTarget(float dt)
    {
        // Without a usable target the heading freezes: neither the swing nor the constant turn applies.
        Transform? target = m_homingTarget;
        if (target == null || m_homingAngleSpeed <= 0f || !target.GameObject.IsAlive || !target.GameObject.ActiveInHierarchy)
        {
            return;
        }

        float targetHeading = KvbUtil.GetAngleFromTwoPosition(transform, target, m_axisMove);
        float current = m_axisMove == KvbUtil.AXIS.X_AND_Z ? -m_localEulerY : transform.LocalRotation;
        SetHeading(MoveTowardsAngle(current, targetHeading, dt * m_homingAngleSpeed));
    }

    private void SetHeading(float value)
    {
        if (m_axisMove == KvbUtil.AXIS.X_AND_Z)
        {
            m_localEulerY = -value;
        }
        else
        {
            transform.SetLocalEulerAnglesZ(value);
        }
    }

    /// <summary>From <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxDelta"/> degrees, the shorter way round.</summary>
    private static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = (target - current) % 360f;
        if (delta < 0f)
        {
            delta += 360f;
        }

        if (delta > 180f)
        {
            delta -= 360f;
        }

        if (MathF.Abs(delta) <= maxDelta)
        {
            return current + delta;
        }

        return current + (MathF.Sign(delta) * maxDelta);
    }
}
