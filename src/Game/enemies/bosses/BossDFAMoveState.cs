using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>
/// The gunship's entry: it descends to the middle lane at 70 % of the screen's height, and its arrival lets it
/// attack. After that the move state never moves it again; its states' moves do.
/// </summary>
public sealed class BossDFAMoveState : BossMoveState
{
    /// <summary>The height of the entry stop, as a share of the screen from its bottom.</summary>
    public const float EntryViewportY = 0.7f;

    public BossDFA? bossDFA;

    public override void Init(StateControllerFsm controller)
    {
        base.Init(controller);
        bossDFA = enemyController as BossDFA;
    }

    public override void InitPosMoveTarget()
    {
        laneTarget = Lane.LANE_3;
        Camera? cam = Camera.Main;
        float y = cam != null ? cam.ViewportToWorldPoint(new Vector3(0.5f, EntryViewportY, 0f)).Y : 0f;
        positionTarget = new Vector2(LaneX(laneTarget), y);
        isFirstTimeAppear = false;
    }

    public override void InTarget()
    {
        base.InTarget();
        if (bossDFA != null)
        {
            bossDFA.isCanRunAttack = true;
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
