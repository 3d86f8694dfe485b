using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Core;
using Game.Data;

namespace Game.Enemies.Bosses;

/// <summary>
/// The lane-hopping move of a boss. The entry runs to the middle lane at the entry speed after the start delay; the
/// first arrival drops the shield. At every stop the boss waits out the volleys of the stop (and, after a whole series
/// of stops, its rest) and then heads for another lane of its pattern at the pattern's lane speed, playing a turn when
/// the change is wide and the run loop when it is not.
/// </summary>
public class BossMoveState : AbsEnemyState
{
    public const float DISTANCE_CAN_MOVE_HORIZONTAL = 1.5f;

    /// <summary>Closer than this to the target counts as arrived.</summary>
    public const float ArriveDistance = 0.05f;

    /// <summary>The rest clock starts here at a spawn, so the entry is not held back by a rest.</summary>
    public const float RestClockAtSpawn = 100f;

    private static readonly HashSet<string> Reported = new();

    static BossMoveState() => ProcessState.Register(typeof(BossMoveState), static () => Reported.Clear());

    public float speed = 2f;
    public float delayMove;
    public float tempTimeDelayMove;
    public Lane laneTarget = Lane.LANE_3;
    public Vector2 positionTarget;
    public float tempTimeDelayWhenMovedToTarget;
    public int countNumberPatternOneWay;
    public TypePattern typePatternCurrent;
    public InfoPattern pattern = new();
    public DataBossState dataBossState = new();
    public bool isFirstTimeAppear;
    public bool canMove = true;

    protected AbsBossController? boss;

    public override void Init(StateControllerFsm controller)
    {
        base.Init(controller);
        boss = enemyController as AbsBossController;
        DataBossState? data = enemyController == null ? null : EnemyStatRows.BossMove(enemyController.id);
        if (data != null)
        {
            dataBossState = data;
        }
    }

    public override void StartState()
    {
        base.StartState();
        speed = dataBossState.speedAppear;
        tempTimeDelayWhenMovedToTarget = RestClockAtSpawn;
        delayMove = enemyController?.infoParameter.timeDelayMove ?? 0f;
        canMove = true;
        InitPosMoveTarget();
    }

    public override void EndState()
    {
        base.EndState();
        StopAllRoutines();
    }

    public override void UpdateState()
    {
        if (!isStartState)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (tempTimeDelayMove < delayMove)
        {
            tempTimeDelayMove += dt;
            return;
        }

        tempTimeDelayWhenMovedToTarget += dt;
        if (tempTimeDelayWhenMovedToTarget >= pattern.timeTakeARestBetweenPattern)
        {
            Move();
        }
    }

    /// <summary>The entry stop: the middle lane at the height of the pattern's first middle-lane point.</summary>
    public virtual void InitPosMoveTarget()
    {
        laneTarget = Lane.LANE_3;
        positionTarget = new Vector2(LaneX(laneTarget), PointY(laneTarget));
        isFirstTimeAppear = false;
    }

    public virtual void Move()
    {
        if (!canMove || enemyController == null)
        {
            return;
        }

        Vector3 position = enemyController.Transform.Position;
        if (Vector3.Distance(position, new Vector3(positionTarget, 0f)) < ArriveDistance)
        {
            InTarget();
        }
        else
        {
            MoveTo(positionTarget);
        }
    }

    public virtual void MoveTo(Vector2 target)
    {
        Transform t = enemyController!.Transform;
        Vector3 p = t.Position;
        Vector2 next = MoveTowards(new Vector2(p.X, p.Y), target, speed * Time.DeltaTime);
        t.Position = new Vector3(next, 0f);
    }

    public virtual void InTarget()
    {
        if (!isFirstTimeAppear)
        {
            boss?.StartPlay();
            isFirstTimeAppear = true;
        }

        enemyController!.Transform.Position = new Vector3(positionTarget, 0f);
        canMove = false;
        speed = pattern.speedChangeLane;
        countNumberPatternOneWay++;
        if (pattern.numberPatternPlay == countNumberPatternOneWay)
        {
            tempTimeDelayWhenMovedToTarget = 0f;
            countNumberPatternOneWay = 0;
        }

        StartRoutine(WaitContinueMove());
    }

    /// <summary>The stop lasts the volleys fired at it; after a whole series the rest follows.</summary>
    public virtual IEnumerator WaitContinueMove()
    {
        yield return Yielders.Get(pattern.fireRate * pattern.numberBulletInOneWay);
        if (countNumberPatternOneWay == 0)
        {
            yield return Yielders.Get(pattern.timeTakeARestBetweenPattern);
        }

        InStart();
    }

    public virtual void InStart()
    {
        laneTarget = RandomLaneTarget(laneTarget);
        positionTarget = new Vector2(LaneX(laneTarget), PointY(laneTarget));
        Vector3 position = enemyController!.Transform.Position;
        float dx = position.X - positionTarget.X;
        float travel = Vector2.Distance(new Vector2(position.X, position.Y), positionTarget) / pattern.speedChangeLane;
        AniController? ani = boss?.aniController;
        if (dx < -DISTANCE_CAN_MOVE_HORIZONTAL)
        {
            ani?.GoRight(travel);
        }
        else if (dx > DISTANCE_CAN_MOVE_HORIZONTAL)
        {
            ani?.GoLeft(travel);
        }
        else
        {
            ani?.RunMode();
        }

        canMove = true;
    }

    public virtual void SetIndexPattern(TypePattern p)
    {
        typePatternCurrent = p;
        if (dataBossState.listPattern.TryGetValue(p, out InfoPattern? info))
        {
            pattern = info;
        }
        else if (Reported.Add(enemyController?.id + " " + p))
        {
            Log.Error("BossMoveState: boss " + enemyController?.id + " has no pattern " + p + "; it keeps the one it has");
        }
    }

    /// <summary>
    /// Another lane of the pattern, drawn uniformly over its points until one names another lane. A pattern whose
    /// points all name the current lane would keep drawing for ever; there the boss stays in its lane.
    /// </summary>
    public virtual Lane RandomLaneTarget(Lane current)
    {
        List<PositionMove> points = pattern.listPointMove;
        if (points.Count < 2)
        {
            return Lane.LANE_3;
        }

        Lane drawn = points[Rng.Range(0, points.Count)].lane;
        if (drawn != current)
        {
            return drawn;
        }

        if (!HasOtherLane(points, current))
        {
            return current;
        }

        while (drawn == current)
        {
            drawn = points[Rng.Range(0, points.Count)].lane;
        }

        return drawn;
    }

    protected float LaneX(Lane lane) => enemyController?.sceneController?.laneRacingController?.GetPosLane((int)lane).X ?? 0f;

    /// <summary>The y of the pattern's first point in the lane; 0 when none names it.</summary>
    protected float PointY(Lane lane)
    {
        List<PositionMove> points = pattern.listPointMove;
        for (int i = 0; i < points.Count; i++)
        {
            if (points[i].lane == lane)
            {
                return points[i].y;
            }
        }

        return 0f;
    }

    protected static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        Vector2 d = to - from;
        float length = d.Length();
        return length <= maxStep || length == 0f ? to : from + (d / length * maxStep);
    }

    private static bool HasOtherLane(List<PositionMove> points, Lane current)
    {
        for (int i = 0; i < points.Count; i++)
        {
            if (points[i].lane != current)
            {
                return true;
            }
        }

        return false;
    }
}
