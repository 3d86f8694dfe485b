using System.Collections;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Shots.Library;

/// <summary>
/// Base of the library's pattern shots. Every kind checks its settings first and fires nothing, with a warning, when
/// one is missing; kinds that spread a shot over time refuse a new shot while one is under way. Each bullet comes from
/// the library pool at the wave's position and rotation, flies from <see cref="KvbBaseShot.ShotBullet"/> and is handed
/// to the timed release; a shot stops at the first bullet the pool cannot give. The kinds raise the fired event before
/// every pause between lines (a pause of 0 or less is skipped) and once more at the end, with the finished event.
/// Lock-on kinds (<see cref="lockOn"/>) find their target and aim at it before every shot and, aiming with
/// <see cref="m_aiming"/>, every frame while the shot lasts; each kind says in <see cref="Aim"/> which of its angles the aim sets.
/// </summary>
public abstract class KvbPatternShot : KvbBaseShot
{
    public const string NoTargetWarning = "Cannot shot because TargetTransform is not set.";
    public const string NumOrSpeedWarning = "Cannot shot because BulletNum or BulletSpeed is not set.";
    public const string NumSpeedOrWayWarning = "Cannot shot because BulletNum or BulletSpeed or WayNum is not set.";
    public const string RandomSpeedWarning = "Cannot shot because BulletNum or RandomSpeedMin or RandomSpeedMax is not set.";

    /// <summary>Lock-on kinds: take the first active object with <see cref="m_targetTagName"/> as the target when none is set.</summary>
    public bool m_setTargetFromTag = true;

    /// <summary>Lock-on kinds and the homing shot: the tag of the target.</summary>
    public string m_targetTagName = "Player";

    /// <summary>Lock-on kinds and the homing shot: the target, found by tag when none is set.</summary>
    public Transform? m_targetTransform;

    /// <summary>Aiming lock-on kinds: re-aim at the target every frame while a shot lasts.</summary>
    public bool m_aiming;

    /// <summary>How the kind aims at its target: not at all, once per shot, or also every frame with <see cref="m_aiming"/>.</summary>
    protected virtual LockOnMode lockOn => LockOnMode.None;

    /// <summary>The kind's settings allow a shot spread over time.</summary>
    protected virtual bool SettingsGood => m_bulletNum > 0 && m_bulletSpeed > 0f;

    /// <summary>The warning a shot with bad settings logs.</summary>
    protected virtual string Refusal => NumOrSpeedWarning;

    /// <summary>A lock-on kind first finds and aims at its target and fires nothing without one; then the kind's own pattern.</summary>
    public sealed override void Shoot()
    {
        LockOnMode mode = lockOn;
        if (mode != LockOnMode.None && !LockOn())
        {
            return;
        }

        bool wasShooting = m_shooting;
        ShootPattern();
        if (mode == LockOnMode.Aiming && m_aiming && m_shooting && !wasShooting)
        {
            StartRoutine(AimWhileShooting(m_targetTransform!));
        }
    }

    /// <summary>The kind's pattern: by default lines spread over time, started when the settings are good and no shot is under way.</summary>
    protected virtual void ShootPattern()
    {
        if (CanStart(SettingsGood, Refusal))
        {
            StartLines();
        }
    }

    /// <summary>Logs the refusal as a warning; a refused shot changes nothing.</summary>
    protected static bool Refuse(string message)
    {
        Log.Warning(message);
        return false;
    }

    /// <summary>True when a spread-out shot may start: its settings are good and no shot is under way.</summary>
    protected bool CanStart(bool settingsGood, string refusal) => settingsGood ? !m_shooting : Refuse(refusal);

    /// <summary>Bullets out in the current shot.</summary>
    protected int firedCount;

    /// <summary>The shot has not yet put out <see cref="KvbBaseShot.m_bulletNum"/> bullets.</summary>
    protected bool BulletsLeft => firedCount < m_bulletNum;

    /// <summary>Seconds of bullet-clock time between two lines; 0 or less goes on in the same frame.</summary>
    protected virtual float LineDelay => 0f;

    // The line in progress of a shot spread over time, stepped by the wave's own per-frame callback so a shot
    // allocates nothing: the next line to fire, the pause before it and the bullet-clock time waited so far.
    private bool m_lines;
    private int m_line;
    private float m_pause;
    private float m_waited;

    /// <summary>
    /// Starts a shot spread over time: <see cref="FireLine"/> line after line, a pause of <see cref="LineDelay"/>
    /// after each line that is not the last. The first line leaves at once.
    /// </summary>
    protected void StartLines()
    {
        m_shooting = true;
        m_lines = true;
        firedCount = 0;
        m_line = 0;
        NextLines();
    }

