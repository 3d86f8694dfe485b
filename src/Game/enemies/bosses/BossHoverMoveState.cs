using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>
/// The entry of a data-driven boss: it descends to the middle lane at a share of the screen's height, and its arrival
/// drops the shield and lets it attack. After that the move state never moves it again; its states' moves do.
/// </summary>
public abstract class BossHoverMoveState : BossMoveState
{
    /// <summary>The height of the entry stop, as a share of the screen from its bottom.</summary>
    protected abstract float EntryShare { get; }

    public override void InitPosMoveTarget()
    {
        laneTarget = Lane.LANE_3;
        Camera? cam = Camera.Main;
        float y = cam != null ? cam.ViewportToWorldPoint(new Vector3(0.5f, EntryShare, 0f)).Y : 0f;
        positionTarget = new Vector2(LaneX(laneTarget), y);
        isFirstTimeAppear = false;
    }

    public override void InTarget()
    {
        base.InTarget();
        if (boss is AbsBossHController data)
        {
            data.isCanRunAttack = true;
        }
    }

    public override IEnumerator WaitContinueMove()
    {
        if (countNumberPatternOneWay == 0)
        {
            yield return Yielders.Get(pattern.timeTakeARestBetweenPattern);
        }
    }
}
