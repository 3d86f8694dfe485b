using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Game.Enemies.Kinds;

/// <summary>
/// The pooled spark a bullet leaves on what it hits. Placed once, it rides on its parent; on the run's pass over its
/// object list it leaves the list and switches itself off (back to its pool) once its particles have ended or when it
/// has sunk below the view, and leaves the object it rode on. While its particles fly on an unturned top-level rider (or
/// with none) it rests in that list, and only the run's list of riding sparks watches its height.
/// </summary>
public class PSBulletCollider : PS_Enemy
{
    /// <summary>The height it was placed at.</summary>
    public float yStart;

    // Set when the effect reports its last particle gone, so the pass over the run's objects need not look into the
    // effect of every live spark each frame to know it is still going.
    private bool m_particlesDone;

    /// <summary>Where the spark is kept in the riding sparks' list that watches it; -1 while it is not resting.</summary>
    internal int m_watchSlot = -1;
    private RidingSparks? m_watchedBy;

    public override void InitFisrt(int id, ObjectPoolManager poolManage)
    {
        base.InitFisrt(id, poolManage);
        if (ps != null)
        {
            ps.Finished += _ =>
            {
                m_particlesDone = true;
                WakeUp();
            };
        }
    }

    public override void Init(Vector3 posStart)
    {
        base.Init(posStart);
        yStart = posStart.Y;
    }

    /// <summary>It stays where it was placed on what it hit.</summary>
    protected override void Move()
    {
    }

    public override void UpdateFrame()
    {
        if (ps != null && !m_particlesDone && Height(mTrans ?? Transform) >= BottomY)
        {
            return;
        }

        // Switching off takes it off the list already; only a spark whose carrier went off first is left to take off.
        if (GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
        }
        else
        {
            scenePlayController?.listObjectController.Remove(this);
            GameObject.SetActive(false);
        }
    }

    /// <summary>The activation hook: a spark switched on has just played afresh.</summary>
    protected override void OnEnable()
    {
        m_particlesDone = false;
        Rest();
    }

    /// <summary>
    /// A spark just shown, listed, with particles to wait for and above the view rests in the run's list until they
    /// end or its rider sinks. Sparks on a turned or nested rider keep being stepped, as do unlisted ones.
    /// </summary>
    private void Rest()
    {
        ScenePlayController? run = scenePlayController;
        Transform self = Transform;
        if (ps == null || !run.Exists() || !run.listObjectController.Contains(this) || Height(self) < BottomY)
        {
            return;
        }

        Transform? rider = self.Parent;
        if (rider != null)
        {
            if (rider.Parent != null || rider.LocalRotation != 0f)
            {
                return;
            }

            m_watchedBy = run.ridingSparks;
            m_watchSlot = m_watchedBy.Watch(this, rider, self.LocalPosition.Y);
        }

        run.listObjectController.Rest(this);
    }

    /// <summary>Back to being stepped by the run's walk (its particles ended, its rider moved out of the simple case, or it is switched off).</summary>
    internal void WakeUp()
    {
        if (m_watchedBy != null)
        {
            m_watchedBy.Leave(m_watchSlot, this);
            m_watchedBy = null;
            m_watchSlot = -1;
        }

        scenePlayController?.listObjectController.Wake(this);
    }

    /// <summary>
    /// The spark's height in the world. On an unturned top-level object (what it usually rides) that is the rider's
    /// height plus its own scaled offset, the same number the full transform gives, without a sine and cosine per
    /// spark per frame.
    /// </summary>
    private static float Height(Transform t)
    {
        Transform? parent = t.Parent;
        if (parent != null && parent.Parent == null && parent.LocalRotation == 0f)
        {
            return parent.LocalPosition.Y + (t.LocalPosition.Y * parent.LocalScale.Y);
        }

        return t.Position.Y;
    }

    protected override void OnDisable()
    {
        WakeUp();
        base.OnDisable();

        // Switched off with the object it rides on, it would light up again with that object while sitting in its
        // pool; switched off itself, it stays off until it is spawned again.
        if (GameObject.ActiveSelf)
        {
            GameObject.SetActive(false);
        }

        // Ended, it leaves what it rode on, so a busy target does not carry every spark it was ever hit by.
        if (Transform.Parent != null)
        {
            Transform.SetParent(null);
        }
    }
}
