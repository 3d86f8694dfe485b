using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Game.Shots;

/// <summary>
/// A car bullet that grows as it flies, from a third of its size to full size. The growth is per frame, not per
/// second: at a slowed time scale it reaches full size after the same number of frames, over a shorter flight.
/// </summary>
public class AoeBullet : KvbBullet
{
    public static readonly Vector3 SCALE_MIN = new(0.3f, 0.3f, 0.3f);
    public static readonly Vector3 SCALE_MAX = new(1f, 1f, 1f);
    public static readonly Vector3 SCALE_STEP = new(0.01f, 0.01f, 0.01f);

    private Transform? m_Transf;
    private Vector3 v3_tempScale;

    public override void InitFisrt(int id, ObjectPoolManager poolManager)
    {
        base.InitFisrt(id, poolManager);
        m_Transf = Transform;
    }

    public override void Init(Component? character)
    {
        base.Init(character);
        v3_tempScale = SCALE_MIN;
        (m_Transf ?? Transform).LocalScale = v3_tempScale;
    }

    public override void UpdateMove()
    {
        base.UpdateMove();
        if (!(v3_tempScale.X > SCALE_MAX.X) && !(v3_tempScale.Y > SCALE_MAX.Y))
        {
            v3_tempScale += SCALE_STEP;
            (m_Transf ?? Transform).LocalScale = v3_tempScale;
        }
    }
}
