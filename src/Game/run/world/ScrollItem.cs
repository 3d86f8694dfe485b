using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.Run.World;

/// <summary>
/// A cloud of the bonus-level sky: it drifts down by its speed, jumps back to its restart height once below its
/// limit, and takes the depth the scenery's zoom hands it on top of its own.
/// </summary>
public sealed class ScrollItem : Component
{
    /// <summary>Units per second.</summary>
    public float speed = 4f;
    public bool isMove;
    public Vector3 v3Start;
    public Vector3 v3Limit;
    public Vector3 tempPosition;
    public Vector3 v3PositionStart;

    private Transform? _trans;

    /// <summary><paramref name="howFar"/> is the scenery's and has no use here.</summary>
    public void Init(Vector3 v3PosStart, Vector3 v3PosLimit, float howFar)
    {
        isMove = true;
        _trans = Transform;
        tempPosition = _trans.Position;
        v3PositionStart = _trans.LocalPosition;
        v3Start = v3PosStart;
        v3Limit = v3PosLimit;
    }

    public void Move()
    {
        if (!isMove || _trans == null)
        {
            return;
        }

        tempPosition.Y -= Time.DeltaTime * speed;
        _trans.Position = tempPosition;
        CheckScollItem();
    }

    public void CheckScollItem()
    {
        if (_trans != null && _trans.Position.Y < v3Limit.Y)
        {
            tempPosition.Y = v3Start.Y;
        }
    }

    public void ZoomIn(float z)
    {
        if (isMove)
        {
            tempPosition.Z = v3PositionStart.Z + z;
        }
    }

    public void ZoomOut(float z)
    {
        if (isMove)
        {
            tempPosition.Z = v3PositionStart.Z - z;
        }
    }
}
