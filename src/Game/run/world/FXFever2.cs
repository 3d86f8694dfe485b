/*
 * Moves a pooled flare down by the road's step until it passes a lower limit, then switches its
 * object off. Init must run for each showing: it copies the start position, fixes the limit and
 * sets isInit, without which UpdateFrame does nothing.
 */
using System.Numerics;
using Game.Core;

namespace Game.Run.World;

/// <summary>The volcano's flare in the second bonus level: it drifts down with the road and goes back to its pool once below the view.</summary>
public sealed class FXFever2 : AbsObjectController
{
    public const float BelowView = 10f;

    public StepMoveEnemyManager? stepMove;
    public Engine.Rendering.SpriteRenderer? sprite;
    public Vector3 tempPosition;
    public bool isInit;
    public float zoneLimitedDown;

    public override void InitFisrt(int id, ObjectPoolManager poolManage)
    {
        base.InitFisrt(id, poolManage);
        sprite = GetComponent<Engine.Rendering.SpriteRenderer>();
    }

    public override void Init(Vector3 posStart)
    {
        base.Init(posStart);
        scenePlayController = ScenePlayController.instance;
        stepMove = scenePlayController?.stepMoveEnemyManager;
        tempPosition = posStart;
        // Worked out once per showing, so a later zoom does not shift it: a camera size of 5 gives
        // -15, no camera gives -10.
        zoneLimitedDown = -BelowView - (scenePlayController?.cameraFollow?.OrthographicSize ?? 0f);
        isInit = true;
    }

    public override void UpdateFrame()
    {
        if (!isInit)
        {
            return;
        }

        Move();
        CheckOverZone();
    }

    public void Move()
    {
        // The step is subtracted without a time factor, so it counts as distance per call; with no
        // stepMove the flare stays put.
        tempPosition.Y -= stepMove?.stepRoadSpeed ?? 0f;
        Transform.Position = tempPosition;
    }

    public void CheckOverZone()
    {
        if (tempPosition.Y < zoneLimitedDown)
        {
            isInit = false;
            GameObject.SetActive(false);
        }
    }
}
