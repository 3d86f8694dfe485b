using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;

namespace Game.Car;

/// <summary>
/// The plasma drone: a straight beam from its first attack point toward its second. The first enemy the beam meets
/// takes the drone's damage once per <c>distTimeShoot</c> seconds of contact; when the beam touches nothing, the
/// unfinished interval's share of the damage goes to the enemy it last touched, only while that is still the same
/// spawn. The contact time is one per drone, so time gathered on one enemy counts toward the next. The ray is as
/// long as the drawn beam, so whatever the beam visibly passes through is hit.
/// </summary>
public class PlasmaDroneController : BaseDroneController
{
    public float tempTimeCount;
    public RaycastHit2D raycastHit;
    public Transform? startPoint;
    public Transform? endPosition;
    public Vector3 direction;
    public TexturedLineRenderer? plasmaLine;
    public GameObject? effectHit;
    public float tempTimeEnemyHpMinus;
    public AbsEnemyController? hitEnemy;

    /// <summary>The spawn of <see cref="hitEnemy"/> the beam last touched.</summary>
    public int hitEnemySerial;

    public override void InitConstant(int id, ObjectPoolManager pool)
    {
        base.InitConstant(id, pool);
        List<Transform>? points = publicInfor?.listTransPointAttack;
        startPoint = points != null && points.Count > 0 ? points[0] : Transform;
        endPosition = points != null && points.Count > 1 ? points[1] : Transform;
        plasmaLine = GetComponentInChildren<TexturedLineRenderer>(true);
    }

    public override void Shoot() => DrawPlasma();

    public void DrawPlasma()
    {
        if (startPoint == null || endPosition == null)
        {
            return;
        }

        Vector3 origin = startPoint.Position;
        Vector3 end = endPosition.Position;
        direction = end - origin;
        float length = new Vector2(direction.X, direction.Y).Length();
        if (EnemyRay.Cast(new Vector2(origin.X, origin.Y), new Vector2(direction.X, direction.Y), length, out raycastHit, out AbsEnemyController? enemy))
        {
            if (enemy != null && (!ReferenceEquals(enemy, hitEnemy) || enemy.spawnSerial != hitEnemySerial))
            {
                hitEnemy = enemy;
                hitEnemySerial = enemy.spawnSerial;
            }

            EnemyHPMinus(enemy);
            var at = new Vector3(raycastHit.Point.X, raycastHit.Point.Y, 0f);
            SetLine(origin, at);
            if (effectHit != null)
            {
                if (!effectHit.ActiveSelf)
                {
                    effectHit.SetActive(true);
                }

                effectHit.Transform.Position = at;
            }

            return;
        }

        if (tempTimeEnemyHpMinus != 0f)
        {
            if (IsSameSpawn(hitEnemy) && inforParameterDrone.distTimeShoot > 0f)
            {
                hitEnemy!.HP(inforParameterDrone.damage * tempTimeEnemyHpMinus / inforParameterDrone.distTimeShoot, true);
            }

            tempTimeEnemyHpMinus = 0f;
        }

        if (effectHit != null && effectHit.ActiveSelf)
        {
            effectHit.SetActive(false);
        }

        SetLine(origin, end);
    }

    /// <summary>The contact timer: a full interval of contact deals the drone's damage to the enemy under the beam.</summary>
    public void EnemyHPMinus(AbsEnemyController? enemy)
    {
        tempTimeEnemyHpMinus += Time.DeltaTime;
        if (tempTimeEnemyHpMinus > inforParameterDrone.distTimeShoot)
        {
            tempTimeEnemyHpMinus = 0f;
            enemy?.HP(inforParameterDrone.damage, true);
        }
    }

    public override void Die()
    {
        effectHit?.SetActive(false);
        base.Die();
    }

    private bool IsSameSpawn(AbsEnemyController? enemy) =>
        enemy != null && enemy.GameObject.ActiveSelf && !enemy.isDie && enemy.spawnSerial == hitEnemySerial;

    private void SetLine(Vector3 from, Vector3 to)
    {
        if (plasmaLine != null)
        {
            plasmaLine.SetPosition(0, from);
            plasmaLine.SetPosition(1, new Vector3(to.X, to.Y, 0f));
        }
    }
}
