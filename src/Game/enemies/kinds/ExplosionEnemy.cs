using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Game.Core;
using Game.Data;

namespace Game.Enemies.Kinds;

/// <summary>
/// A car that blows up the road around it when it goes, killed or driven out at the bottom: it hides at once, and a
/// blast ring grows from it frame by frame, killing every listed enemy inside the ring except traps, itself included.
/// Once the ring is full size the car leaves the road. A blast kills neighbours while the kills take them off the
/// run's list, so the ring walks a copy of the list each frame.
/// </summary>
public class ExplosionEnemy : AbsEnemyController
{
    public const float StartRadius = 1f;

    public float radiusExplosion = 2.6f;
    public float radiusExploStep = 0.12f;
    public List<AbsEnemyController>? lsEnemy;
    public SpriteRenderer? spShadow;

    private readonly List<AbsEnemyController> _inBlast = new(32);
    private bool _blasting;

    public override void Init(ScenePlayController scene, Vector3 position)
    {
        _blasting = false;
        if (spShadow != null)
        {
            spShadow.Enabled = true;
        }

        if (mBoxs != null)
        {
            mBoxs.Enabled = true;
        }

        publicInfoEnemy?.ActiveEnemySprite(true);
        base.Init(scene, position);
    }

    public override void DisactiveEnemy()
    {
        if (_blasting || !GameObject.ActiveSelf)
        {
            return;
        }

        _blasting = true;
        lsEnemy = sceneController?.listEnemyController;
        if (spShadow != null)
        {
            spShadow.Enabled = false;
        }

        if (mBoxs != null)
        {
            mBoxs.Enabled = false;
        }

        publicInfoEnemy?.ActiveEnemySprite(false);
        StartRoutine(Blast());
    }

    public override void ExplodeEnemy(Vector3 position) => SpawnExplosion(IdObjIngame.EXPLODE_ACID, position, StringHelper.SOUND_EXPLOSION_ENEMY);

    private IEnumerator Blast()
    {
        float radius = StartRadius;
        while (radius < radiusExplosion)
        {
            BlastOnce(radius);
            radius += radiusExploStep;
            yield return null;
        }

        _blasting = false;
        base.DisactiveEnemy();
    }

    /// <summary>One frame of the ring: every enemy closer than the radius, traps left out, takes a kill.</summary>
    public void BlastOnce(float radius)
    {
        if (lsEnemy == null)
        {
            return;
        }

        _inBlast.Clear();
        _inBlast.AddRange(lsEnemy);
        Vector3 centre = Transform.Position;
        for (int i = 0; i < _inBlast.Count; i++)
        {
            AbsEnemyController enemy = _inBlast[i];
            if (enemy.isInit && !enemy.GameObject.CompareTag(StringHelper.TAG_TRAP)
                && Vector3.Distance(enemy.Transform.Position, centre) < radius)
            {
                enemy.HP(KillDamage, true);
            }
        }

        _inBlast.Clear();
    }
}
