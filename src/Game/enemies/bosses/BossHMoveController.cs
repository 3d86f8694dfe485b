using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Timing;

namespace Game.Enemies.Bosses;

/// <summary>
/// The mover of a data-driven boss: a move to a lane's stop, or an ellipse whose top is where the boss stands when it
/// starts (it sets off to the left). A looping boss runs its loop move from the moment it may attack; otherwise each
/// state with a move starts it, and it runs until the next state move replaces it.
/// </summary>
public class BossHMoveController : Component
{
    public InfoMoveInState? infoMove;
    public AbsBossHController? boss;
    public float speedMove;
    public bool isMoveLoop;
    public TypeMoveBossH typeMoveLoop;
    public Vector3 posDestination;
    public float axisHorizontal = 1f;
    public float axisVertical = 1f;
    public Vector3 centerElip;
    public float alpha;

    private WaitUntil? _canAttack;

    public void Init(AbsBossHController owner)
    {
        boss = owner;
        infoMove = null;
        typeMoveLoop = TypeMoveBossH.None;
        isMoveLoop = owner.infoAttack.isMoveLoop;
        if (isMoveLoop && GameObject.ActiveInHierarchy)
        {
            StartRoutine(StartLoop());
        }
    }

    public void ActiveMoveInState(InfoMoveInState move)
    {
        infoMove = move;
        speedMove = move.speedMove;
        switch (move.typeMove)
        {
            case TypeMoveBossH.MoveElip:
                InitEllipse();
                break;
            case TypeMoveBossH.MoveToPoint:
                InitPoint(move.moveToPoint.posMove);
                break;
        }
    }

    public void UpdateMove()
    {
        if (boss == null || !boss.isCanRunAttack)
        {
            return;
        }

        TypeMoveBossH kind = isMoveLoop ? typeMoveLoop : infoMove?.typeMove ?? TypeMoveBossH.None;
        if (kind == TypeMoveBossH.MoveElip)
        {
            UpdateEllipse();
        }
        else if (kind == TypeMoveBossH.MoveToPoint)
        {
            Transform t = boss.Transform;
            t.Position = MoveTowards(t.Position, posDestination, speedMove * Time.DeltaTime);
        }
    }

    private IEnumerator StartLoop()
    {
        yield return _canAttack ??= new WaitUntil(() => boss != null && boss.isCanRunAttack);
        DataInfoAttackBoss attack = boss!.infoAttack;
        typeMoveLoop = attack.typeMoveLoop;
        if (typeMoveLoop == TypeMoveBossH.MoveElip)
        {
            speedMove = attack.moveEllipse.speed;
            InitEllipse();
        }
        else if (typeMoveLoop == TypeMoveBossH.MoveToPoint)
        {
            // A looping point move names no stop of its own: the boss holds where it may start to attack.
            posDestination = boss.Transform.Position;
        }
    }

    private void InitPoint(PositionMove stop)
    {
        if (boss == null)
        {
            return;
        }

        float x = boss.sceneController?.laneRacingController?.GetPosLane(stop.lane).X ?? 0f;
        posDestination = new Vector3(x, stop.y, 0f);
        Vector3 p = boss.Transform.Position;
        float travel = speedMove > 0f ? Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(x, stop.y)) / speedMove : 0f;
        if (x > p.X)
        {
            boss.aniController?.GoRight(travel);
        }
        else if (x < p.X)
        {
            boss.aniController?.GoLeft(travel);
        }
        else
        {
            boss.aniController?.RunMode();
        }
    }

    private void InitEllipse()
    {
        if (boss == null)
        {
            return;
        }

        Vector3 p = boss.Transform.Position;
        centerElip = new Vector3(p.X, p.Y - (axisVertical / 2f), 0f);
        alpha = MathF.PI / 2f;
    }

    private void UpdateEllipse()
    {
        (float sin, float cos) = MathF.SinCos(alpha);
        boss!.Transform.Position = new Vector3(centerElip.X + (axisHorizontal / 2f * cos), centerElip.Y + (axisVertical / 2f * sin), 0f);
        alpha += speedMove * Time.DeltaTime;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        Vector3 d = to - from;
        float length = d.Length();
        return length <= maxStep || length == 0f ? to : from + (d / length * maxStep);
    }
}