    /// <summary>Fires line <paramref name="line"/> of the shot; true while more lines follow.</summary>
    protected virtual bool FireLine(int line) => false;

    /// <summary>A waiting line shot counts its pause in bullet-clock time, which stands still while the clock is paused.</summary>
    protected override void Update()
    {
        if (!m_lines)
        {
            return;
        }

        if (m_waited < m_pause)
        {
            m_waited += KvbTimer.instance.deltaTime;
            return;
        }

        NextLines();
    }

    protected override void OnDisable()
    {
        m_lines = false;
        base.OnDisable();
    }

    // Lines without a pause between them leave in the same frame. The pause's first frame counts at once, as a
    // bullet-clock wait started in the middle of a frame does.
    private void NextLines()
    {
        while (FireLine(m_line++))
        {
            FiredShot();
            float pause = LineDelay;
            if (pause > 0f)
            {
                m_pause = pause;
                m_waited = KvbTimer.instance.deltaTime;
                return;
            }
        }

        m_lines = false;
        EndShot();
    }

    /// <summary>One bullet from the wave's own position; false when the pool has none, which ends the shot.</summary>
    protected bool Fire(float speed, float angle) => FireFrom(transform.Position, speed, angle, false, null, 0f, false, 0f, 0f);

    protected bool FireFrom(System.Numerics.Vector3 at, float speed, float angle, bool homing, Transform? target, float homingAngleSpeed, bool wave, float waveSpeed, float waveRange)
    {
        KvbBullet? bullet = GetBullet(at, transform.Rotation, false);
        if (bullet == null)
        {
            return false;
        }

        ShotBullet(bullet, speed, angle, homing, target, homingAngleSpeed, wave, waveSpeed, waveRange);
        AutoReleaseBullet(bullet);
        firedCount++;
        return true;
    }

    /// <summary>The end of every shot: the fired and the finished events.</summary>
    protected void EndShot()
    {
        FiredShot();
        FinishedShot();
    }

    /// <summary>One fan of <paramref name="ways"/> ways around <paramref name="centre"/>, stopping when the shot's bullets are out; false when the pool ran dry.</summary>
    protected bool FireFan(int ways, float centre, float between, float speed)
    {
        float baseAngle = FanBase(ways, centre, between);
        for (int way = 0; way < ways && BulletsLeft; way++)
        {
            if (!FireWay(speed, KvbUtil.GetShiftedAngle(way, baseAngle, between)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>One way of a fan; kinds whose fans fly another way (a swing, another muzzle) change it.</summary>
    protected virtual bool FireWay(float speed, float angle) => Fire(speed, angle);

    /// <summary>The base heading of a fan of <paramref name="ways"/> around <paramref name="centre"/>, so the fan is centred on it either way.</summary>
    protected static float FanBase(int ways, float centre, float between) => ways % 2 == 1 ? centre : centre - (between / 2f);

    /// <summary>The heading from the wave to the target, on the sequencer's plane.</summary>
    protected float HeadingTo(Transform target) => KvbUtil.GetAngleFromTwoPosition(transform, target, shotCtrl is { } ctrl ? ctrl.m_axisMove : KvbUtil.AXIS.X_AND_Y);

    /// <summary>Points the kind's centre angle at a heading; kinds with a lock-on variant say which angle that is.</summary>
    protected virtual void Aim(float heading)
    {
    }

    /// <summary>The target when it is set and live, else the first live object with the tag when the kind asks for it.</summary>
    protected Transform? FindTarget()
    {
        if (!IsLive(m_targetTransform) && m_setTargetFromTag)
        {
            m_targetTransform = KvbUtil.GetTransformFromTagName(m_targetTagName);
        }

        return IsLive(m_targetTransform) ? m_targetTransform : null;
    }

    protected static bool IsLive(Transform? target) => target != null && target.GameObject.IsAlive && target.GameObject.ActiveInHierarchy;

    // Finds the target and aims at it; without one the shot is refused with the warning.
    private bool LockOn()
    {
        if (FindTarget() is not { } target)
        {
            return Refuse(NoTargetWarning);
        }

        Aim(HeadingTo(target));
        return true;
    }

    private IEnumerator AimWhileShooting(Transform target)
    {
        while (m_shooting && IsLive(target))
        {
            Aim(HeadingTo(target));
            yield return null;
        }
    }
}
