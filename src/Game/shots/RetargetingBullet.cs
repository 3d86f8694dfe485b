using Engine.Core;
using Engine.Rendering;
using Game.Core;

namespace Game.Shots;

/// <summary>
/// A player bullet that may home: when the enemy it homes on is switched off (killed and back in its pool) it turns
/// to the enemy nearest to it, or flies on straight when there is none. Its trail is cleared when it is switched
/// off and comes back 0.05 s after its next set-up, so a reused bullet draws no streak from its old place.
/// </summary>
public abstract class RetargetingBullet : KvbBullet
{
    public const float TrailRestartDelay = 0.05f;

    public TrailRenderer? mTrail;

    /// <summary>The trail's time while flying.</summary>
    public float mTime = 0.22f;

    /// <summary>Seconds of flight left before the trail comes back; counted on the bullet clock, so no timer is scheduled per bullet.</summary>
    private float _trailWait;

    public override void Init(Component? character)
    {
        base.Init(character);
        _trailWait = mTrail != null ? TrailRestartDelay : 0f;
    }

    public override void UpdateMove()
    {
        base.UpdateMove();
        if (_trailWait > 0f)
        {
            _trailWait -= KvbTimer.instance.deltaTime;
            if (_trailWait <= 0f)
            {
                RestartTrail();
            }
        }

        if (m_homing && m_homingTarget != null && !m_homingTarget.GameObject.ActiveInHierarchy)
        {
            ScenePlayController? scene = ScenePlayController.instance;
            m_homingTarget = scene.Exists() ? scene.GetNearestEnemy(transform) : null;
        }
    }

    /// <summary>The enemy it homes on, or null.</summary>
    public Transform? HomingTarget => m_homingTarget;

    protected override void OnDisable()
    {
        if (mTrail != null)
        {
            mTrail.Time = 0f;
        }

        _trailWait = 0f;
        base.OnDisable();
    }

    private void RestartTrail()
    {
        if (mTrail != null)
        {
            mTrail.Time = mTime;
        }
    }
}
