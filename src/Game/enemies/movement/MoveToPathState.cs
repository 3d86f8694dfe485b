/*
 * Moves an enemy along a spline, one step per UpdateState call. StartState rewinds the progress
 * and reads wrap mode, path and speed from the enemy; each update then advances the progress,
 * wraps it into 0..1 and places the enemy at the spline's answer. The spline is handed
 * CompletePath as its callback, which marks the path finished and deactivates the enemy.
 */
using System.Numerics;
using Engine.Timing;
using Game.Core;
using Game.Enemies.Spawning;

namespace Game.Enemies.Movement;

/// <summary>
/// Flies an enemy along its path: the path parameter grows by the enemy's move speed (path fractions per second of
/// game time), so a path is flown in 1 / speed seconds; at its end the enemy is taken off the road. The path's zero
/// answer (an unusable path) leaves the enemy where it is.
/// </summary>
public class MoveToPathState : AbsEnemyState
{
    public Spline? spline;
    public float speed = 0.3f;
    public WrapMode wrapMode = WrapMode.Once;
    public float passedTime;
    public Vector3 posTarget;
    public bool isMoveToPath;
    public bool isStop;

    /// <summary>
    /// Built once in the constructor, so MoveToPath passes the same delegate each frame instead of
    /// allocating one.
    /// </summary>
    private readonly Action _completePath;

    public MoveToPathState()
    {
        _completePath = CompletePath;
    }

    public override void StartState()
    {
        base.StartState();
        passedTime = 0f;
        isMoveToPath = true;
        isStop = false;
        if (enemyController == null)
        {
            return;
        }

        wrapMode = enemyController.infoParameter.wrapMode;
        // The path must be assigned before this runs; without one the spline is null and
        // MoveToPath leaves the enemy in place.
        spline = (enemyController as IPathFollower)?.lineMove;
        speed = enemyController.infoParameter.speedMove;
    }

    public override void EndState()
    {
        base.EndState();
        isStop = true;
        StopAllRoutines();
    }

    public override void UpdateState()
    {
        if (isStop)
        {
            return;
        }

        if (IsCheckChangeMovePingPong())
        {
            isStop = true;
            return;
        }

        if (isMoveToPath)
        {
            MoveToPath();
        }
    }

    public void MoveToPath()
    {
        if (spline == null || enemyController == null)
        {
            return;
        }

        passedTime += Time.DeltaTime * speed;
        float parameter = WrapValue(passedTime, 0f, 1f, wrapMode);
        posTarget = spline.GetPositionOnSpline(parameter, _completePath);
        // The flag is tested again because CompletePath clears it: if the callback ran during the
        // call above, the deactivated enemy is not moved.
        if (posTarget != Vector3.Zero && isMoveToPath)
        {
            enemyController.Transform.Position = posTarget;
        }
    }

    public void CompletePath()
    {
        if (enemyController == null)
        {
            return;
        }

        enemyController.stateParameter.isFinishMoveToPath = true;
        isMoveToPath = false;
        enemyController.DisactiveEnemy();
    }

    /// <summary>This enemy and every listed enemy have finished their paths.</summary>
    public bool IsCheckChangeMovePingPong()
    {
        // The list is scanned only once this enemy has finished; a null or empty list then counts
        // as finished.
        if (enemyController == null || !enemyController.stateParameter.isFinishMoveToPath)
        {
            return false;
        }

        List<AbsEnemyController>? enemies = enemyController.sceneController?.listEnemyController;
        if (enemies != null)
        {
            for (int i = 0; i < enemies.Count; i++)
            {
                if (!enemies[i].stateParameter.isFinishMoveToPath)
                {
                    return false;
                }
            }
        }

        return true;
    }

    public static float WrapValue(float v, float start, float end, WrapMode mode)
    {
        float range = end - start;
        switch (mode)
        {
            case WrapMode.Loop:
                // C#'s remainder keeps the sign of the dividend, so the range is added and the
                // remainder taken again: over 0..1, -0.25 becomes 0.75.
                return range > 0f ? start + (((v - start) % range) + range) % range : start;
            case WrapMode.PingPong:
                if (range <= 0f)
                {
                    return start;
                }

                float twice = range * 2f;
                float k = (((v - start) % twice) + twice) % twice;
                // The second half of the double range runs backwards: over 0..1, 1.25 gives k =
                // 1.25 and the answer 0.75.
                return start + (k <= range ? k : twice - k);
            default:
                // Once holds at the end value, so 1.2 over 0..1 stays at 1.
                return Math.Clamp(v, start, end);
        }
    }
}
