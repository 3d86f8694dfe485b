using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Data;

namespace Game.Shots;

/// <summary>
/// Base of every shot wave: the settings all waves share (bullet count, speed, angle, turn rate, pause window), the
/// owner and the fired and finished events. Each kind decides in its <see cref="Shoot"/> how many bullets appear and
/// where; the game's waves take them from the bullet pools by <see cref="idWeapon"/>, place and switch them on, and
/// hand each its flight through <see cref="ShotBullet"/>. The heading comes from the angle, not from the wave's rotation.
/// </summary>
public abstract class KvbBaseShot : KvbBehaviour
{
    /// <summary>The bullet kind the game's waves spawn from the bullet pools.</summary>
    public IdWeapon idWeapon;

    /// <summary>The bullet the pattern shots take from the library pool; the game's waves leave it empty.</summary>
    public Template? m_bulletTemplate;

    /// <summary>Bullets per shot; several kinds overwrite it at each shot.</summary>
    public int m_bulletNum = 10;

    /// <summary>Base heading in degrees: 0 up the screen, counter-clockwise positive.</summary>
    public float m_angle;

    /// <summary>World units per second.</summary>
    public float m_bulletSpeed = 2f;

    /// <summary>Handed to every bullet; bullets keep a constant speed all the same.</summary>
    public float m_accelerationSpeed;

    /// <summary>Turn rate handed to every bullet, degrees per second.</summary>
    public float m_accelerationTurn;

    public bool m_usePauseAndResume;

    /// <summary>Start of the window in which bullets stand still, in bullet-clock seconds since each bullet started.</summary>
    public float m_pauseTime;

    /// <summary>End of that window.</summary>
    public float m_resumeTime;

    /// <summary>Pattern shots only: bullets go back to the library pool after <see cref="m_autoReleaseTime"/>.</summary>
    public bool m_useAutoRelease;

    /// <summary>Bullet-clock seconds a released-on-time bullet flies; below 0 it is never released.</summary>
    public float m_autoReleaseTime = 10f;

    /// <summary>Raised by <see cref="FiredShot"/>.</summary>
    public readonly UIEvent m_shotFiredCallbackEvents = new();

    /// <summary>Raised by <see cref="FinishedShot"/>.</summary>
    public readonly UIEvent m_shotFinishedCallbackEvents = new();

    /// <summary>A shot is under way; most kinds refuse a new shot while it is set.</summary>
    protected bool m_shooting;

    private KvbShotCtrl? m_shotCtrl;

    // The sequencer is looked for once: the game's waves fire every bullet through ShotBullet and have none, so a
    // search of the parents per bullet would cost for nothing. A sequencer hands itself over before each shot.
    private bool m_shotCtrlSearched;

    /// <summary>The owner: the car, a drone, an enemy or a boss.</summary>
    public Component? character;

    /// <summary>The wave's place in its weapon's list; left as the template set it unless the weapon writes it.</summary>
    public int index;

    /// <summary>Set by <see cref="Init"/>; the game's waves do not fire before.</summary>
    public bool isInit;

    public bool shooting => m_shooting;

    /// <summary>The sequencer that plays this wave: the one that handed itself over, else one on this object or a parent.</summary>
    public KvbShotCtrl? shotCtrl
    {
        get
        {
            if (m_shotCtrl == null && !m_shotCtrlSearched)
            {
                m_shotCtrlSearched = true;
                m_shotCtrl = GetComponentInParent<KvbShotCtrl>();
            }

            return m_shotCtrl;
        }
    }

    public void SetShotCtrl(KvbShotCtrl? ctrl) => m_shotCtrl = ctrl;

    /// <summary>Keeps the owner and marks the wave ready. It does not take <paramref name="index"/>: the weapons that want it write it afterwards.</summary>
    public virtual void Init(Component character, int index)
    {
        this.character = character;
        isInit = true;
    }

    /// <summary>Starts one shot.</summary>
    public abstract void Shoot();

    /// <summary>
    /// Hands one placed and switched-on bullet its owner and its flight, with this wave's turn rate and pause window.
    /// Nothing happens without a bullet.
    /// </summary>
    public void ShotBullet(
        KvbBullet? bullet,
        float speed,
        float angle,
        bool homing,
        Transform? homingTarget,
        float homingAngleSpeed,
        bool wave,
        float waveSpeed,
        float waveRangeSize)
    {
        if (bullet == null)
        {
            return;
        }

        bullet.Init(character);
        bullet.Shot(
            speed,
            angle,
            m_accelerationSpeed,
            m_accelerationTurn,
            homing,
            homingTarget,
            homingAngleSpeed,
            wave,
            waveSpeed,
            waveRangeSize,
            m_usePauseAndResume,
            m_pauseTime,
            m_resumeTime,
            shotCtrl is { } ctrl ? ctrl.m_axisMove : KvbUtil.AXIS.X_AND_Y);
    }

    /// <summary>
    /// A bullet of <see cref="m_bulletTemplate"/> from the library pool, placed and switched on; none without a
    /// template. Only the pattern shots take their bullets this way.
    /// </summary>
    public KvbBullet? GetBullet(Vector3 position, float rotation, bool forceNew) =>
        m_bulletTemplate == null ? null : KvbObjectPool.instance.GetBullet(m_bulletTemplate, position, rotation, forceNew);

    /// <summary>With auto release on, sends the bullet back to the library pool after <see cref="m_autoReleaseTime"/> of bullet-clock time.</summary>
    public void AutoReleaseBullet(KvbBullet? bullet)
    {
        if (bullet == null || !m_useAutoRelease || m_autoReleaseTime < 0f)
        {
            return;
        }

        KvbObjectPool.instance.ReleaseAfter(bullet, m_autoReleaseTime);
    }

    public void FiredShot() => m_shotFiredCallbackEvents.Invoke();

    /// <summary>Raises the finished event, then ends the shot.</summary>
    public void FinishedShot()
    {
        m_shotFinishedCallbackEvents.Invoke();
        m_shooting = false;
    }

    /// <summary>The deactivation hook: a shot spread over time stops where it is, and the next one is accepted.</summary>
    protected override void OnDisable()
    {
        m_shooting = false;
        StopAllRoutines();
    }
}
