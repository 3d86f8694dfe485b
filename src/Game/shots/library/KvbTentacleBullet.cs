using Engine.Core;

namespace Game.Shots.Library;

/// <summary>
/// Arms of bullets around a bullet: when created it lays out <see cref="m_numOfTentacles"/> evenly spread arms of
/// <see cref="m_numOfBulletsForOneTentacle"/> bullets each, <see cref="m_distanceBetweenBullets"/> apart, under
/// <see cref="m_rootTransform"/> (a child of its own when none is set), with a bullet at the centre when
/// <see cref="m_enableCenterBullet"/> is set. The bullet's flight turns the arms after every step.
/// </summary>
public sealed class KvbTentacleBullet : KvbBehaviour
{
    public Template? m_centerBullet;
    public int m_numOfTentacles = 3;
    public int m_numOfBulletsForOneTentacle = 3;
    public float m_distanceBetweenBullets = 0.5f;
    public bool m_enableCenterBullet;
    public KvbUtil.AXIS m_axisMove;

    /// <summary>Degrees per second of bullet-clock time.</summary>
    public float m_rotationSpeed = 90f;
    public Transform? m_rootTransform;

    // Our transforms turn only about the screen's normal; a ground-plane turn is kept here.
    private float m_groundTurn;

    /// <summary>The arms' turn about the ground plane's up axis, in degrees (ground-plane mode only).</summary>
    public float groundTurn => m_groundTurn;

    protected override void Awake()
    {
        if (m_rootTransform == null)
        {
            var root = new GameObject("tentacles");
            root.Transform.SetParent(transform, false);
            m_rootTransform = root.Transform;
        }

        if (m_centerBullet == null)
        {
            return;
        }

        if (m_enableCenterBullet)
        {
            m_centerBullet.Instantiate(m_rootTransform);
        }

        for (int arm = 0; arm < m_numOfTentacles; arm++)
        {
            float heading = 360f / m_numOfTentacles * arm * MathF.PI / 180f;
            (float sin, float cos) = MathF.SinCos(heading);
            for (int i = 1; i <= m_numOfBulletsForOneTentacle; i++)
            {
                float distance = m_distanceBetweenBullets * i;
                GameObject piece = m_centerBullet.Instantiate(m_rootTransform);
                piece.Transform.LocalPosition = new System.Numerics.Vector3(-sin * distance, cos * distance, 0f);
            }
        }
    }

    public void UpdateRotate()
    {
        if (m_rootTransform == null)
        {
            return;
        }

        float turn = m_rotationSpeed * KvbTimer.instance.deltaTime;
        if (m_axisMove == KvbUtil.AXIS.X_AND_Z)
        {
            m_groundTurn -= turn;
        }
        else
        {
            m_rootTransform.LocalRotation += turn;
        }
    }
}
